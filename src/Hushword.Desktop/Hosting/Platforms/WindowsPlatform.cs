using System.Diagnostics;
using Hushword.Desktop.Services;

namespace Hushword.Desktop.Hosting.Platforms;

/// <summary>Windows: %APPDATA%, the Pictures known folder, the shell for links and the system's voices.</summary>
internal sealed class WindowsPlatform(Func<string, string?> environment) : DesktopPlatform(environment)
{
    /// <summary>The variable that tells the speaking script which language's voice to take.</summary>
    public const string VoiceVariable = "HUSHWORD_VOICE";

    // The text comes on the standard input and the language in a variable: neither is ever part of
    // the command. A system without a voice for the language speaks in its default one.
    private const string SpeakScript =
        "Add-Type -AssemblyName System.Speech;"
        + "$s = New-Object System.Speech.Synthesis.SpeechSynthesizer;"
        + "$v = $s.GetInstalledVoices() | Where-Object { $_.Enabled -and $_.VoiceInfo.Culture.TwoLetterISOLanguageName -eq $env:" + VoiceVariable + " } | Select-Object -First 1;"
        + "if ($v) { $s.SelectVoice($v.VoiceInfo.Name) };"
        + "[Console]::InputEncoding = [Text.Encoding]::UTF8;"
        + "$s.Speak([Console]::In.ReadToEnd())";

    public override string? DataFolder() =>
        Path.Combine(Absolute("APPDATA") ?? System.Environment.GetFolderPath(System.Environment.SpecialFolder.ApplicationData), Hosting.DataFolder.ProductFolderName);

    public override string? PicturesFolder(Engine.ILog? log = null)
    {
        // The known folder follows a Pictures folder the player moved; the profile's own is the fallback.
        string known = System.Environment.GetFolderPath(System.Environment.SpecialFolder.MyPictures);
        if (Path.IsPathRooted(known)) return known;
        return (Absolute("USERPROFILE") ?? Home()) is { } profile ? Path.Combine(profile, "Pictures") : null;
    }

    // The shell opens the address with the default browser or mail program; only checked addresses get here.
    public override ProcessStartInfo OpenUrl(string url) => new(url) { UseShellExecute = true };

    public override SpeechProgram Speech()
    {
        string system = Absolute("SystemRoot") ?? System.Environment.GetFolderPath(System.Environment.SpecialFolder.Windows);
        string powershell = Path.Combine(system, "System32", "WindowsPowerShell", "v1.0", "powershell.exe");
        return new SpeechProgram(
            powershell,
            static _ => ["-NoProfile", "-NonInteractive", "-Command", SpeakScript],
            static language => [new(VoiceVariable, TwoLetter(language))]);
    }

    private static string TwoLetter(string? code)
    {
        string voice = SpeechProgram.EspeakVoice(code);
        int dash = voice.IndexOf('-', StringComparison.Ordinal);
        return dash < 0 ? voice : voice[..dash];
    }
}
