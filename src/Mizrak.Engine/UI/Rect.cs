using System.Numerics;

namespace Mizrak.Engine.UI;

/// <summary>An axis-aligned rectangle in pixels (origin bottom left, y up).</summary>
/// <param name="X">Left edge.</param>
/// <param name="Y">Bottom edge.</param>
/// <param name="Width">Width; negative when the anchors and size make the rectangle turn inside out.</param>
/// <param name="Height">Height; negative when the anchors and size make the rectangle turn inside out.</param>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>Creates a rectangle from its bottom-left corner and its size.</summary>
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    /// <summary>The bottom-left corner.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The top-right corner.</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    /// <summary>The centre.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>True when <paramref name="point"/> lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;
}

/// <summary>One axis of a UI rectangle.</summary>
public enum RectAxis
{
    /// <summary>The x axis (width).</summary>
    Horizontal,
    /// <summary>The y axis (height).</summary>
    Vertical,
}
