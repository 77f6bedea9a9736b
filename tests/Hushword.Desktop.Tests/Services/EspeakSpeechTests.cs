/*
 * Tests speech through a separate program in two ways: with the installed espeak-ng, whose sound
 * goes into a WAV file that can be measured, and with a shell script that records what it was
 * given. Tests that need the real program skip themselves when it is not there. xUnit builds a new
 * instance of the class for each test, so each has its own temporary folder and log, and Dispose
 * deletes the folder. Speech goes on after Speak returns, so the tests poll for its end with
 * UrlOpenerTests.WaitFor before they read a result.
 */
using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Services;

/// <summary>Real espeak-ng, told to speak into a WAV file instead of the speakers.</summary>
public sealed class EspeakSpeechTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-speech-");
    private readonly MemoryLog log = new();

    private string Wav => Path.Combine(dir.FullName, "speech.wav");

    /// <summary>
    /// The -w option sends the sound to the file, so no sound device is needed. Each Speak writes
    /// to the same path, which lets a test see which text came last.
    /// </summary>
    private ProcessSpeech Speaker() => new(log, SpeechProgram.Espeak(before: ["-w", Wav]));

    [SkippableFact]
    public void A_text_is_spoken_in_the_voice_of_its_language()
    {
        using var speech = Speaker();
        Skip.IfNot(speech.IsAvailable, "espeak-ng is not installed");
        speech.Speak("hola, buenos días", "es");
        // The file is complete only when the speaker has finished, so measuring waits for that,
        // for at most 20 seconds.
        UrlOpenerTests.WaitFor(() => !speech.IsSpeaking, 20);
        var (seconds, peak) = WavFile.Measure(Wav);
        // A file with no samples measures 0 seconds and fails the lower bound. The peak is on the
        // 16-bit scale, so 1000 is about 3% of full scale (32767).
        Assert.InRange(seconds, 0.3, 5);
        Assert.True(peak > 1000, $"the speech was silent (peak {peak})");
    }

    [SkippableFact]
    public void A_second_text_cuts_the_first_off_and_stop_ends_it()
    {
        using var speech = Speaker();
        Skip.IfNot(speech.IsAvailable, "espeak-ng is not installed");
        // Forty repeats of ten words make 400 words, long enough to be still speaking when the
        // second text arrives.
        speech.Speak(string.Join(' ', Enumerable.Repeat("this sentence goes on and on for a long while", 40)), "en");
        Assert.True(speech.IsSpeaking);
        speech.Speak("hola", "es");
        UrlOpenerTests.WaitFor(() => !speech.IsSpeaking, 20);
        // Only the short word is in the file: the long text would have lasted minutes.
        Assert.InRange(WavFile.Measure(Wav).Seconds, 0.1, 3);

        speech.Speak(string.Join(' ', Enumerable.Repeat("and again a long text", 200)), "en");
        Assert.True(speech.IsSpeaking);
        speech.Stop();
        // There is no wait here: Stop must have ended the speech by the time it returns.
        Assert.False(speech.IsSpeaking);
    }

    [Fact]
    public void Without_espeak_speech_is_simply_off_and_the_log_says_so_once()
    {
        using var speech = new ProcessSpeech(log, SpeechProgram.Espeak("no-such-speaker-program"));
        Assert.False(speech.IsAvailable);
        speech.Speak("hello", "en");
        speech.Speak("hello again", "en");
        Assert.False(speech.IsSpeaking);
        // The availability check and both Speak calls have run by now, and together they may log
        // this only once. Assert.Single fails on no line as well as on two.
        Assert.Single(log.Lines, l => l.Message.Contains("Speech is off", StringComparison.Ordinal));
    }

    [SkippableTheory]
    [InlineData("es-ES", "es")]
    [InlineData("en-GB", "en-gb")]
    [InlineData("pt-PT", "pt")]
    public void A_stand_in_speaker_gets_the_voice_as_an_argument_and_the_text_on_its_input(string locale, string voice)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "needs a POSIX shell for the stand-in speaker");
        // Writes its arguments, then what came on its input, and renames when done so the record is whole.
        string record = Path.Combine(dir.FullName, "said.txt");
        string program = Path.Combine(dir.FullName, "fake-espeak");
        // The cat runs until its input is closed, so the record appears only if the speaker closes
        // the input after writing the text.
        File.WriteAllText(program, $"#!/bin/sh\n{{ for a in \"$@\"; do printf '%s\\n' \"$a\"; done; cat; }} > '{record}.part' && mv '{record}.part' '{record}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        using var speech = new ProcessSpeech(log, SpeechProgram.Espeak(program));

        // A text that looks like options and shell stays a text.
        string text = "-w /tmp/x --stdout $(touch " + dir.FullName + "/pwned)";
        speech.Speak(text, locale);
        UrlOpenerTests.WaitFor(() => File.Exists(record));

        // For es-ES the record is four lines: -v, es, --stdin and the text. The text is not among
        // the arguments, so the -w inside it can't act as an option.
        Assert.Equal(["-v", voice, "--stdin", text], File.ReadAllLines(record));
        Assert.False(File.Exists(Path.Combine(dir.FullName, "pwned")));
    }

    /// <summary>
    /// The rows cover game codes that differ from espeak's (gr to el, tu to tr), upper case, an
    /// empty code, which falls back to English, and regions, which are kept for fr-FR but dropped
    /// for de-DE.
    /// </summary>
    [Theory]
    [InlineData("gr", "el")]
    [InlineData("tu", "tr")]
    [InlineData("ES", "es")]
    [InlineData("pl", "pl")]
    [InlineData("", "en")]
    [InlineData("fr-FR", "fr-fr")]
    [InlineData("de-DE", "de")]
    public void The_game_language_codes_pick_espeak_voices(string code, string voice) =>
        Assert.Equal(voice, SpeechProgram.EspeakVoice(code));

    [SkippableFact]
    public void Every_interface_language_is_read_by_a_voice_espeak_ng_has()
    {
        using var speech = Speaker();
        Skip.IfNot(speech.IsAvailable, "espeak-ng is not installed");
        using var list = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("espeak-ng", ["--voices"]) { RedirectStandardOutput = true })!;
        // The first line is the table's heading. In the others the second column is the language
        // code, so field 1 is kept and shorter lines are dropped.
        var voices = list.StandardOutput.ReadToEnd().Split('\n').Skip(1)
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).Where(f => f.Length > 1).Select(f => f[1]).ToHashSet();
        // The output is read to its end before this wait: the other way round, a list that fills
        // the pipe would leave both processes waiting.
        list.WaitForExit();
        foreach (var language in Idioma.All)
        {
            // The language becomes a locale first and then a voice, so a mistake in either mapping
            // shows up here.
            string voice = SpeechProgram.EspeakVoice(TextToSpeechNorvo.VoiceLocale(language));
            Assert.True(voices.Contains(voice), $"{language} is read with '{voice}', which espeak-ng does not have");
            // Only English is read in English.
            Assert.Equal(language == Idioma.ENGLISH, voice.StartsWith("en", StringComparison.Ordinal));
        }
    }

    public void Dispose() => dir.Delete(true);
}
