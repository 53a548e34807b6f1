using System.Numerics;

namespace Mizrak.Engine.Rendering;

/// <summary>
/// A perspective camera on its object. The first enabled camera without a <see cref="TargetTexture"/> in the scene
/// draws the frame; a camera with one draws only when asked, with <see cref="Render"/>.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clip distance.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Far clip distance.</summary>
    public float Far { get; set; } = 500f;

    /// <summary>Whether this camera may draw the frame. <see cref="Render"/> works on a disabled camera too.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Sky colour at the top of the background.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#8EC5FC");

    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyBottom { get; set; } = Color.FromHex("#F4FAFF");

    /// <summary>The off-screen picture <see cref="Render"/> draws into; null for the screen. A camera with a target
    /// texture never draws the frame, and its projections are in the target's pixels.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width in pixels of what the camera draws: its target texture, else the screen.</summary>
    public int PixelWidth => TargetTexture?.Width ?? Runtime.Screen.Width;

    /// <summary>Height in pixels of what the camera draws: its target texture, else the screen.</summary>
    public int PixelHeight => TargetTexture?.Height ?? Runtime.Screen.Height;

    /// <summary>The camera's view for the draw list.</summary>
    public CameraView View => new()
    {
        Position = Transform.Position,
        Rotation = Transform.Rotation,
        FieldOfView = FieldOfView,
        Near = Near,
        Far = Far,
        SkyTop = SkyTop,
        SkyBottom = SkyBottom,
    };

    /// <summary>
    /// Draws the scene as it is now (sky, meshes and particles; no UI) into <see cref="TargetTexture"/> before
    /// returning, so that what changed earlier in this frame is in the picture. Read the pixels back with
    /// <see cref="Texture2D.ReadPixels"/> while the target is <see cref="RenderTexture.Active"/>.
    /// </summary>
    /// <exception cref="InvalidOperationException">The camera has no target texture, or the runtime has no renderer
    /// (<see cref="RenderingServices.Backend"/>): headless runs cannot draw, and rendering nothing would leave a
    /// picture that only looks made.</exception>
    public void Render()
    {
        var target = TargetTexture ?? throw new InvalidOperationException(
            $"Camera '{Name}' has no target texture: Render draws into TargetTexture, and the screen is drawn by the frame.");
        var runtime = Runtime;
        var services = RenderingServices.Of(runtime);
        var backend = services.Backend ?? throw new InvalidOperationException(
            $"no renderer: run with a window (camera '{Name}' cannot draw into the {target} without one).");
        var list = services.Scratch;
        SceneDrawSystem.FillForCamera(runtime.Scene, this, list);
        backend.Render(list, target, target.Pixels);
        target.RenderCount++;
    }

    /// <summary>The world-to-clip matrix for a picture of the given aspect (left-handed, row vectors).</summary>
    public Matrix4x4 ViewProjection(float aspect)
    {
        // Mirror x so that the left-handed world maps onto the right-handed helpers of System.Numerics.
        var mirror = Matrix4x4.CreateScale(-1, 1, 1);
        var pos = Transform.Position;
        var fwd = Transform.Forward;
        var up = Transform.Up;
        var view = Matrix4x4.CreateLookAt(pos * new Vector3(-1, 1, 1), (pos + fwd) * new Vector3(-1, 1, 1), up * new Vector3(-1, 1, 1));
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(FieldOfView * MathF.PI / 180f, aspect, Near, Far);
        return mirror * view * proj;
    }

    /// <summary>A world point in viewport fractions: x and y in [0, 1] across the picture (origin bottom left),
    /// z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection((float)PixelWidth / PixelHeight));
        float w = clip.W;
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, depth);
    }

    /// <summary>A world point in pixels of the picture (origin bottom left, y up), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Viewport fractions to pixels of the picture (z kept).</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>Pixels of the picture to viewport fractions (z kept).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    /// <summary>The ray from the near plane through a point given in viewport fractions (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = (float)PixelWidth / PixelHeight;
        // In the camera's own axes (x right, y up, z forward) the point lies at unit depth here.
        var local = new Vector3((viewport.X * 2f - 1f) * tanHalf * aspect, (viewport.Y * 2f - 1f) * tanHalf, 1f);
        var direction = Vector3.Transform(local, Transform.Rotation);
        return new Ray(Transform.Position + direction * Near, direction);
    }

    /// <summary>The ray from the near plane through a pixel of the picture (origin bottom left; z ignored), such as
    /// the pointer's position.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));
}
