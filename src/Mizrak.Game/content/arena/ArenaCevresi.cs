using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using static Mizrak.Game.Content.Arena.SablonParcalari;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// What lies around the arena, so that the camera never looks into empty sky near the rim: the arena stands on a
/// sandy islet with a few rocks at its shore, in shallow water that opens into a calm sea as wide as the camera sees,
/// with wooded islands on the horizon. Everything is drawn only: nothing here
/// has a collider (the arena's walls keep play inside), and the places are fixed, so the scene is the same in every
/// level and takes nothing from the game's random sequence.
/// </summary>
public static class ArenaCevresi
{
    /// <summary>The islet's top, a little under the floor's skirt.</summary>
    const float KumsalUstY = -0.3f;
    const float KumsalYaricapi = ArenaKurucu.ZeminYaricapi + 8f;
    /// <summary>The water's surface; the shallows lie a hair above the sea so both show without fighting.</summary>
    const float DenizY = -0.6f;
    const float SigYaricapi = KumsalYaricapi + 9f;
    /// <summary>Past all the camera sees from any place in the arena, in every window shape.</summary>
    const float DenizYaricapi = 200f;

    /// <summary>Rocks at the islet's shore: angle in degrees from +z, distance past the floor's rim, size.</summary>
    static readonly (float Aci, float Uzaklik, Vector3 Boyut)[] Kayalar =
    [
        (20f, 8.5f, new(2.6f, 1.6f, 2.0f)),
        (75f, 9.5f, new(1.8f, 1.2f, 1.6f)),
        (128f, 8f, new(3.0f, 1.8f, 2.2f)),
        (190f, 9f, new(2.0f, 1.3f, 2.4f)),
        (236f, 8.5f, new(2.8f, 1.5f, 1.8f)),
        (290f, 10f, new(1.6f, 1.1f, 1.4f)),
        (335f, 8f, new(2.4f, 1.7f, 2.0f)),
    ];

    /// <summary>The islands: angle, distance past the floor's rim, the hill's width, height and depth, and how many
    /// trees stand on it. The camera looks along +z and down, so it sees the sea up to 30 to 55 units past the player: the islands lie just
    /// beyond the far rim and to the sides, where they show at the top of the screen when the player nears the rim, and
    /// on the start screen, whose flatter view reaches farther.</summary>
    static readonly (float Aci, float Uzaklik, Vector3 Tepe, int Agac)[] Adalar =
    [
        (262f, 28f, new(20f, 5f, 12f), 2),
        (298f, 36f, new(26f, 7f, 15f), 3),
        (333f, 24f, new(14f, 4f, 10f), 1),
        (4f, 32f, new(24f, 6f, 14f), 3),
        (38f, 26f, new(16f, 5f, 11f), 2),
        (70f, 36f, new(24f, 7f, 14f), 2),
        (100f, 24f, new(14f, 4f, 10f), 1),
    ];

    public static void Kur(Transform parent)
    {
        var kok = new GameObject("Cevre", parent).Transform;
        // Discs rather than cylinders: their finer outline keeps the shore round, and their sides would never show.
        Parca("Kumsal", kok, MeshKind.Disc, new Vector3(0f, KumsalUstY, 0f), new Vector3(2f * KumsalYaricapi, 1f, 2f * KumsalYaricapi), ArenaRenkleri.Kumsal);
        Parca("SigSu", kok, MeshKind.Disc, new Vector3(0f, DenizY + 0.01f, 0f), new Vector3(2f * SigYaricapi, 1f, 2f * SigYaricapi), ArenaRenkleri.SigSu);
        Parca("Deniz", kok, MeshKind.Disc, new Vector3(0f, DenizY, 0f), new Vector3(2f * DenizYaricapi, 1f, 2f * DenizYaricapi), ArenaRenkleri.Deniz);

        for (int i = 0; i < Kayalar.Length; i++)
        {
            var (aci, uzaklik, boyut) = Kayalar[i];
            // A tilted box, half sunk in the sand, is a low-poly boulder of 12 triangles where a sphere has hundreds.
            var kaya = Parca("Kaya" + Sira(i), kok, MeshKind.Box, Yer(aci, ArenaKurucu.ZeminYaricapi + uzaklik, KumsalUstY), boyut, i % 2 == 0 ? ArenaRenkleri.Kaya : ArenaRenkleri.KayaKoyu);
            kaya.Transform.LocalEulerAngles = new Vector3(14f + 9f * (i % 3), aci * 2.3f, 11f - 7f * (i % 2));
        }
        for (int i = 0; i < Adalar.Length; i++) Ada(kok, i);
    }

    /// <summary>An island: half a squashed hill above the water, with its trees on the slope facing the arena.</summary>
    static void Ada(Transform kok, int sira)
    {
        var (aci, uzaklik, tepe, agac) = Adalar[sira];
        var ada = new GameObject("Ada" + Sira(sira), kok).Transform;
        ada.LocalPosition = Yer(aci, ArenaKurucu.ZeminYaricapi + uzaklik, DenizY);
        // The island's long side faces the arena.
        ada.LocalEulerAngles = new Vector3(0f, aci, 0f);
        Parca("Tepe", ada, MeshKind.Sphere, Vector3.Zero, new Vector3(tepe.X, 2f * tepe.Y, tepe.Z), sira % 2 == 0 ? ArenaRenkleri.Tepe : ArenaRenkleri.TepeKoyu);
        for (int i = 0; i < agac; i++)
        {
            // Along the island's width, on the near slope (local -z faces the arena), where the hill is lower.
            float yan = (i - (agac - 1) / 2f) * tepe.X * 0.22f;
            float boy = tepe.Y * (0.55f + 0.12f * i);
            var yer = new Vector3(yan, tepe.Y * 0.55f + boy / 2f, -tepe.Z * 0.3f);
            Parca("Agac" + Sira(i), ada, MeshKind.Cone, yer, new Vector3(boy * 0.45f, boy / 2f, boy * 0.45f), ArenaRenkleri.Agac);
        }
    }

    static Vector3 Yer(float aci, float uzaklik, float y)
    {
        float radyan = aci * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radyan) * uzaklik, y, MathF.Cos(radyan) * uzaklik);
    }

    static string Sira(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
