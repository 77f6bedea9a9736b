/*
 * Starts an Xvfb server and owns its process until Dispose kills it. Start returns only once the
 * server has reported a display, so Display can go straight into a child's DISPLAY variable.
 */
using System.Diagnostics;

namespace Hushword.Desktop.Bench;

/// <summary>A virtual screen on a display number Xvfb picks itself (-displayfd), stopped on dispose.</summary>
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
        // Xvfb writes the display it took to the descriptor it is given; standard output is one.
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1200x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        Process p;
        try
        {
            p = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException("Xvfb could not be started (Debian: apt-get install xvfb).", e);
        }
        // Standard error is redirected, so it has to be drained: a full pipe would block the
        // server.
        p.BeginErrorReadLine();
        var line = p.StandardOutput.ReadLineAsync();
        // A closed output gives null and counts as a failure, just like ten seconds without a
        // line. A reported 99 becomes ":99" below.
        if (!line.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(line.Result))
        {
            if (!p.HasExited) p.Kill();
            p.Dispose();
            throw new InvalidOperationException("Xvfb did not report its display.");
        }
        return new Xvfb(p, ":" + line.Result.Trim());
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
