/*
 * Turns the live particles, the first count slots of the buffer that Simulate and Emit fill, into
 * world-space draw items. Stored particles are only read, so the curves scale the start values
 * afresh on each call.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Appends a draw item for every live particle, in world space, with its size and alpha over its life.</summary>
    internal void AppendDrawItems(List<ParticleDrawItem> items)
    {
        if (count == 0) return;
        bool local = Main.SimulationSpace == SimulationSpace.Local;
        var origin = Vector3.Zero;
        var turn = Quaternion.Identity;
        if (local)
        {
            // Scale is left out because Spawn already applied it to the start offset.
            origin = Transform.Position;
            turn = Transform.Rotation;
        }
        var sizeCurve = SizeOverLifetime;
        var alphaCurve = AlphaOverLifetime;
        var sprite = Sprite;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            // Stays below 1, and Lifetime above 0, because Spawn and Move drop particles whose age
            // reaches their lifetime; age 1.5 of 5 gives 0.3.
            float life = p.Age / p.Lifetime;
            float size = sizeCurve == null ? p.Size : p.Size * sizeCurve.Evaluate(life);
            var color = p.Color;
            if (alphaCurve != null) color.A = Math.Clamp(color.A * alphaCurve.Evaluate(life), 0f, 1f);
            if (size <= 0f || color.A <= 0f) continue;
            items.Add(new ParticleDrawItem
            {
                Position = local ? origin + Vector3.Transform(p.Position, turn) : p.Position,
                Size = size,
                Color = color,
                Rotation = p.Rotation,
                Sprite = sprite,
            });
        }
    }
}
