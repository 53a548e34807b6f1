using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Mizrak.Engine.Loop;
using Mizrak.Engine.Storage;
using Mizrak.Game.Platform;

namespace Mizrak.Desktop.Services.Analytics;

/// <summary>
/// The analytics service of the desktop: every event becomes one JSON line of <c>analytics.jsonl</c> in the data
/// folder, <c>{"time":"2026-01-31T18:04:05.123+01:00","event":"level_start","parameters":{"level":3}}</c>, with the
/// local time of the game's clock and the parameters in the order the game gave them (integers as JSON numbers).
/// Events are kept in memory until "send now" appends them and flushes the file, so a crash loses at most the events
/// not yet sent. "Send now" asked for during a frame of the runtime is carried out when the frame has ended and its
/// progress is saved, so that no line reports what a stop in between would leave unsaved (a won level counted that the
/// next start plays again). A file that cannot be written (a full disk, a folder that cannot be written, a path that is not a
/// regular file, such as a named pipe or a link to a device) keeps the events in memory (up to a limit), says so once,
/// and is tried again at every send; what waits when the game ends is counted in a last message.
/// </summary>
internal sealed class JsonLinesAnalytics : IAnalitikServisi, IDisposable
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The most unsent bytes kept while the file cannot be written; later events are dropped and counted.</summary>
    public const int MaxPendingBytes = 1 << 20;

    readonly string path;
    readonly LocalClock clock;
    readonly Action<string> report;
    readonly ArrayBufferWriter<byte> pending = new(1024);
    readonly Utf8JsonWriter json;
    FileStream? file;
    bool failing;
    int waiting;
    long dropped;
    Runtime? frames;
    bool sendDue;

    /// <param name="path">The file to append to.</param>
    /// <param name="clock">The local time of the events.</param>
    /// <param name="report">Takes a line for the console about a file that cannot be written.</param>
    public JsonLinesAnalytics(string path, LocalClock clock, Action<string> report)
    {
        this.path = path;
        this.clock = clock;
        this.report = report;
        // Readable names in the file: non-ASCII letters are written as they are, not escaped.
        json = new Utf8JsonWriter(pending, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>Makes the service over <c>analytics.jsonl</c> in <paramref name="dataDir"/> and registers it as the
    /// game's analytics service.</summary>
    public static JsonLinesAnalytics Install(Runtime runtime, string dataDir, Action<string> report)
    {
        var analytics = new JsonLinesAnalytics(Path.Combine(dataDir, FileName), runtime.Clock, report);
        analytics.SendAfterFramesOf(runtime);
        runtime.Services.Set<IAnalitikServisi>(analytics);
        return analytics;
    }

    /// <summary>From now on a send asked for inside a frame of <paramref name="runtime"/> waits for its end.</summary>
    public void SendAfterFramesOf(Runtime runtime)
    {
        frames = runtime;
        runtime.FrameEnded += SendDue;
    }

    void SendDue()
    {
        if (!sendDue) return;
        sendDue = false;
        Write();
    }

    public void LogEvent(string olayAdi, AnalitikParametreleri parametreler)
    {
        ArgumentException.ThrowIfNullOrEmpty(olayAdi);
        ArgumentNullException.ThrowIfNull(parametreler);
        if (pending.WrittenCount >= MaxPendingBytes)
        {
            if (dropped++ == 0) report($"analytics: {path} cannot be written and too many events wait; further events are dropped until it can");
            return;
        }
        json.Reset(pending);
        json.WriteStartObject();
        json.WriteString("time", clock.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture));
        json.WriteString("event", olayAdi);
        json.WriteStartObject("parameters");
        for (int i = 0; i < parametreler.Count; i++)
        {
            var (key, value) = parametreler[i];
            if (value.MetinMi) json.WriteString(key, value.Metin);
            else json.WriteNumber(key, value.Sayi);
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        pending.Write("\n"u8);
        waiting++;
    }

    public void SendNow()
    {
        if (frames is { InFrame: true }) sendDue = true;
        else Write();
    }

    void Write()
    {
        if (pending.WrittenCount == 0) return;
        long end = -1;
        try
        {
            file ??= Open();
            end = file.Position;
            file.Write(pending.WrittenSpan);
            pending.Clear();
            waiting = 0;
            if (!failing) return;
            failing = false;
            report($"analytics: writing {path} works again" + (dropped > 0 ? $"; {dropped} events were dropped meanwhile" : ""));
            dropped = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(end);
            if (failing) return;
            failing = true;
            report($"analytics: cannot write {path} ({e.Message}); events are kept in memory and written once it works");
        }
    }

    /// <summary>Sends what is left and closes the file.</summary>
    public void Dispose()
    {
        if (frames != null) frames.FrameEnded -= SendDue;
        Write();
        if (waiting > 0) report($"analytics: {path} could not be written; the last {waiting} events of this session are lost");
        file?.Dispose();
        file = null;
        json.Dispose();
    }

    /// <summary>Lets go of a file whose write failed. A disk that filled up may have taken part of the events: they are
    /// cut off again, as the whole of them is written at the next send.</summary>
    void Drop(long end)
    {
        if (file == null) return;
        try
        {
            if (end >= 0) file.SetLength(end);
        }
        catch (IOException)
        {
            // The next open ends the cut-off line, so the events that follow still start lines of their own.
        }
        // Unbuffered, so closing writes nothing more and cannot fail the same way again.
        file.Dispose();
        file = null;
    }

    /// <summary>Opens the file for appending, unbuffered: each send is one write of its own. Only a regular file is
    /// opened, as a named pipe or a device would block the game or swallow its events. A last line left unfinished by
    /// an earlier crash is ended first, so the next event starts a line of its own.</summary>
    FileStream Open()
    {
        var kind = RegularFile.KindOf(path);
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Unknown)) throw new IOException(RegularFile.NotRegularProblem(kind));
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        try
        {
            if (stream.Length > 0)
            {
                stream.Seek(-1, SeekOrigin.End);
                bool ended = stream.ReadByte() == '\n';
                stream.Seek(0, SeekOrigin.End);
                if (!ended) stream.WriteByte((byte)'\n');
            }
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }
}
