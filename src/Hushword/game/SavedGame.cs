using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hushword;

/// <summary>
/// An unfinished game, kept in the preferences at every change of score, turn or card, on a pause
/// and on quitting, so that a closed window, a crash or a power cut does not lose it: the next start
/// offers it back. It holds what the round needs to go on where it stood: the mode, the settings it
/// was played with, the game's records, both teams' counters, the team on turn, the card in play
/// and the time left on the clock (as of the last time it was kept).
/// </summary>
public sealed partial record SavedGame
{
    public const int CurrentVersion = 1;

    public int Version { get; init; } = CurrentVersion;
    public int Mode { get; init; }

    // The settings the game was started with.
    public int PointsToWin { get; init; }
    public int TimeStep { get; init; }
    public int MaxSkips { get; init; }
    public int Difficulty { get; init; }
    public string ColorTeam1 { get; init; } = "";
    public string ColorTeam2 { get; init; } = "";

    // The game's records, as the result screens read them.
    public int Score { get; init; }
    public int CardsPlayed { get; init; }
    public int CorrectAnswers { get; init; }
    public int HushwordCorrect { get; init; }
    public int HushwordSkipped { get; init; }

    // Where the round stood.
    public int Team1Points { get; init; }
    public int Team2Points { get; init; }
    public int Team1Skips { get; init; }
    public int Team2Skips { get; init; }
    public int Team { get; init; } = 1;
    public RoundState Phase { get; init; }
    public float SecondsLeft { get; init; }

    /// <summary>The card in play, as the card store keeps it (id, word, forbidden words).</summary>
    public string Card { get; init; } = "";

    /// <summary>The cards played so far, turn by turn, for the review and the result; absent in a game kept before they were.</summary>
    public PlayedCards? Played { get; init; }

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Whether unfinished games are kept at all (the build setting).</summary>
    public static bool IsOn => GameContext.Current.Settings.KeepUnfinishedGame;

    /// <summary>The game being played, from the stored settings and records and the round's own state.</summary>
    public static SavedGame Of(RoundState phase, int team, int team1Points, int team2Points, int team1Skips, int team2Skips, float secondsLeft) => new()
    {
        Mode = GamePref.getGameMode(),
        PointsToWin = Shared.get(Keys.PuntsVictoria, 10),
        TimeStep = Shared.get(Keys.TempsRonda, 3),
        MaxSkips = Shared.get(Keys.MaxOmisions, 5),
        Difficulty = Shared.get(Keys.Dificultat, 3),
        ColorTeam1 = Shared.get(Keys.ColorTeam1, Keys.DefaultColorTeam1),
        ColorTeam2 = Shared.get(Keys.ColorTeam2, Keys.DefaultColorTeam2),
        Score = GamePref.getPoints(),
        CardsPlayed = GamePref.getNivellQuiz(),
        CorrectAnswers = GamePref.getRespostesCorrectesQuiz(),
        HushwordCorrect = GamePref.HushwordGetCorrectes(),
        HushwordSkipped = GamePref.HushwordGetInCorrectes(),
        Team1Points = team1Points,
        Team2Points = team2Points,
        Team1Skips = team1Skips,
        Team2Skips = team2Skips,
        Team = team,
        Phase = phase,
        SecondsLeft = secondsLeft,
        Card = DataBaseAccess.getPreguntaActual(),
        Played = GameContext.Current.Played,
    };

    /// <summary>Writes the game to disk at once (the store replaces its file atomically); an unchanged game is not written again.</summary>
    public static void Keep(SavedGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (!IsOn) return;
        string json = game.ToJson();
        if (Shared.get(Keys.SavedGame) == json) return;
        Shared.saveWrite(Keys.SavedGame, json);
    }

    /// <summary>The game as the preferences keep it.</summary>
    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Forgets the kept game: it ended, was left or was dropped.</summary>
    public static void Drop()
    {
        if (!Shared.exist(Keys.SavedGame)) return;
        Shared.delete(Keys.SavedGame);
        GameContext.Current.Prefs.Save();
    }

    /// <summary>
    /// The kept game, or null when there is none. One with a field of the wrong kind, out of its
    /// range or too long is dropped with a warning; one that is no JSON object at all is kept aside
    /// (<see cref="Keys.SavedGameUnreadable"/>) with a warning, not deleted.
    /// </summary>
    public static SavedGame? Stored()
    {
        string json = Shared.get(Keys.SavedGame);
        if (json.Length == 0) return null;
        if (json.Length > MaxJsonChars)
        {
            Warn($"is {json.Length} characters long, far more than a game keeps");
            Drop();
            return null;
        }
        if (NotAnObject(json) is { } unreadable)
        {
            KeepAside(json, unreadable);
            return null;
        }
        SavedGame? game;
        try
        {
            game = JsonSerializer.Deserialize<SavedGame>(json, Options);
        }
        catch (JsonException e)
        {
            Warn("holds a field of the wrong kind (" + e.Message + ")");
            Drop();
            return null;
        }
        string? fault = game == null ? "empty" : game.Fault();
        if (fault == null) return game;
        Warn("can't be played on (" + fault + ")");
        Drop();
        return null;
    }

    /// <summary>Why the text is no JSON object, or null when it is one.</summary>
    private static string? NotAnObject(string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object ? null : "it is " + doc.RootElement.ValueKind + ", not a game";
        }
        catch (JsonException e)
        {
            return e.Message;
        }
    }

    private static void KeepAside(string json, string why)
    {
        GameContext.Current.Runtime.Log.Write(Engine.LogLevel.Warning, "The kept game can't be read (" + why + "); kept it aside as " + Keys.SavedGameUnreadable + " and started without it");
        GameContext.Current.Prefs.SetString(Keys.SavedGameUnreadable, json);
        Shared.delete(Keys.SavedGame);
        GameContext.Current.Prefs.Save();
    }

    // Said whatever the debug switch says: a game the players expected back is gone.
    private static void Warn(string why) =>
        GameContext.Current.Runtime.Log.Write(Engine.LogLevel.Warning, "The kept game " + why + "; dropping it");

    /// <summary>The scene the game is played in.</summary>
    public string Scene => GameModes.Of(Mode).RoundScene;

    /// <summary>
    /// Puts the game's settings, records and card back into the store and hands it to the round about
    /// to open, which takes it up in its start (<see cref="TakeResuming"/>).
    /// </summary>
    public void Restore()
    {
        GamePref.saveGameMode(Mode);
        Shared.save(Keys.PuntsVictoria, PointsToWin);
        Shared.save(Keys.TempsRonda, TimeStep);
        Shared.save(Keys.MaxOmisions, MaxSkips);
        Shared.save(Keys.Dificultat, Difficulty);
        Shared.save(Keys.ColorTeam1, ColorTeam1);
        Shared.save(Keys.ColorTeam2, ColorTeam2);
        GamePref.savePoints(Score);
        GamePref.saveNivellQuiz(CardsPlayed);
        GamePref.saveRespostesCorrectesQuiz(CorrectAnswers);
        GamePref.HushwordSaveCorrectes(HushwordCorrect);
        GamePref.HushwordSaveInCorrectes(HushwordSkipped);
        if (Card.Length > 0) GameContext.Current.Prefs.SetString(Keys.QuestionActual, Card);
        GameContext.Current.Resuming = this;
    }

    /// <summary>The game a round of <paramref name="mode"/> is to go on with, once; null for a new game.</summary>
    public static SavedGame? TakeResuming(int mode)
    {
        var context = GameContext.Current;
        var game = context.Resuming;
        context.Resuming = null;
        return game?.Mode == mode ? game : null;
    }
}
