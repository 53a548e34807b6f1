/*
 * Runs the game with a pilot and inspects the draw list after each frame of play. Play builds the
 * runtime, and for a frame in play it has Hud collect the screen boxes to keep clear, then picks
 * arrows out of the UI items by their sprite and labels by their text. ArrowBox and Letters turn
 * those items into boxes that Crosses compares with the others. The findings are summed in a
 * Tally, whose fault counts must all be zero.
 */
using System.Numerics;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.Storage;
using Mizrak.Engine.UI;
using Mizrak.Game;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Ekranlar;
using Mizrak.Game.Game;
using Mizrak.Game.Tools;
using Mizrak.Game.Util;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Ads;

/// <summary>
/// Levels played by the pilot, headless, with the desktop's ad network and its banner, at the window sizes players
/// use: in every frame of play, what the frame's draw list holds of the off-screen arrows and the name labels is
/// checked against the HUD's marked elements and the banner's card on the screen.
/// </summary>
public sealed class HudClearOfWorldTests
{
    /// <summary>What one run saw, frame by frame.</summary>
    sealed record Tally(int Frames, int ArrowFrames, int ArrowOverHud, int LabelOverHud, int LabelsOverlapping, int LabelsCut, int LabelOverTip);

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1000)]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    public void InPlayNoArrowOrLabelIsDrawnOverTheHudOrTheBannerAndLabelsStayWholeAndApart(int width, int height)
    {
        var tally = Play(width, height, seed: 7, level: 3, frames: 600);
        // A run that hardly played or showed few arrows would have no faults to count, so enough
        // play is demanded before the zeros mean anything.
        Assert.True(tally.Frames >= 600 && tally.ArrowFrames > 100, $"too little play to look at: {tally}");
        // Clearing the two play counts leaves just the fault counts, and record equality then
        // compares them with zero in one go; the message still prints the full tally.
        Assert.True(tally with { Frames = 0, ArrowFrames = 0 } == new Tally(0, 0, 0, 0, 0, 0, 0), $"{width}x{height}: {tally}");
    }

    static Tally Play(int width, int height, int seed, int level, int frames)
    {
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt("Level", level);
        preferences.SetInt("Para", 0);
        preferences.SetInt("Titresim", 1);
        preferences.SetInt("Adam", 2);
        var runtime = new Runtime(new RuntimeOptions { Seed = seed, ScreenWidth = width, ScreenHeight = height, Preferences = preferences });
        // This system is added for the Draw phase so that a headless run fills a draw list the
        // loop below can read.
        var draw = new SceneDrawSystem();
        runtime.AddSystem(RuntimePhase.Draw, draw);
        GameSetup.Install(runtime);
        LocalAdNetwork.Install(runtime, AdNetworkSettings.Parse("fill=1,fail=0,length=1,delay=0.5"), AdNetworkScene.Settings, seed);
        var host = new HeadlessHost(runtime);
        var pilot = new OtoPilot(runtime);
        var covers = new List<EtiketOrtusu>();
        var labels = new List<NickTakip>();
        var hud = new List<Rect>();
        var shownLabels = new List<Rect>();
        int seen = 0, arrowFrames = 0, arrowOver = 0, labelOver = 0, overlapping = 0, cut = 0, overTip = 0;
        // Seen counts frames in play and step counts all frames. For 600 frames the loop gives up
        // after 24000 steps, so a pilot stuck outside play ends in a short tally, not a hang.
        for (int step = 0; seen < frames && step < frames * 40; step++)
        {
            pilot.Adim();
            host.Step();
            if (!OyunKontrol.oyunda || runtime.Paused) continue;
            seen++;
            // The boxes are gathered afresh for each frame, because elements and the banner can
            // appear, move or go.
            Hud(runtime, covers, hud);
            labels.Clear();
            runtime.Scene.FindAll(labels);
            var tip = PlayersTip(runtime);
            // The flags belong to one frame, so a fault counts once per frame: two arrows over the
            // HUD at the same time raise ArrowOverHud by 1.
            bool arrow = false, arrowOnHud = false, labelOnHud = false, overlap = false, cutOff = false, onTip = false;
            shownLabels.Clear();
            foreach (var item in draw.DrawList.Ui)
            {
                if (item.Kind == UiDrawKind.Image && item.Sprite == NavigasyonOku.Resim)
                {
                    arrow = true;
                    arrowOnHud |= Crosses(hud, ArrowBox(item));
                }
                else if (item.Kind == UiDrawKind.Text && IsLabel(labels, item))
                {
                    var box = Letters(item);
                    labelOnHud |= Crosses(hud, box);
                    // The box is compared with the labels already met and added only afterwards,
                    // so a label is never tested against itself and each pair is tested once.
                    overlap |= Crosses(shownLabels, box);
                    // A label that just touches the window's edge is still whole; one that starts
                    // at -1 is cut.
                    cutOff |= box.X < 0 || box.Y < 0 || box.X + box.Width > width || box.Y + box.Height > height;
                    onTip |= tip is { } t && box.Contains(t);
                    shownLabels.Add(box);
                }
            }
            if (arrow) arrowFrames++;
            if (arrowOnHud) arrowOver++;
            if (labelOnHud) labelOver++;
            if (overlap) overlapping++;
            if (cutOff) cut++;
            if (onTip) overTip++;
        }
        return new Tally(seen, arrowFrames, arrowOver, labelOver, overlapping, cut, overTip);
    }

    /// <summary>The screen boxes of the HUD's marked elements up now (a bare text: the part its letters fill) and of
    /// the banner's ad card.</summary>
    static void Hud(Runtime runtime, List<EtiketOrtusu> covers, List<Rect> hud)
    {
        hud.Clear();
        covers.Clear();
        runtime.Scene.FindAll(covers);
        // Covers marked tumEkran are left out, as are inactive ones, so that they do not count as
        // HUD to keep clear.
        foreach (var cover in covers)
            if (!cover.tumEkran && cover.GameObject.ActiveInHierarchy)
                hud.Add(NickOrtuleri.Kapsam(cover.GameObject.GetComponent<RectTransform>()!, cover.GameObject.GetComponent<Text>()));
        // The banner's card is found by name. Any missing step in the chain gives null, and the
        // frame is then checked without a banner.
        var card = runtime.Scene.Find("AdBanner")?.Transform.Find("Banner " + AdNetworkScene.Settings.BannerAdUnitId)?.Find("Ad");
        if (card != null && card.GameObject.ActiveInHierarchy && card.GameObject.GetComponent<RectTransform>() is { } r)
            hud.Add(new Rect(r.ScreenCenter - r.ScreenSize / 2, r.ScreenSize));
    }

    /// <summary>
    /// Gives the screen point of the tip held by the player's label, or null when there is none to
    /// protect: no living player, no label or tip, a hidden label, or a tip that is not in front of
    /// the camera (Z of 0 or less).
    /// </summary>
    static Vector2? PlayersTip(Runtime runtime)
    {
        var player = OyunKontrol.ok.oyuncu;
        if (player == null || !player.IsAlive || player.GetComponentInChildren<NickTakip>() is not { mizrakUcu: { } tip } label || !label.nickCanvas.ActiveInHierarchy) return null;
        var camera = AnaKamera.Bul(runtime.Scene)!;
        var p = camera.WorldToScreenPoint(tip.Position);
        return p.Z > 0 ? new Vector2(p.X, p.Y) : null;
    }

    /// <summary>
    /// A draw item is matched to a label by its text, so an item counts when it reads the same as
    /// any enabled label.
    /// </summary>
    static bool IsLabel(List<NickTakip> labels, in UiDrawItem item)
    {
        foreach (var label in labels)
            if (label.yazi.Value == item.Text && label.yazi.Enabled) return true;
        return false;
    }

    /// <summary>The turned arrow's square, as the box it can cover on the screen.</summary>
    static Rect ArrowBox(in UiDrawItem item)
    {
        // The rotation is in degrees. The absolute sine and cosine give the upright box around the
        // turned one: a 40 by 40 arrow at 45 degrees needs about 56.6 by 56.6, and at 90 degrees
        // width and height swap.
        float r = item.Rotation * MathF.PI / 180f;
        float c = MathF.Abs(MathF.Cos(r)), s = MathF.Abs(MathF.Sin(r));
        var size = new Vector2(item.Size.X * c + item.Size.Y * s, item.Size.X * s + item.Size.Y * c);
        return new Rect(item.Center - size / 2, size);
    }

    /// <summary>The box a label's letters fill, as the window draws a centred line of the UI's type.</summary>
    static Rect Letters(in UiDrawItem item)
    {
        // The item's own box can be larger than its text, so the smaller measure is taken each
        // way: a 300 by 60 item whose text measures 120 at size 30 counts as 120 by 30 around the
        // same centre.
        var size = new Vector2(MathF.Min(item.Size.X, YaziOlcusu.Olc(item.Text!, item.FontSize)), MathF.Min(item.Size.Y, item.FontSize));
        return new Rect(item.Center - size / 2, size);
    }

    static bool Crosses(List<Rect> boxes, in Rect box)
    {
        foreach (var b in boxes)
            if (NickOrtuleri.Kesisir(b, box)) return true;
        return false;
    }
}
