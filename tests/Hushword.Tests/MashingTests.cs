using System.Numerics;
using Hushword.Engine;

namespace Hushword.Tests;

public class MashingTests
{
    private static readonly Key[] Keys_ = [Key.Space, Key.Enter, Key.Escape, Key.Left, Key.Right, Key.Down, Key.Up, Key.Tab, Key.H, Key.S, Key.P, Key.C, Key.D1, Key.D2, Key.D5, Key.D9];

    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1080, 1920)]
    [InlineData(3, 1920, 1080)]
    public void A_player_mashing_every_screen_breaks_nothing_and_never_scores_twice_for_one_press(int seed, int width, int height)
    {
        var flow = new GameFlow(width: width, height: height);
        var host = flow.Host;
        var random = new Random(seed);
        int correctPresses = 0;
        var scenes = new HashSet<string>();
        CanvasGame? watched = null;
        // The picture round's points, likewise: clicks on either team's button and its keys, from the game's start.
        CanvasGamePic? watchedPic = null;
        int pointClicks = 0, pointKeysBefore = 0;
        // Right-arrow presses reach the correct button through its shortcut; this counts them as they happen.
        var keyCounter = host.Runtime.CreateObject("KeyCounter");
        keyCounter.DontDestroyOnLoad();
        var rightPresses = keyCounter.AddComponent<KeyCounter>();

        // The main screen has many ways off it now (menu, language, services), so each third of the run
        // starts from it with one mode's key: every round is mashed, whatever the walk finds on its own.
        Key[] modes = [Key.Enter, Key.P, Key.C];
        for (int step = 0; step < 4000 && !host.Runtime.HasQuit; step++)
        {
            if (step % 1334 == 0)
            {
                host.LoadScene(SceneManagerNorvo.MainScene);
                host.Frame();
                host.PressKey(modes[step / 1334]);
            }
            scenes.Add(host.Runtime.SceneName);
            // Count every press that can reach the correct-answer button: its clicks and its key.
            var game = host.Runtime.FindObjectOfType<CanvasGame>();
            if (game != null && game != watched)
            {
                watched = game;
                host.ButtonOf(GameFlow.Correct).OnClick.AddListener(() => correctPresses++);
            }
            var pic = host.Runtime.FindObjectOfType<CanvasGamePic>();
            if (pic != null && pic != watchedPic && pic.flow.State != RoundState.BetweenTurns)
            {
                watchedPic = pic;
                pointClicks = 0;
                pointKeysBefore = rightPresses.PointKeys;
                foreach (var team in new[] { PicFlow.Team1, PicFlow.Team2 }) host.ButtonOf(team).OnClick.AddListener(() => pointClicks++);
            }
            switch (random.Next(10))
            {
                case < 5:
                    var buttons = host.Runtime.FindObjectsOfType<Button>();
                    // Mostly the buttons, never the way out: a quit would end the run early.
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
                    // Anywhere but the way out, for the same reason as above.
                    if (OnQuit(host.Runtime.Events.Raycast(spot)?.GameObject)) break;
                    host.Tap(spot, random.Next(3));
                    break;
                default:
                    host.Advance(random.NextDouble() * 3);
                    break;
            }
            Assert.True(GamePref.HushwordGetCorrectes() <= correctPresses + rightPresses.Count, $"step {step}: more correct answers than presses");
            if (watchedPic != null)
            {
                int points = CanvasGamePic.team1Points + CanvasGamePic.team2Points;
                Assert.True(points <= pointClicks + rightPresses.PointKeys - pointKeysBefore, $"step {step}: more points than presses");
            }
        }

        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(SceneManagerNorvo.GameScene, scenes);
        Assert.Contains(SceneManagerNorvo.GameConfig, scenes);
        Assert.Contains(SceneManagerNorvo.GameScenePic, scenes);
    }

    private static bool OnQuit(GameObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o.Name == "ButtonQuit") return true;
        }
        return false;
    }

    private sealed class KeyCounter : Component
    {
        public int Count;

        /// <summary>Presses of the picture round's point keys.</summary>
        public int PointKeys;

        protected override void Update()
        {
            if (Runtime.Input.GetKeyDown(Key.Right)) Count++;
            foreach (var key in (Key[])[Key.Left, Key.Right, Key.D1, Key.D2])
            {
                if (Runtime.Input.GetKeyDown(key)) PointKeys++;
            }
        }
    }

    private static Vector2 Center(Button button)
    {
        var root = button.GameObject;
        while (root.Parent != null) root = root.Parent;
        float scale = root.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
        return button.Transform.WorldRect.Center * scale;
    }
}
