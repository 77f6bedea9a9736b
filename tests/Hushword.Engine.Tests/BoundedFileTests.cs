/*
 * Checks how files that are not plain, or are over their size cap, are handled: first through
 * BoundedFile itself, then through PreferenceStore and LocalGameServices. OddFile.Make puts the
 * odd entry at a path, the reader runs under the time limit in Soon, and OddFile.IsStill then
 * confirms that the entry was left as it was. xUnit builds a new instance for each case, so every
 * case works in its own temporary directory, which Dispose removes.
 */
using Hushword.Engine.Testing;

namespace Hushword.Engine.Tests;

/// <summary>The shared reader, and the engine's two readers of the data folder, given what is not a plain file.</summary>
public sealed class BoundedFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("hushword-bounded-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Each read either ends or fails the test: a read held by a pipe must not hold the run.</summary>
    private static T Soon<T>(Func<T> read)
    {
        // Opening a pipe that has no writer can block for good, so the read runs on a pool thread
        // and the wait gives up after ten seconds.
        var task = Task.Run(read);
        Assert.True(task.Wait(TimeSpan.FromSeconds(10)), "the read did not come back");
        return task.Result;
    }

    [Theory]
    [InlineData(OddKind.Fifo, FileReadStatus.NotAFile, FileKind.Special)]
    [InlineData(OddKind.DeviceLink, FileReadStatus.NotAFile, FileKind.Special)]
    [InlineData(OddKind.Directory, FileReadStatus.NotAFile, FileKind.Directory)]
    [InlineData(OddKind.OverCap, FileReadStatus.TooLarge, FileKind.Regular)]
    public void What_is_not_a_plain_file_within_its_cap_comes_back_unread_at_once(OddKind odd, FileReadStatus status, FileKind kind)
    {
        string path = Path.Combine(dir, "file");
        OddFile.Make(path, odd, cap: 100);
        var read = Soon(() => BoundedFile.Read(path, 100));
        Assert.Equal((status, kind), (read.Status, read.Kind));
        Assert.Empty(read.Bytes);
        Assert.True(OddFile.IsStill(path, odd));
    }

    [Fact]
    public void A_plain_file_is_read_whole_up_to_its_cap_and_through_a_link_to_it()
    {
        string path = Path.Combine(dir, "file");
        File.WriteAllBytes(path, [1, 2, 3]);
        string link = Path.Combine(dir, "link");
        File.CreateSymbolicLink(link, path);
        // The cap is inclusive: three bytes pass a cap of 3, directly or through the link, and
        // fail a cap of 2 below.
        Assert.Equal([1, 2, 3], BoundedFile.Read(path, 3).Bytes);
        Assert.Equal([1, 2, 3], BoundedFile.Read(link, 3).Bytes);
        Assert.Equal(FileReadStatus.TooLarge, BoundedFile.Read(path, 2).Status);
        Assert.Equal(FileReadStatus.Missing, BoundedFile.Read(Path.Combine(dir, "none"), 3).Status);
        // A path that treats a plain file as a directory counts as missing, not as an error.
        Assert.Equal(FileReadStatus.Missing, BoundedFile.Read(Path.Combine(path, "under-a-file"), 3).Status);
    }

    public static TheoryData<string, OddKind> Readers()
    {
        var data = new TheoryData<string, OddKind>();
        foreach (string reader in new[] { "preferences", "profile" })
        {
            // The cases follow the enum, so a new OddKind is tried on both readers without an edit
            // here.
            foreach (var odd in Enum.GetValues<OddKind>()) data.Add(reader, odd);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Readers))]
    public void An_odd_file_is_kept_aside_with_one_warning_and_the_next_save_writes_a_fresh_one(string reader, OddKind odd)
    {
        string path = Path.Combine(dir, reader + ".json");
        long cap = reader == "preferences" ? PreferenceStore.MaxFileBytes : LocalGameServices.MaxFileBytes;
        OddFile.Make(path, odd, cap);
        var log = new MemoryLog();
        if (reader == "preferences")
        {
            var store = Soon(() => new PreferenceStore(path, log));
            Assert.False(store.HasKey("anything"));
            store.SetInt("played", 1);
            store.Save();
            Assert.Equal(1, new PreferenceStore(path, new MemoryLog()).GetInt("played"));
        }
        else
        {
            var services = new LocalGameServices(path, log, static () => DateTimeOffset.UnixEpoch);
            // Null means that no answer came, which fails Assert.False as well, so the first
            // sign-in has to answer with a real refusal.
            bool? signedIn = null;
            Soon(() =>
            {
                services.Authenticate(static (_, answer) => answer("Sam"), ok => signedIn = ok);
                return 0;
            });
            Assert.False(signedIn);
            // The next sign-in makes a new profile in the odd file's place.
            services.Authenticate(static (_, answer) => answer("Sam"), ok => signedIn = ok);
            Assert.True(signedIn);
            Assert.True(File.Exists(path));
        }
        // The directory must hold exactly two entries by now: the fresh file at path and the odd
        // one under another name.
        string aside = Assert.Single(Directory.GetFileSystemEntries(dir), p => p != path);
        Assert.True(OddFile.IsStill(aside, odd));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(aside, StringComparison.Ordinal));
    }
}
