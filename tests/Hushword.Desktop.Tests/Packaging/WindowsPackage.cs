using System.IO.Compression;

namespace Hushword.Desktop.Tests.Packaging;

/// <summary>The Windows package, built once and unzipped once for its tests, as a player unzips it.</summary>
public sealed class WindowsPackage : PackageBuild, IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-windows-");

    public WindowsPackage()
        : base("packaging/windows/package.sh", "hushword-VERSION-win-x64.zip")
    {
        ZipFile.ExtractToDirectory(Artifact, dir.FullName);
        Folder = Path.Combine(dir.FullName, $"hushword-{Version}-win-x64");
    }

    /// <summary>The unzipped game's folder.</summary>
    public string Folder { get; }

    public string Exe => Path.Combine(Folder, "Hushword.exe");

    public void Dispose() => dir.Delete(true);
}
