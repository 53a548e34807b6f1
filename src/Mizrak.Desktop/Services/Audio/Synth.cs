namespace Mizrak.Desktop.Services.Audio;

/// <summary>The waveforms an oscillator of <see cref="Synth"/> makes.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>
/// The building blocks of the game's sounds, all rendered into mono float buffers at <see cref="Rate"/>: oscillators
/// with a pitch glide, filtered noise, an attack-and-decay envelope, and placement that wraps round the buffer's end
/// (for loops). Used once at start-up; nothing here runs while the game plays.
/// </summary>
internal static class Synth
{
    /// <summary>Samples per second of every buffer.</summary>
    public const int Rate = 44100;

    /// <summary>Seconds of the fade that ends every sound, so that no sound stops on a click.</summary>
    const float EndFade = 0.005f;

    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public static float[] Buffer(float seconds) => new float[(int)MathF.Round(seconds * Rate)];

    /// <summary>
    /// Adds a note to <paramref name="buffer"/>: <paramref name="wave"/> gliding exponentially from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/>, rising over <paramref name="attack"/> seconds, then
    /// falling by e every <paramref name="decay"/> seconds (0: held), and faded out at its end. With
    /// <paramref name="wrap"/> the part past the buffer's end continues at its start.
    /// </summary>
    public static void Tone(float[] buffer, float start, float seconds, Wave wave, float fromHz, float toHz, float gain,
        float attack = 0.004f, float decay = 0f, bool wrap = false)
    {
        int first = (int)(start * Rate), count = (int)(seconds * Rate);
        double phase = 0;
        float ratio = toHz / fromHz;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            float hz = fromHz * MathF.Pow(ratio, (float)i / count);
            phase += hz / Rate;
            float s = Oscillator(wave, (float)(phase - Math.Floor(phase)));
            Put(buffer, first + i, s * gain * Envelope(t, seconds, attack, decay), wrap);
        }
    }

    /// <summary>Adds noise through a low-pass filter at <paramref name="lowHz"/> and, when
    /// <paramref name="highHz"/> is above 0, a high-pass one there, shaped like <see cref="Tone"/>. The same
    /// <paramref name="seed"/> gives the same noise.</summary>
    public static void Noise(float[] buffer, float start, float seconds, float lowHz, float highHz, float gain, uint seed,
        float attack = 0.002f, float decay = 0f, bool wrap = false)
    {
        int first = (int)(start * Rate), count = (int)(seconds * Rate);
        float low = Coefficient(lowHz), high = highHz > 0f ? Coefficient(highHz) : 0f;
        float lowState = 0f, highState = 0f;
        uint state = seed == 0 ? 1u : seed;
        for (int i = 0; i < count; i++)
        {
            // xorshift32: a fixed sequence, so a sound is the same in every run.
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            float white = state / (float)uint.MaxValue * 2f - 1f;
            lowState += low * (white - lowState);
            highState += high * (lowState - highState);
            float s = lowState - highState;
            Put(buffer, first + i, s * gain * Envelope((float)i / Rate, seconds, attack, decay), wrap);
        }
    }

    /// <summary>Scales <paramref name="buffer"/> so its loudest sample is <paramref name="peak"/> (a silent buffer
    /// stays silent).</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (float s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0f) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }

    /// <summary>One cycle of <paramref name="wave"/> at <paramref name="phase"/> in [0, 1), between -1 and 1.</summary>
    static float Oscillator(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(phase * MathF.Tau),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        // Softened: a bare square is harsh at these levels.
        Wave.Square => phase < 0.5f ? 0.6f : -0.6f,
        _ => 2f * phase - 1f,
    };

    static float Envelope(float t, float seconds, float attack, float decay)
    {
        float e = attack > 0f && t < attack ? t / attack : 1f;
        if (decay > 0f) e *= MathF.Exp(-t / decay);
        float left = seconds - t;
        return left < EndFade ? e * MathF.Max(0f, left / EndFade) : e;
    }

    /// <summary>One-pole filter coefficient for a cut-off of <paramref name="hz"/>.</summary>
    static float Coefficient(float hz) => 1f - MathF.Exp(-MathF.Tau * hz / Rate);

    static void Put(float[] buffer, int index, float value, bool wrap)
    {
        if (wrap) buffer[index % buffer.Length] += value;
        else if (index < buffer.Length) buffer[index] += value;
    }
}
