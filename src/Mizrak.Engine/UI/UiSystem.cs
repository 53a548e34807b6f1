using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;

namespace Mizrak.Engine.UI;

/// <summary>
/// Routes the pointer to the UI and draws the canvases. Every runtime has one, run before the updates
/// (<see cref="RuntimePhase.BeforeUpdate"/>), so behaviours already see in their Update whether this frame's press went
/// to the UI; the canvases' draw items are appended by <see cref="SceneDrawSystem"/> after the meshes.
/// </summary>
/// <remarks>
/// A press goes to the top-most raycast target under the pointer (canvas sort order, then hierarchy order: later
/// siblings and children over earlier ones and parents) and from it to the nearest enabled control on its object or
/// above. A target with no control, such as a full-screen image, still takes the press, so nothing under it gets it.
/// A control clicks when the press is released over the same control. The mouse wheel goes to the nearest
/// <see cref="ScrollArea"/> at or above the graphic under the pointer. Ignores what has no enabled, active graphic.
/// </remarks>
public sealed class UiSystem : IRuntimeSystem
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = new(8);
    long nextSequence;
    Selectable? pressed;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>True when the pointer is over a raycast target of the UI in this frame.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>True in the frame in which the pointer went down over a raycast target: the press belongs to the UI.</summary>
    public bool PointerConsumedThisFrame { get; private set; }

    /// <summary>True from the frame a press went down over the UI up to and including the frame it is released, so
    /// that a drag that began on the UI can be told apart from one that began on the game.</summary>
    public bool IsPressOnUi { get; private set; }

    /// <summary>The input field that takes typing, or null.</summary>
    public InputField? FocusedInputField { get; private set; }

    /// <summary>The top-most raycast target at a screen point (pixels, origin bottom left), or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        SortCanvases();
        var visitor = new HitVisitor(screenPoint);
        UiWalk.Run(canvases, runtime.Screen, ref visitor);
        return visitor.Hit;
    }

    /// <inheritdoc/>
    public void Run(Runtime runtime)
    {
        var input = runtime.Input;
        var point = input.PointerPosition;
        var hit = Raycast(point);
        IsPointerOverUi = hit != null;
        PointerConsumedThisFrame = input.PointerDown && hit != null;
        if (!input.PointerHeld && !input.PointerUp) IsPressOnUi = false;
        if (pressed != null && !pressed.IsAlive) pressed = null; // destroyed while held

        if (input.PointerDown) Press(hit, point);
        else if (input.PointerUp) Release(hit);
        else if (input.PointerHeld && pressed != null && pressed.IsActiveAndEnabled)
        {
            pressed.IsPointerInside = ControlOf(hit) == pressed;
            pressed.PointerDragged(point);
        }
        if (input.WheelDelta != 0f && hit != null) ScrollAreaOf(hit)?.Wheel(input.WheelDelta);
        UpdateFocus();
    }

    /// <summary>The nearest enabled scroll area on the hit graphic's object or above it (past other controls), up to
    /// its canvas: the wheel scrolls a list whatever part of it is under the pointer.</summary>
    static ScrollArea? ScrollAreaOf(Graphic hit) => NearestUp<ScrollArea>(hit);

    void Press(Graphic? hit, Vector2 point)
    {
        IsPressOnUi = hit != null;
        var control = ControlOf(hit);
        if (FocusedInputField != null && FocusedInputField != control) EndEdit();
        if (control == null) return;
        if (!control.Interactable)
        {
            control.PointerRefused();
            return;
        }
        pressed = control;
        control.PointerPressed(this, point);
    }

    void Release(Graphic? hit)
    {
        var control = pressed;
        if (control == null) return;
        pressed = null;
        control.PointerReleased(ControlOf(hit) == control);
    }

    /// <summary>The nearest enabled control on the hit graphic's object or above it, up to its canvas.</summary>
    static Selectable? ControlOf(Graphic? hit) => hit == null ? null : NearestUp<Selectable>(hit);

    /// <summary>The nearest enabled <typeparamref name="T"/> on the hit graphic's object or above it, up to its canvas.</summary>
    static T? NearestUp<T>(Graphic hit) where T : Selectable
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var obj = t.GameObject;
            var found = obj.GetComponent<T>();
            if (found != null && found.IsActiveAndEnabled) return found;
            if (obj.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    internal void Focus(InputField field)
    {
        if (FocusedInputField == field) return;
        if (FocusedInputField != null) EndEdit();
        FocusedInputField = field;
        field.BeginEdit(runtime.Time.Time);
    }

    void EndEdit()
    {
        var field = FocusedInputField!;
        FocusedInputField = null;
        field.EndEdit();
    }

    void UpdateFocus()
    {
        var field = FocusedInputField;
        if (field == null) return;
        if (!field.IsAlive)
        {
            field.DropFocus();
            FocusedInputField = null;
        }
        else if (!field.IsActiveAndEnabled || !field.Interactable || field.Edit(runtime.Input, runtime.Time.Time)) EndEdit();
    }

    /// <summary>Appends the draw items of every canvas, back to front.</summary>
    internal void AppendDrawItems(List<UiDrawItem> items)
    {
        SortCanvases();
        var visitor = new DrawVisitor(items);
        UiWalk.Run(canvases, runtime.Screen, ref visitor);
    }

    internal void AddCanvas(Canvas canvas)
    {
        canvas.sequence = nextSequence++;
        canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Insertion sort by sort order, then by arrival: nearly always already in order, and allocation-free.</summary>
    void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && Before(c, canvases[j]))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    static bool Before(Canvas a, Canvas b) => a.SortOrder < b.SortOrder || (a.SortOrder == b.SortOrder && a.sequence < b.sequence);

    /// <inheritdoc/>
    public void SceneUnloaded()
    {
        canvases.Clear();
        FocusedInputField?.DropFocus();
        FocusedInputField = null;
        pressed = null;
        IsPointerOverUi = PointerConsumedThisFrame = IsPressOnUi = false;
    }
}
