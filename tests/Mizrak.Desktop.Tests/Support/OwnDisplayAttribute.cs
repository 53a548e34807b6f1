namespace Mizrak.Desktop.Tests.Support;

/// <summary>
/// The window tests of a class so marked get an X server of their own (see <see cref="XServer.Display"/>): they move
/// its one pointer, type on its one keyboard and count on its focus, which no other test's window can take there.
/// The class's tests run one after another, as a class's tests do; classes run side by side.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class OwnDisplayAttribute : Attribute;
