namespace Hushword.Engine;

/// <summary>
/// The few file operations the preference store needs, so tests can stand in a disk that is full,
/// a file that can't be read, or a folder kept in memory.
/// </summary>
public interface IPreferenceFiles
{
    /// <summary>The whole file if it is a regular one of at most <paramref name="cap"/> bytes (<see cref="BoundedFile.Read"/>).</summary>
    FileRead Read(string path, long cap);

    /// <summary>Replaces the file whole or not at all (<see cref="AtomicFile.Write"/>).</summary>
    void Replace(string path, byte[] bytes);

    /// <summary>Renames a file, or whatever else stands in its place; fails when <paramref name="to"/> exists.</summary>
    void Move(string from, string to);

    /// <summary>Copies a file; fails when <paramref name="to"/> exists.</summary>
    void Copy(string from, string to);

    bool Exists(string path);

    /// <summary>Removes what dead writers left behind (<see cref="AtomicFile.RemoveStaleTemps(string)"/>).</summary>
    void RemoveStaleTemps(string path);
}

/// <summary>The real disk.</summary>
public sealed class DiskPreferenceFiles : IPreferenceFiles
{
    public static readonly DiskPreferenceFiles Instance = new();

    public FileRead Read(string path, long cap) => BoundedFile.Read(path, cap);

    public void Replace(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    public void Move(string from, string to)
    {
        if (BoundedFile.KindOf(from) == FileKind.Directory && new DirectoryInfo(from).LinkTarget == null) Directory.Move(from, to);
        else File.Move(from, to, overwrite: false);
    }

    public void Copy(string from, string to) => File.Copy(from, to, overwrite: false);

    public bool Exists(string path) => File.Exists(path);

    public void RemoveStaleTemps(string path) => AtomicFile.RemoveStaleTemps(path);
}
