using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Animation;

/// <summary>
/// The float properties a <see cref="ClipPlayer"/> can drive, by component type and property name. The transform's
/// position, scale and Euler angles are built in; other components (the UI's rectangles, images and texts) register
/// theirs with <see cref="Register{T}"/>, typically from their static constructor, which the player runs before it
/// looks a type up.
/// </summary>
/// <remarks>
/// Look-ups walk up the base types of the bound component type, so a property registered on a base class is found
/// for every class derived from it. A setter is called once per curve per frame and must not allocate; it should set
/// only the named field and keep the others (read the struct, change one field, write it back).
/// </remarks>
public static class AnimatedProperties
{
    static readonly ConcurrentDictionary<(Type, string), Action<Component, float>> setters = new();

    static AnimatedProperties()
    {
        Register<Transform>(AnimatedProperty.LocalPositionX, static (t, v) => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; });
        Register<Transform>(AnimatedProperty.LocalPositionY, static (t, v) => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; });
        Register<Transform>(AnimatedProperty.LocalPositionZ, static (t, v) => { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; });
        Register<Transform>(AnimatedProperty.LocalScaleX, static (t, v) => { var s = t.LocalScale; s.X = v; t.LocalScale = s; });
        Register<Transform>(AnimatedProperty.LocalScaleY, static (t, v) => { var s = t.LocalScale; s.Y = v; t.LocalScale = s; });
        Register<Transform>(AnimatedProperty.LocalScaleZ, static (t, v) => { var s = t.LocalScale; s.Z = v; t.LocalScale = s; });
        // Euler angles are not set one axis at a time (see EulerTarget): the player gathers them per transform.
    }

    /// <summary>
    /// Makes <paramref name="propertyName"/> of components of type <typeparamref name="T"/> (and types derived from
    /// it) animatable. Registering the same type and name again replaces the setter.
    /// </summary>
    /// <typeparam name="T">The component type that holds the property.</typeparam>
    /// <param name="propertyName">Property name as clips bind it, such as <see cref="AnimatedProperty.ColorA"/>.</param>
    /// <param name="setter">Writes a sampled value into the component; called every frame, so it must not allocate.</param>
    /// <exception cref="ArgumentException"><paramref name="propertyName"/> is null or empty.</exception>
    /// <exception cref="ArgumentNullException"><paramref name="setter"/> is null.</exception>
    public static void Register<T>(string propertyName, Action<T, float> setter) where T : Component
    {
        ArgumentException.ThrowIfNullOrEmpty(propertyName);
        ArgumentNullException.ThrowIfNull(setter);
        setters[(typeof(T), propertyName)] = (component, value) => setter((T)component, value);
    }

    /// <summary>The setter for <paramref name="propertyName"/> on <paramref name="componentType"/> or its nearest base type.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2059", Justification = "Only component types come here, and Component's DynamicallyAccessedMembers keeps these members on every one of them and their bases.")]
    internal static bool TryGetSetter(Type componentType, string propertyName, out Action<Component, float> setter)
    {
        for (Type? t = componentType; t != null && t != typeof(object); t = t.BaseType)
        {
            // Components register from their static constructors; a type named only by typeof has not run its own yet.
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            if (setters.TryGetValue((t, propertyName), out setter!))
                return true;
        }

        setter = null!;
        return false;
    }
}
