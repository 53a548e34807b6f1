/*
 * Checks what the level generator puts into the arena: how many objects, where they stand, and how
 * they are coloured, named and dressed. Most tests build an UretimSahnesi, which boots a game at a
 * level and sorts the generated objects into lists. The grid tests drive UretimIzgarasi directly,
 * with their own random source where cells are drawn. Object counts and distances are largely read
 * from BolumUretimKurucu and follow it when it changes, while bot counts and grid rows are written
 * out as numbers.
 */
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Arena;
using Mizrak.Game.Game;
using Mizrak.Game.Level;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;
using Mizrak.Game.Tests.Game;
using Xunit;

namespace Mizrak.Game.Tests.Level;

public sealed class BolumUretimTests
{
    /// <summary>
    /// Six more bots per level up to level 3, then 18 for good: levels 4 and 57 both expect 18.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 12)]
    [InlineData(3, 18)]
    [InlineData(4, 18)]
    [InlineData(57, 18)]
    public void TheLevelSetsTheBotCountAndTheCountersStartThere(int level, int botlar)
    {
        var u = new UretimSahnesi(level);
        Assert.Equal(botlar, u.Botlar.Count);
        Assert.Equal((botlar, botlar), (OyunKontrol.dusmanAdet, OyunKontrol.kalanDusmanAdet));
        // Sequence equality also compares order, so the controller's enemy list must follow the
        // generator's child order.
        Assert.Equal(u.Botlar, u.Oyun.Ok.dusmanList);
        Assert.Equal(
            (BolumUretimKurucu.EngelAdet, BolumUretimKurucu.ParaKutusuAdet, BolumUretimKurucu.MizrakParcasiAdet),
            (u.Engeller.Count, u.Kasalar.Count, u.Parcalar.Count));
    }

    [Theory]
    [InlineData(5, 0, true)]
    [InlineData(5, 1, false)]  // played already: a retry or a replay is a normal level
    [InlineData(10, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(6, 0, false)]
    public void OnlyTheFirstGenerationOfEveryFifthLevelIsAllImpostor(int level, int oynandi, bool herkes)
    {
        var kayit = BolumYasamiTests.Donen(level);
        if (oynandi != 0) kayit.SetInt("Oynandi" + level, oynandi);
        var u = new UretimSahnesi(level, kayit);
        Assert.Equal(herkes, u.Uretim.HerkesAmongUs);
        // Generating a fifth level leaves its mark at 1 whether or not it was set before; other
        // levels write none and read 0.
        Assert.Equal(level % 5 == 0 ? 1 : 0, kayit.GetInt("Oynandi" + level));

        // The same store is used again after a loss, so the mark from the first generation must
        // make the retry a normal level.
        u.Oyun.Ok.BolumLose();
        u.Oyun.Host.Step();
        var yeniden = new UretimSahnesi(level, kayit);
        Assert.False(yeniden.Uretim.HerkesAmongUs);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 2)]
    [InlineData(20, 4)]
    [InlineData(21, 0)] // after the last colour the cycle starts again
    public void FourLevelsShareAFloorColourAndItsPoles(int level, int renk)
    {
        var u = new UretimSahnesi(level);
        // The index is (level - 1) / 4, wrapped at the number of floor colours: level 9 gives 8 /
        // 4 = 2, level 20 gives 4, and level 21 gives 5, which wraps to 0.
        Assert.Equal(renk, BolumUretim.RenkIndeksi(level, ArenaRenkleri.Zeminler.Length));
        Assert.Equal(ArenaRenkleri.Zeminler[renk], u.Uretim.zeminUstMat.Color);
        Assert.Equal(ArenaRenkleri.Kenarlar[renk], u.Uretim.zeminKenarMatList[0].Color);
        foreach (var direk in u.Engeller)
        {
            // The stripe's child has one of two names depending on the pole, so the second is
            // looked up when the first is missing.
            var serit = direk.Transform.Find("Serit") ?? direk.Transform.Find("UstSerit");
            Assert.Equal(ArenaRenkleri.Kenarlar[renk], serit!.GameObject.GetComponent<MeshRenderer>()!.Color);
        }
    }

    [Fact]
    public void EverythingStandsOnItsOwnCellInsideTheDiscOutsideTheCentreAtItsHeight()
    {
        var u = new UretimSahnesi(3);
        int r = BolumUretimKurucu.UretimDairesiCapi;
        var hucreler = new HashSet<(float, float)>();
        foreach (var obj in u.Hepsi)
        {
            var p = obj.Transform.Position;
            Assert.True(hucreler.Add((p.X, p.Z)), $"two objects share the cell {p}");
            Assert.True(p.X * p.X + p.Z * p.Z <= r * r, $"{obj.Name} at {p} is outside the disc");
            // The free centre is a square, not a circle: a cell is barred only when both
            // coordinates are below 5, so x = 0 with z = 8 is allowed.
            Assert.False(MathF.Abs(p.X) < 5 && MathF.Abs(p.Z) < 5, $"{obj.Name} at {p} is in the kept-free centre");
            // Columns start at -r and come every four units, so x + r must divide by 4.
            Assert.Equal(0f, (p.X + r) % 4);
        }
        foreach (var obj in u.Engeller.Concat(u.Kasalar).Concat(u.Parcalar))
        {
            // Bots are alive and may have turned already; the still objects keep their whole-degree turn.
            float donus = obj.Transform.EulerAngles.Y;
            // The angle is read back from a rotation, which costs some float precision, hence the
            // small tolerance.
            Assert.True(MathF.Abs(donus - MathF.Round(donus)) < 1e-3f, $"{obj.Name} is turned {donus} degrees, not a whole number");
        }
        // Half the crate's height, so that a crate centred there rests on the floor. Bots start at
        // the same height but are compared to two decimals only, since they already move.
        float kasaY = 0.5f * KasaSablonu.KokOlcegi.Y;
        Assert.All(u.Engeller, o => Assert.Equal(0f, o.Transform.Position.Y));
        Assert.All(u.Kasalar, o => Assert.Equal(kasaY, o.Transform.Position.Y));
        Assert.All(u.Botlar, o => Assert.Equal(kasaY, o.Transform.Position.Y, 2));
        Assert.All(u.Parcalar, o => Assert.Equal(1f, o.Transform.Position.Y));
    }

    [Fact]
    public void ACrateHoldsItsModelFirstAndOneToThreeCoinHoldersEachFacingItsOwnSector()
    {
        var u = new UretimSahnesi(3, seed: 7);
        var adetler = new HashSet<int>();
        foreach (var kasa in u.Kasalar)
        {
            var t = kasa.Transform;
            Assert.True(t.GetChild(0).CompareTag("Kasa"));
            // The first child is the model, so the coin holders are the rest and start at index 1.
            int n = t.ChildCount - 1;
            Assert.InRange(n, 1, 3);
            adetler.Add(n);
            // Each holder gets an equal share of the circle: with three holders s is 120, and
            // holder 1 must face between 120 and 240 degrees.
            int s = 360 / n;
            for (int j = 0; j < n; j++)
            {
                var yuva = t.GetChild(1 + j);
                // Holders sit on the crate's own position, so their turn alone decides which way a
                // coin faces.
                Assert.True(Vector3.Distance(t.Position, yuva.Position) < 1e-4f);
                float aci = yuva.EulerAngles.Y;
                Assert.InRange(aci, s * j - 0.01f, s * (j + 1) + 0.01f);
                var para = yuva.GetChild(0).GameObject;
                Assert.False(para.ActiveSelf);
                Assert.False(para.CompareTag("Para")); // collectible only once the smash lets it be
            }
        }
        Assert.True(adetler.Count > 1, "every crate drew the same number of coins");
    }

    /// <summary>
    /// Rows run from minus the whole part of sqrt(r² - x²) in fours. For r = 20 and x = 4 the root
    /// is 19.6, so they start at -19; -3 and 1 fall in the centre and drop out, leaving -7 and then
    /// 5. At x = 20 the root is 0 and one cell remains.
    /// </summary>
    [Theory]
    [InlineData(20, -20, new[] { 0 })]
    [InlineData(20, 20, new[] { 0 })]
    [InlineData(20, 0, new[] { -20, -16, -12, -8, 8, 12, 16, 20 })]
    [InlineData(20, 4, new[] { -19, -15, -11, -7, 5, 9, 13, 17 })]
    [InlineData(20, -4, new[] { -19, -15, -11, -7, 5, 9, 13, 17 })]
    [InlineData(21, -21, new[] { 0 })]
    public void TheGridHasColumnsEveryFourUnitsWithTheirOwnRowsAndAnEmptyCentre(int r, int x, int[] zler)
    {
        var izgara = new UretimIzgarasi(r);
        // Hucreler takes a column's index rather than its x, so the index is looked up first.
        int sutun = izgara.Sutunlar.ToList().IndexOf(x);
        Assert.True(sutun >= 0, $"no column at x = {x}");
        Assert.Equal(zler, izgara.Hucreler(sutun));
    }

    [Fact]
    public void TheGridOfRadiusTwentyHasElevenColumnsAndRoomForTheBusiestLevel()
    {
        var izgara = new UretimIzgarasi(20);
        Assert.Equal(Enumerable.Range(0, 11).Select(i => -20 + 4 * i), izgara.Sutunlar);
        Assert.DoesNotContain(21, new UretimIzgarasi(21).Sutunlar); // x = R exists only for an even R
        // The 18 is the highest bot count a level reaches.
        int gereken = BolumUretimKurucu.EngelAdet + BolumUretimKurucu.ParaKutusuAdet + BolumUretimKurucu.MizrakParcasiAdet + 18;
        Assert.True(izgara.BosHucre >= gereken, $"{izgara.BosHucre} cells for {gereken} objects");

        // Draws until the grid is empty. Add returns false for a repeated cell, so this shows that
        // a drawn cell is never handed out again; columns without cells must vanish too, and one
        // more draw must throw.
        var rastgele = new GameRandom(3);
        var alinan = new HashSet<(int, int)>();
        while (izgara.BosHucre > 0) Assert.True(alinan.Add(izgara.HucreSec(rastgele)));
        Assert.Empty(izgara.Sutunlar);
        var hata = Assert.Throws<InvalidOperationException>(() => izgara.HucreSec(rastgele));
        Assert.Contains("uretimDairesiCapi", hata.Message);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(3, 9)]
    public void NoBotStartsInTheFreeSpaceAroundThePlayersStart(int level, int seed)
    {
        var u = new UretimSahnesi(level, seed: seed);
        float bosluk = BolumUretimKurucu.DusmanMerkezBoslugu;
        Assert.All(u.Botlar, b =>
        {
            var p = b.Transform.Position;
            Assert.True(p.X * p.X + p.Z * p.Z >= bosluk * bosluk, $"a bot starts at {p}, within {bosluk} of the centre");
        });
        // The other objects still fill the space around the start.
        Assert.Contains(u.Engeller.Concat(u.Kasalar).Concat(u.Parcalar), o => new Vector2(o.Transform.Position.X, o.Transform.Position.Z).Length() < bosluk);
    }

    [Fact]
    public void AGridDrawAtADistanceTakesOnlyCellsThatFarOutDrawsAsThePlainDrawWithoutOneAndSaysWhenNoneIsLeft()
    {
        var uzak = new UretimIzgarasi(20);
        var rastgele = new GameRandom(5);
        // Counts the cells at least 15 out before any draw. Exactly that many draws must succeed,
        // and the next must throw although nearer cells remain.
        int uzakHucre = 0;
        for (int i = 0; i < uzak.Sutunlar.Count; i++)
            foreach (int z in uzak.Hucreler(i)) uzakHucre += uzak.Sutunlar[i] * uzak.Sutunlar[i] + z * z >= 15 * 15 ? 1 : 0;
        for (int i = 0; i < uzakHucre; i++)
        {
            var (x, z) = uzak.HucreSec(rastgele, 15f);
            Assert.True(x * x + z * z >= 225, $"cell ({x}, {z}) is within 15 of the centre");
        }
        var hata = Assert.Throws<InvalidOperationException>(() => uzak.HucreSec(rastgele, 15f));
        Assert.Contains("uretimDairesiCapi", hata.Message);
        Assert.True(uzak.BosHucre > 0); // the nearer cells are still there for the others

        UretimIzgarasi a = new(20), b = new(20);
        // Equal seeds give equal sequences, so 30 matching draws show that a distance of 0 uses up
        // random numbers just as the plain draw does.
        GameRandom ra = new(8), rb = new(8);
        for (int i = 0; i < 30; i++) Assert.Equal(a.HucreSec(ra), b.HucreSec(rb, 0f));
    }

    static string Isim(GameObject karakter) => karakter.GetComponent<OyuncuCarpisma>()!.nickText.Value;

    static Skinler Skin(GameObject karakter) => karakter.GetComponent<OyuncuCarpisma>()!.skindegistirme.aktifSkin;

    /// <summary>
    /// None of these levels divides by five, so the bots get ordinary names and skins rather than
    /// the impostor ones.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(7, 2)]
    [InlineData(11, 3)]
    public void BotsGetDistinctNamesFromTheListOrAPlayerNumberAndNeverTheEleventhSkin(int level, int seed)
    {
        var u = new UretimSahnesi(level, seed: seed);
        var isimler = u.Botlar.Select(Isim).ToList();
        Assert.Equal(isimler.Count, isimler.Distinct().Count());
        foreach (var isim in isimler)
        {
            // "Player " is seven characters long, so the number is parsed from index 7 and must
            // have three digits.
            bool numarali = isim.StartsWith("Player ", StringComparison.Ordinal)
                && int.TryParse(isim.AsSpan(7), out int n) && n is >= 100 and <= 999;
            Assert.True(numarali || Mizrak.Game.Content.Karakter.BotIsimleri.Liste.Contains(isim), $"unexpected bot name '{isim}'");
        }
        Assert.DoesNotContain(u.Botlar, b => Skin(b) == (Skinler)11);
        Assert.True(u.Botlar.Select(Skin).Distinct().Count() > 3, "the bots all wear the same few skins");
        // A bot wears its skin all level: only the accessories it shows are kept.
        foreach (var bot in u.Botlar)
        {
            // The body mesh's parent holds the accessories as well. An inactive child there would
            // be an unworn one that was hidden instead of removed.
            var kap = bot.GetComponent<OyuncuCarpisma>()!.skindegistirme.mesh.Transform.Parent!;
            for (int i = 0; i < kap.ChildCount; i++)
                Assert.True(kap.GetChild(i).GameObject.ActiveSelf, $"{Isim(bot)} keeps {kap.GetChild(i).Name}, which it does not wear");
        }
    }

    [Fact]
    public void OnAnAllImpostorLevelEveryoneWearsTheImpostorBodyAndIsNamedInOrder()
    {
        // The store is new, so this is the first generation of level 5, which is what makes it all
        // impostor.
        var u = new UretimSahnesi(5);
        Assert.True(u.Uretim.HerkesAmongUs);
        // Names follow the order of creation from 1 to 18; number 0 goes to the player.
        Assert.Equal(Enumerable.Range(1, 18).Select(i => "Imposter " + i), u.Botlar.Select(Isim));
        Assert.All(u.Botlar, b => Assert.Equal(Skinler.AmongUs, Skin(b)));
        var oyuncu = u.Oyun.Ok.oyuncu;
        Assert.Equal("Imposter 0", Isim(oyuncu));
        Assert.True(oyuncu.GetComponent<OyuncuHareket>()!.amongOldu);
    }
}
