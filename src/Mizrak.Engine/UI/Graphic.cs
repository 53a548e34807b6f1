using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>
/// Something a canvas draws in its object's rectangle. Graphics draw in hierarchy order, so later siblings and
/// children lie over earlier ones; an enabled graphic on an active object with <see cref="RaycastTarget"/> set takes
/// the presses that land on it, whatever its colour.
/// </summary>
public abstract class Graphic : Behaviour
{
    internal Selectable? tintSource;

    static Graphic()
    {
        AnimatedProperties.Register<Graphic>(AnimatedProperty.ColorR, static (g, v) => g.color.R = v);
        AnimatedProperties.Register<Graphic>(AnimatedProperty.ColorG, static (g, v) => g.color.G = v);
        AnimatedProperties.Register<Graphic>(AnimatedProperty.ColorB, static (g, v) => g.color.B = v);
        AnimatedProperties.Register<Graphic>(AnimatedProperty.ColorA, static (g, v) => g.color.A = v);
    }

    Color color = Color.White;

    /// <summary>The colour (alpha included); a graphic of alpha 0 is not drawn but still takes presses.</summary>
    public Color Color { get => color; set => color = value; }

    /// <summary>Whether the graphic takes presses (and hides what lies under it from them). On by default.</summary>
    public bool RaycastTarget { get; set; } = true;

    internal override void OnAwakeInternal()
    {
        // A control added before its graphic on the same object takes the graphic as its look when it comes.
        var control = GetComponent<Selectable>();
        if (control != null && control.TargetGraphic == null) control.TargetGraphic = this;
    }

    /// <summary>The colour to draw in: the own colour, tinted by the control whose look this graphic is.</summary>
    internal Color DrawColor
    {
        get
        {
            var c = color;
            if (tintSource is not { } control || !control.IsActiveAndEnabled) return c;
            var t = control.CurrentTint;
            return new Color(c.R * t.R, c.G * t.G, c.B * t.B, c.A * t.A);
        }
    }

    /// <summary>Appends what this graphic shows at <paramref name="geometry"/> to the frame's UI items.</summary>
    internal abstract void AppendDrawItem(List<UiDrawItem> items, in UiGeometry geometry);
}
