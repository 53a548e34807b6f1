/*
 * Checks the tool that photographs every skin into numbered PNG files, one picture at a time as
 * frames go by. Each test builds a FotoSahnesiDuzeni, steps its headless host and then compares
 * three records: the frames on which the fake renderer was asked for a picture, the files in the
 * folder and the logged warnings. Failures are provoked by putting a regular file where the
 * picture folder should be.
 */
using Mizrak.Game.Shop;
using Xunit;

namespace Mizrak.Game.Tests.Tools;

public sealed class FotoCekTests
{
    [Fact]
    public void EveryFourthFrameFromTheFirstOnePhotographsTheNextSkinIntoTheFileOfItsNumberUntilAllAreDone()
    {
        using var d = new FotoSahnesiDuzeni();

        // The last of the 28 pictures is due on frame 1 + 4 * 27 = 109, so the remaining frames
        // show that no more are taken.
        d.Host.Step(200);

        var kareler = Enumerable.Range(0, 28).Select(i => 1L + 4 * i).ToList();
        Assert.Equal(kareler, d.Cizici.Kareler);
        // Both sides are sorted as text, where 10.png comes before 2.png.
        Assert.Equal(Enumerable.Range(0, 28).Select(i => $"{i}.png").Order(StringComparer.Ordinal), d.Dosyalar());
        for (int i = 0; i < 28; i++)
        {
            var skin = (Skinler)i;
            Assert.Equal(FotoSahnesiDuzeni.Beklenen(skin), File.ReadAllBytes(Path.Combine(d.Klasor, $"{i}.png")));
            // AmongUs is photographed in its own body, every other skin in the normal one.
            Assert.Equal(new FotoSahnesiDuzeni.Cekim(skin, skin != Skinler.AmongUs, skin == Skinler.AmongUs), d.Cekimler[i]);
        }
        Assert.True(d.Arac.Bitti);
        Assert.Null(d.Arac.Hata);
        Assert.Empty(d.Uyarilar);
    }

    [Theory]
    [InlineData(28)]
    [InlineData(40)]
    public void StartingPastTheLastSkinTakesNothing(int ilk)
    {
        using var d = new FotoSahnesiDuzeni(ilk);

        d.Host.Step(20);

        Assert.Empty(d.Cizici.Kareler);
        Assert.Empty(d.Dosyalar());
        Assert.Equal(ilk, d.Arac.FileCounter);
    }

    [Fact]
    public void AFolderThatIsMissingIsMadeAndAnExistingPictureIsReplaced()
    {
        // 27 is the number of the last skin, AmongUs, and its picture is due on the first frame.
        using var d = new FotoSahnesiDuzeni(27, "yeni/alt");
        Directory.CreateDirectory(d.Klasor);
        File.WriteAllText(Path.Combine(d.Klasor, "27.png"), "old");

        d.Host.Step(1);

        Assert.Equal(FotoSahnesiDuzeni.Beklenen(Skinler.AmongUs), File.ReadAllBytes(Path.Combine(d.Klasor, "27.png")));
        Assert.Equal(["27.png"], d.Dosyalar()); // no temporary file left behind
    }

    [Fact]
    public void APictureThatCannotBeWrittenIsTriedAgainEveryFrameAndTheScheduleGoesOnFromTheFrameItIsWritten()
    {
        // A regular file where the folder should be: the folder cannot be made until it is gone.
        using var d = new FotoSahnesiDuzeni(altKlasor: "engel");
        File.WriteAllText(d.Klasor, "");

        d.Host.Step(3);
        // A failed write does not wait four frames: the same picture is rendered again on the next
        // one, and the counter stays at 0.
        Assert.Equal([1L, 2, 3], d.Cizici.Kareler);
        Assert.Equal(0, d.Arac.FileCounter);
        Assert.Equal(3, d.Uyarilar.Count);
        Assert.All(d.Uyarilar, u => Assert.Contains(Path.Combine(d.Klasor, "0.png"), u));

        File.Delete(d.Klasor);
        d.Host.Step(5);

        // The folder can be made from frame 4 on, so picture 0 is written there and picture 1
        // follows at 4 + 4 = 8, not at 5 as the first schedule had it.
        Assert.Equal([1L, 2, 3, 4, 8], d.Cizici.Kareler);
        Assert.Equal(["0.png", "1.png"], d.Dosyalar());
        Assert.Equal(FotoSahnesiDuzeni.Beklenen(Skinler.Avci), File.ReadAllBytes(Path.Combine(d.Klasor, "1.png")));
        Assert.Null(d.Arac.Hata);
    }

    [Fact]
    public void AfterTenFailedAttemptsAtOnePictureTheToolGivesUpNamingTheFileAndTheReason()
    {
        using var d = new FotoSahnesiDuzeni(altKlasor: "engel");
        File.WriteAllText(d.Klasor, "");

        d.Host.Step(30);

        // Thirty frames ran but only the first ten rendered, so giving up also ends the rendering.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (long)i), d.Cizici.Kareler);
        Assert.Equal(0, d.Arac.FileCounter);
        // Giving up is not finishing: Bitti stays false and Hata holds the message.
        Assert.False(d.Arac.Bitti);
        Assert.StartsWith(Path.Combine(d.Klasor, "0.png") + ": ", d.Arac.Hata);
        Assert.True(d.Arac.Hata!.Length > Path.Combine(d.Klasor, "0.png: ").Length, "no reason given");
        Assert.Equal(10, d.Uyarilar.Count);
        Assert.Contains("giving up after 10 attempts", d.Uyarilar[^1]);
    }
}
