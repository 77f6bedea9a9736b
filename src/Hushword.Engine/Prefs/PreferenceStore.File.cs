using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hushword.Engine;

// The file: its format, reading it back whatever state it is in, and setting aside one it can't use.
public sealed partial class PreferenceStore
{
    /// <summary>
    /// The largest file a start reads. The game writes a few kilobytes; anything far beyond is not
    /// ours to parse (and would be rewritten at every save), so it is set aside unread.
    /// </summary>
    public const long MaxFileBytes = 1 << 20;

    private const string Format = "hushword-preferences";

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", Format);
            w.WriteNumber("version", 1);
            w.WriteStartObject("values");
            foreach (var (key, value) in values.OrderBy(static kv => kv.Key, StringComparer.Ordinal))
            {
                // JSON can't hold half a surrogate pair; such a key was never the game's own.
                if (!IsWellFormed(key)) continue;
                w.WriteStartArray(key);
                switch (value)
                {
                    case int i: w.WriteStringValue("int"); w.WriteNumberValue(i); break;
                    case float f: w.WriteStringValue("float"); w.WriteStringValue(f.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteStringValue("string"); w.WriteStringValue(WellFormed((string)value)); break;
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void Load(string file)
    {
        files.RemoveStaleTemps(file);
        FileRead read;
        try
        {
            read = files.Read(file, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Gone between the look and the read: there is nothing of the player's to keep.
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(file, "unreadable", $"couldn't be read ({e.Message})");
            return;
        }
        switch (read.Status)
        {
            case FileReadStatus.Missing:
                return;
            case FileReadStatus.NotAFile:
                // Copying a pipe or a device would read it: only a rename keeps it out of the way.
                SetAside(file, "not-a-file", read.Why(MaxFileBytes), copyIfStuck: false);
                return;
            case FileReadStatus.TooLarge:
                SetAside(file, "too-large", read.Why(MaxFileBytes));
                return;
        }
        try
        {
            Parse(read.Bytes);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException)
        {
            values.Clear();
            SetAside(file, "damaged", $"was damaged ({e.Message})");
        }
    }

    private void Parse(byte[] bytes)
    {
        // Editors on some systems start a UTF-8 file with a byte order mark; the JSON reader doesn't take one.
        var json = new ReadOnlyMemory<byte>(bytes);
        if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object
            || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String || !format.ValueEquals(Format)
            || !root.TryGetProperty("values", out var entries) || entries.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("not a preferences file");
        }
        int dropped = 0;
        foreach (var entry in entries.EnumerateObject())
        {
            if (ReadEntry(entry) is { } read)
            {
                values[read.Key] = read.Value;
                continue;
            }
            // Only the first few are named: a file of junk entries mustn't flood the log.
            if (++dropped <= 5) Write(LogLevel.Warning, $"Preferences entry {Quote(entry)} is not an int, float or string; it reads as absent.");
        }
        if (dropped > 5) Write(LogLevel.Warning, $"{dropped} preferences entries in all read as absent.");
    }

    /// <summary>The entry's key and value, or null when it isn't [kind, value] of a kind the store knows.</summary>
    private static (string Key, object Value)? ReadEntry(JsonProperty entry)
    {
        try
        {
            var pair = entry.Value;
            if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2 || pair[0].ValueKind != JsonValueKind.String) return null;
            var v = pair[1];
            object? value = pair[0].GetString() switch
            {
                "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i) => i,
                "float" when v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) => f,
                "string" when v.ValueKind == JsonValueKind.String => v.GetString(),
                _ => null,
            };
            return value == null ? null : (entry.Name, value);
        }
        catch (InvalidOperationException)
        {
            // A "\ud800" escape: half a surrogate pair can't become a .NET string the rest of the game could trust.
            return null;
        }
    }

    private static string Quote(JsonProperty entry)
    {
        try
        {
            return "\"" + entry.Name + "\"";
        }
        catch (InvalidOperationException)
        {
            return "(with a malformed name)";
        }
    }

    /// <summary>
    /// Keeps a file the store won't use under another name, so the next save can't overwrite it. A
    /// file that can't be renamed is copied; one that can't be copied either stays where it is and
    /// the store doesn't save at all this run.
    /// </summary>
    private void SetAside(string file, string reason, string why, bool copyIfStuck = true)
    {
        values.Clear();
        string stamp = file + "." + reason + "-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 1; files.Exists(aside); n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        Exception? moveFailure;
        try
        {
            files.Move(file, aside);
            Write(LogLevel.Warning, $"Preferences file {file} {why}; kept it as {aside} and started from defaults.");
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            moveFailure = e;
        }
        if (!copyIfStuck)
        {
            Status = PreferenceStatus.NotSaving;
            Write(LogLevel.Error, $"Preferences file {file} {why} and couldn't be moved ({moveFailure.Message}); started from defaults and nothing will be saved, so it stays as it is.");
            return;
        }
        try
        {
            files.Copy(file, aside);
            Write(LogLevel.Warning, $"Preferences file {file} {why}; it couldn't be moved ({moveFailure.Message}), so a copy was kept as {aside}; started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Status = PreferenceStatus.NotSaving;
            Write(LogLevel.Error, $"Preferences file {file} {why} and could be neither moved nor copied ({e.Message}); started from defaults and nothing will be saved, so the file stays as it is.");
        }
    }

    private static bool IsWellFormed(string s)
    {
        if (s.AsSpan().IndexOfAnyInRange('\uD800', '\uDFFF') < 0) return true;
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(s[i])) return false;
        }
        return true;
    }

    /// <summary>The text with any half surrogate pair replaced by U+FFFD, the way UTF-8 would carry it.</summary>
    private static string WellFormed(string s) => IsWellFormed(s) ? s : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(s));
}
