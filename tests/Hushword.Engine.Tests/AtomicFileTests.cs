
/*
 * Tests AtomicFile on real files in a temporary folder: replacing a file, sweeping leftover
 * temporary files and syncing a folder. The sweep is tested through PreferenceStore, whose
 * constructor sets it off.
 */
namespace Hushword.Engine.Tests;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("hushword-atomic-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_write_replaces_the_file_whole_and_leaves_nothing_beside_it()
    {
        string file = Path.Combine(dir, "sub", "window.json");
        // The folder "sub" does not exist yet, so the write has to create it.
        AtomicFile.Write(file, "first"u8);
        AtomicFile.Write(file, "second, longer"u8);
        Assert.Equal("second, longer", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFiles(Path.GetDirectoryName(file)!));
    }

    [Fact]
    public void Only_temporary_files_of_writers_long_gone_are_swept()
    {
        string file = Path.Combine(dir, "preferences.json");
        string Make(string name, bool old)
        {
            string p = Path.Combine(dir, name);
            File.WriteAllText(p, "x");
            // Dates the file one minute past the stale limit, so it is just old enough to be
            // swept.
            if (old) File.SetLastWriteTimeUtc(p, DateTime.UtcNow - AtomicFile.StaleTempAge - TimeSpan.FromMinutes(1));
            return p;
        }
        string[] swept = [Make("preferences.json.4242.0a1b2c3d4e5f.tmp", old: true), Make("preferences.json.tmp", old: true)];
        string[] kept =
        [
            // Another copy may be writing this one right now.
            Make("preferences.json.4243.0a1b2c3d4e5f.tmp", old: false),
            Make("preferences.json.damaged-20260101000000", old: true),
            Make("preferences.json.mine.tmp", old: true),
            Make("window.json.4242.0a1b2c3d4e5f.tmp", old: true),
        ];

        // Only the construction matters here. Age alone is not enough: the old files kept above
        // have another base name or don't match the temporary name pattern.
        _ = new PreferenceStore(file, new MemoryLog());

        Assert.All(swept, p => Assert.False(File.Exists(p), p));
        Assert.All(kept, p => Assert.True(File.Exists(p), p));
    }

    [Fact]
    public void The_folder_is_really_synced_on_linux()
    {
        // A wrong library or entry name would silently skip the sync: the rename could be lost in a power cut.
        Assert.Equal(OperatingSystem.IsLinux(), AtomicFile.TrySyncDirectory(dir));
    }
}
