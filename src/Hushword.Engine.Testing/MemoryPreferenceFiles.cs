namespace Hushword.Engine.Testing;

/// <summary>
/// A folder of preference files in memory, for tests: fast enough to load thousands of files, and
/// able to fail the way real disks do (a full disk, a file that can't be read or moved).
/// </summary>
public sealed class MemoryPreferenceFiles : IPreferenceFiles
{
    private readonly Dictionary<string, byte[]> contents = new(StringComparer.Ordinal);

    /// <summary>When set, reading a file throws what it returns (null: the read works).</summary>
    public Func<string, Exception?>? FailRead { get; set; }

    /// <summary>When set, replacing a file throws what it returns; the old file is kept, as an atomic write keeps it.</summary>
    public Func<string, Exception?>? FailReplace { get; set; }

    public Func<string, Exception?>? FailMove { get; set; }

    public Func<string, Exception?>? FailCopy { get; set; }

    /// <summary>How many times a replacement was attempted, failed or not.</summary>
    public int ReplaceAttempts { get; private set; }

    /// <summary>The "No space left on device" a full disk gives.</summary>
    public static IOException DiskFull() => new("No space left on device", 28);

    public IReadOnlyCollection<string> Paths => contents.Keys;

    public byte[]? this[string path]
    {
        get => contents.GetValueOrDefault(path);
        set
        {
            if (value == null) contents.Remove(path);
            else contents[path] = value;
        }
    }

    public FileRead Read(string path, long cap)
    {
        if (!contents.TryGetValue(path, out var b)) return new FileRead(FileReadStatus.Missing, [], FileKind.Missing, 0);
        if (b.Length > cap) return new FileRead(FileReadStatus.TooLarge, [], FileKind.Regular, b.Length);
        if (FailRead?.Invoke(path) is { } e) throw e;
        return new FileRead(FileReadStatus.Read, (byte[])b.Clone(), FileKind.Regular, b.Length);
    }

    public void Replace(string path, byte[] bytes)
    {
        ReplaceAttempts++;
        if (FailReplace?.Invoke(path) is { } e) throw e;
        contents[path] = (byte[])bytes.Clone();
    }

    public void Move(string from, string to)
    {
        if (FailMove?.Invoke(from) is { } e) throw e;
        Put(from, to);
        contents.Remove(from);
    }

    public void Copy(string from, string to)
    {
        if (FailCopy?.Invoke(from) is { } e) throw e;
        Put(from, to);
    }

    private void Put(string from, string to)
    {
        if (contents.ContainsKey(to)) throw new IOException($"{to} exists");
        contents[to] = contents.TryGetValue(from, out var b) ? b : throw new FileNotFoundException("No such file", from);
    }

    public bool Exists(string path) => contents.ContainsKey(path);

    public void RemoveStaleTemps(string path)
    {
        // Replacements here are whole at once: there are never temporary files.
    }
}
