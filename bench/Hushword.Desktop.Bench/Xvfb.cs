/*
 * Runs an Xvfb server for as long as the object lives. Start tries display numbers from 150 to 249
 * and returns once a server's socket exists; the caller passes Display to its child processes and
 * disposes the object to kill the server.
 */
using System.Diagnostics;

namespace Hushword.Desktop.Bench;

/// <summary>A virtual screen on the first free display number, stopped on dispose.</summary>
internal sealed class Xvfb : IDisposable
{
    private readonly Process process;

    private Xvfb(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    public string Display { get; }

    public static Xvfb Start()
    {
        for (int n = 150; n < 250; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1920x1200x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var p = Process.Start(start)!;
            // Standard error is redirected, so it has to be drained, or a full pipe could block
            // the server.
            p.BeginErrorReadLine();
            var until = DateTime.UtcNow.AddSeconds(10);
            while (!p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && DateTime.UtcNow < until) Thread.Sleep(20);
            // The wait ends on exit, socket or ten seconds. Only a live server with a socket
            // counts; otherwise the next number is tried.
            if (!p.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new Xvfb(p, $":{n}");
            if (!p.HasExited) p.Kill();
            p.Dispose();
        }
        throw new InvalidOperationException("Xvfb could not be started (Debian: apt-get install xvfb).");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
