using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Services;

/// <summary>Real espeak-ng, told to speak into a WAV file instead of the speakers.</summary>
public sealed class EspeakSpeechTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-speech-");
    private readonly MemoryLog log = new();

    private string Wav => Path.Combine(dir.FullName, "speech.wav");

    private EspeakSpeech Speaker() => new(log, "espeak-ng", ["-w", Wav]);

    [SkippableFact]
    public void A_text_is_spoken_in_the_voice_of_its_language()
    {
        using var speech = Speaker();
        Skip.IfNot(speech.IsAvailable, "espeak-ng is not installed");
        speech.Speak("hola, buenos días", "es");
        UrlOpenerTests.WaitFor(() => !speech.IsSpeaking, 20);
        var (seconds, peak) = WavFile.Measure(Wav);
        Assert.InRange(seconds, 0.3, 5);
        Assert.True(peak > 1000, $"the speech was silent (peak {peak})");
    }

    [SkippableFact]
    public void A_second_text_cuts_the_first_off_and_stop_ends_it()
    {
        using var speech = Speaker();
        Skip.IfNot(speech.IsAvailable, "espeak-ng is not installed");
        speech.Speak(string.Join(' ', Enumerable.Repeat("this sentence goes on and on for a long while", 40)), "en");
        Assert.True(speech.IsSpeaking);
        speech.Speak("hola", "es");
        UrlOpenerTests.WaitFor(() => !speech.IsSpeaking, 20);
        // Only the short word is in the file: the long text would have lasted minutes.
        Assert.InRange(WavFile.Measure(Wav).Seconds, 0.1, 3);

        speech.Speak(string.Join(' ', Enumerable.Repeat("and again a long text", 200)), "en");
        Assert.True(speech.IsSpeaking);
        speech.Stop();
        Assert.False(speech.IsSpeaking);
    }

    [Fact]
    public void Without_espeak_speech_is_simply_off()
    {
        using var speech = new EspeakSpeech(log, "no-such-speaker-program");
        Assert.False(speech.IsAvailable);
        speech.Speak("hello", "en");
        Assert.False(speech.IsSpeaking);
    }

    [Theory]
    [InlineData("gr", "el")]
    [InlineData("tu", "tr")]
    [InlineData("ES", "es")]
    [InlineData("pl", "pl")]
    [InlineData("", "en")]
    public void The_game_language_codes_pick_espeak_voices(string code, string voice) =>
        Assert.Equal(voice, EspeakSpeech.VoiceFor(code));

    public void Dispose() => dir.Delete(true);
}
