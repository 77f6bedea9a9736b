using System.Diagnostics;
using System.Globalization;

namespace Hushword.Desktop.Bench;

/// <summary>Starting a subject under the virtual screen and reading its figures from /proc.</summary>
internal static class Measure
{
    private const string FirstFrame = "First frame presented";
    private const string FirstSceneFrame = "First scene frame presented";

    /// <summary>
    /// Milliseconds from starting the process to its first presented frame, seen from outside, and
    /// to the first frame that shows the scene (the same frame for a window that only clears).
    /// </summary>
    public static (double FirstFrame, double SceneFrame) StartUp(Subject subject, string display)
    {
        using var run = Run.Start(subject, display);
        double first = run.WaitForFirstFrame();
        double scene = subject.ShowsScene ? run.WaitForSceneFrame() : first;
        run.Stop();
        return (first, scene);
    }

    /// <summary>CPU over <paramref name="seconds"/> once the window has settled, and the peak resident memory.</summary>
    public static (double CpuPercent, long PeakKb) Idle(Subject subject, string display, int seconds)
    {
        using var run = Run.Start(subject, display);
        run.WaitForFirstFrame();
        // Long enough for the game to drop to its idle rate.
        Thread.Sleep(3000);
        long before = run.CpuTicks();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(seconds * 1000);
        long after = run.CpuTicks();
        double elapsed = clock.Elapsed.TotalSeconds;
        long peak = run.PeakKb();
        run.Stop();
        return ((after - before) / TicksPerSecond / elapsed * 100.0, peak);
    }

    /// <summary>USER_HZ: the unit of /proc/PID/stat's CPU times, 100 on Linux.</summary>
    private const double TicksPerSecond = 100.0;

    private sealed class Run : IDisposable
    {
        private readonly Process process;
        private readonly TaskCompletionSource<double> firstFrame = new();
        private readonly TaskCompletionSource<double> sceneFrame = new();
        private readonly string dataDir;

        private Run(Process process, string dataDir)
        {
            this.process = process;
            this.dataDir = dataDir;
        }

        public static Run Start(Subject subject, string display)
        {
            string dataDir = Directory.CreateTempSubdirectory("hushword-bench-").FullName;
            var start = new ProcessStartInfo(Program.Dotnet) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            start.ArgumentList.Add(subject.Dll);
            foreach (var a in subject.Args) start.ArgumentList.Add(a.Replace("{data}", dataDir, StringComparison.Ordinal));
            start.Environment["DISPLAY"] = display;
            var clock = Stopwatch.StartNew();
            var process = Process.Start(start)!;
            var run = new Run(process, dataDir);
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data == null) return;
                if (e.Data.Contains(FirstFrame, StringComparison.Ordinal)) run.firstFrame.TrySetResult(clock.Elapsed.TotalMilliseconds);
                if (e.Data.Contains(FirstSceneFrame, StringComparison.Ordinal)) run.sceneFrame.TrySetResult(clock.Elapsed.TotalMilliseconds);
            };
            process.OutputDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            return run;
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

        public void Stop()
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }

        public void Dispose()
        {
            Stop();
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
}
