/*
 * Hands the arguments and GameSetup.Install, not yet called, to DesktopApp.Run, whose result
 * becomes the exit code.
 */
using Mizrak.Desktop.Startup;
using Mizrak.Game;

namespace Mizrak.Desktop;

internal static class Program
{
    static int Main(string[] args) => DesktopApp.Run(args, GameSetup.Install);
}
