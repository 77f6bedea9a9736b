using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The game's one voice: reads texts aloud in the voice of the interface language when the player
/// has switched speech on ("sonido" = 1). The device's speech service does the talking in the
/// background, so nothing here waits for it.
/// </summary>
public sealed class TextToSpeechNorvo : Singleton<TextToSpeechNorvo>
{
    /// <summary>The preference key of the speech switch.</summary>
    public const string SO = Keys.Sonido;

    /// <summary>Asked of the speech engine at every start; only an Android engine takes any notice.</summary>
    public const string PreferredEngine = "com.google.android.tts";

    private string? voice;

    public static TextToSpeechNorvo instance => mInstance;

    private static ISpeech Speech => GameContext.Current.Services.Speech;

    protected override void Start() => inicializeSpeaker();

    protected override void OnDisable() => stop();

    protected override void OnApplicationQuit() => stop();

    /// <summary>Takes the voice of the current language, when speech is on.</summary>
    public void inicializeSpeaker()
    {
        if (!isSound()) return;
        voice = getIdioma();
    }

    public static bool isSound() => Shared.get(SO, 0) == 1;

    /// <summary>Stores the switch; speaking and stopping are left to the next read.</summary>
    public static void saveSound(bool isSound) => Shared.saveWrite(SO, isSound ? 1 : 0);

    /// <summary>The voice locale of the stored interface language.</summary>
    public static string getIdioma() => VoiceLocale(Idioma.getIdioma());

    /// <summary>
    /// Each language's own voice (every one of them has one in espeak-ng); English, and a code the
    /// game does not know, with British English. A language read by another's voice spells letters
    /// it cannot say, Cyrillic and Greek one by one.
    /// </summary>
    public static string VoiceLocale(string idioma) => idioma switch
    {
        Idioma.SPANISH => "es-ES",
        Idioma.CATALAN => "ca-ES",
        Idioma.ITALIAN => "it-IT",
        Idioma.HUNGARY => "hu-HU",
        Idioma.FRENCH => "fr-FR",
        Idioma.GERMAN => "de-DE",
        Idioma.PORTUGUESE => "pt-PT",
        Idioma.RUSSIAN => "ru-RU",
        Idioma.DUTCH => "nl-NL",
        Idioma.CHECH => "cs-CZ",
        Idioma.CROATIA => "hr-HR",
        Idioma.GRECIA => "el-GR",
        Idioma.POLAND => "pl-PL",
        Idioma.TURC => "tr-TR",
        _ => "en-GB",
    };

    /// <summary>Says a text at once in the current language's voice, cutting off whatever was being said.</summary>
    public void speak(string txt)
    {
        inicializeSpeaker();
        stop();
        Speech.Speak(txt, voice ?? getIdioma());
    }

    public void read(string txt)
    {
        if (isSound()) speak(txt);
        else stop();
    }

    /// <summary>Reads the translation of a tag; a tag the table lacks is read as it is.</summary>
    public void readTraduccion(string txt)
    {
        if (isSound()) speak(Idioma.getText(txt));
        else stop();
    }

    public void stop() => Speech.Stop();

    /// <summary>Silences the voice and takes this component off its object.</summary>
    public void Destroy()
    {
        stop();
        Runtime.Destroy(this);
    }

    /// <summary>The desktop has no speech settings screen of its own; the player's choice is the switch in the menu.</summary>
    public static void openSettings() => Logs.info("Speech settings: use the speech switch in the menu");

    /// <summary>The name of the engine that speaks.</summary>
    public static string getEngineName() => Speech.IsAvailable ? "espeak-ng" : "";
}
