using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.UI;

namespace Mizrak.Game;

/// <summary>
/// On the name-label container: knows, once per frame, where the HUD elements and screens marked with
/// <see cref="EtiketOrtusu"/> are on the screen, and tells a label whether it would show through one of them.
/// </summary>
public sealed class NickOrtuleri : Behaviour
{
    /// <summary>Width of an average glyph of the heavy UI type, as a share of its size: a text's drawn width is
    /// about its length times this, which is what a label or a HUD text really covers of its rectangle.</summary>
    const float HarfGenisligi = 0.62f;

    readonly List<EtiketOrtusu> ortuler = new();
    readonly List<Rect> kutular = new();
    bool toplandi;
    bool ekranAcik;
    long hazirKare = -1;

    /// <summary>True when the label drawn by <paramref name="yazi"/> would cross a marked HUD element, or a marked
    /// screen is up.</summary>
    public bool Gizler(Text yazi)
    {
        Hazirla();
        if (ekranAcik) return true;
        var etiket = Kapsam(yazi.GameObject.GetComponent<RectTransform>()!, yazi);
        for (int i = 0; i < kutular.Count; i++)
            if (Kesisir(kutular[i], etiket)) return true;
        return false;
    }

    void Hazirla()
    {
        long kare = Runtime.Time.FrameCount;
        if (kare == hazirKare) return;
        hazirKare = kare;
        // Every cover is built with the scene: one search finds them all.
        if (!toplandi) Runtime.Scene.FindAll(ortuler, includeInactive: true);
        toplandi = true;
        ekranAcik = false;
        kutular.Clear();
        for (int i = 0; i < ortuler.Count; i++)
        {
            var ortu = ortuler[i];
            if (ortu.IsDestroyed || !ortu.GameObject.ActiveInHierarchy) continue;
            if (ortu.tumEkran) ekranAcik = true;
            else kutular.Add(Kapsam(ortu.GameObject.GetComponent<RectTransform>()!, ortu.GameObject.GetComponent<Text>()));
        }
    }

    /// <summary>The screen box an element covers: its rectangle, or for a bare text the part its letters fill.</summary>
    static Rect Kapsam(RectTransform rect, Text? yazi)
    {
        // One layout of the chain above: every label asks this every frame.
        rect.GetScreenPlacement(out var merkez, out var boyut, out var kendi);
        if (yazi != null && kendi.Y > 0f && rect.GameObject.GetComponent<Image>() == null)
        {
            float olcek = boyut.Y / kendi.Y;
            float harf = yazi.FontSize * olcek;
            boyut = new Vector2(MathF.Min(boyut.X, yazi.Value.Length * harf * HarfGenisligi), MathF.Min(boyut.Y, harf));
        }
        return new Rect(merkez - boyut * 0.5f, boyut);
    }

    /// <summary>The drawn width in screen pixels of the letters of <paramref name="yazi"/> in <paramref name="rect"/>.</summary>
    public static float YaziGenisligi(RectTransform rect, Text yazi) => Kapsam(rect, yazi).Width;

    /// <summary>Boxes that share some area; an empty one (the praise word shrunk away) covers nothing.</summary>
    static bool Kesisir(in Rect a, in Rect b) => a.Width > 0f && a.Height > 0f && b.Width > 0f && b.Height > 0f && a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
