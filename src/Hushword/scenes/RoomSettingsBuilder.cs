using System.Globalization;
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// "Sound and screen", opened from the settings screen: the game's sounds on or off and how loud, the
/// count-down cues of a turn's last seconds, and the word kept covered for a screen the room watches.
/// </summary>
public static class RoomSettingsBuilder
{
    public const string DialogName = "DialogRoom";

    private static readonly Vector2 ContentLandscape = new(900, 380);
    private static readonly Vector2 ContentPortrait = new(1100, 1000);

    /// <summary>Builds the dialog under <paramref name="parent"/>, hidden, and returns it.</summary>
    public static Dialog Build(Runtime rt, GameObject parent)
    {
        var dialog = DialogKit.Build(rt, DialogName, new DialogOptions
        {
            TitleTag = "room_title",
            Content = new DialogContent("Rows", ContentLandscape, ContentPortrait),
            Buttons = [new DialogButton("ButtonClose", "close") { KeyCap = UiKit.KeyCap(Key.Escape) }],
        }, parent);
        var rows = dialog.Content!;
        var settings = rows.AddComponent<RoomSettings>();
        var (sound, volume, countdown, cover) = Box.All.Column(12, 1f, 1f, 1f, 1f);
        settings.sound = Switch(rows, "RowSound", "room_sound", sound, settings.toggleSound);
        var volumeRow = Row(rows, "RowVolume", "room_volume", volume);
        var (minusBox, valueBox, plusBox) = ControlBox.Row(8, 1f, 1.4f, 1f);
        Step(volumeRow, "ButtonMinus", "–", minusBox, () => settings.stepVolume(-1));
        settings.volume = UiKit.Label(volumeRow, "Value", "", 36, Theme.Primary, bold: true).Place(valueBox);
        // "100 %" on one line, smaller where the box is narrow.
        settings.volume.Wrap = false;
        settings.volume.BestFit = true;
        Step(volumeRow, "ButtonPlus", "+", plusBox, () => settings.stepVolume(1));
        settings.countdown = Switch(rows, "RowCountdown", "room_countdown", countdown, settings.toggleCountdown);
        settings.cover = Switch(rows, "RowCover", "room_cover", cover, settings.toggleCover);
        return dialog;
    }

    /// <summary>The right-hand part of a row, where its control sits.</summary>
    private static Box ControlBox => Box.All.Across(0.66f, 1f).Inset(0, 6);

    private static GameObject Row(GameObject rows, string name, string tag, Box place)
    {
        var row = UiKit.Node(rows, name).Place(place);
        UiKit.Tagged(row, "Label", tag, 30, Theme.Text, TextAnchor.MiddleLeft, bold: true).Place(Box.All.Across(0, 0.64f));
        return row;
    }

    private static Button Switch(GameObject rows, string name, string tag, Box place, Action toggle)
    {
        var row = Row(rows, name, tag, place);
        var button = UiKit.Button(row, "ButtonSwitch", Theme.Neutral, toggle, Theme.SmallRadius).Place(ControlBox);
        UiKit.Label(button.GameObject, "Text", "", 32, Theme.Text, bold: true);
        return button;
    }

    private static void Step(GameObject row, string name, string sign, Box place, Action onClick)
    {
        var button = UiKit.Button(row, name, Theme.PanelRaised, onClick, Theme.SmallRadius).Place(place);
        UiKit.Label(button.GameObject, "Text", sign, 44, Theme.Text, bold: true);
    }
}

/// <summary>The rows of "Sound and screen": each press stores the setting and shows it at once.</summary>
public sealed class RoomSettings : Component, ILanguageTexts
{
    public Button? sound { get; set; }
    public Text? volume { get; set; }
    public Button? countdown { get; set; }
    public Button? cover { get; set; }

    protected override void OnEnable() => setTexts();

    public void toggleSound()
    {
        RoomPrefs.SoundOn = !RoomPrefs.SoundOn;
        setTexts();
    }

    /// <summary>One step louder or quieter, with a sound at the new level so the room hears it.</summary>
    public void stepVolume(int step)
    {
        RoomPrefs.Volume += step;
        GameSounds.Play(GameSounds.Correct);
        setTexts();
    }

    public void toggleCountdown()
    {
        RoomPrefs.CountdownCues = !RoomPrefs.CountdownCues;
        setTexts();
    }

    public void toggleCover()
    {
        RoomPrefs.CoverWord = !RoomPrefs.CoverWord;
        setTexts();
    }

    public void setTexts()
    {
        Show(sound, RoomPrefs.SoundOn);
        Show(countdown, RoomPrefs.CountdownCues);
        Show(cover, RoomPrefs.CoverWord);
        if (volume != null) volume.Content = (RoomPrefs.Volume * 100 / RoomPrefs.MaxVolume).ToString(CultureInfo.InvariantCulture) + " %";
    }

    private static void Show(Button? button, bool on)
    {
        if (button == null) return;
        var face = button.GameObject.GetComponent<Image>();
        if (face != null) face.Color = on ? Theme.Primary : Theme.Neutral;
        var text = button.GameObject.Find("Text")?.GetComponent<Text>();
        if (text == null) return;
        text.Content = Idioma.getText(on ? "switch_on" : "switch_off");
        text.Color = on ? Theme.PrimaryText : Theme.Text;
    }
}
