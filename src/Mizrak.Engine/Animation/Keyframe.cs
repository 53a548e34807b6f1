namespace Mizrak.Engine.Animation;

/// <summary>
/// One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes and handle lengths
/// that shape the segments on either side of it.
/// </summary>
/// <remarks>
/// Slopes are in value per second. An infinite slope on the outgoing side of a key, or on the incoming
/// side of the next key, makes that segment a step: the curve holds this key's value until the next key.
/// Weights are handle lengths as a fraction of the time span to the neighbouring key; they only take
/// effect on the sides named by <see cref="WeightedMode"/>. <c>default(Keyframe)</c> has zero weights,
/// which is harmless because its <see cref="WeightedMode"/> is <see cref="Animation.WeightedMode.None"/>.
/// </remarks>
public record struct Keyframe
{
    /// <summary>The handle length an unweighted side behaves as, and the default weight of new keys.</summary>
    public const float DefaultWeight = 1f / 3f;

    /// <summary>Creates a key with zero slopes and default weights, unweighted.</summary>
    /// <param name="time">Time of the key in seconds.</param>
    /// <param name="value">Value of the curve at <paramref name="time"/>.</param>
    public Keyframe(float time, float value)
        : this(time, value, 0f, 0f)
    {
    }

    /// <summary>Creates a key with the given slopes and default weights, unweighted.</summary>
    /// <param name="time">Time of the key in seconds.</param>
    /// <param name="value">Value of the curve at <paramref name="time"/>.</param>
    /// <param name="inTangent">Slope arriving at the key, in value per second.</param>
    /// <param name="outTangent">Slope leaving the key, in value per second.</param>
    public Keyframe(float time, float value, float inTangent, float outTangent)
        : this(time, value, inTangent, outTangent, DefaultWeight, DefaultWeight, WeightedMode.None)
    {
    }

    /// <summary>Creates a key with slopes and handle weights.</summary>
    /// <param name="time">Time of the key in seconds.</param>
    /// <param name="value">Value of the curve at <paramref name="time"/>.</param>
    /// <param name="inTangent">Slope arriving at the key, in value per second.</param>
    /// <param name="outTangent">Slope leaving the key, in value per second.</param>
    /// <param name="inWeight">Incoming handle length as a fraction of the span to the previous key.</param>
    /// <param name="outWeight">Outgoing handle length as a fraction of the span to the next key.</param>
    /// <param name="weightedMode">
    /// Sides whose weights take effect. Defaults to <see cref="WeightedMode.Both"/>, since passing weights
    /// means they are meant to be used.
    /// </param>
    public Keyframe(
        float time,
        float value,
        float inTangent,
        float outTangent,
        float inWeight,
        float outWeight,
        WeightedMode weightedMode = WeightedMode.Both)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
        InWeight = inWeight;
        OutWeight = outWeight;
        WeightedMode = weightedMode;
    }

    /// <summary>Time of the key in seconds.</summary>
    public float Time { get; set; }

    /// <summary>Value of the curve at <see cref="Time"/>.</summary>
    public float Value { get; set; }

    /// <summary>Slope arriving at the key from the previous key, in value per second.</summary>
    public float InTangent { get; set; }

    /// <summary>Slope leaving the key towards the next key, in value per second.</summary>
    public float OutTangent { get; set; }

    /// <summary>
    /// Incoming handle length as a fraction of the time span to the previous key. Used only when
    /// <see cref="WeightedMode"/> includes <see cref="Animation.WeightedMode.In"/>; clamped to [0, 1] when evaluated.
    /// </summary>
    public float InWeight { get; set; }

    /// <summary>
    /// Outgoing handle length as a fraction of the time span to the next key. Used only when
    /// <see cref="WeightedMode"/> includes <see cref="Animation.WeightedMode.Out"/>; clamped to [0, 1] when evaluated.
    /// </summary>
    public float OutWeight { get; set; }

    /// <summary>Which of <see cref="InWeight"/> and <see cref="OutWeight"/> take effect.</summary>
    public WeightedMode WeightedMode { get; set; }
}
