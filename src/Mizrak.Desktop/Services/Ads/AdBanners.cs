using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using Mizrak.Game.Platform;
using static Mizrak.Desktop.Services.Ads.AdUi;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>One banner of the local network: where it sits, the colour of its strip, whether it is shown, and the
/// advertiser it shows until when.</summary>
internal sealed class Banner(string id, BannerKonumu position)
{
    public string Id { get; } = id;
    public BannerKonumu Position { get; set; } = position;
    public Color Background { get; set; } = BannerBackground;
    public bool Visible { get; set; }

    /// <summary>The strip in the current scene, or null until it is built.</summary>
    public RectTransform? Strip { get; set; }
    public Image? StripImage { get; set; }
    public Image? CardImage { get; set; }
    public Image? PictureImage { get; set; }
    public Text? Line { get; set; }

    /// <summary>The advertiser shown (an index in <see cref="AdCreatives.All"/>) and the game time it gives way to the
    /// next one.</summary>
    public int Creative { get; set; } = -1;
    public double NextCreativeAt { get; set; }
}

/// <summary>
/// The banners as UI of the runtime: a strip across the screen's bottom (or top) edge in the banner's background
/// colour, carrying a standard 320 x 50 ad card with an "AD" badge, an advertiser's line and its picture. The
/// advertiser changes every <see cref="RefreshSeconds"/> of game time, as a real banner refreshes. The ad card takes
/// the presses on it, as a real banner does. Built in the current scene when first shown and again after every reload.
/// </summary>
internal sealed class AdBanners
{
    /// <summary>Over the game's canvases, under a full-screen ad.</summary>
    public const int SortOrder = AdOverlay.SortOrder - 1;

    /// <summary>Height of the strip in reference pixels; the ad card inside it is the standard 320 x 50.</summary>
    public const float StripHeight = 56f;

    /// <summary>Seconds a banner shows one advertiser.</summary>
    public const float RefreshSeconds = 30f;

    readonly List<Banner> banners = new(1);
    readonly AdCreativePicker creatives;

    public AdBanners(AdCreativePicker creatives) => this.creatives = creatives;
    GameObject? canvas;

    /// <summary>Makes the banner of <paramref name="id"/>, or moves it if it exists (every scene load creates it again).</summary>
    public void Create(string id, BannerKonumu position)
    {
        var banner = Find(id);
        if (banner == null) banners.Add(new Banner(id, position));
        else if (banner.Position != position)
        {
            banner.Position = position;
            if (banner.Strip != null) Place(banner.Strip, position);
        }
    }

    /// <summary>The banner of <paramref name="id"/>.</summary>
    /// <exception cref="ArgumentException">No banner was created for it.</exception>
    public Banner Get(string id) => Find(id) ?? throw new ArgumentException($"No banner was created for the ad unit {id}: call CreateBanner first.", nameof(id));

    /// <summary>Builds what is missing, changes advertisers that have had their time (<paramref name="now"/> is the
    /// game time) and fits every strip to the screen.</summary>
    public void Update(Scene scene, ScreenInfo screen, double now)
    {
        float scale = ScaleFor(screen);
        for (int i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            if (!banner.Visible) continue;
            bool fresh = banner.Strip == null;
            if (fresh) Build(scene, banner);
            if (banner.Creative < 0 || now >= banner.NextCreativeAt)
            {
                banner.Creative = creatives.Next();
                banner.NextCreativeAt = now + RefreshSeconds;
                fresh = true;
            }
            if (fresh) Show(banner);
            banner.StripImage!.Color = banner.Background;
            // The strip spans the screen's width in the scaled reference pixels of its content.
            banner.Strip!.SizeDelta = new Vector2(screen.Width / scale, StripHeight);
            banner.Strip.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    /// <summary>Height in pixels of the strip the banner of <paramref name="id"/> covers along the bottom edge of
    /// <paramref name="screen"/>: 0 while it is hidden or at the top, or when no banner was created for it.</summary>
    public float BottomHeight(string id, ScreenInfo screen) =>
        Find(id) is { Visible: true, Position: not BannerKonumu.UstOrta } ? StripHeight * ScaleFor(screen) : 0f;

    /// <summary>The scene that held the strips is gone.</summary>
    public void Forget()
    {
        canvas = null;
        for (int i = 0; i < banners.Count; i++)
        {
            banners[i].Strip = null;
            banners[i].StripImage = null;
            banners[i].CardImage = null;
            banners[i].PictureImage = null;
            banners[i].Line = null;
        }
    }

    /// <summary>What the first banner shown covers of the screen: its strip when the strip has a colour, else its ad
    /// card; null while no banner is up.</summary>
    public RectTransform? Shown()
    {
        for (int i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            if (!banner.Visible || banner.Strip == null) continue;
            return banner.Background.A > 0f ? banner.Strip : banner.CardImage!.GameObject.GetComponent<RectTransform>();
        }
        return null;
    }

    Banner? Find(string id)
    {
        for (int i = 0; i < banners.Count; i++)
            if (banners[i].Id == id) return banners[i];
        return null;
    }

    void Build(Scene scene, Banner banner)
    {
        canvas ??= Canvas(scene, "AdBanner", SortOrder);
        var strip = Box("Banner " + banner.Id, canvas.Transform, Vector2.Zero, Vector2.Zero, new Vector2(ReferenceScreen.X, StripHeight));
        Place(strip, banner.Position);
        banner.Strip = strip;
        banner.StripImage = Paint(strip, banner.Background);

        var ad = Box("Ad", strip.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(320, 50));
        banner.CardImage = Paint(ad, Card, 8f, takesPresses: true);
        var badge = Box("Badge", ad.Transform, new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(40, 26), new Vector2(0f, 0.5f));
        Paint(badge, Badge, 6f);
        Label(Fill("Text", badge.Transform), "AD", 18, Ink);
        banner.Line = Label(Box("BannerLine", ad.Transform, new Vector2(0.5f, 0.5f), new Vector2(2, 0), new Vector2(216, 40)), "", 16, Card);
        var picture = Box("Picture", ad.Transform, new Vector2(1f, 0.5f), new Vector2(-4, 0), new Vector2(44, 44), new Vector2(1f, 0.5f));
        Paint(picture, Card, 6f);
        banner.PictureImage = Paint(Fill("Shapes", picture.Transform), Color.White);
    }

    /// <summary>Puts the banner's advertiser on its card.</summary>
    static void Show(Banner banner)
    {
        var creative = AdCreatives.All[banner.Creative];
        banner.CardImage!.Color = creative.Brand;
        banner.PictureImage!.Sprite = AdCreatives.Picture(banner.Creative);
        banner.Line!.Value = creative.BannerLine;
    }

    static void Place(RectTransform strip, BannerKonumu position)
    {
        var anchor = position == BannerKonumu.UstOrta ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        strip.AnchorMin = anchor;
        strip.AnchorMax = anchor;
        strip.Pivot = anchor;
    }
}
