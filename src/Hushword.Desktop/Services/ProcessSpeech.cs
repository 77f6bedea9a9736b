using System.ComponentModel;
using System.Diagnostics;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// Speech through the system's speaking program (<see cref="SpeechProgram"/>: espeak-ng, say, the
/// Windows voices), one process per text. The text goes in on standard input and the voice as
/// separate arguments, so nothing is ever read by a shell and no text can pass for an option; a new
/// text or Stop ends the process that is speaking. Starting and ending processes happens on a
/// worker thread of its own, so a frame never waits for them. Without the program speech is simply
/// off, and the log says so once.
/// </summary>
internal sealed class ProcessSpeech : ISpeech, IDisposable
{
    private readonly SpeechProgram program;
    private readonly ILog log;
    private readonly object gate = new();
    private readonly Thread? worker;
    private (string Text, string Language)? next;
    private bool stopRequested;
    private bool starting;
    private bool disposed;
    private Process? speaking;

    public ProcessSpeech(ILog log, SpeechProgram program)
    {
        this.log = log;
        this.program = program;
        IsAvailable = FindOnPath(program.Executable) != null;
        if (!IsAvailable)
        {
            log.Write(LogLevel.Info, $"Speech is off: {program.Executable} was not found.");
            return;
        }
        worker = new Thread(Work) { IsBackground = true, Name = "Speech" };
        worker.Start();
    }

    public bool IsAvailable { get; }

    /// <summary>True from the moment a text is handed over until its process ends or is stopped.</summary>
    public bool IsSpeaking
    {
        get
        {
            lock (gate)
            {
                if (stopRequested && next == null) return false;
                return next != null || starting || (speaking is { } p && !HasExited(p));
            }
        }
    }

    public void Speak(string text, string languageCode)
    {
        if (!IsAvailable) return;
        lock (gate)
        {
            if (disposed) return;
            stopRequested = true;
            next = string.IsNullOrWhiteSpace(text) ? null : (text, languageCode);
            Monitor.Pulse(gate);
        }
    }

    public void Stop()
    {
        if (!IsAvailable) return;
        lock (gate)
        {
            stopRequested = true;
            next = null;
            Monitor.Pulse(gate);
        }
    }

    private void Work()
    {
        while (true)
        {
            (string Text, string Language)? say;
            Process? old;
            lock (gate)
            {
                while (!stopRequested && !disposed) Monitor.Wait(gate);
                if (disposed) return;
                stopRequested = false;
                say = next;
                next = null;
                starting = say != null;
                old = speaking;
                speaking = null;
            }
            End(old);
            if (say is not { } s) continue;
            var started = Start(s.Text, s.Language);
            lock (gate)
            {
                starting = false;
                // Stopped or replaced while it was starting: it goes at once.
                if (stopRequested || disposed) old = started;
                else
                {
                    speaking = started;
                    old = null;
                }
            }
            End(old);
        }
    }

    private Process? Start(string text, string language)
    {
        var start = new ProcessStartInfo(program.Executable)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        };
        foreach (var arg in program.Arguments(language)) start.ArgumentList.Add(arg);
        foreach (var (name, value) in program.Variables(language)) start.Environment[name] = value;
        try
        {
            var process = Process.Start(start);
            if (process == null) return null;
            // Output isn't used, but it is drained so a full pipe never stalls the speaker.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.StandardInput.Write(text);
            process.StandardInput.Close();
            return process;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Write(LogLevel.Warning, $"Speech failed: {e.Message}");
            return null;
        }
    }

    private static void End(Process? process)
    {
        if (process == null) return;
        try
        {
            if (!HasExited(process))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(2000);
            }
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
        }
        finally
        {
            process.Dispose();
        }
    }

    private static bool HasExited(Process p)
    {
        try
        {
            return p.HasExited;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    internal static string? FindOnPath(string executable)
    {
        if (Path.IsPathRooted(executable)) return File.Exists(executable) ? executable : null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, executable);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        Process? old;
        lock (gate)
        {
            disposed = true;
            next = null;
            Monitor.Pulse(gate);
        }
        worker?.Join(3000);
        lock (gate)
        {
            old = speaking;
            speaking = null;
        }
        End(old);
    }
}
