using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;

namespace Mizrak.Game;

/// <summary>
/// Keeps a character's name label on screen over its head: after every frame's updates the label is placed at the
/// main camera's projection of this holder. The label lives on the HUD, in the name-label container of the game
/// controller's canvas, which the controller scales by <see cref="OyunKontrol.ekranOrani"/> like every HUD element;
/// the projected pixels are divided by that scale. Behind the camera, or far off the picture, the label is not drawn.
/// The label goes with its character.
/// </summary>
public sealed class NickTakip : Behaviour
{
    /// <summary>The name label: the first child of the character's label object.</summary>
    public RectTransform mTextOverHead = null!;
    /// <summary>The character's label object, moved onto the HUD before the first frame.</summary>
    public GameObject nickCanvas = null!;
    /// <summary>The label's text: not drawn while the label would show through the HUD or a screen.</summary>
    public Text yazi = null!;
    /// <summary>The tip of the character's spear: before and after play, when the spear stands upright, the label
    /// moves aside rather than cover the tip.</summary>
    public Transform? mizrakUcu;

    /// <summary>Gap in reference pixels between an upright spear's tip and the label's letters.</summary>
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
        // Behind the camera or far off the picture the label shows nothing: nothing of it needs working out, and
        // every bot out of view has one.
        // Below the picture's bottom edge (behind a bottom banner) the character is not drawn: nor is its label.
        if (p3.Z <= 0f || Disarida(p3) || p3.Y < kamera.PixelRect.Y)
        {
            yazi.Enabled = false;
            return;
        }
        var p = new Vector2(p3.X, p3.Y);
        float olcek = kap.LocalScale.X;
        if (mizrakUcu != null && !OyunKontrol.oyunda) p = UcunYaninda(p, olcek);
        mTextOverHead.AnchoredPosition = p / olcek;
        if (ortuler != null) yazi.Enabled = !ortuler.Gizler(yazi);
    }

    /// <summary>True when <paramref name="p"/> lies more than half the picture's longer side beyond its edges, where
    /// no label hanging from it reaches into the picture.</summary>
    bool Disarida(Vector3 p)
    {
        float pay = 0.5f * MathF.Max(kamera!.PixelWidth, kamera.PixelHeight);
        return p.X < -pay || p.X > kamera.PixelWidth + pay || p.Y < -pay || p.Y > kamera.PixelHeight + pay;
    }

    /// <summary>The label hangs from <paramref name="p"/>; when its letters would cover the upright spear's tip it
    /// moves aside, just clear of the tip, at the same height (above it lie the start screen's controls).</summary>
    Vector2 UcunYaninda(Vector2 p, float olcek)
    {
        var q = kamera!.WorldToScreenPoint(mizrakUcu!.Position);
        float bosluk = UcBoslugu * olcek;
        float yari = NickOrtuleri.YaziGenisligi(mTextOverHead, yazi) * 0.5f;
        float boy = mTextOverHead.ScreenSize.Y;
        if (q.Y > p.Y + bosluk || q.Y < p.Y - boy - bosluk || MathF.Abs(q.X - p.X) > yari + bosluk) return p;
        return new Vector2(q.X <= p.X ? q.X + bosluk + yari : q.X - bosluk - yari, p.Y);
    }

    protected override void OnDestroy()
    {
        if (nickCanvas.IsAlive) Destroy(nickCanvas);
    }
}
