using Hushword.Desktop.Hosting;

namespace Hushword.Desktop.Tests.Hosting;

public class DataFolderTests
{
    [Theory]
    [InlineData("/flag/dir", "/xdg", "/home/ann", "/flag/dir")]
    [InlineData(null, "/xdg", "/home/ann", "/xdg/hushword")]
    [InlineData(null, "relative/xdg", "/home/ann", "/home/ann/.local/share/hushword")]
    [InlineData(null, "", "/home/ann", "/home/ann/.local/share/hushword")]
    [InlineData(null, null, "/home/ann", "/home/ann/.local/share/hushword")]
    [InlineData(null, null, "ann", null)] // never under the folder the game was started from
    [InlineData(null, "relative/xdg", "./ann", null)]
    [InlineData(null, "/xdg", "ann", "/xdg/hushword")]
    public void The_flag_wins_then_an_absolute_xdg_data_home_then_an_absolute_home_folder(string? flag, string? xdg, string home, string? expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(flag, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_flag_is_made_absolute()
    {
        string resolved = DataFolder.Resolve("some/dir", _ => null)!;
        Assert.True(Path.IsPathRooted(resolved));
        Assert.EndsWith(Path.Combine("some", "dir"), resolved, StringComparison.Ordinal);
    }
}
