using System.Diagnostics;
using System.Globalization;
using Hushword.Engine;

namespace Hushword.Desktop.Bench;

/// <summary>Starting a subject under the virtual screen, driving it with keys and reading its figures from /proc.</summary>
internal static class Measure
{
    private const string FirstFrame = "First frame presented";
    private const string FirstSceneFrame = "First scene frame presented";

    /// <summary>Long enough for a window to drop to its idle rate after the last change.</summary>
    private const int SettleMs = 3000;

    /// <summary>
    /// Milliseconds from starting the process to its first presented frame, seen from outside, and
    /// to the first frame that shows the scene (the same frame for a window that only clears).
    /// </summary>
    public static (double FirstFrame, double SceneFrame) StartUp(Subject subject, string display)
    {
        using var run = Run.Start(subject, display, []);
        double first = run.WaitForFirstFrame();
        double scene = subject.ShowsScene ? run.WaitForSceneFrame() : first;
        return (first, scene);
    }

    /// <summary>
    /// CPU over <paramref name="seconds"/> on one screen once it has settled (reached by its keys
    /// first), the peak resident memory, and the median of the frame-stats lines logged meanwhile.
    /// </summary>
    public static Sample OnScreen(Subject subject, Screen screen, string display, int seconds)
    {
        using var run = Run.Start(subject, display, screen.Args);
        run.WaitForFirstFrame();
        if (subject.ShowsScene) run.WaitForSceneFrame();
        var latencies = new List<(double InGame, double EndToEnd)>();
        foreach (var step in subject.ShowsScene ? screen.Steps : [])
        {
            // A timed press waits long enough for the window to be at rest (idle after a second without change).
            Thread.Sleep(step.Timed ? 2000 : 400);
            int before = step.Line == null ? 0 : run.Count(step.Line);
            int shown = run.Count(KeyShown);
            var pressed = DateTime.Now;
            run.Key(step.Key);
            if (step.Line != null) run.WaitForLine(step.Line, before + 1);
            if (step.Timed)
            {
                run.WaitForLine(KeyShown, shown + 1);
                string line = run.Lines.Where(l => l.Contains(KeyShown, StringComparison.Ordinal)).Skip(shown).First();
                latencies.Add(Latency(line, pressed));
            }
        }
        Thread.Sleep(SettleMs);
        int statsBefore = run.Count(StatsPrefix);
        long cpuBefore = run.CpuTicks();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(seconds * 1000);
        long cpuAfter = run.CpuTicks();
        double elapsed = clock.Elapsed.TotalSeconds;
        long peak = run.PeakKb();
        var stats = run.Lines.Where(l => l.Contains(StatsPrefix, StringComparison.Ordinal)).Skip(statsBefore).Select(FrameLine.Parse).OfType<FrameLine>().ToList();
        return new Sample((cpuAfter - cpuBefore) / TicksPerSecond / elapsed * 100.0, peak, stats, latencies);
    }

    private const string StatsPrefix = "Frame stats: ";
    private const string KeyShown = "Key press shown ";

    /// <summary>
    /// From a "Key press shown N ms after the window got it" line: N, and the time from just before
    /// the key was sent to the line's own timestamp (the frame was presented just before it was logged).
    /// </summary>
    private static (double InGame, double EndToEnd) Latency(string line, DateTime pressed)
    {
        var inv = CultureInfo.InvariantCulture;
        var at = DateTime.ParseExact(line[..23], "yyyy-MM-dd HH:mm:ss.fff", inv);
        string after = line[(line.IndexOf(KeyShown, StringComparison.Ordinal) + KeyShown.Length)..];
        double inGame = double.Parse(after.Split(' ')[0], NumberStyles.Float, inv);
        return (inGame, (at - pressed).TotalMilliseconds);
    }

    /// <summary>USER_HZ: the unit of /proc/PID/stat's CPU times, 100 on Linux.</summary>
    private const double TicksPerSecond = 100.0;

    private sealed class Run : IDisposable
    {
        private readonly Process process;
        private readonly TaskCompletionSource<double> firstFrame = new();
        private readonly TaskCompletionSource<double> sceneFrame = new();
        private readonly List<string> lines = [];
        private readonly string dataDir;
        private readonly string display;
        private string? window;

        private Run(Process process, string dataDir, string display)
        {
            this.process = process;
            this.dataDir = dataDir;
            this.display = display;
        }

        public static Run Start(Subject subject, string display, IEnumerable<string> extraArgs)
        {
            string dataDir = Directory.CreateTempSubdirectory("hushword-bench-").FullName;
            ReturningPlayer(dataDir);
            var start = new ProcessStartInfo(subject.IsDll ? Program.Dotnet : subject.File) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            if (subject.IsDll) start.ArgumentList.Add(subject.File);
            foreach (var a in subject.Args.Concat(subject.ShowsScene ? extraArgs : [])) start.ArgumentList.Add(a.Replace("{data}", dataDir, StringComparison.Ordinal));
            start.Environment["DISPLAY"] = display;
            var clock = Stopwatch.StartNew();
            var process = Process.Start(start)!;
            var run = new Run(process, dataDir, display);
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                lock (run.lines) run.lines.Add(e.Data);
                if (e.Data.Contains(FirstFrame, StringComparison.Ordinal)) run.firstFrame.TrySetResult(clock.Elapsed.TotalMilliseconds);
                if (e.Data.Contains(FirstSceneFrame, StringComparison.Ordinal)) run.sceneFrame.TrySetResult(clock.Elapsed.TotalMilliseconds);
            };
            process.OutputDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            return run;
        }

        /// <summary>A player who signed in before, with English chosen and the first and the day's coins given: no dialog or toast opens on its own.</summary>
        private static void ReturningPlayer(string dataDir)
        {
            new LocalGameServices(Path.Combine(dataDir, "profile.json"), new MemoryLogSink(), static () => DateTimeOffset.UnixEpoch)
                .Authenticate(static (_, answer) => answer("Sam"), static _ => { });
            var prefs = new PreferenceStore(Path.Combine(dataDir, "preferences.json"), new MemoryLogSink());
            prefs.SetInt(Keys.FirstTimeCoins, 1);
            prefs.SetString(Keys.Idioma, "en");
            // Today's coins taken: the main screen at rest, not the daily coins flying in.
            prefs.SetString(Keys.DailyCoins, DateTime.Now.Date.Ticks.ToString(CultureInfo.InvariantCulture));
            prefs.Save();
        }

        public string[] Lines
        {
            get
            {
                lock (lines) return [.. lines];
            }
        }

        public int Count(string fragment) => Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

        public void WaitForLine(string fragment, int times)
        {
            var until = DateTime.UtcNow.AddSeconds(30);
            while (Count(fragment) < times)
            {
                if (process.HasExited || DateTime.UtcNow > until) throw new TimeoutException($"No '{fragment}' in the log:\n{string.Join('\n', Lines.TakeLast(20))}");
                Thread.Sleep(20);
            }
        }

        /// <summary>A key press from outside, with the pointer resting over the window so the keyboard goes to it.</summary>
        public void Key(string key)
        {
            window ??= XDo("search", "--sync", "--name", "^Hushword$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();
            XDo("mousemove", "--window", window, "5", "5");
            XDo("keydown", key);
            Thread.Sleep(60);
            XDo("keyup", key);
        }

        private string XDo(params string[] args)
        {
            var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            start.Environment["DISPLAY"] = display;
            using var p = Process.Start(start)!;
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(20_000)) p.Kill();
            return output;
        }

        public double WaitForFirstFrame()
        {
            if (!firstFrame.Task.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("No first frame within 30 s.");
            return firstFrame.Task.Result;
        }

        public double WaitForSceneFrame()
        {
            if (!sceneFrame.Task.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("No scene frame within 30 s.");
            return sceneFrame.Task.Result;
        }

        public long CpuTicks()
        {
            // Fields after the command name, which sits in parentheses: utime is the 14th field, stime the 15th.
            string stat = File.ReadAllText($"/proc/{process.Id}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }

        public long PeakKb()
        {
            foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                }
            }
            return 0;
        }

        public void Dispose()
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
            process.Dispose();
            try
            {
                Directory.Delete(dataDir, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Log lines of the helpers that set up a data folder go nowhere.</summary>
    private sealed class MemoryLogSink : ILog
    {
        public void Write(LogLevel level, string message)
        {
        }
    }
}

/// <summary>One measured stretch on a screen.</summary>
internal sealed record Sample(double CpuPercent, long PeakKb, List<FrameLine> Frames, List<(double InGame, double EndToEnd)> Latencies);

/// <summary>One "Frame stats" line of the game's log.</summary>
internal sealed record FrameLine(double Stepped, double Painted, long ThreadBytes, long AllBytes)
{
    public static FrameLine? Parse(string line)
    {
        // "... 60.0 stepped/s, 4.0 painted/s, 0 B/frame on the game thread, 12 B/frame in all, 0 gen0 collections."
        var parts = line[(line.IndexOf("Frame stats: ", StringComparison.Ordinal) + "Frame stats: ".Length)..].Split(", ");
        if (parts.Length < 4) return null;
        static string First(string s) => s.Split(' ')[0];
        var inv = CultureInfo.InvariantCulture;
        return double.TryParse(First(parts[0]), NumberStyles.Float, inv, out double s)
            && double.TryParse(First(parts[1]), NumberStyles.Float, inv, out double p)
            && long.TryParse(First(parts[2]), NumberStyles.Integer, inv, out long t)
            && long.TryParse(First(parts[3]), NumberStyles.Integer, inv, out long a)
            ? new FrameLine(s, p, t, a)
            : null;
    }
}
