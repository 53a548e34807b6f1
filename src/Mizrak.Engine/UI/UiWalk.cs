using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>What a walk over the UI does with each enabled graphic, in drawing order, given the screen box the masks
/// above it leave visible (<see cref="UiClip.None"/> when there are none).</summary>
internal interface IUiVisitor
{
    void Visit(Graphic graphic, in UiGeometry geometry, in UiClip clip);
}

/// <summary>
/// Visits every enabled graphic on an active object of every enabled canvas, back to front: canvases by sort order,
/// then hierarchy order, an object's graphics before its children's. Objects without a rectangle are skipped with
/// everything below them; below an enabled <see cref="RectMask"/> the clip narrows to its rectangle's screen box.
/// The visitor is a struct so that the walk allocates nothing.
/// </summary>
internal static class UiWalk
{
    public static void Run<TVisitor>(List<Canvas> sortedCanvases, ScreenInfo screen, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        var root = UiGeometry.Screen(screen);
        for (int i = 0; i < sortedCanvases.Count; i++)
        {
            var canvas = sortedCanvases[i];
            if (canvas.IsActiveAndEnabled) VisitObject(canvas.GameObject, root, UiClip.None, ref visitor);
        }
    }

    static void VisitObject<TVisitor>(GameObject obj, in UiGeometry geometry, in UiClip clip, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        var components = obj.components;
        var below = clip;
        for (int i = 1; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Graphic g && g.IsActiveAndEnabled) visitor.Visit(g, geometry, clip);
            else if (c is RectMask m && m.IsActiveAndEnabled) below = clip.Intersect(UiClip.Of(geometry));
        }
        // Nothing below a mask that shows nothing can be seen or pressed.
        if (below.IsEmpty) return;
        var children = obj.Transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (!child.ActiveInHierarchy) continue;
            var rect = RectOf(child);
            if (rect != null) VisitObject(child, UiLayout.Child(geometry, rect), below, ref visitor);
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

    public void Visit(Graphic graphic, in UiGeometry geometry, in UiClip clip)
    {
        if (graphic.RaycastTarget && clip.Contains(point) && geometry.Contains(point)) Hit = graphic;
    }
}

/// <summary>Appends every graphic's draw item with its clip; an item wholly outside its clip is left out.</summary>
internal readonly struct DrawVisitor(List<UiDrawItem> items) : IUiVisitor
{
    public void Visit(Graphic graphic, in UiGeometry geometry, in UiClip clip)
    {
        if (!clip.Active)
        {
            graphic.AppendDrawItem(items, geometry);
            return;
        }
        if (!clip.Overlaps(UiClip.Of(geometry))) return;
        int first = items.Count;
        graphic.AppendDrawItem(items, geometry);
        for (int i = first; i < items.Count; i++)
        {
            var item = items[i];
            item.Clipped = true;
            item.Clip = clip.Box;
            items[i] = item;
        }
    }
}
