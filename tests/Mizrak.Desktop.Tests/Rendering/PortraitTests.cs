using System.Diagnostics;
using System.Numerics;
using Mizrak.Desktop.Rendering;
using Mizrak.Desktop.Tests.Support;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Xunit;

namespace Mizrak.Desktop.Tests.Rendering;

/// <summary>Cameras rendering into textures through the desktop, pixels read back and written as PNG files, as the
/// skin photo tool does it.</summary>
[Collection(RenderWindowCollection.Name)]
public sealed class PortraitTests(RenderWindow window)
{
    const int Side = 64;
    static readonly Color Red = new(0.9f, 0.1f, 0.1f), Blue = new(0.1f, 0.2f, 0.9f);

    /// <summary>A box of one colour filling the centre of a portrait camera's view, a small blue marker in the upper
    /// part, a screen camera and a HUD image elsewhere; every frame the box takes the next skin and is photographed.</summary>
    sealed class Studio : Behaviour
    {
        public Camera Portrait = null!;
        public MeshRenderer Body = null!;
        public Color[] Skins = [];
        public readonly List<byte[]> Photos = new();

        protected override void Update()
        {
            if (Photos.Count >= Skins.Length) return;
            Body.Color = Skins[Photos.Count];
            var previous = RenderTexture.Active;
            var target = Portrait.TargetTexture!;
            RenderTexture.Active = target;
            Portrait.Render();
            var photo = new Texture2D(target.Width, target.Height, "photo");
            photo.ReadPixels(0, 0, target.Width, target.Height, 0, 0);
            photo.Apply();
            RenderTexture.Active = previous;
            Photos.Add(Png.Encode(photo));
        }
    }

    List<byte[]> Photograph(params Color[] skins) => window.Run(r =>
    {
        using var backend = new TextureRenderer(r.Scene);
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.AddSystem(RuntimePhase.Draw, new SceneDrawSystem());
        RenderingServices.Of(runtime).Backend = backend;
        Studio studio = null!;
        runtime.SetSceneBuilder(scene =>
        {
            var screen = scene.CreateObject("screen camera");
            screen.AddComponent<Camera>();
            screen.Transform.Position = new Vector3(20, 5, 0); // looks away from the figure
            var eye = scene.CreateObject("portrait camera");
            eye.Transform.Position = new Vector3(0, 0, -3);
            var portrait = eye.AddComponent<Camera>();
            portrait.TargetTexture = new RenderTexture(Side, Side, "portrait");
            var body = scene.CreateObject("body");
            body.Transform.LocalScale = new Vector3(2f, 2f, 0.2f); // about 38 of 64 pixels across at this distance
            var marker = scene.CreateObject("marker");
            marker.Transform.Position = new Vector3(0, 1.3f, 0);
            marker.Transform.LocalScale = new Vector3(0.5f, 0.3f, 0.2f);
            var markerRenderer = marker.AddComponent<MeshRenderer>();
            markerRenderer.Color = Blue;
            var canvas = scene.CreateObject("hud");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<RectTransform>();
            var cover = new GameObject("cover", canvas.Transform);
            var rect = cover.AddComponent<RectTransform>();
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            cover.AddComponent<Image>().Color = Color.White; // would hide everything if the UI were in the portrait
            studio = body.AddComponent<Studio>();
            studio.Portrait = portrait;
            studio.Body = body.AddComponent<MeshRenderer>();
            studio.Skins = skins;
        });
        for (int i = 0; i <= skins.Length; i++) runtime.Frame(1f / 60f);
        return studio.Photos;
    });

    [Fact]
    public void APhotoShowsTheSkinPutOnThatFrameTheRightWayUpOverTheSky()
    {
        var photos = Photograph(Red, new Color(0.1f, 0.8f, 0.1f));

        Assert.Equal(2, photos.Count);
        var first = PngImage.Decode(photos[0]);
        Assert.Equal((Side, Side), (first.Width, first.Height));
        Assert.Equal('r', Pixels.Leaning(first[Side / 2, Side / 2]));
        Assert.Equal('b', Pixels.Leaning(first[Side / 2, 7])); // the marker above the body is near the top of the file
        Assert.NotEqual('b', Pixels.Leaning(first[Side / 2, Side - 8]));
        var corner = first[0, 0];
        Assert.InRange(corner.B - corner.R, 90, 130); // the sky's top colour (#8EC5FC)
        Assert.Equal(255, corner.A);
        Assert.Equal('g', Pixels.Leaning(PngImage.Decode(photos[1])[Side / 2, Side / 2]));
    }

    [Fact]
    public void TheEncodedPhotoIsReadTheSameByImageMagick()
    {
        if (XServer.FindProgram("convert") == null || XServer.FindProgram("identify") == null) XServer.Unavailable("ImageMagick (identify, convert) is not installed");
        using var folder = new TempFolder();
        string file = folder.File("photo.png");
        var photo = Photograph(Red)[0];
        File.WriteAllBytes(file, photo);

        var (identified, _) = Tool("identify", "-format", "%w %h %[channels] %[bit-depth]", file);
        var (raw, error) = Tool("convert", file, "rgba:-");

        Assert.Equal($"{Side} {Side} srgba 8", identified.Trim());
        Assert.True(error.Length == 0, error);
        Assert.Equal(PngImage.Decode(photo).Rgba, raw.Select(c => (byte)c).ToArray());
    }

    /// <summary>Runs a tool and returns its output (as Latin-1, byte for byte) and its error output.</summary>
    static (string Output, string Error) Tool(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = System.Text.Encoding.Latin1,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(30_000), $"{program} did not finish");
        Assert.True(process.ExitCode == 0, $"{program} failed: {error}");
        return (output.Result, error);
    }
}
