using Mizrak.Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Mizrak.Desktop.Rendering;

/// <summary>Clears the frame to the camera's sky: a vertical gradient from the top colour to the horizon colour.</summary>
internal static class SkyPainter
{
    /// <summary>What shows when the scene has no camera.</summary>
    static readonly RColor NoCamera = new(24, 26, 32, 255);

    public static void Draw(CameraView? camera, int width, int height)
    {
        if (camera is not { } view)
        {
            Raylib.ClearBackground(NoCamera);
            return;
        }
        var top = RaylibColors.From(view.SkyTop);
        var bottom = RaylibColors.From(view.SkyBottom);
        Raylib.ClearBackground(bottom);
        // Two triangles, top colour above, horizon colour below, in the window's front-facing order.
        Rlgl.Begin(DrawMode.Triangles);
        Corner(top, 0, 0);
        Corner(bottom, 0, height);
        Corner(top, width, 0);
        Corner(top, width, 0);
        Corner(bottom, 0, height);
        Corner(bottom, width, height);
        Rlgl.End();
    }

    static void Corner(RColor c, float x, float y)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(x, y);
    }
}
