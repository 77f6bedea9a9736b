/*
 * Checks how a modal dialog takes over input, closes, and lays itself out. OnSettings puts one
 * over the settings screen, whose own shortcuts and back button would change the scene or a value
 * if a key or press leaked through. The tests therefore look at the scene name and the pressed
 * list after each input. The layout test builds the dialog without a parent, and the last test
 * goes through the helpers that take the dialog's root object.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

public class DialogTests
{
    /// <summary>
    /// The buttons write their tags here. xUnit creates a new instance of the class for each test
    /// case, so the list starts empty every time.
    /// </summary>
    private readonly List<string> pressed = [];

    private DialogOptions Options(bool closeOnBack = true, bool closeOnPressBeside = true) => new()
    {
        TitleTag = "quit",
        MessageTag = "quit_hint",
        Buttons =
        [
            new DialogButton("ButtonOK", "OK", () => pressed.Add("OK")) { Primary = true, Keys = [Key.Enter], KeyCap = "Enter" },
            new DialogButton("ButtonCancel", "close", () => pressed.Add("close")) { Keys = [Key.C] },
        ],
        CloseOnBack = closeOnBack,
        CloseOnPressBeside = closeOnPressBeside,
    };

    /// <summary>The settings screen with a dialog on it: plenty of keys and a back button to stay out of reach.</summary>
    private (HeadlessHost Host, Dialog Dialog) OnSettings(DialogOptions? options = null)
    {
        var host = TestGame.Start();
        SceneManagerNorvo.goToScene(GamePref.MODE_HUSHWORD);
        host.Frame();
        // Built but not yet shown: a test can arrange the focus first and call Show when it is
        // ready.
        var dialog = DialogKit.Build(host.Runtime, "DialogQuit", options ?? Options(), host.Object("CanvasConfig"));
        host.Frame();
        return (host, dialog);
    }

    private const string Plus = "CanvasConfig/Options/List/RowPoints/ButtonPlus";
    private const string Back = "CanvasConfig/Header/ButtonBack";

    [Fact]
    public void An_open_dialog_keeps_the_keys_to_itself_and_esc_closes_it_and_gives_the_focus_back()
    {
        var (host, dialog) = OnSettings();
        int dismissed = 0;
        dialog.Dismissed += () => dismissed++;
        // The focus is moved to a settings button first, so that its return after closing can be
        // checked against a known control.
        var plus = host.ButtonOf(Plus);
        while (host.Runtime.Events.Focused != plus) host.PressKey(Key.Tab);

        dialog.Show();
        Assert.True(host.IsActive("CanvasConfig/DialogQuit/Body/ImageBackground/ButtonOK"));
        Assert.Same(dialog.Buttons[0], host.Runtime.Events.Focused);
        host.PressKey(Key.H);
        // Five steps go round the two buttons more than once, so a focus that could escape to the
        // settings screen would have done so.
        for (int i = 0; i < 5; i++) host.PressKey(Key.Tab);
        Assert.Contains(host.Runtime.Events.Focused, dialog.Buttons);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        Assert.Empty(pressed);

        // The first Back is used up by the dialog, which closes and raises Dismissed once. Only
        // the second reaches the screen and leads to the main scene.
        host.Back();
        Assert.False(dialog.IsOpen);
        Assert.Equal(1, dismissed);
        Assert.Same(plus, host.Runtime.Events.Focused);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        host.Back();
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }

    /// <summary>
    /// Enter and C are the buttons' own shortcuts, and C works although the first button has the
    /// focus. Space is nobody's shortcut and presses OK only because Show focused it.
    /// </summary>
    [Theory]
    [InlineData(Key.Enter, "OK")]
    [InlineData(Key.Space, "OK")]
    [InlineData(Key.C, "close")]
    public void A_button_closes_the_dialog_before_it_acts_and_the_key_goes_no_further(Key key, string expected)
    {
        var (host, dialog) = OnSettings();
        dialog.Show();
        host.PressKey(key);
        Assert.Equal([expected], pressed);
        Assert.False(dialog.IsOpen);
        // The settings screen's own Enter and Space (start the game) didn't fire on the same press.
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        // The row's value is unchanged as well, so the key did not act on a control of the
        // settings screen after the dialog had closed.
        Assert.Equal("10", host.Text("CanvasConfig/Options/List/RowPoints/Value"));
    }

    [Fact]
    public void A_press_beside_the_panel_closes_it_without_reaching_the_screen_and_a_press_inside_does_not()
    {
        var (host, dialog) = OnSettings();
        dialog.Show();
        host.Tap(host.PixelCenter("CanvasConfig/DialogQuit/Body/ImageBackground/Title"));
        Assert.True(dialog.IsOpen);
        // The back button lies outside the panel, so this press lands beside it and only closes
        // the dialog. The same press repeated below reaches the button and leaves the screen.
        host.Press(Back);
        Assert.False(dialog.IsOpen);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        host.Press(Back);
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }

    [Fact]
    public void A_dialog_that_must_be_answered_stays_open_on_esc_and_beside_presses_and_still_holds_the_back_key()
    {
        var (host, dialog) = OnSettings(Options(closeOnBack: false, closeOnPressBeside: false));
        dialog.Show();
        // Neither input may close the dialog or pass through it. If either reached the settings
        // screen, the scene name checked below would be the main one.
        host.Back();
        host.Press(Back);
        Assert.True(dialog.IsOpen);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        host.Press("CanvasConfig/DialogQuit/Body/ImageBackground/ButtonCancel");
        Assert.False(dialog.IsOpen);
        Assert.Equal(["close"], pressed);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    [InlineData(800, 800)]
    public void The_panel_fits_the_window_and_its_texts_and_buttons_sit_inside_it_without_overlapping(int width, int height)
    {
        var host = TestGame.Start(width: width, height: height);
        // Without a parent the dialog stands on its own, so its path starts at "DialogQuit" and
        // the panel is measured against that object's own rectangle.
        var dialog = DialogKit.Build(host.Runtime, "DialogQuit", Options());
        dialog.Show();
        host.Frame();
        var canvas = host.Object("DialogQuit").Transform.WorldRect;
        var panel = host.Object("DialogQuit/Body/ImageBackground").Transform.WorldRect;
        Assert.True(Inside(panel, canvas), $"panel {panel} outside {canvas}");
        Assert.Equal(canvas.Center.X, panel.Center.X, 1);
        Assert.Equal(canvas.Center.Y, panel.Center.Y, 1);
        var parts = new[] { dialog.Title.Transform.WorldRect, dialog.Message!.Transform.WorldRect }
            .Concat(dialog.Buttons.Select(b => b.Transform.WorldRect)).ToList();
        // Each part is compared only with those after it, which covers each pair once: four parts
        // make six pairs.
        for (int i = 0; i < parts.Count; i++)
        {
            Assert.True(Inside(parts[i], panel), $"part {i} {parts[i]} outside {panel}");
            for (int j = i + 1; j < parts.Count; j++) Assert.False(Overlap(parts[i], parts[j]), $"parts {i} and {j} overlap");
        }
        // The comparison below is exact, since buttons in one row share the same Y. The square 800
        // by 800 window counts as landscape.
        var ok = dialog.Buttons[0].Transform.WorldRect;
        var cancel = dialog.Buttons[1].Transform.WorldRect;
        // Side by side in landscape; stacked in portrait, where the canvas is narrow.
        Assert.Equal(width >= height, ok.Y == cancel.Y);
    }

    /// <summary>
    /// The margin of 0.01 absorbs float rounding where an inner edge lies exactly on an outer one.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Bottom <= outer.Bottom + 0.01f;

    /// <summary>
    /// Strict comparisons let parts touch: a right edge at 10 and a left edge at 10 do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void The_show_and_hide_helpers_work_on_the_root_and_a_plain_text_replaces_a_tag()
    {
        var (host, dialog) = OnSettings();
        DialogKit.Show(host.Object("CanvasConfig/DialogQuit"));
        Assert.True(dialog.Scope.IsTop);
        dialog.SetMessage("Ten points to go.");
        host.Frame();
        Assert.Equal("Ten points to go.", host.Text("CanvasConfig/DialogQuit/Body/ImageBackground/Message"));
        // Hiding releases the modal hold and switches off the body alone; the root stays active,
        // so the same dialog can be shown again.
        DialogKit.Hide(host.Object("CanvasConfig/DialogQuit"));
        Assert.Null(host.Runtime.Events.TopModal);
        Assert.True(host.IsActive("CanvasConfig/DialogQuit"));
        // The canvas contains the dialog but is not its root, and the helper refuses it instead of
        // searching further down.
        Assert.Throws<ArgumentException>(() => DialogKit.Show(host.Object("CanvasConfig")));
    }
}
