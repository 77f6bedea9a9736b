namespace Hushword.Desktop.Services;

/// <summary>
/// A program that speaks the text on its standard input: its path or name, its arguments for a
/// language's voice, and the variables it is started with.
/// </summary>
/// <param name="Arguments">The arguments for a game language code or voice locale.</param>
/// <param name="Variables">Environment variables for that language.</param>
internal sealed record SpeechProgram(
    string Executable,
    Func<string?, IReadOnlyList<string>> Arguments,
    Func<string?, IReadOnlyList<KeyValuePair<string, string>>> Variables)
{
    /// <summary>espeak-ng, with <paramref name="before"/> (such as "-w file.wav", to speak into a file) ahead of the voice.</summary>
    public static SpeechProgram Espeak(string executable = "espeak-ng", IReadOnlyList<string>? before = null) =>
        new(executable, language => [.. before ?? [], "-v", EspeakVoice(language), "--stdin"], static _ => []);

    /// <summary>
    /// The espeak-ng voice for a voice locale ("es-ES", "en-GB") or one of the game's language codes
    /// (its decks say gr and tu).
    /// </summary>
    public static string EspeakVoice(string? languageCode)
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
}
