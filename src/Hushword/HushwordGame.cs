using Hushword.Engine;

namespace Hushword;

/// <summary>The game as a host sees it: what to register on a new runtime and which scene comes first.</summary>
public static class HushwordGame
{
    /// <summary>The scene a normal start opens.</summary>
    public const string StartScene = "MainScene";

    /// <summary>Registers the game's scenes, templates and generated resources on a runtime.</summary>
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Scenes.Register(StartScene, static rt =>
        {
            var canvas = rt.CreateObject("CanvasMain");
            canvas.AddComponent<Canvas>();
            var title = rt.CreateObject("Title", canvas);
            title.Transform.Stretch();
            title.AddComponent<Text>(t => t.Content = "Hushword");
        });
    }
}
