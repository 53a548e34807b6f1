using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;

namespace Mizrak.Game.Shop;

/// <summary>
/// The market's preview model: a character model of its own that stands in front of the main camera, in the part of
/// the screen the market leaves open, while the market shows, and is put away otherwise. The player's skin switcher
/// forwards every skin to it, and the market shows previews on it. While it stands it stands in for the level's
/// player, who is hidden (the player's spear stuck out under it, and the two read as one figure).
/// </summary>
public sealed class OnizlemeModeli : Behaviour
{
    /// <summary>Distance in front of the camera, along its view.</summary>
    public float uzaklik = 10f;

    /// <summary>How far above the middle of the view the model's centre stands, along the camera's up: between the
    /// level's labels at the top and the market's panel.</summary>
    public float yukari = 2.3f;

    /// <summary>Half the model's height: its centre is this far above its feet.</summary>
    public float yariBoy = 0.8f;

    /// <summary>The player's renderers this model hid, shown again when it is put away.</summary>
    readonly List<MeshRenderer> gizlenenler = new();

    /// <summary>Stands the model in front of the main camera, facing it, and hides the level's player.</summary>
    public void Goster()
    {
        OyuncuyuGizle();
        if (AnaKamera.Bul(Runtime.Scene) is { } kamera)
        {
            var k = kamera.Transform;
            var merkez = k.Position + k.Forward * uzaklik + k.Up * yukari;
            Transform.Position = merkez - new Vector3(0f, yariBoy, 0f);
            Transform.LookAt(new Vector3(k.Position.X, Transform.Position.Y, k.Position.Z));
        }
        GameObject.SetActive(true);
    }

    /// <summary>Puts the model away; the player shows again.</summary>
    public void Gizle()
    {
        for (int i = 0; i < gizlenenler.Count; i++)
            if (gizlenenler[i].IsAlive) gizlenenler[i].Enabled = true;
        gizlenenler.Clear();
        GameObject.SetActive(false);
    }

    /// <summary>Switches off every shown renderer of the player, inactive parts included: an accessory put on while
    /// the model stands (a product worn in the market) stays hidden with the rest.</summary>
    void OyuncuyuGizle()
    {
        if (gizlenenler.Count > 0 || OyunKontrol.ok is not { IsAlive: true } kontrol || kontrol.oyuncu is not { IsAlive: true } oyuncu) return;
        oyuncu.GetComponentsInChildren(gizlenenler, includeInactive: true);
        for (int i = gizlenenler.Count - 1; i >= 0; i--)
        {
            if (gizlenenler[i].Enabled) gizlenenler[i].Enabled = false;
            else gizlenenler.RemoveAt(i);
        }
    }
}
