namespace Mizrak.Game;

// The reward of a kill by the player.
public sealed partial class OyunKontrol
{
    /// <summary>A kill by the player is felt: the camera shakes.</summary>
    public void RewardWordCagir() => KameraTakip.kt.Shake();
}
