using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The joystick's layer: centred on the screen at the reference size, so the controller scales it like every
/// other screen and the joystick's UI positions are screen pixels divided by the UI ratio.</summary>
public static class JoystickKatmani
{
    public static void Kur(Transform kok)
    {
        var katman = Kutu("Joystick", kok, Orta, Vector2.Zero, ArayuzOlculeri.Ekran);
        var joy = katman.GameObject.AddComponent<JoystickGirdi>();
        // The ring is drawn for a radius of 50 UI units; the joystick scales it to its own radius.
        joy.bir = Kutu("JoyHalka", katman.Transform, Orta, Vector2.Zero, new Vector2(100, 100));
        Resim(joy.bir, Color.White, 0, Gorseller.Halka);
        joy.iki = Kutu("JoyTopuz", katman.Transform, Orta, Vector2.Zero, new Vector2(90, 90));
        Resim(joy.iki, Color.White.WithAlpha(0.95f), 0, Gorseller.Daire);
    }
}
