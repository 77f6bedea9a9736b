using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The main screen's menu and the about dialog in a real window, opened and closed by real clicks.</summary>
public sealed class MenuWindowTests : WindowTest
{
    public MenuWindowTests(XvfbFixture xvfb)
        : base(xvfb, "menu")
    {
    }

    private const string MenuButton = "CanvasMain/Menu/ButtonMenu";
    private const string Entries = "CanvasMain/Menu/VerticalLayout";
    private const string About = "CanvasMain/DialogAbout/Body/ImageBackground";

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void The_menu_slides_down_opens_the_about_dialog_and_slides_back_and_ok_closes_the_dialog(int width, int height)
    {
        xvfb.SkipUnlessPlayable();
        GameProcess.PlayedBefore(DataDir);
        using var game = StartOnScreen(width, height);
        var player = PlayerAt(game, width, height);

        // Where things are once settled: the same screen laid out headless, menu down, dialog open.
        var layout = player.Layout;
        layout.Load(SceneManagerNorvo.MainScene);
        var menuButton = layout.Pixels(MenuButton);
        layout.Host.Press(MenuButton);
        layout.Host.Advance(1);
        var aboutEntry = layout.Pixels(Entries + "/ButtonAbout");
        layout.Host.Press(Entries + "/ButtonAbout");
        layout.Host.Advance(1);
        var panel = layout.Pixels(About);
        var ok = layout.Pixels(About + "/ButtonOK");
        var logo = layout.Pixels(About + "/ImageAppLogo");

        // Points clear of captions: just inside a button's left edge, and the panel's.
        bool Shows(Picture p, Rect r, Color c) => Picture.Distance(p.At((int)r.X + 6, (int)r.Center.Y), c) <= 24;
        bool MenuDown(Picture p) => Shows(p, aboutEntry, Theme.Neutral);
        bool DialogOpen(Picture p) => Shows(p, panel, Theme.Panel) && Shows(p, ok, Theme.Primary);

        Assert.False(MenuDown(player.Until(p => Shows(p, menuButton, Theme.Neutral), "the main screen")), "the menu is down before any press");
        player.Click(menuButton);
        player.Until(MenuDown, "the menu slid down", "menu-open");

        // The icon above the name: the accent colour of its tile in the middle of its top edge. The panel
        // glides up into place, so its edge and button show a moment before the icon reaches its spot.
        bool IconShown(Picture p) => Picture.Distance(p.At((int)logo.Center.X, (int)logo.Y + (int)(logo.Height * 0.1f)), Theme.Primary) <= 30;
        player.Click(aboutEntry);
        player.Until(p => DialogOpen(p) && IconShown(p), "the about dialog with its icon", "about-dialog");

        player.Click(ok);
        player.Until(p => !DialogOpen(p) && !MenuDown(p), "the dialog closed and the menu back up", "menu-closed");
        Assert.False(game.HasExited);
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));

        // With the dialog and the menu gone, Esc belongs to the main screen again: it quits.
        player.Key("Escape");
        Assert.Equal(0, game.WaitForExit());
    }
}
