namespace Hushword.Engine;

/// <summary>
/// The few file operations the preference store needs, so tests can stand in a disk that is full,
/// a file that can't be read, or a folder kept in memory.
/// </summary>
public interface IPreferenceFiles
{
    /// <summary>The file's length in bytes, or null when there is no such file.</summary>
    long? Length(string path);

    byte[] ReadAll(string path);

    /// <summary>Replaces the file whole or not at all (<see cref="AtomicFile.Write"/>).</summary>
    void Replace(string path, byte[] bytes);

    /// <summary>Renames a file; fails when <paramref name="to"/> exists.</summary>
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

    public long? Length(string path)
    {
        var info = new FileInfo(path);
        return info.Exists ? info.Length : null;
    }

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void Replace(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    public void Move(string from, string to) => File.Move(from, to, overwrite: false);

    public void Copy(string from, string to) => File.Copy(from, to, overwrite: false);

    public bool Exists(string path) => File.Exists(path);

    public void RemoveStaleTemps(string path) => AtomicFile.RemoveStaleTemps(path);
}
