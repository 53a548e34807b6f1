using Mizrak.Game.Game;

namespace Mizrak.Bench.Game;

/// <summary>
/// The jackpot screen opened from the start screen through the pointer: the frames of the spinnable machine with its
/// lights, the frames of a spin while the reels turn (the tap and the reveal left out), and the frames of the
/// countdown while the machine cools down (its label changing every second), with what they allocate.
/// </summary>
public sealed class JackpotFrameBenchmark : IBenchmark
{
    const int SettleFrames = 120, MeasuredFrames = 10_000;
    /// <summary>The frames of a spin before its reveal (2.5 s): the reels turning, the lights at their fast pace.</summary>
    const int SpinFrames = 140;

    public string Name => "jackpot-frame";

    public IReadOnlyList<Figure> Run()
    {
        var runtime = GameBench.StartScreen();
        GameBench.Step(runtime, 10); // the saved game from before the market writes its keys and reloads
        var ok = OyunKontrol.ok;
        GameBench.Tap(runtime, ok.jackpotAcButon);
        GameBench.Step(runtime, SettleFrames);
        var (open, openBytes) = GameBench.MeasureFrames(runtime, MeasuredFrames);

        GameBench.Tap(runtime, ok.jackpotDondurmePaneli);
        var (spin, spinBytes) = GameBench.MeasureFrames(runtime, SpinFrames);
        GameBench.Step(runtime, 300);
        if (ok.jackpotClaimButon.ActiveInHierarchy)
        {
            // A win: claimed, and the screen opened again on its countdown.
            GameBench.Tap(runtime, ok.jackpotClaimButon);
            GameBench.Step(runtime, 120);
            GameBench.Tap(runtime, ok.jackpotAcButon);
        }
        GameBench.Step(runtime, SettleFrames);
        var (cooling, coolingBytes) = GameBench.MeasureFrames(runtime, MeasuredFrames);
        return
        [
            new("median spinnable-jackpot frame", GameBench.Percentile(open, 0.5), "µs"),
            new("allocated per spinnable-jackpot frame", (double)openBytes / MeasuredFrames, "bytes"),
            new("median spinning frame", GameBench.Percentile(spin, 0.5), "µs"),
            new("allocated per spinning frame", (double)spinBytes / SpinFrames, "bytes"),
            new("median countdown frame", GameBench.Percentile(cooling, 0.5), "µs"),
            new("p99 countdown frame", GameBench.Percentile(cooling, 0.99), "µs"),
            new("allocated per countdown frame", (double)coolingBytes / MeasuredFrames, "bytes"),
        ];
    }
}
