using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;

namespace Mizrak.Desktop.Tests.Rendering;

/// <summary>A small scene of our own run for one frame, giving the draw list the desktop would draw and the
/// engine's camera to say where things should appear.</summary>
public sealed class SceneFrame
{
    readonly List<(MeshKind Mesh, Vector3 Position, Vector3 Scale, Color Color)> parts = new();

    public Vector3 CameraPosition { get; init; } = new(0, 4, -10);
    public Vector3 CameraTarget { get; init; } = Vector3.Zero;

    public SceneFrame Add(MeshKind mesh, Vector3 position, Color color, Vector3? scale = null)
    {
        parts.Add((mesh, position, scale ?? Vector3.One, color));
        return this;
    }

    /// <summary>Runs the frame; the camera is returned for projecting points as the engine does.</summary>
    public (DrawList List, Camera Camera) Run()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1, ScreenWidth = RenderWindow.Width, ScreenHeight = RenderWindow.Height });
        var draw = new SceneDrawSystem();
        runtime.AddSystem(RuntimePhase.Draw, draw);
        Camera? camera = null;
        runtime.SetSceneBuilder(scene =>
        {
            var eye = scene.CreateObject("camera");
            camera = eye.AddComponent<Camera>();
            eye.Transform.Position = CameraPosition;
            eye.Transform.LookAt(CameraTarget);
            foreach (var (mesh, position, scale, color) in parts)
            {
                var part = scene.CreateObject(mesh.ToString());
                var renderer = part.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Color = color;
                part.Transform.Position = position;
                part.Transform.LocalScale = scale;
            }
        });
        runtime.Frame(1f / 60f);
        return (draw.DrawList, camera!);
    }

    /// <summary>Where the engine's camera puts a world point, in window pixels of the picture (origin top left).</summary>
    public static (int X, int Y) PixelOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return ((int)MathF.Round(p.X), RenderWindow.Height - 1 - (int)MathF.Round(p.Y));
    }
}
