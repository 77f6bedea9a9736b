using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The main screen's menu: a button at the top right that slides a panel of entries down from
/// above the window and back. Entries whose address the build leaves empty are not built.
/// </summary>
public static class MenuBuilder
{
    private const float EntryHeight = 72f;
    private const float Gap = 8f;
    private const float Pad = 24f;
    private const float PanelWidth = 440f;
    private const float ToggleWidth = 220f, ToggleHeight = 64f;
    private const int ToggleTop = 24;
    private const float PortraitScale = 1.6f;

    /// <summary>Room under the last entry that stays below the window's edge when the panel is down.</summary>
    private const float Under = 20f;

    public static ButtonDropdown Build(GameObject canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var rt = canvas.Runtime;
        var settings = GameContext.Current.Settings;
        bool desktop = Platform.isDesktop();
        string storeHost = Platform.isIPhone() ? settings.AppStoreHost : settings.AndroidStoreHost;
        // The desktop copies a share to the clipboard, with or without a page to link.
        bool share = desktop || storeHost.Length > 0;
        bool rate = desktop ? Util.gamePage(GameContext.Current.Services.App.Identifier).Length > 0 : storeHost.Length > 0;
        bool apps = desktop || Platform.isIPhone() ? Util.myAppsPage().Length > 0 : storeHost.Length > 0;

        var menu = UiKit.Node(canvas, "Menu");
        var panel = UiKit.Panel(menu, "VerticalLayout", Theme.PanelRaised);
        var entries = new List<(string Name, string Tag, bool Shown)>
        {
            ("ButtonShare", "share", share),
            ("ButtonRate", "rate_now", rate),
            ("ButtonSendMail", "send_bug", settings.SupportMail.Length > 0),
            ("ButtonMyAPPs", "my_apps", apps),
            ("ButtonAbout", "about", true),
            ("ButtonLanguage", "choose_language", true),
        };
        var buttons = entries.Where(e => e.Shown)
            .Select(e => UiKit.CaptionButton(panel.GameObject, e.Name, e.Tag, Theme.Neutral, Theme.Text, 30, static () => { }))
            .ToList();
        // A switch for a voice the computer cannot give would do nothing.
        if (rt.Services.Speech.IsAvailable)
        {
            var speech = UiKit.CaptionButton(panel.GameObject, "ButtonSpeech", SpeechSwitch.TagOff, Theme.Neutral, Theme.Text, 30, static () => { });
            speech.GameObject.AddComponent<SpeechSwitch>();
            buttons.Add(speech);
        }

        float height = Pad * 2 + buttons.Count * EntryHeight + (buttons.Count - 1) * Gap + Under;
        // Anchored to the top right by its bottom edge, so a local y of 55 tucks it above the window.
        panel.Transform.Place(new Vector2(1, 0), new Vector2(PanelWidth, height), new Vector2(-30, -55), new Vector2(1, 1));
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Transform.Place(new Vector2(0, 0), new Vector2(PanelWidth - 2 * Pad, EntryHeight), new Vector2(Pad, Pad + i * (EntryHeight + Gap)), Vector2.Zero);
        }

        panel.GameObject.AddComponent<ModalScope>(s => s.Enabled = false);
        var dropdown = menu.AddComponent<ButtonDropdown>(d =>
        {
            d.panelDropdown = panel.GameObject;
            d.isMoviment = true;
            d.closeKey = Key.M;
        });
        var toggle = UiKit.CaptionButton(menu, "ButtonMenu", "menu", Theme.Neutral, Theme.Text, 30, dropdown.MovePanel, "M", Key.M);
        toggle.Transform.Place(new Vector2(1, 0), new Vector2(ToggleWidth, ToggleHeight), new Vector2(-30, ToggleTop));

        // A portrait window's canvas is about twice as tall: the button and the panel grow (their texts
        // with them: a scale draws a text in a larger box, not larger), and the panel comes down as far
        // below the button as it does in landscape.
        int gap = -dropdown.downPosY - ToggleTop - (int)ToggleHeight - (int)height;
        UiKit.Responsive(menu, landscape =>
        {
            float scale = landscape ? 1f : PortraitScale;
            toggle.Transform.LocalScale = new Vector2(scale);
            panel.Transform.LocalScale = new Vector2(scale);
            dropdown.SetDownPosY(-(int)MathF.Round(ToggleTop + ToggleHeight * scale + gap + height * scale));
        }, portraitTextScale: 1.3f);
        return dropdown;
    }
}
