using System.Text;
using Mizrak.Desktop.Input.X11;
using Mizrak.Engine.Input;
using Raylib_cs;

namespace Mizrak.Desktop.Input;

/// <summary>
/// Reports what the window saw since the last frame to the engine's input: the left mouse button as the primary
/// pointer (in engine pixels), keys from the key queue and typed characters from the character queue. The queues are
/// read rather than the per-key state because a quick tap can come and go between two polls; for the same reason
/// the display server's raw button events are watched, where there are any, for clicks the window library missed.
/// Held keys, the gamepad and the window's focus are states and are polled. F11 and Alt+Enter belong to the window
/// (fullscreen) and do not reach the game.
/// </summary>
internal sealed class InputForwarder : IDisposable
{
    readonly PrimaryButton button = new();
    readonly RawButtonWatcher? watcher;
    readonly bool[] held = new bool[Enum.GetValues<Key>().Length];

    /// <summary>True when F11 or Alt+Enter was pressed since the last <see cref="Read"/>.</summary>
    public bool FullscreenToggled { get; private set; }

    /// <summary>Opens the raw button watcher (the window must be open); without one, says on
    /// <paramref name="warn"/> that quick clicks can be missed.</summary>
    public InputForwarder(Action<string> warn)
    {
        watcher = RawButtonWatcher.TryOpen(out string problem);
        if (watcher == null) warn($"mouse: raw button events unavailable ({problem}); a click within one frame may be missed");
    }

    public void Read(InputState input, int screenHeight)
    {
        var position = Coordinates.WindowToEngine(Raylib.GetMousePosition(), screenHeight);
        watcher?.Drain(button, Raylib.IsCursorOnScreen());
        button.Report(input, position, Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.MovePointer(position);

        FullscreenToggled = false;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            // A quick Alt+Enter can come and go between two polls, Alt no longer held when it is read: an Alt that
            // went down before the Enter counts too.
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) alt = true;
            var mapped = KeyMap.FromRaylib(key);
            if (mapped == Key.F11 || (alt && mapped == Key.Enter)) FullscreenToggled = true;
            else if (mapped != Key.None) input.PressKey(mapped);
        }
        ReadHeldKeys(input, alt);
        GamepadReader.Read(input);
        input.SetFocused(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());

        // Beyond the basic plane a character is two UTF-16 units.
        Span<char> units = stackalloc char[2];
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c < 0x20 || c == 0x7F || !Rune.TryCreate(c, out var rune)) continue;
            int n = rune.EncodeToUtf16(units);
            for (int i = 0; i < n; i++) input.TypeCharacter(units[i]);
        }
    }

    void ReadHeldKeys(InputState input, bool alt)
    {
        Array.Clear(held);
        foreach (var key in KeyMap.Mapped)
            if (Raylib.IsKeyDown(key)) held[(int)KeyMap.FromRaylib(key)] = true;
        held[(int)Key.F11] = false;
        if (alt) held[(int)Key.Enter] = false;
        for (int i = 1; i < held.Length; i++) input.SetKeyHeld((Key)i, held[i]);
    }

    public void Dispose() => watcher?.Dispose();
}
