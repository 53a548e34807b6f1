using Mizrak.Desktop.Services.Audio;
using Mizrak.Game.Platform;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Audio;

public sealed class SynthesisTests
{
    /// <summary>How long each sound may last, in seconds. The counter's and the countdown's ticks and the button's pop
    /// stay short so that a fast count or quick presses never blur into one another; the win jingle is the longest.</summary>
    public static TheoryData<SesTuru, float, float> Lengths => new()
    {
        { SesTuru.Saplama, 0.15f, 0.4f },
        { SesTuru.Ovgu, 0.3f, 0.6f },
        { SesTuru.Kirilma, 0.15f, 0.4f },
        { SesTuru.KasaPatlama, 0.2f, 0.5f },
        { SesTuru.Para, 0.15f, 0.4f },
        { SesTuru.Parca, 0.1f, 0.3f },
        { SesTuru.Atis, 0.3f, 0.7f },
        { SesTuru.Dans, 0.8f, 1.5f },
        { SesTuru.Olum, 0.5f, 1f },
        { SesTuru.GeriSayim, 0.03f, 0.1f },
        { SesTuru.Buton, 0.03f, 0.08f },
        // Shorter than a step of the fastest count the game runs (150 coins: 15 steps in a second).
        { SesTuru.ParaSayma, 0.02f, 0.06f },
    };

    [Fact]
    public void EverySoundOfTheGameHasARecipe() =>
        Assert.Equal(Enum.GetValues<SesTuru>().Length, Lengths.Count);

    [Theory]
    [MemberData(nameof(Lengths))]
    public void EachSoundIsAudibleWithinItsLengthNeverClipsAndStartsAndEndsWithoutAClick(SesTuru sound, float shortest, float longest)
    {
        var samples = SoundRecipes.Render(sound);
        float seconds = samples.Length / (float)Synth.Rate;
        Assert.InRange(seconds, shortest, longest);
        Assert.InRange(Peak(samples), 0.2f, 1f);
        Assert.True(Rms(samples) > 0.02f, $"{sound} is too quiet: rms {Rms(samples)}");
        Assert.True(MathF.Abs(samples[^1]) < 0.01f, $"{sound} stops on a click: last sample {samples[^1]}");
        Assert.True(MathF.Abs(samples[0]) < 0.05f, $"{sound} starts on a click: first sample {samples[0]}");
        Assert.Equal(samples, SoundRecipes.Render(sound));
    }

    [Fact]
    public void TheMusicIsAWholeNumberOfBarsWhoseEndRunsStraightIntoItsStart()
    {
        var music = MusicLoop.Render();
        Assert.Equal(MusicLoop.Length, music.Length);
        Assert.InRange(music.Length / (float)Synth.Rate, 6f, 12f);
        Assert.InRange(Peak(music), 0.5f, 1f);
        Assert.True(Rms(music) > 0.05f);
        // The jump from the last sample to the first is no larger than the steps inside the loop: no click at the seam.
        float step = 0f;
        for (int i = 1; i < music.Length; i++) step = MathF.Max(step, MathF.Abs(music[i] - music[i - 1]));
        Assert.True(MathF.Abs(music[0] - music[^1]) <= step, $"seam {MathF.Abs(music[0] - music[^1])}, largest step {step}");
        // Every bar sounds: no stretch of a quarter second is silent.
        int window = Synth.Rate / 4;
        for (int start = 0; start + window <= music.Length; start += window)
            Assert.True(Rms(music.AsSpan(start, window)) > 0.02f, $"silence at {start / (float)Synth.Rate:F2} s");
    }

    [Fact]
    public void NotesThatRingPastTheLoopsEndContinueAtItsStart()
    {
        var once = new float[Synth.Rate];
        Synth.Tone(once, 0.9f, 0.2f, Wave.Sine, 440f, 440f, 1f, wrap: true);
        Assert.True(Peak(once.AsSpan(0, Synth.Rate / 10)) > 0.5f, "the tail was not folded onto the start");
        var cut = new float[Synth.Rate];
        Synth.Tone(cut, 0.9f, 0.2f, Wave.Sine, 440f, 440f, 1f);
        Assert.Equal(0f, Peak(cut.AsSpan(0, Synth.Rate / 10)));
    }

    static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (float x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s) sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }
}
