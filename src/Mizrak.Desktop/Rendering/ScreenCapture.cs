using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>Saves what has been drawn into the current frame as a PNG file. Call it after drawing and before the
/// frame ends: once the buffers are swapped the picture is gone.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the picture to <paramref name="path"/>; returns why it failed, or null.</summary>
    public static string? Save(string path)
    {
        string full = Path.GetFullPath(path);
        try
        {
            string? folder = Path.GetDirectoryName(full);
            if (folder != null) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot create the folder of '{full}': {e.Message}";
        }
        Rlgl.DrawRenderBatchActive(); // what is still queued belongs in the picture
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full) ? null : $"cannot write '{full}'";
        }
        finally { Raylib.UnloadImage(image); }
    }
}
