namespace Mizrak.Engine.Animation;

/// <summary>How an <see cref="AnimationClip"/> behaves once playback passes its end.</summary>
public enum WrapMode
{
    /// <summary>
    /// Plays to the end once: the animated properties rest at their last keys' values and the clip stops.
    /// Sample time is clamped to [0, Length].
    /// </summary>
    Once,

    /// <summary>Starts again from the beginning: sample time is playback time modulo Length.</summary>
    Loop,

    /// <summary>Plays forwards then backwards, repeatedly: sample time bounces between 0 and Length.</summary>
    PingPong,

    /// <summary>
    /// Like <see cref="Once"/>, the properties hold their last values, but the clip keeps playing
    /// until stopped. Sample time is clamped to [0, Length].
    /// </summary>
    ClampForever,
}
