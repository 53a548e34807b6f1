using Mizrak.Engine.Animation;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Game;

// The reward of a kill by the player.
public sealed partial class OyunKontrol
{
    /// <summary>
    /// A kill by the player is felt: a praise word pops up in a random bright colour (unless the last one is still
    /// showing, which keeps its word) and the camera shakes.
    /// </summary>
    public void RewardWordCagir()
    {
        if (rewardWordObje != null && rewardWordObje.GetComponent<ClipPlayer>() is { IsPlaying: false } klip
            && rewardKelimeList.Count > 0)
        {
            var yazi = rewardWordObje.GetComponent<Text>()!;
            yazi.Value = rewardKelimeList[Runtime.Random.Range(0, rewardKelimeList.Count)];
            yazi.Color = Color.FromHsv(Runtime.Random.Range(0f, 1f), 1f, 1f);
            if (Runtime.Random.Range(0, 2) == 0)
            {
                // Mirror the word's tilt so that consecutive words lean either way.
                var rect = rewardWordObje.Transform;
                rect.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -rect.LocalEulerAngles.Z);
            }
            klip.Play();
        }
        Ses.Cal(this, SesTuru.Ovgu);
        KameraTakip.kt.Shake();
    }
}
