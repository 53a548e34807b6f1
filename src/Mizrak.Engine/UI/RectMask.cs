using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.UI;

/// <summary>
/// Clips what lies below it to its rectangle: the graphics of the descendants of the object it sits on are drawn only
/// inside the screen box of the object's rectangle, and a press outside that box does not reach them. The object's
/// own graphics are not clipped, so a frame can sit on the masked object. Masks inside masks clip to both. The box is
/// axis-aligned on the screen: under a rotation it is the rectangle's bounding box. A disabled mask clips nothing.
/// </summary>
public sealed class RectMask : Behaviour
{
}
