/*
 * Tests the frame that dialogs share, with the about dialog as the specimen: the scale of its
 * panel, its shared colours and the build values it shows, plus the app icon drawn in code.
 * WithAbout builds a canvas with the colour set on it, adds the dialog and steps a frame; a test
 * then opens the dialog and steps again before measuring. Window size and held orientation are
 * changed through the runtime's screen, and the scale is read back from the panel, not from the
 * body around it.
 */
using System.Numerics;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

public class DialogFrameTests
{
    /// <summary>
    /// The body is the backdrop that is shown and hidden; the panel inside it is what gets scaled.
    /// </summary>
    private const string Body = "CanvasTest/DialogAbout/Body";
    private const string Panel = Body + "/ImageBackground";

    /// <summary>
    /// The five colours all differ, so a colour painted on the wrong part fails the test.
    /// </summary>
    private static readonly DialogDefaultColors Colours = new()
    {
        colorBackgroundTransparent = new Color(0.1f, 0.2f, 0.3f, 0.5f),
        colorBackground = new Color(0.9f, 0.8f, 0.7f),
        colorTexts = new Color(0.2f, 0.6f, 0.2f),
        colorButtons = new Color(0.6f, 0.3f, 0.9f),
        colorButtonsText = new Color(1f, 0.9f, 0.1f),
    };

    /// <summary>A screen with the about dialog on it, its shared colours set as a layout would.</summary>
    private static HeadlessHost WithAbout(int width = 1280, int height = 720, Action<DialogDefault>? frame = null)
    {
        var host = TestGame.Start(width: width, height: height);
        var canvas = UiKit.Screen(host.Runtime, "CanvasTest");
        canvas.AddComponent<DialogDefaultColors>(c =>
        {
            c.colorBackgroundTransparent = Colours.colorBackgroundTransparent;
            c.colorBackground = Colours.colorBackground;
            c.colorTexts = Colours.colorTexts;
            c.colorButtons = Colours.colorButtons;
            c.colorButtonsText = Colours.colorButtonsText;
        });
        AboutDialogBuilder.Build(canvas);
        var body = host.Object(Body).GetComponent<DialogDefault>()!;
        // Runs before the first frame and before the dialog is opened, so a setting such as
        // isAutoScale is in place when the frame first needs it.
        frame?.Invoke(body);
        host.Frame();
        return host;
    }

    private static Vector2 PanelScale(HeadlessHost host) => host.Object(Panel).Transform.LocalScale;

    /// <summary>
    /// The scale follows the shape of the window and not its size: 1280x720 and 1920x1080 both give
    /// 0.5, and both portrait sizes give 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f)]
    [InlineData(1920, 1080, 0.5f)]
    [InlineData(675, 1150, 1f)]
    [InlineData(720, 1280, 1f)]
    public void The_panel_is_half_size_when_created_in_landscape_and_full_size_in_portrait(int width, int height, float scale)
    {
        var host = WithAbout(width, height);
        DialogAbout.Open(host.Runtime);
        host.Frame();
        Assert.Equal(new Vector2(scale), PanelScale(host));
        // Either way the panel fits the window, once it has glided in.
        host.Advance(1);
        var canvas = host.Object("CanvasTest").Transform.WorldRect;
        var panel = host.Object(Panel).Transform.WorldRect;
        Assert.True(panel.X >= canvas.X && panel.Y >= canvas.Y && panel.Right <= canvas.Right && panel.Bottom <= canvas.Bottom, $"{panel} outside {canvas}");
    }

    /// <summary>
    /// The window is portrait throughout, so a scale of 0.5 can only come from the sensor. Lying
    /// flat says nothing about landscape or portrait and keeps the scale at 1, and without auto
    /// scale even a sideways device changes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, DeviceOrientation.LandscapeLeft, 0.5f)]
    [InlineData(true, DeviceOrientation.LandscapeRight, 0.5f)]
    [InlineData(true, DeviceOrientation.FaceUp, 1f)]
    [InlineData(true, DeviceOrientation.FaceDown, 1f)]
    [InlineData(false, DeviceOrientation.LandscapeLeft, 1f)]
    public void Turning_the_device_rescales_the_panel_only_with_auto_scale_and_only_when_held_upright_or_sideways(bool auto, DeviceOrientation held, float scale)
    {
        var host = WithAbout(720, 1280, d => d.isAutoScale = auto);
        DialogAbout.Open(host.Runtime);
        host.Frame();
        Assert.Equal(Vector2.One, PanelScale(host));

        // The sensors turn first; the screen has not rotated yet.
        host.Runtime.Screen.HeldOrientation = held;
        host.Frame();
        Assert.Equal(new Vector2(scale), PanelScale(host));
    }

    [Fact]
    public void A_desktop_window_turned_from_landscape_to_portrait_and_back_takes_the_auto_scale_with_it()
    {
        var host = WithAbout(1280, 720, d => d.isAutoScale = true);
        DialogAbout.Open(host.Runtime);
        host.Frame();
        // Only the window changes here and no held orientation is set, as on a desktop without
        // sensors. The scale must go from 0.5 to 1 and back.
        host.Runtime.Screen.Resize(675, 1150);
        host.Frame();
        Assert.Equal(Vector2.One, PanelScale(host));
        host.Runtime.Screen.Resize(1280, 720);
        host.Frame();
        Assert.Equal(new Vector2(0.5f), PanelScale(host));
    }

    [Theory]
    [InlineData(1280, 720, 675, 1150)]
    [InlineData(675, 1150, 1280, 720)]
    public void A_window_turned_while_the_dialog_is_open_or_closed_keeps_the_panel_inside_it(int width, int height, int turnedWidth, int turnedHeight)
    {
        var host = WithAbout(width, height);
        DialogAbout.Open(host.Runtime);
        host.Advance(1);
        // Compares world rectangles, so both the panel's scale and its position count. The text
        // tells the two calls apart when one fails.
        void AssertFits(string when)
        {
            var canvas = host.Object("CanvasTest").Transform.WorldRect;
            var panel = host.Object(Panel).Transform.WorldRect;
            Assert.True(panel.X >= canvas.X && panel.Y >= canvas.Y && panel.Right <= canvas.Right && panel.Bottom <= canvas.Bottom, $"{when}: {panel} outside {canvas}");
        }
        host.Runtime.Screen.Resize(turnedWidth, turnedHeight);
        // A full second, so that the panel is measured at rest and not while it is still gliding.
        host.Advance(1);
        AssertFits("turned while open");
        // A window wider than it is high expects 0.5: turned to 675x1150 the panel is at 1, turned
        // to 1280x720 at 0.5.
        Assert.Equal(new Vector2(turnedWidth > turnedHeight ? 0.5f : 1f), PanelScale(host));

        // The second half turns the window while the dialog is hidden, so opening it again must
        // fit the panel to the new shape and not to the one it was closed in.
        host.Press(Panel + "/ButtonOK");
        host.Runtime.Screen.Resize(width, height);
        host.Frame();
        DialogAbout.Open(host.Runtime);
        host.Advance(1);
        AssertFits("turned back while closed");
    }

    [Fact]
    public void The_dialog_is_painted_in_the_shared_colours_and_a_button_caption_ends_in_the_button_text_colour()
    {
        var host = WithAbout();
        DialogAbout.Open(host.Runtime);
        host.Frame();
        Assert.Equal(Colours.colorBackgroundTransparent, host.ImageOf(Body).Color);
        Assert.Equal(Colours.colorBackground, host.ImageOf(Panel).Color);
        Assert.Equal(Colours.colorTexts, host.TextOf(Panel + "/TextAppName").Color);
        Assert.Equal(Colours.colorTexts, host.TextOf(Panel + "/TextDeveloped").Color);
        Assert.Equal(Colours.colorButtonsText, host.TextOf(Panel + "/ButtonOK/Text").Color);
        var ok = host.ButtonOf(Panel + "/ButtonOK");
        Assert.Equal(Colours.colorButtons, ok.Colors.Normal);
        // The pressed shade is derived from the button colour; a red below 0.6 is enough to show
        // that it is darker.
        Assert.True(ok.Colors.Pressed.R < Colours.colorButtons.R);
        // What the player sees is the colour set itself, not the set over the layout's own colour.
        Assert.Equal(Color.White, host.ImageOf(Panel + "/ButtonOK").Color);
    }

    [Fact]
    public void Without_default_colours_the_layout_keeps_its_colours_and_the_body_gets_no_image()
    {
        var host = TestGame.Start();
        var canvas = UiKit.Screen(host.Runtime, "CanvasTest");
        // The colour set is present on purpose: the layout must keep its own colours because of
        // isDefaultColours, not because there was nothing to paint with.
        canvas.AddComponent<DialogDefaultColors>();
        var root = UiKit.Node(canvas, "DialogPlain");
        var body = UiKit.Node(root, "Body");
        // Inactive while the panel and label are added, so the frame first wakes with its children
        // in place when the body is switched on below.
        body.SetActive(false);
        body.AddComponent<DialogDefault>(d => d.isDefaultColours = false);
        var panel = UiKit.Panel(body, "ImageBackground", new Color(0.3f, 0.3f, 0.3f));
        var label = UiKit.Label(panel.GameObject, "Text", "plain", 30, new Color(0.5f, 0.1f, 0.1f));
        body.SetActive(true);
        host.Frame();
        Assert.Null(body.GetComponent<Image>());
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f), panel.Color);
        Assert.Equal(new Color(0.5f, 0.1f, 0.1f), label.Color);
        // Switching the colours off doesn't switch off the scaling: the panel is still halved in
        // landscape.
        Assert.Equal(new Vector2(0.5f), panel.Transform.LocalScale);
    }

    [Fact]
    public void The_about_dialog_shows_the_current_build_values_each_time_and_ok_hides_it()
    {
        var host = WithAbout();
        DialogAbout.Open(host.Runtime);
        host.Frame();
        Assert.Equal("Hushword", host.Text(Panel + "/TextAppName"));
        Assert.Equal("1.0.0", host.Text(Panel + "/TextVersion"));
        Assert.Equal("Norvo Games", host.Text(Panel + "/TextDeveloped"));
        Assert.Equal(Idioma.getText("OK"), host.Text(Panel + "/ButtonOK/Text"));
        // Compares the instance, so the dialog must show the very sprite that the resources hand
        // out under this name.
        Assert.Same(host.Resources.LoadSprite(AppIcon.Name), host.ImageOf(Panel + "/ImageAppLogo").Sprite);
        host.Press(Panel + "/ButtonOK");
        Assert.False(host.IsActive(Body));

        // Changed after the dialog was closed. The second Open has to read the values again; text
        // filled in once when the dialog was built would still show the old ones.
        host.Device.App.ProductName = "Hushword Party";
        host.Device.App.Version = "1.2.3";
        host.Device.App.Company = "Norvo Games Ltd";
        DialogAbout.Open(host.Runtime);
        host.Frame();
        Assert.Equal("Hushword Party", host.Text(Panel + "/TextAppName"));
        Assert.Equal("1.2.3", host.Text(Panel + "/TextVersion"));
        Assert.Equal("Norvo Games Ltd", host.Text(Panel + "/TextDeveloped"));
        host.Back();
        Assert.False(host.IsActive(Body));
    }

    [Fact]
    public void The_icon_is_an_opaque_rounded_tile_with_the_mark_in_its_middle()
    {
        var rgba = AppIcon.Rgba();
        // Finds one byte in row order with four bytes a pixel, red at channel 0 and alpha at 3.
        // At(1, 1, 3), for example, reads byte (Size + 1) * 4 + 3.
        int At(int x, int y, int channel) => rgba[(y * AppIcon.Size + x) * 4 + channel];
        // A pixel in the corner is fully transparent while one at the middle of the top edge is
        // opaque, which together show the rounding.
        Assert.Equal(0, At(1, 1, 3));
        Assert.Equal(255, At(128, 12, 3));
        // The tile is the accent colour; the slash crosses the middle in the ink colour.
        Assert.InRange(At(128, 12, 0), Theme.Primary.R * 255 - 2, Theme.Primary.R * 255 + 2);
        // Theme colours run from 0 to 1 and times 255 need not give a whole number, so two levels
        // either way are allowed for rounding.
        Assert.InRange(At(128, 124, 0), Theme.Background.R * 255 - 2, Theme.Background.R * 255 + 2);
    }
}
