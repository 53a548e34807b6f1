using System.Numerics;
using Mizrak.Engine.UI;

namespace Mizrak.Game.Game;

// The UI's layout for the screen's size: made at creation, made again whenever the screen changes size.
public sealed partial class OyunKontrol
{
    /// <summary>Every direct child's rectangle with its anchored position and local scale as built (reference pixels).</summary>
    readonly List<(RectTransform Rect, Vector2 Konum, Vector3 Olcek)> referansYerlesim = new();
    int yerlesimGenisligi, yerlesimYuksekligi;
    bool yerlesildi;

    /// <summary>What the scene built for one UI scale (the level bar's clips), made again at every layout with the
    /// new scale.</summary>
    public Action<float>? olcegeBagliKurulum;

    /// <summary>A window resized during a level gets its new layout before this frame's labels and joystick read it;
    /// while paused too, so the pause panel fits the new window.</summary>
    protected override void Update()
    {
        var ekran = Runtime.Screen;
        if (ekran.Width != yerlesimGenisligi || ekran.Height != yerlesimYuksekligi) TumOgelerinBoyutunuDuzenle();
    }

    /// <summary>
    /// Scales the UI, laid out for a screen of 1215 x 2160, to this screen: every direct child of the controller's
    /// object has its reference anchored position and local scale (as built) multiplied by the screen height ÷ 2160
    /// (by the width ÷ 1215 in a window taller than that shape). The first call records the reference values; later
    /// calls (a window resized during a level) start again from them, so sizes never compound.
    /// </summary>
    void TumOgelerinBoyutunuDuzenle()
    {
        if (referansYerlesim.Count == 0) ReferanslariKaydet();
        float eski = ekranOrani;
        ekranOrani = EkranOraniHesapla(Runtime.Screen.Width, Runtime.Screen.Height);
        yerlesimGenisligi = Runtime.Screen.Width;
        yerlesimYuksekligi = Runtime.Screen.Height;
        bool ilk = !yerlesildi;
        yerlesildi = true;
        for (int i = 0; i < referansYerlesim.Count; i++)
        {
            var (rect, konum, olcek) = referansYerlesim[i];
            if (!rect.IsAlive) continue;
            rect.AnchoredPosition = konum * ekranOrani;
            // The arrows hold their container at scale 1: their offsets are screen pixels.
            if (navigasyon != null && rect.GameObject == navigasyon && !ilk) continue;
            rect.Transform.LocalScale = ilk ? olcek * ekranOrani : OranliOlcek(rect.Transform.LocalScale, olcek, eski);
        }
        olcegeBagliKurulum?.Invoke(ekranOrani);
    }

    /// <summary>A resting element comes back at its reference scale times the new ratio; one a clip holds away from
    /// rest (the level bar shrunk at the end of a level) keeps its share of that rest.</summary>
    Vector3 OranliOlcek(Vector3 simdiki, Vector3 referans, float eski)
    {
        var dinlenme = referans * eski;
        var pay = new Vector3(Pay(simdiki.X, dinlenme.X), Pay(simdiki.Y, dinlenme.Y), Pay(simdiki.Z, dinlenme.Z));
        return referans * ekranOrani * pay;
    }

    static float Pay(float simdiki, float dinlenme) => dinlenme == 0f ? 1f : simdiki / dinlenme;

    /// <summary>A direct child built after the scene (a screen built when first used) joins the layout: its values as
    /// built are its reference, and once the UI is laid out it takes the current scale at once.</summary>
    void SonradanYerlestir(RectTransform rect)
    {
        // Before the first layout every child is recorded then, this one with them.
        if (referansYerlesim.Count == 0) return;
        referansYerlesim.Add((rect, rect.AnchoredPosition, rect.Transform.LocalScale));
        if (!yerlesildi) return;
        rect.AnchoredPosition *= ekranOrani;
        rect.Transform.LocalScale *= ekranOrani;
    }

    void ReferanslariKaydet()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var rect = child.GameObject.GetComponent<RectTransform>()!;
            referansYerlesim.Add((rect, rect.AnchoredPosition, child.LocalScale));
        }
    }
}
