using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Hushword.Engine;

/// <summary>
/// String keys to 32-bit integers, floats or strings that survive restarts. Writes go to memory;
/// <see cref="Save"/> writes the file, and unsaved values are written at scene changes, at quit
/// and a few seconds after the change. The file is replaced atomically (a new file renamed over
/// the old one), so a process killed at any moment leaves the old or the new file. A file that
/// can't be read is set aside under another name and the game starts from defaults.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>Unsaved changes are written this many seconds of real time after the first of them.</summary>
    public const double AutosaveSeconds = 2.0;

    private const string Format = "hushword-preferences";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly string? path;
    private readonly ILog log;
    private double? dirtySince;
    private double lastTick;

    /// <summary>A store kept in <paramref name="path"/>, or in memory only when it is null.</summary>
    public PreferenceStore(string? path, ILog log)
    {
        this.path = path;
        this.log = log;
        if (path != null) Load(path);
    }

    public string? FilePath => path;

    /// <summary>Whether some change has not been written to the file yet.</summary>
    public bool IsDirty => dirtySince != null;

    /// <summary>How many times the file was written.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        MarkDirty();
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        MarkDirty();
    }

    private void MarkDirty() => dirtySince ??= lastTick;

    /// <summary>Called once a frame with the real time; writes changes older than the autosave delay.</summary>
    public void Tick(double realTime)
    {
        lastTick = realTime;
        if (dirtySince is double since && realTime - since >= AutosaveSeconds) Save();
    }

    /// <summary>Writes the file now if anything changed. A failure is logged and retried later.</summary>
    public void Save()
    {
        if (dirtySince == null) return;
        if (path == null)
        {
            dirtySince = null;
            return;
        }
        try
        {
            WriteAtomically(path, Serialize());
            dirtySince = null;
            SaveCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Preferences couldn't be written to {path}: {e.Message}");
            dirtySince = lastTick;
        }
    }

    private static void WriteAtomically(string target, byte[] content)
    {
        string? dir = Path.GetDirectoryName(Path.GetFullPath(target));
        if (dir != null) Directory.CreateDirectory(dir);
        string temp = target + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, target, overwrite: true);
    }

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
                w.WriteStartArray(key);
                switch (value)
                {
                    case int i: w.WriteStringValue("int"); w.WriteNumberValue(i); break;
                    case float f: w.WriteStringValue("float"); w.WriteStringValue(f.ToString("R", CultureInfo.InvariantCulture)); break;
                    default: w.WriteStringValue("string"); w.WriteStringValue((string)value); break;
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
        TryDelete(file + ".tmp");
        if (!File.Exists(file)) return;
        try
        {
            var bytes = File.ReadAllBytes(file);
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or InvalidDataException or KeyNotFoundException or OverflowException)
        {
            values.Clear();
            string aside = SetAside(file);
            log.Write(LogLevel.Warning, $"Preferences file {file} was damaged ({e.Message}); kept it as {aside} and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            values.Clear();
            log.Write(LogLevel.Error, $"Preferences file {file} couldn't be read ({e.Message}); starting from defaults.");
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.GetString() != Format)
        {
            throw new InvalidDataException("not a preferences file");
        }
        foreach (var entry in root.GetProperty("values").EnumerateObject())
        {
            var pair = entry.Value;
            if (pair.ValueKind != JsonValueKind.Array || pair.GetArrayLength() != 2) throw new InvalidDataException($"bad entry {entry.Name}");
            values[entry.Name] = pair[0].GetString() switch
            {
                "int" => pair[1].GetInt32(),
                "float" => float.Parse(pair[1].GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
                "string" => pair[1].GetString()!,
                _ => throw new InvalidDataException($"bad kind in {entry.Name}"),
            };
        }
    }

    private static string SetAside(string file)
    {
        var stamp = new StringBuilder(file).Append(".damaged-").Append(DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture)).ToString();
        string aside = stamp;
        for (int n = 1; File.Exists(aside); n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            File.Move(file, aside);
        }
        catch (IOException)
        {
            return "(not moved)";
        }
        return aside;
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (IOException)
        {
            // A stale half-written copy does no harm; the next save replaces it.
        }
    }
}
