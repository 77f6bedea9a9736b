using System.Diagnostics;
using Hushword.Desktop.Services;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// A virtual screen of our own: starts <c>Xvfb :N</c> on the first free display number and stops it
/// afterwards. Without Xvfb the window tests are skipped, with the reason.
/// </summary>
public sealed class XvfbFixture : IDisposable
{
    public const int ScreenWidth = 1920;
    public const int ScreenHeight = 1200;

    private readonly Process? server;

    public XvfbFixture()
    {
        if (!OperatingSystem.IsLinux())
        {
            SkipReason = "the window tests run on Linux under Xvfb";
            return;
        }
        if (EspeakSpeech.FindOnPath("Xvfb") == null)
        {
            SkipReason = "Xvfb is not installed (Debian: apt-get install xvfb xauth xdotool)";
            return;
        }
        for (int n = 90; n < 190 && server == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{n}", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(arg);
            var process = Process.Start(start)!;
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(10);
            while (!process.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && DateTime.UtcNow < until) Thread.Sleep(20);
            if (process.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                // Another server took the number first, or this one failed: try the next.
                if (!process.HasExited) process.Kill();
                process.Dispose();
                continue;
            }
            server = process;
            Display = $":{n}";
        }
        if (server == null) SkipReason = "no free X display number for Xvfb";
    }

    /// <summary>The X display to open windows on, like ":93".</summary>
    public string? Display { get; }

    public string? SkipReason { get; }

    public void SkipIfUnavailable() => Skip.If(SkipReason != null, SkipReason);

    public void Dispose()
    {
        if (server == null) return;
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        finally
        {
            server.Dispose();
        }
    }
}

[CollectionDefinition(Name)]
public sealed class XvfbCollection : ICollectionFixture<XvfbFixture>
{
    public const string Name = "Xvfb";
}
