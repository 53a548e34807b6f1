using System.Globalization;
using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.UI;
using static Mizrak.Desktop.Services.Ads.AdUi;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>
/// The full-screen ad as UI of the runtime: a shade over the whole screen that takes every press, and a bright card
/// with an "AD" badge, a made-up advertiser (<see cref="AdCreatives"/>: its picture, name and slogan), the countdown with its bar and a close control. An interstitial's close
/// control appears when its countdown ends; a rewarded ad's is there from the start, and the card says that closing
/// early gives no reward. Built in the current scene the first time it is needed and again after every reload.
/// </summary>
internal sealed class AdOverlay(Action close)
{
    /// <summary>Over the game's canvases and the banner.</summary>
    public const int SortOrder = 1000;

    static readonly Vector2 CardSize = new(440, 660);

    GameObject? root;
    RectTransform card = null!;
    Image header = null!, progress = null!, backdrop = null!, picture = null!;
    Text kindLabel = null!, countdown = null!, hint = null!, brand = null!, slogan = null!;
    RectTransform closeControl = null!;
    AdKind? shownKind;
    int shownCreative = -1;
    int shownSeconds = -1;
    bool shownEarned;

    /// <summary>The close control while it is shown.</summary>
    public RectTransform? CloseControl => root != null && closeControl.GameObject.ActiveInHierarchy ? closeControl : null;

    /// <summary>Shows the ad of <paramref name="kind"/> for the advertiser at <paramref name="creative"/> in
    /// <see cref="AdCreatives.All"/>, with <paramref name="remaining"/> of <paramref name="length"/> seconds to run, or
    /// hides the overlay when <paramref name="kind"/> is null.</summary>
    public void Update(Scene scene, ScreenInfo screen, AdKind? kind, int creative, float remaining, float length, bool rewardEarned)
    {
        if (kind is not { } k)
        {
            if (root != null && root.ActiveSelf) root.SetActive(false);
            shownKind = null;
            return;
        }
        if (root == null) Build(scene);
        if (!root!.ActiveSelf) root.SetActive(true);
        float scale = ScaleFor(screen);
        card.Transform.LocalScale = new Vector3(scale, scale, 1f);

        int seconds = (int)MathF.Ceiling(remaining);
        if (creative != shownCreative) ShowCreative(creative);
        if (k != shownKind || seconds != shownSeconds || rewardEarned != shownEarned) Restyle(k, seconds, rewardEarned);
        progress.FillAmount = length > 0f ? 1f - remaining / length : 1f;
    }

    /// <summary>The scene that held the overlay is gone.</summary>
    public void Forget()
    {
        root = null;
        shownKind = null;
        shownCreative = -1;
    }

    void ShowCreative(int index)
    {
        shownCreative = index;
        var creative = AdCreatives.All[index];
        picture.Sprite = AdCreatives.Picture(index);
        backdrop.Color = creative.Backdrop;
        brand.Value = creative.Name;
        brand.Color = creative.Brand;
        slogan.Value = creative.Slogan;
    }

    // Only when the kind, the whole second or the reward changes: the text is not rewritten every frame.
    void Restyle(AdKind kind, int seconds, bool rewardEarned)
    {
        shownKind = kind;
        shownSeconds = seconds;
        shownEarned = rewardEarned;
        bool rewarded = kind == AdKind.Rewarded;
        header.Color = rewarded ? RewardedAccent : InterstitialAccent;
        progress.Color = header.Color;
        kindLabel.Value = rewarded ? "REWARDED" : "SPONSORED";
        string secondsText = seconds.ToString(CultureInfo.InvariantCulture);
        countdown.Value = rewarded
            ? rewardEarned ? "Reward earned!" : "Reward in " + secondsText
            : seconds > 0 ? "Close in " + secondsText : "You can close the ad";
        hint.Value = rewarded && !rewardEarned ? "Closing now gives no reward" : "";
        closeControl.GameObject.SetActive(rewarded || seconds <= 0);
    }

    void Build(Scene scene)
    {
        var canvas = Canvas(scene, "AdOverlay", SortOrder);
        root = canvas;
        Paint(Fill("Shade", canvas.Transform), Shade, takesPresses: true);

        card = Box("Card", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, CardSize);
        Paint(card, Card, 28f);
        var top = new Vector2(0.5f, 1f);
        var headerRect = Box("Header", card.Transform, top, Vector2.Zero, new Vector2(CardSize.X, 110));
        header = Paint(headerRect, InterstitialAccent, 28f);
        var badge = Box("Badge", headerRect.Transform, new Vector2(0f, 0.5f), new Vector2(24, 0), new Vector2(64, 40), new Vector2(0f, 0.5f));
        Paint(badge, Badge, 10f);
        Label(Fill("Text", badge.Transform), "AD", 26, Ink);
        kindLabel = Label(Box("Kind", headerRect.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240, 50)), "", 30, Card);

        var panel = Box("Backdrop", card.Transform, top, new Vector2(0, -128), new Vector2(392, 256));
        backdrop = Paint(panel, Card, 24f);
        picture = Paint(Box("Picture", panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(236, 236)), Color.White);
        brand = Label(Box("AdBrand", card.Transform, top, new Vector2(0, -400), new Vector2(420, 56)), "", 44, Ink);
        slogan = Label(Box("AdSlogan", card.Transform, top, new Vector2(0, -452), new Vector2(420, 36)), "", 22, SoftInk);

        countdown = Label(Box("Countdown", card.Transform, top, new Vector2(0, -510), new Vector2(400, 44)), "", 34, Ink);
        var track = Box("Track", card.Transform, top, new Vector2(0, -570), new Vector2(360, 16));
        Paint(track, Track, 8f);
        progress = Paint(Fill("Progress", track.Transform), InterstitialAccent, 8f);
        progress.FillMethod = FillMethod.Horizontal;
        hint = Label(Box("Hint", card.Transform, top, new Vector2(0, -612), new Vector2(400, 30)), "", 22, SoftInk);

        closeControl = Box("Close", card.Transform, new Vector2(1f, 1f), new Vector2(-19, -19), new Vector2(72, 72));
        Paint(closeControl, Ink, 36f, takesPresses: true);
        closeControl.GameObject.AddComponent<Button>().OnClick.AddListener(close);
        Label(Fill("X", closeControl.Transform), "X", 38, Card);
    }
}
