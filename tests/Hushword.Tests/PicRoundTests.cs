/*
 * Plays whole games of Pictionary and Catchphrase on a headless host and checks points, words,
 * clock, result screen, coins, best scores and boards. PicFlow drives them: its constructor
 * reaches the main screen, Pictionary or Catchphrase then enters the game scene, and Press, Settle
 * and UntilResult move the game on from there. PicFlow.Press waits until the next press can count,
 * while Host.Press does not, and the tests choose between them to land inside or outside that
 * wait. Time passes through the host's frames, so seconds in a test are game seconds. The points
 * are static fields of CanvasGamePic, shared by successive games.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>Plays Pictionary and Catchphrase by their buttons, from the main screen, as players do.</summary>
internal sealed class PicFlow
{
    /// <summary>
    /// These paths run from a root object of the scene down to the widget, in the form the host's
    /// Press, Text, Fill and IsActive take. Moving or renaming an object on the screen breaks them
    /// at run time, not at compile time.
    /// </summary>
    public const string Team1 = "CanvasGamePic/PanelGame/ButtonTeam1";
    public const string Team2 = "CanvasGamePic/PanelGame/ButtonTeam2";
    public const string NewWord = "CanvasGamePic/PanelGame/Card/ButtonNewWord";
    public const string Word = "CanvasGamePic/PanelGame/Card/TextQuestion";
    public const string Clock = "CanvasGamePic/Scoreboard/Middle/Clock";
    public const string ClockText = Clock + "/TextTime";
    public const string Hourglass = "CanvasGamePic/Scoreboard/Middle/ImageCachtPhrase";
    public const string Pause = "CanvasGamePic/Scoreboard/ButtonPause";
    public const string LeaveQuestion = "CanvasGamePic/DialogPause/Body";
    public const string Leave = LeaveQuestion + "/ImageBackground/ButtonLeave";
    public const string Finish = "CanvasFinishPic";

    /// <summary>
    /// Ends on the main screen, two frames after it loads, so that a mode button can be pressed
    /// next. The settings function turns the default settings into those the host starts with.
    /// </summary>
    public PicFlow(int width = 1280, int height = 720, IPreferenceFiles? files = null, Func<AppSettings, AppSettings>? settings = null, int fps = 60)
    {
        Host = TestGame.Start(width: width, height: height, files: files, settings: settings, fps: fps);
        Host.LoadScene(SceneManagerNorvo.MainScene);
        Host.Frame(2);
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// Looked up anew on each read, because starting another game loads the scene again and a kept
    /// reference would point at the old screen. It still works once the result has hidden
    /// CanvasGamePic, but fails with a null reference in a scene without that object.
    /// </summary>
    public CanvasGamePic Game => Host.Runtime.FindPath("CanvasGamePic")!.GetComponent<CanvasGamePic>()!;

    /// <summary>Pictionary: through the settings, with the points to win and the round-time step given.</summary>
    public PicFlow Pictionary(int points = 5, int timeStep = 3)
    {
        Host.Press("CanvasMain/Modes/ButtonPictionary");
        Assert.Equal(SceneManagerNorvo.GameConfig, Host.Runtime.SceneName);
        // Both values are stored while the settings screen is open and before its start button is
        // pressed, so the game that the button starts finds them.
        Shared.save(Keys.PuntsVictoria, points);
        Shared.save(Keys.TempsRonda, timeStep);
        Host.Frame();
        Host.Press("CanvasConfig/Side/ButtonStart");
        return Started();
    }

    /// <summary>Catchphrase: straight from the main screen into the game.</summary>
    public PicFlow Catchphrase()
    {
        Host.Press("CanvasMain/Modes/ButtonCatchphrase");
        return Started();
    }

    /// <summary>
    /// Common end of both ways in: checks that the game scene was reached, then lets the first word
    /// settle, so a test's first press counts.
    /// </summary>
    private PicFlow Started()
    {
        Assert.Equal(SceneManagerNorvo.GameScenePic, Host.Runtime.SceneName);
        Host.Frame();
        return Settle();
    }

    /// <summary>Presses a button as a player does: each press once the word it answers has settled.</summary>
    public PicFlow Press(string path, int times = 1)
    {
        // With times at 0 nothing is pressed and no time passes; the best-score test relies on
        // this when it asks for 0 points for team 1.
        for (int i = 0; i < times; i++)
        {
            Host.Press(path);
            Settle();
        }
        return this;
    }

    /// <summary>
    /// The extra 0.05 seconds is three frames at the default 60 fps, a margin that keeps a press
    /// from falling on the very edge of the settling time.
    /// </summary>
    public PicFlow Settle()
    {
        Host.Advance(GameFlow.SettleSeconds + 0.05);
        return this;
    }

    /// <summary>Lets the clock run until the result screen shows, and no further.</summary>
    public PicFlow UntilResult()
    {
        // Steps of a tenth of a second stop close to the moment the result appears, while short
        // effects such as the coin award can still be seen. The cap is 2000 × 0.1 = 200 game
        // seconds, so a game that does not end fails the assertion below instead of looping for
        // ever.
        for (int i = 0; i < 2000 && !ResultShown; i++) Host.Advance(0.1);
        Assert.True(ResultShown);
        return this;
    }

    /// <summary>
    /// Needs both halves of the switch: the finish screen on and the game screen off. A result laid
    /// over a game that is still active does not count as shown.
    /// </summary>
    public bool ResultShown => Host.IsActive(Finish) && !Host.IsActive("CanvasGamePic");

    /// <summary>
    /// Reads the static fields, so it gives the current values with no screen loaded too, including
    /// any left by an earlier game.
    /// </summary>
    public (int, int) Points => (CanvasGamePic.team1Points, CanvasGamePic.team2Points);
}

public class PictionaryRoundTests
{
    /// <summary>
    /// Four settled points and then a fifth reach the target of 5. The result must stay away for
    /// the 0.7 seconds advanced next and be there after 0.5 more, which brackets the closing
    /// second.
    /// </summary>
    [Theory]
    [InlineData(PicFlow.Team1, 1)]
    [InlineData(PicFlow.Team2, 2)]
    public void The_point_that_reaches_the_points_to_win_ends_the_game_a_second_later_and_that_second_counts_nothing(string team, int winner)
    {
        var flow = new PicFlow(settings: TestGame.PlainTeams).Pictionary(points: 5);
        var host = flow.Host;
        flow.Press(team, 4);
        host.Advance(2);
        // Pressed through the host, not the flow, because flow.Press would use up part of the
        // closing second. The clock text is read at once, as the value that must stay frozen from
        // here to the result screen.
        host.Press(team);
        string clockAtPress = host.Text(PicFlow.ClockText);
        var points = flow.Points;
        Assert.Equal(5, winner == 1 ? points.Item1 : points.Item2);

        // Inside the closing second: both buttons, both keys, a new word.
        host.Advance(0.4);
        host.Press(PicFlow.Team1);
        host.Press(PicFlow.Team2);
        host.PressKey(Key.Left);
        host.PressKey(Key.D2);
        host.Advance(0.3);
        Assert.False(flow.ResultShown);
        Assert.Equal(points, flow.Points);
        Assert.Equal(clockAtPress, host.Text(PicFlow.ClockText));

        host.Advance(0.5);
        Assert.True(flow.ResultShown);
        Assert.Equal(points, flow.Points);
        Assert.Equal(winner, flow.Game.equipWin);
        Assert.Equal(clockAtPress, host.Text("CanvasFinishPic/Stats/Time/TextTime"));
        Assert.Equal(Idioma.getText("winner_team"), host.Text("CanvasFinishPic/Top/TextFinish"));
        Assert.Equal(Idioma.getText(winner == 1 ? "team_1" : "team_2"), host.Text("CanvasFinishPic/Top/ImageTeamColor/TeamName"));
        Assert.Equal(host.ImageOf("CanvasGamePic/PanelGame/ButtonTeam" + winner).Color, host.ImageOf("CanvasFinishPic/Top/ImageTeamColor").Color);
        // The winner's bar is full at 5 of 5 points.
        Assert.Equal(1f, host.Fill($"CanvasFinishPic/Stats/Team{winner}/Points/Fill"));
        Assert.Equal("5", host.Text($"CanvasFinishPic/Stats/Team{winner}/PointsValue"));
    }

    /// <summary>
    /// Winner codes are 1 and 2 for the teams and 3 for a draw. The scores stay below the 5 points
    /// to win, so time alone can end these games.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 3)]
    [InlineData(2, 4, 2)]
    [InlineData(4, 3, 1)]
    public void When_the_time_runs_out_more_points_wins_and_equal_points_are_a_draw(int points1, int points2, int winner)
    {
        var flow = new PicFlow().Pictionary(points: 5, timeStep: 1);
        flow.Press(PicFlow.Team1, points1).Press(PicFlow.Team2, points2);
        Assert.False(flow.ResultShown);
        // With a time step of 1 the round is over within these 31 seconds, counted on top of the
        // settling time already spent on the presses.
        flow.Host.Advance(31);

        Assert.True(flow.ResultShown);
        Assert.Equal(winner, flow.Game.equipWin);
        Assert.Equal(winner != 3, flow.Host.IsActive("CanvasFinishPic/Top/ImageTeamColor"));
        Assert.Equal(Idioma.getText(winner == 3 ? "empat" : "winner_team"), flow.Host.Text("CanvasFinishPic/Top/TextFinish"));
        // The bars and numbers show both teams, a draw too.
        Assert.True(flow.Host.IsActive("CanvasFinishPic/Stats"));
        Assert.False(flow.Host.IsActive("CanvasFinishPic/TimeUp"));
        Assert.Equal((points1.ToString(), points2.ToString()), (flow.Host.Text("CanvasFinishPic/Stats/Team1/PointsValue"), flow.Host.Text("CanvasFinishPic/Stats/Team2/PointsValue")));
        // Bars show points as a share of the points to win: 4 of 5 fills 0.8 and 3 of 5 fills 0.6,
        // compared to three decimals.
        Assert.Equal(points2 / 5f, flow.Host.Fill("CanvasFinishPic/Stats/Team2/Points/Fill"), 3);
        Assert.Equal("0", flow.Host.Text("CanvasFinishPic/Stats/Time/TextTime"));
        // The time bar fills as time is used up, so it is full when the text beside it says 0
        // seconds left.
        Assert.Equal(1f, flow.Host.Fill("CanvasFinishPic/Stats/Time/ImageTime/Fill"), 2);
    }

    [Fact]
    public void A_point_draws_a_new_word_the_clock_shows_and_there_is_no_new_word_button()
    {
        var flow = new PicFlow().Pictionary(points: 10);
        Assert.True(flow.Host.IsActive(PicFlow.Clock));
        Assert.False(flow.Host.IsActive(PicFlow.Hourglass));
        Assert.False(flow.Host.IsActive(PicFlow.NewWord));
        Assert.Equal(Idioma.getText("info_pictonary"), flow.Host.Text("CanvasGamePic/PanelGame/Card/TextInfo"));
        // A card is one string of fields split by semicolons, and the field at index 1 is the
        // word. The screen shows it without its final dot and in capitals, so the expected text
        // goes through the same two steps.
        string card = DataBaseAccess.getPreguntaActual();
        Assert.Equal(StringUtil.deleteFinalDOT(card.Split(';')[1]).ToUpperInvariant(), flow.Host.Text(PicFlow.Word));
        flow.Press(PicFlow.Team2);
        Assert.NotEqual(card, DataBaseAccess.getPreguntaActual());
        Assert.Equal("1", flow.Host.Text("CanvasGamePic/Scoreboard/Team2/Points/Value"));
        // One point of the 10 to win fills a tenth of the bar.
        Assert.Equal(0.1f, flow.Host.Fill("CanvasGamePic/Scoreboard/Team2/Points/Bar/Fill"), 3);
    }

    /// <summary>
    /// The first press always meets a settled word, since Pictionary() ends by settling. Whatever
    /// follows before the next word has settled must add nothing.
    /// </summary>
    [Theory]
    [InlineData("a double click", 1)]
    [InlineData("both teams in one frame", 1)]
    [InlineData("a press as the word appears", 0)]
    public void A_word_scores_once_and_only_after_it_has_been_on_screen_a_moment(string gesture, int points)
    {
        var flow = new PicFlow().Pictionary(points: 10);
        var host = flow.Host;
        switch (gesture)
        {
            case "a double click":
                host.Press(PicFlow.Team1);
                // The second click comes 0.08 seconds after the first, when the new word is
                // already up but not yet settled, so it must not score that word.
                host.Advance(0.08);
                host.Press(PicFlow.Team1);
                break;
            case "both teams in one frame":
                // The events go straight into the input queue so that a single frame handles both.
                // Two PressKey calls could fall in different frames and would not test the tie.
                host.Runtime.Input.Enqueue(new InputEvent(InputKind.KeyDown, Key.Left));
                host.Runtime.Input.Enqueue(new InputEvent(InputKind.KeyDown, Key.Right));
                host.Frame();
                break;
            default:
                // Team 2's press scores the first word and brings up the next; team 1's press
                // follows at once and must be lost.
                host.Press(PicFlow.Team2);
                host.Press(PicFlow.Team1);
                break;
        }
        flow.Settle();
        var (team1, team2) = flow.Points;
        // In the last case team 2 rightly has its point, so team 1 alone is compared with 0. In
        // the other cases the sum is compared, which leaves open which team got the point.
        Assert.Equal(points, gesture == "a press as the word appears" ? team1 : team1 + team2);
    }
}

public class CatchphraseRoundTests
{
    [Fact]
    public void Points_go_past_the_points_to_win_the_word_stays_and_only_the_new_word_button_changes_it()
    {
        var flow = new PicFlow();
        // Catchphrase has no settings screen: the points to win are the last ones stored.
        Shared.save(Keys.PuntsVictoria, 5);
        flow.Catchphrase();
        var host = flow.Host;
        Assert.False(host.IsActive(PicFlow.Clock));
        Assert.True(host.IsActive(PicFlow.Hourglass));
        Assert.True(host.IsActive(PicFlow.NewWord));
        Assert.Equal(Idioma.getText("info_catch"), host.Text("CanvasGamePic/PanelGame/Card/TextInfo"));
        string word = host.Text(PicFlow.Word);
        string card = DataBaseAccess.getPreguntaActual();

        // Team 1 gets 4 + 3 = 7 points and team 2 gets 3, with 5 stored as the points to win.
        // Splitting team 1's presses takes it past 5 only in the last group, and the game must
        // still go on.
        flow.Press(PicFlow.Team1, 4).Press(PicFlow.Team2, 3).Press(PicFlow.Team1, 3);
        Assert.Equal((7, 3), flow.Points);
        Assert.False(flow.ResultShown);
        // 7 of 5 would be 1.4, so the bar is held at full while the number beside it keeps
        // counting.
        Assert.Equal(1f, host.Fill("CanvasGamePic/Scoreboard/Team1/Points/Bar/Fill"));
        Assert.Equal("7", host.Text("CanvasGamePic/Scoreboard/Team1/Points/Value"));
        Assert.Equal((word, card), (host.Text(PicFlow.Word), DataBaseAccess.getPreguntaActual()));

        flow.Press(PicFlow.NewWord);
        Assert.NotEqual(card, DataBaseAccess.getPreguntaActual());
        // The Down key is pressed on a settled word and must leave both scores alone.
        host.PressKey(Key.Down);
        Assert.Equal((7, 3), flow.Points);
    }

    [Fact]
    public void The_hidden_clock_ticks_faster_towards_the_end_and_a_buzzer_ends_the_game_at_57_seconds_with_the_losers_text()
    {
        var flow = new PicFlow();
        var host = flow.Host;
        // The clock's length is the game's rule, counted here from the press that starts it, not read from the game.
        double started = host.Runtime.Clock.TimeAsDouble;
        flow.Catchphrase();
        flow.Press(PicFlow.Team2, 2).Press(PicFlow.Team1);
        double Elapsed() => host.Runtime.Clock.TimeAsDouble - started;
        // The list of played sounds grows through the whole game, so the ticks of a stretch are
        // the count after it minus the count before it.
        int TicksIn(double seconds)
        {
            int before = Ticks(host);
            host.Advance(seconds);
            return Ticks(host) - before;
        }
        host.Advance(10 - Elapsed());
        // Counts the ticks from second 10 to 20, and the later call those from second 47 to 56.
        // The late stretch is a second shorter and must still hold more than twice as many.
        int early = TicksIn(10);
        host.Advance(47 - Elapsed());
        int late = TicksIn(9);
        Assert.True(late > 2 * early, $"{early} ticks early, {late} late");
        // At 56 seconds the game is still running and silent but for its ticks; the buzzer has to
        // fall between here and second 58.
        Assert.False(flow.ResultShown);
        Assert.DoesNotContain(GameSounds.Buzzer, host.Device.Audio.Played);

        // The buzzer by 58 seconds; the result after the time-up moment.
        host.Advance(58 - Elapsed());
        Assert.Equal(1, host.Device.Audio.Played.Count(s => s == GameSounds.Buzzer));
        // The buzzer does not bring the result up at once: a time-up moment lies between them, and
        // the second count makes sure that the buzzer is not repeated when the result appears.
        host.Advance(TimeUpMoment.Seconds);
        Assert.True(flow.ResultShown);
        Assert.Equal(1, host.Device.Audio.Played.Count(s => s == GameSounds.Buzzer));
        Assert.Equal(Idioma.getText("caught_holding"), host.Text("CanvasFinishPic/Top/TextFinish"));
        Assert.False(host.IsActive("CanvasFinishPic/Stats"));
        Assert.True(host.IsActive("CanvasFinishPic/TimeUp"));
        // Team 2's point passed the word back to team 1, whose point passed it to team 2: caught with it.
        Assert.Equal(Teams.Label(2), host.Text("CanvasFinishPic/Top/ImageTeamColor/TeamName"));
        // Nothing ticks on once the game is over.
        Assert.Equal(0, TicksIn(3));
    }

    [Theory]
    [InlineData(GamePref.MODE_CATCHPHRASE, SceneManagerNorvo.MainScene)]
    [InlineData(GamePref.MODE_PICTONARY, SceneManagerNorvo.GameConfig)]
    public void Leaving_by_the_pause_button_holds_the_clock_while_it_asks_and_goes_back_where_the_mode_came_from(int mode, string backTo)
    {
        var flow = new PicFlow();
        var host = flow.Host;
        if (mode == GamePref.MODE_PICTONARY) flow.Pictionary(timeStep: 1);
        else flow.Catchphrase();
        // Five seconds of play first, so the clock is stopped part of the way through and not at
        // its starting value.
        host.Advance(5);
        host.Press(PicFlow.Pause);
        Assert.True(host.IsActive(PicFlow.LeaveQuestion));
        // Ticks and remaining seconds are noted while the question is open. The 60 seconds that
        // follow are longer than a whole round in either mode, so a clock that kept running would
        // end the game and be noticed.
        int ticks = Ticks(host);
        float left = flow.Game.timer!.seconds;
        host.Advance(60);
        // Keys behind the question reach nothing.
        host.PressKey(Key.Left);
        host.PressKey(Key.D2);
        Assert.Equal((ticks, left), (Ticks(host), flow.Game.timer!.seconds));
        Assert.False(flow.ResultShown);
        Assert.Equal((0, 0), flow.Points);

        host.Press(PicFlow.Leave);
        Assert.Equal(backTo, host.Runtime.SceneName);
        Assert.False(host.Device.Device.KeepAwake);
        // Another 60 seconds on the screen returned to show that the abandoned game's clock is
        // gone: no further tick and no late buzzer.
        host.Advance(60);
        Assert.Equal(ticks, Ticks(host));
        Assert.DoesNotContain(GameSounds.Buzzer, host.Device.Audio.Played);
    }

    [Fact]
    public void Esc_asks_and_Esc_again_plays_on_from_where_the_game_stood()
    {
        var flow = new PicFlow().Catchphrase();
        var host = flow.Host;
        // The first Back opens the question and the second closes it, so one key both asks and
        // resumes.
        host.Back();
        Assert.True(host.IsActive(PicFlow.LeaveQuestion));
        host.Advance(30);
        host.Back();
        Assert.False(host.IsActive(PicFlow.LeaveQuestion));
        flow.Settle().Press(PicFlow.Team1);
        Assert.Equal((1, 0), flow.Points);
        // The held half minute did not count: the game still has well over half its time.
        host.Advance(CanvasGamePic.CatchphraseSeconds - 10);
        Assert.False(flow.ResultShown);
        flow.UntilResult();
    }

    /// <summary>
    /// The clock alternates between two sounds, so both are counted as ticks.
    /// </summary>
    private static int Ticks(HeadlessHost host) => host.Device.Audio.Played.Count(s => s is GameSounds.ClockTick or GameSounds.ClockTock);
}

public class PicResultTests
{
    [Theory]
    [InlineData(GamePref.MODE_PICTONARY)]
    [InlineData(GamePref.MODE_CATCHPHRASE)]
    public void Every_game_starts_at_nil_all_and_the_next_button_starts_another_of_the_same_mode(int mode)
    {
        var flow = new PicFlow();
        // Scores left over in the static fields, as an earlier game would leave them. The new game
        // has to clear them itself, on the screen as well as in the fields.
        CanvasGamePic.team1Points = 7;
        CanvasGamePic.team2Points = 3;
        // The first pass enters through the mode's own way in, and the second plays the game that
        // the next button started. Each pass ends inside a fresh, settled game, which is where the
        // following one begins.
        for (int game = 0; game < 2; game++)
        {
            if (game == 0 && mode == GamePref.MODE_PICTONARY) flow.Pictionary(points: 5, timeStep: 1);
            if (game == 0 && mode == GamePref.MODE_CATCHPHRASE) flow.Catchphrase();
            Assert.Equal((0, 0), flow.Points);
            Assert.Equal(("0", "0"), (flow.Host.Text("CanvasGamePic/Scoreboard/Team1/Points/Value"), flow.Host.Text("CanvasGamePic/Scoreboard/Team2/Points/Value")));
            Assert.Equal(0f, flow.Host.Fill("CanvasGamePic/Scoreboard/Team1/Points/Bar/Fill"));
            // Three points in all, with neither team at 5, so in Pictionary too the clock ends the
            // game.
            flow.Press(PicFlow.Team1, 2).Press(PicFlow.Team2);
            flow.Host.Advance(60);
            Assert.True(flow.ResultShown);

            flow.Host.Press("CanvasFinishPic/Actions/ButtonAgain");
            if (mode == GamePref.MODE_PICTONARY)
            {
                // Pictionary's next game passes through its settings screen again, while
                // Catchphrase's next game opens directly.
                Assert.Equal(SceneManagerNorvo.GameConfig, flow.Host.Runtime.SceneName);
                flow.Host.Frame();
                flow.Host.Press("CanvasConfig/Side/ButtonStart");
            }
            Assert.Equal(SceneManagerNorvo.GameScenePic, flow.Host.Runtime.SceneName);
            Assert.Equal(mode, GamePref.getGameMode());
            // Repeats the wait that PicFlow makes after its own starts, since this game was
            // started by pressing the button directly.
            flow.Host.Frame();
            flow.Settle();
        }
    }

    [Theory]
    [InlineData(GamePref.MODE_PICTONARY, "mode_pictionary")]
    [InlineData(GamePref.MODE_CATCHPHRASE, "mode_catchphrase")]
    public void The_result_shows_the_modes_picture(int mode, string picture)
    {
        var flow = new PicFlow();
        if (mode == GamePref.MODE_PICTONARY) flow.Pictionary(timeStep: 1);
        else flow.Catchphrase();
        flow.Host.Advance(60);
        Assert.True(flow.ResultShown);
        Assert.Equal(picture, flow.Host.ImageOf("CanvasFinishPic/Top/ImageTema").Sprite?.Name);
    }

    [Theory]
    [InlineData(GamePref.MODE_PICTONARY, "4en")]
    [InlineData(GamePref.MODE_CATCHPHRASE, "6en")]
    public void The_best_score_keeps_the_most_words_guessed_in_a_game_of_the_mode(int mode, string key)
    {
        var flow = new PicFlow();
        string other = mode == GamePref.MODE_PICTONARY ? "6en" : "4en";
        // Pairs of the score of one game and the best expected after it: 3 sets the best, 1 leaves
        // it at 3, and 4 raises it. The games share one host, so the stored best carries over from
        // one to the next.
        foreach (var (points, best) in new[] { (3, 3), (1, 3), (4, 4) })
        {
            flow.Host.LoadScene(SceneManagerNorvo.MainScene);
            flow.Host.Frame();
            if (mode == GamePref.MODE_PICTONARY) flow.Pictionary(points: 10, timeStep: 1);
            else flow.Catchphrase();
            // The score of a game is the sum of both teams: for 4, team 1 gets 3 and team 2 gets
            // 1. For a score of 1, team 1 is not pressed.
            flow.Press(PicFlow.Team1, points - 1).Press(PicFlow.Team2);
            flow.Host.Advance(60);
            Assert.True(flow.ResultShown);
            Assert.Equal(points.ToString(), flow.Host.Text("CanvasFinishPic/Top/GameScore"));
            Assert.Equal(best, flow.Host.Prefs.GetInt(key));
        }
        // Playing one mode must not write the best score of the other.
        Assert.False(flow.Host.Prefs.HasKey(other));
    }

    /// <summary>
    /// One word guessed earns nothing and two are enough, in both modes; 3 points still earn 10
    /// coins, so the award does not grow with the score.
    /// </summary>
    [Theory]
    [InlineData(GamePref.MODE_CATCHPHRASE, 1, 0)]
    [InlineData(GamePref.MODE_CATCHPHRASE, 2, 10)]
    [InlineData(GamePref.MODE_PICTONARY, 1, 0)]
    [InlineData(GamePref.MODE_PICTONARY, 3, 10)]
    public void A_score_of_two_or_more_showers_ten_coins_into_the_counter(int mode, int points, int award)
    {
        var flow = new PicFlow();
        CoinsHelper.saveCoins(5);
        if (mode == GamePref.MODE_PICTONARY) flow.Pictionary(points: 10, timeStep: 1);
        else flow.Catchphrase();
        // UntilResult rather than a long wait, because the award is visible for a short time only
        // and is gone three seconds later.
        flow.Press(PicFlow.Team2, points).UntilResult();
        Assert.Equal(award > 0, flow.Host.IsActive("CanvasFinishPic/Top/Award"));
        if (award > 0) Assert.Equal("+10", flow.Host.Text("CanvasFinishPic/Top/Award/TextCoinDown"));

        flow.Host.Advance(3);
        // From 5 coins the counter ends at 15 with the award and stays at 5 without it. The stored
        // amount and the text must agree once the shower is over.
        Assert.Equal(5 + award, CoinsHelper.getCoins());
        Assert.Equal((5 + award).ToString(), flow.Host.Text("CanvasFinishPic/CoinCounter/TextCoins"));
        Assert.False(flow.Host.IsActive("CanvasFinishPic/Top/Award"));
    }

    [Theory]
    [InlineData(GamePref.MODE_PICTONARY, GameAchievements.FirstPictionary)]
    [InlineData(GamePref.MODE_CATCHPHRASE, GameAchievements.FirstCatchphrase)]
    public void The_result_posts_the_score_to_the_modes_board_and_opens_the_boards_and_achievements(int mode, string achievement)
    {
        var flow = new PicFlow();
        var host = flow.Host;
        if (mode == GamePref.MODE_PICTONARY) flow.Pictionary(points: 10, timeStep: 1);
        else flow.Catchphrase();
        // Two words and one word make the single score of 3 that is expected on the Pictionary
        // board.
        flow.Press(PicFlow.Team1, 2).Press(PicFlow.Team2).UntilResult();
        var services = host.Device.GameServices;
        Assert.True(services.IsSignedIn);
        Assert.Contains(services.LoadAchievements(), a => a.Id == achievement);
        string board = GameContext.Current.Settings.Leaderboards.Pictionary;
        // In the Catchphrase case the Pictionary board is read as well and must be empty, so the
        // score was not posted to the wrong mode.
        Assert.Equal(mode == GamePref.MODE_PICTONARY ? [3] : Array.Empty<int>(), services.LoadScores(board).Select(s => s.Score));

        // Catchphrase has no board: its button is greyed out and opens nothing.
        Assert.Equal(mode == GamePref.MODE_PICTONARY, host.ButtonOf("CanvasFinishPic/Actions/ButtonLeaderBoard").Interactable);
        host.Press("CanvasFinishPic/Actions/ButtonLeaderBoard");
        Assert.Equal(mode == GamePref.MODE_PICTONARY, host.Exists(ServicesScreens.LeaderboardsName));
        // The boards screen has to be closed before the achievements button beneath it is pressed.
        if (mode == GamePref.MODE_PICTONARY) host.Back();
        Assert.False(host.Exists(ServicesScreens.LeaderboardsName));
        host.Press("CanvasFinishPic/Actions/ButtonArchievements");
        Assert.True(host.Exists(ServicesScreens.AchievementsName));
        Assert.True(flow.ResultShown);
    }
}
