namespace Mizrak.Engine.Animation;

/// <summary>A bool parameter of an <see cref="AnimatorController"/> and the value each animator starts with.</summary>
/// <param name="Name">Name the game sets it by (<see cref="Animator.SetBool"/>); names are compared exactly.</param>
/// <param name="DefaultValue">The value of a fresh animator.</param>
public readonly record struct AnimatorParameter(string Name, bool DefaultValue);
