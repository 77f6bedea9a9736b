/*
 * Feeds PreferenceStore hand-written files on a real disk and checks what it keeps, drops or moves
 * aside. WithEntry puts the entry under test between good ones, so a test can see that the rest
 * still load. A bad entry costs just its own key and leaves the file in place, while a file over
 * the size limit is moved away whole and the store starts empty. Reopening the same path with a
 * second store shows what was really saved.
 */
using System.Text;

namespace Hushword.Engine.Tests;

/// <summary>Files that are whole JSON but hold entries the store can't use, and files it mustn't read at all.</summary>
public sealed class PreferenceEntryTests : IDisposable
{
    /// <summary>
    /// A fresh folder per test case, since xUnit makes a new instance for each; Dispose removes it
    /// with whatever the store left there.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("hushword-entries-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string File_ => Path.Combine(dir, "prefs.json");

    /// <summary>
    /// Takes raw JSON for the key "bad". A usable entry is a pair of type name and value, with a
    /// float's value written as a string. "half" comes after it, so a reader that gave up at the
    /// bad entry would miss 0.5.
    /// </summary>
    private static string WithEntry(string entry) =>
        "{\"format\":\"hushword-preferences\",\"version\":1,\"values\":{" +
        "\"coins\":[\"int\",42],\"IDIOMA\":[\"string\",\"gr\"],\"bad\":" + entry + ",\"half\":[\"float\",\"0.5\"]}}";

    /// <summary>
    /// The cases break the pair in different ways: wrong length, unknown type, a value that doesn't
    /// fit the type, or no array at all. The long row of nines overflows an int, and the last case
    /// escapes a lone surrogate, which can't be decoded to text.
    /// </summary>
    [Theory]
    [InlineData("[\"float\",null]")]
    [InlineData("[\"string\",null]")]
    [InlineData("[\"int\",null]")]
    [InlineData("[\"int\",\"x\"]")]
    [InlineData("[\"int\",1.5]")]
    [InlineData("[\"int\",99999999999999999999]")]
    [InlineData("[\"float\",\"many\"]")]
    [InlineData("[\"float\",0.5]")]
    [InlineData("[\"string\",7]")]
    [InlineData("[\"string\",[\"a\"]]")]
    [InlineData("[\"string\"]")]
    [InlineData("[]")]
    [InlineData("[\"int\",1,2]")]
    [InlineData("[null,1]")]
    [InlineData("[\"bool\",true]")]
    [InlineData("null")]
    [InlineData("{\"int\":1}")]
    [InlineData("\"text\"")]
    [InlineData("[\"string\",\"\\ud800\"]")]
    public void An_unusable_entry_reads_as_absent_and_the_rest_survive(string entry)
    {
        File.WriteAllText(File_, WithEntry(entry));
        var log = new MemoryLog();
        var store = new PreferenceStore(File_, log);

        Assert.Equal((42, "gr", 0.5f), (store.GetInt("coins"), store.GetString("IDIOMA"), store.GetFloat("half")));
        Assert.False(store.HasKey("bad"));
        Assert.Equal(("dflt", 3, 1.5f), (store.GetString("bad", "dflt"), store.GetInt("bad", 3), store.GetFloat("bad", 1.5f)));
        Assert.Empty(Directory.GetFiles(dir, "*.damaged-*"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("bad", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("[\"string\",null]")]
    [InlineData("[\"float\",null]")]
    public void An_unusable_entry_is_replaced_by_the_next_write_and_dropped_by_the_next_save(string entry)
    {
        File.WriteAllText(File_, WithEntry(entry).Replace("\"bad\"", "\"QUESTION_ACTUAL\"", StringComparison.Ordinal));
        var store = new PreferenceStore(File_, new MemoryLog());
        store.SetString("QUESTION_ACTUAL2", store.GetString("QUESTION_ACTUAL", ""));
        store.SetInt("coins", 43);
        store.Save();
        // The closing quote in the search text keeps QUESTION_ACTUAL2 from matching. The bad entry
        // is gone from the file although nothing deleted it.
        Assert.DoesNotContain("QUESTION_ACTUAL\"", File.ReadAllText(File_), StringComparison.Ordinal);

        store.SetString("QUESTION_ACTUAL", "card");
        store.Save();
        var again = new PreferenceStore(File_, new MemoryLog());
        Assert.Equal(("card", "", 43), (again.GetString("QUESTION_ACTUAL"), again.GetString("QUESTION_ACTUAL2"), again.GetInt("coins")));
    }

    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_loads()
    {
        // The mark is the three bytes EF BB BF ahead of the JSON; it must be skipped without a
        // warning.
        File.WriteAllBytes(File_, [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(WithEntry("[\"int\",1]"))]);
        var log = new MemoryLog();
        var store = new PreferenceStore(File_, log);
        Assert.Equal((42, 1), (store.GetInt("coins"), store.GetInt("bad")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_file_far_larger_than_the_game_writes_is_set_aside_unread()
    {
        // Whole JSON and a real preferences file, only absurdly large.
        string padding = new('x', 2 << 20);
        // The padding is 2 << 20, or 2,097,152 characters, so it is size alone that rules the file
        // out.
        File.WriteAllText(File_, WithEntry("[\"string\",\"" + padding + "\"]"));
        long size = new FileInfo(File_).Length;
        var log = new MemoryLog();
        var store = new PreferenceStore(File_, log);

        Assert.False(store.HasKey("coins"));
        // The pattern finds the moved file, whose name begins with the old one. The old path is
        // then free for the new save.
        var aside = Assert.Single(Directory.GetFiles(dir, "prefs.json.*"));
        Assert.Equal(size, new FileInfo(aside).Length);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(aside, StringComparison.Ordinal));
        store.SetInt("coins", 1);
        store.Save();
        Assert.Equal(1, new PreferenceStore(File_, new MemoryLog()).GetInt("coins"));
    }
}
