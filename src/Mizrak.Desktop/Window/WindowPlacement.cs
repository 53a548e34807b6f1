using Raylib_cs;

namespace Mizrak.Desktop.Window;

/// <summary>
/// Switches the open window between a window and fullscreen, and keeps what to remember of it: the size it had as a
/// window (so that leaving fullscreen, or the next run, gets it back) and whether it is fullscreen.
/// </summary>
/// <remarks>
/// Fullscreen is borderless: the window loses its frame and covers its monitor at the desktop's own resolution. The
/// exclusive kind changes the monitor's video mode, which is slow to switch, blanks other screens and makes leaving
/// the game with Alt+Tab awkward; a display server without a mode list (a virtual one such as Xvfb) may refuse it.
/// </remarks>
internal sealed class WindowPlacement(int width, int height)
{
    int windowedWidth = width, windowedHeight = height;

    public bool Fullscreen { get; private set; }

    /// <summary>What to remember of the window now.</summary>
    public WindowState State => new(windowedWidth, windowedHeight, Fullscreen);

    /// <summary>Switches between the window and fullscreen, and says so on standard error.</summary>
    public void Toggle()
    {
        if (!Fullscreen)
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
        }
        Raylib.ToggleBorderlessWindowed();
        Fullscreen = !Fullscreen;
        Console.Error.WriteLine(Fullscreen ? "fullscreen on" : "fullscreen off");
    }

    /// <summary>The window took a new size: as a window, that is the size to come back to.</summary>
    public void Resized(int newWidth, int newHeight)
    {
        if (Fullscreen) return;
        windowedWidth = newWidth;
        windowedHeight = newHeight;
    }
}
