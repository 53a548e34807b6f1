using Mizrak.Desktop.Rendering;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Game;
using Mizrak.Game.Content.SkinSablonlari;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

/// <summary>The skin portraits the screens show, taken through the desktop's renderer.</summary>
[Collection(RenderWindowCollection.Name)]
public sealed class SkinPortraitTests(RenderWindow window)
{
    [Fact]
    public void Each_skin_has_a_portrait_of_its_own_showing_the_character_on_a_transparent_background_with_its_outline()
    {
        // The portraits are taken once per run, by this scene load. The runtime is made on this thread, whose game it
        // stays between frames (its frame runs on the window's thread).
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        window.Run(r =>
        {
            using var backend = new TextureRenderer(r.Scene);
            RenderingServices.Of(runtime).Backend = backend;
            runtime.SetSceneBuilder(PortreCekimi.Cek);
            runtime.Frame(1f / 60f);
            return 0;
        });

        Assert.True(SkinResimleri.Cekildi);
        var skins = Enum.GetValues<Skinler>();
        int side = SkinResimleri.Kenar;
        for (int i = 0; i < skins.Length; i++)
        {
            var portrait = SkinResimleri.Resim(skins[i]).Texture;
            var outline = SkinResimleri.Siluet(skins[i]).Texture;
            int shown = 0;
            for (int p = 0; p < portrait.Pixels.Length; p += 4)
            {
                byte alpha = portrait.Pixels[p + 3];
                Assert.True(alpha is 0 or 255, $"portrait of {skins[i]} has a pixel of alpha {alpha}");
                Assert.Equal(alpha, outline.Pixels[p + 3]);
                if (alpha == 255) shown++;
            }
            Assert.InRange(shown / (double)(side * side), 0.05, 0.5);
            Assert.Equal(0f, portrait.GetPixel(0, 0).A);
            Assert.Equal(0f, portrait.GetPixel(side - 1, side - 1).A);
            for (int j = 0; j < i; j++)
                Assert.False(portrait.Pixels.AsSpan().SequenceEqual(SkinResimleri.Resim(skins[j]).Texture.Pixels),
                    $"{skins[j]} and {skins[i]} have the same portrait");
        }
    }
}
