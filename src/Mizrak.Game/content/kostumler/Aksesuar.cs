using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Content.Karakter;

namespace Mizrak.Game.Content.Kostumler;

/// <summary>
/// Builds one accessory: an object under the chest bone whose parts (primitives) sit around the head, on the chest
/// or on the back, in the chest's frame (model units). The head is a sphere of diameter 0.19 centred at
/// <see cref="NormalBeden.KafaMerkezi"/>.
/// </summary>
public sealed class Aksesuar
{
    /// <summary>Centre of the head.</summary>
    public static readonly Vector3 Kafa = NormalBeden.KafaMerkezi;
    /// <summary>Top of the head.</summary>
    public static readonly Vector3 Tepe = Kafa + new Vector3(0f, NormalBeden.KafaCapi / 2f, 0f);
    /// <summary>Front of the face.</summary>
    public static readonly Vector3 Yuz = Kafa + new Vector3(0f, 0f, NormalBeden.KafaCapi / 2f);
    /// <summary>Front of the chest and middle of the back.</summary>
    public static readonly Vector3 Gogus = new(0f, 0.12f, 0.08f);
    public static readonly Vector3 Sirt = new(0f, 0.1f, -0.085f);

    readonly Transform kok;

    Aksesuar(Transform kok) => this.kok = kok;

    /// <summary>The object of the accessory named <paramref name="ad"/>, inactive, under <paramref name="kap"/>.</summary>
    public static (GameObject Obje, Aksesuar Yapici) Yeni(string ad, Transform kap)
    {
        var obj = new GameObject(ad, kap);
        obj.SetActive(false);
        return (obj, new Aksesuar(obj.Transform));
    }

    public Aksesuar Kutu(Vector3 merkez, Vector3 boyut, Color renk, Vector3? aci = null) => Ekle(MeshKind.Box, merkez, boyut, renk, aci);

    public Aksesuar Kure(Vector3 merkez, Vector3 boyut, Color renk, Vector3? aci = null) => Ekle(MeshKind.Sphere, merkez, boyut, renk, aci);

    /// <summary>A cylinder of diameter <paramref name="cap"/> and height <paramref name="boy"/> centred at <paramref name="merkez"/>.</summary>
    public Aksesuar Silindir(Vector3 merkez, float cap, float boy, Color renk, Vector3? aci = null) =>
        Ekle(MeshKind.Cylinder, merkez, new Vector3(cap, boy / 2f, cap), renk, aci);

    /// <summary>A cone of base diameter <paramref name="cap"/> and height <paramref name="boy"/> centred at <paramref name="merkez"/>.</summary>
    public Aksesuar Koni(Vector3 merkez, float cap, float boy, Color renk, Vector3? aci = null) =>
        Ekle(MeshKind.Cone, merkez, new Vector3(cap, boy / 2f, cap), renk, aci);

    /// <summary>A hat: a brim of diameter <paramref name="kenar"/> on the head and a crown of <paramref name="cap"/> x
    /// <paramref name="boy"/> on it.</summary>
    public Aksesuar Sapka(float kenar, float cap, float boy, Color renk, Color? bant = null)
    {
        var taban = Tepe + new Vector3(0f, -0.02f, 0f);
        Silindir(taban, kenar, 0.015f, renk);
        Silindir(taban + new Vector3(0f, boy / 2f, 0f), cap, boy, renk);
        if (bant is { } b) Silindir(taban + new Vector3(0f, 0.02f, 0f), cap * 1.03f, 0.025f, b);
        return this;
    }

    /// <summary>A cap over the top of the head with a peak in front.</summary>
    public Aksesuar Kep(Color renk, Color? siper = null)
    {
        Kure(Kafa + new Vector3(0f, 0.045f, -0.005f), new Vector3(0.205f, 0.14f, 0.205f), renk);
        return Kutu(Kafa + new Vector3(0f, 0.05f, 0.11f), new Vector3(0.13f, 0.012f, 0.09f), siper ?? renk);
    }

    /// <summary>A cover over the whole head (a mask or a painted face).</summary>
    public Aksesuar KafaKabi(Color renk) => Kure(Kafa, new Vector3(NormalBeden.KafaCapi * 1.06f), renk);

    /// <summary>A band across the eyes with eye holes.</summary>
    public Aksesuar GozBandi(Color renk, Color goz)
    {
        Kutu(Kafa + new Vector3(0f, 0.015f, 0.085f), new Vector3(0.2f, 0.045f, 0.04f), renk);
        Kutu(Kafa + new Vector3(-0.035f, 0.015f, 0.104f), new Vector3(0.028f, 0.02f, 0.01f), goz);
        return Kutu(Kafa + new Vector3(0.035f, 0.015f, 0.104f), new Vector3(0.028f, 0.02f, 0.01f), goz);
    }

    public Aksesuar Biyik(Color renk) => Kutu(Yuz + new Vector3(0f, -0.03f, 0f), new Vector3(0.1f, 0.024f, 0.02f), renk);

    public Aksesuar Sakal(Color renk) => Kure(Kafa + new Vector3(0f, -0.065f, 0.055f), new Vector3(0.17f, 0.12f, 0.1f), renk);

    /// <summary>A cape hanging down the back.</summary>
    public Aksesuar Pelerin(Color renk) =>
        Kutu(new Vector3(0f, 0.04f, -0.1f), new Vector3(0.27f, 0.34f, 0.018f), renk, new Vector3(-10f, 0f, 0f));

    /// <summary>A badge on the chest.</summary>
    public Aksesuar Amblem(Color zemin, Color isaret)
    {
        Kutu(Gogus, new Vector3(0.1f, 0.08f, 0.02f), zemin, new Vector3(0f, 0f, 45f));
        return Kutu(Gogus + new Vector3(0f, 0f, 0.005f), new Vector3(0.05f, 0.04f, 0.02f), isaret, new Vector3(0f, 0f, 45f));
    }

    /// <summary>Two pointed ears on the head.</summary>
    public Aksesuar Kulaklar(Color renk, float aralik, float boy, float egim, Color? uc = null)
    {
        foreach (float y in new[] { -1f, 1f })
        {
            var yer = Tepe + new Vector3(y * aralik, boy * 0.35f, 0f);
            Koni(yer, 0.06f, boy, renk, new Vector3(0f, 0f, -y * egim));
            if (uc is { } u) Koni(yer + new Vector3(y * boy * 0.3f * MathF.Sin(egim * MathF.PI / 180f), boy * 0.35f, 0f), 0.035f, boy * 0.3f, u, new Vector3(0f, 0f, -y * egim));
        }
        return this;
    }

    Aksesuar Ekle(MeshKind sekil, Vector3 merkez, Vector3 boyut, Color renk, Vector3? aci)
    {
        KarakterParcalari.Parca(sekil.ToString(), kok, sekil, merkez, boyut, renk, aci);
        return this;
    }
}
