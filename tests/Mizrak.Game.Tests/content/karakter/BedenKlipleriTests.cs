/*
 * Runs the player and a bot through their clips on both bodies and collects the runtime's log
 * lines, which must stay empty. A clip that cannot find the part it animates shows up there as a
 * warning, not as an exception. The second test uses the same log check on two kills made in one
 * frame.
 */
using Mizrak.Game.Tests.Characters;
using Xunit;

namespace Mizrak.Game.Tests.Content.Karakter;

/// <summary>The clips of a character's two bodies find everything they animate.</summary>
public sealed class BedenKlipleriTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void EveryClipOfEitherBodyBindsWithoutAWarning(bool oyuncu, bool amongUs)
    {
        var oyun = KarakterSahnesi.Bos();
        var bot = oyun.Botlar((0, 12, 180))[0];
        var uyarilar = new List<string>();
        oyun.Runtime.LogWritten += uyarilar.Add;
        var mzc = oyuncu ? oyun.Oyuncu().Mizrak() : bot.Mizrak();
        if (amongUs)
        {
            if (oyuncu) oyun.OyuncuHareket().AmongUsGec(false);
            else bot.AmongUsGec();
        }
        oyun.BolumuBaslat();
        oyun.Sure(0.5f);

        mzc.BuyumeAyar(); // the growth pulse on the worn body
        var animator = oyuncu ? oyun.OyuncuHareket().animator : bot.animator;
        // The switch has to move the animator reference too, or the dance below would play on the
        // hidden body.
        Assert.Same(amongUs ? mzc.amongAnim.GameObject : mzc.adamAnim.GameObject, animator.GameObject);
        oyun.Sure(0.2f);
        animator.SetBool("Dans", true);
        oyun.Sure(0.5f);

        Assert.Empty(uyarilar);
    }

    [Fact]
    public void ABotImpaledInTheFrameItsOwnSpearKillsStillKillsButDoesNotGrowAndNothingWarns()
    {
        var oyun = KarakterSahnesi.Bos();
        var botlar = oyun.Botlar((0, 12, 180), (-10, 9.7f, 90), (8, -8, 0));
        oyun.BolumuBaslat();
        oyun.Sure(0.5f);
        var (olduren, kurban, son) = (botlar[0], botlar[1], botlar[2]);
        var uyarilar = new List<string>();
        oyun.Runtime.LogWritten += uyarilar.Add;
        // Read from the victim but also used as the killer's starting size below, so it relies on
        // the bots starting equally large.
        float olcek = kurban.Mizrak().adam.LocalScale.X;

        // Both hits fall in one frame: the victim is already struck when its own spear kills the
        // third bot.
        oyun.Cercevede(() =>
        {
            olduren.Mizrak().BotCarpisma(kurban.Transform.ForTipZone(olduren));
            kurban.Mizrak().BotCarpisma(son.Transform.ForTipZone(kurban));
        });

        Assert.True(kurban.oldu && son.oldu);
        Assert.Equal(olcek, kurban.Mizrak().adam.LocalScale.X);
        Assert.Equal(olcek + olduren.Mizrak().buyume, olduren.Mizrak().adam.LocalScale.X, 4);
        oyun.Sure(0.5f);
        Assert.Empty(uyarilar);
    }
}
