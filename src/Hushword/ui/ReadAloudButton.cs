using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Reads a text of the screen aloud; a second press while it is reading stops it. Shown only while
/// the player has speech on and the device can speak.
/// </summary>
public sealed class ReadAloudButton : Component
{
    public Text? source { get; set; }

    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(Press);

    protected override void Start()
    {
        if (!TextToSpeechNorvo.isSound() || !Runtime.Services.Speech.IsAvailable) GameObject.SetActive(false);
    }

    public void Press()
    {
        var speech = TextToSpeechNorvo.instance;
        if (Runtime.Services.Speech.IsSpeaking) speech.stop();
        else if (source != null) speech.read(source.Content);
    }
}
