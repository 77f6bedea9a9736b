/*
 * Checks when the game hands text to the speech device and in which voice. The first class calls
 * TextToSpeechNorvo directly, and the second plays a round and opens the rules screen to hear what
 * they say. The fake device keeps a list of every text spoken with its locale, plus a flag for
 * whether it is still speaking. Speech is off until saveSound(true) is called, so tests that
 * expect a voice call it first.
 */
namespace Hushword.Tests;

public class SpeechTests
{
    [Fact]
    public void With_the_switch_absent_nothing_is_spoken_and_reading_only_silences()
    {
        var host = TestGame.Start();
        var speech = TextToSpeechNorvo.instance;
        // Sent straight to the device, past the switch, so that there is a voice for the reads
        // below to cut off.
        host.Device.Speech.Speak("already talking", "en-GB");
        Assert.False(TextToSpeechNorvo.isSound());
        speech.read("hello");
        speech.readTraduccion("OK");
        Assert.Equal([("already talking", "en-GB")], host.Device.Speech.Spoken);
        Assert.False(host.Device.Speech.IsSpeaking);
    }

    /// <summary>
    /// The locale can't be built from the game's language code, since several codes differ from the
    /// locale's own: ch gives cs-CZ, cr gives hr-HR, gr gives el-GR and tu gives tr-TR.
    /// </summary>
    [Theory]
    [InlineData("es", "es-ES")]
    [InlineData("ca", "ca-ES")]
    [InlineData("en", "en-GB")]
    [InlineData("fr", "fr-FR")]
    [InlineData("pt", "pt-PT")]
    [InlineData("it", "it-IT")]
    [InlineData("de", "de-DE")]
    [InlineData("hu", "hu-HU")]
    [InlineData("ru", "ru-RU")]
    [InlineData("nl", "nl-NL")]
    [InlineData("ch", "cs-CZ")]
    [InlineData("cr", "hr-HR")]
    [InlineData("gr", "el-GR")]
    [InlineData("pl", "pl-PL")]
    [InlineData("tu", "tr-TR")]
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
        // The same instance is used before and after the change, so the voice has to be chosen at
        // each read and not once at the start.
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
        // "again" is still being spoken at this point. The next read must stop it and must not
        // reach the device itself.
        TextToSpeechNorvo.saveSound(false);
        speech.read("not this");
        Assert.False(host.Device.Speech.IsSpeaking);
        Assert.DoesNotContain(host.Device.Speech.Spoken, s => s.Text == "not this");
    }
}

public class SpokenRoundTests
{
    [Fact]
    public void With_speech_on_the_round_says_whose_turn_it_is_and_that_time_ran_out()
    {
        var flow = new GameFlow();
        // Has to come before ToRound, because the first team is announced on the way into the
        // round.
        TextToSpeechNorvo.saveSound(true);
        flow.ToRound(timeStep: 1).BeginTurn().TimeOut();
        var said = flow.Host.Device.Speech.Spoken.Select(s => s.Text).ToList();
        Assert.Equal(["Next up Team 1", "Time’s up! Next up Team 2"], said);
    }

    [Fact]
    public void With_speech_off_the_round_stays_silent()
    {
        var flow = new GameFlow();
        flow.ToRound(timeStep: 1).BeginTurn().TimeOut();
        Assert.Empty(flow.Host.Device.Speech.Spoken);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    // Switched on in an earlier run, but this computer has no speech engine.
    [InlineData(true, false, false)]
    public void The_rules_screen_offers_reading_the_rules_aloud_only_with_speech_on_and_an_engine(bool on, bool engine, bool shown)
    {
        var host = TestGame.Start();
        // The engine and the switch are both set before the scene loads, as the button is looked
        // for after its first frame.
        host.Device.Speech.IsAvailable = engine;
        TextToSpeechNorvo.saveSound(on);
        host.LoadScene(SceneManagerNorvo.HowToPlay);
        host.Frame();
        const string Button = "CanvasHowToPlay/Header/ButtonReadAloud";
        Assert.Equal(shown, host.IsActive(Button));
        if (!shown) return;
        Assert.Equal(Idioma.getText("read_aloud"), host.Text(Button + "/Text"));
        host.Press(Button);
        Assert.Equal(host.Text("CanvasHowToPlay/Page/Viewport/TextRules"), Assert.Single(host.Device.Speech.Spoken).Text);
        // The same button toggles: the first press reads the whole rules text, the second stops
        // it.
        host.Press(Button);
        Assert.False(host.Device.Speech.IsSpeaking);
    }
}
