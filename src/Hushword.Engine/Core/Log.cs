namespace Hushword.Engine;

public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The platform log: one line per message with its level.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}
