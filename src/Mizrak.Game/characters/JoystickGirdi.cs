using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Game;

namespace Mizrak.Game.Characters;

/// <summary>
/// The on-screen joystick: a base ring where the finger went down and a knob under the finger. It publishes one
/// steering value for the whole game, <see cref="hareketDegeri"/> (x: world x, y: world z). The character never
/// stops, so the joystick only steers: when the finger lifts, the last direction stays. While the pointer is up, the
/// arrow keys, WASD and the gamepad (<see cref="TusYonu"/>) steer through the same value.
/// </summary>
public sealed class JoystickGirdi : Behaviour
{
    /// <summary>Fixed mode: the ring stays where the finger first touched. Floating mode: the ring is dragged along.</summary>
    public bool sabitJoy = true;

    /// <summary>The base ring graphic (drawn for a radius of 50 UI units).</summary>
    public RectTransform bir = null!;

    /// <summary>The knob graphic.</summary>
    public RectTransform iki = null!;

    /// <summary>The steering vector every other script reads.</summary>
#pragma warning disable IDE1006 // a class-wide name of the game, kept per run (OyunDurumu)
    public static Vector2 hareketDegeri { get => OyunDurumu.Gecerli.hareketDegeri; set => OyunDurumu.Gecerli.hareketDegeri = value; }
#pragma warning restore IDE1006

    public Vector2 ilkNokta;
    public Vector2 ikincikNokta;
    public Vector2 JoyVektoru;
    public Vector2 eskiJoy = new(0, -1);
    public Vector2 fark;

    /// <summary>Radius in UI units (reference pixels); <see cref="Yaricap"/> is its size on the screen.</summary>
    public float yariCap = 100f;

    /// <summary>The radius in screen pixels at the current UI scale (a resized window changes it).</summary>
    public float Yaricap => yariCap * OyunKontrol.ekranOrani;

    // A value, so that a copied joystick keeps its own memory of the keys.
    TusYonu tuslar;

    const float CizimYaricapi = 50f;
    const float SifirEsigi = 1e-10f;

    protected override void Start()
    {
        hareketDegeri = Vector2.Zero;
        eskiJoy = new Vector2(0, -1);
        JoyVektoru = ilkNokta = ikincikNokta = Vector2.Zero;
        bir.Transform.LocalScale *= yariCap / CizimYaricapi;
        JoyAcKapa(false);
    }

    protected override void Update()
    {
        var girdi = Runtime.Input;
        var ekran = Runtime.Screen;
        fark = new Vector2(ekran.Width * 0.5f, ekran.Height * 0.5f);
        float yaricap = Yaricap;
        if (girdi.PointerDown)
        {
            ilkNokta = ikincikNokta = girdi.PointerPosition;
            if (OyunKontrol.oyunda) JoyAcKapa(true);
        }
        if (girdi.PointerHeld)
        {
            ikincikNokta = girdi.PointerPosition;
            var fark2 = ikincikNokta - ilkNokta;
            if (fark2.Length() > yaricap)
            {
                var yon = Vector2.Normalize(fark2);
                if (sabitJoy) ikincikNokta = ilkNokta + yon * yaricap;
                else ilkNokta = ikincikNokta - yon * yaricap;
            }
            if (OyunKontrol.oyunda) JoyVektoru = (ikincikNokta - ilkNokta) / yaricap;
            // Play stopped under a held finger (the win or lose screen came up): the joystick leaves the screen to it.
            else JoyAcKapa(false);
            bir.AnchoredPosition = ArayuzKonumu(ilkNokta);
            iki.AnchoredPosition = ArayuzKonumu(ikincikNokta);
        }
        else
        {
            // Without the pointer, the keys and the gamepad steer the same way.
            JoyVektoru = OyunKontrol.oyunda ? tuslar.Oku(girdi, Time.Time) : Vector2.Zero;
            ikincikNokta = new Vector2(ekran.Width / 2, ekran.Height / 4);
            iki.AnchoredPosition = ArayuzKonumu(ikincikNokta);
            JoyAcKapa(false);
        }
        if (JoyVektoru.LengthSquared() < SifirEsigi) hareketDegeri = eskiJoy;
        else
        {
            hareketDegeri = JoyVektoru;
            eskiJoy = JoyVektoru;
        }
    }

    /// <summary>Shows or hides the ring and the knob.</summary>
    public void JoyAcKapa(bool durum)
    {
        bir.GameObject.SetActive(durum);
        iki.GameObject.SetActive(durum);
    }

    /// <summary>A screen point as a position in the joystick's UI, which is centred on the screen and scaled by the UI ratio.</summary>
    Vector2 ArayuzKonumu(Vector2 p) => new((p.X - fark.X) / OyunKontrol.ekranOrani, (p.Y - fark.Y) / OyunKontrol.ekranOrani);
}
