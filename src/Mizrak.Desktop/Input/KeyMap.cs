using Mizrak.Engine.Input;
using Raylib_cs;

namespace Mizrak.Desktop.Input;

/// <summary>Window-library keys as engine keys.</summary>
internal static class KeyMap
{
    /// <summary>Every window key that stands for an engine key, for reading which are held.</summary>
    public static readonly KeyboardKey[] Mapped = Array.FindAll(Enum.GetValues<KeyboardKey>(), k => FromRaylib(k) != Key.None);

    /// <summary>The engine key for <paramref name="key"/>, or <see cref="Key.None"/> for keys the game does not know.</summary>
    public static Key FromRaylib(KeyboardKey key)
    {
        if (key >= KeyboardKey.A && key <= KeyboardKey.Z) return Key.A + (key - KeyboardKey.A);
        if (key >= KeyboardKey.Zero && key <= KeyboardKey.Nine) return Key.Digit0 + (key - KeyboardKey.Zero);
        if (key >= KeyboardKey.Kp0 && key <= KeyboardKey.Kp9) return Key.Digit0 + (key - KeyboardKey.Kp0);
        if (key >= KeyboardKey.F1 && key <= KeyboardKey.F12) return Key.F1 + (key - KeyboardKey.F1);
        return key switch
        {
            KeyboardKey.Space => Key.Space,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Tab => Key.Tab,
            KeyboardKey.Delete => Key.Delete,
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.Up => Key.Up,
            KeyboardKey.Down => Key.Down,
            _ => Key.None,
        };
    }
}
