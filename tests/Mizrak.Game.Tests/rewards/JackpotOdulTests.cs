/*
 * Checks what the jackpot's prizes give the player on claiming: 400 money with its coin animation,
 * a skin that is put on, or the triple spear. Acik starts a game with recorded analytics and opens
 * the jackpot screen, and Kazan then spins until the wanted kind is drawn and leaves it waiting at
 * the claim button. The tests press that button themselves and compare the preference store, the
 * scene objects and the analytics lines. Prizes of another kind met on the way are claimed by
 * SonrakiTur, which also makes the machine ready for the next spin.
 */
using Mizrak.Game.Platform;
using Mizrak.Game.Rewards;
using Mizrak.Game.Shop;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tests.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Rewards;

public sealed class JackpotOdulTests
{
    /// <summary>The game at the start screen with its analytics written down, the jackpot screen open.</summary>
    static (OyunTestHost Oyun, AnalitikKaydedici Analitik) Acik(Mizrak.Engine.Storage.MemoryPreferenceStore kayit)
    {
        var oyun = new OyunTestHost(kayit);
        // Clock and analytics go in between building the host and starting it, so that start-up
        // already runs on the fixed time and its reports are recorded.
        oyun.Runtime.Clock.Set(JackpotOyunu.Baslangic);
        var analitik = new AnalitikKaydedici();
        oyun.Runtime.Services.Set<IAnalitikServisi>(analitik);
        oyun.Baslat();
        oyun.JackpotuAc();
        return (oyun, analitik);
    }

    /// <summary>A guaranteed win of <paramref name="tur"/>: every cell shows it and the draw can only be a win.</summary>
    static void Kazan(OyunTestHost oyun, SlotAktif tur)
    {
        oyun.HepsiAyni(tur);
        // With skins out of the draw, a search for money can meet just the spear on its way. The
        // spear leaves no money, so the balance a test stored beforehand still holds when Kazan
        // returns.
        if (tur != SlotAktif.skin) oyun.Ok.jackpottaVerilebilecekSkinler.Clear(); // no skin prize can be drawn
        do
        {
            oyun.Dondur(true);
            oyun.Bekle(4f);
            // Returns with the prize revealed but not claimed; the drawn kind is compared because
            // full reels of one kind do not settle which prize is given.
            if (oyun.Slot().verilecekOdulID == (int)tur) return;
            SonrakiTur(oyun);
        } while (true);
    }

    /// <summary>Claims the prize, ends the cooldown as the ad would, and opens the screen again.</summary>
    static void SonrakiTur(OyunTestHost oyun)
    {
        // The claim has to come first: it starts the cooldown that the ad reward then ends.
        // Opening the screen before the coins release the input would not work.
        oyun.Bas(oyun.Ok.jackpotClaimButon);
        KareIcinde.Calistir(oyun.Runtime, oyun.Ok.JackpotVideoOdul);
        oyun.Bekle(1.5f); // the coins of a money prize hold the input
        oyun.JackpotuAc();
        oyun.Host.Step(2);
    }

    [Fact]
    public void TheMoneyPrizeAddsExactly400AndShowsItsFifteenCoinsOneAfterAnother()
    {
        var kayit = JackpotOyunu.Kayit();
        kayit.SetInt("Para", 30);
        var (oyun, _) = Acik(kayit);
        Kazan(oyun, SlotAktif.para);
        Assert.True(oyun.Ok.jackpotTebrikMesaji.ActiveInHierarchy);
        Assert.True(oyun.Ok.slotOnizleme.para.ActiveInHierarchy);
        Assert.False(oyun.Ok.slotOnizleme.onizlemeModeli!.GameObject.ActiveSelf);

        oyun.Bas(oyun.Ok.jackpotClaimButon);
        // The whole 30 + 400 is stored at the press, before the coins have run; they are display
        // and add nothing to it later.
        Assert.Equal(430, kayit.GetInt("Para"));
        var paralar = oyun.Ok.jackpotAnimatifParalarParent;
        Assert.Equal(15, paralar.ChildCount);
        var gorunen = new List<int>();
        // Records how the number of visible coins grows. Counts of 1, 1, 2, 3, 3 over five frames
        // are kept as 1, 2, 3. The limit of 200 frames ends the loop if the animation stalls,
        // leaving the check after it to fail.
        for (int kare = 0; kare < 200 && gorunen.Count < 15; kare++)
        {
            int n = 0;
            while (n < 15 && paralar.GetChild(n).GameObject.ActiveInHierarchy) n++;
            for (int i = n; i < 15; i++) Assert.False(paralar.GetChild(i).GameObject.ActiveSelf); // in order, none skipped
            if (gorunen.Count == 0 || gorunen[^1] != n) gorunen.Add(n);
            oyun.Host.Step();
        }
        Assert.True(gorunen.Count >= 8, string.Join(",", gorunen)); // several frames apart, not all at once
        // Once the animation is over the coins are hidden again, the input blocker is gone and the
        // money label has caught up with the stored total.
        oyun.Bekle(1.5f);
        Assert.All(Enumerable.Range(0, 15), i => Assert.False(paralar.GetChild(i).GameObject.ActiveSelf));
        Assert.False(oyun.Ok.skinMarket.butonBloklayici.ActiveSelf);
        Assert.Equal(430, kayit.GetInt("Para"));
        Assert.Equal("430", oyun.Ok.paraText.Value);
    }

    [Fact]
    public void TheMarketBadgeShowsOnTheStartScreenAsSoonAsTheMoneyPrizeReachesAPrice()
    {
        var kayit = JackpotOyunu.Kayit();
        // 202 is still too little for the badge, while 202 + 400 = 602 is enough, so the prize
        // alone makes it appear.
        kayit.SetInt("Para", 202);
        var (oyun, _) = Acik(kayit);
        var unlem = oyun.Ok.skinMarketAcButonUnlemi;
        Assert.False(unlem.ActiveSelf);
        Kazan(oyun, SlotAktif.para);
        oyun.Bas(oyun.Ok.jackpotClaimButon);
        // Checked straight after the press, with no waiting time between: the badge must not
        // depend on the coins finishing.
        Assert.True(oyun.Ok.startObje.ActiveInHierarchy);
        Assert.Equal(602, kayit.GetInt("Para"));
        Assert.True(unlem.ActiveInHierarchy);
        // Opening the market (once the coins let go of the input) hides it; the money it spends there does not bring
        // it back.
        oyun.Bekle(1.5f);
        oyun.MarketiAc();
        Assert.False(unlem.ActiveSelf);
        // The price label sits inside the button to press, hence its parent.
        oyun.Bas(oyun.Ok.skinMarket.commonFiyatText.Transform.Parent!.GameObject);
        oyun.Bekle(2f);
        Assert.Equal(602 - oyun.Ok.skinMarket.commonSkinFiyat, kayit.GetInt("Para"));
        Assert.False(unlem.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkinPrizeIsPutOnAndLowersItsProductsCounterByOneUnlessItWasOwnedAlready(bool sahipti)
    {
        var kayit = JackpotOyunu.Kayit();
        var (oyun, _) = Acik(kayit);
        Kazan(oyun, SlotAktif.skin);
        var urun = oyun.Ok.jackpottaAlinacakUrun!;
        // Buying the drawn product for 0 while its prize waits makes it an owned one at the moment
        // of the claim.
        if (sahipti) KareIcinde.Calistir(oyun.Runtime, () => UrunIslemleri.SatinAl(urun, 0));
        Assert.DoesNotContain(urun, oyun.Ok.jackpottaVerilebilecekSkinler);
        var model = oyun.Ok.slotOnizleme.onizlemeModeli!;
        Assert.True(model.GameObject.ActiveSelf);
        Assert.Equal(urun.skin, oyun.Ok.slotOnizleme.skinDegis.aktifSkin);
        // Behind the clear backdrop the model stands in for the player, and the start screen's top is not among them.
        Assert.DoesNotContain(oyun.Ok.oyuncu.GetComponentsInChildren<Mizrak.Engine.Rendering.MeshRenderer>(), r => r.Enabled);
        Assert.False(oyun.Ok.kalanOyuncuText.GameObject.ActiveInHierarchy || oyun.Ok.levelNumaralariObje.ActiveInHierarchy);
        string sayac = urun.kalanUrunAdi;
        // Read after the purchase above, so whatever that did to the counter is already in this
        // figure and the claim's own effect is measured alone.
        int once = kayit.GetInt(sayac);

        oyun.Bas(oyun.Ok.jackpotClaimButon);
        Assert.False(model.GameObject.ActiveSelf);
        Assert.Contains(oyun.Ok.oyuncu.GetComponentsInChildren<Mizrak.Engine.Rendering.MeshRenderer>(), r => r.Enabled);
        Assert.True(oyun.Ok.kalanOyuncuText.GameObject.ActiveInHierarchy && oyun.Ok.levelNumaralariObje.ActiveInHierarchy);
        // The value 2 goes with the product in use, which kullanilanSkin confirms below; Adam, not
        // in use now, is stored as 1.
        Assert.Equal(2, kayit.GetInt(urun.Name));
        Assert.Equal(1, kayit.GetInt("Adam"));
        Assert.Same(urun, oyun.Ok.skinMarket.kullanilanSkin);
        Assert.Equal(urun.skin, oyun.Giyilen().Oyuncu);
        Assert.Equal(sahipti ? once : once - 1, kayit.GetInt(sayac));
    }

    [Fact]
    public void TheTripleSpearPrizeArmsThePlayerAndIsReportedAndItsOfferStaysAwayWhenScreensClose()
    {
        var (oyun, analitik) = Acik(JackpotOyunu.Kayit());
        Kazan(oyun, SlotAktif.mizrak);
        oyun.Bas(oyun.Ok.jackpotClaimButon);
        Assert.False(oyun.Ok.ucluMizrakAcButon.ActiveSelf);
        // The level=3 in both lines is the level JackpotOyunu.Kayit stores. Contains is used
        // because Kazan may have needed several spins.
        Assert.Contains("3xSpear_ads_watched level=3", analitik.Kayit);
        Assert.Contains("jackpot_turn level=3", analitik.Kayit);

        oyun.Bekle(1.5f);
        // Closing a screen brings the start screen's buttons back, as worldProgressionAcButon
        // shows; the triple spear offer must be left out of that once the prize has been claimed.
        KareIcinde.Calistir(oyun.Runtime, () => { oyun.Ok.ProgressionAc(); oyun.Ok.ProgressionKapat(); });
        KareIcinde.Calistir(oyun.Runtime, () => { oyun.Ok.JackpotAc(); oyun.Ok.JackpotKapat(); });
        Assert.True(oyun.Ok.startObje.ActiveSelf);
        Assert.True(oyun.Ok.worldProgressionAcButon.ActiveSelf);
        Assert.False(oyun.Ok.ucluMizrakAcButon.ActiveSelf);
    }

    [Fact]
    public void WithTheJackpotProductListEmptiedNoSkinPrizeIsDrawnAndTheRevealLeavesThePreviewAlone()
    {
        var (oyun, _) = Acik(JackpotOyunu.Kayit());
        oyun.Ok.jackpottaVerilebilecekSkinler.Clear();
        var onizlemeSkini = oyun.Ok.slotOnizleme.skinDegis.aktifSkin;
        // The drawn kind varies from spin to spin, so one spin without a skin would prove little.
        // Each round claims its prize, and the preview is compared with the skin it wore before
        // the first spin.
        for (int i = 0; i < 12; i++)
        {
            oyun.Dondur(true);
            Assert.NotEqual((int)SlotAktif.skin, oyun.Slot().verilecekOdulID);
            oyun.Bekle(4f);
            Assert.Null(oyun.Ok.jackpottaAlinacakUrun);
            Assert.Equal(onizlemeSkini, oyun.Ok.slotOnizleme.skinDegis.aktifSkin);
            SonrakiTur(oyun);
        }
    }
}
