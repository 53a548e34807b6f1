using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Util;

namespace Mizrak.Game.Characters;

/// <summary>
/// On the name-label container: knows, once per frame, where the HUD elements and screens marked with
/// <see cref="EtiketOrtusu"/> and the ad banner are on the screen, and which name labels are already shown. A name
/// label or an off-screen arrow asks it whether it may be drawn: never over those elements, never over a label shown
/// before it, never cut by the screen's edge, and never over the player's spear tip. The player's own label is laid
/// out first each frame, so the bots' labels give way to it.
/// </summary>
public sealed class NickOrtuleri : Behaviour
{
    /// <summary>Gap in reference pixels kept around the player's spear tip.</summary>
    public const float UcBoslugu = 12f;

    readonly List<EtiketOrtusu> ortuler = new();
    readonly List<Rect> kutular = new();
    readonly List<Rect> etiketler = new();
    bool toplandi;
    bool ekranAcik;
    long hazirKare = -1;
    Camera? kamera;
    GameObject? oyuncuObjesi;
    NickTakip? oyuncuEtiketi;
    Vector2 uc;
    bool ucVar;

    /// <summary>The living player's label while it shows over the player; null otherwise.</summary>
    public NickTakip? OyuncuEtiketi => oyuncuEtiketi;

    /// <summary>True when a figure covering <paramref name="kutu"/> (screen pixels) would lie over a marked HUD element or
    /// the banner, or a marked screen is up.</summary>
    public bool Ortuyor(in Rect kutu)
    {
        Hazirla();
        if (ekranAcik) return true;
        for (int i = 0; i < kutular.Count; i++)
            if (Kesisir(kutular[i], kutu)) return true;
        return false;
    }

    /// <summary>Decides whether the label of <paramref name="takip"/>, laid out where it is now, is drawn, and if so keeps
    /// its letters' box for the labels that come after it.</summary>
    public bool Yerlesir(NickTakip takip)
    {
        var kutu = Kapsam(takip.mTextOverHead, takip.yazi);
        if (Ortuyor(kutu) || !EkranIcinde(kutu)) return false;
        if (ucVar)
        {
            // The player's own label has stepped aside by the whole gap where it could.
            float bosluk = 0.5f * UcBoslugu * takip.Olcek;
            if (new Rect(kutu.X - bosluk, kutu.Y - bosluk, kutu.Width + 2f * bosluk, kutu.Height + 2f * bosluk).Contains(uc)) return false;
        }
        for (int i = 0; i < etiketler.Count; i++)
            if (Kesisir(etiketler[i], kutu)) return false;
        etiketler.Add(kutu);
        return true;
    }

    /// <summary>Takes in a cover built after the scene (a screen built the first time it is opened).</summary>
    public void OrtuEkle(EtiketOrtusu ortu)
    {
        if (toplandi) ortuler.Add(ortu);
    }

    /// <summary>Works out the frame's boxes once, then lays out the player's label ahead of every other.</summary>
    public void Hazirla()
    {
        long kare = Runtime.Time.FrameCount;
        if (kare == hazirKare) return;
        hazirKare = kare;
        // The covers built with the scene: one search finds them all, later ones come through OrtuEkle.
        if (!toplandi) Runtime.Scene.FindAll(ortuler, includeInactive: true);
        toplandi = true;
        ekranAcik = false;
        kutular.Clear();
        etiketler.Clear();
        // Room for every cover and label up front (the labels live in this container): the first frame that shows
        // more of them than any before must not grow the lists.
        kutular.EnsureCapacity(ortuler.Count + 1);
        etiketler.EnsureCapacity(Transform.ChildCount);
        for (int i = 0; i < ortuler.Count; i++)
        {
            var ortu = ortuler[i];
            if (ortu.IsDestroyed || !ortu.GameObject.ActiveInHierarchy) continue;
            if (ortu.tumEkran) ekranAcik = true;
            else kutular.Add(Kapsam(ortu.GameObject.GetComponent<RectTransform>()!, ortu.GameObject.GetComponent<Text>()));
        }
        if (Runtime.Services.TryGet<IReklamEkrani>(out var reklam) && reklam.Banner is { } banner && banner.GameObject.ActiveInHierarchy)
        {
            banner.GetScreenPlacement(out var merkez, out var boyut, out _);
            kutular.Add(new Rect(merkez - boyut * 0.5f, boyut));
        }
        OyuncuyuBul();
        oyuncuEtiketi?.Yerlestir();
    }

    /// <summary>The living player's label and, while it plays, the screen point of its spear tip.</summary>
    void OyuncuyuBul()
    {
        var oyuncu = OyunKontrol.ok.oyuncu;
        if (oyuncu != oyuncuObjesi)
        {
            oyuncuObjesi = oyuncu;
            oyuncuEtiketi = oyuncu != null && oyuncu.IsAlive ? oyuncu.GetComponentInChildren<NickTakip>() : null;
        }
        if (oyuncuEtiketi != null && (oyuncuEtiketi.IsDestroyed || !oyuncuEtiketi.nickCanvas.ActiveInHierarchy)) oyuncuEtiketi = null;
        ucVar = false;
        if (oyuncuEtiketi?.mizrakUcu is not { } ucu || ucu.GameObject.IsDestroyed) return;
        kamera ??= AnaKamera.Bul(Runtime.Scene);
        if (kamera == null) return;
        var q = kamera.WorldToScreenPoint(ucu.Position);
        uc = new Vector2(q.X, q.Y);
        ucVar = q.Z > 0f;
    }

    bool EkranIcinde(in Rect kutu)
    {
        var ekran = Runtime.Screen;
        return kutu.X >= 0f && kutu.Y >= 0f && kutu.X + kutu.Width <= ekran.Width && kutu.Y + kutu.Height <= ekran.Height;
    }

    /// <summary>The screen box an element covers: its rectangle, or for a bare text the part its letters fill, as the
    /// window draws them (a text too wide for its rectangle is drawn smaller to fit).</summary>
    public static Rect Kapsam(RectTransform rect, Text? yazi)
    {
        // One layout of the chain above: every label asks this every frame.
        rect.GetScreenPlacement(out var merkez, out var boyut, out var kendi);
        if (yazi != null && kendi.Y > 0f && rect.GameObject.GetComponent<Image>() == null)
        {
            // A text faded out (the steering hint once the player steers) covers nothing.
            if (!(yazi.Color.A > 0f) && !(yazi.OutlineColor.A > 0f)) return new Rect(merkez, Vector2.Zero);
            float olcek = boyut.Y / kendi.Y;
            float harf = yazi.FontSize * olcek;
            float kenar = 2f * yazi.OutlineWidth * olcek;
            float harfler = YaziOlcusu.Olc(yazi.Value, harf);
            // No letters, no outline either: a blank label covers nothing.
            float genislik = harfler > 0f ? MathF.Min(boyut.X, harfler) + kenar : 0f;
            var kutu = new Vector2(MathF.Min(boyut.X, genislik), MathF.Min(boyut.Y, harf + kenar));
            // A text set to one side starts at that side of its rectangle.
            merkez.X += yazi.Alignment switch
            {
                TextAlignment.Left => (kutu.X - boyut.X) * 0.5f,
                TextAlignment.Right => (boyut.X - kutu.X) * 0.5f,
                _ => 0f,
            };
            boyut = kutu;
        }
        return new Rect(merkez - boyut * 0.5f, boyut);
    }

    /// <summary>The drawn width in screen pixels of the letters of <paramref name="yazi"/> in <paramref name="rect"/>.</summary>
    public static float YaziGenisligi(RectTransform rect, Text yazi) => Kapsam(rect, yazi).Width;

    /// <summary>Boxes that share some area; an empty one (the praise word shrunk away) covers nothing.</summary>
    public static bool Kesisir(in Rect a, in Rect b) => a.Width > 0f && a.Height > 0f && b.Width > 0f && b.Height > 0f && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
