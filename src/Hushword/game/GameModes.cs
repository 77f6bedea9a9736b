namespace Hushword;

/// <summary>The three modes, each described once; everything that used to switch on the mode number reads these.</summary>
public static class GameModes
{
    public static readonly GameMode Hushword = new()
    {
        Number = GamePref.MODE_HUSHWORD,
        NameTag = "mode_hushword",
        RoundScene = SceneManagerNorvo.GameSceneHushword,
        SettingsScene = SceneManagerNorvo.GameConfig,
        Clock = ClockKind.PerTurn,
        Points = PointRule.TeamOnTurn,
        HasNewCard = true,
        NewCardCost = 1,
        EndsOnPoints = true,
        ForbiddenShown = CanvasGame.ForbiddenShown,
        Board = boards => boards.Hushword,
        Rules = texts => texts.Hushword,
        HasSkipsAndDifficulty = true,
        ClearsHushwordCounters = true,
        KeptPhases = new HashSet<RoundState> { RoundState.BetweenTurns, RoundState.Playing, RoundState.Settling, RoundState.Reviewing },
    };

    public static readonly GameMode Pictionary = new()
    {
        Number = GamePref.MODE_PICTONARY,
        NameTag = "mode_pictionary",
        RoundScene = SceneManagerNorvo.GameScenePic,
        SettingsScene = SceneManagerNorvo.GameConfig,
        Clock = ClockKind.WholeGame,
        Points = PointRule.EitherTeam,
        EndsOnPoints = true,
        DrawableCardsOnly = true,
        Board = boards => boards.Pictionary,
        Rules = texts => texts.Pictionary,
        InfoTag = "info_pictonary",
        TimeCaptionTag = "game_time",
        // Cleared again, without them, by the settings screen's start.
        ClearsHushwordCounters = true,
        KeptPhases = new HashSet<RoundState> { RoundState.Playing, RoundState.Settling },
    };

    public static readonly GameMode Catchphrase = new()
    {
        Number = GamePref.MODE_CATCHPHRASE,
        NameTag = "mode_catchphrase",
        RoundScene = SceneManagerNorvo.GameScenePic,
        Clock = ClockKind.Hidden,
        FixedSeconds = CanvasGamePic.CatchphraseSeconds,
        Points = PointRule.PassesTheWord,
        HasNewCard = true,
        Rules = texts => texts.Catchphrase,
        InfoTag = "info_catch",
        ResultNamesHolder = true,
        KeptPhases = new HashSet<RoundState> { RoundState.Playing, RoundState.Settling },
        KeptPointsUncapped = true,
    };

    public static IReadOnlyList<GameMode> All { get; } = [Hushword, Pictionary, Catchphrase];

    /// <summary>The mode of a number; null for a number no mode has.</summary>
    public static GameMode? Find(int number)
    {
        // A loop, not a query: a running round asks every second.
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].Number == number) return All[i];
        }
        return null;
    }

    /// <summary>The mode of a number, Hushword for one no mode has (as a fresh install stores none).</summary>
    public static GameMode Of(int number) => Find(number) ?? Hushword;

    /// <summary>The mode being played, as the preferences hold it.</summary>
    public static GameMode Current => Of(GamePref.getGameMode());
}
