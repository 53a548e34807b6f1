using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;

namespace Mizrak.Game.Game;

/// <summary>On the world map's screen: the parts of it the controller works with. The screen is built the first time
/// it is used (see <see cref="OyunKontrol.worldProgressionKurucu"/>), so these live with it rather than on the
/// controller.</summary>
public sealed class HaritaEkrani : Behaviour
{
    /// <summary>The map's close button.</summary>
    public GameObject kapaButon = null!;
    /// <summary>The transform whose children are the map's markers, in order along the path, all hidden when built.</summary>
    public Transform goruntu = null!;
    /// <summary>The scroll bar that moves the map's picture.</summary>
    public Scrollbar scroll = null!;
    /// <summary>The pin on the map's picture that marks the player's place.</summary>
    public RectTransform? burasi;
}
