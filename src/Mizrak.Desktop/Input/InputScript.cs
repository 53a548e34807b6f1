using System.Globalization;
using System.Numerics;
using System.Text;
using Mizrak.Engine.Input;
using Mizrak.Engine.Storage;

namespace Mizrak.Desktop.Input;

/// <summary>
/// The pointer and keys of a run written down by frame number (<c>--input-script FILE</c>), so that a seeded run in the
/// window or headless gets the same input in the same frames, whatever the machine's speed. One step a line:
/// <code>
/// # frame  what
/// 60      click 200 880     the pointer goes down and up before frame 60: frame 60 sees the press, 61 the release
/// 90      press 270 640     the pointer goes down and stays held
/// 91      move 300 600      it moves (held or not)
/// 400     release           it goes up where it last was (or "release X Y")
/// 420     key Enter         a key pressed for one frame
/// 430     hold Right        a key goes down and stays held
/// 500     up Right          a held key is let go
/// </code>
/// Frames count from 1, the first frame the game runs, and go in order; a step is given before its frame runs.
/// Points are window pixels from the top left, as a person sees them. Keys are named as the game names them (A to Z,
/// Digit0 to Digit9, Space, Enter, Escape, Backspace, Tab, Delete, Left, Right, Up, Down, F1 to F12; any case).
/// '#' starts a comment.
/// </summary>
internal sealed class InputScript
{
    enum Action { Press, Move, Release, Click, Key, Hold, Up }

    readonly record struct Step(long Frame, Action Action, Vector2 Point, Key Key);

    static readonly string[] Actions = ["press", "move", "release", "click", "key", "hold", "up"];

    readonly Step[] steps;
    int next;

    InputScript(Step[] steps) => this.steps = steps;

    /// <summary>Reads the script in <paramref name="path"/>; the error says what is wrong and where. Only a regular
    /// file of at most <see cref="RegularFile.SettingsLimit"/> bytes is read, so a named pipe or a device cannot hang
    /// the start.</summary>
    public static (InputScript? Script, string? Error) Load(string path)
    {
        var file = RegularFile.Read(path);
        if (file.IsMissing) return (null, $"there is no file '{path}'");
        if (file.Bytes == null) return (null, $"cannot read '{path}' because {file.Problem}");
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(file.Bytes); }
        catch (DecoderFallbackException) { return (null, $"'{path}' is not UTF-8 text"); }
        var (script, error) = Parse(text);
        return (script, error == null ? null : $"{path}: {error}");
    }

    /// <summary>Reads a script from its text; the error names the line and what is wrong with it.</summary>
    public static (InputScript? Script, string? Error) Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var steps = new List<Step>();
        Vector2? last = null;
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int comment = line.IndexOf('#', StringComparison.Ordinal);
            if (comment >= 0) line = line[..comment];
            string[] words = line.Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            string? problem = ParseStep(words, steps.Count > 0 ? steps[^1].Frame : 1, ref last, out var step);
            if (problem != null) return (null, $"line {n + 1}: {problem}");
            steps.Add(step);
        }
        return (new InputScript([.. steps]), null);
    }

    static string? ParseStep(string[] words, long earliest, ref Vector2? last, out Step step)
    {
        step = default;
        if (!long.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out long frame) || frame < 1)
            return $"'{words[0]}' is not a frame number (1 or more)";
        if (frame < earliest) return $"frame {frame} comes after a step of frame {earliest}; steps go in frame order";
        if (words.Length < 2) return $"frame {frame} has no step ({string.Join(", ", Actions)})";
        int index = Array.IndexOf(Actions, words[1].ToLowerInvariant());
        if (index < 0) return $"'{words[1]}' is not a step ({string.Join(", ", Actions)})";
        var action = (Action)index;
        string[] values = words[2..];
        switch (action)
        {
            case Action.Press or Action.Move or Action.Click:
            case Action.Release when values.Length > 0:
                if (values.Length != 2 || !TryCoordinate(values[0], out int x) || !TryCoordinate(values[1], out int y))
                    return $"{words[1]} takes a point in window pixels, X Y (0 to {CommandLine.OptionValues.MaximumSide})";
                last = new Vector2(x, y);
                step = new Step(frame, action, last.Value, Key.None);
                return null;
            case Action.Release:
                if (last == null) return "release needs a point when no point came before it";
                step = new Step(frame, action, last.Value, Key.None);
                return null;
            default:
                if (values.Length != 1 || !TryKey(values[0], out var key))
                    return $"{words[1]} takes one key name (A, Enter, Escape, Left, F1 ...)";
                step = new Step(frame, action, default, key);
                return null;
        }
    }

    static bool TryCoordinate(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value <= CommandLine.OptionValues.MaximumSide;

    static bool TryKey(string name, out Key key)
    {
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None && string.Equals(k.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                key = k;
                return true;
            }
        key = Key.None;
        return false;
    }

    /// <summary>Reports the steps of <paramref name="frame"/> to <paramref name="input"/>, before that frame runs; the
    /// frames must be given in order. Points become engine pixels on a screen <paramref name="screenHeight"/> high.</summary>
    public void Give(long frame, InputState input, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(input);
        for (; next < steps.Length && steps[next].Frame <= frame; next++)
        {
            ref readonly var step = ref steps[next];
            var point = Coordinates.WindowToEngine(step.Point, screenHeight);
            switch (step.Action)
            {
                case Action.Press: input.PressPointer(point); break;
                case Action.Move: input.MovePointer(point); break;
                case Action.Release: input.ReleasePointer(point); break;
                case Action.Click:
                    input.PressPointer(point);
                    input.ReleasePointer(point);
                    break;
                case Action.Key: input.PressKey(step.Key); break;
                case Action.Hold:
                    input.PressKey(step.Key);
                    input.SetKeyHeld(step.Key, true);
                    break;
                case Action.Up: input.SetKeyHeld(step.Key, false); break;
            }
        }
    }
}
