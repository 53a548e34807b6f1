namespace Mizrak.Bench;

/// <summary>One measured figure of a benchmark, such as a mean frame time or the bytes allocated per frame.</summary>
public readonly record struct Figure(string Name, double Value, string Unit);

/// <summary>A benchmark: add a class and list it in <see cref="Benchmarks.All"/>.</summary>
public interface IBenchmark
{
    /// <summary>Short name, used to pick benchmarks on the command line.</summary>
    string Name { get; }

    /// <summary>Runs the measurement (warm-up included) and returns its figures.</summary>
    IReadOnlyList<Figure> Run();
}
