using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Characters;

/// <summary>
/// Keeps a character's name label on screen over its head: after every frame's updates the label is placed at the
/// main camera's projection of this holder. The label lives on the HUD, in the name-label container of the game
/// controller's canvas, which the controller scales by <see cref="OyunKontrol.ekranOrani"/> like every HUD element;
/// the projected pixels are divided by that scale. Behind the camera, or far off the picture, the label is not drawn;
/// where it would cross the HUD, another label, the screen's edge or the player's spear tip, its container
/// (<see cref="NickOrtuleri"/>) leaves it out. The label goes with its character.
/// </summary>
public sealed class NickTakip : Behaviour
{
    /// <summary>The name label: the first child of the character's label object.</summary>
    public RectTransform mTextOverHead = null!;
    /// <summary>The character's label object, moved onto the HUD before the first frame.</summary>
    public GameObject nickCanvas = null!;
    /// <summary>The label's text: not drawn while the label would show through the HUD or a screen.</summary>
    public Text yazi = null!;
    /// <summary>The tip of the character's spear: the label moves aside rather than cover it, before and after play
    /// when the spear stands upright, and for the player's own label during play.</summary>
    public Transform? mizrakUcu;

    Camera? kamera;
    Transform kap = null!;
    NickOrtuleri? ortuler;
    long yerlestigiKare = -1;
    /// <summary>The side of the tip the label stands on while the tip is in its way (1 right, -1 left, 0 none): it
    /// stays there until the tip has gone, so a spear swinging across the label does not make it jump.</summary>
    int yan;

    /// <summary>The scale of the label container: screen pixels per reference pixel.</summary>
    public float Olcek => kap.LocalScale.X;

    protected override void Start()
    {
        kamera = AnaKamera.Bul(Runtime.Scene);
        kap = NickKatmani.Bul(OyunKontrol.ok.Transform);
        nickCanvas.Transform.SetParent(kap, false);
        ortuler = kap.GameObject.GetComponent<NickOrtuleri>();
    }

    protected override void LateUpdate() => Yerlestir();

    /// <summary>Places the label for this frame and decides whether it is drawn; once a frame (the container lays the
    /// player's label out before the others).</summary>
    public void Yerlestir()
    {
        long kare = Runtime.Time.FrameCount;
        if (kare == yerlestigiKare || kamera == null) return;
        yerlestigiKare = kare;
        ortuler?.Hazirla();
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
        float olcek = Olcek;
        if (mizrakUcu != null && (!OyunKontrol.oyunda || ortuler?.OyuncuEtiketi == this)) p = UcunYaninda(p, olcek);
        else yan = 0;
        mTextOverHead.AnchoredPosition = p / olcek;
        if (ortuler != null) yazi.Enabled = ortuler.Yerlesir(this);
    }

    /// <summary>True when <paramref name="p"/> lies more than half the picture's longer side beyond its edges, where
    /// no label hanging from it reaches into the picture.</summary>
    bool Disarida(Vector3 p)
    {
        float pay = 0.5f * MathF.Max(kamera!.PixelWidth, kamera.PixelHeight);
        return p.X < -pay || p.X > kamera.PixelWidth + pay || p.Y < -pay || p.Y > kamera.PixelHeight + pay;
    }

    /// <summary>The label hangs from <paramref name="p"/>; when its letters would cover the spear's tip it moves aside,
    /// just clear of the tip, at the same height (above it lie the start screen's controls), to the side with room
    /// on the screen.</summary>
    Vector2 UcunYaninda(Vector2 p, float olcek)
    {
        var q = kamera!.WorldToScreenPoint(mizrakUcu!.Position);
        float bosluk = NickOrtuleri.UcBoslugu * olcek;
        float yari = NickOrtuleri.YaziGenisligi(mTextOverHead, yazi) * 0.5f;
        float boy = mTextOverHead.ScreenSize.Y;
        if (q.Z <= 0f || q.Y > p.Y + bosluk || q.Y < p.Y - boy - bosluk || MathF.Abs(q.X - p.X) > yari + bosluk)
        {
            yan = 0;
            return p;
        }
        if (yan == 0) yan = q.X <= p.X ? 1 : -1;
        float x = q.X + yan * (bosluk + yari);
        if (x - yari < 0f || x + yari > Runtime.Screen.Width)
        {
            yan = -yan;
            x = q.X + yan * (bosluk + yari);
        }
        return new Vector2(x, p.Y);
    }

    protected override void OnDestroy()
    {
        if (nickCanvas.IsAlive) Destroy(nickCanvas);
    }
}
