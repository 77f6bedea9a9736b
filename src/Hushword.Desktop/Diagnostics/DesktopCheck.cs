/*
 * Drives a diagnostic scene whose reactions can be seen, heard and followed in the log. Start
 * finds the texts by object name, hooks the button and the resize event and plays a tone; Update
 * then refreshes the window's shape and handles the frame's input. Key presses and clicks are
 * logged even when a text is missing, but a back press is logged only if its text was found.
 */
using System.Globalization;
using Hushword.Engine;

namespace Hushword.Desktop.Diagnostics;

/// <summary>The diagnostic screen's behaviour: reacts to its button and to the back key, and beeps.</summary>
internal sealed class DesktopCheck : Component
{
    /// <summary>The last key pressed, kept in the preferences: shows that what a player changes survives the window closing.</summary>
    public const string LastKeyPref = "desktop_check_last_key";

    /// <summary>Holds the game thread, as a driver or a file that never returns would: what a quit does then can be seen.</summary>
    public const Key StallKey = Key.B;

    public static readonly TimeSpan Stall = TimeSpan.FromSeconds(30);

    private int clicks;
    private Text? buttonState;
    private Text? backState;
    private Text? orientation;

    public Button? Button { get; set; }

    protected override void Start()
    {
        buttonState = GameObject.Find("ButtonState")?.GetComponent<Text>();
        backState = GameObject.Find("BackState")?.GetComponent<Text>();
        orientation = GameObject.Find("Orientation")?.GetComponent<Text>();
        Button?.OnClick.AddListener(OnClicked);
        Runtime.Services.Audio.Play(DesktopCheckScene.StartTone);
        Runtime.Log.Write(LogLevel.Info, $"DesktopCheck: started, {Shape()}.");
        Runtime.Screen.Resized += OnResized;
    }

    /// <summary>
    /// Pairs with the subscription in Start; without it the screen's event would keep this
    /// component reachable and go on calling it.
    /// </summary>
    protected override void OnDestroy() => Runtime.Screen.Resized -= OnResized;

    private void OnResized() => Runtime.Log.Write(LogLevel.Info, $"DesktopCheck: now {Shape()}.");

    private string Shape() => string.Create(CultureInfo.InvariantCulture,
        $"{(Runtime.Screen.IsLandscape ? "landscape" : "portrait")} {Runtime.Screen.Width}x{Runtime.Screen.Height}");

    protected override void Update()
    {
        if (orientation != null) orientation.Content = "Window: " + Shape();
        foreach (var e in Runtime.Input.FrameEvents)
        {
            // Other kinds of event, such as a release, neither beep nor replace the stored key.
            if (e.Kind != InputKind.KeyDown) continue;
            Runtime.Services.Audio.Play(DesktopCheckScene.PressTone);
            Runtime.Prefs.SetString(LastKeyPref, e.Key.ToString());
            Runtime.Log.Write(LogLevel.Info, $"DesktopCheck: key {e.Key}.");
            // The key is stored and logged before this test, so B leaves its traces before the
            // thread blocks. The sleep sits inside the loop, so later events of the same frame
            // wait the full 30 seconds.
            if (e.Key != StallKey) continue;
            Runtime.Log.Write(LogLevel.Info, "DesktopCheck: stalling the game thread.");
            Thread.Sleep(Stall);
        }
        if (Runtime.Input.BackPressed && backState != null)
        {
            backState.Content = "Back key pressed";
            backState.Color = DesktopCheckScene.ReactedColor;
            Runtime.Log.Write(LogLevel.Info, "DesktopCheck: back key.");
        }
    }

    private void OnClicked()
    {
        // Counted before the text is checked, so the log's number is right without it. One click
        // reads "Clicked 1 time", two "Clicked 2 times".
        clicks++;
        Runtime.Services.Audio.Play(DesktopCheckScene.PressTone);
        if (buttonState != null)
        {
            buttonState.Content = string.Create(CultureInfo.InvariantCulture, $"Clicked {clicks} time{(clicks == 1 ? "" : "s")}");
            buttonState.Color = DesktopCheckScene.ReactedColor;
        }
        Runtime.Log.Write(LogLevel.Info, $"DesktopCheck: button clicked ({clicks}).");
    }
}
