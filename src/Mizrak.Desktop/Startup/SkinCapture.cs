using Mizrak.Desktop.CommandLine;
using Mizrak.Desktop.Loop;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Content.Kostumler;
using Mizrak.Game.Tools;

namespace Mizrak.Desktop.Startup;

/// <summary>
/// <c>--capture-skins DIR</c>: the photo studio in the window instead of the game, writing one picture per skin into
/// DIR, until every picture is written (status 0), the tool gives up on one (status 1, with the file and the reason), or
/// the window is closed or the run stopped first (status 1, with how many were written).
/// </summary>
internal static class SkinCapture
{
    public static int Run(Runtime runtime, DesktopOptions options, GameLog log)
    {
        string folder = options.CaptureSkins ?? throw new ArgumentException("no folder for the skin pictures", nameof(options));
        FotoCek? tool = null;
        runtime.SetSceneBuilder(scene => tool = FotoSahnesi.Kur(scene, folder));
        var drawList = runtime.GetSystem<SceneDrawSystem>()!.DrawList;
        int status = WindowLoop.Run(runtime, drawList, options, given: null, () => tool != null && (tool.Bitti || tool.Hata != null));
        string where = Path.GetFullPath(folder);
        if (tool?.Hata is { } failure)
        {
            log.Report($"{CommandLineParser.ProgramName}: a skin picture could not be written: {failure}");
            return DesktopApp.Failed;
        }
        if (tool == null || !tool.Bitti)
        {
            log.Report($"{CommandLineParser.ProgramName}: stopped before every skin was photographed: {tool?.FileCounter ?? 0} of {FotoCek.SonResim + 1} pictures written to {where}");
            return DesktopApp.Failed;
        }
        log.Report($"skin pictures: {FotoCek.SonResim + 1} written to {where}");
        return status;
    }
}
