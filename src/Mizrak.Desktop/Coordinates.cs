using System.Numerics;
using Mizrak.Engine.Rendering;
using Rectangle = Raylib_cs.Rectangle;

namespace Mizrak.Desktop;

/// <summary>
/// Every conversion between the engine's conventions and the window library's, in one place.
/// Screen: engine pixels have their origin at the bottom left with y up; window pixels at the top left with y down;
/// engine rotations are counter-clockwise on screen, window rotations clockwise.
/// Pictures: engine textures store rows from the bottom up; a GPU texture uploaded from memory shows its first row
/// at the top, while a GPU render texture is read back with the picture's bottom row first.
/// World: the engine is left-handed (view space x right, y up, +z forward); GL eye space is right-handed and looks
/// down -z. Matrices are System.Numerics row-vector matrices (a point is transformed as p * M) on both sides.
/// </summary>
internal static class Coordinates
{
    /// <summary>A window point (mouse) as an engine screen point.</summary>
    public static Vector2 WindowToEngine(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);

    /// <summary>An engine screen point as a window point.</summary>
    public static Vector2 EngineToWindow(Vector2 engine, int screenHeight) => new(engine.X, screenHeight - engine.Y);

    /// <summary>An engine screen rotation (degrees, counter-clockwise) as a window rotation (degrees, clockwise).</summary>
    public static float EngineToWindowRotation(float degrees) => -degrees;

    /// <summary>
    /// The part of an engine texture to draw, as a source rectangle of the GPU copy of its pixels: the left
    /// <paramref name="fractionX"/> and the bottom <paramref name="fractionY"/>, the right way up. A negative height
    /// makes the window library draw the source upside down, which puts the engine's bottom row at the bottom.
    /// </summary>
    public static Rectangle TextureSource(int width, int height, float fractionX, float fractionY) =>
        new(0, 0, width * fractionX, -(height * fractionY));

    /// <summary>Copies the pixels read back from a GPU render texture into an engine picture of the same size: both
    /// count rows from the bottom, so the rows keep their order (a screenshot file, top row first, flips them).</summary>
    public static void RenderTextureToEngine(ReadOnlySpan<byte> readBack, Span<byte> engine) => readBack.CopyTo(engine);

    /// <summary>An engine turn about the view direction (degrees, counter-clockwise on screen) as a turn in GL eye
    /// space's x-y plane (radians; x right, y up, so counter-clockwise as the eye sees it too).</summary>
    public static float EngineToEyeRotation(float degrees) => degrees * (MathF.PI / 180f);

    /// <summary>The matrix from the engine world to GL eye space for a camera: the inverse of the camera's pose, then
    /// z mirrored. The mirror turns triangles over: see <see cref="TurnsTrianglesOver"/>.</summary>
    public static Matrix4x4 WorldToEye(in CameraView camera) =>
        Matrix4x4.CreateTranslation(-camera.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Quaternion.Normalize(camera.Rotation)))
        * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>True when a mesh-to-eye matrix mirrors space, so that a triangle wound counter-clockwise about its
    /// outward normal must be sent in reverse order to stay front-facing.</summary>
    public static bool TurnsTrianglesOver(in Matrix4x4 meshToEye) => meshToEye.GetDeterminant() < 0;
}
