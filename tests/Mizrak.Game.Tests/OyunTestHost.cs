using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;

namespace Mizrak.Game.Tests;

/// <summary>The game in a headless runtime: scene built by the game itself, frames at 1/60 s, pointer scripted.</summary>
internal sealed class OyunTestHost
{
    public OyunTestHost(IPreferenceStore? kayit = null, int genislik = 540, int yukseklik = 960, int seed = 1)
    {
        Kayit = kayit ?? new MemoryPreferenceStore();
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, ScreenWidth = genislik, ScreenHeight = yukseklik, Preferences = Kayit });
        GameSetup.Install(Runtime);
        Host = new HeadlessHost(Runtime);
    }

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public IPreferenceStore Kayit { get; }
    public OyunKontrol Ok => OyunDurumu.Of(Runtime).ok;

    /// <summary>Runs frames until the start screen of a level is up (the first run reloads once on the way).</summary>
    public OyunTestHost Baslat()
    {
        Host.Step(3);
        return this;
    }

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public void Adim(int adet = 1)
    {
        for (int i = 0; i < adet; i++) Runtime.Frame(GameTime.FixedStep);
    }

    /// <summary>Takes the generated bots out of the level, for tests that drive the bot counter by hand.</summary>
    public void BotlariKaldir()
    {
        var botlar = new List<NPC_hareket>();
        Runtime.Scene.FindAll(botlar, includeInactive: true);
        foreach (var b in botlar) Mizrak.Engine.SceneGraph.Component.Destroy(b.GameObject);
        Host.Step();
    }

    /// <summary>Presses and releases the pointer on the centre of a UI object, as a player would.</summary>
    public void Tikla(GameObject hedef)
    {
        var rect = hedef.GetComponentInChildren<Button>()?.GameObject.GetComponent<RectTransform>() ?? hedef.GetComponent<RectTransform>()!;
        Host.Tap(rect.ScreenCenter);
    }
}
