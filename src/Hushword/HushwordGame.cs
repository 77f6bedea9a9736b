using Hushword.Engine;

namespace Hushword;

/// <summary>The game as a host sees it: what to register on a new runtime and which scene comes first.</summary>
public static class HushwordGame
{
    /// <summary>The scene a normal start opens.</summary>
    public const string StartScene = SceneManagerNorvo.MainScene;

    /// <summary>What the log says, before the dialog's name, when a dialog comes up or goes away.</summary>
    public const string DialogOpen = "Dialog open: ";
    public const string DialogClosed = "Dialog closed: ";

    /// <summary>Installs the game's context (if the host hasn't) and registers its scenes, templates and sounds.</summary>
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Game is not GameContext) GameContext.Install(runtime);
        // The log tells where the player is, for people reading it and for tests that play the window.
        runtime.SceneLoaded += name => Logs.info("Scene " + name + " loaded");
        runtime.Events.ModalChanged += (scope, open) => Logs.info((open ? DialogOpen : DialogClosed) + scope.GameObject.Name);
        RegisterScenes(runtime.Scenes);
        runtime.Templates.Register(Util.ToastTemplate, ToastTemplate.Build);
        runtime.Templates.Register(DailyCoinsManager.Template, CoinKit.DailyToast);
        runtime.Templates.Register(CoinEffect.Template, CoinEffect.Build);
        PreferenceNotice.Install(runtime);
        GameSounds.Register(runtime.Resources);
        ModeArt.Register(runtime.Resources);
        CoinArt.Register(runtime.Resources);
        AppIcon.Register(runtime.Resources);
    }

    /// <summary>The game's scenes; also how a host lists them without building a game.</summary>
    public static void RegisterScenes(SceneRegistry scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Register(SceneManagerNorvo.MainScene, MainSceneBuilder.Build);
        scenes.Register(SceneManagerNorvo.GameConfig, GameConfigBuilder.Build);
        scenes.Register(SceneManagerNorvo.GameSceneHushword, GameSceneBuilder.Build);
        scenes.Register(SceneManagerNorvo.GameScenePic, GameScenePicBuilder.Build);
        scenes.Register(SceneManagerNorvo.HowToPlay, HowToPlayBuilder.Build);
        scenes.Register(GameServices.LeaderboardsScene, ServicesScreens.BuildLeaderboardsScene);
        scenes.Register(GameServices.AchievementsScene, ServicesScreens.BuildAchievementsScene);
        scenes.Register(SceneManagerNorvo.Shop, ShopSceneBuilder.Build);
    }

    /// <summary>
    /// Opens the first scene of a launch. The start-up sequence lives on the start scene; a launch
    /// straight into another one (a test, a tool) runs it first, so that scene finds a language,
    /// the first-run settings and the log switch as a player's launch would leave them.
    /// </summary>
    public static void Open(Runtime runtime, string scene)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (scene != StartScene) App.runStartUp(GameContext.Current.Settings.DebugLogging);
        runtime.LoadScene(scene);
    }
}
