using Mizrak.Engine.Loop;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>Chooses the advertiser of each ad shown, at random from a seeded source but never the one just shown, so
/// ads in a row always differ and a run with the same seed repeats.</summary>
internal sealed class AdCreativePicker(int seed)
{
    readonly GameRandom random = new(seed);
    int last = -1;

    /// <summary>The index in <see cref="AdCreatives.All"/> of the next ad's advertiser.</summary>
    public int Next()
    {
        int count = AdCreatives.All.Length;
        // Draw among the others: skip over the last one.
        int next = last < 0 ? random.Range(0, count) : random.Range(0, count - 1);
        if (last >= 0 && next >= last) next++;
        return last = next;
    }
}
