using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>
/// A control that takes presses: the UI system hands it every press that lands on a graphic of its own object or of
/// an object below it (the nearest enabled control up the hierarchy wins). Its <see cref="TargetGraphic"/> shows its
/// state: darker while pressed with the pointer still over it, greyed while not interactable.
/// </summary>
public abstract class Selectable : Behaviour
{
    Graphic? targetGraphic;

    /// <summary>Whether the control reacts to presses. A control that does not still swallows the presses on it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the control's state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null && targetGraphic.tintSource == this) targetGraphic.tintSource = null;
            targetGraphic = value;
            if (value != null) value.tintSource = this;
        }
    }

    /// <summary>Multiplies the target graphic's colour while pressed with the pointer over the control.</summary>
    public Color PressedTint { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Multiplies the target graphic's colour while the control is not interactable: darker and half transparent.</summary>
    public Color DisabledTint { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while a press that began on the control is held.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while a held press that began on the control is over it (a release now would count as on it).</summary>
    public bool IsPointerInside { get; internal set; }

    internal Color CurrentTint => !Interactable ? DisabledTint : IsPressed && IsPointerInside ? PressedTint : Color.White;

    internal override void OnAwakeInternal() => TargetGraphic ??= GetComponent<Graphic>();

    internal override void ResetRuntimeState()
    {
        base.ResetRuntimeState();
        IsPressed = false;
        IsPointerInside = false;
    }

    /// <summary>A press went down on the control (it is interactable).</summary>
    internal virtual void PointerPressed(UiSystem ui, Vector2 screenPoint)
    {
        IsPressed = true;
        IsPointerInside = true;
    }

    /// <summary>A press went down on the control while it is not interactable: it takes no press, but may say why.</summary>
    internal virtual void PointerRefused() { }

    /// <summary>The press that began on the control moved, still held.</summary>
    internal virtual void PointerDragged(Vector2 screenPoint) { }

    /// <summary>The press that began on the control ended; <paramref name="overSelf"/> when it ended on the control.</summary>
    internal virtual void PointerReleased(bool overSelf)
    {
        IsPressed = false;
        IsPointerInside = false;
    }
}
