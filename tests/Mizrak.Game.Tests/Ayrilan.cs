namespace Mizrak.Game.Tests;

/// <summary>What steady play allocates on the test's thread.</summary>
internal static class Ayrilan
{
    /// <summary>
    /// The bytes allocated by the least of several equal windows of play. An allocation made every frame shows in
    /// every window; a one-off event of the .NET runtime itself (a method compiled again at a higher tier while the
    /// machine is busy) shows in one, and must not fail a test of the game's own steady play.
    /// </summary>
    public static long EnAzPencere(Action pencere, int pencereSayisi = 3)
    {
        long enAz = long.MaxValue;
        for (int i = 0; i < pencereSayisi; i++)
        {
            long once = GC.GetAllocatedBytesForCurrentThread();
            pencere();
            enAz = Math.Min(enAz, GC.GetAllocatedBytesForCurrentThread() - once);
        }
        return enAz;
    }
}
