using System.Numerics;

namespace Mizrak.Engine.UI;

/// <summary>The screen box that the masks above a graphic leave visible; <see cref="None"/> clips nothing.</summary>
internal readonly struct UiClip
{
    /// <summary>True when a mask applies.</summary>
    public readonly bool Active;
    /// <summary>The visible box in screen pixels (origin bottom left, y up); meaningful when <see cref="Active"/>.</summary>
    public readonly Rect Box;

    UiClip(Rect box)
    {
        Active = true;
        Box = box;
    }

    public static UiClip None => default;

    /// <summary>The screen bounding box of a laid-out rectangle.</summary>
    public static UiClip Of(in UiGeometry geometry)
    {
        var a = geometry.ToScreenPoint(Vector2.Zero);
        var b = geometry.ToScreenPoint(new Vector2(geometry.Size.X, 0));
        var c = geometry.ToScreenPoint(new Vector2(0, geometry.Size.Y));
        var d = geometry.ToScreenPoint(geometry.Size);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiClip(new Rect(min, max - min));
    }

    /// <summary>True when a mask applies and leaves nothing visible.</summary>
    public bool IsEmpty => Active && (Box.Width <= 0f || Box.Height <= 0f);

    /// <summary>The box both clips leave visible.</summary>
    public UiClip Intersect(in UiClip other)
    {
        if (!Active) return other;
        if (!other.Active) return this;
        var min = Vector2.Max(Box.Min, other.Box.Min);
        var max = Vector2.Max(min, Vector2.Min(Box.Max, other.Box.Max));
        return new UiClip(new Rect(min, max - min));
    }

    /// <summary>True when the point is visible through this clip.</summary>
    public bool Contains(Vector2 point) => !Active || Box.Contains(point);

    /// <summary>True when some of <paramref name="other"/>'s box is visible through this clip.</summary>
    public bool Overlaps(in UiClip other) =>
        !Active || (other.Box.X < Box.Max.X && other.Box.Max.X > Box.X && other.Box.Y < Box.Max.Y && other.Box.Max.Y > Box.Y);
}
