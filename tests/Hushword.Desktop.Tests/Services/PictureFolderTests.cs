using Hushword.Desktop.Services;

namespace Hushword.Desktop.Tests.Services;

public sealed class PictureFolderTests : IDisposable
{
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    private readonly string home = Directory.CreateTempSubdirectory("hushword-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    private Func<string, string?> Environment(string? pictures = null, string? config = null) => name => name switch
    {
        "HOME" => home,
        "XDG_PICTURES_DIR" => pictures,
        "XDG_CONFIG_HOME" => config,
        _ => null,
    };

    private void UserDirs(string line)
    {
        Directory.CreateDirectory(Path.Combine(home, ".config"));
        File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n" + line + "\n");
    }

    [Theory]
    [InlineData(null, null, "Pictures")] // nothing said: ~/Pictures
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "Bilder")] // the user's own folder, as xdg-user-dir reads it
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME\"", "Pictures")] // "none": pictures don't go loose in home
    [InlineData(null, "XDG_PICTURES_DIR=relative/path", "Pictures")]
    [InlineData("/srv/photos", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/srv/photos")] // the environment comes first
    [InlineData("not/absolute", null, "Pictures")]
    public void The_pictures_folder_is_the_environments_then_user_dirs_then_home_pictures(string? variable, string? line, string expected)
    {
        if (line != null) UserDirs(line);
        string? folder = DesktopPictureFolder.Resolve(Environment(variable));
        Assert.Equal(Path.IsPathRooted(expected) ? expected : Path.Combine(home, expected), folder);
    }

    [Fact]
    public void A_missing_folder_is_made_and_a_taken_name_gets_a_number_so_no_picture_is_replaced()
    {
        string pictures = Path.Combine(home, "deep", "Pictures");
        var folder = new DesktopPictureFolder(Environment(pictures));
        var first = folder.Save(Png, "Hushword-2026-12-24-193000");
        var second = folder.Save([9, 9], "Hushword-2026-12-24-193000");

        Assert.Equal(Path.Combine(pictures, "Hushword-2026-12-24-193000.png"), first.Path);
        Assert.Equal(Path.Combine(pictures, "Hushword-2026-12-24-193000-2.png"), second.Path);
        Assert.Equal(Png, File.ReadAllBytes(first.Path!));
        Assert.Equal([9, 9], File.ReadAllBytes(second.Path!));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_or_written_fails_with_the_reason_and_leaves_no_file()
    {
        // A file where the folder should be: no folder can be made there, whoever runs the game.
        string blocked = Path.Combine(home, "Pictures");
        File.WriteAllText(blocked, "not a folder");
        var result = new DesktopPictureFolder(Environment(blocked)).Save(Png, "Hushword");
        Assert.False(result.Saved);
        Assert.Null(result.Path);
        Assert.Contains(blocked, result.Error, StringComparison.Ordinal);

        // A folder under a file: the path can't even be walked.
        var under = new DesktopPictureFolder(Environment(Path.Combine(blocked, "inside"))).Save(Png, "Hushword");
        Assert.False(under.Saved);
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void A_name_that_is_not_a_plain_file_name_stays_inside_the_folder(string name)
    {
        string pictures = Path.Combine(home, "Pictures");
        var saved = new DesktopPictureFolder(Environment(pictures)).Save(Png, name);
        Assert.Equal(Path.Combine(pictures, "picture.png"), saved.Path);
    }
}
