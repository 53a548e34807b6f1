using static Mizrak.Desktop.Services.Audio.Synth;

namespace Mizrak.Desktop.Services.Audio;

/// <summary>
/// The music: a light four-bar loop (I - vi - IV - V in C, 112 beats a minute) sequenced in code: a kick and soft hats,
/// a bass line, off-beat chord plucks and a short melody. Notes that ring past the last bar are folded back onto its
/// start, so the loop's end runs straight into its beginning.
/// </summary>
internal static class MusicLoop
{
    const float Bpm = 112f;
    const int Bars = 4, StepsPerBar = 8;
    /// <summary>The loop's eighth note in whole samples, so that every bar starts exactly on a sample.</summary>
    static readonly int StepSamples = (int)MathF.Round(Rate * 60f / Bpm / 2f);
    static float Step => (float)StepSamples / Rate;

    /// <summary>Root of each bar's chord (C, A, F, G) in Hz, an octave below the bass register's top.</summary>
    static readonly float[] Roots = [130.81f, 110f, 87.31f, 98f];
    /// <summary>Each bar's chord: its three notes above the root, in semitones.</summary>
    static readonly int[][] Chords = [[12, 16, 19], [12, 15, 19], [12, 16, 19], [12, 16, 19]];
    /// <summary>The melody: (step, semitones above middle C, length in steps); rests where nothing starts.</summary>
    static readonly (int Step, int Note, int Length)[] Melody =
    [
        (0, 7, 2), (2, 9, 1), (3, 7, 1), (4, 4, 2), (6, 2, 2),
        (8, 4, 2), (10, 7, 2), (12, 9, 3),
        (16, 12, 2), (18, 9, 1), (19, 7, 1), (20, 9, 2), (22, 4, 2),
        (24, 2, 2), (26, 4, 1), (27, 2, 1), (28, -1, 4),
    ];

    /// <summary>Samples in one turn of the loop.</summary>
    public static int Length => Bars * StepsPerBar * StepSamples;

    /// <summary>Renders one turn of the loop.</summary>
    public static float[] Render()
    {
        var b = new float[Length];
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * StepsPerBar * Step;
            float root = Roots[bar];
            for (int beat = 0; beat < 4; beat++)
            {
                float t = barStart + beat * 2 * Step;
                // Kick on every beat, hats on the off-beats, the bass on the beat and an octave up between.
                Tone(b, t, 0.16f, Wave.Sine, 150f, 48f, 0.9f, attack: 0.002f, decay: 0.05f, wrap: true);
                Noise(b, t + Step, 0.05f, 11000f, 6000f, 0.25f, (uint)(bar * 8 + beat + 1), attack: 0.001f, decay: 0.012f, wrap: true);
                Tone(b, t, Step * 0.9f, Wave.Triangle, root, root, 0.5f, attack: 0.005f, decay: 0.25f, wrap: true);
                Tone(b, t + Step, Step * 0.8f, Wave.Triangle, root * 2f, root * 2f, 0.3f, attack: 0.005f, decay: 0.15f, wrap: true);
                foreach (int semitones in Chords[bar])
                {
                    float hz = root * Semitones(semitones);
                    Tone(b, t + Step, Step * 1.6f, Wave.Sine, hz, hz, 0.16f, attack: 0.005f, decay: 0.12f, wrap: true);
                }
            }
        }
        foreach (var (step, note, length) in Melody)
        {
            float hz = 261.63f * Semitones(note) * 2f;
            Tone(b, step * Step, length * Step, Wave.Triangle, hz, hz, 0.28f, attack: 0.01f, decay: 0.3f, wrap: true);
            Tone(b, step * Step, length * Step, Wave.Sine, hz * 2f, hz * 2f, 0.06f, attack: 0.01f, decay: 0.2f, wrap: true);
        }
        return Normalize(b, 0.8f);
    }

    static float Semitones(int n) => MathF.Pow(2f, n / 12f);
}
