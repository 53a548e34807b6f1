using Mizrak.Desktop.Rendering;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Shop;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

/// <summary>The skin portraits the screens show, taken through the desktop's renderer.</summary>
[Collection(RenderWindowCollection.Name)]
public sealed class SkinPortraitTests(RenderWindow window)
{
    [Fact]
    public void EachSkinHasAPortraitOfItsOwnShowingTheCharacterOnATransparentBackgroundWithItsOutline()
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
        int side = SkinResimleri.Boyut;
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

    [Fact]
    public void PortraitsAreTakenAgainAtTheSizeANewUiScaleShowsThemAndOneSkinAtAnySizeForALargerScreen()
    {
        var sizes = window.Run(r =>
        {
            using var backend = new TextureRenderer(r.Scene);
            var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
            RenderingServices.Of(runtime).Backend = backend;
            PortreStudyosu? single = null;
            runtime.SetSceneBuilder(scene =>
            {
                PortreCekimi.Cek(scene);
                single = PortreCekimi.TekStudyo(scene);
            });
            runtime.Frame(1f / 60f);
            int before = SkinResimleri.Boyut;
            // A window scaled to 0.8 of the reference shows a tile's portrait at 144 pixels: taken again at that size.
            InFrame.Run(runtime, () => PortreCekimi.OlcegeGore(single, 0.8f));
            int after = SkinResimleri.Boyut;
            var portrait = new Texture2D(300, 300, "large");
            var outline = new Texture2D(300, 300, "large-outline");
            InFrame.Run(runtime, () => PortreCekimi.TekCek(single!, Skinler.Batman, portrait, outline));
            // The portraits belong to this runtime, whose frames run on the window's thread: read there.
            return (before, after, Shown(portrait), Shown(outline), Shown(SkinResimleri.Resim(Skinler.Batman).Texture), SkinResimleri.Cekildi);
        });
        Assert.Equal(PortreCekimi.KenarIcin(0.8f), sizes.after);
        Assert.Equal(144, sizes.after);
        Assert.True(sizes.Item6);
        Assert.InRange(sizes.Item3, 0.05, 0.5);
        Assert.Equal(sizes.Item3, sizes.Item4);
        // The same figure, in proportion, at either size.
        Assert.InRange(sizes.Item3 / sizes.Item5, 0.8, 1.25);
    }

    /// <summary>The share of a picture's pixels that are not transparent.</summary>
    static double Shown(Texture2D picture)
    {
        int shown = 0;
        for (int p = 3; p < picture.Pixels.Length; p += 4)
            if (picture.Pixels[p] != 0) shown++;
        return shown / (double)(picture.Width * picture.Height);
    }

    /// <summary>Runs an action inside one frame of a runtime, where the studio's camera can render.</summary>
    sealed class InFrame : IRuntimeSystem
    {
        Action? next;

        public static void Run(Runtime runtime, Action action)
        {
            var system = runtime.GetSystem<InFrame>();
            if (system == null)
            {
                system = new InFrame();
                runtime.AddSystem(RuntimePhase.BeforeUpdate, system);
            }
            system.next = action;
            runtime.Frame(1f / 60f);
        }

        public void Run(Runtime runtime)
        {
            var action = next;
            next = null;
            action?.Invoke();
        }

        public void SceneUnloaded() { }
    }
}
