/*
 * Exercises PreferenceStore on real files: saved values coming back, the delayed save driven by
 * the frame loop, damaged content, and separate writer processes that are killed or run side by
 * side. The tests write through one store and read through another built on the same path, so what
 * they check came from disk and not from memory. The two process tests start PrefsWriter.dll, wait
 * for its "ready" line, and then check that generation, half and text belong together, as they do
 * only when the file is whole.
 */
using System.Diagnostics;
using System.Text;

namespace Hushword.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no two cases share a folder, and Dispose
    /// removes it with whatever was set aside in it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("hushword-prefs-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string File_ => Path.Combine(dir, "prefs.json");

    [Fact]
    public void Values_of_each_kind_survive_a_restart_only_once_saved()
    {
        var log = new MemoryLog();
        var store = new PreferenceStore(File_, log);
        store.SetInt("game_coins", 42);
        store.SetFloat("f", 0.1f);
        store.SetString("IDIOMA", "gr;\t\"ελληνικά\"\n");
        // The setters change memory alone; this fails if one of them writes through to disk.
        Assert.False(File.Exists(File_));
        store.Save();

        var again = new PreferenceStore(File_, log);
        Assert.Equal(42, again.GetInt("game_coins"));
        // 0.1f has no exact binary form, so exact equality here needs a stored text that reads
        // back to the very same float.
        Assert.Equal(0.1f, again.GetFloat("f"));
        Assert.Equal("gr;\t\"ελληνικά\"\n", again.GetString("IDIOMA"));
        // A reader of another kind, or of a missing key, gets its own default.
        Assert.Equal(7, again.GetInt("IDIOMA", 7));
        Assert.Equal("none", again.GetString("missing", "none"));
        // Both stores log here, so neither the missing file at the first start nor the read of the
        // wrong kind may count as a problem.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Unsaved_changes_are_written_a_few_seconds_later_by_the_frame_loop()
    {
        var host = new Testing.HeadlessHost(new Testing.HeadlessOptions { PreferencesPath = File_ });
        host.Frame();
        host.Prefs.SetInt("a", 1);
        // Half the interval is too early for a save. The second advance brings the total to one
        // and a half intervals, well past the moment it is due.
        host.Advance(PreferenceStore.AutosaveSeconds / 2);
        Assert.False(File.Exists(File_));
        host.Advance(PreferenceStore.AutosaveSeconds);
        Assert.Equal(1, new PreferenceStore(File_, new MemoryLog()).GetInt("a"));
        Assert.False(host.Prefs.IsDirty);
    }

    /// <summary>
    /// Several rows still hold a readable "a" of 5, so finding no "a" afterwards shows that the
    /// file was refused as a whole and not partly used. The label only names the row in a failure.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var random = new byte[777];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(7).NextBytes(random);
        var good = "{\"format\":\"hushword-preferences\",\"version\":1,\"values\":{\"a\":[\"int\",5]}}"u8.ToArray();
        return new TheoryData<string, byte[]>
        {
            { "random bytes", random },
            { "truncated", good[..(good.Length / 2)] },
            { "empty", [] },
            { "values not an object", "{\"format\":\"hushword-preferences\",\"values\":[[\"int\",5]]}"u8.ToArray() },
            { "format not a text", "{\"format\":1,\"values\":{\"a\":[\"int\",5]}}"u8.ToArray() },
            { "nested past any reader's depth", Encoding.UTF8.GetBytes("{\"format\":\"hushword-preferences\",\"values\":{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}}") },
            { "text after the object", [.. good, .. "{}"u8.ToArray()] },
            { "someone else's json", "[1,2,3]"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_starts_from_defaults_and_is_kept_aside(string what, byte[] content)
    {
        // The bytes must be there before the store is built, because the constructor does the
        // reading.
        File.WriteAllBytes(File_, content);
        var log = new MemoryLog();
        var store = new PreferenceStore(File_, log);

        Assert.False(store.HasKey("a"), what);
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.damaged-*"));
        // The copy must match byte for byte: setting a file aside may not mend or re-encode it.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(aside, StringComparison.Ordinal));

        // A damaged start must not block later saves under the usual name.
        store.SetInt("a", 9);
        store.Save();
        Assert.Equal(9, new PreferenceStore(File_, log).GetInt("a"));
    }

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_a_whole_file()
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll");
        var random = new Random(2026);
        // The same file is used in all rounds, so the generation may stay level when a kill comes
        // before a new save, but may not fall.
        int lastGeneration = 0;
        for (int round = 0; round < 25; round++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet") { ArgumentList = { writer, File_ }, RedirectStandardOutput = true })!;
            // Waiting for "ready" makes the random delay of 5 to 119 ms count from a running
            // writer. Otherwise the kill could land while the dotnet process is still starting.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(5, 120));
            child.Kill(); // SIGKILL: no handler, no flush, no clean-up
            child.WaitForExit();

            var log = new MemoryLog();
            var store = new PreferenceStore(File_, log);
            Assert.Empty(log.Lines);
            int generation = store.GetInt("generation");
            Assert.True(generation >= lastGeneration, $"round {round}: went back from {lastGeneration} to {generation}");
            // All three values come from the same save: the file is the old one or the new one, whole.
            Assert.Equal(generation / 2f, store.GetFloat("half"));
            // Generation 0 means no save has landed yet, so the text reads as its default.
            // Generation 3 must give "3;" 2000 times, 4000 characters, long enough for a partial
            // write to show.
            Assert.Equal(generation == 0 ? "" : string.Concat(Enumerable.Repeat(generation + ";", 2000)), store.GetString("text"));
            lastGeneration = generation;
        }
        // A writer that never saved would pass all the rounds at generation 0, so a minimum is
        // required.
        Assert.True(lastGeneration > 25, "the writer barely wrote; the test proved nothing");
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
    }

    [Fact]
    public void Two_copies_saving_on_one_folder_never_fail_and_always_leave_a_whole_file()
    {
        string writer = Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll");
        const int Saves = 600;
        // ToList starts both processes here, once. Left lazy, the query would start new ones each
        // time it was enumerated.
        var children = Enumerable.Range(0, 2).Select(_ => Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { writer, File_, Saves.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
        })!).ToList();
        try
        {
            foreach (var child in children) Assert.Equal("ready", child.StandardOutput.ReadLine());
            int loads = 0;
            // A third copy starting up meanwhile reads whole files and doesn't disturb the two.
            while (children.Exists(c => !c.HasExited))
            {
                // Until the first save there is no file, and a store would give generation 0 with
                // an empty text, which the check below, expecting "0;" repeated, would reject.
                if (!File.Exists(File_)) continue;
                var log = new MemoryLog();
                var store = new PreferenceStore(File_, log);
                Assert.Empty(log.Lines);
                int generation = store.GetInt("generation");
                Assert.Equal(generation / 2f, store.GetFloat("half"));
                Assert.Equal(string.Concat(Enumerable.Repeat(generation + ";", 2000)), store.GetString("text"));
                loads++;
            }
            foreach (var child in children)
            {
                // The line waits in the redirected pipe, so it can still be read after the writer
                // has exited.
                Assert.Equal($"saved {Saves} failed 0", child.StandardOutput.ReadLine());
                child.WaitForExit();
                Assert.Equal(0, child.ExitCode);
            }
            Assert.True(loads > 0, "the file was never read while the two wrote");
            Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
        }
        finally
        {
            // When an assertion throws, the writers may still be running. They are killed here,
            // before Dispose deletes the folder they write to; disposing a Process only releases
            // the handle.
            foreach (var child in children)
            {
                if (!child.HasExited) child.Kill();
                child.Dispose();
            }
        }
    }
}
