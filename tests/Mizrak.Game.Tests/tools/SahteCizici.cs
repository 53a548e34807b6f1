using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;

namespace Mizrak.Game.Tests.Tools;

/// <summary>
/// Stands in for the window's renderer in a headless runtime: a render paints the camera's background with one square
/// in the middle, of the colour <paramref name="kare"/> picks from what the camera sees, and is recorded with the
/// frame it happened in.
/// </summary>
internal sealed class SahteCizici(Func<DrawList, Color> kare) : IRenderBackend
{
    /// <summary>The frame number of every render, in order.</summary>
    public List<long> Kareler { get; } = new();

    public void Render(DrawList scene, RenderTexture target, Span<byte> pixels) =>
        Resim(target.Width, target.Height, scene.Camera!.Value.SkyBottom, kare(scene), Kareler.Add, pixels);

    /// <summary>What a render paints, as a picture of its own.</summary>
    public static Texture2D Resim(int w, int h, Color fon, Color orta)
    {
        var t = new Texture2D(w, h);
        Resim(w, h, fon, orta, null, t.Pixels);
        return t;
    }

    static void Resim(int w, int h, Color fon, Color orta, Action<long>? kaydet, Span<byte> pixels)
    {
        kaydet?.Invoke(Runtime.Current!.Time.FrameCount);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var c = x >= w / 4 && x < w * 3 / 4 && y >= h / 4 && y < h * 3 / 4 ? orta : fon;
                int i = (y * w + x) * 4;
                pixels[i] = Bayt(c.R);
                pixels[i + 1] = Bayt(c.G);
                pixels[i + 2] = Bayt(c.B);
                pixels[i + 3] = 255;
            }
    }

    public static byte Bayt(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
