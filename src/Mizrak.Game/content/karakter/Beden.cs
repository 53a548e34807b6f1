using Mizrak.Engine.Animation;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Karakter;

/// <summary>One built body of a character: its model with the animation controller and clip player, its hands and
/// their anchors, and (on the normal body) its skin switcher.</summary>
public sealed class Beden
{
    public GameObject Model = null!;
    public Animator Animator = null!;
    public ClipPlayer Anim = null!;
    public Transform SolEl = null!, SagEl = null!, SolKonum = null!, SagKonum = null!;
    /// <summary>The bone under which the skins' accessories hang (the chest).</summary>
    public Transform AksesuarKabi = null!;
    public SkinDegistirme? Skin;
}
