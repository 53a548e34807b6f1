/*
 * Checks the stored money against the label that shows it, which may differ while an animation
 * runs. Each test puts a known amount into the store before the host starts, begins a money change
 * on the game controller, and reads both values as frames pass. The last test pushes money and
 * level to the integer limit.
 */
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class ParaTests
{
    [Fact]
    public void PickedUpCoinCountsHalfASecondLaterAndIsStoredAtOnce()
    {
        var kayit = BolumYasamiTests.Donen(2);
        kayit.SetInt("Para", 41);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.Ok.BolumStart();
        oyun.Ok.StartCoroutine(oyun.Ok.UI_ParaToplamaAnim());
        Assert.True(oyun.Ok.animatifPara.IsPlayingClip("UI_ParaToplama"));
        // 0.45 s stops short of the half second and the next 0.1 s crosses it, so the two checks
        // bracket the moment without relying on an exact frame.
        oyun.Host.Run(0.45f);
        Assert.Equal(41, kayit.GetInt("Para"));
        oyun.Host.Run(0.1f);
        Assert.Equal((42, "42"), (kayit.GetInt("Para"), oyun.Ok.paraText.Value));
        Assert.False(oyun.Ok.animatifPara.IsPlaying);
    }

    /// <summary>
    /// The last number is the change divided by ten: 120 to 520 takes 40 labels, 120 down to 20
    /// takes 10.
    /// </summary>
    [Theory]
    [InlineData("ParaYazdirAnim", 400, 520, 40)]
    [InlineData("ParaYazdirAnim", 200, 320, 20)]
    [InlineData("EksiParaYazdirAnim", 100, 20, 10)]
    public void AnimatedMoneyIsStoredAtOnceAndTheLabelCountsInTensOverASecond(string yontem, int miktar, int son, int adim)
    {
        var kayit = BolumYasamiTests.Donen(3);
        kayit.SetInt("Para", 120);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.Ok.StartCoroutine(yontem, miktar);
        Assert.Equal(son, kayit.GetInt("Para"));

        // The coroutine has already run to its first wait, so this first entry is the label one
        // step on (130 or 110), not the starting 120.
        var gorulen = new List<string> { oyun.Ok.paraText.Value };
        for (int kare = 0; kare < 120; kare++)
        {
            oyun.Host.Step();
            if (gorulen[^1] != oyun.Ok.paraText.Value) gorulen.Add(oyun.Ok.paraText.Value);
        }
        int yon = son > 120 ? 10 : -10;
        Assert.Equal(120 + yon, int.Parse(gorulen[0], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(son.ToString(System.Globalization.CultureInfo.InvariantCulture), gorulen[^1]);
        // One step per frame at most, each a new value: every ten is shown.
        Assert.Equal(adim, gorulen.Count);
    }

    [Fact]
    public void AnAnimatedChangeUnderTenStoresTheMoneyAndLeavesTheLabel()
    {
        var kayit = BolumYasamiTests.Donen(3);
        kayit.SetInt("Para", 120);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.Ok.StartCoroutine("ParaYazdirAnim", 7);
        oyun.Host.Run(1.2f);
        // A change of 7 holds no full step of ten, so the store reads 127 while the label stays at
        // 120.
        Assert.Equal((127, "120"), (kayit.GetInt("Para"), oyun.Ok.paraText.Value));
    }

    [Fact]
    public void MoneyAndLevelGrownToTheLargestIntegerStayThereInsteadOfWrappingRound()
    {
        var kayit = BolumYasamiTests.Donen(int.MaxValue);
        kayit.SetInt("Para", int.MaxValue - 5);
        var oyun = new OyunTestHost(kayit).Baslat();
        // The next level's number is one above int.MaxValue, so the label needs a sum wider than
        // int.
        Assert.Equal(("2147483647", "2147483648"), (oyun.Ok.mevcutLevelText.Value, oyun.Ok.sonrakiLevelText.Value));

        // int.MaxValue - 5 + 15 would pass the limit by 10; the sum must stop at int.MaxValue, and
        // the later 100 is taken from there.
        oyun.Ok.ParaYazdir(15);
        Assert.Equal((int.MaxValue, "2147483647"), (kayit.GetInt("Para"), oyun.Ok.paraText.Value));
        oyun.Ok.StartCoroutine("EksiParaYazdirAnim", 100);
        Assert.Equal(int.MaxValue - 100, kayit.GetInt("Para"));
        oyun.Ok.BolumWin();
        Assert.Equal(int.MaxValue, kayit.GetInt("Level"));
    }
}
