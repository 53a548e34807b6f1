using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Platform;

namespace Mizrak.Game.Content;

/// <summary>Short ways to make the UI pieces every screen is built from. Sizes are reference pixels (2160 high).</summary>
public static class ArayuzKurucu
{
    /// <summary>Anchor at the top centre of the parent.</summary>
    public static readonly Vector2 UstOrta = new(0.5f, 1f);
    /// <summary>Anchor at the top left.</summary>
    public static readonly Vector2 UstSol = new(0f, 1f);
    /// <summary>Anchor at the top right.</summary>
    public static readonly Vector2 UstSag = new(1f, 1f);
    /// <summary>Anchor at the centre.</summary>
    public static readonly Vector2 Orta = new(0.5f, 0.5f);
    /// <summary>Anchor at the bottom centre.</summary>
    public static readonly Vector2 AltOrta = new(0.5f, 0f);

    /// <summary>An empty rectangle anchored at one point of its parent, its pivot there too unless given.</summary>
    public static RectTransform Kutu(string ad, Transform parent, Vector2 capa, Vector2 konum, Vector2 boyut, Vector2? pivot = null)
    {
        var obj = new GameObject(ad, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = capa;
        rect.AnchorMax = capa;
        rect.Pivot = pivot ?? capa;
        rect.AnchoredPosition = konum;
        rect.SizeDelta = boyut;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Kapla(string ad, Transform parent)
    {
        var obj = new GameObject(ad, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A plain, optionally rounded, coloured rectangle that does not take presses.</summary>
    public static Image Resim(RectTransform rect, Color renk, float koseYaricapi = 0f, Sprite? sprite = null)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = renk;
        image.CornerRadius = koseYaricapi;
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>White heavy type with a dark outline, filling its rectangle.</summary>
    public static Text Yazi(RectTransform rect, string metin, float boyut, TextAlignment hiza = TextAlignment.Center)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = metin;
        text.FontSize = boyut;
        text.Color = Renkler.Yazi;
        text.Alignment = hiza;
        text.OutlineColor = Renkler.YaziKenar;
        text.OutlineWidth = MathF.Max(3f, boyut * 0.07f);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label in a rectangle of its own under <paramref name="parent"/>.</summary>
    public static Text Etiket(string ad, Transform parent, Vector2 capa, Vector2 konum, Vector2 boyut, string metin, float yaziBoyutu,
        TextAlignment hiza = TextAlignment.Center) =>
        Yazi(Kutu(ad, parent, capa, konum, boyut), metin, yaziBoyutu, hiza);

    /// <summary>A rounded button with a darker lip under it and a label, calling <paramref name="tiklaninca"/>.</summary>
    public static Button Dugme(RectTransform rect, Color renk, Color kenar, string metin, float yaziBoyutu, Action tiklaninca)
    {
        float yaricap = rect.SizeDelta.Y * 0.42f;
        var dudak = Kutu("Golge", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -14), rect.SizeDelta);
        Resim(dudak, kenar, yaricap);
        var yuz = Kapla("Yuz", rect.Transform);
        var image = Resim(yuz, renk, yaricap);
        image.RaycastTarget = true;
        var button = yuz.GameObject.AddComponent<Button>();
        // Made once with the button: a press allocates nothing.
        button.OnClick.AddListener(() => Ses.Cal(button, SesTuru.Buton));
        button.OnClick.AddListener(tiklaninca);
        if (metin.Length > 0) Yazi(Kapla("Yazi", yuz.Transform), metin, yaziBoyutu);
        return button;
    }
}
