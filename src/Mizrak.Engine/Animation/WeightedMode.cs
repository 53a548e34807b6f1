namespace Mizrak.Engine.Animation;

/// <summary>
/// Which tangent handles of a <see cref="Keyframe"/> use their weight (handle length).
/// An unweighted side behaves as a handle of one third of the time span to the neighbouring key.
/// </summary>
[Flags]
public enum WeightedMode
{
    /// <summary>Neither handle is weighted.</summary>
    None = 0,

    /// <summary>The incoming handle (towards the previous key) uses <see cref="Keyframe.InWeight"/>.</summary>
    In = 1,

    /// <summary>The outgoing handle (towards the next key) uses <see cref="Keyframe.OutWeight"/>.</summary>
    Out = 2,

    /// <summary>Both handles are weighted.</summary>
    Both = In | Out,
}
