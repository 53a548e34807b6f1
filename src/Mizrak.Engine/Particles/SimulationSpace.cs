namespace Mizrak.Engine.Particles;

/// <summary>Where particles live once emitted.</summary>
public enum SimulationSpace
{
    /// <summary>In the emitter's frame: they move and turn with it (a glow around a hand).</summary>
    Local,

    /// <summary>In the world: they stay where they were emitted when the emitter moves on (a trail).</summary>
    World,
}
