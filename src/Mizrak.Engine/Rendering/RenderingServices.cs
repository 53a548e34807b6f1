using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Rendering;

/// <summary>
/// The drawing state of one runtime: the host's <see cref="Backend"/> and the <see cref="ActiveTarget"/> that pixels
/// are read back from. Each runtime has its own, made on first use and kept in its <see cref="Runtime.Services"/>.
/// </summary>
public sealed class RenderingServices
{
    RenderingServices() { }

    /// <summary>The rendering state of <paramref name="runtime"/>.</summary>
    public static RenderingServices Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.TryGet<RenderingServices>(out var services)) return services;
        services = new RenderingServices();
        runtime.Services.Set(services);
        return services;
    }

    /// <summary>What draws cameras into render textures; null without a window (headless runs and tests), where
    /// <see cref="Camera.Render"/> throws.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>True when cameras can render into textures now.</summary>
    public bool CanRender => Backend != null;

    /// <summary>The render target pixels are read from (<see cref="Texture2D.ReadPixels"/>); null for the screen.</summary>
    public RenderTexture? ActiveTarget { get; set; }

    /// <summary>The draw list of <see cref="Camera.Render"/>, kept so that rendering allocates nothing after its first use.</summary>
    internal DrawList Scratch { get; } = new();
}
