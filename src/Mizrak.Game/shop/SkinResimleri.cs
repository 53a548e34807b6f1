using Mizrak.Engine.Rendering;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

/// <summary>
/// The picture of every skin: the character model wearing it, photographed into a texture, with its background made
/// transparent; and its outline (silhouette), white where the portrait shows the character, for screens that tint it.
/// Each skin's sprites exist from the first request on, so screens can be built with them at once; their pixels are
/// filled when the portraits are taken, once per run (a level reload keeps them), and stay transparent where
/// nothing renders (a headless run). The game takes them at the size the screens show them (<see cref="Boyutla"/>),
/// and again when a resized window shows them at another.
/// </summary>
public static class SkinResimleri
{
    /// <summary>The side of a portrait in pixels until the game sizes them for its screen.</summary>
    public const int Kenar = 128;

    /// <summary>The side of the portraits now, in pixels.</summary>
    public static int Boyut => Resim(Skinler.Adam).Texture.Width;

    /// <summary>Gives every portrait and outline the side <paramref name="kenar"/> (transparent until taken again);
    /// returns whether it changed, in which case they count as not taken.</summary>
    internal static bool Boyutla(int kenar)
    {
        if (kenar == Boyut) return false;
        for (int i = 0; i < SkinIsimleri.Adet; i++)
        {
            Resim((Skinler)i).Texture.Resize(kenar, kenar);
            Siluet((Skinler)i).Texture.Resize(kenar, kenar);
        }
        Cekildi = false;
        return true;
    }

    /// <summary>How far (per channel, of 255) a pixel may be from the background colour and still count as background.</summary>
    const int FonToleransi = 6;

    /// <summary>The portraits of one run.</summary>
    sealed class Bellek
    {
        public readonly Sprite?[] resimler = new Sprite?[SkinIsimleri.Adet];
        public readonly Sprite?[] siluetler = new Sprite?[SkinIsimleri.Adet];
        public bool cekildi;
    }

    static Bellek Resimler => OyunDurumu.Gecerli.Parca<Bellek>();

    /// <summary>True once the portraits of this run were taken.</summary>
    public static bool Cekildi { get => Resimler.cekildi; internal set => Resimler.cekildi = value; }

    /// <summary>The sprite of <paramref name="skin"/>'s portrait (the same instance for the whole run).</summary>
    public static Sprite Resim(Skinler skin) => Resimler.resimler[Sira(skin)] ??= new Sprite(new Texture2D(Kenar, Kenar, "skin-" + skin));

    /// <summary>The sprite of <paramref name="skin"/>'s outline: white where its portrait shows the character,
    /// transparent elsewhere (the same instance for the whole run).</summary>
    public static Sprite Siluet(Skinler skin) => Resimler.siluetler[Sira(skin)] ??= new Sprite(new Texture2D(Kenar, Kenar, "skin-outline-" + skin));

    /// <summary>
    /// Fills <paramref name="skin"/>'s portrait from the active render target (a photo as large as the portrait, see
    /// <see cref="Engine.Rendering.RenderTexture.Active"/>): pixels of the background colour <paramref name="fon"/>
    /// become transparent; the outline follows the portrait.
    /// </summary>
    internal static void Doldur(Skinler skin, Color fon) => Doldur(Resim(skin).Texture, Siluet(skin).Texture, fon);

    /// <summary>Fills a portrait and its outline (two pictures of one size) from the active render target, keying
    /// out <paramref name="fon"/>.</summary>
    internal static void Doldur(Texture2D resim, Texture2D siluet, Color fon)
    {
        resim.ReadPixels(0, 0, resim.Width, resim.Height, 0, 0);
        byte r = Bayt(fon.R), g = Bayt(fon.G), b = Bayt(fon.B);
        var p = resim.Pixels;
        var s = siluet.Pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            bool fonMu = Yakin(p[i], r) && Yakin(p[i + 1], g) && Yakin(p[i + 2], b);
            if (fonMu) p[i] = p[i + 1] = p[i + 2] = p[i + 3] = 0;
            byte kapli = fonMu ? (byte)0 : (byte)255;
            s[i] = s[i + 1] = s[i + 2] = s[i + 3] = kapli;
        }
        resim.Apply();
        siluet.Apply();
    }

    static int Sira(Skinler skin)
    {
        int i = (int)skin;
        if ((uint)i >= SkinIsimleri.Adet) throw new ArgumentOutOfRangeException(nameof(skin), skin, "not a skin");
        return i;
    }

    static bool Yakin(byte a, byte b) => Math.Abs(a - b) <= FonToleransi;

    static byte Bayt(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
