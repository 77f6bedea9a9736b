/*
 * Starts the real game with arguments or an environment it has to reject, and checks how it gives
 * up. Each test prepares its bad input in a temporary folder, launches through GameProcess.Start,
 * and hands the process to AssertOneClearLine, which waits for the exit and then judges the logged
 * lines. Checks on what is left on disk come after that, because only an exited game can no longer
 * create anything.
 */
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Window;

/// <summary>Launches that can't work say why in one line and exit non-zero, before any window or run.</summary>
public sealed class LaunchRefusalTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, so each case gets its own empty folder and
    /// Dispose removes it.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-refusal-");

    public void Dispose() => dir.Delete(true);

    private static void AssertOneClearLine(GameProcess game, string expected)
    {
        // Waiting comes first: WaitForExit also drains the redirected output, so Lines is complete
        // when it is searched below.
        Assert.Equal(Program.CantStartExitCode, game.WaitForExit());
        var ours = game.Lines.Where(l => l.Contains(expected, StringComparison.Ordinal)).ToArray();
        Assert.True(ours.Length == 1, $"expected one line with '{expected}', got:\n{string.Join('\n', game.Lines)}");
        // Three spaces and "at" begin a .NET stack frame, so an unhandled exception fails the test
        // even if the expected line was logged too.
        Assert.DoesNotContain(game.Lines, l => l.Contains("   at ", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("folder", "it is a folder")]
    [InlineData("missing/shot.png", "does not exist")]
    [InlineData("/proc/shot.png", "Can't write the screenshot")]
    [InlineData("pipe", "it is not a plain file")]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_run(string target, string expected)
    {
        Directory.CreateDirectory(Path.Combine(dir.FullName, "folder"));
        OddFile.Make(Path.Combine(dir.FullName, "pipe"), OddKind.Fifo);
        // A rooted target such as /proc/shot.png is passed as it is; "missing/shot.png" lands in
        // the temporary folder, where nothing creates "missing".
        string path = Path.IsPathRooted(target) ? target : Path.Combine(dir.FullName, target);
        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = ":0" }, "--data-dir", Path.Combine(dir.FullName, "data"), "--screenshot", path);
        AssertOneClearLine(game, expected);
        // The data folder is named on the command line but not created here, so its absence shows
        // the refusal came before the game set it up.
        Assert.False(Directory.Exists(Path.Combine(dir.FullName, "data")), "the run went ahead");
    }

    [Theory]
    [InlineData("folder", "it is a folder")]
    [InlineData("no-such-deck.txt", "there is no such file")]
    [InlineData("pipe", "it is not a plain file")]
    [InlineData("device", "it is not a plain file")]
    public void A_deck_that_is_not_a_file_is_refused_before_the_run(string deck, string expected)
    {
        Directory.CreateDirectory(Path.Combine(dir.FullName, "folder"));
        OddFile.Make(Path.Combine(dir.FullName, "pipe"), OddKind.Fifo);
        OddFile.Make(Path.Combine(dir.FullName, "device"), OddKind.DeviceLink);
        // "no-such-deck.txt" is the one case with nothing made for it above.
        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = ":0" }, "--data-dir", Path.Combine(dir.FullName, "data"), "--deck", Path.Combine(dir.FullName, deck));
        AssertOneClearLine(game, expected);
        Assert.False(Directory.Exists(Path.Combine(dir.FullName, "data")), "the run went ahead");
    }

    [Fact]
    public void A_relative_home_gives_no_data_folder_under_the_current_one()
    {
        // No --data-dir here, so the game must work out the folder from the environment. It
        // inherits the test's current folder, which is why the relative path checked below would
        // be the same place.
        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = ":0", ["HOME"] = "relative-home", ["XDG_DATA_HOME"] = "" }, "--scene", "DesktopCheck");
        AssertOneClearLine(game, "HOME is not an absolute path");
        Assert.False(Directory.Exists("relative-home"), "the data folder went under the current folder");
    }

    [Theory]
    [InlineData("", "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData(":4242", "No display could be opened")] // a display nobody serves: SDL would fall back to an invisible window
    public void Without_a_display_the_game_says_so_instead_of_running_unseen(string display, string expected)
    {
        // These entries replace whatever the test run inherited, so a desktop session's own
        // display settings can't change the outcome.
        using var game = GameProcess.Start(
            new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "", ["SDL_VIDEODRIVER"] = "" },
            "--data-dir", Path.Combine(dir.FullName, "data"), "--scene", "DesktopCheck");
        AssertOneClearLine(game, expected);
        // A window that never showed leaves no placement for the next start to trip on.
        Assert.False(File.Exists(Path.Combine(dir.FullName, "data", Desktop.Hosting.WindowPlacement.FileName)));
    }
}
