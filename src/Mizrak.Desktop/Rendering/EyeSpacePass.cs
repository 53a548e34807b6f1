using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// The GL state of the 3D part of a picture. Vertices are sent already in eye space, so the model-view matrix is the
/// identity and only the projection is set. The window library keeps one matrix stack for both modes, so only the
/// projection is pushed (as its own 3D mode does) and the model-view is reset to the identity the 2D drawing uses.
/// </summary>
internal static class EyeSpacePass
{
    public static void Begin(in PerspectiveView lens)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        double top = lens.Near * lens.TanHalfY, right = lens.Near * lens.TanHalfX;
        Rlgl.Frustum(right * (lens.ShiftX - 1f), right * (lens.ShiftX + 1f), top * (lens.ShiftY - 1f), top * (lens.ShiftY + 1f), lens.Near, lens.Far);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
    }

    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }
}
