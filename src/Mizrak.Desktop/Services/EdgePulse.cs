using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services;

/// <summary>
/// What a haptic preset looks like on a desktop: a glow that flares at the screen's edges and fades, in a colour and
/// with a reach and length that tell the presets apart (gold success, red failure, a short white tap for a light
/// impact).
/// </summary>
internal readonly record struct EdgePulse(Color Color, float Seconds, float Reach, float PeakAlpha)
{
    /// <summary>Share of the pulse spent flaring up; the rest fades.</summary>
    const float RiseShare = 0.15f;

    public static EdgePulse For(TitresimTuru preset) => preset switch
    {
        TitresimTuru.Basari => new EdgePulse(Color.FromHex("#FFD23F"), 0.45f, 0.07f, 0.9f),
        TitresimTuru.Basarisizlik => new EdgePulse(Color.FromHex("#FF4D4D"), 0.5f, 0.08f, 0.9f),
        _ => new EdgePulse(Color.White, 0.18f, 0.035f, 0.6f),
    };

    /// <summary>Alpha of the glow <paramref name="elapsed"/> seconds after the preset played; 0 before and after.</summary>
    public float AlphaAt(float elapsed)
    {
        if (elapsed < 0f || elapsed >= Seconds) return 0f;
        float rise = Seconds * RiseShare;
        if (elapsed < rise) return PeakAlpha * elapsed / rise;
        float t = (elapsed - rise) / (Seconds - rise);
        return PeakAlpha * (1f - t) * (1f - t);
    }

    /// <summary>Appends the four edge bands of a glow of <paramref name="alpha"/> for a screen of the given size.</summary>
    public void AppendBands(List<UiDrawItem> items, Sprite fade, float alpha, int width, int height)
    {
        float band = Reach * MathF.Min(width, height);
        var tint = Color.WithAlpha(alpha);
        // The fade sprite is opaque at its bottom edge: each band is turned so that edge lies on the screen's edge.
        items.Add(Band(fade, tint, new Vector2(width / 2f, band / 2f), new Vector2(width, band), 0f));
        items.Add(Band(fade, tint, new Vector2(width / 2f, height - band / 2f), new Vector2(width, band), 180f));
        items.Add(Band(fade, tint, new Vector2(band / 2f, height / 2f), new Vector2(height, band), -90f));
        items.Add(Band(fade, tint, new Vector2(width - band / 2f, height / 2f), new Vector2(height, band), 90f));
    }

    static UiDrawItem Band(Sprite fade, Color tint, Vector2 center, Vector2 size, float rotation) => new()
    {
        Kind = UiDrawKind.Image,
        Center = center,
        Size = size,
        Rotation = rotation,
        Color = tint,
        Sprite = fade,
        Fill = 1f,
    };
}
