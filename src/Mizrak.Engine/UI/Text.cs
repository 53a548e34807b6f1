using Mizrak.Engine.Rendering;

namespace Mizrak.Engine.UI;

/// <summary>
/// A string drawn inside its object's rectangle, placed by <see cref="Alignment"/>; "\n" starts a new line and
/// nothing else wraps. The host measures and draws the glyphs.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";

    /// <summary>Creates black text.</summary>
    public Text() => Color = Color.Black;

    /// <summary>The string shown (null counts as empty). It is handed to the host as is, not copied.</summary>
    public string Value { get => value; set => this.value = value ?? ""; }

    /// <summary>Height of a line in the rectangle's own pixels; it scales with the vertical scale above. 24 by default.</summary>
    public float FontSize { get; set; } = 24f;

    /// <summary>Placement in the rectangle; centred by default.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Colour of the outline around the glyphs; transparent (none) by default.</summary>
    public Color OutlineColor { get; set; } = Color.Clear;

    /// <summary>Width of the outline in the rectangle's own pixels; it scales like <see cref="FontSize"/>.</summary>
    public float OutlineWidth { get; set; }

    internal override void AppendDrawItem(List<UiDrawItem> items, in UiGeometry geometry)
    {
        if (value.Length == 0) return;
        var color = DrawColor;
        bool outlined = OutlineWidth > 0f && OutlineColor.A > 0f;
        if (color.A <= 0f && !outlined) return;
        var scale = geometry.AxisScale;
        float fontSize = FontSize * scale.Y;
        if (fontSize <= 0f) return;
        items.Add(new UiDrawItem
        {
            Kind = UiDrawKind.Text,
            Center = geometry.ToScreenPoint(geometry.Size * 0.5f),
            Size = geometry.Size * scale,
            Rotation = geometry.RotationDegrees,
            Color = color,
            Fill = 1f,
            Text = value,
            FontSize = fontSize,
            Alignment = Alignment,
            OutlineColor = outlined ? OutlineColor : Color.Clear,
            OutlineWidth = outlined ? OutlineWidth * scale.Y : 0f,
        });
    }
}
