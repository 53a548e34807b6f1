namespace Mizrak.Engine.Animation;

/// <summary>
/// One condition of an <see cref="AnimatorTransition"/>: a bool parameter of the controller having a value.
/// Every condition of a transition must hold for it to be taken.
/// </summary>
/// <param name="Parameter">Name of the bool parameter, as declared with <see cref="AnimatorControllerBuilder.Bool"/>.</param>
/// <param name="Value">The value the parameter must have.</param>
public readonly record struct AnimatorCondition(string Parameter, bool Value)
{
    /// <summary>Holds while the parameter <paramref name="parameter"/> is true.</summary>
    public static AnimatorCondition IsTrue(string parameter) => new(parameter, true);

    /// <summary>Holds while the parameter <paramref name="parameter"/> is false.</summary>
    public static AnimatorCondition IsFalse(string parameter) => new(parameter, false);

    /// <inheritdoc/>
    public override string ToString() => Value ? Parameter : "!" + Parameter;
}
