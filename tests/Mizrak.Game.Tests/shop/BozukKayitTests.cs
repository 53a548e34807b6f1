/*
 * Starts the game on a prefs.json with damaged market entries and checks the state that the start
 * leaves behind. Each case writes the file to its own temporary directory, opens a
 * FilePreferenceStore on it and starts an OyunTestHost, so the repair has run before the first
 * assertion. The first test looks at single values, the reported message and the copy kept of the
 * old file; the second checks that the counters of unowned products agree with the product states,
 * also after random buys. Both delete the directory in a finally block, whether or not an
 * assertion failed.
 */
using Mizrak.Engine.Storage;
using Mizrak.Game.Content.Magaza;
using Mizrak.Game.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Shop;

public sealed class BozukKayitTests
{
    /// <summary>
    /// The entries of a returning player without the outer braces, so that a case can append its
    /// own. The counts 8, 6 and 12 stand for classes of which nothing is owned yet.
    /// </summary>
    const string Donen = "\"Level\": 3, \"Para\": 0, \"Titresim\": 0, \"kalanCommon\": 8, \"kalanRare\": 6, \"kalanEpic\": 12, " +
        "\"BatmanhedefReklam\": 1, \"FlashhedefReklam\": 1, \"JokerhedefReklam\": 1, \"SupermanhedefReklam\": 2, " +
        "\"PikachuhedefReklam\": 2, \"WolverinehedefReklam\": 3";

    /// <summary>Each case: entries that replace or add to a returning player's file, the key reported, and what the
    /// market must then hold.</summary>
    [Theory]
    [InlineData("\"Adam\": 2, \"Avci\": 3", "Avci", Skinler.Adam)]
    [InlineData("\"Adam\": 2, \"Avci\": -1", "Avci", Skinler.Adam)]
    [InlineData("\"Adam\": \"abc\"", "Adam", Skinler.Adam)]
    [InlineData("\"Adam\": 1, \"Bey\": 2, \"Kiz\": 2", "Bey", Skinler.Kiz)]
    [InlineData("\"Adam\": 2, \"kalanCommon\": -4", "kalanCommon", Skinler.Adam)]
    [InlineData("\"Adam\": 2, \"kalanRare\": 2000000000", "kalanRare", Skinler.Adam)]
    [InlineData("\"Adam\": 2, \"kalanEpic\": \"abc\"", "kalanEpic", Skinler.Adam)]
    [InlineData("\"Adam\": 2, \"JokerhedefReklam\": -7", "JokerhedefReklam", Skinler.Adam)]
    [InlineData("\"Adam\": 2, \"WolverinehedefReklam\": 99999", "WolverinehedefReklam", Skinler.Adam)]
    [InlineData("\"Adam\": 2, \"FlashReklam\": -2", "FlashReklam", Skinler.Adam)]
    [InlineData("\"Adam\": 2, \"PikachuReklam\": 500", "PikachuReklam", Skinler.Adam)]
    public void AStoredMarketValueNoPlayCouldLeaveIsRepairedReportedAndKeptAside(string girdiler, string anahtar, Skinler giyilen)
    {
        var klasor = Directory.CreateTempSubdirectory("mizrak-market-");
        try
        {
            // Renames the standard entry for the damaged key, so the key occurs once in the file:
            // for kalanCommon, the 8 moves to "xkalanCommon" and only the -4 is read. Keys that
            // Donen lacks, such as Avci, leave it unchanged.
            string ilkHali = "{" + Donen.Replace(", \"" + anahtar + "\": ", ", \"x" + anahtar + "\": ", StringComparison.Ordinal) + ", " + girdiler + "}";
            File.WriteAllText(Path.Combine(klasor.FullName, "prefs.json"), ilkHali);
            var mesajlar = new List<string>();
            var kayit = new FilePreferenceStore(klasor.FullName, mesajlar.Add);
            var oyun = new OyunTestHost(kayit).Baslat();
            Assert.Equal(1, oyun.Runtime.Scene.LoadCount);

            // Exactly one product in use, the one the player and the preview wear.
            var urunler = oyun.Ok.skinMarket.GameObject.GetComponentsInChildren<Urun>(includeInactive: true);
            // State 2 means in use. With Bey and Kiz both stored as 2, just one may keep it; that
            // case expects Kiz and a report about Bey.
            var kullanilan = Assert.Single(urunler, u => kayit.GetInt(u.Name) == 2);
            Assert.Equal(giyilen, kullanilan.skin);
            Assert.Same(kullanilan, Assert.Single(urunler, u => u.kullanim));
            Assert.Equal((giyilen, giyilen), oyun.Giyilen());
            Assert.All(urunler, u => Assert.InRange(kayit.GetInt(u.Name), 0, 2));
            // Counters within their classes, ad counts within their needs, each stored as a whole number.
            foreach (var (sayac, adet) in new[] { ("kalanCommon", 8), ("kalanRare", 6), ("kalanEpic", 12) })
                Assert.InRange(kayit.GetInt(sayac), 0, adet);
            foreach (var s in MarketUrunleri.Epic)
            {
                string ad = SkinIsimleri.Isim(s);
                Assert.InRange(kayit.GetInt(ad + "hedefReklam"), 0, Urun.EnFazlaReklamAdet);
                // A watched count equal to the need would already have unlocked the product, so
                // the highest value allowed is one less: with a need of 2, Pikachu's 500 must
                // become 0 or 1. Math.Max keeps the bound at 0 when the need is 0.
                Assert.InRange(kayit.GetInt(ad + "Reklam"), 0, Math.Max(kayit.GetInt(ad + "hedefReklam") - 1, 0));
            }
            // Compares the stored text with the number read from it, so a value that merely reads
            // as a number, while "abc" is still stored, fails here.
            Assert.Equal(kayit.GetInt(anahtar).ToString(System.Globalization.CultureInfo.InvariantCulture), kayit.GetString(anahtar));

            Assert.Contains(mesajlar, m => m.Contains("'" + anahtar + "'", StringComparison.Ordinal));
            var kopya = Assert.Single(klasor.GetFiles("prefs.json.replaced-*"));
            // The copy must hold the text exactly as it was before the repair, damaged entry
            // included.
            Assert.Equal(ilkHali, File.ReadAllText(kopya.FullName));
        }
        finally
        {
            klasor.Delete(recursive: true);
        }
    }

    public static TheoryData<string, string, string> BozukUrunDurumlari()
    {
        // Three products times five damaged values give 15 cases. The values are raw JSON, so the
        // escaped quotes make "abc" a string while 1.5 and true stay unquoted.
        var t = new TheoryData<string, string, string>();
        // One product of each class, owned before its state was damaged; its class's count says so.
        foreach (var (urun, sayac) in new[] { ("Bey", "kalanCommon"), ("Ginger", "kalanRare"), ("Ananas", "kalanEpic") })
            foreach (string bozuk in new[] { "3", "-1", "\"abc\"", "1.5", "true" })
                t.Add(urun, sayac, bozuk);
        return t;
    }

    /// <summary>The market's offers rely on each count being the number of its class's products not owned: after a
    /// product is repaired as not owned the count says so, and a random buy after that keeps it so.</summary>
    [Theory]
    [MemberData(nameof(BozukUrunDurumlari))]
    public void AfterAProductStateIsRepairedEachCountAgreesWithTheProductsOfItsClassNotOwned(string urun, string sayac, string bozuk)
    {
        var klasor = Directory.CreateTempSubdirectory("mizrak-market-");
        try
        {
            // Lowers the class's count by one, as if the damaged product were owned: for Bey,
            // kalanCommon goes from 8 to 7. Once Bey is repaired as not owned, 7 would be one too
            // few.
            string sayacDegeri = $"\"{sayac}\": ";
            string dosya = "{" + Donen.Replace(sayacDegeri + (sayac == "kalanCommon" ? "8" : sayac == "kalanRare" ? "6" : "12"),
                sayacDegeri + (sayac == "kalanCommon" ? "7" : sayac == "kalanRare" ? "5" : "11"), StringComparison.Ordinal)
                + $", \"Para\": 5000, \"Adam\": 2, \"{urun}\": {bozuk}}}";
            // Para now occurs twice, 0 from Donen and 5000 after it; the final money check relies
            // on the later entry being the one read.
            File.WriteAllText(Path.Combine(klasor.FullName, "prefs.json"), dosya);
            var kayit = new FilePreferenceStore(klasor.FullName, _ => { });
            var oyun = new OyunTestHost(kayit).Baslat();
            var market = oyun.Ok.skinMarket;
            SayaclarTutarli(oyun, kayit);

            oyun.MarketiAc();
            // Only the common and rare sections are bought from; the price label's parent is the
            // button that gets pressed.
            foreach (var (tab, satin) in new[] { (market.commonButon, market.commonFiyatText), (market.rareButon, market.rareFiyatText) })
            {
                oyun.Bas(tab.GameObject);
                oyun.Bas(satin.Transform.Parent!.GameObject);
                // Long enough for the random buy to finish, so the counts are compared after the
                // sale and not in the middle of the hops.
                oyun.Host.Run(1.5f);
                SayaclarTutarli(oyun, kayit);
            }
            Assert.Equal(5000 - MarketUrunleri.CommonFiyat - MarketUrunleri.RareFiyat, kayit.GetInt("Para"));
        }
        finally
        {
            klasor.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Recounts the products from their stored states and compares the result with each class's
    /// counter. Inactive objects are included because the tiles of a closed section would otherwise
    /// be missing from the count.
    /// </summary>
    static void SayaclarTutarli(OyunTestHost oyun, FilePreferenceStore kayit)
    {
        var urunler = oyun.Ok.skinMarket.GameObject.GetComponentsInChildren<Urun>(includeInactive: true);
        foreach (string sayac in new[] { "kalanCommon", "kalanRare", "kalanEpic" })
            Assert.Equal(urunler.Count(u => u.kalanUrunAdi == sayac && kayit.GetInt(u.Name) == 0), kayit.GetInt(sayac));
    }
}
