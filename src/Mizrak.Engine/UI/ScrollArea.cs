using System.Numerics;

namespace Mizrak.Engine.UI;

/// <summary>
/// A surface that scrolls the content of a <see cref="Scrollbar"/> by dragging and by the mouse wheel. The content is
/// taken to lie moved by −<see cref="Scrollbar.Value"/> × <see cref="Travel"/> along the scrollbar's axis, in this
/// surface's own units; a drag that began on the surface (or on a graphic below it with no control of its own) moves
/// the value so that the content follows the pointer, and a wheel notch over the surface or anything below it (its
/// controls included) adds <see cref="WheelStep"/>: turning the wheel away shows what lies further up, or right.
/// </summary>
public sealed class ScrollArea : Selectable
{
    Vector2 lastLocal;
    bool dragging;

    /// <summary>The scrollbar whose value the surface moves; nothing happens without one.</summary>
    public Scrollbar? Scrollbar { get; set; }

    /// <summary>How far the content moves over the whole scroll (value 0 to 1), in the surface's own units.</summary>
    public float Travel { get; set; } = 1f;

    /// <summary>The change of value per wheel notch.</summary>
    public float WheelStep { get; set; } = 0.05f;

    internal override void PointerPressed(UiSystem ui, Vector2 screenPoint)
    {
        base.PointerPressed(ui, screenPoint);
        dragging = TryLocal(screenPoint, out lastLocal);
    }

    internal override void PointerDragged(Vector2 screenPoint)
    {
        if (!dragging || !TryLocal(screenPoint, out var local)) return;
        var moved = local - lastLocal;
        lastLocal = local;
        if (Scrollbar == null || Travel <= 0f) return;
        float along = Scrollbar.Direction == ScrollbarDirection.LeftToRight ? moved.X : moved.Y;
        Scrollbar.Value -= along / Travel;
    }

    internal override void PointerReleased(bool overSelf)
    {
        base.PointerReleased(overSelf);
        dragging = false;
    }

    /// <summary>The wheel turned by <paramref name="notches"/> over the surface.</summary>
    internal void Wheel(float notches)
    {
        if (Scrollbar == null || !Interactable || !IsActiveAndEnabled) return;
        Scrollbar.Value += notches * WheelStep;
    }

    bool TryLocal(Vector2 screenPoint, out Vector2 local) => UiLayout.GeometryOf(Transform, Runtime.Screen).TryToLocal(screenPoint, out local);
}
