namespace Mizrak.Game.Rewards;

/// <summary>Where a reel may stop: a random stop index is drawn from <see cref="bas"/> up to <see cref="son"/> − 2
/// inclusive. It lies inside the strip when <c>bas</c> ≥ 0, <c>son</c> − 1 &gt; <c>bas</c> and <c>son</c> is at most the
/// number of cells, so that a stop index moved on by one still names a cell.</summary>
public struct SlotSeritDurmaAraligi(int bas, int son)
{
    /// <summary>The first cell index at which the reel may stop.</summary>
    public int bas = bas;
    /// <summary>The end of the stop interval.</summary>
    public int son = son;
}
