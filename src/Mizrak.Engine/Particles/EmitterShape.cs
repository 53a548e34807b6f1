namespace Mizrak.Engine.Particles;

/// <summary>The volume new particles start in and the direction they set off along, in the emitter's frame.</summary>
public enum EmitterShape
{
    /// <summary>Anywhere inside a sphere of <see cref="ShapeModule.Radius"/>, moving outward from its centre.</summary>
    Sphere,

    /// <summary>On a disc of <see cref="ShapeModule.Radius"/> facing +z, moving along +z, spread outward towards the
    /// rim up to <see cref="ShapeModule.Angle"/> (a radius of 0 gives a point spraying within the cone).</summary>
    Cone,

    /// <summary>Anywhere inside a box of <see cref="ShapeModule.BoxSize"/> centred on the emitter, moving along +z.</summary>
    Box,
}
