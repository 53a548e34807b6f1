using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;

namespace Mizrak.Game.Rewards;

/// <summary>
/// Makes a UI strip follow its transform's local position: the reel clips move the local position, which a UI
/// rectangle does not use, so after the clips have been sampled the rectangle's anchored position is set to its x and y.
/// </summary>
public sealed class SeritKonumu : Behaviour
{
    RectTransform rect = null!;

    protected override void Awake() => rect = GetComponent<RectTransform>()!;

    protected override void LateUpdate()
    {
        var konum = Transform.LocalPosition;
        rect.AnchoredPosition = new Vector2(konum.X, konum.Y);
    }
}
