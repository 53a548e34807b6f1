using Mizrak.Engine.Input;
using Mizrak.Engine.Loop;

namespace Mizrak.Game.Util;

/// <summary>
/// Short helpers every game script uses: turning objects on and off, creating them from templates, playing and
/// rebuilding clips, logging, key checks and random picks from lists.
/// </summary>
public static partial class UzantiMetotlar
{
    /// <summary>Calls <paramref name="metot"/> when <paramref name="key"/> went down in this frame.</summary>
    public static void MetotKontrol(Key key, Action metot)
    {
        if (GecerliRuntime(nameof(MetotKontrol)).Input.GetKeyDown(key)) metot();
    }

    /// <summary>The runtime whose frame is running; the helpers that read input or draw random numbers need one.</summary>
    internal static Runtime GecerliRuntime(string yardimci) => Runtime.Current
        ?? throw new InvalidOperationException($"{yardimci} needs a running frame: call it from a script, not from outside the runtime.");
}
