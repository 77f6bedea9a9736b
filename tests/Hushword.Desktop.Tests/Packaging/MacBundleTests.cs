/*
 * Checks the macOS bundle by reading its files, without starting the game. The class fixture gives
 * the tests one MacPackage, which runs the packaging script if dist/ lacks the zip, then unpacks
 * the zip into a temporary folder. Two tests read that unpacked tree through Contents; the
 * permission test opens the zip itself, because it judges the modes recorded in the entries.
 */
using System.IO.Compression;
using System.Xml.Linq;
using Hushword.Desktop.Services;

namespace Hushword.Desktop.Tests.Packaging;

/// <summary>The macOS bundle, which can't run here: its layout, its Info.plist, its icon and its two builds, as the zip holds them.</summary>
public sealed class MacBundleTests(MacPackage package) : IClassFixture<MacPackage>
{
    private const UnixFileMode Executable = UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;

    private string Contents => package.Contents;

    [Fact]
    public void The_plist_names_the_game_its_identifier_version_launcher_and_icon()
    {
        var plist = XDocument.Load(Path.Combine(Contents, "Info.plist"));
        var keys = plist.Root!.Element("dict")!.Elements().ToList();
        // A plist dict is a flat run of key and value elements, so the value is the element after
        // its key. A missing key gives index -1, hence the text of the first element, which then
        // fails the comparison.
        string Value(string key) => keys[keys.FindIndex(e => e.Name == "key" && e.Value == key) + 1].Value;

        Assert.Equal("com.norvo.hushword", Value("CFBundleIdentifier"));
        Assert.Equal(package.Version, Value("CFBundleShortVersionString"));
        Assert.Equal(package.Version, Value("CFBundleVersion"));
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.True(File.Exists(Path.Combine(Contents, "MacOS", Value("CFBundleExecutable"))));
        // The icon file is named without its extension; it is an icns of PNG pictures.
        byte[] icns = File.ReadAllBytes(Path.Combine(Contents, "Resources", Value("CFBundleIconFile") + ".icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // Bytes 4 to 7 of an icns file hold the length of the whole file, big-endian, so a
        // truncated icon fails here.
        Assert.Equal(icns.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
    }

    [SkippableFact]
    public void Both_builds_are_Mach_O_for_their_processor_and_the_launcher_starts_each()
    {
        Skip.If(ProcessSpeech.FindOnPath("file") == null, "file is not installed");
        foreach (var (rid, arch) in new[] { ("osx-arm64", "arm64"), ("osx-x64", "x86_64") })
        {
            string program = Path.Combine(Contents, "MacOS", rid, "Hushword.Desktop");
            var (_, kind) = PackageBuild.Run("file", "-b", program);
            Assert.StartsWith($"Mach-O 64-bit {arch} executable", kind, StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(Contents, "MacOS", rid, "Hushword.Desktop.dll")));
        }
        string launcher = File.ReadAllText(Path.Combine(Contents, "MacOS", "Hushword"));
        Assert.Contains("osx-arm64/Hushword.Desktop", launcher, StringComparison.Ordinal);
        Assert.Contains("osx-x64/Hushword.Desktop", launcher, StringComparison.Ordinal);
    }

    [Fact]
    public void The_zip_keeps_the_programs_executable()
    {
        using var zip = ZipFile.OpenRead(package.Artifact);
        foreach (string name in new[] { "Hushword.app/Contents/MacOS/Hushword", "Hushword.app/Contents/MacOS/osx-arm64/Hushword.Desktop", "Hushword.app/Contents/MacOS/osx-x64/Hushword.Desktop" })
        {
            var entry = zip.GetEntry(name);
            Assert.NotNull(entry);
            // The upper 16 bits of the attributes hold the Unix mode; 0x1FF keeps its nine
            // permission bits and drops the file type. For example, octal 100755 becomes 755.
            var mode = (UnixFileMode)((entry.ExternalAttributes >> 16) & 0x1FF);
            Assert.Equal(Executable, mode & Executable);
        }
    }
}
