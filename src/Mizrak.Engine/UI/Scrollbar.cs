using System.Numerics;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>Which way a scrollbar's value grows.</summary>
public enum ScrollbarDirection
{
    /// <summary>0 at the left end, 1 at the right end.</summary>
    LeftToRight,
    /// <summary>0 at the bottom end, 1 at the top end.</summary>
    BottomToTop,
}

/// <summary>
/// A handle that slides along its parent rectangle (the sliding area, usually a child of the scrollbar). The handle
/// covers <see cref="Size"/> of the area and sits at <see cref="Value"/> of the remaining travel; the scrollbar sets
/// the handle's anchors to show it. Dragging the handle moves it with the pointer; a press on the scrollbar beside the
/// handle brings the handle's centre to the pointer and drags from there.
/// </summary>
public sealed class Scrollbar : Selectable
{
    RectTransform? handle;
    ScrollbarDirection direction;
    float value;
    float size = 0.2f;
    float grabOffset;

    /// <summary>The sliding handle; its parent's rectangle is the area it slides in.</summary>
    public RectTransform? Handle
    {
        get => handle;
        set
        {
            handle = value;
            UpdateHandle();
        }
    }

    /// <summary>Which way the value grows; <see cref="ScrollbarDirection.LeftToRight"/> by default.</summary>
    public ScrollbarDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateHandle();
        }
    }

    /// <summary>Position of the handle, in [0, 1] (NaN counts as 0). Setting a different value raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Fraction of the area the handle covers, in [0, 1]; 0.2 by default.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Clamp01(value);
            UpdateHandle();
        }
    }

    /// <summary>Raised with the new value whenever it changes. An instantiated copy gets its own list with the same
    /// listeners, those that are methods of objects inside the copied tree pointed at the copies.</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Sets <see cref="Value"/> without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    internal override void OnCloned(CloneMap map) => OnValueChanged = OnValueChanged.CopyFor(map);

    internal override void OnAwakeInternal()
    {
        base.OnAwakeInternal();
        UpdateHandle();
    }

    internal override void PointerPressed(UiSystem ui, Vector2 screenPoint)
    {
        base.PointerPressed(ui, screenPoint);
        grabOffset = 0f;
        if (handle != null && handle.ContainsScreenPoint(screenPoint) && TryAreaPoint(screenPoint, out float along, out _, out var area))
            grabOffset = along - Axis(UiLayout.LocalRect(area.Size, handle).Center);
        DragTo(screenPoint);
    }

    internal override void PointerDragged(Vector2 screenPoint) => DragTo(screenPoint);

    void DragTo(Vector2 screenPoint)
    {
        if (!TryAreaPoint(screenPoint, out float along, out float span, out _)) return;
        float travel = span * (1f - size);
        if (travel <= 0f) return;
        Set((along - grabOffset - span * size * 0.5f) / travel, notify: true);
    }

    /// <summary>The pointer along the sliding axis in the area's own pixels, and the area's length on that axis.</summary>
    bool TryAreaPoint(Vector2 screenPoint, out float along, out float span, out UiGeometry area)
    {
        along = span = 0f;
        area = default;
        if (handle?.Transform.Parent is not { } parent) return false;
        area = UiLayout.GeometryOf(parent, Runtime.Screen);
        if (!area.TryToLocal(screenPoint, out var local)) return false;
        along = Axis(local);
        span = Axis(area.Size);
        return true;
    }

    float Axis(Vector2 v) => direction == ScrollbarDirection.LeftToRight ? v.X : v.Y;

    void Set(float newValue, bool notify)
    {
        newValue = Clamp01(newValue);
        if (newValue == value) return;
        value = newValue;
        UpdateHandle();
        if (notify) OnValueChanged.Invoke(value);
    }

    void UpdateHandle()
    {
        if (handle == null) return;
        float min = value * (1f - size);
        float max = min + size;
        if (direction == ScrollbarDirection.LeftToRight)
        {
            handle.AnchorMin = new Vector2(min, 0f);
            handle.AnchorMax = new Vector2(max, 1f);
        }
        else
        {
            handle.AnchorMin = new Vector2(0f, min);
            handle.AnchorMax = new Vector2(1f, max);
        }
    }

    static float Clamp01(float v) => v >= 0f ? MathF.Min(v, 1f) : 0f;
}
