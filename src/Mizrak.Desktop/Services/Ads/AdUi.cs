using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>The pieces the ads' screens are built from, in the reference pixels of a 540 x 960 screen, and their
/// colours: bright, flat and readable, so an ad never passes for part of the game.</summary>
internal static class AdUi
{
    public static readonly Vector2 ReferenceScreen = new(540, 960);

    public static readonly Color Shade = Color.FromHex("#0B1020E0");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color Ink = Color.FromHex("#1F2A44");
    public static readonly Color SoftInk = Color.FromHex("#5A6B85");
    public static readonly Color Badge = Color.FromHex("#FFD23F");
    public static readonly Color InterstitialAccent = Color.FromHex("#FF7A59");
    public static readonly Color RewardedAccent = Color.FromHex("#7B61FF");
    public static readonly Color Track = Color.FromHex("#E3E8F0");
    public static readonly Color BannerBackground = Color.FromHex("#1F2A44");

    /// <summary>The scale of the reference layout on a screen: as large as fits both ways.</summary>
    public static float ScaleFor(ScreenInfo screen) => MathF.Min(screen.Width / ReferenceScreen.X, screen.Height / ReferenceScreen.Y);

    /// <summary>A root canvas of the scene, drawn over canvases of a lower sort order.</summary>
    public static GameObject Canvas(Scene scene, string name, int sortOrder)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        obj.AddComponent<RectTransform>();
        return obj;
    }

    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    public static Image Paint(RectTransform rect, Color color, float cornerRadius = 0f, bool takesPresses = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = takesPresses;
        return image;
    }

    public static Text Label(RectTransform rect, string value, float size, Color color)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
