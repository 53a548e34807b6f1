using System.Diagnostics;
using System.Text;
using Xunit;

namespace Mizrak.Desktop.Tests.Support;

/// <summary>
/// The built desktop executable running as a child process, with its output collected, and driven through xdotool
/// the way a player would: find its window, move the pointer, press and release.
/// </summary>
public sealed class GameProcess : IDisposable
{
    readonly ProcessStartInfo start;
    readonly StringBuilder output = new();
    readonly StringBuilder errors = new();
    readonly string? display;
    readonly string? dataDir;
    // The data folder as it was before the game started, for a launch again (see WaitForExit).
    readonly string? dataBefore;
    Process process = null!;
    string? window;
    bool errorsEnded, launchedAgain;

    GameProcess(ProcessStartInfo start, string? display, string? dataDir)
    {
        this.start = start;
        this.display = display;
        this.dataDir = dataDir;
        if (display != null && dataDir != null && Directory.Exists(dataDir))
        {
            dataBefore = Directory.CreateTempSubdirectory("mizrak-test-before-").FullName;
            CopyFolder(dataDir, dataBefore);
        }
        Begin();
    }

    void Begin()
    {
        lock (output) output.Clear();
        lock (errors)
        {
            errors.Clear();
            errorsEnded = false;
        }
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) =>
        {
            lock (errors)
            {
                if (e.Data != null) errors.AppendLine(e.Data);
                else errorsEnded = true;
                Monitor.PulseAll(errors); // a line, or the end of the output: whoever waits for a line looks again
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (string folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    /// <summary>The desktop program next to the test assembly (the project reference puts it there).</summary>
    public static string ProgramPath
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "Mizrak.Desktop.dll");
            Assert.True(File.Exists(path), $"the desktop program was not built next to the tests: {path} is missing");
            return path;
        }
    }

    /// <summary>Starts the game with <paramref name="args"/> on the test display.</summary>
    public static GameProcess LaunchGame(params string[] args) => Launch(XServer.Display, args);

    /// <summary>Starts the game with <paramref name="args"/>; with a null display, <c>DISPLAY</c> is removed from its
    /// environment.</summary>
    public static GameProcess Launch(string? display, params string[] args) => Launch(display, null, args);

    /// <summary>Starts the game as <see cref="Launch(string?, string[])"/> does, with <paramref name="environment"/>
    /// set in its environment.</summary>
    public static GameProcess Launch(string? display, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProgramPath);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>()) start.Environment[name] = value;
        if (display != null) start.Environment["DISPLAY"] = display;
        else start.Environment.Remove("DISPLAY");
        int data = Array.IndexOf(args, "--data-dir");
        return new GameProcess(start, display, data >= 0 && data + 1 < args.Length ? args[data + 1] : null);
    }

    public string Output { get { lock (output) return output.ToString(); } }
    public string Errors { get { lock (errors) return errors.ToString(); } }

    /// <summary>Waits until the game's window is mapped and returns its X window id.</summary>
    public string WaitForWindow(int timeoutSeconds = 30)
    {
        if (window != null) return window;
        // --sync waits for the window; a timeout guards against a game that died before showing one. The window is
        // this process's own (the window library sets its _NET_WM_PID): another test's game, or one still closing,
        // may show a window of the same name on the same display. --all: without it xdotool takes a window that
        // meets any one of the conditions, such as the first window of the game's name.
        var (code, stdout) = XDoTool(timeoutSeconds, "search", "--all", "--sync", "--onlyvisible", "--pid",
            process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "^Mizrak$");
        Assert.True(code == 0 && stdout.Length > 0, $"no game window appeared within {timeoutSeconds} s (xdotool exit {code}); game errors:\n{Errors}");
        window = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
        return window;
    }

    /// <summary>Waits until the game has printed <paramref name="text"/> on its error output; fails when it ends
    /// or the timeout passes first.</summary>
    public void WaitForError(string text, int timeoutSeconds = 60)
    {
        var clock = Stopwatch.StartNew();
        var limit = TimeSpan.FromSeconds(timeoutSeconds);
        lock (errors)
        {
            while (!errors.ToString().Contains(text, StringComparison.Ordinal))
            {
                Assert.False(errorsEnded, $"the game ended before it said \"{text}\"; errors:\n{errors}");
                Assert.True(clock.Elapsed < limit, $"the game did not say \"{text}\" within {timeoutSeconds} s; errors:\n{errors}");
                Monitor.Wait(errors, limit - clock.Elapsed);
            }
        }
    }

    /// <summary>Waits until the window shows the game's first frame (the game says so once).</summary>
    public void WaitForFirstFrame() => WaitForError("first frame shown");

    /// <summary>Waits until <paramref name="seen"/> is true, looking again every 50 ms; fails, naming
    /// <paramref name="what"/>, when the game ends or the timeout passes first.</summary>
    public void WaitUntil(Func<bool> seen, string what, int timeoutSeconds = 60)
    {
        var clock = Stopwatch.StartNew();
        while (!seen())
        {
            Assert.False(process.HasExited, $"the game ended while waiting for {what}; errors:\n{Errors}{LogTail()}");
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(timeoutSeconds), $"no {what} within {timeoutSeconds} s; errors:\n{Errors}{LogTail()}");
            Thread.Sleep(50);
        }
    }

    /// <summary>The end of the game's own log, when it was given a data folder: what it did before a wait failed.</summary>
    string LogTail(int lines = 40)
    {
        string? path = dataDir == null ? null : Path.Combine(dataDir, "mizrak.log");
        if (path == null || !File.Exists(path)) return "";
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        var all = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return $"\nthe game's log, last {Math.Min(lines, all.Length)} lines:\n" + string.Join('\n', all[Math.Max(0, all.Length - lines)..]);
    }

    /// <summary>Clicks at (<paramref name="x"/>, <paramref name="y"/>) in window pixels (origin top left): the
    /// pointer moves there and the button goes down and up at once, so press and release fall within one frame.</summary>
    public void Click(int x, int y)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Run("mousemove", "--window", WaitForWindow(), x.ToString(inv), y.ToString(inv), "mousedown", "1", "mouseup", "1");
    }

    /// <summary>Clicks at <paramref name="at"/> until <paramref name="seen"/> holds, waiting 5 s after each of up to 10
    /// clicks: a click that lands on a reload (a saved game from before the market reloads once) is pressed again.</summary>
    public void ClickUntil((int X, int Y) at, Func<bool> seen, string what)
    {
        for (int attempt = 0; attempt < 10; attempt++)
        {
            Click(at.X, at.Y);
            try
            {
                WaitUntil(seen, what, 5);
                return;
            }
            catch (Xunit.Sdk.XunitException) when (attempt < 9) { }
        }
    }

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) in window pixels and holds the
    /// left button down there.</summary>
    public void Press(int x, int y)
    {
        MoveTo(x, y);
        Run("mousedown", "1");
    }

    /// <summary>Moves the pointer to (<paramref name="x"/>, <paramref name="y"/>) in window pixels, a held button
    /// staying held.</summary>
    public void MoveTo(int x, int y)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Run("mousemove", "--window", WaitForWindow(), x.ToString(inv), y.ToString(inv));
    }

    /// <summary>Lets go of the left button.</summary>
    public void Release() => Run("mouseup", "1");

    /// <summary>Gives the game's window the keyboard focus and holds <paramref name="key"/> (an X key name such as
    /// "Right" or "Escape") down.</summary>
    public void KeyDown(string key) => Run("windowfocus", "--sync", WaitForWindow(), "keydown", key);

    /// <summary>Lets go of <paramref name="key"/>.</summary>
    public void KeyUp(string key) => Run("keyup", key);

    /// <summary>Lets go of <paramref name="first"/>, then <paramref name="apartSeconds"/> later of
    /// <paramref name="second"/>, as two fingers lift.</summary>
    public void KeysUpApart(string first, string second, double apartSeconds) =>
        Run("keyup", first, "sleep", apartSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "keyup", second);

    /// <summary>Presses and lets go of <paramref name="key"/> in the game's window; the key stays down for a tenth of
    /// a second, long enough for the window library to poll it down.</summary>
    public void Tap(string key)
    {
        KeyDown(key);
        Run("sleep", "0.1", "keyup", key);
    }

    /// <summary>Waits until a program this game started (its replay playback) shows a window of the game's name, gives
    /// that window the keyboard focus and taps <paramref name="key"/> there as <see cref="Tap"/> does in the game's.</summary>
    public void TapInChild(string key, int timeoutSeconds = 60)
    {
        var child = WaitForChildWindow(timeoutSeconds);
        Run("windowfocus", "--sync", child.Window, "keydown", key);
        Run("sleep", "0.1", "keyup", key);
    }

    (int Pid, string Window) WaitForChildWindow(int timeoutSeconds)
    {
        (int Pid, string Window)? child = null;
        WaitUntil(() => (child = ChildWithWindow()) != null, "window of the game's child program", timeoutSeconds);
        return child!.Value;
    }

    // A process whose parent is the game and that shows a window named as the game's, and that window, if there is
    // one yet.
    (int Pid, string Window)? ChildWithWindow()
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        foreach (string dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), inv, out int pid)) continue;
            string stat;
            try { stat = File.ReadAllText(Path.Combine(dir, "stat")); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            // pid (name) state ppid ...: the name may hold spaces, so count from its closing bracket.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            if (fields.Length < 2 || fields[1] != process.Id.ToString(inv)) continue;
            var (code, stdout) = XDoTool(10, "search", "--all", "--onlyvisible", "--pid", pid.ToString(inv), "--name", "^Mizrak$");
            if (code == 0 && stdout.Trim().Length > 0) return (pid, stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim());
        }
        return null;
    }

    /// <summary>Types <paramref name="keys"/> (such as "alt+Return") in the game's window as one quick stroke: every
    /// key goes down and up again with no pause, so all of it can fall between two polls of the window.</summary>
    public void Stroke(string keys) => Run("windowfocus", "--sync", WaitForWindow(), "key", "--delay", "0", keys);

    /// <summary>The size of the X screen in pixels.</summary>
    public (int Width, int Height) DisplaySize()
    {
        var (code, stdout) = XDoTool(10, "getdisplaygeometry");
        Assert.True(code == 0, $"xdotool getdisplaygeometry failed with exit {code}");
        var parts = stdout.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return (int.Parse(parts[0], inv), int.Parse(parts[1], inv));
    }

    /// <summary>What the game's window shows now, as far as it is on the screen (ImageMagick's <c>import</c> reads
    /// the window from the X server).</summary>
    public PngImage Capture()
    {
        string program = XServer.FindProgram("import") ?? "import";
        if (!File.Exists(program)) XServer.Unavailable("ImageMagick's import is not installed (apt-get install imagemagick)");
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-window", WaitForWindow(), "-depth", "8", "png24:-" }) start.ArgumentList.Add(a);
        if (display != null) start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        _ = tool.StandardError.ReadToEndAsync();
        using var file = new MemoryStream();
        // import can hang when the X server goes away under it: bound the read, so a test fails instead of waiting.
        if (!tool.StandardOutput.BaseStream.CopyToAsync(file).Wait(TimeSpan.FromSeconds(60)))
        {
            tool.Kill();
            Assert.Fail("import did not finish reading the game's window within 60 s");
        }
        Assert.True(tool.WaitForExit(10_000) && tool.ExitCode == 0, "import could not read the game's window");
        return PngImage.Decode(file.ToArray());
    }

    /// <summary>Asks the game to stop, as a service manager does (SIGTERM).</summary>
    public void Stop()
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Resizes the game's window to <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Resize(int width, int height)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Run("windowsize", WaitForWindow(), width.ToString(inv), height.ToString(inv));
    }

    /// <summary>Waits for the game to end and returns its exit status; kills it and fails after the timeout.</summary>
    public int WaitForExit(int timeoutSeconds = 60)
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not exit within {timeoutSeconds} s; errors so far:\n{Errors}");
        }
        process.WaitForExit(); // drains the output readers
        if (process.ExitCode == SegmentationFault && CrashedOpeningTheWindow())
        {
            // The virtual display's GL under load has, rarely, crashed the window library inside its own start-up,
            // before the game's first frame: that run is played again once from the same data folder, and said.
            Console.Error.WriteLine($"the game crashed opening its window (exit {SegmentationFault}); launched once more:\n{Errors}");
            launchedAgain = true;
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
            if (dataBefore != null) CopyFolder(dataBefore, dataDir!);
            process.Dispose();
            Begin();
            return WaitForExit(timeoutSeconds);
        }
        return process.ExitCode;
    }

    const int SegmentationFault = 139;

    bool CrashedOpeningTheWindow() =>
        !launchedAgain && display != null && dataDir != null && !Errors.Contains("first frame shown", StringComparison.Ordinal);

    void Run(params string[] args)
    {
        var (code, _) = XDoTool(10, args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed with exit {code}");
    }

    (int Code, string Output) XDoTool(int timeoutSeconds, params string[] args)
    {
        string program = XServer.FindProgram("xdotool") ?? "xdotool";
        if (!File.Exists(program)) XServer.Unavailable("xdotool is not installed (apt-get install xdotool)");
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (display != null) start.Environment["DISPLAY"] = display;
        using var tool = Process.Start(start)!;
        var stdout = tool.StandardOutput.ReadToEndAsync();
        _ = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            tool.Kill();
            return (-1, "");
        }
        return (tool.ExitCode, stdout.Result);
    }

    /// <summary>The dotnet host that runs the tests when the SDK says which it is, else the one on PATH.</summary>
    static string DotnetHost
    {
        get
        {
            string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
            host = Environment.ProcessPath;
            return host != null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        // Gone before the next test step starts another game on its data folder, which it held to the end.
        process.WaitForExit(10_000);
        process.Dispose();
        if (dataBefore != null) Directory.Delete(dataBefore, recursive: true);
    }
}
