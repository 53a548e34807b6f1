/*
 * Drives the game through OyunTestHost over an in-memory preference store and checks how a level
 * is shown, started, won, lost and reloaded. Each test fills the store before the host is built,
 * because the first load reads it, then compares labels, objects and stored keys. Winning or
 * losing changes the scene only at the next Host.Step, so LoadCount is read after a step. Donen
 * makes the usual save of a returning player and serves other test classes as well.
 */
using System.Globalization;
using Mizrak.Engine.Storage;
using Mizrak.Game.Game;
using Mizrak.Game.Spear;
using Xunit;

namespace Mizrak.Game.Tests.Game;

public sealed class BolumYasamiTests
{
    [Fact]
    public void FirstRunWritesItsValuesReloadsOnceAndThenMeetsTheStartScreenAsAReturningPlayer()
    {
        // The empty store is what makes this a first run.
        var kayit = new MemoryPreferenceStore();
        var oyun = new OyunTestHost(kayit);
        oyun.Host.Step();
        Assert.True(OyunKontrol.ilkOturum);
        Assert.Equal((1, 0, 0), (kayit.GetInt("Level"), kayit.GetInt("Para"), kayit.GetInt("Titresim")));
        Assert.True(oyun.Runtime.IsLoadPending);

        // This step carries out the pending load. The scene now finds the keys the first step
        // wrote, so ilkOturum turns false and no third load is asked for.
        oyun.Host.Step();
        Assert.Equal(2, oyun.Runtime.Scene.LoadCount);
        Assert.False(OyunKontrol.ilkOturum);
        Assert.False(oyun.Runtime.IsLoadPending);
        Assert.Equal(("1", "2"), (oyun.Ok.mevcutLevelText.Value, oyun.Ok.sonrakiLevelText.Value));
        Assert.True(oyun.Ok.startObje.ActiveInHierarchy);
        Assert.False(oyun.Ok.levelObje.ActiveInHierarchy);
        Assert.Equal("6 PLAYERS LEFT", oyun.Ok.kalanOyuncuText.Value); // level 1 has six bots
        Assert.Equal("0", oyun.Ok.paraText.Value);
    }

    /// <summary>
    /// The stored flag is inverted: 0 means vibration on, so the row with 0 expects true and the
    /// row with 1 expects false.
    /// </summary>
    [Theory]
    [InlineData(7, 0, true, 0)]
    [InlineData(40, 1, false, 1)]
    [InlineData(3, 5, false, 1)] // any value but 0 reads as off and is rewritten as 1
    public void ReturningPlayerGetsTheSavedLevelAndVibrationSetting(int level, int titresim, bool acik, int yazilan)
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt("Level", level);
        kayit.SetInt("Titresim", titresim);
        kayit.SetInt("Para", 120);
        Shop.MarketKaydi.Yaz(kayit);
        var oyun = new OyunTestHost(kayit).Baslat();
        // A complete save needs one load, where a first run needs two.
        Assert.Equal(1, oyun.Runtime.Scene.LoadCount);
        Assert.Equal((level.ToString(CultureInfo.InvariantCulture), (level + 1).ToString(CultureInfo.InvariantCulture)), (oyun.Ok.mevcutLevelText.Value, oyun.Ok.sonrakiLevelText.Value));
        Assert.Equal(acik, oyun.Ok.titresimAciklik);
        Assert.Equal(yazilan, kayit.GetInt("Titresim"));
        Assert.Equal("120", oyun.Ok.paraText.Value);
    }

    [Fact]
    public void ReturningPlayerWearsTheSavedNicknameAndAFirstRunNone()
    {
        var kayit = Donen(2);
        kayit.SetString("Nick", "Ayşe");
        var oyun = new OyunTestHost(kayit).Baslat();
        Assert.Equal("Ayşe", oyun.Ok.oyuncu.GetComponent<OyuncuCarpisma>()!.nickText.Value);
        // With no save given, one step shows the first scene before the reload that a first run
        // asks for.
        var ilk = new OyunTestHost();
        ilk.Host.Step();
        Assert.Equal("", ilk.Ok.oyuncu.GetComponent<OyuncuCarpisma>()!.nickText.Value);
    }

    [Fact]
    public void StartControlStartsTheLevelAndShowsTheLevelBar()
    {
        var oyun = new OyunTestHost(Donen(1)).Baslat();
        oyun.Tikla(oyun.Ok.startObje);
        Assert.True(OyunKontrol.oyunda);
        Assert.False(oyun.Ok.startObje.ActiveSelf);
        Assert.True(oyun.Ok.levelObje.ActiveInHierarchy);
        Assert.True(oyun.Ok.infoObje.ActiveInHierarchy);
        Assert.False(oyun.Ok.ayarlarAcButon.ActiveSelf);
    }

    [Fact]
    public void WinStoresTheNextLevelWithNoUpperLimitAndReloads()
    {
        var kayit = Donen(40);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.Ok.BolumWin();
        // The new level is in the store before the scene reloads; only the label has to wait for
        // the step below.
        Assert.Equal(41, kayit.GetInt("Level"));
        oyun.Host.Step();
        Assert.Equal(2, oyun.Runtime.Scene.LoadCount);
        Assert.Equal("41", oyun.Ok.mevcutLevelText.Value);
    }

    [Fact]
    public void LoseReloadsTheSameLevel()
    {
        var kayit = Donen(4);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.Tikla(oyun.Ok.startObje);
        oyun.Ok.BolumLose();
        oyun.Host.Step();
        Assert.Equal((2, 4), (oyun.Runtime.Scene.LoadCount, kayit.GetInt("Level")));
        // oyunda is static and does not go away with the old scene, so it has to be false again
        // once level 4 is back.
        Assert.False(OyunKontrol.oyunda);
        Assert.True(oyun.Ok.startObje.ActiveInHierarchy);
    }

    [Fact]
    public void VibrationButtonPressedTwiceReturnsToItsFirstState()
    {
        var kayit = Donen(2);
        var oyun = new OyunTestHost(kayit).Baslat();
        oyun.Tikla(oyun.Ok.ayarlarAcButon);
        var resim = oyun.Ok.titresimObje.GetComponent<Mizrak.Engine.UI.Image>()!;
        Assert.Same(oyun.Ok.titresimAcikResim, resim.Sprite);
        // Two presses take the pair from (true, 0) to (false, 1) and back, the store following the
        // field each time.
        oyun.Tikla(oyun.Ok.titresimObje);
        Assert.Equal((false, 1), (oyun.Ok.titresimAciklik, kayit.GetInt("Titresim")));
        Assert.Same(oyun.Ok.titresimKapaliResim, resim.Sprite);
        oyun.Tikla(oyun.Ok.titresimObje);
        Assert.Equal((true, 0), (oyun.Ok.titresimAciklik, kayit.GetInt("Titresim")));
    }

    /// <summary>The save of a returning player at <paramref name="level"/>: no money, vibration as given, the market
    /// set up (the tests' usual start).</summary>
    internal static MemoryPreferenceStore Donen(int level, bool titresim = true)
    {
        var kayit = new MemoryPreferenceStore();
        // Level, Para and Titresim are all written, so that the game takes this for a returning
        // player's save and does not load a second time.
        kayit.SetInt("Level", level);
        kayit.SetInt("Para", 0);
        kayit.SetInt("Titresim", titresim ? 0 : 1);
        return Shop.MarketKaydi.Yaz(kayit);
    }
}
