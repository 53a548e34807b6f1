using Xunit;

namespace Mizrak.Desktop.Tests.Support;

/// <summary>Tests that move the X server's one pointer (clicks, drags, held buttons) or type on its one keyboard run
/// one at a time, and with no other test running: two of them at once would steer each other's game, and every new
/// window takes the keyboard focus, which pauses a level in the window that loses it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PointerCollection
{
    public const string Name = "Pointer";
}
