using Mizrak.Engine.Hosting;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Game;
using Mizrak.Game.Shop;

namespace Mizrak.Bench.Game;

/// <summary>
/// The skin market opened from the start screen through the pointer: the frames of its open common section once its
/// buttons have popped in, and the frames of random buys while the lit frame hops (every common and rare product
/// bought in turn, each tap and the frame that sells being one-off events that are left out), with what they allocate.
/// </summary>
public sealed class MarketFrameBenchmark : IBenchmark
{
    const int PopInFrames = 120, MeasuredFrames = 10_000;
    /// <summary>Enough money for every common and rare product.</summary>
    const int Money = 100_000;

    public string Name => "market-frame";

    public IReadOnlyList<Figure> Run()
    {
        var runtime = GameBench.StartScreen(Money);
        GameBench.Step(runtime, 10); // the saved game from before the market writes its keys and reloads
        var ok = OyunKontrol.ok;
        GameBench.Tap(runtime, ok.skinMarketAcButon);
        GameBench.Step(runtime, PopInFrames);

        var (times, bytes) = GameBench.MeasureFrames(runtime, MeasuredFrames);

        var market = ok.skinMarket;
        var (hopFrames, hopBytes, allocatingHopFrames) = Buy(runtime, market, market.commonFiyatText.Transform.Parent!.GameObject, OyunKontrol.CommonAdet);
        GameBench.Tap(runtime, market.rareButon.GameObject);
        GameBench.Step(runtime, PopInFrames);
        var rare = Buy(runtime, market, market.rareFiyatText.Transform.Parent!.GameObject, OyunKontrol.RareAdet);
        hopFrames += rare.Frames;
        hopBytes += rare.Bytes;
        allocatingHopFrames += rare.AllocatingFrames;
        return
        [
            new("median open-market frame", GameBench.Percentile(times, 0.5), "µs"),
            new("p99 open-market frame", GameBench.Percentile(times, 0.99), "µs"),
            new("allocated per open-market frame", (double)bytes / MeasuredFrames, "bytes"),
            new("hop frames measured", hopFrames, "frames"),
            new("allocated per hop frame", hopFrames == 0 ? 0 : (double)hopBytes / hopFrames, "bytes"),
            new("hop frames that allocated", allocatingHopFrames, "frames"),
        ];
    }

    /// <summary>Taps the buy button <paramref name="count"/> times, each time once the last hop has ended, and adds up
    /// the frames between a tap and the sale.</summary>
    static (int Frames, long Bytes, int AllocatingFrames) Buy(Runtime runtime, Market market, GameObject button, int count)
    {
        int frames = 0, allocating = 0;
        long total = 0;
        for (int b = 0; b < count; b++)
        {
            GameBench.Tap(runtime, button);
            while (market.butonBloklayici.ActiveInHierarchy)
            {
                long b0 = GC.GetAllocatedBytesForCurrentThread();
                runtime.Frame(HeadlessHost.FrameTime);
                long made = GC.GetAllocatedBytesForCurrentThread() - b0;
                if (!market.butonBloklayici.ActiveInHierarchy) break; // the frame that sold the product
                frames++;
                total += made;
                if (made > 0) allocating++;
            }
            GameBench.Step(runtime, 600);
        }
        return (frames, total, allocating);
    }
}
