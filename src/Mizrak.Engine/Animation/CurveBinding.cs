namespace Mizrak.Engine.Animation;

/// <summary>
/// One animated property of an <see cref="AnimationClip"/>: which object, component and property the
/// curve drives. Names are stored as given; resolving them to setters is left to the clip player.
/// </summary>
/// <param name="Path">
/// Path of the target object relative to the animated object, child names separated by '/'; empty for the
/// animated object itself.
/// </param>
/// <param name="ComponentType">Type of the component on the target object that holds the property.</param>
/// <param name="PropertyName">Property name with its field, such as "localPosition.x" (see <see cref="AnimatedProperty"/>).</param>
/// <param name="Curve">The curve sampled for the property's value.</param>
public readonly record struct CurveBinding(string Path, Type ComponentType, string PropertyName, AnimationCurve Curve)
{
    /// <summary>Whether this binding targets the same property as the given path, type and name (ordinal, exact type).</summary>
    internal bool Targets(string path, Type componentType, string propertyName) =>
        ComponentType == componentType
        && string.Equals(Path, path, StringComparison.Ordinal)
        && string.Equals(PropertyName, propertyName, StringComparison.Ordinal);
}
