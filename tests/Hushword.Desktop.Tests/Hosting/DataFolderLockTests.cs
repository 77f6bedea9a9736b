/*
 * Checks with a real temporary folder that DataFolderLock admits one holder at a time, and that
 * holding depends on the live lock, not on the file existing.
 */
using Hushword.Desktop.Hosting;

namespace Hushword.Desktop.Tests.Hosting;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-lock-");

    public void Dispose() => dir.Delete(true);

    [Fact]
    public void The_folder_is_held_until_released_and_a_file_left_behind_blocks_nobody()
    {
        // What a killed copy leaves: the file, with nobody holding it.
        File.WriteAllText(Path.Combine(dir.FullName, DataFolderLock.FileName), "4242\n");
        using (var first = DataFolderLock.TryAcquire(dir.FullName, out bool firstBlocked))
        {
            Assert.NotNull(first);
            Assert.False(firstBlocked);
            // A refusal gives null and sets the out flag, even within the same process.
            Assert.Null(DataFolderLock.TryAcquire(dir.FullName, out bool secondBlocked));
            Assert.True(secondBlocked);
        }
        // Leaving the using block released the folder, so it can be taken again.
        using var again = DataFolderLock.TryAcquire(dir.FullName, out bool againBlocked);
        Assert.NotNull(again);
        Assert.False(againBlocked);
    }
}
