using System.Numerics;
using Mizrak.Engine.Rendering;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

[Collection(RenderWindowCollection.Name)]
public sealed class SteadyFrameTests(RenderWindow window)
{
    [Fact]
    public void DrawingAFrameThatWasDrawnBeforeAllocatesNothing()
    {
        var scene = new SceneFrame();
        foreach (var kind in Enum.GetValues<MeshKind>()) scene.Add(kind, new Vector3((int)kind * 1.5f - 4, 0, 0), Color.FromHsv((int)kind / 6f, 0.7f, 0.9f));
        var (list, _) = scene.Run();
        var texture = new Texture2D(16, 16, "dot");
        texture.SetPixel(8, 8, Color.White);
        texture.Apply();
        list.Ui.Add(new UiDrawItem { Kind = UiDrawKind.Image, Center = new(100, 100), Size = new(80, 40), Color = Color.White, Fill = 0.7f, CornerRadius = 12 });
        list.Ui.Add(new UiDrawItem { Kind = UiDrawKind.Image, Center = new(300, 100), Size = new(64, 64), Color = Color.White, Fill = 1, Sprite = new Sprite(texture), Rotation = 15 });
        list.Ui.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Text,
            Center = new(270, 800),
            Size = new(500, 120),
            Color = Color.White,
            Text = "18 OYUNCU KALDI\nŞİMDİ",
            FontSize = 31,
            OutlineColor = Color.Black,
            OutlineWidth = 2,
            Alignment = TextAlignment.Left,
            Rotation = 5,
        });

        for (int i = 0; i < 300; i++)
            list.Particles.Add(new ParticleDrawItem { Position = new Vector3(i % 20 * 0.3f - 3, i / 20 * 0.3f, -1), Size = 0.4f, Color = Color.White.WithAlpha(0.6f), Sprite = (ParticleSprite)(i % 3), Rotation = i });

        window.AllocatedWhileDrawing(list, frames: 3); // fonts and textures are made on first use
        // The least of three windows: a method compiled again at a higher tier shows in one window, not in all.
        long bytes = Enumerable.Range(0, 3).Min(_ => window.AllocatedWhileDrawing(list, frames: 10));

        Assert.Equal(0, bytes);
    }

    /// <summary>Text that grows in a pop passes through font sizes the frame before did not use; a size rasterised
    /// on first use would allocate and make that frame late.</summary>
    [Fact]
    public void TextAtASizeNotDrawnBeforeAllocatesNothing()
    {
        static DrawList Label(float size)
        {
            var list = new DrawList();
            list.Ui.Add(new UiDrawItem { Kind = UiDrawKind.Text, Center = new(270, 480), Size = new(520, 300), Color = Color.White, Text = "ÜÇLÜ VURUŞ!", FontSize = size, OutlineColor = Color.Black, OutlineWidth = 3 });
            return list;
        }
        window.AllocatedWhileDrawing(Label(12), frames: 3);

        // Three sizes that each pick a font size of their own; the least of three, as above.
        long bytes = new[] { 150f, 100f, 70f }.Min(size => window.AllocatedWhileDrawing(Label(size), frames: 1));

        Assert.Equal(0, bytes);
    }
}
