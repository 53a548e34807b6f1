using System.Numerics;

namespace Mizrak.Engine.Rendering;

/// <summary>A perspective camera on its object. The first enabled camera in the scene draws the frame.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clip distance.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Far clip distance.</summary>
    public float Far { get; set; } = 500f;

    /// <summary>Whether this camera draws.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Sky colour at the top of the background.</summary>
    public Color SkyTop { get; set; } = Color.FromHex("#8EC5FC");

    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyBottom { get; set; } = Color.FromHex("#F4FAFF");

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

    /// <summary>The world-to-clip matrix for a screen of the given aspect (left-handed, row vectors).</summary>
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

    /// <summary>A world point in viewport fractions: x and y in [0, 1] across the screen (origin bottom left),
    /// z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var screen = Runtime.Screen;
        var clip = Vector4.Transform(new Vector4(world, 1), ViewProjection((float)screen.Width / screen.Height));
        float w = clip.W;
        float depth = Vector3.Dot(world - Transform.Position, Transform.Forward);
        if (MathF.Abs(w) < 1e-6f) w = 1e-6f;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, depth);
    }

    /// <summary>A world point in screen pixels (origin bottom left, y up), z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>Viewport fractions to screen pixels (z kept).</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var screen = Runtime.Screen;
        return new Vector3(viewport.X * screen.Width, viewport.Y * screen.Height, viewport.Z);
    }
}
