using Mizrak.Game.Rewards;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tests.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Rewards;

/// <summary>A game stopped at each moment of a spin comes back to that spin's result.</summary>
public sealed class JackpotDurdurmaTests
{
    public enum An { ReellerDonerken, ClaimOncesi, ClaimSonrasi }

    [Theory]
    [InlineData(An.ReellerDonerken)]
    [InlineData(An.ClaimOncesi)]
    [InlineData(An.ClaimSonrasi)]
    public void AStopDuringAWinningSpinComesBackToItsPrizeToClaimOrToThePrizeClaimed(An an)
    {
        var kayit = JackpotOyunu.Kayit();
        kayit.SetInt("Para", 30);
        var oyun = JackpotOyunu.Baslat(kayit);
        oyun.JackpotuAc();
        oyun.HepsiAyni(SlotAktif.para);
        oyun.Ok.jackpottaVerilebilecekSkinler.Clear();
        do
        {
            oyun.Dondur(true); // a money or a spear prize: the spear leaves no money, so spin until money comes
            if (oyun.Slot().verilecekOdulID == (int)SlotAktif.para) break;
            YenidenAc(oyun, SlotAktif.para);
        } while (true);
        if (an == An.ReellerDonerken) oyun.Bekle(1f);
        else oyun.Bekle(4f);
        if (an == An.ClaimSonrasi)
        {
            oyun.Bas(oyun.Ok.jackpotClaimButon);
            Assert.Equal(430, kayit.GetInt("Para"));
        }

        // The game stops here and starts again, a little later, on what was stored.
        var yeni = JackpotOyunu.Baslat(kayit, oyun.Runtime.Clock.Now.AddSeconds(5));
        yeni.JackpotuAc();
        yeni.Host.Step(3);
        if (an == An.ClaimSonrasi)
        {
            Assert.False(yeni.Ok.jackpotClaimButon.ActiveInHierarchy);
            Assert.False(yeni.Acik());
            Assert.Equal(430, kayit.GetInt("Para"));
            return;
        }
        Assert.False(yeni.Acik()); // no fresh spin
        Assert.True(yeni.Ok.jackpotClaimButon.ActiveInHierarchy);
        Assert.True(yeni.Ok.slotOnizleme.para.ActiveInHierarchy);
        Assert.Equal(30, kayit.GetInt("Para"));
        yeni.Bas(yeni.Ok.jackpotClaimButon);
        Assert.Equal(430, kayit.GetInt("Para"));
        Assert.InRange(yeni.Slot().kalanSaniyeler, 299, 300);

        // Claimed once: the start after that shows the cooldown, not the prize again.
        var sonra = JackpotOyunu.Baslat(kayit, yeni.Runtime.Clock.Now);
        sonra.JackpotuAc();
        Assert.False(sonra.Ok.jackpotClaimButon.ActiveInHierarchy);
        Assert.False(sonra.Acik());
        Assert.Equal(430, kayit.GetInt("Para"));
    }

    [Fact]
    public void AStopWhileALosingSpinTurnsComesBackToItsCooldownNotToASpinGivenBack()
    {
        var kayit = JackpotOyunu.Kayit();
        var oyun = JackpotOyunu.Baslat(kayit);
        oyun.JackpotuAc();
        oyun.Kaybettir();
        oyun.Dondur(false);
        oyun.Bekle(0.5f);

        var yeni = JackpotOyunu.Baslat(kayit, oyun.Runtime.Clock.Now);
        yeni.JackpotuAc();
        yeni.Host.Step(2);
        Assert.False(yeni.Acik());
        Assert.False(yeni.Ok.jackpotClaimButon.ActiveInHierarchy);
        Assert.InRange(yeni.Slot().kalanSaniyeler, 299, 303);
    }

    [Fact]
    public void AStopBeforeTheRevealChoseASkinPrizesProductComesBackWithAProductToClaim()
    {
        var kayit = JackpotOyunu.Kayit();
        var oyun = JackpotOyunu.Baslat(kayit);
        oyun.JackpotuAc();
        oyun.HepsiAyni(SlotAktif.skin);
        do oyun.Dondur(true);
        while (oyun.Slot().verilecekOdulID != (int)SlotAktif.skin && Tekrar(oyun));

        var yeni = JackpotOyunu.Baslat(kayit, oyun.Runtime.Clock.Now);
        yeni.JackpotuAc();
        var urun = yeni.Ok.jackpottaAlinacakUrun;
        Assert.NotNull(urun);
        Assert.Equal(urun.skin, yeni.Ok.slotOnizleme.skinDegis.aktifSkin);
        yeni.Bas(yeni.Ok.jackpotClaimButon);
        Assert.Equal(2, kayit.GetInt(urun.Name));
        Assert.Equal(urun.skin, yeni.Ok.skinDegistirme.aktifSkin);
    }

    /// <summary>Runs a prize that is not a skin to its claim and opens the machine again for another spin.</summary>
    static bool Tekrar(OyunTestHost oyun)
    {
        YenidenAc(oyun, SlotAktif.skin);
        return true;
    }

    /// <summary>Claims the prize shown, opens the machine again at once for an ad, and fills its reels with
    /// <paramref name="hepsi"/> for the next spin.</summary>
    static void YenidenAc(OyunTestHost oyun, SlotAktif hepsi)
    {
        oyun.Bekle(4f);
        oyun.Bas(oyun.Ok.jackpotClaimButon);
        KareIcinde.Calistir(oyun.Runtime, oyun.Ok.JackpotVideoOdul);
        oyun.Bekle(1.5f);
        oyun.JackpotuAc();
        oyun.Host.Step(2);
        oyun.HepsiAyni(hepsi);
    }
}
