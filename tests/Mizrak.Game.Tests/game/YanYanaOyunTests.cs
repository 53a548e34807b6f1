using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Tests.Services;
using Mizrak.Game.Tools;
using Xunit;

namespace Mizrak.Game.Tests.Game;

/// <summary>Every game keeps its class-wide state in its own runtime: games on two threads of one process never
/// meet, and a seed plays the same whatever ran before it.</summary>
public sealed class YanYanaOyunTests
{
    const int Seed = 21;

    /// <summary>The same starting time for both games (the saved progress holds the jackpot's opening time).</summary>
    sealed class SabitSaat : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 5, 1, 12, 0, 0, TimeSpan.Zero);
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    }

    /// <summary>What one game left behind: its log, its analytics events, its saved file, and the camera frame by frame.</summary>
    sealed record Iz(List<string> Log, List<string> Olaylar, byte[] Kayit, List<(Vector3 Konum, Quaternion Aci)> Kamera, int SarsilanKare);

    [Fact]
    public void TwoGamesOfOneSeedOnTwoThreadsAtOnceLeaveTheSameLogsSavesAndCameraAfterDifferentEarlierGames()
    {
        var kok = Directory.CreateTempSubdirectory("mizrak-yanyana-");
        try
        {
            using var ayni = new Barrier(2);
            var izler = new Iz[2];
            var hatalar = new Exception?[2];
            var threadler = new Thread[2];
            for (int t = 0; t < 2; t++)
            {
                int i = t;
                threadler[i] = new Thread(() =>
                {
                    try
                    {
                        // A different earlier game on each thread: its shakes and scene state must not carry over.
                        Oyna(Path.Combine(kok.FullName, "once" + i), seed: 100 + i, kare: 300 + 300 * i);
                        ayni.SignalAndWait();
                        izler[i] = Oyna(Path.Combine(kok.FullName, "oyun" + i), Seed, kare: 2400);
                    }
                    catch (Exception e)
                    {
                        hatalar[i] = e;
                        ayni.RemoveParticipant();
                    }
                });
                threadler[i].Start();
            }
            foreach (var th in threadler) th.Join();
            Assert.Null(hatalar[0]);
            Assert.Null(hatalar[1]);

            var (a, b) = (izler[0], izler[1]);
            Assert.NotEmpty(a.Log);
            Assert.NotEmpty(a.Olaylar);
            Assert.True(a.SarsilanKare > 0, "the camera never shook: nothing tells the shakes of two runs apart");
            Assert.Equal(a.Log, b.Log);
            Assert.Equal(a.Olaylar, b.Olaylar);
            Assert.Equal(a.Kayit, b.Kayit);
            Assert.Equal(a.Kamera, b.Kamera);
        }
        finally { kok.Delete(recursive: true); }
    }

    [Fact]
    public void NoTypeOfTheGameKeepsStateInAStaticField()
    {
        // Constants and constant tables may be class-wide; what changes belongs to a run (OyunDurumu) or an instance.
        // Compiler-made types (lambda caches) hold no game state.
        Type[] degisken = [typeof(List<>), typeof(Dictionary<,>), typeof(HashSet<>), typeof(Queue<>), typeof(Stack<>)];
        var bulunan = typeof(OyunKontrol).Assembly.GetTypes()
            .Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !(t.DeclaringType?.IsDefined(typeof(CompilerGeneratedAttribute)) ?? false))
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && (!f.IsInitOnly
                || f.FieldType.IsGenericType && degisken.Contains(f.FieldType.GetGenericTypeDefinition())))
            .Select(f => $"{f.DeclaringType!.FullName}.{f.Name}");
        Assert.Empty(bulunan);
    }

    /// <summary>Plays <paramref name="kare"/> frames of a level-3 game with the pilot, saving into <paramref name="klasor"/>.</summary>
    static Iz Oyna(string klasor, int seed, int kare)
    {
        var kayit = new FilePreferenceStore(klasor, _ => { });
        kayit.SetInt("Level", 3);
        kayit.SetInt("Para", 0);
        kayit.SetInt("Titresim", 0);
        Shop.MarketKaydi.Yaz(kayit);
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, TimeProvider = new SabitSaat(), ScreenWidth = 540, ScreenHeight = 960, Preferences = kayit });
        var log = new List<string>();
        runtime.LogWritten += log.Add;
        var olaylar = new AnalitikKaydedici();
        runtime.Services.Set<IAnalitikServisi>(olaylar);
        GameSetup.Install(runtime);
        var pilot = new OtoPilot(runtime);
        var kamera = new List<(Vector3, Quaternion)>(kare);
        int sarsilan = 0;
        for (int i = 0; i < kare; i++)
        {
            pilot.Adim();
            runtime.Frame(1f / 60f);
            var kt = OyunDurumu.Of(runtime).kt;
            kamera.Add((kt.Transform.Position, kt.Transform.Rotation));
            if (kt.GetComponent<KameraSarsintisi>() is { } s && s.KonumSapmasi != Vector3.Zero) sarsilan++;
        }
        return new Iz(log, olaylar.Kayit, File.ReadAllBytes(Path.Combine(klasor, "prefs.json")), kamera, sarsilan);
    }
}
