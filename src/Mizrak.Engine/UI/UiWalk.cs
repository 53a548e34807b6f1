using System.Numerics;
using Mizrak.Engine.Rendering;

namespace Mizrak.Engine.UI;

/// <summary>What a walk over the UI does with each enabled graphic, in drawing order.</summary>
internal interface IUiVisitor
{
    void Visit(Graphic graphic, in UiGeometry geometry);
}

/// <summary>
/// Visits every enabled graphic on an active object of every enabled canvas, back to front: canvases by sort order,
/// then hierarchy order, an object's graphics before its children's. Objects without a rectangle are skipped with
/// everything below them. The visitor is a struct so that the walk allocates nothing.
/// </summary>
internal static class UiWalk
{
    public static void Run<TVisitor>(List<Canvas> sortedCanvases, ScreenInfo screen, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        var root = UiGeometry.Screen(screen);
        for (int i = 0; i < sortedCanvases.Count; i++)
        {
            var canvas = sortedCanvases[i];
            if (canvas.IsActiveAndEnabled) VisitObject(canvas.GameObject, root, ref visitor);
        }
    }

    static void VisitObject<TVisitor>(GameObject obj, in UiGeometry geometry, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        var components = obj.components;
        for (int i = 1; i < components.Count; i++)
            if (components[i] is Graphic g && g.IsActiveAndEnabled) visitor.Visit(g, geometry);
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy) continue;
            var rect = RectOf(child);
            if (rect != null) VisitObject(child, UiLayout.Child(geometry, rect), ref visitor);
        }
    }

    /// <summary>The rectangle of a UI child, or null when it has none or is a canvas of its own.</summary>
    static RectTransform? RectOf(GameObject obj)
    {
        RectTransform? rect = null;
        var components = obj.components;
        for (int i = 1; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is Canvas) return null;
            if (c is RectTransform r) rect ??= r;
        }
        return rect;
    }
}

/// <summary>Finds the top-most raycast target under a point: the last one in drawing order.</summary>
internal struct HitVisitor(Vector2 point) : IUiVisitor
{
    public Graphic? Hit;

    public void Visit(Graphic graphic, in UiGeometry geometry)
    {
        if (graphic.RaycastTarget && geometry.Contains(point)) Hit = graphic;
    }
}

/// <summary>Appends every graphic's draw item.</summary>
internal readonly struct DrawVisitor(List<UiDrawItem> items) : IUiVisitor
{
    public void Visit(Graphic graphic, in UiGeometry geometry) => graphic.AppendDrawItem(items, geometry);
}
