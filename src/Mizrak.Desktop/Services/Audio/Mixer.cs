using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services.Audio;

/// <summary>
/// Mixes the sound effects being played and the music loop into blocks of samples. The game's thread asks for sounds
/// (<see cref="Play"/>, <see cref="MusicOn"/>) and the audio device's thread mixes (<see cref="Mix"/>): requests pass
/// through a small single-writer, single-reader ring, so neither side waits for the other. A fixed set of voices plays
/// the effects (a new effect when all are busy takes the one that has played longest); the music fades in and out
/// when it is switched, so it never starts or stops on a click. Nothing allocates.
/// </summary>
internal sealed class Mixer
{
    /// <summary>Effects that can sound at once.</summary>
    public const int Voices = 12;
    const float EffectsVolume = 0.7f, MusicVolume = 0.3f;
    /// <summary>Seconds of the music's fade when it is switched on or off.</summary>
    const float MusicFade = 0.3f;

    /// <summary>Requests the mixer has not started yet (a power of two); more than this between two mixes are dropped.</summary>
    const int Requests = 64;

    readonly SoundBank bank;
    readonly int[] requests = new int[Requests];
    volatile int requestsWritten, requestsRead;
    volatile bool musicOn;
    readonly float[]?[] voiceSound = new float[Voices][];
    readonly int[] voicePosition = new int[Voices];
    readonly long[] voiceStarted = new long[Voices];
    long plays;
    int musicPosition;
    float musicLevel;

    public Mixer(SoundBank bank) => this.bank = bank;

    /// <summary>Whether the music plays (it fades to this).</summary>
    public bool MusicOn
    {
        get => musicOn;
        set => musicOn = value;
    }

    /// <summary>Asks for <paramref name="sound"/>: the next <see cref="Mix"/> starts it. Called by one thread only.</summary>
    public void Play(SesTuru sound)
    {
        int written = requestsWritten;
        if (written - requestsRead >= Requests) return;
        requests[written & (Requests - 1)] = (int)sound;
        requestsWritten = written + 1;
    }

    /// <summary>Starts the requested sounds, each on a free voice or on the one that has played longest.</summary>
    void StartRequested()
    {
        int read = requestsRead, written = requestsWritten;
        for (; read != written; read++) Start((SesTuru)requests[read & (Requests - 1)]);
        requestsRead = read;
    }

    void Start(SesTuru sound)
    {
        int chosen = 0;
        for (int i = 0; i < Voices; i++)
        {
            if (voiceSound[i] == null) { chosen = i; break; }
            if (voiceStarted[i] < voiceStarted[chosen]) chosen = i;
        }
        voiceSound[chosen] = bank[sound];
        voicePosition[chosen] = 0;
        voiceStarted[chosen] = ++plays;
    }

    /// <summary>Effects still sounding, as of the last mix.</summary>
    public int Playing
    {
        get
        {
            int n = 0;
            foreach (var s in voiceSound) if (s != null) n++;
            return n;
        }
    }

    /// <summary>Fills <paramref name="output"/> with the next samples of everything playing, each within [-1, 1].
    /// Called by one thread only (the audio device's, or a test's).</summary>
    public void Mix(Span<float> output)
    {
        StartRequested();
        output.Clear();
        for (int v = 0; v < Voices; v++)
        {
            var sound = voiceSound[v];
            if (sound == null) continue;
            int pos = voicePosition[v];
            int n = Math.Min(output.Length, sound.Length - pos);
            for (int i = 0; i < n; i++) output[i] += sound[pos + i] * EffectsVolume;
            pos += n;
            voicePosition[v] = pos;
            if (pos >= sound.Length) voiceSound[v] = null;
        }
        MixMusic(output);
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    void MixMusic(Span<float> output)
    {
        float target = musicOn ? 1f : 0f;
        if (musicLevel == 0f && target == 0f) return;
        var music = bank.Music;
        float step = 1f / (MusicFade * Synth.Rate);
        for (int i = 0; i < output.Length; i++)
        {
            if (musicLevel < target) musicLevel = MathF.Min(target, musicLevel + step);
            else if (musicLevel > target) musicLevel = MathF.Max(target, musicLevel - step);
            output[i] += music[musicPosition] * MusicVolume * musicLevel;
            if (++musicPosition == music.Length) musicPosition = 0;
        }
    }
}
