namespace Hushword.Engine;

/// <summary>Whether the store's changes reach its file.</summary>
public enum PreferenceStatus
{
    /// <summary>Changes are written as usual.</summary>
    Saving,

    /// <summary>The last write failed (a full disk, say); the values are kept in memory and the write is retried.</summary>
    SaveFailing,

    /// <summary>
    /// The file exists but could be neither read nor set aside, so the store runs from defaults and
    /// never writes, rather than overwrite the player's file.
    /// </summary>
    NotSaving,
}

/// <summary>
/// String keys to 32-bit integers, floats or strings that survive restarts. Writes go to memory;
/// <see cref="Save"/> writes the file, and unsaved values are written at scene changes, at quit
/// and a few seconds after the change. The file is replaced atomically (a new file renamed over
/// the old one), so a process killed at any moment leaves the old or the new file. A damaged or
/// unreadable file is set aside under another name and the game starts from defaults; an entry the
/// store can't use reads as absent. No file can stop the game from starting.
/// </summary>
public sealed partial class PreferenceStore
{
    /// <summary>Unsaved changes are written this many seconds of real time after the first of them.</summary>
    public const double AutosaveSeconds = 2.0;

    /// <summary>After a failed write the delay doubles from <see cref="AutosaveSeconds"/> up to this.</summary>
    public const double MaxRetrySeconds = 60.0;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    // Changes and saves are made on the game thread, but a quit signal the loop doesn't answer saves from another.
    private readonly Lock gate = new();
    private readonly string? path;
    private readonly ILog log;
    private readonly IPreferenceFiles files;
    private double? dirtySince;
    private double lastTick;
    private double retryAt;

    /// <summary>A store kept in <paramref name="path"/>, or in memory only when it is null.</summary>
    public PreferenceStore(string? path, ILog log, IPreferenceFiles? files = null)
    {
        this.path = path;
        this.log = log;
        this.files = files ?? DiskPreferenceFiles.Instance;
        if (path != null) Load(path);
    }

    public string? FilePath => path;

    /// <summary>Whether some change has not been written to the file yet.</summary>
    public bool IsDirty => dirtySince != null;

    /// <summary>How many times the file was written.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Writes that failed one after another; 0 once one succeeds.</summary>
    public int FailedSaves { get; private set; }

    public PreferenceStatus Status { get; private set; }

    /// <summary>
    /// Raised when <see cref="Status"/> changes: once when writes start failing (not at every retry),
    /// once when they work again. A store that can't save says so from its constructor, before anyone
    /// can listen: read <see cref="Status"/> at start too.
    /// </summary>
    public event Action<PreferenceStatus>? StatusChanged;

    /// <summary>Every key with its value, for tests that compare two stores whole.</summary>
    internal Dictionary<string, object> Snapshot() => new(values, StringComparer.Ordinal);

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            if (values.Remove(key)) MarkDirty();
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (values.Count == 0) return;
            values.Clear();
            MarkDirty();
        }
    }

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
            values[key] = value;
            MarkDirty();
        }
    }

    private void MarkDirty() => dirtySince ??= lastTick;

    /// <summary>Called once a frame with the real time; writes changes older than the autosave delay, or retries a failed write when its delay is up.</summary>
    public void Tick(double realTime)
    {
        lastTick = realTime;
        if (dirtySince is not double since || Status == PreferenceStatus.NotSaving) return;
        double due = FailedSaves > 0 ? retryAt : since + AutosaveSeconds;
        if (realTime >= due) Save();
    }

    /// <summary>
    /// Writes the file now if anything changed. A failure keeps the values in memory, is logged once
    /// and retried later with a growing delay.
    /// </summary>
    public void Save()
    {
        lock (gate) SaveNow();
    }

    private void SaveNow()
    {
        if (dirtySince == null || Status == PreferenceStatus.NotSaving) return;
        if (path == null)
        {
            dirtySince = null;
            return;
        }
        try
        {
            byte[] content = Serialize();
            if (content.Length > MaxFileBytes)
            {
                throw new IOException($"the preferences would take {content.Length} bytes, more than the {MaxFileBytes} a start reads back");
            }
            files.Replace(path, content);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveFailed(e);
            return;
        }
        dirtySince = null;
        SaveCount++;
        if (FailedSaves > 0)
        {
            Write(LogLevel.Info, $"Preferences written to {path} again after {FailedSaves} failed attempts.");
            FailedSaves = 0;
            SetStatus(PreferenceStatus.Saving);
        }
    }

    private void SaveFailed(Exception e)
    {
        FailedSaves++;
        double delay = Math.Min(AutosaveSeconds * Math.Pow(2, FailedSaves - 1), MaxRetrySeconds);
        retryAt = lastTick + delay;
        if (FailedSaves == 1)
        {
            Write(LogLevel.Error, $"Preferences couldn't be written to {path} ({e.Message}); the values are kept and the write is retried, less and less often.");
            SetStatus(PreferenceStatus.SaveFailing);
        }
        else
        {
            Write(LogLevel.Debug, $"Preferences still can't be written ({e.Message}); attempt {FailedSaves}, next in {delay:0} s.");
        }
    }

    private void SetStatus(PreferenceStatus status)
    {
        if (Status == status) return;
        Status = status;
        StatusChanged?.Invoke(status);
    }

    /// <summary>Every line the store logs quotes paths, keys and messages that come from outside.</summary>
    private void Write(LogLevel level, string message) => log.Write(level, LogText.Escape(message));
}
