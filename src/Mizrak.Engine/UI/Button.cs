using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>
/// A control that clicks: <see cref="OnClick"/> runs when a press that began on the button is released on it, while
/// the button is interactable, enabled and active. A press released elsewhere does nothing.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>The click's listeners. An instantiated copy of the button gets its own list with the same listeners,
    /// those that are methods of objects inside the copied tree pointed at the copies.</summary>
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Runs when a press lands on the button while it is not interactable (and is enabled and active), so
    /// that the screen can say why nothing happens. Copied as <see cref="OnClick"/> is.</summary>
    public UiEvent OnRefused { get; private set; } = new();

    /// <summary>Clicks the button from a key or a gamepad button: runs <see cref="OnClick"/> when the button is
    /// interactable, enabled and active, as a click with the pointer would.</summary>
    /// <returns>Whether the click ran.</returns>
    public bool Press()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        OnClick.Invoke();
        return true;
    }

    internal override void OnCloned(CloneMap map)
    {
        OnClick = OnClick.CopyFor(map);
        OnRefused = OnRefused.CopyFor(map);
    }

    internal override void PointerRefused() => OnRefused.Invoke();

    internal override void PointerReleased(bool overSelf)
    {
        base.PointerReleased(overSelf);
        if (overSelf && Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }
}
