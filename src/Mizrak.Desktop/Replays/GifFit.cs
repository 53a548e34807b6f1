namespace Mizrak.Desktop.Replays;

/// <summary>One way to write a playback as a GIF: a picture every <paramref name="Every"/> frames of the 60 Hz game,
/// at the window's size divided by <paramref name="Divisor"/>.</summary>
internal readonly record struct GifRung(int Every, int Divisor)
{
    public double PicturesPerSecond => 60.0 / Every;
}

/// <summary>The GIF an export chose: its way of writing, size in pixels, pictures and bytes.</summary>
internal readonly record struct GifWritten(GifRung Rung, int Width, int Height, int Pictures, long Bytes, bool OverBudget);

/// <summary>
/// Writes a playback's frames as a GIF that a browser or a chat takes: the best of a few ways of writing it whose file
/// stays within a budget of bytes. All of them are written side by side from the same frames, each to a temporary file
/// of its own; one that passes the budget is given up at once, so the disk holds a few budgets at most. The first
/// (best) one left is renamed to the GIF; the last one is never given up, so a playback too long for any of them still
/// gets the smallest GIF, said to be over the budget. Each picture lasts until the next in real time: the delays, in
/// hundredths of a second, are the differences of the frames' times rounded down, so 30 pictures a second alternate
/// 3, 3 and 4 hundredths and never drift.
/// </summary>
internal sealed class GifFit : IDisposable
{
    /// <summary>What a chat takes (8 MB).</summary>
    public const long Budget = 8_000_000;

    /// <summary>30 pictures a second at half the window's size; then 20 at half; then 20 at a third and a quarter.</summary>
    public static IReadOnlyList<GifRung> Rungs { get; } = [new(2, 2), new(3, 2), new(3, 3), new(3, 4)];

    // The end screen stays up a while before the GIF starts again.
    const int EndHundredths = 200;

    sealed class Candidate(GifRung rung, string temporary, FileStream file, GifWriter writer, int width, int height)
    {
        public GifRung Rung { get; } = rung;
        public string Temporary { get; } = temporary;
        public FileStream File { get; } = file;
        public GifWriter Writer { get; } = writer;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public byte[] Pixels { get; } = new byte[width * height * 4];
        public int Pictures { get; set; }
        public bool Dropped { get; set; }
    }

    readonly string path;
    readonly long budget;
    readonly List<Candidate> candidates = new();

    /// <summary>Starts writing a GIF of frames <paramref name="width"/> x <paramref name="height"/> for
    /// <paramref name="path"/>, which is replaced only by <see cref="Finish"/>.</summary>
    public GifFit(string path, int width, int height, long budget, IReadOnlyList<GifRung> rungs)
    {
        this.path = Path.GetFullPath(path);
        this.budget = budget;
        try
        {
            foreach (var rung in rungs)
            {
                int w = Math.Max(1, width / rung.Divisor), h = Math.Max(1, height / rung.Divisor);
                string temporary = Mizrak.Engine.Storage.TemporaryFiles.NameFor(this.path);
                var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write);
                candidates.Add(new Candidate(rung, temporary, file, new GifWriter(file, w, h), w, h));
            }
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>Whether frame <paramref name="frame"/> (1 for the first) becomes a picture of any GIF still written,
    /// so that the screen is read only then.</summary>
    public bool Wants(int frame, bool last)
    {
        if (last) return true;
        foreach (var c in candidates)
            if (!c.Dropped && frame % c.Rung.Every == 0) return true;
        return false;
    }

    /// <summary>Adds frame <paramref name="frame"/>, <paramref name="last"/> when it is the end screen: RGBA pixels,
    /// top row first, <paramref name="width"/> x <paramref name="height"/> of them.</summary>
    public void Add(int frame, bool last, ReadOnlySpan<byte> rgba, int width, int height)
    {
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c.Dropped || (!last && frame % c.Rung.Every != 0)) continue;
            Shrink(rgba, width, height, c.Rung.Divisor, c.Pixels, c.Width, c.Height);
            int hundredths = last ? EndHundredths : Hundredths(frame + c.Rung.Every) - Hundredths(frame);
            c.Writer.Add(c.Pixels, hundredths);
            c.Pictures++;
            if (c.File.Position > budget && !IsLastLeft(i)) Drop(c);
        }
    }

    /// <summary>Ends the GIF: the best one written within the budget (else the smallest) replaces the file at the path
    /// given, and the others are removed.</summary>
    public GifWritten Finish()
    {
        Candidate? chosen = null;
        foreach (var c in candidates)
        {
            if (c.Dropped) continue;
            c.Writer.Finish();
            if (chosen == null && c.File.Length <= budget) chosen = c;
        }
        chosen ??= candidates.FindLast(c => !c.Dropped)!;
        chosen.File.Flush(flushToDisk: true);
        long bytes = chosen.File.Length;
        chosen.File.Dispose();
        File.Move(chosen.Temporary, path, overwrite: true);
        chosen.Dropped = true;
        Dispose();
        return new GifWritten(chosen.Rung, chosen.Width, chosen.Height, chosen.Pictures, bytes, bytes > budget);
    }

    /// <summary>Removes the temporary files still there.</summary>
    public void Dispose()
    {
        foreach (var c in candidates)
            if (!c.Dropped) Drop(c);
    }

    // The time of a frame in hundredths of a second, rounded down.
    static int Hundredths(int frame) => frame * 100 / 60;

    bool IsLastLeft(int index)
    {
        for (int i = index + 1; i < candidates.Count; i++)
            if (!candidates[i].Dropped) return false;
        return true;
    }

    static void Drop(Candidate c)
    {
        c.Dropped = true;
        c.File.Dispose();
        File.Delete(c.Temporary);
    }

    // Each picture's pixel is the mean of the divisor x divisor block of the frame under it (clamped at its edges,
    // for a frame of another size than the window's).
    static void Shrink(ReadOnlySpan<byte> rgba, int width, int height, int divisor, byte[] to, int toWidth, int toHeight)
    {
        int count = divisor * divisor;
        for (int y = 0; y < toHeight; y++)
            for (int x = 0; x < toWidth; x++)
            {
                int r = 0, g = 0, b = 0;
                for (int dy = 0; dy < divisor; dy++)
                {
                    int row = Math.Min(y * divisor + dy, height - 1) * width;
                    for (int dx = 0; dx < divisor; dx++)
                    {
                        int from = (row + Math.Min(x * divisor + dx, width - 1)) * 4;
                        r += rgba[from];
                        g += rgba[from + 1];
                        b += rgba[from + 2];
                    }
                }
                int at = (y * toWidth + x) * 4;
                (to[at], to[at + 1], to[at + 2], to[at + 3]) = ((byte)(r / count), (byte)(g / count), (byte)(b / count), 255);
            }
    }
}
