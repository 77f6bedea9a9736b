namespace Hushword.Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder in use: both would write the same preferences
/// and each would undo the other's changes. The lock is the operating system's lock on an open
/// file, so it ends with the process however the process ends, and a file left by a killed copy
/// blocks nobody.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hushword.lock";

    // What .NET reports when another process holds the file with FileShare.None: Windows' sharing
    // violation, or on Unix the errno of a refused flock (EWOULDBLOCK: 11 on Linux, 35 on the BSDs and macOS).
    private const int SharingViolation = unchecked((int)0x80070020);

    private static bool HeldElsewhere(IOException e) =>
        e.HResult == SharingViolation || (!OperatingSystem.IsWindows() && e.HResult == (OperatingSystem.IsLinux() ? 11 : 35));

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>The lock, or null with <paramref name="heldByAnother"/> true when another copy holds it.</summary>
    /// <exception cref="IOException">The lock file can't be made for another reason.</exception>
    public static DataFolderLock? TryAcquire(string dataFolder, out bool heldByAnother)
    {
        heldByAnother = false;
        string path = Path.Combine(dataFolder, FileName);
        try
        {
            OddFiles.ThrowIfOdd(path);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
            // Our process id in it, for a person wondering who holds the folder.
            file.SetLength(0);
            file.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
            return new DataFolderLock(file);
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            heldByAnother = true;
            return null;
        }
    }

    /// <summary>Lets go of the lock; the file stays, since removing it could let two copies in at once.</summary>
    public void Dispose() => file.Dispose();
}
