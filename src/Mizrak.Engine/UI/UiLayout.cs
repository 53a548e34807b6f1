using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>The anchoring maths: a rectangle inside its parent's, then the transform's scale and rotation about its pivot.</summary>
internal static class UiLayout
{
    /// <summary>The rectangle of <paramref name="rect"/> inside a parent rectangle of <paramref name="parentSize"/>,
    /// in the parent's unscaled pixels from its bottom-left corner.</summary>
    public static Rect LocalRect(Vector2 parentSize, RectTransform rect)
    {
        var anchorMin = rect.AnchorMin * parentSize;
        var span = (rect.AnchorMax - rect.AnchorMin) * parentSize;
        var size = span + rect.SizeDelta;
        var pivot = anchorMin + span * rect.Pivot + rect.AnchoredPosition;
        return new Rect(pivot - rect.Pivot * size, size);
    }

    /// <summary>The geometry of <paramref name="rect"/> laid out inside <paramref name="parent"/>.</summary>
    public static UiGeometry Child(in UiGeometry parent, RectTransform rect)
    {
        var r = LocalRect(parent.Size, rect);
        var t = rect.Transform;
        var s = t.LocalScale;
        var q = t.LocalRotation;
        Vector2 axisX, axisY;
        if (q == Quaternion.Identity)
        {
            axisX = new Vector2(s.X, 0);
            axisY = new Vector2(0, s.Y);
        }
        else
        {
            // Turns out of the screen plane foreshorten the rectangle, as seen from the front.
            var rx = Vector3.Transform(Vector3.UnitX, q);
            var ry = Vector3.Transform(Vector3.UnitY, q);
            axisX = new Vector2(rx.X, rx.Y) * s.X;
            axisY = new Vector2(ry.X, ry.Y) * s.Y;
        }
        var pivotOffset = rect.Pivot * r.Size;
        var pivot = r.Min + pivotOffset;
        // Scale and rotation act about the pivot: local p maps to pivot + (p - pivotOffset) along the turned axes.
        var local = new Matrix3x2(axisX.X, axisX.Y, axisY.X, axisY.Y, 0, 0)
        {
            Translation = pivot - pivotOffset.X * axisX - pivotOffset.Y * axisY,
        };
        return new UiGeometry(local * parent.ToScreen, r.Size);
    }

    /// <summary>
    /// The geometry of the object of <paramref name="t"/>: a canvas covers the screen; a rectangle lays out inside its
    /// parent's geometry; an object without a rectangle stands for the whole screen.
    /// </summary>
    public static UiGeometry GeometryOf(Transform t, ScreenInfo screen)
    {
        var obj = t.GameObject;
        if (obj.GetComponent<Canvas>() != null) return UiGeometry.Screen(screen);
        var rect = obj.GetComponent<RectTransform>();
        if (rect == null) return UiGeometry.Screen(screen);
        var parent = t.Parent == null ? UiGeometry.Screen(screen) : GeometryOf(t.Parent, screen);
        return Child(parent, rect);
    }
}
