using System.Security.Cryptography;

namespace Mizrak.Engine.Storage;

/// <summary>
/// Names for the temporary files through which a file is replaced. Each write takes a name of its own next to the
/// file (<c>prefs.json.tmp-3f9a0c51e2d4</c>), so that no stray file or folder left under one name can block saving,
/// and what a write killed half-way leaves behind is recognised by its name and removed.
/// </summary>
public static class TemporaryFiles
{
    private const string Suffix = ".tmp";

    /// <summary>A fresh temporary name for a write that replaces <paramref name="path"/>, in the same folder so that the
    /// final rename is atomic. Create it with <see cref="FileMode.CreateNew"/>.</summary>
    /// <param name="path">The file to be replaced.</param>
    /// <returns>The temporary path.</returns>
    public static string NameFor(string path) => $"{path}{Suffix}-{RandomNumberGenerator.GetHexString(12, lowercase: true)}";

    /// <summary>
    /// Removes the temporary files of <paramref name="path"/> that interrupted writes left: <c>NAME.tmp</c> and
    /// <c>NAME.tmp-*</c>. Folders, and files that cannot be removed, are left where they are.
    /// </summary>
    /// <param name="path">The file whose temporary files to remove.</param>
    /// <param name="removed">Receives the full path of each file removed.</param>
    public static void RemoveStale(string path, Action<string> removed)
    {
        ArgumentNullException.ThrowIfNull(removed);
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string exact = Path.GetFileName(path) + Suffix;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, exact + "*"))
            {
                string name = Path.GetFileName(file);
                if (name.Length != exact.Length && name[exact.Length] != '-')
                    continue;
                try
                {
                    File.Delete(file);
                    removed(file);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // Left for the next start; the next write uses a name of its own anyway.
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No folder yet, or one that cannot be listed: nothing to clean up that could be cleaned.
        }
    }
}
