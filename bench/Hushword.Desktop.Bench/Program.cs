/*
 * Builds the game and the bare window in Release, runs both under one virtual screen and prints a
 * Markdown table that compares them. Main finds the repository root, builds, then hands each
 * Subject to Measure: a discarded round, the timed start-ups, and last an idle run apiece. Results
 * sit in dictionaries keyed by subject, and the bare window's median start-up is the divisor for
 * both ratio columns. A failed build or a missing root throws before the virtual screen starts.
 */
using System.Diagnostics;
using System.Globalization;

namespace Hushword.Desktop.Bench;

/// <summary>One program to measure: how to start it.</summary>
internal sealed record Subject(string Name, string Dll, string[] Args, bool ShowsScene = true);

/// <summary>
/// Measures the desktop window as a whole process beside a bare MonoGame window, in the same run
/// under one Xvfb: time from process start to the first presented frame, CPU used while idle, and
/// peak memory. Run: dotnet run -c Release --project bench/Hushword.Desktop.Bench [-- --runs 7 --idle 10]
/// </summary>
internal static class Program
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Main(string[] args)
    {
        int runs = IntArg(args, "--runs", 7);
        int idleSeconds = IntArg(args, "--idle", 10);
        string root = FindRoot();
        Build(root, "src/Hushword.Desktop/Hushword.Desktop.csproj");
        Build(root, "bench/Hushword.Desktop.BareWindow/Hushword.Desktop.BareWindow.csproj");
        string game = Path.Combine(root, "src/Hushword.Desktop/bin/Release/net10.0/Hushword.Desktop.dll");
        string bare = Path.Combine(root, "bench/Hushword.Desktop.BareWindow/bin/Release/net10.0/Hushword.Desktop.BareWindow.dll");
        // The bare window must stay first, since subjects[0] supplies the baseline below. Measure
        // replaces {data} with a new temporary directory for each run, so no run sees another's
        // preferences. With ShowsScene false, the first-frame time doubles as the scene time.
        var subjects = new[]
        {
            new Subject("bare MonoGame window", bare, [], ShowsScene: false),
            new Subject("Hushword, start scene", game, ["--size", "1280x720", "--data-dir", "{data}"]),
            new Subject("Hushword, DesktopCheck", game, ["--size", "1280x720", "--data-dir", "{data}", "--scene", "DesktopCheck"]),
        };

        using var xvfb = Xvfb.Start();
        Console.WriteLine($"Xvfb on {xvfb.Display}; {runs} start-ups each, interleaved; {idleSeconds} s idle each.");
        var startups = subjects.ToDictionary(s => s, _ => new List<double>());
        var scenes = subjects.ToDictionary(s => s, _ => new List<double>());
        // One unmeasured round first: the disk cache and the JIT's own files warm up for everyone alike.
        foreach (var s in subjects) Measure.StartUp(s, xvfb.Display);
        // Taking turns within a round spreads any drift in the machine's load over the subjects,
        // instead of putting it all on one.
        for (int r = 0; r < runs; r++)
        {
            foreach (var s in subjects)
            {
                var (first, scene) = Measure.StartUp(s, xvfb.Display);
                startups[s].Add(first);
                scenes[s].Add(scene);
            }
        }
        var idle = subjects.ToDictionary(s => s, s => Measure.Idle(s, xvfb.Display, idleSeconds));

        double bareStart = Median(startups[subjects[0]]);
        Console.WriteLine();
        Console.WriteLine("| program | start-up to first frame, median (min–max) | vs bare | to first frame showing the scene | vs bare | idle CPU, % of one core | peak memory (VmHWM) |");
        Console.WriteLine("| --- | --- | --- | --- | --- | --- | --- |");
        foreach (var s in subjects)
        {
            var times = startups[s];
            var (cpu, peakKb) = idle[s];
            Console.WriteLine(string.Create(Inv,
                $"| {s.Name} | {Median(times):F0} ms ({times.Min():F0}–{times.Max():F0}) | {Median(times) / bareStart:F2}x | {Median(scenes[s]):F0} ms | {Median(scenes[s]) / bareStart:F2}x | {cpu:F2} % | {peakKb / 1024.0:F0} MiB |"));
        }
        return 0;
    }

    /// <summary>
    /// Sorts a copy and takes the middle value, or the mean of the middle two: 3, 1, 2 gives 2, and
    /// 1, 2, 3, 4 gives 2.5. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        int n = sorted.Count;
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
