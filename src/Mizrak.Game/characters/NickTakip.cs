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

    Camera? kamera;
    Transform kap = null!;

    protected override void Start()
    {
        kamera = AnaKamera.Bul(Runtime.Scene);
        kap = NickKatmani.Bul(OyunKontrol.ok.Transform);
        nickCanvas.Transform.SetParent(kap, false);
    }

    protected override void LateUpdate()
    {
        if (kamera == null) return;
        var p = kamera.WorldToScreenPoint(Transform.Position);
        float olcek = kap.LocalScale.X;
        mTextOverHead.AnchoredPosition = new Vector2(p.X / olcek, p.Y / olcek);
    }

    protected override void OnDestroy()
    {
        if (nickCanvas.IsAlive) Destroy(nickCanvas);
    }
}
