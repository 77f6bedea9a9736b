using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Hushword.Engine;

/// <summary>
/// Replaces a file so that a crash or a power cut at any moment leaves either the old file or the
/// new one, whole: the bytes go to a temporary file beside it, reach the disk, are renamed over the
/// file, and the folder's entry is made durable too. Each write has its own temporary name, so two
/// processes writing the same file never trip over each other's half-written copies.
/// </summary>
public static class AtomicFile
{
    /// <summary>Temporary files older than this are leftovers of a process that died mid-write.</summary>
    public static readonly TimeSpan StaleTempAge = TimeSpan.FromMinutes(10);

    private const string TempSuffix = ".tmp";

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/> atomically and durably; creates the folder if needed.</summary>
    /// <exception cref="IOException">The write failed (a full disk, say); the old file is untouched and no temporary file is left.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        string dir = Path.GetDirectoryName(full) ?? throw new ArgumentException($"'{path}' has no folder.", nameof(path));
        Directory.CreateDirectory(dir);
        string temp = TempName(full);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            // A failed write leaves nothing behind: on a full disk the half copy holds the space the next try needs.
            TryDelete(temp);
            throw;
        }
        SyncDirectory(dir);
    }

    /// <summary>
    /// Removes temporary files of <paramref name="path"/> left by writers that died: those older
    /// than <see cref="StaleTempAge"/>. Younger ones may belong to another copy writing right now.
    /// </summary>
    public static void RemoveStaleTemps(string path) => RemoveStaleTemps(path, DateTime.UtcNow - StaleTempAge);

    internal static void RemoveStaleTemps(string path, DateTime olderThanUtc)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (dir == null || !Directory.Exists(dir)) return;
        try
        {
            // "name.tmp" is the single name earlier versions used; "name.<pid>.<random>.tmp" is ours.
            foreach (string temp in Directory.EnumerateFiles(dir, Path.GetFileName(full) + "*" + TempSuffix))
            {
                if (IsTempOf(full, temp) && File.GetLastWriteTimeUtc(temp) < olderThanUtc) TryDelete(temp);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable folder shows up again, with a clearer message, when the file itself is written.
        }
    }

    /// <summary>Whether <paramref name="candidate"/> is a temporary file that <see cref="Write"/> makes for <paramref name="full"/>.</summary>
    internal static bool IsTempOf(string full, string candidate)
    {
        if (!candidate.StartsWith(full, StringComparison.Ordinal) || !candidate.EndsWith(TempSuffix, StringComparison.Ordinal)) return false;
        string middle = candidate[full.Length..^TempSuffix.Length];
        if (middle.Length == 0) return true;
        string[] parts = middle.Split('.');
        return parts.Length == 3 && parts[0].Length == 0
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out _)
            && parts[2].Length > 0 && parts[2].All(char.IsAsciiHexDigit);
    }

    private static string TempName(string full) =>
        string.Create(CultureInfo.InvariantCulture, $"{full}.{Environment.ProcessId}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6))}{TempSuffix}");

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the stale-file sweep of a later start.
        }
    }

    /// <summary>
    /// Makes a rename inside <paramref name="dir"/> durable: on Linux a renamed entry lives only in the
    /// folder's cache until the folder itself is synced. Elsewhere this does nothing.
    /// </summary>
    /// <exception cref="IOException">The disk reported an error: the rename may not survive a power cut.</exception>
    public static void SyncDirectory(string dir) => _ = TrySyncDirectory(dir);

    /// <summary>Whether the folder was synced; false where the system offers no way to.</summary>
    internal static bool TrySyncDirectory(string dir)
    {
        if (!OperatingSystem.IsLinux()) return false;
        int fd;
        try
        {
            fd = Native.open(dir, Native.O_RDONLY | Native.O_CLOEXEC);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        if (fd < 0) return false; // a folder we may write but not open can't be synced; the rename stands
        try
        {
            if (Native.fsync(fd) == 0) return true;
            int errno = Marshal.GetLastPInvokeError();
            // Some file systems can't sync a folder (EINVAL, EROFS): nothing more can be done there.
            if (errno is Native.EINVAL or Native.EROFS) return false;
            throw new IOException(string.Create(CultureInfo.InvariantCulture, $"The folder {dir} couldn't be synced to disk (errno {errno})."), errno);
        }
        finally
        {
            _ = Native.close(fd);
        }
    }

    // DllImport with plain arrays and ints keeps the engine free of unsafe code.
    private static class Native
    {
        public const int O_RDONLY = 0;
        public const int O_CLOEXEC = 0x80000;
        public const int EINVAL = 22;
        public const int EROFS = 30;

        /// <summary>open(2) on a NUL-terminated UTF-8 path.</summary>
        public static int open(string path, int flags) => open([.. Encoding.UTF8.GetBytes(path), 0], flags);

        [DllImport("libc", SetLastError = true)]
        private static extern int open(byte[] path, int flags);

        [DllImport("libc", SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        public static extern int close(int fd);
    }
}
