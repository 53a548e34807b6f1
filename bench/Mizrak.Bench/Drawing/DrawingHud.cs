/*
 * Builds a fixed UI tree under one canvas object, as a steady load for the renderer. Build first
 * paints two white textures, a circle and an arrow, which many images share and colour for
 * themselves. It then places items from the top of the screen down to the joystick and the edge
 * arrows. Box creates an anchored rectangle, Picture adds an image to an existing one, and Label
 * makes its own rectangle for its text. Nested items are anchored to their parent's rectangle, so
 * the parent must be made first.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;

namespace Mizrak.Bench.Drawing;

/// <summary>
/// The reference HUD of the drawing benchmark, in the pixels of a 540 x 960 screen: a level bar between two level
/// circles, outlined labels, a money counter, a leader board, a settings button, a joystick and 18 small arrows at the
/// screen's edges pointing at characters out of sight; about 40 items.
/// </summary>
internal static class DrawingHud
{
    public const int Arrows = 18;

    static readonly Color Outline = Color.FromHex("#1B1B2F");

    public static void Build(Scene scene)
    {
        var circle = new Texture2D(64, 64, "circle");
        // Centre 32 and radius 31 span pixels 1 to 63, which keeps the round edge off the
        // texture's border.
        TexturePainter.Circle(circle, new Vector2(32, 32), 31, Color.White);
        circle.Apply();
        var arrow = new Texture2D(32, 32, "arrow");
        // The tip is at (28, 16), so the unturned arrow points along +X; the rotation of the edge
        // arrows relies on that.
        TexturePainter.Polygon(arrow, [new Vector2(4, 4), new Vector2(28, 16), new Vector2(4, 28)], Color.White);
        arrow.Apply();

        var root = scene.CreateObject("hud");
        root.AddComponent<Canvas>();
        root.AddComponent<RectTransform>();
        // Offsets from this top-centre anchor are negative in Y to go down the screen.
        var top = new Vector2(0.5f, 1f);

        var bar = Box(root.Transform, top, new Vector2(0, -60), new Vector2(300, 26));
        Picture(bar, Color.FromHex("#00000066"), 13);
        // Anchored at the bar's left middle, so 150, half the bar's 300, centres it; 290 x 18
        // leaves 5 pixels at each end and 4 above and below.
        var fill = Box(bar.Transform, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(290, 18));
        var progress = Picture(fill, Color.FromHex("#FFD23F"), 9);
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0.6f;
        for (int side = -1; side <= 1; side += 2)
        {
            // At 180 from the middle with a half width of 28, the rim's inner edge is at 152, 2
            // pixels clear of the bar's end at 150.
            var rim = Box(root.Transform, top, new Vector2(side * 180, -60), new Vector2(56, 56));
            Picture(rim, Outline, 0, new Sprite(circle));
            // 48 inside 56 leaves a 4-pixel ring of the outline colour showing.
            var disc = Box(rim.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48));
            Picture(disc, side < 0 ? Color.FromHex("#FF7A59") : Color.FromHex("#9AA5B1"), 0, new Sprite(circle));
            Label(disc.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48), side < 0 ? "7" : "8", 26);
        }

        Label(root.Transform, top, new Vector2(0, -110), new Vector2(400, 40), "18 OYUNCU KALDI", 28);
        Label(root.Transform, top, new Vector2(0, -150), new Vector2(400, 30), "ÜÇLÜ VURUŞ!", 22);
        Label(root.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(400, 40), "+1 ŞAMPİYON", 30);

        var money = Box(root.Transform, new Vector2(1f, 1f), new Vector2(-110, -30), new Vector2(28, 28));
        Picture(money, Color.FromHex("#FFC83D"), 0, new Sprite(circle));
        Label(root.Transform, new Vector2(1f, 1f), new Vector2(-55, -30), new Vector2(80, 30), "1250", 24, TextAlignment.Left);

        // Rows are 24 apart and 22 high, so 2 pixels separate them; the last, i = 4, reads "5.
        // Oyuncu 7" at -126.
        for (int i = 0; i < 5; i++)
            Label(root.Transform, new Vector2(0f, 1f), new Vector2(70, -30 - i * 24), new Vector2(120, 22), $"{i + 1}. Oyuncu {i + 3}", 16, TextAlignment.Left);

        var settings = Box(root.Transform, new Vector2(1f, 1f), new Vector2(-30, -75), new Vector2(44, 44));
        Picture(settings, Color.FromHex("#4E7CFF"), 12);
        Label(settings.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44), "II", 20);

        var ring = Box(root.Transform, new Vector2(0.5f, 0f), new Vector2(0, 170), new Vector2(150, 150));
        Picture(ring, Color.FromHex("#FFFFFF40"), 0, new Sprite(circle));
        var knob = Box(ring.Transform, new Vector2(0.5f, 0.5f), new Vector2(20, 10), new Vector2(60, 60));
        Picture(knob, Color.FromHex("#FFFFFFB0"), 0, new Sprite(circle));

        for (int i = 0; i < Arrows; i++)
        {
            // Round the screen's edge, each turned to point outward.
            float a = i * MathF.Tau / Arrows;
            var direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // Distance from the centre to the nearer side of a 500 x 900 rectangle, which keeps
            // arrows 20 pixels inside the left and right edges and 30 inside the top and bottom.
            // At i = 3 (60 degrees) it is min(500, 520) = 500, giving about (250, 433). The 1e-3
            // floor prevents a division by zero when a direction lies along an axis.
            float reach = MathF.Min(250f / MathF.Max(MathF.Abs(direction.X), 1e-3f), 450f / MathF.Max(MathF.Abs(direction.Y), 1e-3f));
            var pointer = Box(root.Transform, new Vector2(0.5f, 0.5f), direction * reach, new Vector2(22, 22));
            pointer.Transform.LocalEulerAngles = new Vector3(0, 0, a * 180f / MathF.PI);
            Picture(pointer, Color.FromHsv(i / (float)Arrows, 0.7f, 1f), 0, new Sprite(arrow));
        }
    }

    static RectTransform Box(Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = new GameObject("item", parent).AddComponent<RectTransform>();
        // Equal anchors pin the rectangle to one point of its parent, so the size passed in is its
        // own size, not a margin around a stretched one.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>
    /// Callers pass either a corner radius for a plain rectangle or a sprite with radius 0.
    /// </summary>
    static Image Picture(RectTransform rect, Color color, float cornerRadius, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.Sprite = sprite;
        return image;
    }

    static void Label(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, TextAlignment alignment = TextAlignment.Center)
    {
        var text = Box(parent, anchor, position, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = Color.White;
        text.Alignment = alignment;
        text.OutlineColor = Outline;
        // The 2-pixel floor decides up to a font size of about 28; size 30 gives 2.1.
        text.OutlineWidth = MathF.Max(2f, fontSize * 0.07f);
    }
}
