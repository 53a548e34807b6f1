/*
 * Plays the three-reel slot machine inside a hosted game and checks how its strips are filled,
 * where the reels stop, what is won and when the result shows. Most tests start a game through
 * JackpotOyunu, open the jackpot, arrange the reels or their stop ranges, spin with Dondur and
 * then read the machine's own lists. Dondur settles target cells and prize at once, so those are
 * checked without waiting; positions, buttons and lights need Bekle to let game time pass.
 */
using System.Numerics;
using Mizrak.Game.Rewards;
using Xunit;

namespace Mizrak.Game.Tests.Rewards;

public sealed class SlotMakinesiTests
{
    /// <summary>
    /// Three seeds vary the random fill. A pair of equal neighbours is allowed and only a third in
    /// a row is refused, so the check starts at cell 2 and looks back two cells. The sprite check
    /// ties the id list to the pictures: if they drifted apart, the machine would pay for something
    /// other than what it shows.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void FilledReelsNeverShowOneIdInThreeNeighbouringCellsAndKeepTheSecondToLastPickOfEachReel(int seed)
    {
        var oyun = new OyunTestHost(JackpotOyunu.Kayit(), seed: seed).Baslat();
        var slot = oyun.Slot();
        Assert.Equal(3, slot.seritIciIDler.Count);
        for (int r = 0; r < 3; r++)
        {
            var idler = slot.seritIciIDler[r];
            Assert.Equal(slot.seritElemanSayisi, idler.Count);
            for (int k = 2; k < idler.Count; k++)
                Assert.False(idler[k] == idler[k - 1] && idler[k] == idler[k - 2], $"reel {r}, cells {k - 2}..{k}: {idler[k]}");
            for (int k = 0; k < idler.Count; k++) Assert.Same(slot.OdulImagePrefablar[idler[k]], slot.HucreResmi(r, k).Sprite);
        }
        // Six ids at the start, each reel keeps one back: three are left.
        Assert.Equal(3, slot.HavuzAdedi);
    }

    [Fact]
    public void AGuaranteedWinPutsItsPrizeOnThePayLineOfAllThreeReels()
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        oyun.JackpotuAc();
        oyun.Dondur(true);
        var slot = oyun.Slot();
        Assert.True(slot.odulKesinVerilecek);
        Assert.InRange(slot.verilecekOdulID, 0, 2);
        for (int r = 0; r < 3; r++)
        {
            int i = slot.seritlerinHedefIndisleri[r];
            var aralik = slot.seritDurmaAraliklari[r];
            // InRange includes both ends, so the last cell a reel may stop at is two below the end
            // of its range. A range of (10, 12) thus leaves only cell 10, which the tests below
            // use to fix a stop.
            Assert.InRange(i, aralik.bas, aralik.son - 2);
            Assert.Equal(slot.verilecekOdulID, slot.seritIciIDler[r][i]);
            Assert.Same(slot.OdulImagePrefablar[slot.verilecekOdulID], slot.HucreResmi(r, i).Sprite);
        }
    }

    /// <summary>
    /// A prize of -1 means nothing was won. For a skin the first reel ends at cell 11 instead of
    /// the drawn 10, so the reels do not stop on a match that goes unpaid; for the other two kinds
    /// it stays at 10 and the prize is the kind itself.
    /// </summary>
    [Theory]
    [InlineData(SlotAktif.skin, -1)] // a free spin never gives a skin
    [InlineData(SlotAktif.para, (int)SlotAktif.para)]
    [InlineData(SlotAktif.mizrak, (int)SlotAktif.mizrak)]
    public void AFreeSpinOfThreeOfAKindPaysThatKindButNeverASkinWhichMovesReelOneACellOn(SlotAktif tur, int odul)
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        oyun.JackpotuAc();
        oyun.HepsiAyni(tur);
        var slot = oyun.Slot();
        // Reel 1 can only be drawn to stop at cell 10.
        slot.seritDurmaAraliklari[0] = new SlotSeritDurmaAraligi(10, 12);
        oyun.Dondur(false);
        Assert.False(slot.odulKesinVerilecek);
        Assert.Equal(odul, slot.verilecekOdulID);
        Assert.Equal(tur == SlotAktif.skin ? 11 : 10, slot.seritlerinHedefIndisleri[0]);
    }

    /// <summary>
    /// Cell 1 is on the pay line when the strip is at rest, so stopping at cell n moves the strip
    /// down by n - 1 spacings: none for cell 1, four for cell 5.
    /// </summary>
    [Fact]
    public void AReelStoppingAtCellOneEndsAtRestAndAtCellFiveFourSpacingsLower()
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        oyun.JackpotuAc();
        var slot = oyun.Slot();
        oyun.Kaybettir();
        slot.seritDurmaAraliklari[0] = new SlotSeritDurmaAraligi(1, 3);
        slot.seritDurmaAraliklari[1] = new SlotSeritDurmaAraligi(5, 7);
        oyun.Dondur(false);
        // The slowest reel turns for 3.5 s, so after 3.7 s the reels are standing still.
        oyun.Bekle(3.7f);
        var dinlenme = slot.pozisyonReset;
        Assert.Equal(dinlenme[0], slot.seritlerinHedefKonumlari[0]);
        Assert.Equal(dinlenme[1] - new Vector3(0, 4 * slot.imagelarArasiMesafe, 0), slot.seritlerinHedefKonumlari[1]);
        for (int r = 0; r < 2; r++)
        {
            Assert.True(Vector3.Distance(slot.seritlerinHedefKonumlari[r], slot.seritler[r].LocalPosition) < 0.01f);
            // The strip's rectangle is where its clip moved it: the cell it stopped at is on the pay line.
            var serit = slot.seritler[r].GameObject.GetComponent<Mizrak.Engine.UI.RectTransform>()!;
            Assert.Equal(slot.seritlerinHedefKonumlari[r].Y, serit.AnchoredPosition.Y, 0.01f);
        }
    }

    /// <summary>
    /// The slowest reel takes 3.5 s, which puts the reveal at 2.5 s. The checks at 2.45 s and 2.55
    /// s enclose that moment: the close button appears, the blocker goes away and the countdown
    /// already reads the full five minutes while the last reel is still turning.
    /// </summary>
    [Fact]
    public void TheOutcomeIsRevealedOneSecondBeforeTheSlowestReelStops()
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        oyun.JackpotuAc();
        Assert.Equal([2.5f, 3f, 3.5f], oyun.Slot().seritDonmeSureleri);
        oyun.Kaybettir();
        oyun.Dondur(false);
        Assert.True(oyun.Ok.skinMarket.butonBloklayici.ActiveSelf);
        oyun.Bekle(2.45f);
        Assert.False(oyun.Ok.jackpotKapaButon.ActiveSelf);
        Assert.True(oyun.Ok.skinMarket.butonBloklayici.ActiveSelf);
        oyun.Bekle(0.1f);
        Assert.True(oyun.Ok.jackpotKapaButon.ActiveSelf);
        Assert.False(oyun.Ok.skinMarket.butonBloklayici.ActiveSelf);
        Assert.Equal("05 : 00", oyun.Kronometre());
    }

    /// <summary>
    /// Lamps are spread over two lists, so the count joins both and looks at which objects are
    /// active. It is repeated after every one of 20 frames, because a change that switched one lamp
    /// on and another off in different frames would show 9 or 11 in between. Once the further 2.5 s
    /// have passed the result is out and the slow interval is back.
    /// </summary>
    [Fact]
    public void TheLightsKeepExactlyTenLitAndChangeFastWhileTheReelsSpin()
    {
        var oyun = JackpotOyunu.Baslat(JackpotOyunu.Kayit());
        oyun.JackpotuAc();
        var ledler = oyun.Ok.jackpotLedleri;
        int Yanan() => ledler.ledler.Concat(ledler.acikLedler).Count(l => l.ActiveSelf);
        Assert.Equal(10, Yanan());
        Assert.Equal(10, ledler.acikLedler.Count);
        oyun.Kaybettir();
        oyun.Dondur(false);
        Assert.Equal(JackpotLedleri.HizliAralik, ledler.beklemeSuresi);
        for (int i = 0; i < 20; i++)
        {
            oyun.Host.Step();
            Assert.Equal(10, Yanan());
        }
        oyun.Bekle(2.5f);
        Assert.Equal(JackpotLedleri.YavasAralik, ledler.beklemeSuresi);
    }
}
