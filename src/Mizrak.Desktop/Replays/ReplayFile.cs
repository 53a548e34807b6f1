/*
 * Turns a Replay into the bytes of one file and back. Writing packs the fields into a compressed
 * block first, then puts a header with the block's check before it and moves the finished file
 * into place. Reading goes through the header in order (mark, format, version, check) and unpacks
 * only when all four agree. Content and Parse must match field for field, in order and in type,
 * because the block names none of its fields. Read turns the failures it expects into a reason for
 * the player, while Write lets its exceptions through to the caller.
 */
using System.IO.Compression;
using System.Text;
using Mizrak.Desktop.Services.Ads;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// A replay on disk: a short header that anyone can read (a mark, the format, the game version), then the rest
/// compressed, then a check of the compressed bytes. Written atomically (a temporary file, flushed, renamed), read only
/// from a regular file of bounded size, and refused with a one-line reason when it is anything else.
/// </summary>
internal static class ReplayFile
{
    public const string Extension = ".mzr";
    static ReadOnlySpan<byte> Mark => "MZRP"u8;
    /// <summary>
    /// Raise this when the order or type of a field in Content changes: nothing else would tell an
    /// older layout of the same game version apart.
    /// </summary>
    const byte Format = 1;
    /// <summary>The largest replay file read, and the most its content may unpack to.</summary>
    public const int MaxFileBytes = 8 << 20, MaxContentBytes = 32 << 20;

    /// <summary>Writes <paramref name="replay"/> to <paramref name="path"/>, replacing what was there only once the
    /// new file is whole on disk.</summary>
    public static void Write(string path, Replay replay)
    {
        // Packed in memory before any file exists, since the header holds the check of these bytes
        // and is written ahead of them.
        byte[] content = Content(replay);
        string temporary = TemporaryFiles.NameFor(path);
        try
        {
            using (var stream = new FileStream(temporary, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write }))
            {
                // Disposing the writer flushes the header into the stream, and leaveOpen keeps
                // that stream usable for the content that follows.
                using (var header = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
                {
                    header.Write(Mark);
                    header.Write(Format);
                    header.Write(replay.Version);
                    header.Write(Check(content));
                }
                stream.Write(content);
                // Flushed before the rename, so that the final name is not given to a file whose
                // bytes are still only in the system's cache.
                stream.Flush(flushToDisk: true);
            }
            // The stream is closed by now; Windows would refuse to move a file still held open
            // this way.
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>Reads a replay; null and a reason that names the file when it cannot be played.</summary>
    public static (Replay? Replay, string? Error) Read(string path, string version)
    {
        var file = RegularFile.Read(path, MaxFileBytes);
        if (file.IsMissing) return (null, $"there is no file '{path}'");
        if (file.Bytes == null) return (null, $"cannot read '{path}' because {file.Problem}");
        try
        {
            using var stream = new MemoryStream(file.Bytes, writable: false);
            using var header = new BinaryReader(stream, Encoding.UTF8);
            // The mark's 4 bytes and the format byte must be there, so a file of 4 bytes or fewer
            // is called no replay rather than a damaged one.
            if (file.Bytes.Length < Mark.Length + 1 || !file.Bytes.AsSpan(0, Mark.Length).SequenceEqual(Mark))
                return (null, $"'{path}' is not a replay");
            stream.Position = Mark.Length;
            byte format = header.ReadByte();
            // Asked before the version is read, as another format may lay out differently whatever
            // comes after this byte.
            if (format != Format) return (null, $"'{path}' is a replay of another format ({format}); this game reads format {Format}");
            string recordedBy = header.ReadString();
            if (recordedBy != version)
                return (null, $"'{path}' was recorded by version {recordedBy} of the game; this is {version}, which plays another game from the same input");
            ulong check = header.ReadUInt64();
            // No length is stored: the content is everything after the header. With a version of
            // three ASCII characters it starts at 4 + 1 + (1 + 3) + 8 = 17. A byte added at the
            // end therefore changes the check too.
            var content = file.Bytes.AsSpan((int)stream.Position);
            if (Check(content) != check) return (null, $"'{path}' is damaged or cut short (its check does not match)");
            return (Parse(content.ToArray(), recordedBy), null);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or ArgumentException or OverflowException or FormatException)
        {
            return (null, $"'{path}' is damaged or cut short ({e.Message})");
        }
    }

    static byte[] Content(Replay r)
    {
        using var packed = new MemoryStream();
        // The writer is disposed before the compressor, which writes its last block only when
        // closed. The packed bytes are whole only after this block, so they are taken below it.
        using (var zip = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var w = new BinaryWriter(zip, Encoding.UTF8))
        {
            w.Write(r.Level);
            w.Write(r.Width);
            w.Write(r.Height);
            w.Write(r.ClockTicks);
            w.Write(r.ClockOriginTime);
            w.Write(r.RealClock);
            w.Write(r.LoadsBefore);
            Write(w, r.Random);
            w.Write(r.Time.Time);
            w.Write(r.Time.FixedTime);
            w.Write(r.Time.FrameCount);
            w.Write(r.Time.FixedStepCount);
            WriteBytes(w, r.Preferences);
            w.Write(r.AdUnitIds.Length);
            foreach (string id in r.AdUnitIds) w.Write(id);
            // This flag tells Parse whether the ads' part follows; without ads the frame count
            // comes directly after it.
            w.Write(r.Ads != null);
            if (r.Ads is { } ads)
            {
                w.Write(ads.Settings);
                w.Write(ads.KeySet);
                w.Write(ads.Initialized);
                Write(w, ads.Random);
                w.Write(ads.Units.Length);
                foreach (var u in ads.Units)
                {
                    w.Write(u.Id);
                    w.Write((byte)u.Kind);
                    w.Write((byte)u.Phase);
                    w.Write(u.AnswerAt);
                    w.Write(u.LoadError);
                }
                w.Write(ads.Queue.Length);
                foreach (var e in ads.Queue)
                {
                    w.Write((byte)e.Kind);
                    // A string cannot be written as null, so a missing id goes out as an empty one
                    // and Parse turns that back into null.
                    w.Write(e.UnitId ?? "");
                    w.Write(e.ErrorCode);
                }
            }
            w.Write(r.Frames);
            WriteBytes(w, r.Track);
            w.Write((byte)r.Result);
            w.Write(r.Seconds);
            w.Write(r.Kills);
            w.Write(r.FinalHash);
        }
        return packed.ToArray();
    }

    static Replay Parse(byte[] content, string version)
    {
        using var unpacked = new MemoryStream();
        using (var zip = new ZLibStream(new MemoryStream(content), CompressionMode.Decompress))
        {
            // Bounded, so that a small file cannot unpack into all of memory.
            byte[] buffer = new byte[81920];
            for (int n; (n = zip.Read(buffer)) > 0;)
            {
                // Tested before the write, so the unpacked content stays within 32 << 20 =
                // 33,554,432 bytes.
                if (unpacked.Length + n > MaxContentBytes) throw new InvalidDataException("it unpacks to more than a replay can hold");
                unpacked.Write(buffer, 0, n);
            }
        }
        unpacked.Position = 0;
        using var r = new BinaryReader(unpacked, Encoding.UTF8);
        int level = r.ReadInt32(), width = Positive(r.ReadInt32()), height = Positive(r.ReadInt32());
        long clockTicks = r.ReadInt64();
        if (clockTicks < DateTime.MinValue.Ticks || clockTicks > DateTime.MaxValue.Ticks) throw new InvalidDataException("an impossible time of day");
        double clockOrigin = Finite(r.ReadDouble());
        bool realClock = r.ReadBoolean();
        // One below the largest int, which leaves room to count this load as well without
        // overflow.
        int loadsBefore = Count(r, int.MaxValue - 1);
        var random = ReadRandom(r);
        // C# evaluates arguments from left to right, so their order here is the order of reading
        // and must stay that of Content.
        var time = new GameTimeState(Finite(r.ReadDouble()), Finite(r.ReadDouble()), r.ReadInt64(), r.ReadInt64());
        byte[] prefs = ReadBytes(r);
        // The count is checked before the array is made, so a damaged number cannot ask for a huge
        // one.
        string[] ids = new string[Count(r, 8)];
        for (int i = 0; i < ids.Length; i++) ids[i] = r.ReadString();
        AdNetworkState? ads = null;
        if (r.ReadBoolean())
        {
            string settings = r.ReadString();
            bool keySet = r.ReadBoolean(), initialized = r.ReadBoolean();
            var adRandom = ReadRandom(r);
            var units = new AdUnitState[Count(r, 64)];
            for (int i = 0; i < units.Length; i++)
                units[i] = new AdUnitState(r.ReadString(), Enum<AdKind>(r.ReadByte()), Enum<AdPhase>(r.ReadByte()), Finite(r.ReadDouble()), r.ReadInt32());
            var queue = new AdEventState[Count(r, 1024)];
            for (int i = 0; i < queue.Length; i++)
            {
                var kind = Enum<AdEventKind>(r.ReadByte());
                string id = r.ReadString();
                queue[i] = new AdEventState(kind, id.Length == 0 ? null : id, r.ReadInt32());
            }
            ads = new AdNetworkState(settings, keySet, initialized, adRandom, units, queue);
        }
        int frames = Count(r, InputTrack.MaxFrames);
        // Only the track's length is checked here. Bad frames inside it come to light during
        // playback, where ReplayCommand catches them.
        byte[] track = ReadBytes(r);
        var result = Enum<LevelResult>(r.ReadByte());
        float seconds = r.ReadSingle();
        int kills = r.ReadInt32();
        ulong hash = r.ReadUInt64();
        // Leftover bytes mean that Content and Parse disagree, even if each single read succeeded.
        if (unpacked.Position != unpacked.Length) throw new InvalidDataException("bytes after its end");
        return new Replay
        {
            Version = version,
            Level = level,
            Width = width,
            Height = height,
            ClockTicks = clockTicks,
            ClockOriginTime = clockOrigin,
            RealClock = realClock,
            LoadsBefore = loadsBefore,
            Random = random,
            Time = time,
            Preferences = prefs,
            Ads = ads,
            AdUnitIds = ids,
            Frames = frames,
            Track = track,
            Result = result,
            Seconds = seconds,
            Kills = kills,
            FinalHash = hash,
        };
    }

    static void Write(BinaryWriter w, RandomState s)
    {
        w.Write(s.Seed);
        w.Write(s.S0);
        w.Write(s.S1);
        w.Write(s.S2);
        w.Write(s.S3);
    }

    static RandomState ReadRandom(BinaryReader r) => new(r.ReadInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32(), r.ReadUInt32());

    static void WriteBytes(BinaryWriter w, byte[] bytes)
    {
        w.Write(bytes.Length);
        w.Write(bytes);
    }

    static byte[] ReadBytes(BinaryReader r)
    {
        int n = Count(r, MaxContentBytes);
        byte[] bytes = r.ReadBytes(n);
        // BinaryReader.ReadBytes returns a shorter array at the end of the stream instead of
        // throwing, hence the comparison.
        return bytes.Length == n ? bytes : throw new EndOfStreamException("it ends early");
    }

    static int Count(BinaryReader r, int max)
    {
        int n = r.ReadInt32();
        // With a limit of 8, a stored 9 or -1 is refused and 0 gives an empty array.
        return n >= 0 && n <= max ? n : throw new InvalidDataException($"a count of {n}, outside 0 to {max}");
    }

    static int Positive(int n) => n is > 0 and <= 100_000 ? n : throw new InvalidDataException($"an impossible screen side of {n}");

    static double Finite(double v) => double.IsFinite(v) ? v : throw new InvalidDataException("a time that is not a number");

    /// <summary>
    /// The byte is widened to int because both IsDefined and the unboxing need the enum's exact
    /// underlying type, so T must be an int enum. For LevelResult, 2 gives Lost and 3 is refused.
    /// </summary>
    static T Enum<T>(byte value) where T : struct, Enum =>
        System.Enum.IsDefined(typeof(T), (int)value) ? (T)(object)(int)value : throw new InvalidDataException($"an unknown {typeof(T).Name} {value}");

    // FNV-1a over the compressed bytes: a file cut short or changed is told before anything is unpacked.
    static ulong Check(ReadOnlySpan<byte> bytes)
    {
        ulong h = 14695981039346656037UL;
        // The product is meant to wrap at 64 bits, so this must not run in a checked context.
        // Swapping the xor and the multiplication would make existing files fail their check.
        foreach (byte b in bytes) h = (h ^ b) * 1099511628211UL;
        return h;
    }
}
