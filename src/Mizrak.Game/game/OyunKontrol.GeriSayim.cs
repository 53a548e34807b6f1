using System.Collections;
using Mizrak.Engine.Loop;
using Mizrak.Engine.UI;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Game;

// The ticking of the respawn offer.
public sealed partial class OyunKontrol
{
    static readonly WaitForSeconds GeriSayimAdimi = new(1f);

    /// <summary>A tick every second while the respawn offer of <paramref name="respawnButon"/> stands: from the
    /// offer's first second to its last, and no more once the respawn was taken or the lose screen left.</summary>
    IEnumerator GeriSayimSesleri(Button respawnButon)
    {
        for (float kalan = RespawnSuresi; kalan > 0f; kalan -= 1f)
        {
            if (!respawnButon.Interactable || !loseObje.ActiveSelf) yield break;
            Ses.Cal(this, SesTuru.GeriSayim);
            yield return GeriSayimAdimi;
        }
    }
}
