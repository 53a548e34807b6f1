using Mizrak.Game.Platform;
using static Mizrak.Desktop.Services.Audio.Synth;

namespace Mizrak.Desktop.Services.Audio;

/// <summary>
/// How each sound effect of the game is made: short notes and noise from <see cref="Synth"/>, mixed and levelled.
/// Nothing is recorded or loaded: every sound is rendered from these recipes when the game starts.
/// </summary>
internal static class SoundRecipes
{
    /// <summary>The loudest sample of a sound; quieter sounds (clicks, ticks) are scaled from it.</summary>
    const float Peak = 0.9f;

    /// <summary>Renders <paramref name="sound"/>.</summary>
    public static float[] Render(SesTuru sound) => sound switch
    {
        SesTuru.Saplama => Impale(),
        SesTuru.Ovgu => Praise(),
        SesTuru.Kirilma => Break(),
        SesTuru.KasaPatlama => Crate(),
        SesTuru.Para => Coin(),
        SesTuru.Parca => Piece(),
        SesTuru.Atis => Throw(),
        SesTuru.Dans => Dance(),
        SesTuru.Olum => Death(),
        SesTuru.GeriSayim => Tick(),
        SesTuru.Buton => Click(),
        SesTuru.ParaSayma => Count(),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, "no recipe for this sound"),
    };

    /// <summary>A deep thud with a slap of noise on top: the spear going through.</summary>
    static float[] Impale()
    {
        var b = Buffer(0.28f);
        Tone(b, 0f, 0.26f, Wave.Sine, 190f, 55f, 1f, decay: 0.07f);
        Noise(b, 0f, 0.06f, 3500f, 300f, 0.8f, 11, decay: 0.015f);
        return Normalize(b, Peak);
    }

    /// <summary>A quick bright arpeggio that rings on its last note.</summary>
    static float[] Praise()
    {
        var b = Buffer(0.5f);
        ReadOnlySpan<float> notes = [1046.5f, 1318.5f, 1568f];
        for (int i = 0; i < notes.Length; i++)
        {
            float length = i == notes.Length - 1 ? 0.34f : 0.08f;
            Tone(b, i * 0.06f, length, Wave.Triangle, notes[i], notes[i], 0.8f, decay: i == notes.Length - 1 ? 0.12f : 0f);
            Tone(b, i * 0.06f, length, Wave.Sine, notes[i] * 2f, notes[i] * 2f, 0.25f, decay: 0.06f);
        }
        return Normalize(b, Peak * 0.8f);
    }

    /// <summary>A sharp crack and a falling blip: the spear snapping.</summary>
    static float[] Break()
    {
        var b = Buffer(0.3f);
        Noise(b, 0f, 0.12f, 9000f, 1500f, 1f, 23, decay: 0.03f);
        Tone(b, 0.01f, 0.25f, Wave.Square, 620f, 180f, 0.5f, decay: 0.08f);
        return Normalize(b, Peak);
    }

    /// <summary>Three knocks of dull noise over a low thump: planks flying apart.</summary>
    static float[] Crate()
    {
        var b = Buffer(0.42f);
        Tone(b, 0f, 0.2f, Wave.Sine, 140f, 70f, 1f, decay: 0.05f);
        ReadOnlySpan<float> knocks = [0f, 0.045f, 0.11f];
        for (int i = 0; i < knocks.Length; i++)
            Noise(b, knocks[i], 0.16f, 1800f - i * 300f, 120f, 0.9f - i * 0.2f, (uint)(31 + i), decay: 0.035f);
        return Normalize(b, Peak);
    }

    /// <summary>The two rising notes of a coin.</summary>
    static float[] Coin()
    {
        var b = Buffer(0.3f);
        Tone(b, 0f, 0.06f, Wave.Square, 987.8f, 987.8f, 0.7f);
        Tone(b, 0.06f, 0.24f, Wave.Square, 1318.5f, 1318.5f, 0.7f, decay: 0.08f);
        return Normalize(b, Peak * 0.6f);
    }

    /// <summary>A soft upward sweep: the spear growing.</summary>
    static float[] Piece()
    {
        var b = Buffer(0.22f);
        Tone(b, 0f, 0.22f, Wave.Triangle, 380f, 1250f, 1f, attack: 0.02f, decay: 0.1f);
        return Normalize(b, Peak * 0.6f);
    }

    /// <summary>Air rushing past: noise swelling and dying away.</summary>
    static float[] Throw()
    {
        var b = Buffer(0.55f);
        Noise(b, 0f, 0.55f, 2500f, 400f, 1f, 41, attack: 0.18f, decay: 0.22f);
        Tone(b, 0f, 0.5f, Wave.Sine, 300f, 700f, 0.15f, attack: 0.15f, decay: 0.2f);
        return Normalize(b, Peak * 0.7f);
    }

    /// <summary>A little fanfare climbing to a held major chord.</summary>
    static float[] Dance()
    {
        var b = Buffer(1.3f);
        ReadOnlySpan<float> run = [784f, 1046.5f, 1318.5f];
        for (int i = 0; i < run.Length; i++) Tone(b, i * 0.12f, 0.11f, Wave.Square, run[i], run[i], 0.5f);
        ReadOnlySpan<float> chord = [1046.5f, 1318.5f, 1568f, 523.25f];
        foreach (float hz in chord) Tone(b, 0.36f, 0.92f, Wave.Triangle, hz, hz, 0.45f, attack: 0.01f, decay: 0.4f);
        return Normalize(b, Peak * 0.8f);
    }

    /// <summary>A slow fall in pitch, dull and low: the player going down.</summary>
    static float[] Death()
    {
        var b = Buffer(0.85f);
        Tone(b, 0f, 0.85f, Wave.Saw, 440f, 98f, 0.6f, attack: 0.01f, decay: 0.45f);
        Tone(b, 0f, 0.85f, Wave.Triangle, 220f, 49f, 0.8f, attack: 0.01f, decay: 0.45f);
        Noise(b, 0f, 0.1f, 900f, 80f, 0.6f, 53, decay: 0.03f);
        return Normalize(b, Peak * 0.85f);
    }

    /// <summary>A wood-block tick.</summary>
    static float[] Tick()
    {
        var b = Buffer(0.09f);
        Tone(b, 0f, 0.09f, Wave.Sine, 1500f, 1400f, 1f, attack: 0.001f, decay: 0.018f);
        Noise(b, 0f, 0.01f, 6000f, 2000f, 0.3f, 61);
        return Normalize(b, Peak * 0.55f);
    }

    /// <summary>A soft pop.</summary>
    static float[] Click()
    {
        var b = Buffer(0.06f);
        Tone(b, 0f, 0.06f, Wave.Sine, 950f, 520f, 1f, attack: 0.001f, decay: 0.015f);
        return Normalize(b, Peak * 0.5f);
    }

    /// <summary>A very short high tick for each step of the counter.</summary>
    static float[] Count()
    {
        var b = Buffer(0.04f);
        Tone(b, 0f, 0.04f, Wave.Triangle, 2100f, 2100f, 1f, attack: 0.001f, decay: 0.01f);
        return Normalize(b, Peak * 0.35f);
    }
}
