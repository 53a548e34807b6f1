using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Mizrak.Engine;
using Mizrak.Game;

namespace Mizrak.Desktop.Services.Analytics;

/// <summary>
/// The analytics service of the desktop: every event becomes one JSON line of <c>analytics.jsonl</c> in the data
/// folder, <c>{"time":"2026-01-31T18:04:05.123+01:00","event":"level_start","parameters":{"level":3}}</c>, with the
/// local time of the game's clock and the parameters in the order the game gave them (integers as JSON numbers).
/// Events are kept in memory until "send now" appends them and flushes the file, so a crash loses at most the events
/// not yet sent. A file that cannot be written keeps the events in memory (up to a limit), says so once, and is tried
/// again at every send.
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
    long dropped;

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
        runtime.Services.Set<IAnalitikServisi>(analytics);
        return analytics;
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
    }

    public void SendNow()
    {
        if (pending.WrittenCount == 0) return;
        try
        {
            file ??= Open();
            file.Write(pending.WrittenSpan);
            file.Flush();
            pending.Clear();
            if (!failing) return;
            failing = false;
            report($"analytics: writing {path} works again" + (dropped > 0 ? $"; {dropped} events were dropped meanwhile" : ""));
            dropped = 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file?.Dispose();
            file = null;
            if (failing) return;
            failing = true;
            report($"analytics: cannot write {path} ({e.Message}); events are kept in memory and written once it works");
        }
    }

    /// <summary>Sends what is left and closes the file.</summary>
    public void Dispose()
    {
        SendNow();
        file?.Dispose();
        file = null;
        json.Dispose();
    }

    /// <summary>Opens the file for appending. A last line left unfinished by an earlier crash is ended first, so the
    /// next event starts a line of its own.</summary>
    FileStream Open()
    {
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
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
