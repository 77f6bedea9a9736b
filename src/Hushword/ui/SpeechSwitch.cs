using Hushword.Engine;

namespace Hushword;

/// <summary>The player's speech switch: its caption says whether speech is on; a press turns it over and says so.</summary>
public sealed class SpeechSwitch : Component
{
    public const string TagOn = "speech_on";
    public const string TagOff = "speech_off";

    protected override void Awake() => GameObject.GetComponent<Button>()?.OnClick.AddListener(Toggle);

    protected override void OnEnable() => ShowState();

    public void Toggle()
    {
        bool on = !TextToSpeechNorvo.isSound();
        TextToSpeechNorvo.saveSound(on);
        ShowState();
        // Turning it on is heard at once; turning it off silences what was being read.
        TextToSpeechNorvo.instance.readTraduccion(TagOn);
    }

    private void ShowState() =>
        GameObject.GetComponentInChildren<TextScript>()?.setTagName(TextToSpeechNorvo.isSound() ? TagOn : TagOff);
}
