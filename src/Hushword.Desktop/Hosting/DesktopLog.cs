using System.Globalization;
using System.Text;
using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// One line per message with its level, to standard error and to a capped log file. Writing never
/// throws: the game must not die because the disk is full or the terminal went away, and whoever
/// catches an error logs it through this same writer. A line a target refuses is dropped and counted,
/// and the count is written there once it takes lines again (or to the other target at exit).
/// </summary>
internal sealed class DesktopLog : ILog, IDisposable
{
    private readonly TextWriter console;
    private readonly LogFile? file;
    private readonly object gate = new();
    private Dropped consoleDropped;
    private Dropped fileDropped;
    private bool disposed;

    public DesktopLog(string? filePath, TextWriter console)
        : this(console, filePath == null ? null : new LogFile(filePath))
    {
    }

    public DesktopLog(TextWriter console, LogFile? file)
    {
        ArgumentNullException.ThrowIfNull(console);
        this.console = console;
        this.file = file;
    }

    /// <summary>Lines lost so far on the console and in the file, not yet reported.</summary>
    public (int Console, int File) DroppedLines
    {
        get
        {
            lock (gate) return (consoleDropped.Count, fileDropped.Count);
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = Format(DateTime.Now, level, message);
        lock (gate)
        {
            if (disposed) return;
            ToConsole(line);
            ToFile(line);
        }
    }

    /// <summary>A message as one safe line (see <see cref="LogText.Escape"/>).</summary>
    public static string Format(DateTime when, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{when:yyyy-MM-dd HH:mm:ss.fff} [{level}] ") + LogText.Escape(message);

    private void ToConsole(string line)
    {
        if (consoleDropped.Count > 0 && !TryConsole(DroppedNote(consoleDropped, "standard error"))) return;
        consoleDropped = default;
        TryConsole(line);
    }

    private bool TryConsole(string line)
    {
        try
        {
            console.WriteLine(line);
            return true;
        }
        catch (Exception e) when (LogFile.IsFileError(e))
        {
            consoleDropped = consoleDropped.Add(e.Message);
            return false;
        }
    }

    private void ToFile(string line)
    {
        if (file == null) return;
        if (fileDropped.Count > 0 && !TryFile(DroppedNote(fileDropped, "the log file"))) return;
        fileDropped = default;
        TryFile(line);
    }

    private bool TryFile(string line)
    {
        if (file!.TryAppend(Encoding.UTF8.GetBytes(line + "\n"), out string? error)) return true;
        fileDropped = fileDropped.Add(error);
        return false;
    }

    private static string DroppedNote(Dropped dropped, string where) =>
        Format(DateTime.Now, LogLevel.Warning, string.Create(CultureInfo.InvariantCulture,
            $"{dropped.Count} log line{(dropped.Count == 1 ? "" : "s")} could not be written to {where} ({dropped.Reason})."));

    /// <summary>Says at exit how many lines were lost where they are still missing, then closes the file.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            if (fileDropped.Count > 0) TryConsole(DroppedNote(fileDropped, "the log file"));
            if (consoleDropped.Count > 0 && file != null) file.TryAppend(Encoding.UTF8.GetBytes(DroppedNote(consoleDropped, "standard error") + "\n"), out _);
            disposed = true;
            file?.Dispose();
        }
    }

    /// <summary>How many lines a target refused since it last took one, and the first reason.</summary>
    private readonly record struct Dropped(int Count, string? Reason)
    {
        public Dropped Add(string? reason) => new(Count + 1, Reason ?? reason);
    }
}
