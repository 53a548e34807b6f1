using System.Numerics;
using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;

namespace Mizrak.Engine.UI;

/// <summary>How much of an image shows.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,
    /// <summary>The part from the left edge up to <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,
    /// <summary>The part from the bottom edge up to <see cref="Image.FillAmount"/> of the height.</summary>
    Vertical,
}

/// <summary>A sprite stretched over its object's rectangle, or a plain, optionally rounded, rectangle in its colour.</summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    static Image()
    {
        AnimatedProperties.Register<Image>(AnimatedProperty.FillAmount, static (i, v) => i.FillAmount = v);
    }

    /// <summary>The picture, tinted by <see cref="Graphic.Color"/>; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Which part shows, by <see cref="FillAmount"/>; <see cref="FillMethod.None"/> by default.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>The fraction shown by <see cref="FillMethod"/>, kept in [0, 1] (NaN counts as 0). 1 by default.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = value >= 0f ? MathF.Min(value, 1f) : 0f;
    }

    /// <summary>Corner radius of a plain rectangle in the rectangle's own pixels; it scales with the rectangle, and
    /// never exceeds half its shorter side. Sprites are drawn square-cornered.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws the sprite as large as fits in the rectangle with its own width-to-height ratio, kept at the
    /// pivot, instead of stretching it over the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    internal override void AppendDrawItem(List<UiDrawItem> items, in UiGeometry geometry)
    {
        var color = DrawColor;
        float fill = FillMethod == FillMethod.None ? 1f : fillAmount;
        if (color.A <= 0f || fill <= 0f) return;
        var size = geometry.Size;
        var center = size * 0.5f;
        if (PreserveAspect && Sprite != null && size.X > 0 && size.Y > 0)
        {
            float aspect = (float)Sprite.Texture.Width / Sprite.Texture.Height;
            var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
            var pivot = GetComponent<RectTransform>()?.Pivot ?? new Vector2(0.5f, 0.5f);
            center = pivot * size + (new Vector2(0.5f, 0.5f) - pivot) * fitted;
            size = fitted;
        }
        var scale = geometry.AxisScale;
        var screenSize = size * scale;
        if (screenSize.X <= 0f || screenSize.Y <= 0f) return;
        float radius = 0f;
        if (Sprite == null && CornerRadius > 0f)
            radius = MathF.Min(CornerRadius * MathF.Min(scale.X, scale.Y), MathF.Min(screenSize.X, screenSize.Y) * 0.5f);
        items.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Image,
            Center = geometry.ToScreenPoint(center),
            Size = screenSize,
            Rotation = geometry.RotationDegrees,
            Color = color,
            Sprite = Sprite,
            CornerRadius = radius,
            Fill = fill,
            FillVertical = FillMethod == FillMethod.Vertical,
        });
    }
}
