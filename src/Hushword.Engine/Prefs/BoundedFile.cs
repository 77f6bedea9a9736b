using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Hushword.Engine;

/// <summary>What lies at a path the game reads, as far as reading it goes.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A pipe, a device, a socket: opening or reading one can wait for ever or never end.</summary>
    Special,
}

/// <summary>How a bounded read ended.</summary>
public enum FileReadStatus
{
    Read,
    Missing,

    /// <summary>A folder, a pipe, a device (or a link to one): not opened, or opened and let go unread.</summary>
    NotAFile,

    /// <summary>More bytes than the format's cap: not kept.</summary>
    TooLarge,
}

/// <summary>A bounded read: its status, the bytes when it was read, and what was found when it wasn't.</summary>
public readonly record struct FileRead(FileReadStatus Status, byte[] Bytes, FileKind Kind, long Length)
{
    public bool IsRead => Status == FileReadStatus.Read;

    /// <summary>The reason a file was not read, in words for the log.</summary>
    public string Why(long cap) => Status switch
    {
        FileReadStatus.NotAFile => Kind == FileKind.Directory ? "is a folder, not a file" : "is not a plain file (a pipe, a device or a link to one)",
        FileReadStatus.TooLarge => string.Create(CultureInfo.InvariantCulture, $"is larger than {cap} bytes, far more than the game writes"),
        FileReadStatus.Missing => "is missing",
        _ => "was read",
    };

    internal static FileRead Of(FileReadStatus status, FileKind kind = FileKind.Missing, long length = 0) => new(status, [], kind, length);
}

/// <summary>
/// The one way the game reads a file from outside: only a regular file (a link is followed only to
/// one), opened without waiting on a pipe, and never more than its format's cap, however long it
/// says it is (a device reports no length and never ends). Anything else is reported, not opened.
/// </summary>
public static class BoundedFile
{
    /// <summary>Reads the whole of a regular file of at most <paramref name="cap"/> bytes.</summary>
    /// <exception cref="IOException">The file exists but can't be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static FileRead Read(string path, long cap)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(cap);
        var kind = KindOf(path, out long length);
        if (kind == FileKind.Missing) return FileRead.Of(FileReadStatus.Missing);
        if (kind != FileKind.Regular) return FileRead.Of(FileReadStatus.NotAFile, kind);
        if (length > cap) return FileRead.Of(FileReadStatus.TooLarge, kind, length);
        using var handle = Open(path, out var opened);
        if (handle == null) return FileRead.Of(opened == FileKind.Missing ? FileReadStatus.Missing : FileReadStatus.NotAFile, opened);
        return ReadAtMost(handle, cap);
    }

    /// <summary>What lies at <paramref name="path"/>, links followed, found without opening it.</summary>
    public static FileKind KindOf(string path) => KindOf(path, out _);

    /// <summary>
    /// Renames whatever is at <paramref name="path"/> (a file, a pipe, a folder, a link) to
    /// "path.reason-stamp", so nothing written later lands on it and nothing of it is lost.
    /// </summary>
    /// <returns>The name it is kept under.</returns>
    /// <exception cref="IOException">It can't be renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be renamed.</exception>
    public static string SetAside(string path, string reason, DateTime utcNow)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string stamp = path + "." + reason + "-" + utcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 1; Path.Exists(aside) || IsLink(aside); n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        if (Directory.Exists(path) && !IsLink(path)) Directory.Move(path, aside);
        else File.Move(path, aside, overwrite: false);
        return aside;
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;

    private static FileKind KindOf(string path, out long length)
    {
        length = 0;
        if (OperatingSystem.IsLinux()) return Native.Stat(path, out length);
        // Elsewhere only a folder can be told apart without opening; the read stays bounded all the same.
        var info = new FileInfo(path);
        if (info.Exists)
        {
            length = info.Length;
            return FileKind.Regular;
        }
        return Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
    }

    private static SafeFileHandle? Open(string path, out FileKind kind)
    {
        kind = FileKind.Regular;
        if (!OperatingSystem.IsLinux()) return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Non-blocking, so a pipe put there since the look above can't hold the open; checked again once open.
        var handle = Native.OpenForReading(path);
        kind = Native.KindOf(handle);
        if (kind == FileKind.Regular) return handle;
        handle.Dispose();
        return null;
    }

    private static FileRead ReadAtMost(SafeFileHandle handle, long cap)
    {
        // One byte past the cap tells a file that grew since its size was looked at.
        var buffer = new MemoryStream();
        var chunk = new byte[(int)Math.Min(64 * 1024, cap + 1)];
        long offset = 0;
        while (true)
        {
            int n = RandomAccess.Read(handle, chunk, offset);
            if (n == 0) break;
            offset += n;
            if (offset > cap) return FileRead.Of(FileReadStatus.TooLarge, FileKind.Regular, offset);
            buffer.Write(chunk, 0, n);
        }
        return new FileRead(FileReadStatus.Read, buffer.ToArray(), FileKind.Regular, offset);
    }

    // statx(2) has one layout on every Linux architecture, unlike stat(2).
    private static class Native
    {
        private const int AT_FDCWD = -100;
        private const int AT_EMPTY_PATH = 0x1000;
        private const uint STATX_TYPE = 0x1;
        private const uint STATX_SIZE = 0x200;
        private const int ModeOffset = 28;
        private const int SizeOffset = 40;
        private const int S_IFMT = 0xF000;
        private const int S_IFREG = 0x8000;
        private const int S_IFDIR = 0x4000;
        private const int O_RDONLY = 0;
        private const int O_NOCTTY = 0x100;
        private const int O_NONBLOCK = 0x800;
        private const int O_CLOEXEC = 0x80000;
        private const int ENOENT = 2;
        private const int ENOTDIR = 20;
        private const int EACCES = 13;

        public static FileKind Stat(string path, out long length)
        {
            var buffer = new byte[256];
            int result = statx(AT_FDCWD, Path0(path), 0, STATX_TYPE | STATX_SIZE, buffer);
            return Kind(result, buffer, path, out length);
        }

        public static FileKind KindOf(SafeFileHandle handle)
        {
            var buffer = new byte[256];
            bool added = false;
            try
            {
                handle.DangerousAddRef(ref added);
                int result = statx((int)handle.DangerousGetHandle(), [0], AT_EMPTY_PATH, STATX_TYPE, buffer);
                return Kind(result, buffer, "(open file)", out _);
            }
            finally
            {
                if (added) handle.DangerousRelease();
            }
        }

        private static FileKind Kind(int result, byte[] buffer, string path, out long length)
        {
            length = 0;
            if (result != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                if (errno is ENOENT or ENOTDIR) return FileKind.Missing;
                throw Failure(errno, path);
            }
            int mode = BitConverter.ToUInt16(buffer, ModeOffset) & S_IFMT;
            length = (long)Math.Min(BitConverter.ToUInt64(buffer, SizeOffset), long.MaxValue);
            return mode switch
            {
                S_IFREG => FileKind.Regular,
                S_IFDIR => FileKind.Directory,
                _ => FileKind.Special,
            };
        }

        public static SafeFileHandle OpenForReading(string path)
        {
            int fd = open(Path0(path), O_RDONLY | O_NONBLOCK | O_NOCTTY | O_CLOEXEC);
            if (fd < 0) throw Failure(Marshal.GetLastPInvokeError(), path);
            return new SafeFileHandle(fd, ownsHandle: true);
        }

        private static Exception Failure(int errno, string path) => errno switch
        {
            ENOENT or ENOTDIR => new FileNotFoundException("No such file", path),
            EACCES => new UnauthorizedAccessException($"Access to {path} is denied."),
            _ => new IOException(string.Create(CultureInfo.InvariantCulture, $"{path} can't be read (errno {errno})."), errno),
        };

        private static byte[] Path0(string path) => [.. Encoding.UTF8.GetBytes(path), 0];

        [DllImport("libc", SetLastError = true)]
        private static extern int statx(int dirfd, byte[] path, int flags, uint mask, byte[] buffer);

        [DllImport("libc", SetLastError = true)]
        private static extern int open(byte[] path, int flags);
    }
}
