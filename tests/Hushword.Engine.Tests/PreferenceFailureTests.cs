/*
 * Tests how PreferenceStore protects the stored file when reads, moves, copies or writes fail.
 * MemoryPreferenceFiles plays the disk: its Fail hooks return the exception to raise, and setting
 * one to null ends the failure. At load, a file that can't be used must be moved or copied aside
 * before saving is allowed; if neither works, the status is NotSaving. A failed write keeps the
 * values in memory, reports SaveFailing and is retried by Tick. Two tests use a real disk and are
 * skipped where the system doesn't let them set it up.
 */
using System.Diagnostics;
using Hushword.Engine.Testing;

namespace Hushword.Engine.Tests;

/// <summary>Disks that fail: a file that can't be read, a full disk. The player's file is never lost to them.</summary>
public sealed class PreferenceFailureTests
{
    private const string File_ = "/data/hushword/preferences.json";

    /// <summary>
    /// Holds one known value, 250 coins. Comparing whole bytes against it proves that the stored
    /// file is untouched.
    /// </summary>
    private static readonly byte[] PlayersFile = "{\"format\":\"hushword-preferences\",\"version\":1,\"values\":{\"game_coins\":[\"int\",250]}}"u8.ToArray();

    /// <summary>
    /// Either a move or a copy is enough to go on saving; just the row where both fail ends in
    /// NotSaving.
    /// </summary>
    public static TheoryData<string, bool, bool, PreferenceStatus> UnreadableFiles() => new()
    {
        // What stops the read, whether the file can be moved, whether it can be copied, what follows.
        { "no permission", true, true, PreferenceStatus.Saving },
        { "locked", false, true, PreferenceStatus.Saving },
        { "locked", false, false, PreferenceStatus.NotSaving },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void A_file_that_cant_be_read_is_kept_aside_or_never_overwritten(string why, bool movable, bool copyable, PreferenceStatus expected)
    {
        var files = new MemoryPreferenceFiles { [File_] = PlayersFile };
        files.FailRead = _ => why == "locked" ? new IOException("The process cannot access the file because it is being used by another process.") : new UnauthorizedAccessException("Access denied");
        if (!movable) files.FailMove = _ => new IOException("in use");
        if (!copyable) files.FailCopy = _ => new IOException("in use");
        var log = new MemoryLog();
        var store = new PreferenceStore(File_, log, files);
        // Cleared once the store has loaded, so that a second store can read the files. The first
        // store keeps what it decided at load.
        files.FailRead = null;

        Assert.Equal(expected, store.Status);
        Assert.False(store.HasKey("game_coins"));
        store.SetInt("game_coins", 5);
        store.Save();
        if (expected == PreferenceStatus.NotSaving)
        {
            // With no copy of the player's file made, Save must not even try a write: the same
            // bytes, zero attempts and no extra file.
            Assert.Equal(PlayersFile, files[File_]);
            Assert.Equal(0, files.ReplaceAttempts);
            Assert.Equal([File_], files.Paths);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("nothing will be saved", StringComparison.Ordinal));
        }
        else
        {
            // The old bytes live on under the longer name, while the original path takes the new
            // value 5.
            string aside = Assert.Single(files.Paths, p => p.StartsWith(File_ + ".unreadable-", StringComparison.Ordinal));
            Assert.Equal(PlayersFile, files[aside]);
            Assert.Equal(5, new PreferenceStore(File_, new MemoryLog(), files).GetInt("game_coins"));
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(aside, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_file_gone_between_the_look_and_the_read_is_simply_absent()
    {
        var files = new MemoryPreferenceFiles { [File_] = PlayersFile };
        // Deletes the file from within the read, as if another process had removed it after the
        // store saw it. A missing file isn't a failed one: saving goes on and nothing is set
        // aside.
        files.FailRead = path =>
        {
            files[path] = null;
            return new FileNotFoundException("gone", path);
        };
        var store = new PreferenceStore(File_, new MemoryLog(), files);
        files.FailRead = null;
        Assert.Equal(PreferenceStatus.Saving, store.Status);
        store.SetInt("game_coins", 5);
        store.Save();
        Assert.Equal([File_], files.Paths);
        Assert.Equal(5, new PreferenceStore(File_, new MemoryLog(), files).GetInt("game_coins"));
    }

    [Fact]
    public void A_damaged_file_that_can_be_neither_moved_nor_copied_is_never_overwritten()
    {
        // The JSON breaks off after its first key, so the file can be read but not parsed.
        var files = new MemoryPreferenceFiles { [File_] = "{\"format\":"u8.ToArray() };
        files.FailMove = files.FailCopy = _ => new UnauthorizedAccessException("read-only folder");
        var store = new PreferenceStore(File_, new MemoryLog(), files);
        store.SetInt("a", 1);
        store.Save();
        // By 1000 seconds an autosave would be long overdue, and it too must not attempt a write.
        store.Tick(1000);
        Assert.Equal(PreferenceStatus.NotSaving, store.Status);
        Assert.Equal(0, files.ReplaceAttempts);
    }

    [SkippableFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_real_file_without_read_permission_is_kept_aside()
    {
        string dir = Directory.CreateTempSubdirectory("hushword-perm-").FullName;
        try
        {
            string file = Path.Combine(dir, "preferences.json");
            File.WriteAllBytes(file, PlayersFile);
            // Takes away read access, yet the store can still rename the file, since on Unix that
            // needs rights on the folder rather than on the file.
            File.SetUnixFileMode(file, UnixFileMode.None);
            bool readable;
            try
            {
                File.ReadAllBytes(file);
                readable = true;
            }
            catch (UnauthorizedAccessException)
            {
                readable = false;
            }
            Skip.If(readable, "running as root, where chmod 000 doesn't stop reads; the stand-in disk above covers the case");

            var store = new PreferenceStore(file, new MemoryLog());
            store.SetInt("game_coins", 5);
            store.Save();
            string aside = Assert.Single(Directory.GetFiles(dir, "preferences.json.unreadable-*"));
            // The moved file kept its mode of no access, so reading has to be allowed again before
            // the bytes can be compared.
            File.SetUnixFileMode(aside, UnixFileMode.UserRead);
            Assert.Equal(PlayersFile, File.ReadAllBytes(aside));
            Assert.Equal(5, new PreferenceStore(file, new MemoryLog()).GetInt("game_coins"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_full_disk_keeps_the_values_says_so_once_and_retries_less_and_less_often()
    {
        var files = new MemoryPreferenceFiles { [File_] = PlayersFile };
        var log = new MemoryLog();
        var store = new PreferenceStore(File_, log, files);
        var changes = new List<PreferenceStatus>();
        store.StatusChanged += changes.Add;
        files.FailReplace = _ => MemoryPreferenceFiles.DiskFull();

        // Gives the store a time to count from, so the change below is dated 0 and its first write
        // falls due at 2.0.
        store.Tick(0);
        store.SetInt("game_coins", 300);
        var attempts = new List<double>();
        // Steps through 300 seconds in tenths. Dividing the whole number avoids the drift of
        // adding 0.1 over and over, and comparing ReplaceAttempts around Tick catches the times at
        // which a write was tried.
        for (int tenth = 0; tenth <= 3000; tenth++)
        {
            int before = files.ReplaceAttempts;
            store.Tick(tenth / 10.0);
            if (files.ReplaceAttempts > before) attempts.Add(tenth / 10.0);
        }

        // The first write is due two seconds after the change, then the gaps double up to a minute.
        var gaps = attempts.Zip(attempts.Skip(1), static (a, b) => Math.Round(b - a, 1)).ToList();
        Assert.Equal(2.0, attempts[0]);
        // The attempts fall at 2, 4, 8, 16, 32, 64, 124, 184 and 244 seconds; the next would come
        // at 304, after the loop ends. Nine failures still give one status change and one error
        // line.
        Assert.Equal([2, 4, 8, 16, 32, 60, 60, 60], gaps.Take(8));
        Assert.Equal([PreferenceStatus.SaveFailing], changes);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(300, store.GetInt("game_coins"));
        Assert.Equal(PlayersFile, files[File_]);
        Assert.True(store.IsDirty);

        // A save asked for outright (at quit, say) is tried at once; once the disk has room it works,
        // and the next change is written after the usual delay again.
        files.FailReplace = null;
        store.Save();
        Assert.Equal((PreferenceStatus.Saving, 0, false), (store.Status, store.FailedSaves, store.IsDirty));
        Assert.Equal([PreferenceStatus.SaveFailing, PreferenceStatus.Saving], changes);
        Assert.Equal(300, new PreferenceStore(File_, new MemoryLog(), files).GetInt("game_coins"));
        store.SetInt("game_coins", 301);
        // The last tick was at 300, so the change counts from there. Had the one-minute gap
        // outlived the successful save, this tick would come too early to write.
        store.Tick(300 + PreferenceStore.AutosaveSeconds + 0.1);
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void A_save_larger_than_a_start_would_read_back_is_refused_like_a_failed_write()
    {
        // Written, it would be set aside at the next start with everything else in it.
        var files = new MemoryPreferenceFiles { [File_] = PlayersFile };
        var store = new PreferenceStore(File_, new MemoryLog(), files);
        // The text alone is as long as the limit in bytes, so the JSON around it takes the file
        // over.
        store.SetString("base64_sprite", new string('A', (int)PreferenceStore.MaxFileBytes));
        store.Save();
        Assert.Equal(PreferenceStatus.SaveFailing, store.Status);
        Assert.Equal(PlayersFile, files[File_]);

        // Dropping the big value is enough to recover; the same store then saves again.
        store.DeleteKey("base64_sprite");
        store.SetInt("game_coins", 251);
        store.Save();
        Assert.Equal(PreferenceStatus.Saving, store.Status);
        Assert.Equal(251, new PreferenceStore(File_, new MemoryLog(), files).GetInt("game_coins"));
    }

    [SkippableFact]
    public void A_real_full_disk_leaves_the_old_file_and_no_temporary_file()
    {
        string dir = Directory.CreateTempSubdirectory("hushword-full-").FullName;
        bool mounted = false;
        try
        {
            // A 64 KiB memory file system mounted over the folder gives a disk that really fills
            // up.
            mounted = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir);
            Skip.IfNot(mounted, "mounting a small tmpfs needs root and a system that allows mounts");
            string file = Path.Combine(dir, "preferences.json");
            var store = new PreferenceStore(file, new MemoryLog());
            store.SetString("text_information", "hello");
            store.Save();
            byte[] saved = File.ReadAllBytes(file);

            // 100,000 characters can't fit into 65,536 bytes, so this write has to fail.
            store.SetString("base64_sprite", new string('A', 100_000));
            store.Save();
            Assert.Equal(PreferenceStatus.SaveFailing, store.Status);
            Assert.Equal(saved, File.ReadAllBytes(file));
            // The old file is the sole one listed, so no part-written temporary file is left
            // behind.
            Assert.Equal([file], Directory.GetFiles(dir));

            store.DeleteKey("base64_sprite");
            store.SetString("text_information", "room again");
            store.Save();
            Assert.Equal(PreferenceStatus.Saving, store.Status);
            Assert.Equal("room again", new PreferenceStore(file, new MemoryLog()).GetString("text_information"));
        }
        finally
        {
            // The unmount comes first because a folder can't be removed while something is mounted
            // on it.
            if (mounted) Run("umount", dir);
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Tells whether the program ran and ended with exit code 0. Process.Start throws
    /// Win32Exception when the program can't be started, for example where there is no mount
    /// command; that counts as false, so the caller skips its test instead of failing.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            // Added one by one, the arguments need no quoting, even if a path holds spaces.
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    [Fact]
    public void Keys_and_texts_from_the_file_reach_the_log_with_their_control_characters_escaped()
    {
        // The doubled backslashes leave the escapes for the JSON parser, so the key itself holds
        // an escape character, a line break and a right-to-left override. Its null value makes the
        // entry unusable, which is what brings the key into the log.
        var files = new MemoryPreferenceFiles
        {
            [File_] = "{\"format\":\"hushword-preferences\",\"version\":1,\"values\":{\"\\u001b[2J\\r\\nERROR forged\\u202e\":[\"int\",null]}}"u8.ToArray(),
        };
        var log = new MemoryLog();
        _ = new PreferenceStore(File_, log, files);
        var line = Assert.Single(log.Lines).Message;
        Assert.Contains("\\x1B[2J | ERROR forged\\u202E", line, StringComparison.Ordinal);
        Assert.DoesNotContain(line, c => char.IsControl(c) || c == '\u202e');
    }
}
