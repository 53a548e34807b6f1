using Mizrak.Desktop.Services.Audio;
using Mizrak.Game.Platform;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Audio;

public sealed class MixerTests
{
    /// <summary>
    /// Rendered once and shared, while each test makes its own Mixer, so playback state does not
    /// carry over.
    /// </summary>
    static readonly SoundBank Bank = SoundBank.Render();

    /// <summary>
    /// The largest absolute value, so negative swings count too; an empty span gives 0.
    /// </summary>
    static float Peak(ReadOnlySpan<float> s)
    {
        float p = 0f;
        foreach (float x in s) p = MathF.Max(p, MathF.Abs(x));
        return p;
    }

    [Fact]
    public void NothingAskedForIsSilenceAndAnAskedSoundPlaysFromItsStartInTheNextBlockToItsEnd()
    {
        var mixer = new Mixer(Bank);
        var block = new float[512];
        mixer.Mix(block);
        Assert.Equal(0f, Peak(block));

        mixer.Play(SesTuru.Para);
        var coin = Bank[SesTuru.Para];
        var heard = new List<float>();
        // Collects at least one block more than the sound's length, so there are samples after its
        // end to check for silence.
        while (heard.Count < coin.Length + block.Length)
        {
            mixer.Mix(block);
            heard.AddRange(block);
        }
        // Played at the effects' level, sample for sample, then silence.
        float level = heard[100] / coin[100];
        // The level is worked out from one sample and then tested against all the others, so the
        // test allows any fixed volume in this range but no change during the sound.
        Assert.InRange(level, 0.3f, 1f);
        for (int i = 0; i < coin.Length; i++) Assert.Equal(coin[i] * level, heard[i], 4);
        Assert.Equal(0f, Peak(heard.Skip(coin.Length).ToArray()));
        Assert.Equal(0, mixer.Playing);
    }

    [Fact]
    public void ManySoundsAtOnceStayWithinFullScaleAndTheOldestGiveWayToNewOnes()
    {
        var mixer = new Mixer(Bank);
        var block = new float[256];
        // With the jingle below, this asks for six sounds more than there are voices, so the mixer
        // must drop some to stay at its limit.
        for (int i = 0; i < Mixer.Voices + 5; i++) mixer.Play(SesTuru.Saplama);
        mixer.Play(SesTuru.Dans);
        mixer.Mix(block);
        Assert.Equal(Mixer.Voices, mixer.Playing);
        Assert.InRange(Peak(block), 0.01f, 1f);
        // The dance jingle asked for last still plays after every impact has ended.
        int impact = Bank[SesTuru.Saplama].Length;
        // Counts the block already mixed. With an impact of 1000 samples and blocks of 256, done
        // goes 256, 512, 768, 1024, which makes four more blocks and 1280 samples in all, past the
        // end of the impacts.
        for (int done = block.Length; done < impact + block.Length; done += block.Length) mixer.Mix(block);
        Assert.Equal(1, mixer.Playing);
    }

    [Fact]
    public void TheMusicFadesInWhenSwitchedOnLoopsPastItsEndAndFadesToSilenceWhenSwitchedOff()
    {
        var mixer = new Mixer(Bank);
        // A tenth of a second per block, short enough to follow the fades.
        var block = new float[Synth.Rate / 10];
        mixer.MusicOn = true;
        mixer.Mix(block);
        // A fade, not a jump: the first samples are far quieter than the music itself.
        Assert.True(MathF.Abs(block[0]) < 0.001f && MathF.Abs(block[1]) < 0.001f);
        // The division rounds down, and the three extra blocks put the last one wholly beyond the
        // end of the music, so sound in it proves the loop.
        int blocks = Bank.Music.Length / block.Length + 3;
        for (int i = 0; i < blocks; i++) mixer.Mix(block);
        Assert.True(Peak(block) > 0.05f, "the music stopped at the end of its loop");

        mixer.MusicOn = false;
        mixer.Mix(block);
        // Sound right after the switch shows that the music fades rather than being cut off.
        Assert.True(Peak(block.AsSpan(0, 100)) > 0.0f);
        // With the block above, this gives the fade half a second to reach exact silence.
        for (int i = 0; i < 4; i++) mixer.Mix(block);
        Assert.Equal(0f, Peak(block));
    }

    [Fact]
    public void AskingForSoundsAndMixingAllocateNothing()
    {
        var mixer = new Mixer(Bank);
        var block = new float[1024];
        mixer.MusicOn = true;
        int kinds = Enum.GetValues<SesTuru>().Length;
        // Every kind once first: what a first play sets up once per process (a class's statics, say) is not steady play,
        // and whether another test of this process did it already depends on the order the tests run in.
        for (int i = 0; i < kinds; i++)
        {
            mixer.Play((SesTuru)i);
            mixer.Mix(block);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            mixer.Play((SesTuru)(i % kinds));
            mixer.Mix(block);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
