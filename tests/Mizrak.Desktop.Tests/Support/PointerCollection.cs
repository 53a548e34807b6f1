using Xunit;

namespace Mizrak.Desktop.Tests.Support;

/// <summary>Tests that move the X server's one pointer (clicks, drags, held buttons) run one at a time: two of them
/// at once would steer each other's game.</summary>
[CollectionDefinition(Name)]
public sealed class PointerCollection
{
    public const string Name = "Pointer";
}
