using System.Text.Json;
using Mizrak.Desktop.CommandLine;
using Mizrak.Engine.Storage;

namespace Mizrak.Desktop.Window;

/// <summary>The window as the player left it: its size as a window, and whether it was fullscreen.</summary>
internal readonly record struct WindowState(int Width, int Height, bool Fullscreen);

/// <summary>
/// Keeps the window's size and fullscreen state across runs in <c>window.json</c> in the data folder. Only a regular
/// file of a sensible size is read; one that is not valid JSON of the expected shape, or holds a size no window can
/// have, is reported and ignored (the next save replaces it). Every save writes and flushes a temporary file, then
/// renames it into place, so a run stopped half-way leaves the last good file.
/// </summary>
internal sealed class WindowMemory(string dataDir, Action<string> report)
{
    public const string FileName = "window.json";

    const int FileLimit = 4096;

    bool notRegularReported;

    string Path => System.IO.Path.Combine(dataDir, FileName);

    /// <summary>The remembered window, or null on a first run or when the file cannot be used.</summary>
    public WindowState? Load()
    {
        TemporaryFiles.RemoveStale(Path, _ => { });
        var file = RegularFile.Read(Path, FileLimit);
        if (file.IsMissing) return null;
        if (file.Bytes == null)
        {
            // Said once: the save at the end leaves such a path alone without saying it again.
            notRegularReported = file.Kind != FileKind.Regular;
            Ignore(file.Problem ?? "it cannot be read");
            return null;
        }
        try
        {
            using var json = JsonDocument.Parse(file.Bytes);
            var root = json.RootElement;
            if (root.ValueKind == JsonValueKind.Object) ReadEveryName(root);
            if (root.ValueKind != JsonValueKind.Object
                || !Whole(root, "width", out int width) || !Whole(root, "height", out int height)
                || !root.TryGetProperty("fullscreen", out var f) || f.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                Ignore("it is not an object with a whole \"width\" and \"height\" and a true or false \"fullscreen\"");
                return null;
            }
            if (!Fits(width) || !Fits(height))
            {
                Ignore($"{width}x{height} is not a window size from {OptionValues.MinimumSide} to {OptionValues.MaximumSide} on each side");
                return null;
            }
            return new WindowState(width, height, f.GetBoolean());
        }
        catch (JsonException e)
        {
            Ignore($"it is not valid JSON ({e.Message})");
            return null;
        }
        catch (InvalidOperationException)
        {
            // Thrown when a name or value holds an escaped lone surrogate such as "\uD800", which no string can hold.
            Ignore("it holds an escaped character that is not valid Unicode");
            return null;
        }
    }

    /// <summary>Writes <paramref name="state"/>; a folder that cannot be written is reported and play is not stopped.</summary>
    public void Save(WindowState state)
    {
        // Whatever stands in the file's place that is not a file (a named pipe, a folder) is not the game's to replace.
        var kind = RegularFile.KindOf(Path);
        if (kind is not (FileKind.Missing or FileKind.Regular or FileKind.Unknown))
        {
            if (!notRegularReported) report($"window: cannot save the window's size in '{Path}' ({RegularFile.NotRegularProblem(kind)})");
            notRegularReported = true;
            return;
        }
        string temporary = TemporaryFiles.NameFor(Path);
        try
        {
            Directory.CreateDirectory(dataDir);
            using (var stream = new FileStream(temporary, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write }))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    json.WriteNumber("width", state.Width);
                    json.WriteNumber("height", state.Height);
                    json.WriteBoolean("fullscreen", state.Fullscreen);
                    json.WriteEndObject();
                }
                stream.Write("\n"u8);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            report($"window: cannot save the window's size in '{Path}' ({e.Message})");
        }
    }

    /// <summary>Reads each name of the object, so that one holding an escaped lone surrogate refuses the whole file
    /// whichever name it is, as the other bad cases do, rather than only when a lookup happens to meet it.</summary>
    static void ReadEveryName(JsonElement root)
    {
        foreach (var property in root.EnumerateObject()) _ = property.Name;
    }

    static bool Whole(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }

    static bool Fits(int side) => side >= OptionValues.MinimumSide && side <= OptionValues.MaximumSide;

    void Ignore(string why) => report($"window: '{Path}' was ignored: {why}; the window opens at its default size");
}
