using System.Globalization;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// The log file, capped: once it would pass <see cref="MaxBytes"/> it becomes hushword.1.log (the older
/// ones move up to hushword.2.log and so on, the oldest kept one is dropped) and a fresh file starts.
/// Nothing here throws: a write the disk refuses is reported as failed and the file is left whole.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 2 * 1024 * 1024;
    public const int DefaultKeptFiles = 3;

    private readonly Func<string, Stream> open;
    private Stream? stream;

    /// <param name="open">Opens the file for writing; tests pass a stand-in stream.</param>
    public LogFile(string path, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles, Func<string, Stream>? open = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        KeptFiles = keptFiles;
        this.open = open ?? OpenFile;
    }

    public string Path { get; }
    public long MaxBytes { get; }
    public int KeptFiles { get; }

    /// <summary>The name of the <paramref name="age"/>-th older file: hushword.log gives hushword.1.log.</summary>
    public static string OlderName(string path, int age) =>
        System.IO.Path.Combine(
            System.IO.Path.GetDirectoryName(path) ?? "",
            string.Create(CultureInfo.InvariantCulture, $"{System.IO.Path.GetFileNameWithoutExtension(path)}.{age}{System.IO.Path.GetExtension(path)}"));

    private static Stream OpenFile(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        OddFiles.ThrowIfOdd(path);
        // Unbuffered: each line is one write that either lands or fails here, never later in a flush
        // or a finaliser. Shared read so a test or a player can follow the log while the game runs.
        var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
        file.Seek(0, SeekOrigin.End);
        return file;
    }

    /// <summary>Appends the bytes of one line; false (with the reason) when they could not be written.</summary>
    public bool TryAppend(ReadOnlySpan<byte> line, out string? error)
    {
        error = null;
        try
        {
            stream ??= open(Path);
            if (stream.Position > 0 && stream.Position + line.Length > MaxBytes) Rotate();
        }
        catch (Exception e) when (IsFileError(e))
        {
            error = e.Message;
            Close();
            return false;
        }
        var target = stream!;
        long before = target.Position;
        try
        {
            target.Write(line);
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            error = e.Message;
            TakeBack(target, before);
            return false;
        }
    }

    /// <summary>Cuts off whatever part of a failed line reached the disk, so the next line starts clean.</summary>
    private static void TakeBack(Stream target, long length)
    {
        try
        {
            if (target.Length > length) target.SetLength(length);
            target.Position = length;
        }
        catch (Exception e) when (IsFileError(e))
        {
            // The file stays as the disk left it; the next successful line still starts on a new line
            // because every line ends with one and torn ones are rare.
        }
    }

    private void Rotate()
    {
        Close();
        try
        {
            for (int age = KeptFiles - 1; age >= 1; age--)
            {
                string older = OlderName(Path, age);
                if (File.Exists(older)) File.Move(older, OlderName(Path, age + 1), overwrite: true);
            }
            if (KeptFiles >= 1) File.Move(Path, OlderName(Path, 1), overwrite: true);
            else File.Delete(Path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Can't move the old files aside: start this one afresh rather than let it grow past the cap.
            stream = open(Path);
            stream.SetLength(0);
            return;
        }
        stream = open(Path);
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception e) when (IsFileError(e))
        {
            // Nothing is buffered, so nothing is lost by a failed close.
        }
        stream = null;
    }

    internal static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;

    public void Dispose() => Close();
}
