using Mizrak.Desktop.Input;
using Mizrak.Engine.Loop;
using Mizrak.Game.Tools;

namespace Mizrak.Desktop.Loop;

/// <summary>
/// Input that the program gives the game in place of a person at the window: the pilot's or a script's. It is asked
/// before every frame with the frame's number, 1 for the first frame the game runs, and depends on nothing but the
/// game and that number; so with the fixed frame time a seeded run plays the same game in the window and headless.
/// </summary>
internal interface IGivenInput
{
    /// <summary>Reports the input of frame <paramref name="frame"/> to the runtime, before the frame runs.</summary>
    void BeforeFrame(long frame);
}

/// <summary>The built-in pilot (<c>--autoplay</c>): it looks at the game and moves the pointer.</summary>
internal sealed class PilotInput(OtoPilot pilot) : IGivenInput
{
    public void BeforeFrame(long frame) => pilot.Adim();
}

/// <summary>An input script (<c>--input-script</c>), its points laid on the runtime's screen as it is at that frame.</summary>
internal sealed class ScriptInput(InputScript script, Runtime runtime) : IGivenInput
{
    public void BeforeFrame(long frame) => script.Give(frame, runtime.Input, runtime.Screen.Height);
}
