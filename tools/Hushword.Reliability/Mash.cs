using System.Numerics;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Reliability;

/// <summary>
/// A player mashing: random buttons, keys, taps anywhere with up to three fingers, and pauses, on a
/// headless game, starting each stretch of the run from another screen (in half of them, brought
/// back to it whenever the mashing leads off) so every one of them is mashed. Holds when nothing throws out of a frame and the game logs no error.
/// </summary>
internal static class Mash
{
    private static readonly Key[] Keys_ = [Key.Space, Key.Enter, Key.Escape, Key.Left, Key.Right, Key.Down, Key.Up, Key.Tab, Key.H, Key.S, Key.P, Key.C, Key.L, Key.M, Key.D1, Key.D2, Key.D5, Key.D9, Key.PageDown, Key.Home, Key.End];

    /// <summary>Where each stretch starts: every scene, and the main screen's three modes and its dialogs.</summary>
    private static readonly (string Scene, Key? Then)[] Starts =
    [
        (SceneManagerNorvo.MainScene, null),
        (SceneManagerNorvo.MainScene, Key.Enter),
        (SceneManagerNorvo.MainScene, Key.P),
        (SceneManagerNorvo.MainScene, Key.C),
        (SceneManagerNorvo.MainScene, Key.L),
        (SceneManagerNorvo.MainScene, Key.M),
        (SceneManagerNorvo.GameConfig, null),
        (SceneManagerNorvo.GameSceneHushword, null),
        (SceneManagerNorvo.HowToPlay, null),
        (GameServices.LeaderboardsScene, null),
        (GameServices.AchievementsScene, null),
        (SceneManagerNorvo.Shop, null),
    ];

    public static bool Run(int? count)
    {
        int inputs = count ?? 100_000;
        const int width = 1280, height = 720;
        var host = HeadlessGame.Start(11, width, height);
        var random = new Random(11);
        var scenes = new Dictionary<string, int>();
        var faults = new List<string>();
        int stretch = Math.Max(1, inputs / (Starts.Length * 4));
        for (int step = 0; step < inputs; step++)
        {
            try
            {
                var (scene, then) = Starts[step / stretch % Starts.Length];
                // Every other round of the starts stays on its screen: whatever leads off it is
                // followed by a return, so screens that are quick to leave get their share too.
                bool stay = step / (stretch * Starts.Length) % 2 == 1;
                if (step % stretch == 0 || host.Runtime.HasQuit || (stay && host.Runtime.SceneName != scene))
                {
                    if (host.Runtime.HasQuit) host = HeadlessGame.Start(step, width, height);
                    host.LoadScene(scene);
                    host.Frame();
                    if (then is { } key) host.PressKey(key);
                }
                scenes[host.Runtime.SceneName] = scenes.GetValueOrDefault(host.Runtime.SceneName) + 1;
                Press(host, random, width, height);
            }
            catch (Exception e)
            {
                faults.Add($"step {step} on {host.Runtime.SceneName}: {e.GetType().Name}: {e.Message}");
                host = HeadlessGame.Start(step, width, height);
            }
            if (host.Log.Lines.Count > 5000) Drain(host, faults);
        }
        Drain(host, faults);
        Console.WriteLine($"  {inputs} inputs; inputs per screen: {string.Join(", ", scenes.OrderByDescending(p => p.Value).Select(p => $"{p.Key} {p.Value}"))}");
        Console.WriteLine($"  exceptions escaped or errors logged: {faults.Count}");
        foreach (var f in faults.Take(10)) Console.WriteLine("    " + f);
        return faults.Count == 0;
    }

    /// <summary>Keeps the log's errors as faults and lets the rest go, so a long run doesn't hold every line.</summary>
    private static void Drain(HeadlessHost host, List<string> faults)
    {
        foreach (var e in HeadlessGame.Errors(host)) faults.Add($"error logged on {host.Runtime.SceneName}: {e}");
        host.Log.Clear();
        HeadlessGame.ForgetRecords(host);
    }

    private static void Press(HeadlessHost host, Random random, int width, int height)
    {
        switch (random.Next(10))
        {
            case < 5:
                var buttons = host.Runtime.FindObjectsOfType<Button>();
                // Never the way out: a quit ends the game, and the run would only start it again.
                buttons.RemoveAll(b => b.GameObject.Name == "ButtonQuit");
                if (buttons.Count > 0) host.Tap(Center(buttons[random.Next(buttons.Count)]));
                break;
            case < 8:
                var key = Keys_[random.Next(Keys_.Length)];
                if (key == Key.Escape && host.Runtime.SceneName == SceneManagerNorvo.MainScene) break;
                host.PressKey(key);
                break;
            case 8:
                var spot = new Vector2(random.Next(width), random.Next(height));
                if (OnQuit(host.Runtime.Events.Raycast(spot)?.GameObject)) break;
                host.Tap(spot, random.Next(3));
                break;
            default:
                host.Advance(random.NextDouble() * 3);
                break;
        }
    }

    private static bool OnQuit(GameObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o.Name == "ButtonQuit") return true;
        }
        return false;
    }

    private static Vector2 Center(Button button)
    {
        var root = button.GameObject;
        while (root.Parent != null) root = root.Parent;
        float scale = root.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        return button.Transform.WorldRect.Center * scale;
    }
}
