/*
 * Tests how the folder for saved pictures is chosen on Linux and how pictures are written into it.
 * The choice goes from XDG_PICTURES_DIR to the user-dirs.dirs file and then to Pictures under the
 * home folder, and a value that can't be used passes the choice on. Variables are read through a
 * delegate, so a test can set HOME without touching the real one. Each test has its own temporary
 * home, which Dispose deletes. Save reports a failure in its result instead of throwing.
 */
using Hushword.Desktop.Hosting.Platforms;
using Hushword.Desktop.Services;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Services;

public sealed class PictureFolderTests : IDisposable
{
    /// <summary>
    /// Only the start of a PNG signature and three more bytes, not a picture that decodes. That is
    /// enough, because the tests just compare the bytes written.
    /// </summary>
    private static readonly byte[] Png = [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3];

    private readonly string home = Directory.CreateTempSubdirectory("hushword-home-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    /// <summary>
    /// Names not listed read as null, as if unset, so the settings of the machine running the tests
    /// don't reach the code.
    /// </summary>
    private Func<string, string?> Environment(string? pictures = null, string? config = null) => name => name switch
    {
        "HOME" => home,
        "XDG_PICTURES_DIR" => pictures,
        "XDG_CONFIG_HOME" => config,
        _ => null,
    };

    /// <summary>
    /// Writes the file under .config in the home folder, where it is looked for when
    /// XDG_CONFIG_HOME is unset. A comment and another folder's entry come first, so the reader has
    /// to pass over lines that are not its own.
    /// </summary>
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
        // With no line given there is no user-dirs.dirs file at all, which is a case of its own.
        if (line != null) UserDirs(line);
        string? folder = DesktopPictureFolder.Resolve(Environment(variable));
        // An absolute expectation is compared as it stands, and a short one such as Bilder is
        // joined to the temporary home.
        Assert.Equal(Path.IsPathRooted(expected) ? expected : Path.Combine(home, expected), folder);
    }

    [Theory]
    [InlineData(OddKind.Fifo)]
    [InlineData(OddKind.DeviceLink)]
    [InlineData(OddKind.Directory)]
    [InlineData(OddKind.OverCap)]
    public async Task A_user_dirs_file_that_is_not_a_plain_one_within_its_cap_is_passed_over_with_one_line(OddKind kind)
    {
        string file = Path.Combine(home, ".config", "user-dirs.dirs");
        // The cap comes from the class under test, so the OverCap case follows it when it changes.
        OddFile.Make(file, kind, DesktopPictureFolder.MaxUserDirsBytes);
        var log = new MemoryLog();
        // A read held by a pipe fails here instead of holding the run.
        string? folder = await Task.Run(() => DesktopPictureFolder.Resolve(Environment(), log)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(Path.Combine(home, "Pictures"), folder);
        // Assert.Single wants exactly one log line, and that line must name the file so a user can
        // find it.
        Assert.Contains(file, Assert.Single(log.Lines).Message, StringComparison.Ordinal);
        // The desktop's own file: left as it is.
        Assert.True(OddFile.IsStill(file, kind));
    }

    [Theory]
    [InlineData("relative/home", null, null)]
    [InlineData("relative/home", "/srv/photos", "/srv/photos")]
    [InlineData("", null, null)]
    public void A_relative_home_gives_no_pictures_folder_but_an_absolute_variable_still_counts(string relativeHome, string? pictures, string? expected)
    {
        // The config folder is relative here as well, so no user-dirs.dirs file can supply a
        // folder in place of the home.
        var folder = DesktopPictureFolder.Resolve(name => name switch
        {
            "HOME" => relativeHome,
            "XDG_PICTURES_DIR" => pictures,
            "XDG_CONFIG_HOME" => "relative/config",
            _ => null,
        });
        // An empty HOME falls back to the account's own home, which is absolute.
        if (relativeHome.Length == 0) Assert.True(Path.IsPathRooted(folder));
        else Assert.Equal(expected, folder);
        // This lookup gives the relative path for every name, XDG_PICTURES_DIR included, so no
        // folder is left and Save has to report failure.
        if (expected == null && relativeHome.Length > 0) Assert.False(new DesktopPictureFolder(new LinuxPlatform(_ => relativeHome)).Save(Png, "Hushword").Saved);
    }

    [Fact]
    public void A_missing_folder_is_made_and_a_taken_name_gets_a_number_so_no_picture_is_replaced()
    {
        // Neither deep nor Pictures exists yet, so the first Save must make both levels.
        string pictures = Path.Combine(home, "deep", "Pictures");
        var folder = new DesktopPictureFolder(new LinuxPlatform(Environment(pictures)));
        var first = folder.Save(Png, "Hushword-2026-12-24-193000");
        // The same name with other bytes, so the checks below can tell which picture is in which
        // file.
        var second = folder.Save([9, 9], "Hushword-2026-12-24-193000");

        Assert.Equal(Path.Combine(pictures, "Hushword-2026-12-24-193000.png"), first.Path);
        // The number goes before the extension and starts at 2 for the second picture.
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
        var result = new DesktopPictureFolder(new LinuxPlatform(Environment(blocked))).Save(Png, "Hushword");
        Assert.False(result.Saved);
        Assert.Null(result.Path);
        // The error must name the path, so the player can see which folder is the trouble.
        Assert.Contains(blocked, result.Error, StringComparison.Ordinal);

        // A folder under a file: the path can't even be walked.
        var under = new DesktopPictureFolder(new LinuxPlatform(Environment(Path.Combine(blocked, "inside")))).Save(Png, "Hushword");
        Assert.False(under.Saved);
        // Neither failed save may replace or change the file that stands in the way.
        Assert.Equal("not a folder", File.ReadAllText(blocked));
    }

    /// <summary>
    /// A name that climbs out of the folder, a hidden one and an empty one are not repaired piece
    /// by piece: all three become picture.png.
    /// </summary>
    [Theory]
    [InlineData("../escape")]
    [InlineData(".hidden")]
    [InlineData("")]
    public void A_name_that_is_not_a_plain_file_name_stays_inside_the_folder(string name)
    {
        string pictures = Path.Combine(home, "Pictures");
        var saved = new DesktopPictureFolder(new LinuxPlatform(Environment(pictures))).Save(Png, name);
        Assert.Equal(Path.Combine(pictures, "picture.png"), saved.Path);
    }
}
