using System.Diagnostics;
using System.Globalization;

namespace Hushword.Desktop.Bench;

/// <summary>One program to measure: a dll run by dotnet, or an executable of a package.</summary>
internal sealed record Subject(string Name, string File, string[] Args, bool ShowsScene = true, bool IsDll = true);

/// <summary>
/// A key to press on the way to a screen, and the log line that says it arrived (none: a short
/// wait); a timed press is one whose way to the screen is measured.
/// </summary>
internal sealed record Step(string Key, string? Line = null, bool Timed = false);

/// <summary>A screen to sit on: the flags that open it, then the keys that reach it.</summary>
internal sealed record Screen(string Name, string[] Args, Step[] Steps);

/// <summary>
/// Measures the desktop window as a whole process beside a bare MonoGame window, in the same run
/// under one Xvfb: start-up to the first frame showing the main screen, CPU on every screen and
/// during a running turn (reached by the game's own keys), peak memory, and the managed bytes each
/// frame allocates (from the game's --stats lines). Prints a markdown table of medians and ratios.
/// Run: dotnet run -c Release --project bench/Hushword.Desktop.Bench [-- --runs 7 --idle 10 --repeat 3 --package DIR --no-screens --no-stats]
/// </summary>
internal static class Program
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    private static string Loaded(string scene) => $"Scene {scene} loaded";

    private static readonly Step[] ToRound = [new("Return", Loaded("GameConfig")), new("Return", Loaded("GameScene"))];
    private static readonly Step[] ToTurn = [.. ToRound, new("space", "Correct : ")];

    /// <summary>A turn with three correct answers given by key first, each one timed from the key to the frame showing it.</summary>
    private static readonly Screen Turn = new("a running turn", [], [.. ToTurn, new("Right", Timed: true), new("Right", Timed: true), new("Right", Timed: true)]);

    /// <summary>The main screen at rest, where Tab brings the focus ring: each press timed from the key to the frame showing it.</summary>
    private static readonly Screen IdlePresses = new("main screen, Tab at rest", [], [new("Tab", Timed: true), new("Tab", Timed: true), new("Tab", Timed: true)]);

    /// <summary>Every screen and dialog a player can leave the window on.</summary>
    private static readonly Screen[] Screens =
    [
        new("main screen", [], []),
        new("language dialog (main)", [], [new("l")]),
        new("menu (main)", [], [new("m")]),
        new("game settings", ["--scene", "GameConfig"], []),
        new("how to play", ["--scene", "GameHowToPlayHushword"], []),
        new("round, between turns", [], ToRound),
        new("\"leave this game?\" in a turn", [], [.. ToTurn, new("Escape")]),
        new("Catchphrase round", [], [new("c", Loaded("GameScenePic"))]),
        new("leaderboards", ["--scene", "Leaderboards"], []),
        new("achievements", ["--scene", "Achievements"], []),
        new("shop", ["--scene", "Shop"], []),
    ];

    public static int Main(string[] args)
    {
        int runs = IntArg(args, "--runs", 7);
        int seconds = IntArg(args, "--idle", 10);
        int repeat = IntArg(args, "--repeat", 3);
        string? package = StringArg(args, "--package");
        bool skipScreens = args.Contains("--no-screens");
        string root = FindRoot();
        Build(root, "src/Hushword.Desktop/Hushword.Desktop.csproj");
        Build(root, "bench/Hushword.Desktop.BareWindow/Hushword.Desktop.BareWindow.csproj");
        string game = Path.Combine(root, "src/Hushword.Desktop/bin/Release/net10.0/Hushword.Desktop.dll");
        string bareDll = Path.Combine(root, "bench/Hushword.Desktop.BareWindow/bin/Release/net10.0/Hushword.Desktop.BareWindow.dll");
        string[] common = ["--size", "1280x720", "--data-dir", "{data}"];
        var bare = new Subject("bare MonoGame window", bareDll, [], ShowsScene: false);
        var hushword = new Subject("Hushword", game, common);
        // Screens are measured with the game's debug lines (to know a turn has begun) and its frame stats.
        // --no-stats measures a build from before the game had --stats (its table lacks the frame figures).
        bool stats = !args.Contains("--no-stats");
        var watched = hushword with { Args = stats ? [.. common, "--debug", "--stats"] : [.. common, "--debug"] };
        var turn = stats ? Turn : Turn with { Steps = [.. Turn.Steps.Where(s => !s.Timed)] };
        var starters = new List<Subject> { bare, hushword };
        if (package != null)
        {
            string exe = Path.Combine(Path.GetFullPath(package), "Hushword.Desktop");
            if (!File.Exists(exe)) throw new InvalidOperationException("No Hushword.Desktop in " + package);
            starters.Add(new Subject("Hushword, release package", exe, common, IsDll: false));
        }

        using var xvfb = Xvfb.Start();
        Console.WriteLine($"Xvfb on {xvfb.Display}; {runs} start-ups each, interleaved; {seconds} s on each screen; {repeat} runs of the bare window, the main screen and a turn; {Environment.ProcessorCount} cores, load {Load()}.");
        var startups = starters.ToDictionary(s => s, _ => new List<double>());
        // One unmeasured round first: the disk cache and the JIT's own files warm up for everyone alike.
        foreach (var s in starters) Measure.StartUp(s, xvfb.Display);
        for (int r = 0; r < runs; r++)
        {
            foreach (var s in starters) startups[s].Add(Measure.StartUp(s, xvfb.Display).SceneFrame);
        }

        // The figures that carry the aims are medians of several runs, interleaved so a busy spell of the machine falls on all.
        var bareRuns = new List<Sample>();
        var mainRuns = new List<Sample>();
        var turnRuns = new List<Sample>();
        for (int r = 0; r < repeat; r++)
        {
            bareRuns.Add(Measure.OnScreen(bare, Screens[0], xvfb.Display, seconds));
            mainRuns.Add(Measure.OnScreen(watched, Screens[0], xvfb.Display, seconds));
            turnRuns.Add(Measure.OnScreen(watched, turn, xvfb.Display, seconds));
        }
        var idlePressRuns = new List<Sample>();
        if (stats)
        {
            for (int r = 0; r < repeat; r++) idlePressRuns.Add(Measure.OnScreen(watched, IdlePresses, xvfb.Display, 1));
        }
        var screens = new List<(Screen Screen, Sample Sample)>();
        if (!skipScreens)
        {
            foreach (var screen in Screens.Skip(1)) screens.Add((screen, Measure.OnScreen(watched, screen, xvfb.Display, seconds)));
        }

        double bareStart = Median(startups[bare]);
        double bareCpu = Median(bareRuns.Select(s => s.CpuPercent));
        double barePeak = Median(bareRuns.Select(s => s.PeakKb / 1024.0));
        double turnCpu = Median(turnRuns.Select(s => s.CpuPercent));
        double mainCpu = Median(mainRuns.Select(s => s.CpuPercent));
        double mainPeak = Median(mainRuns.Select(s => s.PeakKb / 1024.0));
        double turnPeak = Median(turnRuns.Select(s => s.PeakKb / 1024.0));
        var turnFrames = turnRuns.SelectMany(s => s.Frames).ToList();

        Console.WriteLine();
        Console.WriteLine("| figure | bare window | Hushword | ratio | aim |");
        Console.WriteLine("| --- | --- | --- | --- | --- |");
        Row("CPU while a turn runs, % of one core", $"{bareCpu:F1} %", $"{turnCpu:F1} %", turnCpu / bareCpu, "≤ 1.2×");
        Row("CPU idle on the main screen", $"{bareCpu:F1} %", $"{mainCpu:F2} %", null, "≤ 1 %");
        foreach (var (screen, sample) in screens) Row($"CPU idle: {screen.Name}", "", $"{sample.CpuPercent:F2} %", null, "≤ 1 %");
        foreach (var s in starters.Skip(1))
        {
            var t = startups[s];
            Row($"start-up to the first frame of the main screen: {s.Name}", $"{bareStart:F0} ms", $"{Median(t):F0} ms ({t.Min():F0}–{t.Max():F0})", Median(t) / bareStart, "≤ 1.2×");
        }
        Row("peak memory (VmHWM), main screen", $"{barePeak:F0} MiB", $"{mainPeak:F0} MiB", mainPeak / barePeak, "≤ 1.3×");
        Row("peak memory (VmHWM), after a turn's first seconds", $"{barePeak:F0} MiB", $"{turnPeak:F0} MiB", turnPeak / barePeak, "≤ 1.3×");
        if (turnFrames.Count > 0)
        {
            Row("frames stepped / painted a second in a turn", "", $"{Median(turnFrames.Select(f => f.Stepped)):F0} / {Median(turnFrames.Select(f => f.Painted)):F0}", null, "");
            Row("managed bytes a frame in a turn: game thread / whole process (median, max)", "–",
                $"{Median(turnFrames.Select(f => (double)f.ThreadBytes)):F0} / {Median(turnFrames.Select(f => (double)f.AllBytes)):F0} B (max {turnFrames.Max(f => f.ThreadBytes)} / {turnFrames.Max(f => f.AllBytes)})", null, "0 B");
        }
        LatencyRow("a key press in a turn to the frame showing it: from the window's event / from sending the key (median, max)", turnRuns);
        LatencyRow("a key press on the main screen at rest (Tab) to the frame showing it: likewise", idlePressRuns);
        return 0;

        static void LatencyRow(string figure, List<Sample> samples)
        {
            var latencies = samples.SelectMany(s => s.Latencies).ToList();
            if (latencies.Count == 0) return;
            Row(figure, "", $"{Median(latencies.Select(l => l.InGame)):F1} ms (max {latencies.Max(l => l.InGame):F1}) / {Median(latencies.Select(l => l.EndToEnd)):F0} ms (max {latencies.Max(l => l.EndToEnd):F0})", null, "a frame or two");
        }

        static void Row(string figure, string bareText, string game, double? ratio, string aim) =>
            Console.WriteLine($"| {figure} | {bareText} | {game} | {(ratio is { } r ? r.ToString("F2", Inv) + "×" : "")} | {aim} |");
    }

    private static string Load() => File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
        if (n == 0) return double.NaN;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    /// <summary>
    /// Reads the argument after the name. A missing name or value, a sign, or anything but digits
    /// gives the fallback, so "--runs -3" means 7.
    /// </summary>
    private static int IntArg(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, Inv, out int v) ? v : fallback;
    }

    private static string? StringArg(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static void Build(string root, string project)
    {
        var start = new ProcessStartInfo(Dotnet) { WorkingDirectory = root, UseShellExecute = false };
        foreach (var a in new[] { "build", project, "-c", "Release", "-v", "q", "-nologo" }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException("Build failed: " + project);
    }

    /// <summary>
    /// Prefers the host named by the environment, so builds and measured programs share it; when
    /// that is unset or empty, the plain name is looked up on the PATH.
    /// </summary>
    internal static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>
    /// Walks up from the program's own directory, not the working directory, to the nearest
    /// ancestor that holds the solution file.
    /// </summary>
    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hushword.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("Run from inside the repository.");
    }
}
