using System.Globalization;
using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>One line per message with its level, to standard error and to a log file.</summary>
internal sealed class DesktopLog : ILog, IDisposable
{
    private readonly TextWriter console;
    private readonly StreamWriter? file;
    private readonly object gate = new();

    public DesktopLog(string? filePath, TextWriter console)
    {
        this.console = console;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // Shared read so a test or a player can follow the log while the game runs.
            var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"[Warning] Can't write the log file {filePath}: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = Format(DateTime.Now, level, message);
        lock (gate)
        {
            console.WriteLine(line);
            file?.WriteLine(line);
        }
    }

    /// <summary>A message as one line: line breaks inside it would split it, so they are folded.</summary>
    public static string Format(DateTime when, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{when:yyyy-MM-dd HH:mm:ss.fff} [{level}] ")
        + (message ?? "").ReplaceLineEndings(" | ");

    public void Dispose()
    {
        lock (gate) file?.Dispose();
    }
}
