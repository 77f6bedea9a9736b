/*
 * Feeds argument arrays to CommandLine.Parse and checks the result, which carries either Options
 * or an Error: the accepted cases find Error null, the refused ones find Options null. The tests
 * cover both spellings of a flag, the defaults, the refusals with their wording, and the usage
 * text. No window is opened and no file is read, so the paths and addresses are only strings.
 */
using Hushword.Desktop.Hosting;

namespace Hushword.Desktop.Tests.Hosting;

public class CommandLineTests
{
    [Fact]
    public void Every_flag_is_read_in_either_spelling()
    {
        // The deck name holds a space and must come through whole, since the shell has already
        // split the arguments by this point.
        var spaced = CommandLine.Parse(["--data-dir", "/tmp/d", "--size", "800x600", "--fullscreen", "--scene", "DesktopCheck", "--screenshot", "out.png", "--debug", "--lang", "cr", "--announcements", "http://127.0.0.1:8080", "--deck", "our words.txt", "--no-adverts"]);
        // The size is written with a capital X here and a small one above; both must give 800 by
        // 600.
        var joined = CommandLine.Parse(["--data-dir=/tmp/d", "--size=800X600", "--fullscreen", "--scene=DesktopCheck", "--screenshot=out.png", "--debug", "--lang=cr", "--announcements=http://127.0.0.1:8080", "--deck=our words.txt", "--no-adverts"]);
        foreach (var result in new[] { spaced, joined })
        {
            Assert.Null(result.Error);
            // The whole options object is compared, so a flag that sets the wrong property fails
            // as surely as one that is ignored.
            Assert.Equal(
                new LaunchOptions { DataDir = "/tmp/d", Width = 800, Height = 600, Fullscreen = true, Scene = "DesktopCheck", ScreenshotPath = "out.png", Debug = true, Lang = "cr", Announcements = "http://127.0.0.1:8080", Deck = "our words.txt", NoAdverts = true },
                result.Options);
        }
    }

    [Fact]
    public void No_arguments_ask_for_nothing()
    {
        Assert.Equal(new LaunchOptions(), CommandLine.Parse([]).Options);
        Assert.True(CommandLine.Parse(["--help"]).Options!.ShowHelp);
        Assert.True(CommandLine.Parse(["--version"]).Options!.ShowVersion);
        Assert.True(CommandLine.Parse(["--stats"]).Options!.Stats);
        Assert.Equal("/tmp/icon.png", CommandLine.Parse(["--write-icon", "/tmp/icon.png"]).Options!.IconPath);
    }

    /// <summary>
    /// A null value stands for a flag given last with nothing after it, while "" is an argument
    /// that is present but empty; both count as missing. A switch that takes no value is unknown
    /// once it is joined to one, so "--debug=no" can't be mistaken for "--debug". Language codes
    /// are matched exactly, so "EN" is refused, and so is a path such as "../en".
    /// </summary>
    [Theory]
    [InlineData("--size", "abc", "--size")]
    [InlineData("--size", "0x600", "--size")]
    [InlineData("--size", "800x", "--size")]
    [InlineData("--size", "-800x600", "--size")]
    [InlineData("--size", "800x600x2", "--size")]
    [InlineData("--size", "99999x600", "--size")]
    [InlineData("--size", null, "needs a value")]
    [InlineData("--scene", null, "needs a value")]
    [InlineData("--data-dir", "", "needs a value")]
    [InlineData("--bogus", null, "Unknown option '--bogus'")]
    [InlineData("--fullscreen=yes", null, "Unknown option")]
    [InlineData("--no-adverts=1", null, "Unknown option")]
    [InlineData("--debug=no", null, "Unknown option")]
    [InlineData("--lang", "xx", "--lang wants one of es, en, fr")]
    [InlineData("--lang", "EN", "got 'EN'")]
    [InlineData("--lang", "../en", "--lang wants")]
    [InlineData("--lang", null, "needs a value")]
    [InlineData("--deck", null, "needs a value")]
    public void Bad_values_are_refused_with_a_message_that_names_the_problem(string flag, string? value, string expected)
    {
        var args = value == null ? new[] { flag } : new[] { flag, value };
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.Contains(expected, result.Error, StringComparison.Ordinal);
        // A refusal also points the player to the help, whatever the problem was.
        Assert.Contains("--help", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void A_flag_is_not_taken_as_the_value_of_the_one_before()
    {
        // Without this rule "--fullscreen" would become the scene's name and the real mistake
        // would go unreported.
        var result = CommandLine.Parse(["--scene", "--fullscreen"]);
        Assert.Null(result.Options);
        Assert.Contains("--scene needs a value", result.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_help_text_describes_every_flag()
    {
        // This list is kept by hand: a new flag is only checked against the usage text once it is
        // added here.
        foreach (var flag in new[] { "--data-dir", "--size", "--fullscreen", "--scene", "--screenshot", "--lang", "--debug", "--stats", "--announcements", "--no-adverts", "--deck", "--write-icon", "--help", "--version" })
        {
            Assert.Contains(flag, CommandLine.Usage, StringComparison.Ordinal);
        }
    }
}
