using Mizrak.Engine.Loop;

namespace Mizrak.Engine.Rendering;

/// <summary>
/// An off-screen picture a <see cref="Camera"/> renders into (see <see cref="Camera.TargetTexture"/> and
/// <see cref="Camera.Render"/>). It keeps the pixels of its last render (RGBA, 8 bits per channel, rows from the
/// bottom up, as <see cref="Texture2D"/> does) for <see cref="Texture2D.ReadPixels"/> to copy from; before its first
/// render it is transparent black.
/// </summary>
public sealed class RenderTexture
{
    /// <summary>Creates a picture of the given size in pixels.</summary>
    public RenderTexture(int width, int height, string name = "")
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A render texture of {width}x{height} pixels has no pixels.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
    }

    /// <summary>A name for logs and error messages.</summary>
    public string Name { get; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Grows by one with every render into the texture.</summary>
    public int RenderCount { get; internal set; }

    /// <summary>RGBA bytes of the last render, row 0 at the bottom.</summary>
    internal byte[] Pixels { get; }

    /// <summary>
    /// The render target <see cref="Texture2D.ReadPixels"/> reads from, in the runtime whose frame (or scene load) is
    /// running: the same as <see cref="RenderingServices.ActiveTarget"/> of <see cref="Runtime.Current"/>. Null
    /// stands for the screen, which cannot be read back.
    /// </summary>
    /// <exception cref="InvalidOperationException">No runtime is running a frame on this thread.</exception>
    public static RenderTexture? Active
    {
        get => CurrentServices().ActiveTarget;
        set => CurrentServices().ActiveTarget = value;
    }

    static RenderingServices CurrentServices() => RenderingServices.Of(Runtime.Current ?? throw new InvalidOperationException(
        "RenderTexture.Active belongs to a runtime and is only known during its frames; outside them use RenderingServices.Of(runtime).ActiveTarget."));

    /// <inheritdoc/>
    public override string ToString() => $"render texture '{Name}' ({Width}x{Height})";
}
