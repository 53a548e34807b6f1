using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Content.Arena;

/// <summary>The pieces the arena's templates are put together from.</summary>
internal static class SablonParcalari
{
    /// <summary>A child drawn as <paramref name="sekil"/> with its centre at <paramref name="konum"/> and the given size
    /// (the primitive's unit size times <paramref name="olcek"/>).</summary>
    public static GameObject Parca(string ad, Transform parent, MeshKind sekil, Vector3 konum, Vector3 olcek, Color renk)
    {
        var obj = new GameObject(ad, parent);
        obj.Transform.LocalPosition = konum;
        obj.Transform.LocalScale = olcek;
        var cizim = obj.AddComponent<MeshRenderer>();
        cizim.Mesh = sekil;
        cizim.Color = renk;
        return obj;
    }

    /// <summary>An upright cylinder of diameter <paramref name="cap"/> standing from <paramref name="altY"/> to
    /// <paramref name="altY"/> + <paramref name="boy"/>.</summary>
    public static GameObject Silindir(string ad, Transform parent, float cap, float altY, float boy, Color renk) =>
        Parca(ad, parent, MeshKind.Cylinder, new Vector3(0f, altY + boy / 2f, 0f), new Vector3(cap, boy / 2f, cap), renk);
}
