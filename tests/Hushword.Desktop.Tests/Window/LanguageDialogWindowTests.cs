using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The language changed to Greek and back in a real window, by real clicks on the flag and the dialog.</summary>
public sealed class LanguageDialogWindowTests : WindowTest
{
    public LanguageDialogWindowTests(XvfbFixture xvfb)
        : base(xvfb, "lang")
    {
    }

    /// <summary>
    /// The part before the first slash names the canvas, which Pixels relies on to find the scale.
    /// </summary>
    private const string Flag = "CanvasMain/ButtonLanguage";
    private const string Grid = "CanvasMain/DialogChangeLanguage/Body/ImageBackground/GridLayout";

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void Greek_and_back_by_clicks_the_highlight_and_the_flag_follow(int width, int height)
    {
        xvfb.SkipUnlessPlayable();
        GameProcess.PlayedBefore(DataDir);
        using var game = StartOnScreen(width, height);
        var player = PlayerAt(game, width, height);

        // Where the flag and the dialog's buttons are: the same screen laid out headless, dialog open.
        var layout = player.Layout;
        layout.Load(SceneManagerNorvo.MainScene);
        var flag = layout.Pixels(Flag + "/Flag");
        DialogChangeLanguage.Open(layout.Host.Runtime);
        layout.Host.Frame();
        var greek = layout.Pixels(Grid + "/ButtonGR");
        var english = layout.Pixels(Grid + "/ButtonEN");
        var close = layout.Pixels("CanvasMain/DialogChangeLanguage/Body/ImageBackground/ButtonClose");

        // A point of a button's face clear of its flag and its name: just above its bottom edge, in the middle.
        bool Lit(Picture p, Rect button) => Picture.Distance(p.At((int)button.Center.X, (int)button.Bottom - 4), Theme.Primary) <= 24;
        bool Plain(Picture p, Rect button) => Picture.Distance(p.At((int)button.Center.X, (int)button.Bottom - 4), Color.White) <= 24;
        // The middle of the flag: the red cross of the Union flag, a blue stripe of the Greek one.
        bool FlagShows(Picture p, string rgb) => Picture.Distance(p.At((int)flag.Center.X, (int)flag.Center.Y), ColorUtil.hexToColor(rgb)) <= 24;

        // The first frames may come before the flag's picture is on screen: wait for it as for any other change.
        player.Until(p => FlagShows(p, "C8102E"), "the English flag on the main screen");
        player.Click(flag);
        player.Until(p => Lit(p, english) && Plain(p, greek), "the dialog with English highlighted", "language-dialog-english");

        player.Click(greek);
        game.WaitForLine("changeIdioma() gr");
        player.Until(p => Lit(p, greek) && Plain(p, english), "Greek highlighted", "language-dialog-greek");
        player.Key("Escape");
        player.Until(p => FlagShows(p, "0D5EAF"), "the Greek flag on the main screen", "language-main-greek");
        Assert.False(game.HasExited, "the Esc that closed the dialog also quit the game");

        player.Click(flag);
        player.Until(p => Lit(p, greek), "the dialog open on Greek");
        player.Click(english);
        game.WaitForLine("changeIdioma() en", 2);
        player.Until(p => Lit(p, english) && Plain(p, greek), "English highlighted again");
        player.Click(close);
        player.Until(p => FlagShows(p, "C8102E"), "the English flag again");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void Lang_sets_the_language_before_the_first_screen_and_it_is_kept()
    {
        xvfb.SkipIfUnavailable();
        string data = Path.Combine(dir.FullName, "data");
        // The system locale asks for German while the option asks for Polish, so the output shows
        // which one wins.
        var env = new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display!, ["LANG"] = "de_DE.UTF-8" };
        // The block disposes the first game before the second one opens the same data folder.
        using (var game = GameProcess.Start(env, "--data-dir", data, "--lang", "pl", "--screenshot", Path.Combine(dir.FullName, "pl.png")))
        {
            Assert.Equal(0, game.WaitForExit());
            // The first flag painted is already the Polish one: no German screen came first.
            Assert.Contains("changeIdioma() pl", game.Lines.First(l => l.Contains("changeIdioma()", StringComparison.Ordinal)), StringComparison.Ordinal);
        }
        // No language option this time and still a German locale, so Polish can come only from the
        // data folder.
        using var again = GameProcess.Start(env, "--data-dir", data, "--screenshot", Path.Combine(dir.FullName, "again.png"));
        Assert.Equal(0, again.WaitForExit());
        Assert.Contains(again.Lines, l => l.Contains("changeIdioma() pl", StringComparison.Ordinal));
    }
}
