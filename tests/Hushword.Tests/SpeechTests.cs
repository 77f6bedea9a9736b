namespace Hushword.Tests;

public class SpeechTests
{
    [Fact]
    public void With_the_switch_absent_nothing_is_spoken_and_reading_only_silences()
    {
        var host = TestGame.Start();
        var speech = TextToSpeechNorvo.instance;
        host.Device.Speech.Speak("already talking", "en-GB");
        Assert.False(TextToSpeechNorvo.isSound());
        speech.read("hello");
        speech.readTraduccion("OK");
        Assert.Equal([("already talking", "en-GB")], host.Device.Speech.Spoken);
        Assert.False(host.Device.Speech.IsSpeaking);
    }

    [Theory]
    [InlineData("ca", "es-ES")]
    [InlineData("es", "es-ES")]
    [InlineData("pl", "en-GB")]
    [InlineData("en", "en-GB")]
    [InlineData("gr", "en-GB")]
    [InlineData("pt", "pt-PT")]
    [InlineData("hu", "hu-HU")]
    [InlineData("fr", "fr-FR")]
    [InlineData("it", "it-IT")]
    [InlineData("de", "de-DE")]
    public void The_interface_language_picks_the_voice(string language, string locale)
    {
        var host = TestGame.Start(language);
        TextToSpeechNorvo.saveSound(true);
        TextToSpeechNorvo.instance.read("uno");
        Assert.Equal([("uno", locale)], host.Device.Speech.Spoken);
    }

    [Fact]
    public void The_voice_follows_a_change_of_language_and_a_missing_tag_is_read_as_the_tag()
    {
        var host = TestGame.Start("en");
        TextToSpeechNorvo.saveSound(true);
        var speech = TextToSpeechNorvo.instance;
        speech.readTraduccion("OK");
        Idioma.changeLanguageStatic("it");
        speech.readTraduccion("no_such_tag_here");
        Assert.Equal([(Idioma.getText("OK"), "en-GB"), ("no_such_tag_here", "it-IT")], host.Device.Speech.Spoken);
        Assert.Equal(1, host.Prefs.GetInt(Keys.Sonido, 0));
    }

    [Fact]
    public void The_switch_turned_off_silences_the_next_read_and_disabling_stops_the_voice()
    {
        var host = TestGame.Start();
        TextToSpeechNorvo.saveSound(true);
        var speech = TextToSpeechNorvo.instance;
        speech.read("a long story");
        Assert.True(host.Device.Speech.IsSpeaking);
        speech.GameObject.SetActive(false);
        Assert.False(host.Device.Speech.IsSpeaking);
        speech.GameObject.SetActive(true);
        speech.read("again");
        TextToSpeechNorvo.saveSound(false);
        speech.read("not this");
        Assert.False(host.Device.Speech.IsSpeaking);
        Assert.DoesNotContain(host.Device.Speech.Spoken, s => s.Text == "not this");
    }
}
