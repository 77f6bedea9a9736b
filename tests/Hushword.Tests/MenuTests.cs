/*
 * Checks the drop-down menu of the main screen, from the movement of its panel to what each entry
 * does. Some tests build a bare menu to watch the panel alone, two run the smoothing step without
 * any game, and the rest load the main screen on a chosen platform with chosen settings. The panel
 * rests at y 55 when tucked away and at -725 when down, and the tests advance the clock between
 * presses because entries can be reached only once it has come down. Note that isOpen reads true
 * while the panel is up and false while it is down.
 */
using System.Numerics;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

public class MenuTests
{
    private const string Menu = "CanvasMain/Menu";
    private const string Entries = Menu + "/VerticalLayout";

    private static HeadlessHost MainScreen(PlatformKind platform = PlatformKind.Desktop, Func<AppSettings, AppSettings>? settings = null)
    {
        var host = TestGame.Start(platform: platform);
        // The settings are replaced before the scene loads, because the menu decides while being
        // built which entries to include. The fixed seed keeps runs repeatable.
        if (settings != null) GameContext.Install(host.Runtime, settings(GameContext.Current.Settings), new Random(1));
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        return host;
    }

    private static ButtonDropdown Dropdown(HeadlessHost host) => host.Object(Menu).GetComponent<ButtonDropdown>()!;

    /// <summary>A bare menu as a layout would give it: a panel and whichever entries it has.</summary>
    private static (HeadlessHost Host, ButtonDropdown Menu) Bare(bool slide, float delay = 0, params string[] entries)
    {
        var host = TestGame.Start();
        var canvas = UiKit.Screen(host.Runtime, "CanvasBare");
        var menu = UiKit.Node(canvas, "Menu");
        var panel = UiKit.Node(menu, "VerticalLayout");
        // The panel is placed at y 0 here, yet the tests find it at 55 after one frame: the
        // component sets its own resting height and keeps the x of -30.
        panel.Transform.Place(new Vector2(1, 0), new Vector2(400, 600), new Vector2(-30, 0), new Vector2(1, 1));
        foreach (var name in entries) UiKit.CaptionButton(panel, name, "", Theme.Neutral, Theme.Text, 30, static () => { });
        var dropdown = menu.AddComponent<ButtonDropdown>(d =>
        {
            d.panelDropdown = panel;
            d.isMoviment = slide;
            d.delay = delay;
        });
        // One frame lets the component put the panel in its resting place before a test reads it.
        host.Frame();
        return (host, dropdown);
    }

    [Fact]
    public void Jumping_the_panel_goes_down_on_the_first_press_and_up_on_the_second()
    {
        var (host, menu) = Bare(slide: false);
        // The two heights are 780 units apart, more than the panel's 600, so it clears its resting
        // place completely.
        Assert.Equal(new Vector2(-30, 55), menu.PanelPosition);
        // MovePanel is a toggle: the same call brings the panel down and sends it up, and the move
        // shows after the next frame.
        menu.MovePanel();
        host.Frame();
        Assert.Equal(new Vector2(-30, -725), menu.PanelPosition);
        menu.MovePanel();
        host.Frame();
        Assert.Equal(new Vector2(-30, 55), menu.PanelPosition);
        // closeMenu goes further than moving the panel up: it switches the panel off.
        menu.closeMenu();
        Assert.False(host.IsActive("CanvasBare/Menu/VerticalLayout"));
    }

    [Fact]
    public void Sliding_waits_for_the_delay_once_then_later_moves_slide_at_once()
    {
        var (host, menu) = Bare(slide: true, delay: 0.2f);
        menu.MovePanel();
        Assert.Equal(55, menu.PanelPosition.Y);
        // 0.15 s is still inside the delay of 0.2 s, so nothing may have moved yet.
        host.Advance(0.15);
        Assert.Equal(55, menu.PanelPosition.Y);
        host.Advance(0.6);
        // A slide only nears its end, hence the tolerance of half a unit where the jump above is
        // compared exactly.
        Assert.Equal(-725, menu.PanelPosition.Y, 0.5f);

        menu.MovePanel();
        Assert.Equal(-725, menu.PanelPosition.Y);
        host.Advance(0.1);
        // 0.1 s is shorter than the delay, so having covered over 100 units by now proves that the
        // second move did not wait.
        Assert.True(menu.PanelPosition.Y > -725 + 100, $"still at {menu.PanelPosition.Y}");
        host.Advance(0.6);
        Assert.Equal(55, menu.PanelPosition.Y, 0.5f);
    }

    [Fact]
    public void A_slide_step_moves_a_little_under_fifty_units_and_lands_within_one_unit_after_sixteen_steps()
    {
        var at = new Vector2(0, 55);
        var target = new Vector2(0, -725);
        var velocity = Vector2.Zero;
        var path = new List<float>();
        for (int i = 0; i < 16; i++)
        {
            // The step length of 1 is far longer than the smooth time of 0.1, so the speed limit
            // decides the pace: 500 × 0.1 allows at most 50 units a step. The way is 780 units,
            // and 780 / 50 = 15.6, so fifteen steps cannot finish it and sixteen can.
            at = Motion.SmoothDamp(at, target, ref velocity, 0.1f, 500f, 1f);
            path.Add(at.Y);
        }
        Assert.InRange(55 - path[0], 45, 50);
        // Index 14 is the fifteenth step. Even at a full 50 units each, fifteen steps reach only
        // -695.
        Assert.True(Math.Abs(path[14] - -725) > 1, $"15 steps already at {path[14]}");
        Assert.InRange(path[15], -726, -724);
        // No step may pass either end, not even on landing.
        Assert.All(path, y => Assert.InRange(y, -725, 55));
    }

    [Theory]
    [InlineData(0f, -300f, 0f, 0.5f)]
    [InlineData(120f, 40f, 7f, 0.2f)]
    public void The_smooth_step_is_critically_damped_and_never_passes_its_target(float x, float y, float z, float smoothTime)
    {
        var target = new Vector3(10, 20, 30);
        var at = target + new Vector3(x, y, z);
        var velocity = Vector3.Zero;
        float last = (at - target).Length();
        for (int i = 0; i < 200; i++)
        {
            // With no speed limit only the damping is tested. The 200 steps of 0.02 s make 4 s,
            // which is 8 smooth times in the first case and 20 in the second, enough to come
            // within 0.01 of the target.
            at = Motion.SmoothDamp(at, target, ref velocity, smoothTime, float.PositiveInfinity, 0.02f);
            float now = (at - target).Length();
            // The distance may never grow, as it would if the point swung back and forth round the
            // target. The small allowance is for float rounding.
            Assert.True(now <= last + 1e-4f, $"step {i} went away from the target");
            last = now;
        }
        Assert.True(last < 0.01f);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(675, 1150, false)]
    [InlineData(1280, 720, true)]
    [InlineData(675, 1150, true)]
    public void Down_the_whole_panel_shows_below_its_button_in_either_orientation_and_after_a_turn_of_the_window(int width, int height, bool turned)
    {
        // A turned case starts with width and height swapped and reaches the named size only after
        // the panel is down, so the open panel itself has to be laid out again.
        var host = TestGame.Start(width: turned ? height : width, height: turned ? width : height);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        host.Press(Menu + "/ButtonMenu");
        host.Advance(1);
        if (turned) host.Runtime.Screen.Resize(width, height);
        host.Frame();
        var button = host.Object(Menu + "/ButtonMenu").Transform.WorldRect;
        var panel = host.Object(Entries).Transform.WorldRect;
        var last = host.Object(Entries + "/ButtonSpeech").Transform.WorldRect;
        var window = host.Object("CanvasMain").Transform.WorldRect;
        // These rectangles count y downwards, so a larger Y means lower on the screen. All are in
        // canvas units and can be compared in either orientation.
        Assert.True(panel.Y > button.Bottom, $"the panel's top {panel.Y} is not below the button's foot {button.Bottom}");
        Assert.True(last.Bottom < window.Bottom, $"the last entry ends at {last.Bottom}, past the window's foot {window.Bottom}");
        // In portrait the menu grows with the canvas, as wide as in landscape it is not.
        if (height > width) Assert.True(panel.Width > 600, $"a portrait panel {panel.Width} wide");
    }

    [Fact]
    public void The_main_screen_menu_opens_shows_the_about_dialog_and_shares_after_moving_back()
    {
        var host = MainScreen();
        var menu = Dropdown(host);
        // Tucked away, the entries are not reachable.
        Assert.False(host.ButtonOf(Entries + "/ButtonAbout").Interactable);
        host.Press(Menu + "/ButtonMenu");
        host.Advance(0.5);
        Assert.Equal(-725, menu.PanelPosition.Y, 0.5f);

        host.Press(Entries + "/ButtonAbout");
        Assert.True(host.IsActive("CanvasMain/DialogAbout/Body"));
        // Choosing an entry also sends the panel back up, so the dialog isn't covered by it.
        host.Advance(0.5);
        Assert.Equal(55, menu.PanelPosition.Y, 0.5f);
        host.Press("CanvasMain/DialogAbout/Body/ImageBackground/ButtonOK");
        Assert.False(host.IsActive("CanvasMain/DialogAbout/Body"));

        // The key M does the same as the menu button.
        host.PressKey(Key.M);
        host.Advance(0.5);
        host.Press(Entries + "/ButtonShare");
        // The build names no desktop page, and the desktop release is in no phone store: the text goes alone.
        Assert.Equal(Util.ShareText(), host.Device.Clipboard.Text);
        // Read straight after the press: the state changes at once, though the panel still has to
        // slide up.
        Assert.True(menu.isOpen);
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }

    [Theory]
    [InlineData("ButtonRate", "https://games.example.org/desktop/com.norvo.hushword")]
    [InlineData("ButtonMyAPPs", "https://games.example.org/desktop/")]
    [InlineData("ButtonSendMail", "mailto:bugs@example.org?subject=Game%20bugs")]
    public void The_link_entries_open_their_addresses(string entry, string address)
    {
        // The build ships no support address and no desktop pages (empty ones hide their entries): these name them.
        var host = MainScreen(settings: Linked);
        host.Press(Menu + "/ButtonMenu");
        host.Advance(0.5);
        host.Press(Entries + "/" + entry);
        // Single makes sure that one press opens one address. Only the start is compared, so
        // anything added after it is left unchecked.
        Assert.StartsWith(address, Assert.Single(host.Device.Urls.Opened));
        // The caption is looked up by its text key, which also shows that each entry is labelled
        // for what it opens.
        Assert.Equal(Idioma.getText(entry switch { "ButtonRate" => "rate_now", "ButtonMyAPPs" => "my_apps", _ => "send_bug" }), host.Text(Entries + "/" + entry + "/Text"));
    }

    [Fact]
    public void On_an_iphone_without_a_developer_page_the_menu_has_five_working_entries()
    {
        var host = MainScreen(PlatformKind.IPhone, s => s with { AppStoreDeveloperPage = "" });
        var menu = Dropdown(host);
        // An entry that was left out has a null field on the component and no object in the scene;
        // both are checked.
        Assert.Null(menu.ButtonMyAPPs);
        Assert.False(host.Exists(Entries + "/ButtonMyAPPs"));
        host.Press(Menu + "/ButtonMenu");
        host.Advance(0.5);
        Assert.Equal(-725, menu.PanelPosition.Y, 0.5f);
        host.Press(Entries + "/ButtonShare");
        // On an iPhone sharing goes through the system's share sheet, not the clipboard as on the
        // desktop.
        Assert.Single(host.Device.Ios.Shared);
        // Sharing sent the menu up, so it has to be brought down again before the next entry can
        // be pressed.
        host.Press(Menu + "/ButtonMenu");
        host.Advance(0.5);
        host.Press(Entries + "/ButtonRate");
        Assert.StartsWith("itms-apps://apps.apple.com/app/id", Assert.Single(host.Device.Urls.Opened));
    }

    /// <summary>
    /// The page address is a template: {package} is filled in with the package name, giving the
    /// address ending in com.norvo.hushword that the rate entry is expected to open. The support
    /// address likewise becomes a mailto link.
    /// </summary>
    private static AppSettings Linked(AppSettings s) => s with
    {
        SupportMail = "bugs@example.org",
        DesktopGamePage = "https://games.example.org/desktop/{package}",
        DesktopMoreGames = "https://games.example.org/desktop/",
    };

    /// <summary>
    /// Sharing stays on the desktop because it can copy the text without a link, but goes on
    /// Android when there is no store host.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, true)]
    [InlineData(PlatformKind.Android, false)]
    public void Entries_whose_address_is_empty_are_left_out(PlatformKind platform, bool shareStays)
    {
        // As shipped on the desktop: no support address, no desktop pages; on a phone, no store host.
        var host = MainScreen(platform, s => s with { SupportMail = "", AndroidStoreHost = "" });
        var menu = Dropdown(host);
        Assert.Equal(shareStays, menu.ButtonShare != null);
        Assert.Null(menu.ButtonRate);
        Assert.Null(menu.ButtonSendMail);
        Assert.Null(menu.ButtonMyAPPs);
        // About opens a dialog and needs no address, so it stays on both platforms and shows that
        // the menu itself was built.
        Assert.NotNull(menu.ButtonAbout);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_speech_switch_is_there_only_when_the_computer_can_speak(bool canSpeak)
    {
        var host = TestGame.Start();
        // Has to be set before the scene loads, since the switch is added or left out while the
        // menu is built.
        host.Device.Speech.IsAvailable = canSpeak;
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.Equal(canSpeak, host.Exists(Entries + "/ButtonSpeech"));
        host.Press(Menu + "/ButtonMenu");
        host.Advance(1);
        // The panel still comes down with its last entry in the window.
        var last = host.Object(Entries + (canSpeak ? "/ButtonSpeech" : "/ButtonLanguage")).Transform.WorldRect;
        Assert.True(last.Bottom < host.Object("CanvasMain").Transform.WorldRect.Bottom, $"the last entry ends at {last.Bottom}");
    }

    [Fact]
    public void The_language_entry_opens_the_language_dialog_and_its_choice_reaches_the_menu()
    {
        var host = MainScreen();
        // Speech is turned on up front so that the read call at the end really speaks.
        TextToSpeechNorvo.saveSound(true);
        host.Press(Menu + "/ButtonMenu");
        host.Advance(0.5);
        host.Press(Entries + "/ButtonLanguage");
        Assert.True(host.IsActive("CanvasMain/DialogChangeLanguage/Body"));
        host.Press("CanvasMain/DialogChangeLanguage/Body/" + DialogChangeLanguage.ButtonPath("it"));
        host.Frame();
        Assert.Equal("it", Idioma.getIdioma());
        Assert.Equal(Idioma.getText("choose_language"), host.Text(Entries + "/ButtonLanguage/Text"));
        // The line above compares with the lookup; this literal makes sure that the lookup itself
        // has changed to Italian.
        Assert.Equal("Lingua", host.Text(Entries + "/ButtonLanguage/Text"));
        // The next text is read in the new language's voice.
        TextToSpeechNorvo.instance.read("ciao");
        // Only the last utterance is compared, so anything spoken earlier in the test doesn't
        // matter.
        Assert.Equal(("ciao", "it-IT"), host.Device.Speech.Spoken[^1]);
    }

    [Fact]
    public void The_speech_switch_in_the_menu_turns_speech_on_and_says_so_and_off_again()
    {
        var host = MainScreen();
        host.Press(Menu + "/ButtonMenu");
        host.Advance(0.5);
        const string Switch = Entries + "/ButtonSpeech";
        // The label names the present state, not what a press would do: the off text shows while
        // speech is off.
        Assert.Equal(Idioma.getText(SpeechSwitch.TagOff), host.Text(Switch + "/Text"));
        host.Press(Switch);
        Assert.True(TextToSpeechNorvo.isSound());
        Assert.Equal(Idioma.getText(SpeechSwitch.TagOn), host.Text(Switch + "/Text"));
        // Comparing the whole list shows that turning speech on says exactly one thing, in the
        // English voice.
        Assert.Equal([(Idioma.getText(SpeechSwitch.TagOn), "en-GB")], host.Device.Speech.Spoken);
        host.Press(Switch);
        Assert.False(TextToSpeechNorvo.isSound());
        Assert.False(host.Device.Speech.IsSpeaking);
        // The default of -1 tells a stored 0 from a preference that was never written.
        Assert.Equal(0, host.Prefs.GetInt(Keys.Sonido, -1));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.M)]
    public void While_the_menu_is_down_esc_and_a_press_beside_it_send_it_back_up_without_reaching_the_screen(Key key)
    {
        var host = MainScreen();
        var menu = Dropdown(host);
        host.PressKey(Key.M);
        Assert.False(menu.isOpen);
        host.Advance(0.5);
        host.PressKey(key);
        // On this screen Esc would normally quit the game, so the menu has to use up the key press
        // while it is down.
        Assert.False(host.Runtime.HasQuit);
        Assert.True(menu.isOpen);
        host.Advance(0.5);
        Assert.Equal(55, menu.PanelPosition.Y, 0.5f);
        // Up again, M brings it down once more.
        host.PressKey(Key.M);
        Assert.False(menu.isOpen);
        host.PressKey(Key.Escape);
        host.Advance(0.5);
        // With the menu up again nothing is left to take Back, and it quits. This shows that the
        // menu stops catching the key once it is away.
        host.Back();
        Assert.True(host.Runtime.HasQuit);

        var again = MainScreen();
        var other = Dropdown(again);
        again.Press(Menu + "/ButtonMenu");
        again.Advance(0.5);
        Assert.False(other.isOpen);
        // The title lies outside the menu, so the press counts as one beside it: it sends the
        // panel up and the screen stays where it is.
        again.Press("CanvasMain/Brand/Title");
        Assert.True(other.isOpen);
        Assert.Equal(SceneManagerNorvo.MainScene, again.Runtime.SceneName);
    }

    [Fact]
    public void Showing_the_menu_puts_the_game_speed_back_to_normal()
    {
        var host = TestGame.Start();
        // Starts from a stopped clock, as a pause could leave it. The panel's slide runs on game
        // time and could not move at speed 0.
        host.Runtime.Clock.TimeScale = 0;
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.Equal(1f, host.Runtime.Clock.TimeScale);
    }
}
