using Hushword.Engine;

namespace Hushword;

/// <summary>The game's scene names, and the start of a game of a mode.</summary>
public sealed class SceneManagerNorvo : Component
{
    public const string MainScene = "MainScene";
    public const string GameScene = "GameScene";
    public const string GameSceneHushword = "GameScene";
    public const string GameScenePic = "GameScenePic";
    public const string GameConfig = "GameConfig";
    public const string HowToPlay = "GameHowToPlayHushword";
    public const string Shop = "Shop";

    public void openScene(string scene) => openSceneStatic(scene);

    public void openScene(int game) => goToScene(game);

    public static void openSceneStatic(string scene) => GameContext.Current.Runtime.LoadScene(scene);

    public static string loadedLevelName() => GameContext.Current.Runtime.SceneName;

    /// <summary>Resets the records of a new game of the mode, then opens its settings (or its round, for Catchphrase).</summary>
    public static void goToScene(int game)
    {
        GamePref.saveGameMode(game);
        GamePref.savePoints(0);
        GamePref.saveRespostesCorrectesQuiz(0);
        GamePref.saveNivellQuiz(1);
        if (game == GamePref.MODE_CATCHPHRASE)
        {
            openSceneStatic(GameScenePic);
            return;
        }
        GamePref.HushwordSaveInCorrectes(0);
        GamePref.HushwordSaveCorrectes(0);
        openSceneStatic(GameConfig);
    }
}
