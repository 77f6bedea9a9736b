using System.IO.Compression;

namespace Hushword.Desktop.Tests.Packaging;

/// <summary>The macOS package, built once and unpacked once for its tests.</summary>
public sealed class MacPackage : PackageBuild, IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-macos-");

    public MacPackage()
        : base("packaging/macos/package.sh", "hushword-VERSION-macos.zip") => ZipFile.ExtractToDirectory(Artifact, dir.FullName);

    public string Contents => Path.Combine(dir.FullName, "Hushword.app", "Contents");

    public void Dispose() => dir.Delete(true);
}
