using System.ComponentModel;
using System.Diagnostics;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// Speech through espeak-ng, one process per text. The text goes in on standard input and the
/// voice as a separate argument, so nothing is ever read by a shell and no text can pass for an
/// option; a new text or Stop ends the process that is speaking. Starting and ending processes
/// happens on a worker thread of its own, so a frame never waits for them. Without espeak-ng speech
/// is simply off, and the log says so once.
/// </summary>
internal sealed class EspeakSpeech : ISpeech, IDisposable
{
    private readonly string executable;
    private readonly IReadOnlyList<string> extraArguments;
    private readonly ILog log;
    private readonly object gate = new();
    private readonly Thread? worker;
    private (string Text, string Voice)? next;
    private bool stopRequested;
    private bool starting;
    private bool disposed;
    private Process? speaking;

    /// <param name="extraArguments">Arguments put before the voice, such as "-w file.wav" to speak into a file.</param>
    public EspeakSpeech(ILog log, string executable = "espeak-ng", IReadOnlyList<string>? extraArguments = null)
    {
        this.log = log;
        this.executable = executable;
        this.extraArguments = extraArguments ?? [];
        IsAvailable = FindOnPath(executable) != null;
        if (!IsAvailable)
        {
            log.Write(LogLevel.Info, $"Speech is off: {executable} was not found.");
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
            next = string.IsNullOrWhiteSpace(text) ? null : (text, VoiceFor(languageCode));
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
            (string Text, string Voice)? say;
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
            var started = Start(s.Text, s.Voice);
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

    private Process? Start(string text, string voice)
    {
        var start = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in extraArguments) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("-v");
        start.ArgumentList.Add(voice);
        start.ArgumentList.Add("--stdin");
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

    /// <summary>
    /// The espeak-ng voice for a voice locale ("es-ES", "en-GB") or one of the game's language codes
    /// (its decks say gr and tu).
    /// </summary>
    public static string VoiceFor(string? languageCode)
    {
        string code = (languageCode ?? "").Trim().ToLowerInvariant();
        return code switch
        {
            "" => "en",
            "gr" => "el",
            "tu" => "tr",
            "en" or "en-gb" => "en-gb",
            "fr-fr" => "fr-fr",
            // espeak-ng names most voices by the language alone: es, it, hu, de, pt (Portugal's).
            _ when code.Contains('-', StringComparison.Ordinal) => code[..code.IndexOf('-', StringComparison.Ordinal)],
            _ => code,
        };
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
