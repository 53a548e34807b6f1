using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>
/// The world map's land: three regions from the bottom up (a meadow, a sandy dry land, snowy hills), a road along the
/// path of markers, and scenery on both sides of it (trees, ponds, flowers; cacti and rocks; pines and snowdrifts),
/// all built of discs and rounded rectangles. Placement comes from a fixed hash of each piece's number, so the map
/// looks the same at every load and nothing is drawn from the game's random source.
/// </summary>
internal static class DunyaManzarasi
{
    /// <summary>How close to the road's middle (horizontally) scenery may stand.</summary>
    const float YolPayi = 150f;
    const float YolGenisligi = 78f;
    /// <summary>Road discs per step between two markers: enough to read as one band.</summary>
    const int YolParcasi = 6;
    const int BolgeBasinaParca = 26;

    readonly record struct Bolge(Color Zemin, Color Yol, Action<Transform, Vector2, uint> Parca);

    static readonly Bolge[] Bolgeler =
    [
        new(Color.FromHex("#7BD389"), Color.FromHex("#F2DDA4"), Cayir),
        new(Color.FromHex("#E9C46A"), Color.FromHex("#C98E4A"), Kurak),
        new(Color.FromHex("#E6F0F7"), Color.FromHex("#AFC3D6"), Karli),
    ];

    /// <summary>Lays the land under <paramref name="resim"/> (its width × <paramref name="yukseklik"/>, origin at its
    /// bottom centre), for a path that <paramref name="konum"/> gives at every step from −1 (the start) to
    /// <paramref name="adimlar"/> − 1.</summary>
    public static void Kur(RectTransform resim, float genislik, float yukseklik, int adimlar, Func<float, Vector2> konum)
    {
        var t = resim.Transform;
        float bolgeBoyu = yukseklik / Bolgeler.Length;
        for (int b = 0; b < Bolgeler.Length; b++)
            Resim(Kutu("Bolge" + b, t, AltOrta, new Vector2(0, b * bolgeBoyu), new Vector2(genislik, bolgeBoyu + 1), AltOrta), Bolgeler[b].Zemin);

        // The road: overlapping discs along the path, coloured by the region each one is in.
        for (int i = -YolParcasi; i < (adimlar - 1) * YolParcasi; i++)
        {
            var p = konum(i / (float)YolParcasi);
            var bolge = Bolgeler[BolgeSirasi(p.Y, bolgeBoyu)];
            Resim(Kutu("Yol", t, AltOrta, p, new Vector2(YolGenisligi, YolGenisligi), Orta), bolge.Yol, 0, Gorseller.Daire);
        }

        for (int b = 0; b < Bolgeler.Length; b++)
        {
            int yerlesen = 0;
            for (uint n = 0; yerlesen < BolgeBasinaParca && n < BolgeBasinaParca * 8; n++)
            {
                uint h = Karistir((uint)b * 7919u + n);
                float x = (Kesir(h) - 0.5f) * (genislik - 120f);
                float y = b * bolgeBoyu + 60f + Kesir(Karistir(h)) * (bolgeBoyu - 120f);
                if (MathF.Abs(x - YolX(y, adimlar, konum)) < YolPayi) continue;
                Bolgeler[b].Parca(t, new Vector2(x, y), Karistir(h ^ 0x9E3779B9u));
                yerlesen++;
            }
        }
    }

    static int BolgeSirasi(float y, float bolgeBoyu) => Math.Clamp((int)(y / bolgeBoyu), 0, Bolgeler.Length - 1);

    /// <summary>The road's middle at height <paramref name="y"/>: the path point of the nearest height.</summary>
    static float YolX(float y, int adimlar, Func<float, Vector2> konum)
    {
        float enYakin = float.MaxValue, x = 0f;
        for (int i = -YolParcasi; i < (adimlar - 1) * YolParcasi; i++)
        {
            var p = konum(i / (float)YolParcasi);
            float d = MathF.Abs(p.Y - y);
            if (d < enYakin) (enYakin, x) = (d, p.X);
        }
        return x;
    }

    /// <summary>A tree, a pond or a patch of flowers.</summary>
    static void Cayir(Transform t, Vector2 p, uint h)
    {
        switch (h % 5)
        {
            case 0:
                Disk(t, p, new Vector2(190, 110), Color.FromHex("#4FA3D9"));
                Disk(t, p + new Vector2(-30, 18), new Vector2(70, 26), Color.FromHex("#8FD0F2"));
                break;
            case 1:
                for (int i = 0; i < 5; i++)
                {
                    uint c = Karistir(h + (uint)i);
                    var yer = p + new Vector2((Kesir(c) - 0.5f) * 90f, (Kesir(Karistir(c)) - 0.5f) * 60f);
                    Disk(t, yer, new Vector2(24, 24), i % 2 == 0 ? Color.FromHex("#FF6B9A") : Color.White);
                    Disk(t, yer, new Vector2(9, 9), Color.FromHex("#FFD23F"));
                }
                break;
            default:
                float boy = 0.8f + Kesir(h >> 3) * 0.5f;
                Kutucuk(t, p + new Vector2(0, -40 * boy), new Vector2(26, 60) * boy, Color.FromHex("#7A5230"));
                Disk(t, p + new Vector2(0, 20 * boy), new Vector2(130, 130) * boy, Color.FromHex("#2E8B57"));
                Disk(t, p + new Vector2(-22, 40 * boy), new Vector2(50, 50) * boy, Color.FromHex("#4CB07A"));
                break;
        }
    }

    /// <summary>A cactus, a rock or a dry bush.</summary>
    static void Kurak(Transform t, Vector2 p, uint h)
    {
        switch (h % 3)
        {
            case 0:
                var kaktus = Color.FromHex("#3E8E41");
                Kutucuk(t, p, new Vector2(40, 140), kaktus);
                Kutucuk(t, p + new Vector2(-38, 10), new Vector2(30, 70), kaktus);
                Kutucuk(t, p + new Vector2(38, 30), new Vector2(30, 60), kaktus);
                break;
            case 1:
                Disk(t, p, new Vector2(120, 80), Color.FromHex("#9C7A54"));
                Disk(t, p + new Vector2(-18, 14), new Vector2(50, 28), Color.FromHex("#B8966C"));
                break;
            default:
                Disk(t, p, new Vector2(90, 60), Color.FromHex("#A8A04A"));
                Disk(t, p + new Vector2(30, -10), new Vector2(60, 40), Color.FromHex("#8C8A3A"));
                break;
        }
    }

    /// <summary>A snowy pine, a snowdrift or a grey rock with a snow cap.</summary>
    static void Karli(Transform t, Vector2 p, uint h)
    {
        switch (h % 3)
        {
            case 0:
                Kutucuk(t, p + new Vector2(0, -70), new Vector2(24, 40), Color.FromHex("#6B4A2E"));
                var cam = Color.FromHex("#2F6B5A");
                Disk(t, p + new Vector2(0, -30), new Vector2(130, 70), cam);
                Disk(t, p + new Vector2(0, 15), new Vector2(100, 60), cam);
                Disk(t, p + new Vector2(0, 55), new Vector2(64, 50), cam);
                Disk(t, p + new Vector2(0, 70), new Vector2(40, 22), Color.White);
                break;
            case 1:
                Disk(t, p, new Vector2(170, 70), Color.White);
                Disk(t, p + new Vector2(40, -8), new Vector2(90, 40), Color.FromHex("#D4E2EE"));
                break;
            default:
                Disk(t, p, new Vector2(120, 90), Color.FromHex("#8A94A6"));
                Disk(t, p + new Vector2(0, 28), new Vector2(90, 34), Color.White);
                break;
        }
    }

    static void Disk(Transform t, Vector2 p, Vector2 boyut, Color renk) =>
        Resim(Kutu("Manzara", t, AltOrta, p, boyut, Orta), renk, 0, Gorseller.Daire);

    static void Kutucuk(Transform t, Vector2 p, Vector2 boyut, Color renk) =>
        Resim(Kutu("Manzara", t, AltOrta, p, boyut, Orta), renk, MathF.Min(boyut.X, boyut.Y) / 2f);

    /// <summary>A fixed hash of a number (an integer mix): the same piece lands in the same place at every load.</summary>
    static uint Karistir(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352Du;
        x ^= x >> 15;
        x *= 0x846CA68Bu;
        x ^= x >> 16;
        return x;
    }

    static float Kesir(uint h) => (h & 0xFFFFFF) / (float)0x1000000;
}
