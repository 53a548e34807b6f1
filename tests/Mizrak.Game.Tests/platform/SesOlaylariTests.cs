/*
 * Checks which sounds the game asks its ISesServisi to play, and in what order, by registering a
 * recording service in a running test game. The theory joins two tables on a description string:
 * Eylemler holds the action to carry out and Olaylar the exact list of sounds expected from it.
 * Bot events in the table expect an empty list, so they show that the same spear code stays silent
 * when the player is not involved. The two facts instead kill the player and follow the ticks of
 * the respawn offer through game time.
 */
using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Content.Arena;
using Mizrak.Game.Platform;
using Mizrak.Game.Spear;
using Mizrak.Game.Tests.Content.Ekranlar;
using Mizrak.Game.Tests.Spear;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Platform;

public sealed class SesOlaylariTests
{
    /// <summary>The player's character and a bot with a long spear in an empty arena, the sound service recording.</summary>
    static (OyunTestHost, KayitliSes) Sahne()
    {
        var oyun = Bos();
        var ses = new KayitliSes();
        // Registered before the test acts, so Calinanlar starts empty and holds what the action
        // itself plays.
        oyun.Runtime.Services.Set<ISesServisi>(ses);
        return (oyun, ses);
    }

    /// <summary>A bot standing in the tip zone of <paramref name="mzc"/>, where a touch impales it.</summary>
    static Transform UcundakiBot(OyunTestHost oyun, MizrakKontrol mzc)
    {
        // Spear length minus tip length is where the tip zone begins; the extra 0.3 puts the bot
        // just inside it rather than on its edge.
        var bot = oyun.UzunlukluBot(4f, -8, 8).Transform;
        return bot.Uzakta(mzc, mzc.mizrakGercekUzunluk - mzc.carpismaUcuUzunluk + 0.3f, yukseklik: 3f);
    }

    /// <summary>
    /// Puts a crate with its money slot against the spear. It is created well away from the spear
    /// and given a frame there, then moved into contact, and the two frames after that let the hit
    /// be noticed.
    /// </summary>
    static void Kasa(OyunTestHost oyun, MizrakKontrol mzc)
    {
        var kasa = oyun.Runtime.Scene.Instantiate(KasaSablonu.Kasa(), new Vector3(30, 1, 30), Quaternion.Identity);
        oyun.Runtime.Scene.Instantiate(KasaSablonu.ParaYuvasi(), kasa.Transform);
        oyun.Adim(1);
        // A point 0.7 along the spear object's own z axis, turned into world space and then raised
        // by 0.8.
        kasa.Transform.Position = mzc.mizrakObje.TransformPoint(new Vector3(0, 0, 0.7f)) + new Vector3(0, 0.8f, 0);
        oyun.Adim(2);
    }

    /// <summary>
    /// The keys must match those of Olaylar: a row there without an action here fails on the
    /// lookup, and an action without a row is not run.
    /// </summary>
    static readonly Dictionary<string, Action<OyunTestHost>> Eylemler = new()
    {
        ["the player impales a bot"] = o => o.Cercevede(() => o.Oyuncu().Mizrak().BotCarpisma(UcundakiBot(o, o.Oyuncu().Mizrak()))),
        ["a bot impales a bot"] = o =>
            {
                var mzc = o.UzunlukluBot(10f, 8, 8).Mizrak();
                o.Cercevede(() => mzc.BotCarpisma(UcundakiBot(o, mzc)));
            },
        ["the player's spear breaks"] = o => o.Cercevede(() => o.Oyuncu().Mizrak().Kirilma(o.Oyuncu().Mizrak().mizrakBas)),
        ["a bot's spear breaks"] = o =>
            {
                var mzc = o.UzunlukluBot(10f, 8, 8).Mizrak();
                o.Cercevede(() => mzc.Kirilma(mzc.mizrakBas));
            },
        ["the player's spear smashes a crate"] = o => Kasa(o, o.Oyuncu().Mizrak()),
        ["the player picks up a piece"] = o => o.Cercevede(() => o.Oyuncu().Mizrak().ParcaEkle(2f)),
        ["a bot picks up a piece"] = o =>
            {
                var mzc = o.UzunlukluBot(10f, 8, 8).Mizrak();
                o.Cercevede(() => mzc.ParcaEkle(2f));
            },
        ["the player picks up a coin"] = o =>
            {
                // The animation is a coroutine that goes on over later frames, so time has to pass
                // before the sound is checked.
                o.Cercevede(() => o.Ok.StartCoroutine(o.Ok.UI_ParaToplamaAnim()));
                o.Sure(0.6f);
            },
        ["the money counts 50 up"] = o =>
            {
                o.Cercevede(() => o.Ok.StartCoroutine(o.Ok.ParaYazdirAnim(50)));
                o.Sure(1.2f);
            },
        ["the level is won"] = o =>
            {
                // The dance and shot sounds are both expected within these 1.5 s, in that order.
                o.Cercevede(() => o.OyuncuHareket().OyuncuKazanma());
                o.Sure(1.5f);
            },
        ["a button is pressed"] = o => EkranOyunu.Bas(o, o.Ok.ucluMizrakAcButon),
    };

    /// <summary>
    /// The lists are compared entry by entry, so order and repeats count: the 50 of money must give
    /// exactly five counting sounds, and an empty list means silence.
    /// </summary>
    public static TheoryData<string, SesTuru[]> Olaylar => new()
    {
        { "the player impales a bot", [SesTuru.Saplama, SesTuru.Ovgu] },
        { "a bot impales a bot", [] },
        { "the player's spear breaks", [SesTuru.Kirilma] },
        { "a bot's spear breaks", [] },
        { "the player's spear smashes a crate", [SesTuru.KasaPatlama] },
        { "the player picks up a piece", [SesTuru.Parca] },
        { "a bot picks up a piece", [] },
        { "the player picks up a coin", [SesTuru.Para] },
        { "the money counts 50 up", [SesTuru.ParaSayma, SesTuru.ParaSayma, SesTuru.ParaSayma, SesTuru.ParaSayma, SesTuru.ParaSayma] },
        { "the level is won", [SesTuru.Dans, SesTuru.Atis] },
        { "a button is pressed", [SesTuru.Buton] },
    };

    [Theory]
    [MemberData(nameof(Olaylar))]
    public void WhatThePlayerDoesAndWhatHappensToItPlaysItsSound(string olay, SesTuru[] beklenen)
    {
        var (oyun, ses) = Sahne();
        Eylemler[olay](oyun);
        // SequenceEqual inside Assert.True lets the failure message name the event and list what
        // was really played.
        Assert.True(beklenen.SequenceEqual(ses.Calinanlar), $"{olay}: {string.Join(", ", ses.Calinanlar)}");
    }

    [Fact]
    public void ADeathPlaysItsSoundThenTheRespawnOfferTicksEverySecondUntilItLapses()
    {
        var oyun = EkranOyunu.Basla();
        var ses = new KayitliSes();
        oyun.Runtime.Services.Set<ISesServisi>(ses);
        EkranOyunu.Oldur(oyun, 6, 3);
        Assert.Equal([SesTuru.Olum, SesTuru.GeriSayim], ses.Calinanlar);
        // 480 frames are 8 s at 60 a second, well past the offer's end: the ticks at 0, 1, 2, 3, 4
        // and 5 s are in, and one too many would show.
        oyun.Host.Step(60 * 8);
        Assert.Equal(1, ses.Calinanlar.Count(s => s == SesTuru.Olum));
        // One tick each second of the 5.5 s offer, from its first moment on.
        Assert.Equal(6, ses.Calinanlar.Count(s => s == SesTuru.GeriSayim));
    }

    [Fact]
    public void TakingTheRespawnStopsTheTicking()
    {
        var oyun = EkranOyunu.Basla();
        var ses = new KayitliSes();
        oyun.Runtime.Services.Set<ISesServisi>(ses);
        EkranOyunu.Oldur(oyun, 6, 3);
        // 90 frames are 1.5 s, which covers the ticks at 0 and 1 s and stops before the one at 2
        // s; hence the 2 expected below.
        oyun.Host.Step(90);
        oyun.Ok.ReklamdanSonraRespawn();
        int tikler = ses.Calinanlar.Count(s => s == SesTuru.GeriSayim);
        // Six more seconds outlast what was left of the offer, so a countdown still running would
        // raise the count.
        oyun.Host.Step(60 * 6);
        Assert.Equal(2, tikler);
        Assert.Equal(tikler, ses.Calinanlar.Count(s => s == SesTuru.GeriSayim));
    }
}
