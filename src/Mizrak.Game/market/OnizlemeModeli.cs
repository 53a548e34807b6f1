using System.Numerics;
using Mizrak.Engine;

namespace Mizrak.Game;

/// <summary>
/// The market's preview model: a character model of its own that stands in front of the main camera, in the part of
/// the screen the market leaves open, while the market shows, and is put away otherwise. The player's skin switcher
/// forwards every skin to it, and the market shows previews on it.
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

    /// <summary>Stands the model in front of the main camera, facing it.</summary>
    public void Goster()
    {
        if (AnaKamera.Bul(Runtime.Scene) is { } kamera)
        {
            var k = kamera.Transform;
            var merkez = k.Position + k.Forward * uzaklik + k.Up * yukari;
            Transform.Position = merkez - new Vector3(0f, yariBoy, 0f);
            Transform.LookAt(new Vector3(k.Position.X, Transform.Position.Y, k.Position.Z));
        }
        GameObject.SetActive(true);
    }

    /// <summary>Puts the model away.</summary>
    public void Gizle() => GameObject.SetActive(false);
}
