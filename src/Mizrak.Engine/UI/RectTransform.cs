using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>
/// The rectangle of a UI object, laid out inside its parent's rectangle (a canvas: the whole screen). Anchors pick
/// points of the parent as fractions of its size; when they coincide the rectangle is <see cref="SizeDelta"/> big,
/// when they are apart it spans the parent's part between them plus <see cref="SizeDelta"/>. The object's
/// <see cref="Transform"/> adds scale (x, y) and rotation about the <see cref="Pivot"/>, and they carry over to every
/// rectangle below. Pixels have their origin at the bottom left, y up. The transform's local position is not used.
/// </summary>
/// <remarks>Positions are computed from the current values whenever they are asked for, so they follow the screen
/// size, the parents and animations at once. A rectangle that is not under a canvas lays out against the screen but
/// is not drawn.</remarks>
public sealed class RectTransform : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);

    static RectTransform()
    {
        AnimatedProperties.Register<RectTransform>(AnimatedProperty.AnchoredPositionX, static (r, v) => r.anchoredPosition.X = v);
        AnimatedProperties.Register<RectTransform>(AnimatedProperty.AnchoredPositionY, static (r, v) => r.anchoredPosition.Y = v);
        AnimatedProperties.Register<RectTransform>(AnimatedProperty.SizeDeltaX, static (r, v) => r.sizeDelta.X = v);
        AnimatedProperties.Register<RectTransform>(AnimatedProperty.SizeDeltaY, static (r, v) => r.sizeDelta.Y = v);
    }

    /// <summary>The lower-left anchor as fractions of the parent's size; (0.5, 0.5) by default.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => anchorMin = value; }

    /// <summary>The upper-right anchor as fractions of the parent's size; (0.5, 0.5) by default.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => anchorMax = value; }

    /// <summary>The point of the rectangle, as fractions of its size, that is placed, scaled and turned about; (0.5, 0.5) by default.</summary>
    public Vector2 Pivot { get => pivot; set => pivot = value; }

    /// <summary>Offset in pixels of the pivot from the anchors' reference point (the point between the anchors at the
    /// pivot's fractions).</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => anchoredPosition = value; }

    /// <summary>Size in pixels added to the span between the anchors: the whole size when the anchors coincide; (100, 100) by default.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => sizeDelta = value; }

    /// <summary>The rectangle in its parent's unscaled pixels, measured from the parent rectangle's bottom-left
    /// corner, before this object's own scale and rotation. A canvas's rectangle is the screen.</summary>
    public Rect Rect
    {
        get
        {
            var screen = Runtime.Screen;
            if (GameObject.GetComponent<Canvas>() != null) return new Rect(0, 0, screen.Width, screen.Height);
            var parent = Transform.Parent == null ? UiGeometry.Screen(screen) : UiLayout.GeometryOf(Transform.Parent, screen);
            return UiLayout.LocalRect(parent.Size, this);
        }
    }

    /// <summary>The centre on the screen, in pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var g = Geometry;
            return g.ToScreenPoint(g.Size * 0.5f);
        }
    }

    /// <summary>Width and height on the screen, in pixels, after every scale above and on this object.</summary>
    public Vector2 ScreenSize
    {
        get
        {
            var g = Geometry;
            return g.Size * g.AxisScale;
        }
    }

    /// <summary>What <see cref="ScreenCenter"/>, <see cref="ScreenSize"/> and the size of <see cref="Rect"/> give, from
    /// one layout of the chain of parents instead of one each: for a caller that reads them together every frame.</summary>
    public void GetScreenPlacement(out Vector2 center, out Vector2 size, out Vector2 rectSize)
    {
        var g = Geometry;
        center = g.ToScreenPoint(g.Size * 0.5f);
        size = g.Size * g.AxisScale;
        rectSize = g.Size;
    }

    /// <summary>Counter-clockwise turn on the screen in degrees, after every rotation above and on this object.</summary>
    public float ScreenRotation => Geometry.RotationDegrees;

    /// <summary>Writes the four corners on the screen into <paramref name="corners"/>: bottom left, top left, top
    /// right, bottom right (of the unturned rectangle).</summary>
    /// <exception cref="ArgumentException"><paramref name="corners"/> holds fewer than four points.</exception>
    public void GetScreenCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners need a span of at least four points.", nameof(corners));
        var g = Geometry;
        corners[0] = g.ToScreenPoint(Vector2.Zero);
        corners[1] = g.ToScreenPoint(new Vector2(0, g.Size.Y));
        corners[2] = g.ToScreenPoint(g.Size);
        corners[3] = g.ToScreenPoint(new Vector2(g.Size.X, 0));
    }

    /// <summary>True when the screen point lies on the rectangle as drawn, scale and rotation included. A rectangle
    /// scaled to nothing contains no point.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => Geometry.Contains(screenPoint);

    /// <summary>
    /// Maps a screen point into this rectangle's own unscaled pixels, measured from its bottom-left corner.
    /// False when the rectangle is scaled to nothing, so that no screen point maps back.
    /// </summary>
    public bool TryScreenToRectPoint(Vector2 screenPoint, out Vector2 rectPoint) => Geometry.TryToLocal(screenPoint, out rectPoint);

    /// <summary>Makes the rectangle <paramref name="size"/> pixels long on <paramref name="axis"/>, keeping its anchors,
    /// by setting that part of <see cref="SizeDelta"/>.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = Transform.Parent == null ? UiGeometry.Screen(Runtime.Screen) : UiLayout.GeometryOf(Transform.Parent, Runtime.Screen);
        if (axis == RectAxis.Horizontal) sizeDelta.X = size - parent.Size.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = size - parent.Size.Y * (anchorMax.Y - anchorMin.Y);
    }

    internal UiGeometry Geometry => UiLayout.GeometryOf(Transform, Runtime.Screen);
}
