using System.Reflection;
using System.Runtime.InteropServices;
using Xunit;

namespace Mizrak.Desktop.Tests.Architecture;

/// <summary>
/// The three layers as the compiled assemblies show them: the runtime knows neither the window library nor the game,
/// and the game knows neither the window library nor the desktop front end. A compiled assembly lists only the
/// assemblies its code uses, so a project reference nobody uses does not count, and a use does, wherever it hides.
/// </summary>
public sealed class LayerTests
{
    const string WindowLibrary = "Raylib-cs", Engine = "Mizrak.Engine", Game = "Mizrak.Game", Desktop = "Mizrak.Desktop";

    public static TheoryData<string, string[], string[]> Layers => new()
    {
        { Engine, [], [WindowLibrary, Game, Desktop] },
        { Game, [Engine], [WindowLibrary, Desktop] },
        // The front end's own references show that the names looked for are the ones the compiler writes.
        { Desktop, [Engine, Game, WindowLibrary], [] },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void EachLayerReferencesTheLayersUnderItAndNoneAboveIt(string layer, string[] uses, string[] mustNotUse)
    {
        var references = Assembly.Load(layer).GetReferencedAssemblies().Select(a => a.Name!).ToHashSet();

        Assert.Subset(references, uses.ToHashSet());
        Assert.Empty(references.Intersect(mustNotUse));
    }

    [Theory]
    [InlineData(Engine)]
    [InlineData(Game)]
    public void NeitherTheRuntimeNorTheGameCallsTheNativeWindowLibraryItself(string layer)
    {
        Assert.Empty(NativeWindowCalls(layer));
        // What the window library's own binding imports is found, so the search looks where imports are.
        Assert.NotEmpty(NativeWindowCalls(WindowLibrary));
    }

    static List<string> NativeWindowCalls(string assembly)
    {
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        return Assembly.Load(assembly).GetTypes()
            .SelectMany(t => t.GetMethods(all))
            .Select(m => (Method: m, Library: m.GetCustomAttribute<DllImportAttribute>()?.Value ?? m.GetCustomAttribute<LibraryImportAttribute>()?.LibraryName))
            .Where(m => m.Library != null && m.Library.Contains("raylib", StringComparison.OrdinalIgnoreCase))
            .Select(m => $"{m.Method.DeclaringType}.{m.Method.Name} imports {m.Library}")
            .ToList();
    }
}
