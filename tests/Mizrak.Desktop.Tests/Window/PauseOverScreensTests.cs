using Mizrak.Desktop.Services.Ads;
using Mizrak.Desktop.Tests.Rendering;
using Mizrak.Desktop.Tests.Services.Ads;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Input;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Xunit;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>
/// The pause panel over the lose screen and over the level-end bar, drawn by the desktop's renderer in a real GL
/// context: the game runs in this process, headless, so that the screen under the panel is exactly the one wanted.
/// </summary>
[Collection(RenderWindowCollection.Name)]
public sealed class PauseOverScreensTests(RenderWindow window)
{
    sealed class InFrame : Behaviour
    {
        public Action? Action;

        protected override void Update()
        {
            var action = Action;
            Action = null;
            action?.Invoke();
        }
    }

    static (HeadlessHost Host, SceneDrawSystem Draw, OyunKontrol Game) Level(int level)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt("Level", level);
        preferences.SetInt("Para", 0);
        preferences.SetInt("Titresim", 1);
        preferences.SetInt("Adam", 2);
        preferences.SetString("Nick", "Kartal");
        var runtime = new Runtime(new RuntimeOptions { Seed = 4, ScreenWidth = RenderWindow.Width, ScreenHeight = RenderWindow.Height, Preferences = preferences });
        var draw = new SceneDrawSystem();
        runtime.AddSystem(RuntimePhase.Draw, draw);
        GameSetup.Install(runtime);
        LocalAdNetwork.Install(runtime, AdNetworkSettings.Parse("fill=1,fail=0,length=1,delay=0.5"), AdNetworkScene.Settings, 4);
        var host = new HeadlessHost(runtime);
        host.Step(3);
        var controllers = new List<OyunKontrol>();
        runtime.Scene.FindAll(controllers);
        var game = controllers[0];
        host.Tap(game.startObje.GetComponentInChildren<Button>()!.GameObject.GetComponent<RectTransform>()!.ScreenCenter);
        host.Run(1f);
        Assert.True(OyunKontrol.oyunda);
        return (host, draw, game);
    }

    static void During(HeadlessHost host, Action action)
    {
        host.Runtime.Scene.CreateObject("in frame").AddComponent<InFrame>().Action = action;
        host.Step();
    }

    void AssertOnlyThePanel(HeadlessHost host, SceneDrawSystem draw, GameObject under)
    {
        host.PressKey(Key.Escape);
        host.Step();
        Assert.True(host.Runtime.Paused && under.ActiveInHierarchy);
        var picture = window.Draw(draw.DrawList);
        var through = PausePanelPicture.UnderThePanel(picture);
        Assert.True(through.Count == 0, $"{under.Name} shows through the pause panel at {string.Join(", ", through)}");
    }

    [Fact]
    public void OverTheLoseScreenThePausePanelShowsOnlyItsOwnTitleAndButtons()
    {
        var (host, draw, game) = Level(3);
        var bots = new List<NPC_hareket>();
        host.Runtime.Scene.FindAll(bots);
        During(host, () => game.oyuncu.GetComponent<OyuncuHareket>()!.OyuncuOlum(bots[0].Transform));
        // The offer's buttons are up: RESPAWN at once, NO THANKS a moment later.
        host.Run(2f);
        Assert.True(game.respawn_respawnObje.ActiveInHierarchy && game.respawn_noThanksObje.ActiveInHierarchy);
        AssertOnlyThePanel(host, draw, game.loseObje);
    }

    [Fact]
    public void OverTheLevelEndBarThePausePanelShowsOnlyItsOwnTitleAndButtons()
    {
        // The second level of a pair: the panel offers the product (GET IT) or lets it go (NO THANKS).
        var (host, draw, game) = Level(2);
        During(host, game.UI_WinDuzeni);
        for (int i = 0; i < 1200 && !game.barLoseItOjbe.ActiveInHierarchy; i++) host.Step();
        Assert.True(game.barPanelObje.ActiveInHierarchy && game.barLoseItOjbe.ActiveInHierarchy, "no level-end bar with its offer after the win");
        AssertOnlyThePanel(host, draw, game.barPanelObje);
    }
}
