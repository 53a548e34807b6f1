using Mizrak.Engine.Input;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Game;

/// <summary>
/// The watch-again icon of the win and lose screens: a press on it, or R while its screen is up, asks the host to show
/// the attempt again (<see cref="ITekrarIzleme"/>). A host without that service (a test, a playback) leaves both
/// doing nothing, so the screens behave the same with and without it.
/// </summary>
public sealed class TekrarIzlemeDugmesi : Behaviour
{
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.R)) Izle();
    }

    /// <summary>Asks for the attempt to be shown again.</summary>
    public void Izle()
    {
        if (Runtime.Services.TryGet<ITekrarIzleme>(out var izleme)) izleme.Izle();
    }
}
