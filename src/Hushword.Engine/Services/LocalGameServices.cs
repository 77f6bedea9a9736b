/*
 * Keeps one player's profile in memory and mirrors it whole to a JSON file; being signed in means
 * that profile is not null. Authenticate fills it, either from the file through TryLoad and Parse
 * or, when there is no file, from the name prompt through Create. Rename, ReportScore and
 * UnlockAchievement work only after that: they change the profile in memory, then Write serializes
 * all of it again. A file that can't be used goes through SetAside, which ends that sign-in as
 * failed. Nothing here takes a lock, so calls and the prompt's answer belong on one thread.
 */
using System.Globalization;
using System.Text.Json;

namespace Hushword.Engine;

/// <summary>
/// Game services kept on this computer: a profile file in the data folder holds the player's name,
/// the ten best results of each leaderboard and the unlocked achievements with their dates. Signing
/// in reads the profile; the first sign-in asks for a name (the game's prompt may answer it at once)
/// and writes a new one, and the name can be changed later. The file is replaced atomically at every
/// change. A damaged profile is kept under another name and the sign-in fails,
/// so the next one starts a fresh profile; an unreadable one fails the sign-in and is left alone.
/// </summary>
public sealed class LocalGameServices : IGameServicesPlatform
{
    /// <summary>Results each board keeps.</summary>
    public const int BoardSize = 10;

    /// <summary>The largest profile a sign-in reads; ours is a few kilobytes.</summary>
    public const long MaxFileBytes = 256 * 1024;

    /// <summary>
    /// Parse accepts only files carrying this exact tag, so changing it would get existing profiles
    /// set aside as damaged.
    /// </summary>
    private const string Format = "hushword-profile";

    private readonly string path;
    private readonly ILog log;
    private readonly IPreferenceFiles files;
    private readonly Func<DateTimeOffset> now;
    private readonly string defaultName;
    /// <summary>
    /// Null until a sign-in succeeds; nothing sets it back to null, so a sign-in lasts as long as
    /// this object.
    /// </summary>
    private Profile? profile;
    private bool debug;

    /// <param name="path">The profile file.</param>
    /// <param name="now">The wall clock, for the dates of results and unlocks.</param>
    /// <param name="defaultName">The name suggested to a new player.</param>
    public LocalGameServices(string path, ILog log, Func<DateTimeOffset> now, string defaultName = "", IPreferenceFiles? files = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        this.path = path;
        this.log = log;
        this.now = now;
        this.defaultName = PlayerNames.Clean(defaultName);
        this.files = files ?? DiskPreferenceFiles.Instance;
    }

    public string FilePath => path;

    public bool IsSignedIn => profile != null;

    public string PlayerName => profile?.Name ?? "";

    public void Activate(bool debugLogging) => debug = debugLogging;

    public void Authenticate(PlayerNamePrompt askName, Action<bool> onResult)
    {
        ArgumentNullException.ThrowIfNull(askName);
        ArgumentNullException.ThrowIfNull(onResult);
        // Answers without reading the file again, so changes whose write failed are not replaced
        // by the older state on disk.
        if (profile != null)
        {
            onResult(true);
            return;
        }
        // Missing has no case here: it drops out of the switch to the name prompt, the only
        // outcome that may create a profile.
        switch (TryLoad(out var loaded))
        {
            case LoadResult.Loaded:
                profile = loaded;
                Say(LogLevel.Info, $"Signed in as {profile!.Name}.");
                onResult(true);
                return;
            case LoadResult.Failed:
                onResult(false);
                return;
        }
        // The sign-in stays open until the prompt answers; onResult is called from inside that
        // answer, at once or later.
        askName(defaultName, name => Create(name, onResult));
    }

    private void Create(string? typed, Action<bool> onResult)
    {
        // Two sign-ins can both be waiting on a prompt. The first answer creates the profile; a
        // later one must join it instead of overwriting it.
        if (profile != null)
        {
            onResult(true);
            return;
        }
        string name = PlayerNames.Clean(typed);
        if (typed == null || name.Length == 0)
        {
            Say(LogLevel.Info, "Sign-in declined.");
            onResult(false);
            return;
        }
        var fresh = new Profile { Name = name, Created = now() };
        // The file is written before the profile is adopted, so a new player whose profile can't
        // be stored stays signed out. Later changes work the other way round: memory first, and a
        // failed write is only logged.
        if (!Write(fresh))
        {
            onResult(false);
            return;
        }
        profile = fresh;
        Say(LogLevel.Info, $"New profile for {name}; signed in.");
        onResult(true);
    }

    public bool Rename(string name)
    {
        string clean = PlayerNames.Clean(name);
        if (profile == null || clean.Length == 0) return false;
        if (clean == profile.Name) return true;
        // Every result on this computer's boards is this profile's own: they follow the new name.
        foreach (var board in profile.Boards.Values)
        {
            for (int i = 0; i < board.Count; i++)
            {
                // Compares with the old name, so this loop must run before profile.Name is
                // assigned below. Entries loaded under some other name keep it.
                if (board[i].PlayerName == profile.Name) board[i] = board[i] with { PlayerName = clean };
            }
        }
        Say(LogLevel.Info, $"Profile renamed from {profile.Name} to {clean}.");
        profile.Name = clean;
        // The result is ignored: the new name holds in memory even if the write fails, and the
        // method still returns true.
        Write(profile);
        return true;
    }

    public bool ReportScore(string boardId, int score, string tag)
    {
        ArgumentException.ThrowIfNullOrEmpty(boardId);
        if (profile == null) return false;
        var board = profile.Boards.TryGetValue(boardId, out var list) ? list : profile.Boards[boardId] = [];
        var entry = new LeaderboardScore(profile.Name, score, tag ?? "", now());
        // Finds the first strictly lower result, so a tie goes below the earlier one: 70 reported
        // to 90, 70, 70, 50 lands at index 3. This needs the board sorted best first, which
        // inserting here and sorting in Parse both keep. On a full board whose lowest is 50,
        // another 50 finds nothing lower, gets index 10 and is refused without a write.
        int at = board.FindIndex(e => e.Score < score);
        if (at < 0) at = board.Count;
        if (at >= BoardSize) return false;
        board.Insert(at, entry);
        // The insert can bring a full board to eleven; the lowest result drops off the end.
        if (board.Count > BoardSize) board.RemoveRange(BoardSize, board.Count - BoardSize);
        Write(profile);
        return true;
    }

    /// <summary>
    /// Returns a copy, so a list already handed out doesn't change with later reports or renames.
    /// </summary>
    public IReadOnlyList<LeaderboardScore> LoadScores(string boardId) =>
        profile != null && profile.Boards.TryGetValue(boardId, out var board) ? [.. board] : [];

    public bool UnlockAchievement(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        if (profile == null || profile.Achievements.Exists(a => a.Id == id)) return false;
        profile.Achievements.Add(new UnlockedAchievement(id, now()));
        Write(profile);
        Say(LogLevel.Info, $"Achievement {id} unlocked.");
        return true;
    }

    public IReadOnlyList<UnlockedAchievement> LoadAchievements() => profile == null ? [] : [.. profile.Achievements];

    private enum LoadResult
    {
        Loaded,
        Missing,
        Failed,
    }

    /// <summary>
    /// Sets loaded only together with Loaded; for Missing and Failed it stays null, also when Parse
    /// throws halfway.
    /// </summary>
    private LoadResult TryLoad(out Profile? loaded)
    {
        loaded = null;
        files.RemoveStaleTemps(path);
        FileRead read;
        try
        {
            read = files.Read(path, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // Both exceptions derive from IOException, so this catch has to stay ahead of the next
            // one; otherwise a missing file would count as a failure and a new player would never
            // reach the prompt.
            return LoadResult.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not ours to move: the file may be fine and the folder only briefly out of reach.
            log.Write(LogLevel.Warning, $"Profile {path} couldn't be read ({e.Message}); not signed in.");
            return LoadResult.Failed;
        }
        switch (read.Status)
        {
            case FileReadStatus.Missing: return LoadResult.Missing;
            case FileReadStatus.NotAFile: return SetAside("not-a-file", read.Why(MaxFileBytes));
            case FileReadStatus.TooLarge: return SetAside("too-large", read.Why(MaxFileBytes));
        }
        try
        {
            loaded = Parse(read.Bytes);
            return LoadResult.Loaded;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            // The exceptions caught cover malformed JSON, missing properties, values of the wrong
            // kind and unreadable numbers or dates; a single bad entry sets the whole profile
            // aside.
            return SetAside("damaged", $"was damaged ({e.Message})");
        }
    }

    /// <summary>Keeps a profile the game can't use under another name, so the next sign-in may start afresh without losing it.</summary>
    private LoadResult SetAside(string reason, string why)
    {
        string stamp = path + "." + reason + "-" + now().UtcDateTime.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string aside = stamp;
        // If the stamped name is taken, tries it with -1, then -2 and so on, so an earlier kept
        // file is not the target of the move.
        for (int n = 1; files.Exists(aside); n++) aside = stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            files.Move(path, aside);
            log.Write(LogLevel.Warning, $"Profile {path} {why}; kept it as {aside}. Not signed in; the next sign-in starts a new profile.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Profile {path} {why} and couldn't be moved aside ({e.Message}); not signed in.");
        }
        // Failed even after a successful move: the path is then free, and the next sign-in finds
        // it missing and asks for a name. If the move failed, the next sign-in meets the same file
        // again.
        return LoadResult.Failed;
    }

    private static Profile Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || !format.ValueEquals(Format))
        {
            throw new InvalidDataException("not a profile");
        }
        string name = PlayerNames.Clean(root.GetProperty("player").GetString());
        if (name.Length == 0) throw new InvalidDataException("no player name");
        var profile = new Profile { Name = name, Created = ReadDate(root.GetProperty("created")) };
        // Boards and achievements may be absent, which leaves them empty; player and created are
        // required.
        if (root.TryGetProperty("boards", out var boards))
        {
            foreach (var board in boards.EnumerateObject())
            {
                // Restores the order and length ReportScore relies on, whatever the file holds.
                // The sort is stable, so ties keep their order in the file.
                var list = board.Value.EnumerateArray().Select(ReadScore).OrderByDescending(s => s.Score).Take(BoardSize).ToList();
                profile.Boards[board.Name] = list;
            }
        }
        if (root.TryGetProperty("achievements", out var unlocked))
        {
            foreach (var a in unlocked.EnumerateArray())
            {
                string id = a.GetProperty("id").GetString() ?? throw new InvalidDataException("an achievement without an id");
                // Keeps the first entry of a repeated id, so each achievement has one date.
                if (!profile.Achievements.Exists(x => x.Id == id)) profile.Achievements.Add(new UnlockedAchievement(id, ReadDate(a.GetProperty("date"))));
            }
        }
        return profile;
    }

    private static LeaderboardScore ReadScore(JsonElement e) => new(
        PlayerNames.Clean(e.GetProperty("player").GetString()),
        e.GetProperty("score").GetInt32(),
        e.GetProperty("tag").GetString() ?? "",
        ReadDate(e.GetProperty("date")));

    private static DateTimeOffset ReadDate(JsonElement e) =>
        DateTimeOffset.Parse(e.GetString() ?? throw new InvalidDataException("a date that is not text"), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);

    /// <summary>
    /// The round-trip format keeps the fraction of a second and the offset, so ReadDate gets back
    /// the same moment.
    /// </summary>
    private static string WriteDate(DateTimeOffset d) => d.ToString("o", CultureInfo.InvariantCulture);

    private bool Write(Profile p)
    {
        try
        {
            files.Replace(path, Serialize(p));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What is in memory stays; the next change tries the whole file again.
            log.Write(LogLevel.Warning, $"Profile {path} couldn't be written ({e.Message}).");
            return false;
        }
    }

    private static byte[] Serialize(Profile p)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteString("format", Format);
            w.WriteNumber("version", 1);
            w.WriteString("player", p.Name);
            w.WriteString("created", WriteDate(p.Created));
            w.WriteStartObject("boards");
            // Sorted by id so that the same data gives the same bytes, whatever order the
            // dictionary yields.
            foreach (var (id, board) in p.Boards.OrderBy(b => b.Key, StringComparer.Ordinal))
            {
                w.WriteStartArray(id);
                foreach (var s in board)
                {
                    w.WriteStartObject();
                    w.WriteString("player", s.PlayerName);
                    w.WriteNumber("score", s.Score);
                    w.WriteString("tag", s.Tag);
                    w.WriteString("date", WriteDate(s.Date));
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteStartArray("achievements");
            foreach (var a in p.Achievements)
            {
                w.WriteStartObject();
                w.WriteString("id", a.Id);
                w.WriteString("date", WriteDate(a.UnlockedAt));
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        // The writer's block has to end first: disposing it flushes the last of the JSON into the
        // buffer.
        return buffer.ToArray();
    }

    /// <summary>
    /// Info lines pass only after Activate(true). Failures to read, move or write go straight to
    /// the log instead, so they show with debug off.
    /// </summary>
    private void Say(LogLevel level, string message)
    {
        if (debug || level >= LogLevel.Warning) log.Write(level, message);
    }

    private sealed class Profile
    {
        public required string Name { get; set; }
        public required DateTimeOffset Created { get; init; }
        /// <summary>
        /// Each list is kept best first with at most BoardSize results.
        /// </summary>
        public Dictionary<string, List<LeaderboardScore>> Boards { get; } = new(StringComparer.Ordinal);
        public List<UnlockedAchievement> Achievements { get; } = [];
    }
}
