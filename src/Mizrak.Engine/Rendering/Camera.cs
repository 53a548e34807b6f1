using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;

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

    static readonly Rect Whole = new(0f, 0f, 1f, 1f);
    Rect rect = Whole;

    /// <summary>The part of what the camera draws into (its target texture, else the screen) that the picture fills,
    /// in fractions of it with the origin at the bottom left: the whole by default; less when something else keeps a
    /// strip of it, such as a banner along the bottom edge. Projections to and from pixels follow it.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The rectangle is empty or reaches outside [0, 1].</exception>
    public Rect Rect
    {
        get => rect;
        set
        {
            if (!(value.Width > 0f && value.Height > 0f && value.X >= 0f && value.Y >= 0f && value.X + value.Width <= 1f + 1e-6f && value.Y + value.Height <= 1f + 1e-6f))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Camera '{Name}': the rect is in fractions of the picture, non-empty and inside (0, 0, 1, 1).");
            rect = value;
        }
    }

    /// <summary>Shift of the lens across the picture, in halves of its width and height: the camera keeps its place
    /// and its aim, and the picture shows more of the side the shift points to ((0.5, 0) moves what lies straight
    /// ahead a quarter of the width to the left). Zero by default.</summary>
    public Vector2 LensShift { get; set; }

    int FullWidth => TargetTexture?.Width ?? Runtime.Screen.Width;

    int FullHeight => TargetTexture?.Height ?? Runtime.Screen.Height;

    /// <summary><see cref="Rect"/> in pixels of what the camera draws into.</summary>
    public Rect PixelRect => new(rect.X * FullWidth, rect.Y * FullHeight, rect.Width * FullWidth, rect.Height * FullHeight);

    /// <summary>Width in pixels of the picture: its part (<see cref="Rect"/>) of the target texture, else of the screen.</summary>
    public int PixelWidth => Math.Max(1, (int)MathF.Round(rect.Width * FullWidth));

    /// <summary>Height in pixels of the picture: its part (<see cref="Rect"/>) of the target texture, else of the screen.</summary>
    public int PixelHeight => Math.Max(1, (int)MathF.Round(rect.Height * FullHeight));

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
        Viewport = rect,
        LensShift = LensShift,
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
        float top = Near * MathF.Tan(FieldOfView * MathF.PI / 360f), right = top * aspect;
        var s = LensShift;
        var proj = Matrix4x4.CreatePerspectiveOffCenter(right * (s.X - 1f), right * (s.X + 1f), top * (s.Y - 1f), top * (s.Y + 1f), Near, Far);
        return mirror * view * proj;
    }

    /// <summary>A world point in viewport fractions: x and y in [0, 1] across the picture (origin bottom left),
    /// z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection(Aspect));
        float w = clip.W;
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, depth);
    }

    /// <summary>Width over height of the picture.</summary>
    float Aspect
    {
        get
        {
            var r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>A world point in pixels of the target (origin bottom left, y up), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Viewport fractions to pixels of the target, inside the picture's <see cref="PixelRect"/> (z kept).</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>Pixels of the target to viewport fractions of the picture (z kept).</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    /// <summary>The ray from the near plane through a point given in viewport fractions (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float aspect = Aspect;
        // In the camera's own axes (x right, y up, z forward) the point lies at unit depth here.
        var s = LensShift;
        var local = new Vector3((viewport.X * 2f - 1f + s.X) * tanHalf * aspect, (viewport.Y * 2f - 1f + s.Y) * tanHalf, 1f);
        var direction = Vector3.Transform(local, Transform.Rotation);
        return new Ray(Transform.Position + direction * Near, direction);
    }

    /// <summary>The ray from the near plane through a pixel of the picture (origin bottom left; z ignored), such as
    /// the pointer's position.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));
}
