/*
 * Runs the built game with an empty DISPLAY and checks its exit code and output, so an answer that
 * needed an X display would show up as a failure.
 */
namespace Hushword.Desktop.Tests.Window;

/// <summary>The flags that answer without opening a window, checked on the real program.</summary>
public class CommandLineProcessTests
{
    private static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "" };

    [Theory]
    [InlineData("--size", "0x0")]
    [InlineData("--size", "wide")]
    [InlineData("--frobnicate", "1")]
    [InlineData("--lang", "klingon")]
    public void A_bad_command_line_exits_with_code_2_and_says_why(string flag, string value)
    {
        using var game = GameProcess.Start(NoDisplay, flag, value);
        // WaitForExit also drains the redirected output, so Lines is complete when it is searched.
        Assert.Equal(2, game.WaitForExit());
        // Lines holds standard error only, so the complaint must go there and name the flag.
        Assert.Contains(game.Lines, l => l.Contains(flag, StringComparison.Ordinal));
    }

    [Fact]
    public void Help_and_version_answer_and_exit()
    {
        using (var help = GameProcess.Start(NoDisplay, "--help"))
        {
            Assert.Equal(0, help.WaitForExit());
            Assert.Contains("--screenshot PATH", help.Stdout, StringComparison.Ordinal);
            // Every scene --scene can open is named.
            var scenes = new Engine.SceneRegistry();
            // Fills a registry in the test so that the expected list, its order included, follows
            // the registered scenes.
            HushwordGame.RegisterScenes(scenes);
            Desktop.Diagnostics.DesktopCheckScene.Register(scenes);
            Assert.Contains("Scenes: " + string.Join(", ", scenes.Names), help.Stdout, StringComparison.Ordinal);
        }
        using var version = GameProcess.Start(NoDisplay, "--version");
        Assert.Equal(0, version.WaitForExit());
        // The anchors allow nothing but the version line and trailing white space on standard
        // output.
        Assert.Matches(@"^Hushword \d+\.\d+\.\d+\s*$", version.Stdout);
    }
}
