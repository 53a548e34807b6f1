using System.Globalization;
using System.Text;
using Mizrak.Engine.Loop;

namespace Mizrak.Game.Util;

// Debug log lines. Values are written in the invariant culture, so a log reads the same on every machine.
public static partial class UzantiMetotlar
{
    /// <summary>Writes the text form of <paramref name="a"/> as a debug log line (lower case: the name scripts call).</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE1006", Justification = "The lower-case name scripts call, kept from the design vocabulary.")]
    public static void print(object? a) => Log(a);

    /// <summary>
    /// Writes the text form of <paramref name="log"/> (empty for null) as a debug log line: to the log of the runtime
    /// whose frame is running, or to the error console when none runs.
    /// </summary>
    public static void Log(object? log)
    {
        string satir = Metin(log);
        var runtime = Runtime.Current;
        if (runtime != null) runtime.Log(satir);
        else Console.Error.WriteLine(satir);
    }

    /// <summary>Logs the list as one line: "{" + the elements' text forms joined by ", " + "}" and a line break.</summary>
    public static void ListYazdir<T>(List<T> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var sb = new StringBuilder("{");
        for (int i = 0; i < list.Count; i++)
        {
            if (i > 0) sb.Append(", ");
            sb.Append(Metin(list[i]));
        }
        Log(sb.Append("}\n").ToString());
    }

    static string Metin(object? deger) => Convert.ToString(deger, CultureInfo.InvariantCulture) ?? "";
}
