using System.Numerics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Util;

// Turning objects on and off, and creating them from templates.
public static partial class UzantiMetotlar
{
    /// <summary>Activates the object.</summary>
    public static void ObjeAc(GameObject obje) => obje.SetActive(true);

    /// <summary>Deactivates the object.</summary>
    public static void ObjeKapa(GameObject obje) => obje.SetActive(false);

    /// <summary>Activates the object when its own active flag is off, else deactivates it.</summary>
    public static void ObjeDegis(GameObject obje) => obje.SetActive(!obje.ActiveSelf);

    /// <summary>
    /// Creates a copy of <paramref name="obje"/> at world position <paramref name="konum"/>, turned <paramref name="aci"/>
    /// degrees about the vertical axis, under <paramref name="parent"/> (a root when null). It is made in the parent's
    /// scene, or in the scene of the runtime whose frame is running.
    /// </summary>
    public static GameObject ObjeUret(GameObject obje, Vector3 konum, float aci, Transform? parent) =>
        UretimSahnesi(parent).Instantiate(obje, konum, Euler.FromEuler(0f, aci, 0f), parent);

    /// <summary>Creates a root copy of <paramref name="obje"/> at world position <paramref name="konum"/>, unrotated.</summary>
    public static GameObject ObjeUret(GameObject obje, Vector3 konum) => ObjeUret(obje, konum, 0f, null);

    /// <summary>As <see cref="ObjeUret(GameObject, Vector3, float, Transform?)"/>, and names the copy <paramref name="isim"/>.</summary>
    public static GameObject ObjeUret(GameObject obje, Vector3 konum, float aci, Transform? parent, string isim)
    {
        var kopya = ObjeUret(obje, konum, aci, parent);
        kopya.Name = isim;
        return kopya;
    }

    static Scene UretimSahnesi(Transform? parent)
    {
        if (parent == null) return GecerliRuntime(nameof(ObjeUret)).Scene;
        return parent.GameObject.Scene
            ?? throw new InvalidOperationException($"'{parent.Name}' is part of a template, outside the scene: objects cannot be created under it.");
    }
}
