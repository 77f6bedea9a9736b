/*
 * Checks where each system's platform class puts the game's data, and that a folder given by flag
 * comes before it. The platforms read variables through a function passed to them, so Env can
 * stand in for the real environment and the three systems can be tested on any machine. A variable
 * holding a relative path is treated as if it were not set.
 */
using Hushword.Desktop.Hosting;
using Hushword.Desktop.Hosting.Platforms;

namespace Hushword.Desktop.Tests.Hosting;

public class DataFolderTests
{
    /// <summary>
    /// A name not in the list gives the default tuple, whose Value is null, just like a variable
    /// that is not set.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string? Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    /// <summary>
    /// The rows fall through step by step: "relative/xdg" is passed over for the home folder, and
    /// with "./ann" as home nothing usable is left, so the answer is null. An absolute XDG folder
    /// is enough even when the home is relative.
    /// </summary>
    [Theory]
    [InlineData("/flag/dir", "/xdg", "/home/ann", "/flag/dir")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/hushword")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/hushword")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/hushword")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/hushword")]
    [InlineData(null, null, "ann", null)] // never under the folder the game was started from
    [InlineData(null, "relative/xdg", "./ann", null)]
    [InlineData(null, "/xdg", "ann", "/xdg/hushword")]
    public void On_Linux_the_flag_wins_then_an_absolute_xdg_data_home_then_an_absolute_home_folder(string? flag, string? xdg, string home, string? expected) =>
        Assert.Equal(expected, DataFolder.Resolve(flag, new LinuxPlatform(Env(("XDG_DATA_HOME", xdg), ("HOME", home)))));

    [Theory]
    [InlineData("/roaming", "/roaming/Hushword")]
    [InlineData("relative", null)]
    [InlineData(null, null)]
    public void On_Windows_the_folder_is_under_the_roaming_app_data(string? appData, string? expected)
    {
        // XDG_DATA_HOME is set as well, to show that Windows pays no attention to it.
        string? folder = new WindowsPlatform(Env(("APPDATA", appData), ("XDG_DATA_HOME", "/xdg"))).DataFolder();
        // Without a usable variable the system's own answer stands, still under a Hushword folder.
        Assert.Equal(expected ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Hushword"), folder);
    }

    [Fact]
    public void On_macOS_the_folder_is_in_application_support_and_the_flag_still_wins()
    {
        // macOS has no further place to fall back on here, so a relative home gives null.
        Assert.Null(new MacPlatform(Env(("HOME", "ann"))).DataFolder());
        var mac = new MacPlatform(Env(("HOME", "/Users/ann"), ("XDG_DATA_HOME", "/xdg")));
        Assert.Equal("/Users/ann/Library/Application Support/Hushword", DataFolder.Resolve(null, mac));
        Assert.Equal("/Users/ann/Pictures", mac.PicturesFolder());
        Assert.Equal("/flag", DataFolder.Resolve("/flag", mac));
    }

    [Fact]
    public void A_relative_flag_is_made_absolute()
    {
        // The lookup answers null to any name, so the path can only have come from the flag.
        string resolved = DataFolder.Resolve("some/dir", new LinuxPlatform(_ => null))!;
        Assert.True(Path.IsPathRooted(resolved));
        Assert.EndsWith(Path.Combine("some", "dir"), resolved, StringComparison.Ordinal);
    }
}
