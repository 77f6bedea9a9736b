using Hushword.Engine;

namespace Hushword;

/// <summary>The game as a host sees it: what to register on a new runtime and which scene comes first.</summary>
public static class HushwordGame
{
    /// <summary>The scene a normal start opens.</summary>
    public const string StartScene = SceneManagerNorvo.MainScene;

    /// <summary>Installs the game's context (if the host hasn't) and registers its scenes, templates and sounds.</summary>
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!GameContext.IsInstalled || GameContext.Current.Runtime != runtime) GameContext.Install(runtime);
        // The log tells where the player is, for people reading it and for tests that play the window.
        runtime.SceneLoaded += name => Logs.info("Scene " + name + " loaded");
        runtime.Scenes.Register(SceneManagerNorvo.MainScene, MainSceneBuilder.Build);
        runtime.Scenes.Register(SceneManagerNorvo.GameConfig, GameConfigBuilder.Build);
        runtime.Scenes.Register(SceneManagerNorvo.GameSceneHushword, GameSceneBuilder.Build);
        runtime.Scenes.Register(SceneManagerNorvo.HowToPlay, HowToPlayBuilder.Build);
        runtime.Templates.Register(Util.ToastTemplate, ToastTemplate.Build);
        PreferenceNotice.Install(runtime);
        GameSounds.Register(runtime.Resources);
        ModeArt.Register(runtime.Resources);
    }
}
