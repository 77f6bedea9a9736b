using System.Globalization;
using Hushword.Desktop.Hosting;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// What a room sees from the sofa, in a real window: in a turn of each mode the figures that decide the
/// game are measured on screen (each at least 3.6 % of the window's height), then the time-up moment and
/// every mode's result are shot for people to look at.
/// </summary>
public abstract class RoomWindowTests : WindowTest
{
    private const string Board = "CanvasGame/Scoreboard/";
    private const string PicBoard = "CanvasGamePic/Scoreboard/";

    // The time-up moment lasts under two seconds of the game's clock: at twice real speed it stays on
    // screen long enough to be photographed, where the tests' usual eightfold clock would skip past it.
    private const string MomentClock = "2";

    // A class for each window, so the two run side by side: each plays three modes out on a slower clock.
    protected RoomWindowTests(XvfbFixture xvfb, int width, int height)
        : base(xvfb, "room")
    {
        Width = width;
        Height = height;
    }

    private int Width { get; }
    private int Height { get; }

    [SkippableFact]
    public void The_deciding_figures_read_from_the_sofa_and_time_up_and_each_result_fill_the_window()
    {
        int width = Width, height = Height;
        xvfb.SkipUnlessPlayable();
        // Two points to win and the shortest turn; the defaults' colours.
        GameProcess.PlayedBefore(DataDir, prefs =>
        {
            prefs.SetInt(Keys.PuntsVictoria, 2);
            prefs.SetInt(Keys.TempsRonda, 1);
            prefs.SetString(Keys.ColorTeam1, Keys.DefaultColorTeam1);
            prefs.SetString(Keys.ColorTeam2, Keys.DefaultColorTeam2);
        });
        using var game = StartOnScreen(width, height, new Dictionary<string, string> { [CommandLine.TimeScaleVariable] = MomentClock }, more: "--no-adverts");
        string shots = ShotFolder($"{width}x{height}", "room");
        var player = new WindowPlayer(xvfb.Display!, game, shots);
        var layout = player.Layout;
        var figures = new List<string>();
        // A portrait strip gives the team's name a line of its own under the words.
        string named = width > height ? "Text" : "Name";
        int least = (int)Math.Ceiling(0.036 * height);
        int Measure(Picture shot, string what, string path, bool lastGlyph = false)
        {
            int pixels = shot.InkHeight(layout.Pixels(path), lastGlyph);
            figures.Add(string.Create(CultureInfo.InvariantCulture, $"{width}x{height} {what}: {pixels} px = {100.0 * pixels / height:0.0} %"));
            Assert.True(pixels >= least, $"{what} is {pixels} px high, under {least} px (3.6 % of {height})");
            return pixels;
        }

        // Hushword: team 1 skips once and scores twice; team 2 scores twice without a skip and wins, level on points.
        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameConfig));
        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameScene));
        layout.Load(SceneManagerNorvo.GameScene);
        player.Then(() => player.Key("space"), "Turn started: team 1");
        player.Settled();
        player.Then(() => player.Key("Left"), "correctAnswer False");
        player.Settled();
        player.Then(() => player.Key("Right"), "correctAnswer True");
        player.Settled();
        var turn = player.Shot("1-hushword-turn");
        int points = Measure(turn, "team 1's points", Board + "Team1/Points/Value");
        Measure(turn, "team 1's skips left", Board + "Team1/Skips/Value");
        Measure(turn, "team 2's points", Board + "Team2/Points/Value");
        Measure(turn, "whose turn (the card's strip)", "CanvasGame/PanelGame/Turn/" + named, lastGlyph: true);
        int score = turn.InkHeight(layout.Pixels(Board + "Score/Value"));
        figures.Add($"{width}x{height} the shared score: {score} px");
        Assert.True(score < points, $"the shared score ({score} px) is not smaller than the team points ({points} px)");
        player.Then(() => player.Key("Right"), "Turn review: team 1");
        player.Then(() => player.Key("Return"), "Turn over; team 2 is next");
        player.Then(() => player.Key("space"), "Turn started: team 2");
        player.Settled();
        player.Then(() => player.Key("Right"), "correctAnswer True");
        player.Settled();
        player.Then(() => player.Key("Right"), "Turn review: team 2");
        player.Then(() => player.Key("Return"), "equipWin 2");
        player.Shot("2-hushword-result-on-skips");

        // Pictionary: a point each, then the clock runs out on a draw.
        player.Then(() => player.Key("Escape"), WindowPlayer.Loaded(SceneManagerNorvo.MainScene));
        player.Then(() => player.Key("p"), WindowPlayer.Loaded(SceneManagerNorvo.GameConfig));
        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameScenePic));
        layout.Load(SceneManagerNorvo.GameScenePic, GamePref.MODE_PICTONARY);
        player.Settled();
        player.Point(() => player.Key("Left"), 1);
        player.Point(() => player.Key("Right"), 2);
        var picture = player.Shot("3-pictionary-turn");
        Measure(picture, "Pictionary: team 1's points", PicBoard + "Team1/Points/Value");
        Measure(picture, "Pictionary: team 2's points", PicBoard + "Team2/Points/Value");
        game.WaitForLine("Time-up moment: ", seconds: 60);
        player.Until(FillsWithRed, "the time-up moment over the whole window", keep: "4-pictionary-time-up");
        player.Then(() => { }, "Time-up moment over");
        Assert.Equal(1, game.Count("equipWin 3"));
        player.Shot("5-pictionary-result-draw");

        // Catchphrase: team 1 guesses, so team 2 holds the word when the hidden clock runs out.
        player.Then(() => player.Key("Escape"), WindowPlayer.Loaded(SceneManagerNorvo.MainScene));
        player.Then(() => player.Key("c"), WindowPlayer.Loaded(SceneManagerNorvo.GameScenePic));
        layout.Load(SceneManagerNorvo.GameScenePic, GamePref.MODE_CATCHPHRASE);
        player.Settled();
        player.Then(() => player.Key("Left"), "Word held by team 2");
        player.Settled();
        var phrase = player.Shot("6-catchphrase-turn");
        Measure(phrase, "Catchphrase: team 1's points", PicBoard + "Team1/Points/Value");
        Measure(phrase, "Catchphrase: who holds the word", "CanvasGamePic/PanelGame/Holder/" + named, lastGlyph: true);
        game.WaitForLine("Time-up moment: ", times: 2, seconds: 90);
        player.Until(FillsWithRed, "the time-up moment over the whole window", keep: "7-catchphrase-time-up");
        game.WaitForLine("Time-up moment over", times: 2);
        player.Shot("8-catchphrase-result");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
        File.WriteAllLines(Path.Combine(shots, "figures.txt"), figures);
    }

    /// <summary>The moment fills the window in red, from edge to edge.</summary>
    private static bool FillsWithRed(Picture shot) =>
        new[] { (4, 4), (shot.Width - 5, shot.Height / 2), (shot.Width / 2, shot.Height - 5) }.All(p =>
        {
            var (r, g, b) = shot.At(p.Item1, p.Item2);
            return r > 140 && g < 100 && b < 100;
        });
}

/// <summary>A 1920×1080 window, as a TV across the room shows the game.</summary>
public sealed class RoomWindowLandscapeTests(XvfbFixture xvfb) : RoomWindowTests(xvfb, 1920, 1080);

/// <summary>A portrait window, as tall as the virtual screen allows.</summary>
public sealed class RoomWindowPortraitTests(XvfbFixture xvfb) : RoomWindowTests(xvfb, 675, 1150);
