using System.Numerics;
using System.Runtime.CompilerServices;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Characters;
using Mizrak.Game.Platform;
using Mizrak.Game.Services;
using Mizrak.Game.Spear;

namespace Mizrak.Game.Game;

/// <summary>
/// What the game's scripts share class-wide, kept for one run: the class-wide names (<see cref="OyunKontrol.ok"/>,
/// <see cref="OyunKontrol.oyunda"/>, <see cref="KameraTakip.kt"/>, <see cref="NPC_hareket.botlar"/>, …) read and write
/// the state of the runtime that runs the game on this thread (<see cref="Runtime.OfThread"/>), so two games on two
/// threads never meet. A run's state lives as long as its runtime: scene reloads keep it, a new runtime starts afresh.
/// </summary>
public sealed class OyunDurumu
{
    // Each field is the storage of the class-wide name of the same name (see the owning class for its meaning).
    internal OyunKontrol ok = null!;
    internal bool oyunda;
    internal int dusmanAdet;
    internal int kalanDusmanAdet;
    internal bool ilkOturum;
    internal float ekranOrani = 1f;
    internal KameraTakip kt = null!;
    internal Transform? yedekTakip;
    internal List<Transform> botlar = new();
    internal List<Gosterge>? tumGostergeler;
    internal List<KomboyaGorePrtSys> misal = new();
    internal Vector2 hareketDegeri;
    internal string gecisAdUnitId = "";
    internal string odulluAdUnitId = "";
    internal Action? finishMetot;
    internal Action? odulVerilecekMetot;
    internal ReklamScript? etkinReklam;
    internal IReklamServisi? duyurulanServis;
    internal int sarsintiTohumu;

    readonly Dictionary<Type, object> parcalar = new();

    // Read many times a frame: the common case stays small enough to inline.
    /// <summary>The state of the game this thread runs; throws when no runtime was made or run on it.</summary>
    public static OyunDurumu Gecerli => Runtime.OfThread?.GameState as OyunDurumu ?? Ilk();

    [MethodImpl(MethodImplOptions.NoInlining)]
    static OyunDurumu Ilk() => Yeni(Runtime.OfThread ?? throw new InvalidOperationException(
        "No game runs on this thread: the game's state belongs to a runtime, and none was made or run here."));

    /// <summary>The state of the game <paramref name="runtime"/> runs, made on first use.</summary>
    public static OyunDurumu Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GameState as OyunDurumu ?? Yeni(runtime);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static OyunDurumu Yeni(Runtime runtime)
    {
        var durum = new OyunDurumu();
        runtime.GameState = durum;
        return durum;
    }

    /// <summary>This run's one <typeparamref name="T"/> (a cache or a scratch list of a static helper), made on first
    /// use.</summary>
    internal T Parca<T>() where T : class, new()
    {
        if (parcalar.TryGetValue(typeof(T), out var p)) return (T)p;
        var yeni = new T();
        parcalar.Add(typeof(T), yeni);
        return yeni;
    }
}
