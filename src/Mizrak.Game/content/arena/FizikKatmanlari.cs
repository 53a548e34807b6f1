using Mizrak.Engine.Loop;
using Mizrak.Engine.Physics;

namespace Mizrak.Game.Content.Arena;

/// <summary>
/// The physics layers of the scene and which of them meet. The bodies of living characters have a layer of their own;
/// their spears and the pick-ups are on the default layer; the floor has a layer of its own so that bodies that must not touch the living (ragdolls,
/// debris) still land on it.
/// </summary>
public static class FizikKatmanlari
{
    /// <summary>Everything not on a layer of its own: spears, poles, crates, coins and pieces.</summary>
    public const int Varsayilan = 0;
    /// <summary>The arena's edge: solid walls that the bots' sight turns away from.</summary>
    public const int Kenar = 6;
    /// <summary>Ragdoll bones of bots.</summary>
    public const int BotRagdoll = 8;
    /// <summary>Broken spear pieces, dropped spears and the planks of smashed crates.</summary>
    public const int Enkaz = 9;
    /// <summary>The floor.</summary>
    public const int Zemin = 10;
    /// <summary>The bodies of living characters: they meet what the default layer meets but the floor. A runner held at its
    /// height by having no gravity has nothing to gain from the floor's contacts, which cost the most of a physics step
    /// (two substeps of iterations per character); a dead body's bones are on other layers and land on the floor.</summary>
    public const int Canli = 11;
    /// <summary>The bots' reach and sight volumes. Their scripts answer only poles, crates, characters and the edge, so
    /// the volumes need not meet each other or the floor: on a crowded arena those pairs, which no script acts on, were
    /// most of the trigger work.</summary>
    public const int Algi = 12;

    /// <summary>
    /// Sets the matrix: the living meet each other and the edge (their bodies, held up without gravity, not the floor);
    /// the bots' senses meet what the default layer meets but each other and the floor;
    /// bodies and debris meet only the edge, the
    /// floor and (debris) each other, so a dead body never trips a runner, impaled bodies never push their killer, and
    /// falling pieces never knock a character or wake a trigger.
    /// </summary>
    public static void Ayarla(Runtime runtime)
    {
        var katmanlar = runtime.GetSystem<PhysicsSystem>()!.Layers;
        katmanlar.Reset();
        for (int i = 0; i < PhysicsLayers.Count; i++)
        {
            katmanlar.SetCollision(BotRagdoll, i, false);
            katmanlar.SetCollision(Enkaz, i, false);
        }
        katmanlar.SetCollision(BotRagdoll, Kenar, true);
        katmanlar.SetCollision(BotRagdoll, Zemin, true);
        katmanlar.SetCollision(Enkaz, Kenar, true);
        katmanlar.SetCollision(Enkaz, Zemin, true);
        katmanlar.SetCollision(Enkaz, Enkaz, true);
        katmanlar.SetCollision(Canli, Zemin, false);
        katmanlar.SetCollision(Algi, Algi, false);
        katmanlar.SetCollision(Algi, Zemin, false);
    }
}
