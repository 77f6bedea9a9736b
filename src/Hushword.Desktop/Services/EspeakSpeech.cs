using System.ComponentModel;
using System.Diagnostics;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// Speech through espeak-ng, one process per text. The text goes in on standard input and the
/// voice as a separate argument, so nothing is ever read by a shell; a new text or Stop ends the
/// process that is speaking. Without espeak-ng speech is simply off.
/// </summary>
internal sealed class EspeakSpeech : ISpeech, IDisposable
{
    private readonly string executable;
    private readonly IReadOnlyList<string> extraArguments;
    private readonly ILog log;
    private Process? speaking;

    /// <param name="extraArguments">Arguments put before the voice, such as "-w file.wav" to speak into a file.</param>
    public EspeakSpeech(ILog log, string executable = "espeak-ng", IReadOnlyList<string>? extraArguments = null)
    {
        this.log = log;
        this.executable = executable;
        this.extraArguments = extraArguments ?? [];
        IsAvailable = FindOnPath(executable) != null;
    }

    public bool IsAvailable { get; }

    public bool IsSpeaking => speaking is { } p && !HasExited(p);

    public void Speak(string text, string languageCode)
    {
        Stop();
        if (!IsAvailable || string.IsNullOrWhiteSpace(text)) return;
        var start = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in extraArguments) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("-v");
        start.ArgumentList.Add(VoiceFor(languageCode));
        start.ArgumentList.Add("--stdin");
        try
        {
            var process = Process.Start(start);
            if (process == null) return;
            // Output isn't used, but it is drained so a full pipe never stalls the speaker.
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            process.StandardInput.Write(text);
            process.StandardInput.Close();
            speaking = process;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Write(LogLevel.Warning, $"Speech failed: {e.Message}");
        }
    }

    public void Stop()
    {
        var process = speaking;
        speaking = null;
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

    /// <summary>The espeak-ng voice for one of the game's language codes (its decks say gr and tu).</summary>
    public static string VoiceFor(string? languageCode)
    {
        string code = (languageCode ?? "").Trim().ToLowerInvariant();
        return code switch
        {
            "" => "en",
            "gr" => "el",
            "tu" => "tr",
            "en" => "en-gb",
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

    public void Dispose() => Stop();
}
