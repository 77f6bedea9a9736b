/*
 * Examines the built .deb with the system's own tools. The class fixture hands the same
 * DebianPackage to all the tests, so the package is not built again for each one. A test is
 * skipped where its tool is missing. Only the dpkg test changes the machine, so it has further
 * conditions and purges the package in a finally block.
 */
using Hushword.Desktop.Services;

namespace Hushword.Desktop.Tests.Packaging;

/// <summary>The .deb as dpkg and lintian see it: installed, run, removed without a trace, and free of lintian's errors.</summary>
public sealed class DebianPackageTests(DebianPackage package) : IClassFixture<DebianPackage>
{
    /// <summary>What the package puts on the system besides the game's folder.</summary>
    private static readonly string[] Installed =
    [
        "/usr/bin/hushword",
        "/usr/share/applications/com.norvo.hushword.desktop",
        "/usr/share/icons/hicolor/256x256/apps/hushword.png",
        "/usr/share/doc/hushword/copyright",
    ];

    [SkippableFact]
    public void Dpkg_installs_it_the_command_runs_and_removing_it_leaves_nothing_behind()
    {
        Skip.If(ProcessSpeech.FindOnPath("dpkg") == null, "dpkg is not installed");
        Skip.If(Environment.UserName != "root", "installing a package needs root (CI runs as root)");
        // The purge at the end would remove a copy that was there before the test, so such a
        // machine is left alone.
        Skip.If(Directory.Exists("/usr/lib/hushword"), "a Hushword package is installed on this machine already");
        var install = PackageBuild.Run("dpkg", "-i", package.Artifact);
        try
        {
            // The exit code is checked inside the try, so a half-finished install is purged as
            // well.
            Assert.True(install.Code == 0, install.Output);
            Assert.All(Installed, path => Assert.True(File.Exists(path), path + " is missing"));
            Assert.True(File.Exists("/usr/lib/hushword/Hushword.Desktop"));
            var version = PackageBuild.Run("/usr/bin/hushword", "--version");
            Assert.Equal((0, $"Hushword {package.Version}"), (version.Code, version.Output.Trim()));
            // The menu entry starts the command on the path; the icon is the game's own.
            string entry = File.ReadAllText(Installed[1]);
            // The line breaks on both sides demand the whole line, so a path or an added argument
            // after Exec= would fail.
            Assert.Contains("\nExec=hushword\n", entry, StringComparison.Ordinal);
            Assert.Contains("\nIcon=hushword\n", entry, StringComparison.Ordinal);
        }
        finally
        {
            var remove = PackageBuild.Run("dpkg", "--purge", "hushword");
            Assert.True(remove.Code == 0, remove.Output);
        }
        // The command is a symbolic link into the game's folder. Path.Exists also reports a link
        // whose target is gone, which a purge could otherwise leave unnoticed.
        Assert.All(Installed, path => Assert.False(File.Exists(path) || Path.Exists(path), path + " is still there"));
        Assert.False(Directory.Exists("/usr/lib/hushword"));
        Assert.False(Directory.Exists("/usr/share/doc/hushword"));
    }

    [SkippableFact]
    public void Lintian_finds_no_errors()
    {
        Skip.If(ProcessSpeech.FindOnPath("lintian") == null, "lintian is not installed");
        // A limit of 0 turns off lintian's cap on repeated tags, so no error is left out of the
        // output. The exit code is ignored, and only lines beginning with "E:" count; warnings are
        // allowed.
        var (_, output) = PackageBuild.Run("lintian", "--tag-display-limit", "0", package.Artifact);
        Assert.DoesNotContain(output.Split('\n'), line => line.StartsWith("E:", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void The_package_puts_the_game_under_usr_lib_and_names_its_version_and_needs()
    {
        Skip.If(ProcessSpeech.FindOnPath("dpkg-deb") == null, "dpkg-deb is not installed");
        // Asked for several fields, dpkg-deb puts the name before each value, which the assertions
        // below rely on.
        var (_, fields) = PackageBuild.Run("dpkg-deb", "--field", package.Artifact, "Package", "Version", "Architecture", "Depends");
        Assert.Contains($"Version: {package.Version}", fields, StringComparison.Ordinal);
        Assert.Contains("Architecture: amd64", fields, StringComparison.Ordinal);
        Assert.Contains("libicu", fields, StringComparison.Ordinal);
        var (_, files) = PackageBuild.Run("dpkg-deb", "--contents", package.Artifact);
        Assert.Contains("./usr/lib/hushword/Hushword.Desktop", files, StringComparison.Ordinal);
        // The listing shows a link as "name -> target". The target is relative to /usr/bin, so it
        // leads to /usr/lib/hushword.
        Assert.Contains("./usr/bin/hushword -> ../lib/hushword/Hushword.Desktop", files, StringComparison.Ordinal);
        // Owned by root, whoever built it.
        Assert.DoesNotContain(files.Split('\n'), line => line.Length > 0 && !line.Contains(" root/root ", StringComparison.Ordinal));
    }
}
