using System.Diagnostics;

namespace Hushword.Engine.Testing;

/// <summary>Things that are not plain files, put where the game expects one of its files.</summary>
public enum OddKind
{
    /// <summary>A named pipe: opening it to read waits for a writer.</summary>
    Fifo,

    /// <summary>A link to /dev/zero: says it is empty and never ends.</summary>
    DeviceLink,

    Directory,

    /// <summary>A plain file one byte over the reader's cap.</summary>
    OverCap,
}

public static class OddFile
{
    /// <summary>Puts an <paramref name="kind"/> at <paramref name="path"/>; <paramref name="cap"/> sizes the over-cap file.</summary>
    public static void Make(string path, OddKind kind, long cap = 0)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        switch (kind)
        {
            case OddKind.Fifo:
                using (var mkfifo = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path } })!)
                {
                    mkfifo.WaitForExit();
                    if (mkfifo.ExitCode != 0) throw new IOException("mkfifo failed for " + path);
                }
                break;
            case OddKind.DeviceLink:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case OddKind.Directory:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "kept");
                break;
            case OddKind.OverCap:
                File.WriteAllBytes(path, new byte[cap + 1]);
                break;
        }
    }

    /// <summary>Whether <paramref name="path"/> is still the odd thing that was made there.</summary>
    public static bool IsStill(string path, OddKind kind) => kind switch
    {
        OddKind.Fifo => BoundedFile.KindOf(path) == FileKind.Special && new FileInfo(path).LinkTarget == null,
        OddKind.DeviceLink => new FileInfo(path).LinkTarget == "/dev/zero",
        OddKind.Directory => File.Exists(Path.Combine(path, "inside.txt")),
        _ => File.Exists(path),
    };

    /// <summary>The one entry of <paramref name="folder"/> that <paramref name="name"/> was set aside as, or null.</summary>
    public static string? KeptAside(string folder, string name)
    {
        // The pattern "name.*" matches the name itself too.
        var kept = Directory.EnumerateFileSystemEntries(folder, name + ".*").Where(p => Path.GetFileName(p) != name && !p.EndsWith(".tmp", StringComparison.Ordinal)).ToList();
        return kept.Count <= 1 ? kept.SingleOrDefault() : throw new InvalidOperationException($"{name} was kept aside {kept.Count} times: {string.Join(", ", kept)}");
    }
}
