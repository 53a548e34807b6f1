/*
 * Checks the desktop sound service from installation to disposal, mostly with an opener function
 * passed to Install in place of real hardware. The service becomes usable in the background, so
 * tests await Ready before they look at Audible or the mixer. They cover a missing device, normal
 * play, and disposal while the device is still being opened. The last test tries the machine's own
 * device and accepts either outcome.
 */
using Mizrak.Desktop.Services.Audio;
using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Game;
using Mizrak.Game.Platform;
using Xunit;

namespace Mizrak.Desktop.Tests.Services.Audio;

public sealed class DesktopSoundTests
{
    sealed class Device : IDisposable
    {
        public bool Closed;
        public void Dispose() => Closed = true;
    }

    [Fact]
    public async Task WithoutASoundDeviceTheGameSaysSoOnceAndPlaysOnSilent()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        GameSetup.Install(runtime);
        var reports = new List<string>();
        using var sound = DesktopSound.Install(runtime, reports.Add, _ => (null, "no sound device could be opened"));
        Assert.Same(sound, runtime.Services.Get<ISesServisi>());
        // Audible has its final answer once Ready completes. The 30 second limit turns a stuck
        // start into a failure instead of a hang.
        await sound.Ready.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        Assert.False(sound.Audible);
        var host = new HeadlessHost(runtime);
        host.Step(10);
        // Every kind of sound is asked for, then the music switch is changed, to show that none of
        // it throws or adds another report.
        foreach (var s in Enum.GetValues<SesTuru>()) sound.Cal(s);
        sound.MuzikAcik = false;
        host.Step(10);
        Assert.Equal(["sound: no sound device could be opened; the game plays silent"], reports);
    }

    [Fact]
    public async Task WithADeviceTheGamesSoundsAndItsMusicReachTheMixerAndTheDeviceClosesWithTheService()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        GameSetup.Install(runtime);
        var device = new Device();
        var reports = new List<string>();
        using (var sound = DesktopSound.Install(runtime, reports.Add, m => (device, null)))
        {
            new HeadlessHost(runtime).Step(3);
            await sound.Ready.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
            Assert.True(sound.Audible);
            // The music switch the game set while the sounds were still being rendered reached the mixer.
            Assert.True(sound.Mixer!.MusicOn);
            // The game handed its music switch to the service as it started.
            Assert.True(sound.MuzikAcik);
            var mixer = sound.Mixer!;
            // Synth.Rate samples are one second. The two blocks mixed below outlast the longest
            // sound, at most 1.5 seconds by the recipes' test, so sounds the game already started
            // have ended before Playing is checked.
            var block = new float[Synth.Rate];
            sound.MuzikAcik = false;
            mixer.Mix(block);
            mixer.Mix(block);
            Assert.Equal(0, mixer.Playing);
            sound.Cal(SesTuru.Olum);
            mixer.Mix(block.AsSpan(0, 256));
            Assert.Equal(1, mixer.Playing);
            Assert.True(block.AsSpan(0, 256).ToArray().Max(MathF.Abs) > 0.01f);
        }
        Assert.True(device.Closed);
        Assert.Empty(reports);
    }

    [Fact]
    public async Task ADeviceOpenedAfterTheServiceWasClosedIsClosedAtOnce()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        var device = new Device();
        // Holds the opener back until the service has been disposed, which fixes the order that
        // would otherwise depend on thread timing.
        using var opening = new ManualResetEventSlim();
        var sound = DesktopSound.Install(runtime, _ => { }, m =>
        {
            opening.Wait();
            return (device, null);
        });
        sound.Dispose();
        opening.Set();
        await sound.Ready.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        // Nobody is left to close a device that arrives this late, so the service has to do it
        // itself.
        Assert.True(device.Closed);
        Assert.False(sound.Audible);
    }

    [Fact]
    public void TheRealDeviceEitherOpensOrSaysWhyNot()
    {
        var mixer = new Mixer(SoundBank.Render());
        var device = AudioDevice.TryOpen(mixer, out var problem);
        using (device)
        {
            // Passes on machines with and without sound hardware: a null device must come with a
            // reason, an opened one with none. The using accepts null.
            if (device == null) Assert.False(string.IsNullOrWhiteSpace(problem));
            else Assert.Null(problem);
        }
    }
}
