using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Arena;
using Mizrak.Game.Platform;
using Mizrak.Game.Spear;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Spear;

public sealed class MizrakCarpismaTests
{
    /// <summary>A small fixed box tagged <paramref name="etiket"/> touching the upper part of the spear of
    /// <paramref name="mzc"/> (held upright in the hand, clear of its owner's body).</summary>
    static GameObject Dokunan(OyunTestHost oyun, MizrakKontrol mzc, string etiket, bool tetik = false)
    {
        var obj = oyun.Runtime.Scene.CreateObject("Dokunan");
        obj.Tag = etiket;
        obj.Transform.Position = mzc.mizrakObje.TransformPoint(new Vector3(0, 0, 0.7f));
        var kutu = obj.AddComponent<BoxCollider>();
        kutu.Size = new Vector3(0.2f);
        kutu.IsTrigger = tetik;
        return obj;
    }

    [Theory]
    [InlineData(true, "Direk", float.NaN, true, 1)]  // broken where the pole touches (the held spear is upright: near its start)
    [InlineData(false, "Direk", float.NaN, true, 0)]
    [InlineData(true, "MizrakParca", 2f, false, 0)]
    [InlineData(false, "MizrakParca", 2f, false, 0)]
    [InlineData(true, "Untagged", 0f, true, 0)]
    public void WhatTouchesTheShaftDecidesByItsTag(bool oyuncu, string etiket, float ek, bool kalir, int darbe)
    {
        var oyun = Bos();
        var servis = new KayitliTitresim();
        oyun.Runtime.Services.Set<ITitresim>(servis);
        var mzc = oyuncu ? oyun.Oyuncu().Mizrak() : oyun.UzunlukluBot(10f, 8, 8).Mizrak();
        var obje = Dokunan(oyun, mzc, etiket, tetik: etiket == "MizrakParca");
        var fark = obje.Transform.Position - mzc.mizrakBas.Position;
        // NaN: cut where touched; otherwise the length the contact adds.
        float uzunluk = float.IsNaN(ek) ? new Vector2(fark.X, fark.Z).Length() * 5f + 0.5f : mzc.mizrakUzunluk + ek;
        oyun.Adim(2);
        Assert.Equal(uzunluk, mzc.mizrakUzunluk, 3);
        Assert.Equal(kalir, obje.IsAlive);
        Assert.Equal(darbe, servis.Oynananlar.Count);
    }

    [Theory]
    [InlineData(-0.001f, false)]
    [InlineData(0.001f, true)]
    [InlineData(0.3f, true)]
    public void ACharacterBeyondTheTipZonesStartIsImpaledAndOneAtItBreaksTheSpearWhateverItsHeight(float otesi, bool saplanir)
    {
        var oyun = Bos();
        var botlar = oyun.Botlar((8, 8, 0), (-8, 8, 0));
        var mzc = botlar[0].Mizrak();
        oyun.BolumuBaslat();
        oyun.Adim(1);
        float sinir = mzc.mizrakGercekUzunluk - mzc.carpismaUcuUzunluk;
        float L = mzc.mizrakUzunluk;
        var hedef = botlar[1].Transform.Uzakta(mzc, sinir + otesi, yukseklik: 3f);
        oyun.Cercevede(() => mzc.BotCarpisma(hedef));
        Assert.Equal(saplanir, botlar[1].oldu);
        Assert.Equal(saplanir ? L : L - 5f, mzc.mizrakUzunluk, 3); // a spear longer than 6 loses at least 5
    }

    [Fact]
    public void ThePlayersSpearSmashesACrateReleasingEveryCoinWhichCanBeCollectedOnlyAfterItsSpinStarts()
    {
        var oyun = Bos();
        var servis = new KayitliTitresim();
        oyun.Runtime.Services.Set<ITitresim>(servis);
        var mzc = oyun.Oyuncu().Mizrak();
        var kasa = oyun.Runtime.Scene.Instantiate(KasaSablonu.Kasa(), new Vector3(30, 1, 30), Quaternion.Identity);
        for (int i = 0; i < 3; i++) oyun.Runtime.Scene.Instantiate(KasaSablonu.ParaYuvasi(), kasa.Transform);
        var model = kasa.Transform.GetChild(0);
        var paralar = new[] { kasa.Transform.GetChild(1).GetChild(0), kasa.Transform.GetChild(2).GetChild(0), kasa.Transform.GetChild(3).GetChild(0) };
        oyun.Adim(1);
        kasa.Transform.Position = mzc.mizrakObje.TransformPoint(new Vector3(0, 0, 0.7f)) + new Vector3(0, 0.8f, 0);
        oyun.Adim(2);
        Assert.Equal(GameObject.Untagged, model.Tag);
        Assert.Equal(1, kasa.Transform.ChildCount);
        Assert.All(paralar, p => Assert.True(p.GameObject.ActiveInHierarchy && p.Tag == GameObject.Untagged));
        Assert.Equal([TitresimTuru.HafifDarbe], servis.Oynananlar);
        oyun.Sure(0.6f);
        Assert.All(paralar, p => Assert.Equal(GameObject.Untagged, p.Tag));
        oyun.Sure(0.1f);
        Assert.All(paralar, p => Assert.Equal("Para", p.Tag));

        // A coin the player's spear touches now counts half a second later; a bot's spear leaves coins alone.
        var bot = oyun.UzunlukluBot(10f, -8, 8).Mizrak();
        var botunki = Dokunan(oyun, bot, "Para", tetik: true);
        var para = Dokunan(oyun, mzc, "Para", tetik: true);
        oyun.Adim(2);
        Assert.False(para.IsAlive);
        Assert.True(botunki.IsAlive);
        oyun.Sure(0.6f);
        Assert.Equal(1, oyun.Kayit.GetInt("Para"));
    }

    [Fact]
    public void ASpearTouchingItsOwnCharacterDoesNothingAndOnePressingOnAShaftIsTouchedAgain()
    {
        var oyun = Bos();
        var botlar = oyun.Botlar((8, 8, 0), (-8, 8, 0));
        var mzc = botlar[0].Mizrak();
        oyun.BolumuBaslat();
        float L = mzc.mizrakUzunluk;
        oyun.Sure(1f);
        Assert.Equal(L, mzc.mizrakUzunluk); // its own body touches its shaft all the time

        // A character pressing on the shaft near its start breaks it at once, and is impaled when it is touched again.
        botlar[1].Transform.Uzakta(mzc, 0.3f);
        botlar[1].Calissin(false);
        botlar[0].Calissin(false);
        oyun.Adim(2);
        Assert.False(botlar[1].oldu);
        Assert.Equal(0.3f * 5f + 0.5f, mzc.mizrakUzunluk, 3);
        oyun.Sure(1.1f);
        Assert.True(botlar[1].oldu);
    }
}

internal static class BotDurdurma
{
    /// <summary>Stops a bot in place (no script, no physics), so that it stays where a test put it.</summary>
    public static void Calissin(this NPC_hareket bot, bool acik)
    {
        bot.Enabled = acik;
        bot.rb.IsKinematic = !acik;
    }
}
