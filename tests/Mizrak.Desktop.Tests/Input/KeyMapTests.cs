/*
 * Checks KeyMap.FromRaylib from both sides: sample pairs pin single translations, and a sweep over
 * the KeyboardKey enum collects what can be reached and compares it with the engine's Key enum.
 */
using Mizrak.Desktop.Input;
using Mizrak.Engine.Input;
using Raylib_cs;
using Xunit;

namespace Mizrak.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    /// <summary>
    /// Keypad keys fold into the main ones (Kp7 gives Digit7, KpEnter gives Enter), while LeftShift
    /// and PrintScreen must give Key.None.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Kp7, Key.Digit7)]
    [InlineData(KeyboardKey.F1, Key.F1)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    [InlineData(KeyboardKey.PrintScreen, Key.None)]
    [InlineData(KeyboardKey.LeftShift, Key.None)]
    public void WindowKeysMapToTheEngineKeyOfTheSameMeaning(KeyboardKey key, Key expected)
    {
        Assert.Equal(expected, KeyMap.FromRaylib(key));
    }

    [Fact]
    public void EveryEngineKeyCanBePressedFromTheKeyboard()
    {
        var reached = new HashSet<Key>();
        foreach (var key in Enum.GetValues<KeyboardKey>()) reached.Add(KeyMap.FromRaylib(key));

        // None is left out as it means no key; a Key member added without a mapping fails here.
        var unreachable = Enum.GetValues<Key>().Where(k => k != Key.None && !reached.Contains(k));
        Assert.Empty(unreachable);
    }
}
