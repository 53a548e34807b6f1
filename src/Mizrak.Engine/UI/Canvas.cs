using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>
/// The root of a screen-space UI: its rectangle is the whole screen in pixels, whatever its own transform or
/// rectangle say, and it draws the graphics below it in hierarchy order. Of several canvases, a higher
/// <see cref="SortOrder"/> draws on top and takes presses first; equal orders draw in the order the canvases came to
/// life. A canvas further down another canvas's hierarchy is drawn as a canvas of its own, not as part of the other.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal long sequence;

    /// <summary>Place among the canvases: higher on top. 0 by default.</summary>
    public int SortOrder { get; set; }

    internal override void OnAwakeInternal() => Runtime.GetSystem<UiSystem>()?.AddCanvas(this);

    internal override void OnDestroyInternal() => Runtime.GetSystem<UiSystem>()?.RemoveCanvas(this);
}
