using Mizrak.Engine.Loop;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services;

/// <summary>
/// Haptics on a desktop, which has no vibration motor: every preset writes a debug line of the runtime's log (the
/// desktop sends those to its log file, not to the console: they come dozens of times a level) and flares a short glow at the
/// screen's edges. It is a draw-phase system of the runtime that adds the glow to the frame's UI items, so it must be
/// added after the draw list's own system and lies over the game's UI.
/// </summary>
internal sealed class DesktopHaptics : ITitresim, IRuntimeSystem
{
    readonly Runtime runtime;
    readonly Sprite fade = FadeSprite();
    EdgePulse pulse;
    double startedAt = double.NegativeInfinity;

    public DesktopHaptics(Runtime runtime) => this.runtime = runtime;

    public void Oynat(TitresimTuru tur)
    {
        pulse = EdgePulse.For(tur);
        startedAt = runtime.Time.TimeAsDouble;
        runtime.Log($"haptics: {tur}");
    }

    public void Run(Runtime rt)
    {
        float alpha = pulse.AlphaAt((float)(rt.Time.TimeAsDouble - startedAt));
        if (alpha <= 0f) return;
        var drawList = rt.GetSystem<SceneDrawSystem>()?.DrawList;
        if (drawList == null) return;
        pulse.AppendBands(drawList.Ui, fade, alpha, rt.Screen.Width, rt.Screen.Height);
    }

    /// <summary>A pulse outlives a level reload: it is the player's feeling, not the scene's.</summary>
    public void SceneUnloaded() { }

    /// <summary>White, opaque along its bottom row and fading to nothing at its top.</summary>
    static Sprite FadeSprite()
    {
        const int height = 64;
        var t = new Texture2D(4, height, "haptic-edge-fade");
        for (int y = 0; y < height; y++)
        {
            float k = 1f - y / (height - 1f);
            var c = Color.White.WithAlpha(k * k);
            for (int x = 0; x < t.Width; x++) t.SetPixel(x, y, c);
        }
        t.Apply();
        return new Sprite(t);
    }
}
