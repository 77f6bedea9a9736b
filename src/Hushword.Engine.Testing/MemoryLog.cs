/*
 * Appends each written line to one list, which tests read back or search.
 */
namespace Hushword.Engine;

/// <summary>A log that keeps its lines in memory, for tests.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    /// <summary>
    /// A live view, not a copy: later writes and Clear show through it.
    /// </summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(LogLevel level, string message)
    {
        // List.Add isn't thread-safe, so concurrent writers take turns.
        lock (lines) lines.Add((level, message));
    }

    public bool Contains(string fragment) =>
        lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => lines.Clear();
}
