namespace Mizrak.Tests.Shared;

/// <summary>What steady work allocates on the test's thread (shared by the test projects: each compiles this file).</summary>
internal static class Allocations
{
    /// <summary>
    /// The bytes allocated by the least of several equal windows of work. An allocation made every frame shows in every
    /// window; a one-off event of the .NET runtime itself (a method compiled again at a higher tier while the machine is
    /// busy) shows in one, and must not fail a test of the runtime's or the game's own steady work.
    /// </summary>
    public static long LeastOfWindows(Action window, int windows = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < windows; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
