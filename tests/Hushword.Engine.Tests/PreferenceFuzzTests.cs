using System.Text;
using CsCheck;
using Hushword.Engine.Testing;

namespace Hushword.Engine.Tests;

/// <summary>
/// Damaged preference files made from real ones: whatever is in the file, a start and the saves and
/// reads after it never throw, and entries the damage didn't reach keep their values.
/// </summary>
public sealed class PreferenceFuzzTests
{
    private const string File_ = "/data/hushword/preferences.json";
    private const int Files = 10_000;

    // Texts the game would never write but a file can hold: controls, terminal escapes, direction
    // overrides, a byte order mark, emoji pairs, half a pair, combining marks, other scripts.
    private static readonly string[] OddPieces =
        ["", "a", "\0", "\u001b[2J", "\r\n", "\t", "\u202e", "\u2028", "\ufeff", "\ud83d\ude00", "\ud800", "\udc00", "e\u0301", "Ωμέγα", "имя", "\"", "\\", "\uffff"];

    private static readonly Gen<string> OddText = Gen.OneOf(
        Gen.String[0, 12],
        Gen.OneOf(OddPieces).Array[0, 5].Select(string.Concat));

    private static readonly Gen<object> Value = Gen.OneOf(
        Gen.Int.Select(static i => (object)i),
        Gen.Float.Select(static f => (object)f),
        OddText.Select(static s => (object)s));

    private static readonly Gen<Dictionary<string, object>> Entries =
        Gen.Select(OddText, Value).Array[0, 12].Select(static pairs =>
        {
            var d = new Dictionary<string, object>(StringComparer.Ordinal);
            foreach (var (k, v) in pairs) d["k" + k] = v;
            return d;
        });

    // Entries of the right shape but not of a usable value: each must read as absent.
    private static readonly Gen<string> BadEntry = Gen.OneOf(
        Gen.OneOf(
            "null", "[]", "[\"int\"]", "[\"int\",1,2]", "[null,1]", "{}", "\"int\"", "7", "true",
            "[\"int\",null]", "[\"float\",null]", "[\"string\",null]", "[\"int\",\"1\"]", "[\"int\",1.5]", "[\"int\",2147483648]",
            "[\"int\",1e400]", "[\"int\",-123456789012345678901234567890]", "[\"float\",\"x\"]", "[\"float\",1]", "[\"float\",\"\"]",
            "[\"string\",1]", "[\"string\",true]", "[\"string\",[]]", "[\"string\",\"\\ud800\"]", "[\"String\",\"a\"]", "[\"bool\",false]"),
        Gen.Int[1, 58].Select(static d => new string('[', d) + new string(']', d)));

    // Damage anywhere in the bytes: truncation, byte flips, junk, a byte order mark, kinds swapped,
    // a huge number, nesting past any reader's depth, malformed UTF-8. The file may or may not still
    // be a preferences file.
    private static readonly Gen<Func<byte[], byte[]>> AnyDamage = Gen.OneOf(
        Gen.Double[0, 1].Select(static at => (Func<byte[], byte[]>)(b => b[..(int)(b.Length * at)])),
        Gen.Select(Gen.Double[0, 1].Array[1, 6], Gen.Byte.Array[1, 6]).Select(static (at, with) => (Func<byte[], byte[]>)(b =>
        {
            var copy = (byte[])b.Clone();
            for (int i = 0; i < at.Length && copy.Length > 0; i++) copy[(int)(at[i] * copy.Length) % copy.Length] = with[i % with.Length];
            return copy;
        })),
        Gen.Select(Gen.Double[0, 1], Gen.Byte.Array[1, 20]).Select(static (at, junk) => (Func<byte[], byte[]>)(b =>
        {
            int i = (int)(at * b.Length);
            return [.. b[..i], .. junk, .. b[i..]];
        })),
        Gen.Const((Func<byte[], byte[]>)(static b => [.. Encoding.UTF8.Preamble, .. b])),
        Gen.OneOf("\"int\"", "\"float\"", "\"string\"").Select(static kind => (Func<byte[], byte[]>)(b =>
            Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace("\"int\"", kind, StringComparison.Ordinal).Replace("\"string\"", "\"int\"", StringComparison.Ordinal)))),
        Gen.Int[1, 400].Select(static digits => (Func<byte[], byte[]>)(b =>
            Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(b).Replace("\"version\": 1", "\"version\": 1" + new string('9', digits) + "e99999", StringComparison.Ordinal)))),
        Gen.Int[60, 3000].Select(static depth => (Func<byte[], byte[]>)(b =>
            InsertEntry(b, "\"deep\": " + new string('[', depth) + new string(']', depth), atStart: true))),
        Gen.Select(Gen.Double[0, 1], Gen.OneOf(new byte[] { 0xC0 }, [0xFF], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xE2, 0x82])).Select(static (at, bad) => (Func<byte[], byte[]>)(b =>
        {
            int i = (int)(at * b.Length);
            return [.. b[..i], .. bad, .. b[i..]];
        })));

    [Fact]
    public void No_damaged_file_throws_out_of_a_start_or_the_saves_and_reads_after_it()
    {
        var gen = Gen.Select(Entries, Gen.Bool, BadEntry.Array[1, 4], AnyDamage, Gen.Bool);
        var pcg = new PCG(7, 2026);
        int entryCases = 0, byteCases = 0, setAside = 0;
        for (int n = 0; n < Files; n++)
        {
            var (good, entryLevel, bad, damage, atStart) = gen.Generate(pcg, null, out _);
            var files = new MemoryPreferenceFiles();
            var writer = new PreferenceStore(File_, new MemoryLog(), files);
            writer.SetInt("game_coins", 42);
            foreach (var (k, v) in good) Set(writer, k, v);
            writer.Save();
            byte[] real = files[File_] ?? [];
            // What the store keeps after its own save (text with half a surrogate pair comes back mended).
            var kept = new PreferenceStore(File_, new MemoryLog(), files).Snapshot();

            byte[] damaged = entryLevel
                ? bad.Select((e, i) => $"\"bad{i}\": {e}").Aggregate(real, (b, e) => InsertEntry(b, e, atStart))
                : damage(real);
            files[File_] = damaged;
            string replay = $"file {n}: {Convert.ToBase64String(damaged)}";

            var store = Load(files, replay);
            if (entryLevel)
            {
                entryCases++;
                Assert.True(kept.OrderBy(kv => kv.Key, StringComparer.Ordinal).SequenceEqual(store.Snapshot().OrderBy(kv => kv.Key, StringComparer.Ordinal)), replay);
                Assert.DoesNotContain(store.Snapshot().Keys, k => k.StartsWith("bad", StringComparison.Ordinal));
            }
            else
            {
                byteCases++;
            }
            if (files.Paths.Any(p => p != File_)) setAside++;

            // Whatever survived, the next writes and saves work and come back whole.
            store.SetString("bad0", "mended");
            store.SetInt("after", n);
            store.Save();
            Assert.False(store.IsDirty, replay);
            var again = Load(files, replay);
            Assert.Equal(store.Snapshot().OrderBy(kv => kv.Key, StringComparer.Ordinal), again.Snapshot().OrderBy(kv => kv.Key, StringComparer.Ordinal));
            Assert.Equal(("mended", n), (again.GetString("bad0"), again.GetInt("after")));
        }
        // The mix reached both kinds of damage, and both outcomes of byte damage.
        Assert.Equal(Files, entryCases + byteCases);
        Assert.True(entryCases > Files / 3 && byteCases > Files / 3, $"{entryCases} entry cases, {byteCases} byte cases");
        Assert.True(setAside > Files / 20 && setAside < byteCases, $"{setAside} files set aside of {byteCases} damaged bytes");
    }

    private static PreferenceStore Load(MemoryPreferenceFiles files, string replay)
    {
        try
        {
            return new PreferenceStore(File_, new MemoryLog(), files);
        }
        catch (Exception e)
        {
            Assert.Fail($"{replay}\n{e}");
            throw;
        }
    }

    private static void Set(PreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>Puts a raw entry first or last in the file's values, keeping the JSON whole.</summary>
    private static byte[] InsertEntry(byte[] file, string entry, bool atStart)
    {
        string text = Encoding.UTF8.GetString(file);
        int open = text.IndexOf("\"values\": {", StringComparison.Ordinal) + "\"values\": {".Length;
        int close = text.LastIndexOf('}', text.LastIndexOf('}') - 1);
        bool empty = text[open..close].Trim().Length == 0;
        text = atStart
            ? text[..open] + entry + (empty ? "" : ",") + text[open..]
            : text[..close] + (empty ? "" : ",") + entry + text[close..];
        return Encoding.UTF8.GetBytes(text);
    }
}
