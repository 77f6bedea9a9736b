namespace Hushword;

/// <summary>The game's records: the mode being played, the running score and counters, and best scores per mode and language.</summary>
public static class GamePref
{
    public const int MODE_HUSHWORD = 1;
    public const int MODE_PICTONARY = 2;
    public const int MODE_CATCHPHRASE = 3;

    private static Engine.PreferenceStore Store => GameContext.Current.Prefs;
    private static string Language => Idioma.getIdioma();

    public static int getGameMode() => Store.GetInt(Keys.GameMode, 0);
    public static void saveGameMode(int gamemode) => Store.SetInt(Keys.GameMode, gamemode);

    public static int getPoints() => Store.GetInt(Keys.pointsTemaGame(getGameMode(), Language), 0);
    public static void savePoints(int points) => Store.SetInt(Keys.pointsTemaGame(getGameMode(), Language), points);

    public static int getNivellQuiz() => Store.GetInt(Keys.nivellGame(Language), 0);
    public static void saveNivellQuiz(int nivell) => Store.SetInt(Keys.nivellGame(Language), nivell);

    public static int getRespostesCorrectesQuiz() => Store.GetInt(Keys.respostesCorrectes(Language), 0);
    public static void saveRespostesCorrectesQuiz(int nivell) => Store.SetInt(Keys.respostesCorrectes(Language), nivell);

    public static int getBestScore() => Store.GetInt(Keys.bestScore(getGameMode(), Language), 0);

    /// <summary>Keeps the score as the best one only when it beats the stored best.</summary>
    public static void saveBestScore(int score)
    {
        if (score > getBestScore()) Store.SetInt(Keys.bestScore(getGameMode(), Language), score);
    }

    /// <summary>
    /// Clears the records of one game of the stored mode (score, correct answers, cards played) so a new
    /// game starts clean; the Hushword counters too when <paramref name="hushword"/> is set.
    /// </summary>
    public static void resetGameRecords(bool hushword)
    {
        savePoints(0);
        saveRespostesCorrectesQuiz(0);
        saveNivellQuiz(1);
        if (!hushword) return;
        HushwordSaveInCorrectes(0);
        HushwordSaveCorrectes(0);
    }

    public static int HushwordGetCorrectes() => Store.GetInt(Keys.HushwordCorrectes, 0);
    public static void HushwordSaveCorrectes(int num) => Store.SetInt(Keys.HushwordCorrectes, num);

    public static int HushwordGetInCorrectes() => Store.GetInt(Keys.HushwordIncorrectes, 0);
    public static void HushwordSaveInCorrectes(int num) => Store.SetInt(Keys.HushwordIncorrectes, num);
}
