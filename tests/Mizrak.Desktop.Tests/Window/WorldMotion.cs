using Mizrak.Desktop.Tests.Support;

namespace Mizrak.Desktop.Tests.Window;

/// <summary>
/// Which way the world slides across the window between two captures: the camera follows the player, so the arena
/// moves opposite to the player's run. The shift is the one that lines the second picture up best with the first
/// (least difference in brightness), found over the middle of the window, away from the HUD at the top, the hint and
/// the banner at the bottom, and the player. What stays put on the screen would line up best unshifted and outweigh
/// the floor's faint rings, so the player, which the camera keeps in one place, is left out.
/// </summary>
public static class WorldMotion
{
    const int Reach = 100, Stride = 4, Sample = 6;

    /// <summary>The shift in window pixels (x right, y down) that carries <paramref name="first"/> onto <paramref name="second"/>.</summary>
    public static (int X, int Y) Between(PngImage first, PngImage second)
    {
        if (first.Width != second.Width || first.Height != second.Height) return (0, 0);
        int[] a = Brightness(first), b = Brightness(second);
        int width = first.Width;
        int height = first.Height;
        int left = Reach, right = width - Reach, top = Math.Max(Reach, height / 4), bottom = Math.Min(height - Reach, height * 4 / 5);
        // Where the player and its spear are drawn, whichever way it runs.
        int playerLeft = width / 2 - width / 5, playerRight = width / 2 + width / 5, playerTop = height * 42 / 100, playerBottom = height * 70 / 100;
        long best = long.MaxValue;
        (int X, int Y) shift = (0, 0);
        for (int dy = -Reach; dy <= Reach; dy += Stride)
            for (int dx = -Reach; dx <= Reach; dx += Stride)
            {
                long sum = 0;
                for (int y = top; y < bottom && sum < best; y += Sample)
                    for (int x = left; x < right; x += Sample)
                    {
                        if (y >= playerTop && y < playerBottom && x >= playerLeft && x < playerRight) continue;
                        sum += Math.Abs(a[y * width + x] - b[(y + dy) * width + x + dx]);
                    }
                if (sum < best) (best, shift) = (sum, (dx, dy));
            }
        return shift;
    }

    static int[] Brightness(PngImage picture)
    {
        var rgba = picture.Rgba;
        var result = new int[picture.Width * picture.Height];
        for (int i = 0; i < result.Length; i++) result[i] = rgba[i * 4] + rgba[i * 4 + 1] + rgba[i * 4 + 2];
        return result;
    }

    /// <summary>True when the two pictures are the same over the world (all but the banner at the bottom).</summary>
    public static bool SameWorld(PngImage first, PngImage second)
    {
        if (first.Width != second.Width || first.Height != second.Height) return false;
        for (int y = 0; y < first.Height * 4 / 5; y++)
            for (int x = 0; x < first.Width; x++)
                if (first[x, y] != second[x, y]) return false;
        return true;
    }
}
