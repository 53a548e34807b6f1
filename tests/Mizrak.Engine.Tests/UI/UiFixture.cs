/*
 * Builds a runtime whose scene is one canvas filled by the test's callback, for checking UI
 * layout, drawing and input. The constructor registers the draw system and the scene builder, then
 * runs one frame; after that a test advances time with Step or Tap and reads the outcome through
 * Items and Ui. The static helpers create rects and images under a given parent, and Approx
 * compares positions and rectangles within a tolerance.
 */
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;

namespace Mizrak.Engine.Tests.UI;

/// <summary>A runtime with a scene draw pass and one canvas, built by the test, loaded on the first frame.</summary>
internal sealed class UiFixture
{
    public const float Frame = 1f / 60f;

    public UiFixture(Action<Transform> build, int width = 1000, int height = 2000)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, ScreenWidth = width, ScreenHeight = height });
        Draw = new SceneDrawSystem();
        Runtime.AddSystem(RuntimePhase.Draw, Draw);
        Runtime.SetSceneBuilder(s =>
        {
            var canvas = s.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>();
            build(canvas.Transform);
        });
        Runtime.Frame(Frame);
    }

    public Runtime Runtime { get; }
    public SceneDrawSystem Draw { get; }
    public List<UiDrawItem> Items => Draw.DrawList.Ui;
    public UiSystem Ui => Runtime.GetSystem<UiSystem>()!;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Frame(Frame);
    }

    /// <summary>Press at one point for a frame, release at another for a frame.</summary>
    public void Tap(Vector2 at, Vector2? releaseAt = null)
    {
        Runtime.Input.PressPointer(at);
        // A whole frame runs while the pointer is down, so press and release fall in different
        // frames; a separate releaseAt scripts a press that ends somewhere else.
        Step();
        Runtime.Input.ReleasePointer(releaseAt ?? at);
        Step();
    }

    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        // Both anchors get the same value, so the rect hangs on one point of its parent. The pivot
        // falls back to that value too: anchor (1, 1) without a pivot gives pivot (1, 1).
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Fill(string name, Transform parent) =>
        Stretch(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero);

    public static RectTransform Stretch(string name, Transform parent, Vector2 min, Vector2 max, Vector2 sizeDelta)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.SizeDelta = sizeDelta;
        return rect;
    }

    public static Image Paint(RectTransform rect, Color color)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }
}

internal static class Approx
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        // The tolerance bounds the straight-line distance, not each axis: being off by 0.0008 on
        // both axes is about 0.00113 apart and fails at the default 0.001.
        Xunit.Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
    }

    public static void Equal(Rect expected, Rect actual, float tolerance = 1e-3f)
    {
        Equal(expected.Min, actual.Min, tolerance);
        Equal(expected.Size, actual.Size, tolerance);
    }
}
