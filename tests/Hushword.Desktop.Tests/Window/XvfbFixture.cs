using System.Diagnostics;
using System.Globalization;
using Hushword.Desktop.Services;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// A virtual screen of our own: starts Xvfb on a display number it picks itself and stops it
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
        if (ProcessSpeech.FindOnPath("Xvfb") == null)
        {
            SkipReason = "Xvfb is not installed (Debian: apt-get install xvfb xauth xdotool)";
            return;
        }
        // Xvfb picks a free display itself and writes its number to standard output once it accepts
        // connections: a number chosen here could be taken by another program between the look and the start.
        var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        var errors = new List<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errors) errors.Add(e.Data);
        };
        process.BeginErrorReadLine();
        var ready = process.StandardOutput.ReadLineAsync();
        if (ready.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(ready.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            server = process;
            Display = ":" + number.ToString(CultureInfo.InvariantCulture);
            return;
        }
        if (!process.HasExited) process.Kill();
        process.Dispose();
        lock (errors) SkipReason = "Xvfb did not start: " + string.Join(" | ", errors.TakeLast(5));
    }

    /// <summary>The X display to open windows on, like ":93".</summary>
    public string? Display { get; }

    public string? SkipReason { get; }

    public void SkipIfUnavailable() => Skip.If(SkipReason != null, SkipReason);

    /// <summary>Skips unless a player can be put at a window: the screen, xdotool for the hands, import for the eyes.</summary>
    public void SkipUnlessPlayable()
    {
        SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");
    }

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
