/*
 * Exercises drawing a camera into a texture in the middle of a frame, copying the pixels out, and
 * the errors and resizing that go with it. A studio builds a runtime with two cameras, a figure
 * and a HUD, and a recording backend takes the place of a real renderer. A test hands the studio a
 * callback, which the figure's behaviour invokes during its update. It has to run there because
 * the active render target can only be reached while a runtime is in a frame. Afterwards the test
 * inspects the recorded calls, the copied pixels and the draw list made for the screen.
 */
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Engine.Tests.Rendering; // not ".Rendering": other tests name the runtime's types as Engine.Rendering.X

public sealed class RenderToTextureTests
{
    /// <summary>Stands in for the desktop: remembers what it was asked to draw and paints each pixel with its own
    /// coordinates (red = x, green = y, blue = how many renders it has done), so copies can be traced.</summary>
    public sealed class RecordingBackend : IRenderBackend
    {
        /// <summary>
        /// One entry per render, in call order. The colours are copied into an array at the time of
        /// the call, so the record keeps what was drawn even if the scene or the list changes
        /// later.
        /// </summary>
        public readonly List<(CameraView? Camera, Color[] MeshColours, int Particles, int Ui, RenderTexture Target)> Calls = new();

        public void Render(DrawList scene, RenderTexture target, Span<byte> pixels)
        {
            // The entry is added before the painting starts, so the first render already writes 1
            // and not 0 into the blue channel.
            Calls.Add((scene.Camera, scene.Meshes.Select(m => m.Color).ToArray(), scene.Particles.Count, scene.Ui.Count, target));
            Assert.Equal(target.Width * target.Height * 4, pixels.Length);
            for (int y = 0; y < target.Height; y++)
                for (int x = 0; x < target.Width; x++)
                {
                    // Four bytes per pixel, row after row. In a target 32 wide, pixel (5, 1)
                    // starts at byte (32 + 5) * 4 = 148.
                    int i = (y * target.Width + x) * 4;
                    // Coordinates are cut to a byte and repeat after 255, so a target must stay
                    // within 256 pixels each way for every pixel to be told apart.
                    pixels[i] = (byte)x; pixels[i + 1] = (byte)y; pixels[i + 2] = (byte)Calls.Count; pixels[i + 3] = 255;
                }
        }
    }

    /// <summary>A figure in front of a portrait camera that draws into a texture, a screen camera elsewhere and a HUD
    /// image; <see cref="OnUpdate"/> runs in the figure's Update.</summary>
    public sealed class Studio
    {
        public readonly Runtime Runtime = new(new RuntimeOptions { Seed = 1 });
        public readonly RecordingBackend Backend = new();
        public readonly SceneDrawSystem Draw = new();
        public Camera Portrait = null!, Screen = null!;
        public MeshRenderer Body = null!;
        /// <summary>
        /// Set it before the frame it should run in. The constructor runs no frame, so a callback
        /// assigned right after construction already runs in the first one.
        /// </summary>
        public Action<Studio>? OnUpdate;

        public Studio(bool withBackend = true, int width = 32, int height = 16)
        {
            Runtime.AddSystem(RuntimePhase.Draw, Draw);
            // The backend is registered with this one runtime. Leaving it out gives the headless
            // case, in which rendering a camera must fail.
            if (withBackend) RenderingServices.Of(Runtime).Backend = Backend;
            Runtime.SetSceneBuilder(scene =>
            {
                var screen = scene.CreateObject("screen camera");
                screen.Transform.Position = new Vector3(0, 10, -10);
                Screen = screen.AddComponent<Camera>();
                var portrait = scene.CreateObject("portrait camera");
                portrait.Transform.Position = new Vector3(0, 1, -3);
                Portrait = portrait.AddComponent<Camera>(); // after the screen camera: being first must not matter either
                Portrait.TargetTexture = new RenderTexture(width, height, "portrait");
                var figure = scene.CreateObject("figure");
                Body = figure.AddComponent<MeshRenderer>();
                Body.Color = new Color(1, 0, 0);
                figure.AddComponent<Hook>().Studio = this;
                var canvas = scene.CreateObject("canvas");
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<RectTransform>();
                var image = new GameObject("image", canvas.Transform);
                image.AddComponent<RectTransform>().SizeDelta = new Vector2(50, 50);
                image.AddComponent<Image>();
            });
        }

        public void Frame() => Runtime.Frame(1f / 60f);
    }

    /// <summary>
    /// Brings the test's code into the frame's update, where a game's own scripts would run.
    /// Without a callback it does nothing.
    /// </summary>
    sealed class Hook : Behaviour
    {
        public Studio Studio = null!;
        protected override void Update() => Studio.OnUpdate?.Invoke(Studio);
    }

    /// <summary>The photo tool's sequence: put on a skin, render the camera at once, copy the active target into a
    /// texture, restore the previous target.</summary>
    static Texture2D Photograph(Studio s, Color skin)
    {
        // Must be called during a frame, and the order matters: ReadPixels takes no source but
        // copies from the active target, so the target has to be active and already rendered by
        // then. The figure keeps the new colour afterwards.
        s.Body.Color = skin;
        var previous = RenderTexture.Active;
        var target = s.Portrait.TargetTexture!;
        RenderTexture.Active = target;
        s.Portrait.Render();
        var photo = new Texture2D(target.Width, target.Height, "photo");
        photo.ReadPixels(0, 0, target.Width, target.Height, 0, 0);
        photo.Apply();
        RenderTexture.Active = previous;
        return photo;
    }

    [Fact]
    public void RenderDrawsThisFramesSceneFromTheCameraAtOnceAndThePixelsCopyOut()
    {
        var studio = new Studio();
        var blue = new Color(0, 0, 1);
        Texture2D? photo = null;
        // Starts as a texture and not as null, so the null check below also proves that the
        // callback ran and overwrote it.
        RenderTexture? activeAfter = new(1, 1);
        studio.OnUpdate = s =>
        {
            photo = Photograph(s, blue);
            activeAfter = RenderTexture.Active;
        };

        studio.Frame();

        // A single call also shows that the screen's own picture does not go through this backend:
        // the draw system only fills its draw list.
        var call = Assert.Single(studio.Backend.Calls);
        Assert.Equal(new[] { blue }, call.MeshColours); // the skin put on just before, not last frame's
        Assert.Equal(0, call.Ui); // the HUD belongs to the screen
        Assert.Equal(studio.Portrait.Transform.Position, call.Camera!.Value.Position);
        Assert.Same(studio.Portrait.TargetTexture, call.Target);
        Assert.Equal(1, call.Target.RenderCount);
        Assert.Null(activeAfter);
        // The last pixel of the 32 x 16 target, painted with its own coordinates 31 and 15 and
        // with 1 for the first render. Together with the pixel in the bottom row, it would show a
        // flipped or shifted copy.
        Assert.Equal(new Color(31 / 255f, 15 / 255f, 1 / 255f, 1), photo!.GetPixel(31, 15));
        Assert.Equal(new Color(5 / 255f, 0, 1 / 255f, 1), photo.GetPixel(5, 0));
        // The screen is drawn from the camera without a target, whatever their order.
        Assert.Equal(studio.Screen.Transform.Position, studio.Draw.DrawList.Camera!.Value.Position);
        Assert.NotEmpty(studio.Draw.DrawList.Ui);
    }

    [Fact]
    public void ReadPixelsCopiesAPartOfTheTargetToAPlaceCountingRowsFromTheBottom()
    {
        var studio = new Studio(width: 20, height: 10);
        var photo = new Texture2D(8, 8);
        studio.OnUpdate = s =>
        {
            RenderTexture.Active = s.Portrait.TargetTexture;
            s.Portrait.Render();
            // Copies columns 10 to 13 and rows 6 to 8 to columns 2 to 5 and rows 5 to 7. The copy
            // just fits, as 5 + 3 reaches the texture's height of 8. The corners checked below are
            // source (10, 6) at (2, 5) and source (13, 8) at (5, 7).
            photo.ReadPixels(10, 6, 4, 3, 2, 5);
        };

        studio.Frame();

        Assert.Equal(new Color(10 / 255f, 6 / 255f, 1 / 255f, 1), photo.GetPixel(2, 5));
        Assert.Equal(new Color(13 / 255f, 8 / 255f, 1 / 255f, 1), photo.GetPixel(5, 7));
        Assert.Equal(Color.Clear, photo.GetPixel(1, 5)); // outside the copy nothing changed
        Assert.Equal(Color.Clear, photo.GetPixel(2, 4));
    }

    /// <summary>
    /// Each row holds a label, the misuse, the exact exception type and a part of its message. The
    /// rectangles break one limit at a time: 20 + 16 exceeds the target's width of 32 while the 64
    /// x 64 texture has room, and 1 + 8 exceeds the 8 x 8 texture while the source lies inside the
    /// target.
    /// </summary>
    public static TheoryData<string, Action<Studio>, Type, string> Misuses() => new()
    {
        { "headless render", s => s.Portrait.Render(), typeof(InvalidOperationException), "no renderer: run with a window" },
        { "render without a target", s => s.Screen.Render(), typeof(InvalidOperationException), "has no target texture" },
        { "read from the screen", s => new Texture2D(4, 4).ReadPixels(0, 0, 4, 4, 0, 0), typeof(InvalidOperationException), "needs an active render texture" },
        { "rectangle outside the target", s => { RenderTexture.Active = s.Portrait.TargetTexture; new Texture2D(64, 64).ReadPixels(20, 0, 16, 16, 0, 0); }, typeof(ArgumentOutOfRangeException), "is not inside" },
        { "copy outside the texture", s => { RenderTexture.Active = s.Portrait.TargetTexture; new Texture2D(8, 8).ReadPixels(0, 0, 8, 8, 1, 0); }, typeof(ArgumentOutOfRangeException), "does not fit" },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void MisuseFailsWithAMessageThatSaysWhatIsWrong(string what, Action<Studio> misuse, Type error, string message)
    {
        // No row gets a backend, so the camera without a target has two things wrong at once. Its
        // expected message requires the missing target to be reported ahead of the missing
        // renderer.
        var studio = new Studio(withBackend: false);
        Exception? caught = null;
        // The exception is caught inside the callback, so it does not travel through the runtime's
        // frame and can be examined afterwards.
        studio.OnUpdate = s => caught = Record.Exception(() => misuse(s));

        studio.Frame();

        Assert.True(caught != null, $"{what} did not fail");
        Assert.IsType(error, caught);
        Assert.Contains(message, caught.Message);
    }

    [Fact]
    public void TheActiveTargetBelongsToOneRuntimeAndIsOnlyKnownDuringItsFrames()
    {
        var first = new Studio();
        var second = new Studio();
        // Starts non-null, so that the null found later must have been read in the second
        // runtime's frame.
        RenderTexture? seenBySecond = new(1, 1);
        first.OnUpdate = s => RenderTexture.Active = s.Portrait.TargetTexture;
        second.OnUpdate = _ => seenBySecond = RenderTexture.Active;

        first.Frame();
        second.Frame();

        Assert.Null(seenBySecond);
        // The first studio never resets its target, so the runtime's services still hold it after
        // the frame. They can be asked between frames, while the static property throws because no
        // runtime is running.
        Assert.Same(first.Portrait.TargetTexture, RenderingServices.Of(first.Runtime).ActiveTarget);
        Assert.Throws<InvalidOperationException>(() => RenderTexture.Active);
    }

    [Fact]
    public void AResizedPictureIsTransparentAtItsNewSizeAndMarkedChangedWhileTheSameSizeChangesNothing()
    {
        var picture = new Texture2D(4, 4, "resized");
        picture.SetPixel(1, 1, Color.White);
        picture.Apply();
        int version = picture.Version;
        // Holds the array itself and not a copy, so the check after the first resize shows that
        // the same size neither reallocates nor clears the pixels.
        var pixels = picture.Pixels;

        picture.Resize(4, 4);
        Assert.Same(pixels, picture.Pixels);
        Assert.Equal(version, picture.Version);

        picture.Resize(6, 3);
        Assert.Equal((6, 3, 6 * 3 * 4), (picture.Width, picture.Height, picture.Pixels.Length));
        // The white pixel set earlier must be gone as well: a real resize carries no content over.
        // The version has to rise without a call to Apply.
        Assert.All(picture.Pixels, b => Assert.Equal(0, b));
        Assert.True(picture.Version > version);
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.Resize(0, 3));
    }
}
