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

    /// <summary>Opens a scene of this build; a scene it lacks is logged and the current one stays.</summary>
    public static void openSceneStatic(string scene)
    {
        if (!hasScene(scene)) return;
        GameContext.Current.Runtime.LoadScene(scene);
    }

    /// <summary>
    /// Whether this build has the scene, logging when it does not: a build put together without one
    /// of the rounds leaves the player where they are rather than failing.
    /// </summary>
    public static bool hasScene(string scene)
    {
        var runtime = GameContext.Current.Runtime;
        if (runtime.Scenes.Contains(scene)) return true;
        // Straight to the platform log: this is worth seeing even with debug logging off.
        runtime.Log.Write(LogLevel.Warning, "Scene " + scene + " is not in this build; staying on " + runtime.SceneName);
        return false;
    }

    public static string loadedLevelName() => GameContext.Current.Runtime.SceneName;

    /// <summary>Resets the records of a new game of the mode, then opens its settings (or its round, for Catchphrase).</summary>
    public static void goToScene(int game)
    {
        var mode = GameModes.Of(game);
        string first = mode.SettingsScene ?? mode.RoundScene;
        // A mode whose scene this build lacks starts nothing, so the last game's records stay.
        if (mode.SettingsScene == null && !hasScene(first)) return;
        GamePref.saveGameMode(game);
        GamePref.resetGameRecords(hushword: mode.ClearsHushwordCounters);
        openSceneStatic(first);
    }
}
