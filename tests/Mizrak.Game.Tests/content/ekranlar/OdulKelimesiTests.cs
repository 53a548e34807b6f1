/*
 * Asks for a reward word, then asks again while it shows, and expects the first word and colour to
 * stay until the clip ends.
 */
using Mizrak.Engine.Animation;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Game.Tests.Content.Ekranlar;

public sealed class OdulKelimesiTests
{
    [Fact]
    public void AWordRequestedWhileTheLastOneShowsKeepsTheLastWordAndColour()
    {
        var oyun = EkranOyunu.Basla();
        var kelime = oyun.Ok.rewardWordObje;
        var yazi = kelime.GetComponent<Text>()!;
        oyun.Ok.RewardWordCagir();
        Assert.Contains(yazi.Value, oyun.Ok.rewardKelimeList);
        Assert.True(kelime.GetComponent<ClipPlayer>()!.IsPlaying);
        var ilkKelime = yazi.Value;
        var ilkRenk = yazi.Color;
        // The repeats come 0.1 s apart, up to 0.6 s after the first call, so they must land while
        // its clip still runs.
        for (int i = 0; i < 6; i++)
        {
            oyun.Host.Run(0.1f);
            oyun.Ok.RewardWordCagir();
            Assert.Equal(ilkKelime, yazi.Value);
            Assert.Equal(ilkRenk, yazi.Color);
        }
        oyun.Host.Run(1.5f);
        Assert.False(kelime.GetComponent<ClipPlayer>()!.IsPlaying);
        Assert.Equal(0f, kelime.Transform.LocalScale.X, 3); // gone again once its clip has run
    }
}
