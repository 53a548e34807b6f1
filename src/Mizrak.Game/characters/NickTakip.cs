using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;

namespace Mizrak.Game;

/// <summary>
/// Keeps a character's name label on screen over its head: after every frame's updates the label is placed at the
/// main camera's projection of this holder. The label lives on the HUD, in the name-label container of the game
/// controller's canvas, which the controller scales by <see cref="OyunKontrol.ekranOrani"/> like every HUD element;
/// the projected pixels are divided by that scale. The label goes with its character.
/// </summary>
public sealed class NickTakip : Behaviour
{
    /// <summary>The name label: the first child of the character's label object.</summary>
    public RectTransform mTextOverHead = null!;
    /// <summary>The character's label object, moved onto the HUD before the first frame.</summary>
    public GameObject nickCanvas = null!;
    /// <summary>The label's text: not drawn while the label would show through the HUD or a screen.</summary>
    public Text yazi = null!;
    /// <summary>The tip of the character's spear: while the spear stands upright (before and after play) the label
    /// goes over the tip rather than over it.</summary>
    public Transform? mizrakUcu;

    /// <summary>Gap in reference pixels between the top of an upright spear and the bottom of the label.</summary>
    const float UcBoslugu = 12f;

    Camera? kamera;
    Transform kap = null!;
    NickOrtuleri? ortuler;

    protected override void Start()
    {
        kamera = AnaKamera.Bul(Runtime.Scene);
        kap = NickKatmani.Bul(OyunKontrol.ok.Transform);
        nickCanvas.Transform.SetParent(kap, false);
        ortuler = kap.GameObject.GetComponent<NickOrtuleri>();
    }

    protected override void LateUpdate()
    {
        if (kamera == null) return;
        var p3 = kamera.WorldToScreenPoint(Transform.Position);
        var p = new Vector2(p3.X, p3.Y);
        float olcek = kap.LocalScale.X;
        if (mizrakUcu != null && !OyunKontrol.oyunda) p = UcunUstunde(p, olcek);
        mTextOverHead.AnchoredPosition = p / olcek;
        if (ortuler != null) yazi.Enabled = !ortuler.Gizler(yazi);
    }

    /// <summary>The label hangs from <paramref name="p"/>; an upright spear whose tip it would cover lifts it so that
    /// its bottom clears the tip.</summary>
    Vector2 UcunUstunde(Vector2 p, float olcek)
    {
        var uc = mizrakUcu!.Position;
        if (uc.Y <= Transform.Position.Y) return p;
        var q = kamera!.WorldToScreenPoint(uc);
        var boyut = mTextOverHead.ScreenSize;
        if (MathF.Abs(q.X - p.X) > boyut.X * 0.5f) return p;
        float alt = q.Y + UcBoslugu * olcek;
        return p.Y - boyut.Y < alt ? new Vector2(p.X, alt + boyut.Y) : p;
    }

    protected override void OnDestroy()
    {
        if (nickCanvas.IsAlive) Destroy(nickCanvas);
    }
}
