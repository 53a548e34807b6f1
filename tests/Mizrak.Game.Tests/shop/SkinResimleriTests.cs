using Mizrak.Engine.Rendering;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;
using Mizrak.Game.Tests.Tools;
using Xunit;

namespace Mizrak.Game.Tests.Shop;

/// <summary>The skin portraits are taken once per run: a headless game (nothing can render), then games with a
/// renderer.</summary>
public sealed class SkinResimleriTests
{
    static readonly Color Fon = new(1f, 0f, 1f);

    static bool Bos(Texture2D t) => Array.TrueForAll(t.Pixels, b => b == 0);

    [Fact]
    public void ThePortraitsAreTakenOnceARunOutOfTheGameCamerasReachInTheSecondFrameAndOnlyWhereSomethingCanRender()
    {
        var headless = new OyunTestHost().Baslat();
        Assert.False(SkinResimleri.Cekildi);
        Assert.All(Enum.GetValues<Skinler>(), s => Assert.True(Bos(SkinResimleri.Resim(s).Texture) && Bos(SkinResimleri.Siluet(s).Texture)));
        var renkler = Enum.GetValues<Skinler>().Select(s => headless.Ok.oyuncuPref.GetComponent<OyuncuCarpisma>()!.skindegistirme.SkinDegerDondur(s.ToString())!.renk).ToArray();

        var gorulen = new List<(CameraView Kamera, HashSet<Color> Renkler)>();
        var cizici = new SahteCizici(liste =>
        {
            gorulen.Add((liste.Camera!.Value, liste.Meshes.Select(m => m.Color).ToHashSet()));
            return new Color(gorulen.Count / 255f, 0.25f, 0.75f);
        });
        var oyun = new OyunTestHost();
        RenderingServices.Of(oyun.Runtime).Backend = cizici;
        var versiyonlar = Enum.GetValues<Skinler>().Select(s => SkinResimleri.Resim(s).Texture.Version).ToArray();

        // The first frame is shown without them (the start screen shows none); the second frame takes them all.
        oyun.Host.Step(1);
        Assert.False(SkinResimleri.Cekildi);
        Assert.Empty(cizici.Kareler);
        oyun.Host.Step(1);
        Assert.Equal(Enumerable.Repeat(2L, 28), cizici.Kareler);
        Assert.True(SkinResimleri.Cekildi);
        Assert.Null(oyun.Runtime.Scene.Find("SkinStudyosu"));
        var oyunKamerasi = oyun.Runtime.Scene.Find("Main Camera")!.GetComponent<Camera>()!;
        for (int i = 0; i < 28; i++)
        {
            var (kamera, gorulenRenkler) = gorulen[i];
            Assert.Equal((Fon, Fon), (kamera.SkyTop, kamera.SkyBottom));
            Assert.True((kamera.Position - oyunKamerasi.Transform.Position).Length() > oyunKamerasi.Far + 2 * kamera.Far,
                "the studio is within the game camera's reach");
            Assert.Contains(renkler[i], gorulenRenkler);

            // Render i filled portrait i: its background keyed out, the character opaque; the outline follows.
            var resim = SkinResimleri.Resim((Skinler)i).Texture;
            var siluet = SkinResimleri.Siluet((Skinler)i).Texture;
            // Taken at the size the market's tiles show them on this screen (made to it first when it was another).
            Assert.True(resim.Version > versiyonlar[i]);
            Assert.Equal(PortreCekimi.KenarIcin(OyunKontrol.EkranOraniHesapla(oyun.Runtime.Screen.Width, oyun.Runtime.Screen.Height)), resim.Width);
            Assert.Equal(new Color(0, 0, 0, 0), resim.GetPixel(3, 3));
            Assert.Equal(new Color((i + 1) / 255f, 64 / 255f, 191 / 255f), resim.GetPixel(resim.Width / 2, resim.Height / 2));
            Assert.Equal(new Color(0, 0, 0, 0), siluet.GetPixel(3, 3));
            Assert.Equal(new Color(1, 1, 1), siluet.GetPixel(siluet.Width / 2, siluet.Height / 2));
        }

        // The first run reloads the scene at once: that load does not take them again; a game in a new runtime takes its own.
        oyun.Baslat();
        Assert.Equal(28, cizici.Kareler.Count);
        var ikinci = new OyunTestHost();
        RenderingServices.Of(ikinci.Runtime).Backend = cizici;
        ikinci.Baslat();
        Assert.Equal(56, cizici.Kareler.Count);
    }
}
