/*
 * Plays the round screens from the outside: GameFlow presses buttons or the host sends keys,
 * simulated time is advanced, and the results are read from the screen texts, CanvasGame's static
 * scores and GamePref's counters. A turn goes from the next-up panel through a short count-down to
 * play, and ends by the clock or about a second after the winning point. The game can be decided
 * only once team 2 has had its turn. Much of the timing here is deliberate: a press made too soon
 * after a card appears is ignored, so changing a wait can change what a test proves.
 */
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>
/// Follows one game over the scene changes, from the main screen to the settings of the next game;
/// the rules inside a round are tested in HushwordRoundTests.
/// </summary>
public class GameSceneTests
{
    [Fact]
    public void A_whole_game_runs_from_the_main_screen_to_the_result_and_the_next_game()
    {
        // Team 1 reaches 5 points, and team 2 stops at 2 points and 1 skip when its clock runs
        // out.
        var flow = new GameFlow().ToRound(points: 5);
        Assert.True(flow.Host.IsActive("CanvasGame/PanelInfo"));
        Assert.False(flow.Host.IsActive("CanvasGame/PanelGame"));

        // Reaching the points does not finish the game here: the turn passes to team 2, which
        // still gets its chance to draw level.
        flow.BeginTurn().Press(GameFlow.Correct, 5).WaitTurnEnd();
        Assert.Equal(2, flow.Game.equip);
        Assert.True(flow.Host.IsActive("CanvasGame/PanelInfo"));
        flow.BeginTurn().Press(GameFlow.Correct, 2).Press(GameFlow.Skip, 1).TimeOut();

        Assert.True(flow.ResultShown);
        Assert.Equal(1, flow.Game.equipWin);
        Assert.Equal("5", flow.Host.Text("CanvasFinish/Stats/Team1/PointsValue"));
        Assert.Equal("2", flow.Host.Text("CanvasFinish/Stats/Team2/PointsValue"));
        Assert.Equal("1", flow.Host.Text("CanvasFinish/Stats/Team2/SkipsValue"));

        flow.Host.Press("CanvasFinish/Actions/ButtonAgain");
        Assert.Equal(SceneManagerNorvo.GameConfig, flow.Host.Runtime.SceneName);
        // The score is cleared by the time the settings show again, before the next game is
        // started.
        Assert.Equal(0, GamePref.getPoints());
    }
}

/// <summary>
/// Tests the rules of a round: who wins, what a press costs, when a press counts, and what leaving
/// or pausing does to a turn in progress.
/// </summary>
public class HushwordRoundTests
{
    /// <summary>A turn: some skips, then some correct answers; it ends by reaching the points or by the clock.</summary>
    private static void Turn(GameFlow flow, int skips, int correct)
    {
        // Skips come first because the correct answers may end the turn. They must stay within the
        // five that ToRound allows by default, or the extra ones would not count.
        flow.BeginTurn().Press(GameFlow.Skip, skips).Press(GameFlow.Correct, correct);
        // Compares this turn's answers with the points to win, not the team's total, so it holds
        // only for a team that starts the turn on zero. A team's second turn in one game could
        // pick the wrong wait.
        if (correct == flow.Game.puntsVictoria) flow.WaitTurnEnd();
        else flow.TimeOut();
    }

    /// <summary>
    /// Row two has both teams on 10 with 2 skips against 4, so team 1 wins; row three has 3 against
    /// 3, a draw, which is written as 3. In the last row team 1's clock runs out on 3 points before
    /// team 2 reaches 10.
    /// </summary>
    [Theory]
    [InlineData("team 1 reaches the points, team 2 ends on 7", 0, 10, 0, 7, 1)]
    [InlineData("both on the points, team 1 with fewer skips", 2, 10, 4, 10, 1)]
    [InlineData("both on the points with equal skips", 3, 10, 3, 10, 3)]
    [InlineData("team 2 reaches the points first", 1, 3, 0, 10, 2)]
    public void A_game_is_decided_after_team_twos_turn(string scenario, int skips1, int correct1, int skips2, int correct2, int winner)
    {
        var flow = new GameFlow().ToRound(points: 10);
        Turn(flow, skips1, correct1);
        // Even when team 1 has reached the points, no result may show before team 2 has played.
        Assert.False(flow.ResultShown, scenario);
        Turn(flow, skips2, correct2);

        Assert.True(flow.ResultShown, scenario);
        Assert.Equal(winner, flow.Game.equipWin);
        Assert.Equal((correct1, correct2, skips1, skips2), (CanvasGame.team1Points, CanvasGame.team2Points, CanvasGame.team1Omisions, CanvasGame.team2Omisions));
        // A draw has no winner to picture, so the picture is hidden and the heading changes to the
        // text for a draw.
        Assert.Equal(winner == 3, !flow.Host.IsActive("CanvasFinish/Top/ImagePrincipal"));
        Assert.Equal(winner == 3 ? Idioma.getText("empat") : Idioma.getText("winner_team"), flow.Host.Text("CanvasFinish/Top/TextFinish"));
        // The saved counters belong to the whole game, not to a team: row two gives 10 + 10 = 20
        // correct answers and 2 + 4 = 6 skips.
        Assert.Equal(correct1 + correct2, GamePref.HushwordGetCorrectes());
        Assert.Equal(skips1 + skips2, GamePref.HushwordGetInCorrectes());
    }

    [Fact]
    public void The_clock_running_out_with_nobody_on_the_points_passes_the_turn()
    {
        // With 4 and then 3 points out of 10, neither turn decides anything, so play comes back to
        // team 1 and no result is shown.
        var flow = new GameFlow().ToRound(points: 10);
        Turn(flow, 0, 4);
        Assert.Equal(2, flow.Game.equip);
        Turn(flow, 0, 3);
        Assert.Equal(1, flow.Game.equip);
        Assert.False(flow.ResultShown);
    }

    [Fact]
    public void A_sixth_skip_with_five_allowed_counts_nothing_and_keeps_the_card()
    {
        var flow = new GameFlow().ToRound(skips: 5);
        flow.BeginTurn().Press(GameFlow.Skip, 5);
        // Press has already waited for this card to settle. What turns down the next two skips is
        // therefore the limit, not the moment in which a fresh card ignores answers.
        string card = DataBaseAccess.getPreguntaActual();
        Assert.False(flow.Host.ButtonOf(GameFlow.Skip).Interactable);
        // Calls the handler directly, since a disabled button would not pass the press on; the
        // Left key then tries the other way in. Both have to respect the limit by themselves.
        flow.Game.buttonClickTrue(false);
        flow.Host.PressKey(Key.Left);
        flow.Host.Advance(0.2);
        Assert.Equal(5, CanvasGame.team1Omisions);
        Assert.Equal(5, GamePref.HushwordGetInCorrectes());
        Assert.Equal(card, DataBaseAccess.getPreguntaActual());
        // The team can still answer the card it kept.
        flow.Press(GameFlow.Correct);
        Assert.Equal(1, CanvasGame.team1Points);
    }

    [Fact]
    public void A_new_card_at_zero_points_costs_a_point_and_the_bar_shows_empty()
    {
        // Points may go below zero, and the scoreboard says so, but the bar's fill stops at 0. The
        // running score in puntuation is separate from the points and stays at 0.
        var flow = new GameFlow().ToRound();
        flow.BeginTurn().Press(GameFlow.NewCard);
        Assert.Equal(-1, CanvasGame.team1Points);
        Assert.Equal("-1", flow.Host.Text("CanvasGame/Scoreboard/Team1/Points/Value"));
        Assert.Equal(0f, flow.Host.Fill("CanvasGame/Scoreboard/Team1/Points/Bar/Fill"));
        Assert.Equal(0, flow.Game.puntuation);
    }

    /// <summary>
    /// The number of words is the difficulty plus two.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    public void The_difficulty_shows_three_four_or_five_forbidden_words(int difficulty, int words)
    {
        var flow = new GameFlow().ToRound(difficulty: difficulty);
        flow.BeginTurn();
        var lines = flow.Host.Text("CanvasGame/PanelGame/Card/TextProhibides").Split('\n');
        Assert.Equal(words, lines.Length);
        // A card is one string of fields parted by semicolons: the id at 0, the word to guess at
        // 1, the forbidden words from 2. At difficulty 2 the range is card[2..6], four words. The
        // screen shows them in capitals, and the word to guess loses a final dot.
        var card = DataBaseAccess.getPreguntaActual().Split(';');
        Assert.Equal(card[2..(2 + words)].Select(w => w.ToUpperInvariant()), lines);
        Assert.Equal(StringUtil.deleteFinalDOT(card[1]).ToUpperInvariant(), flow.Host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion"));
    }

    [Fact]
    public void A_correct_answer_early_in_the_count_down_scores_980_and_the_score_carries_to_the_next_turn()
    {
        // The press is timed by hand, 0.8 s after the start. BeginTurn and GameFlow.Press add
        // waits of their own, which would move the answer to another moment of the count-down.
        var flow = new GameFlow().ToRound();
        flow.Host.Press(GameFlow.StartTurn);
        flow.Host.Advance(0.5 + 0.3);
        flow.Host.Press(GameFlow.Correct);
        Assert.Equal("980", flow.Host.Text("CanvasGame/Scoreboard/Score/Value"));
        Assert.Equal(980, GamePref.getPoints());
        // The next turn is team 2's, and it still shows 980: this score runs through the game,
        // unlike the points, which are kept for each team.
        flow.TimeOut().BeginTurn();
        Assert.Equal("980", flow.Host.Text("CanvasGame/Scoreboard/Score/Value"));
    }

    [Fact]
    public void Keys_play_a_turn_and_the_screen_stays_awake_only_during_it()
    {
        var flow = new GameFlow().ToRound(points: 3);
        // The round's own sounds, without the count-down cues.
        RoomPrefs.CountdownCues = false;
        Assert.False(flow.Host.Device.Device.KeepAwake);
        flow.Host.PressKey(Key.Space);
        flow.Host.Advance(0.6);
        Assert.True(flow.Host.Device.Device.KeepAwake);
        // Right is correct, Left is skip and Down is a new card. The points go 1, 1, 0, 1 with one
        // skip, which stays below the three that would end the turn.
        foreach (var key in new[] { Key.Right, Key.Left, Key.Down, Key.Right })
        {
            flow.Host.PressKey(key);
            flow.Settle();
        }
        Assert.Equal((1, 1), (CanvasGame.team1Points, CanvasGame.team1Omisions));
        Assert.Contains(GameSounds.Correct, flow.Host.Device.Audio.Played);
        Assert.Contains(GameSounds.Skip, flow.Host.Device.Audio.Played);
        // The tick belongs to the end of the clock and the time-up sound to its running out, so
        // both are looked for only after the whole turn has passed.
        flow.TimeOut();
        Assert.Contains(GameSounds.Tick, flow.Host.Device.Audio.Played);
        Assert.Contains(GameSounds.TimeUp, flow.Host.Device.Audio.Played);
        // Back only opens the question; the press on Leave is what changes the scene.
        flow.Host.Back();
        flow.Host.Press(GameFlow.Leave);
        Assert.Equal(SceneManagerNorvo.GameConfig, flow.Host.Runtime.SceneName);
        Assert.False(flow.Host.Device.Device.KeepAwake);
    }

    [Fact]
    public void A_winning_answer_before_the_count_down_keeps_the_whole_turn_on_the_result()
    {
        // One point wins, so team 1's single answer ends its turn and the next answer can decide
        // the game.
        var flow = new GameFlow().ToRound(points: 1);
        flow.BeginTurn().Press(GameFlow.Correct).WaitTurnEnd();
        flow.Host.Press(GameFlow.StartTurn);
        // At 0.35 s the first card already takes answers but the clock has not begun to run.
        // BeginTurn waits 0.6 s and would miss this gap.
        flow.Host.Advance(0.35);
        flow.Host.Press(GameFlow.Correct);
        flow.WaitTurnEnd();

        Assert.True(flow.ResultShown);
        Assert.True(flow.Timer.isPauseTime);
        // The clock was stopped before it took off its first second, so the result shows the full
        // 90.
        Assert.Equal("90", flow.Host.Text("CanvasFinish/Stats/Time/TextTime"));
    }

    /// <summary>Quick presses as they happen at a table; each is followed by one deliberate correct answer.</summary>
    [Theory]
    [InlineData("two clicks on correct 115 ms apart", 2, 0, 2)]
    [InlineData("right and left in one frame", 2, 0, 2)]
    [InlineData("a double click on new card", 0, 0, 1)]
    [InlineData("correct held down for a second", 2, 0, 2)]
    [InlineData("skip as the turn's first card appears", 1, 0, 1)]
    public void A_card_counts_once_and_only_after_it_has_been_on_screen_a_moment(string gesture, int points, int skips, int correct)
    {
        // The expected numbers include the deliberate answer at the end. Two quick clicks give 1 +
        // 1 = 2 points; a double click on new card gives -1 + 1 = 0 points with one correct
        // answer; the early skip counts for nothing and leaves 1.
        var flow = new GameFlow().ToRound(points: 10);
        var host = flow.Host;
        if (gesture.StartsWith("skip", StringComparison.Ordinal))
        {
            host.Press(GameFlow.StartTurn);
            // No time is advanced between the start and the skip, so the press lands while the
            // first card is still too fresh to answer.
            host.Press(GameFlow.Skip);
        }
        else
        {
            flow.BeginTurn();
        }
        switch (gesture)
        {
            case "two clicks on correct 115 ms apart":
                host.Press(GameFlow.Correct);
                host.Advance(0.08);
                host.Press(GameFlow.Correct);
                break;
            case "right and left in one frame":
                // Both keys go down in the same frame. Right is queued first and counts; Left then
                // meets a card that has only just been drawn, and is ignored.
                Keys(host, InputKind.KeyDown, Key.Right, Key.Left);
                Keys(host, InputKind.KeyUp, Key.Right, Key.Left);
                break;
            case "a double click on new card":
                host.Press(GameFlow.NewCard);
                host.Advance(0.08);
                host.Press(GameFlow.NewCard);
                break;
            case "correct held down for a second":
                // The window repeats a held key; only the first press is news.
                for (int i = 0; i < 60; i++) Keys(host, InputKind.KeyDown, Key.Right);
                Keys(host, InputKind.KeyUp, Key.Right);
                break;
        }
        // The wait lets the last drawn card settle, so this answer has to count. It shows that the
        // ignored presses did not leave the round locked.
        flow.Settle().Press(GameFlow.Correct);

        Assert.Equal((points, skips), (CanvasGame.team1Points, CanvasGame.team1Omisions));
        Assert.Equal((correct, skips), (GamePref.HushwordGetCorrectes(), GamePref.HushwordGetInCorrectes()));
    }

    /// <summary>
    /// Queues the events together and then runs a single frame, so the game meets them all in one
    /// step. The order of the keys is the order in which they are handled.
    /// </summary>
    private static void Keys(Engine.Testing.HeadlessHost host, InputKind kind, params Key[] keys)
    {
        foreach (var key in keys) host.Runtime.Input.Enqueue(new InputEvent(kind, key));
        host.Frame();
    }

    [Fact]
    public void The_log_names_each_drawn_card_by_its_id_and_never_shows_its_words()
    {
        var flow = new GameFlow().ToRound(points: 10);
        // Cards are logged only with debug logging on (--debug), so that is the log to check.
        Logs.isDebug = true;
        var cards = new List<string[]>();
        flow.BeginTurn();
        for (int i = 0; i < 4; i++)
        {
            // The card must be read before the press, which replaces it with the next one. Empty
            // fields are dropped because an empty word would make a pattern that matches any line
            // with a word in it.
            cards.Add(DataBaseAccess.getPreguntaActual().Split(';', StringSplitOptions.RemoveEmptyEntries));
            flow.Press(i % 2 == 0 ? GameFlow.Correct : GameFlow.Skip);
        }

        var lines = flow.Host.Log.Lines.Select(l => l.Message).ToList();
        foreach (var card in cards)
        {
            // Field 0 is the id, the one part of a card that the log may show, so the words to
            // look for start at field 1.
            Assert.Contains("Correct : " + card[0], lines);
            foreach (var word in card.Skip(1))
            {
                // Matches whole words in any case: a card word such as "art" must not fail the
                // test because a line says "started". Escape keeps punctuation in a word from
                // being read as a pattern.
                var shown = new System.Text.RegularExpressions.Regex(@"\b" + System.Text.RegularExpressions.Regex.Escape(word.Trim()) + @"\b", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
                Assert.DoesNotContain(lines, shown.IsMatch);
            }
        }
    }

    [Theory]
    [InlineData("during a turn")]
    [InlineData("on the next-up panel")]
    [InlineData("while the winning answer settles")]
    public void Esc_in_a_game_asks_before_leaving_and_holds_the_round_while_it_asks(string when)
    {
        var flow = new GameFlow().ToRound(points: 3);
        var host = flow.Host;
        // With 3 points to win, one answer leaves the turn running, while three leave it in the
        // second between the winning answer and the end of the turn.
        if (when != "on the next-up panel") flow.BeginTurn().Press(GameFlow.Correct, when == "during a turn" ? 1 : 3);
        var state = flow.Game.flow.State;
        string clock = host.Text(GameFlow.Clock);

        host.Back();
        Assert.True(host.IsActive(GameFlow.LeaveQuestion));
        // Four seconds is long enough for a running clock to show another number and for a won
        // turn to end, so an unchanged state and clock show that the round is really held.
        host.Advance(4);
        // Keys behind the question reach nothing.
        host.PressKey(Key.Right);
        host.PressKey(Key.Down);
        host.Advance(1);
        Assert.Equal(SceneManagerNorvo.GameScene, host.Runtime.SceneName);
        Assert.Equal(state, flow.Game.flow.State);
        Assert.Equal(clock, host.Text(GameFlow.Clock));
        Assert.Equal(when == "on the next-up panel" ? 0 : when == "during a turn" ? 1 : 3, CanvasGame.team1Points);

        // Esc again is "resume": the round carries on where it stood.
        host.Back();
        Assert.False(host.IsActive(GameFlow.LeaveQuestion));
        switch (when)
        {
            case "during a turn":
                // The first 0.6 s leaves room for the round to pick up again; the two seconds
                // after it are enough for the shown number to change.
                host.Advance(0.6 + 2);
                Assert.NotEqual(clock, host.Text(GameFlow.Clock));
                flow.Press(GameFlow.Correct);
                Assert.Equal(2, CanvasGame.team1Points);
                break;
            case "on the next-up panel":
                flow.BeginTurn().Press(GameFlow.Correct);
                Assert.Equal(1, CanvasGame.team1Points);
                break;
            default:
                // The end of the turn was put off by the question, not lost: once play resumes,
                // the rest of that second runs and team 2 is up.
                flow.WaitTurnEnd();
                Assert.Equal((RoundState.BetweenTurns, 2), (flow.Game.flow.State, flow.Game.equip));
                break;
        }
    }

    [Fact]
    public void Leaving_by_the_pause_button_and_starting_again_from_the_settings_starts_a_clean_game()
    {
        // Leaves a game with points, a skip and a score behind it, so that the zeros after the new
        // start have something to clear.
        var flow = new GameFlow().ToRound(points: 10);
        var host = flow.Host;
        flow.BeginTurn().Press(GameFlow.Correct, 2).Press(GameFlow.Skip);
        Assert.NotEqual("0", host.Text("CanvasGame/Scoreboard/Score/Value"));

        host.Press(GameFlow.Pause);
        Assert.True(host.IsActive(GameFlow.LeaveQuestion));
        // Resuming first shows that the button closes the question and stays in the scene, and
        // that the question can be opened again afterwards.
        host.Press(GameFlow.Resume);
        Assert.False(host.IsActive(GameFlow.LeaveQuestion));
        Assert.Equal(SceneManagerNorvo.GameScene, host.Runtime.SceneName);
        host.Press(GameFlow.Pause);
        host.Press(GameFlow.Leave);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);

        host.Frame();
        host.Press("CanvasConfig/Side/ButtonStart");
        host.Frame();
        Assert.Equal("0", host.Text("CanvasGame/Scoreboard/Score/Value"));
        Assert.Equal((0, 0, 1), (GamePref.getPoints(), GamePref.getRespostesCorrectesQuiz(), GamePref.getNivellQuiz()));
        Assert.Equal((0, 0), (GamePref.HushwordGetCorrectes(), GamePref.HushwordGetInCorrectes()));
        Assert.Equal((0, 0, 0, 0), (CanvasGame.team1Points, CanvasGame.team2Points, CanvasGame.team1Omisions, CanvasGame.team2Omisions));
        flow.BeginTurn();
        // Read again inside the turn, since a score left from the abandoned game could come back
        // when play begins.
        Assert.Equal("0", host.Text("CanvasGame/Scoreboard/Score/Value"));
    }

    [Fact]
    public void A_new_card_while_the_winning_answer_settles_cannot_end_the_turn_twice()
    {
        var flow = new GameFlow().ToRound(points: 2);
        flow.BeginTurn().Press(GameFlow.Correct, 2);
        // Inside the second before the turn ends: a new card and another correct answer.
        flow.Host.Press(GameFlow.NewCard);
        // Had both presses counted, the points would be 2 - 1 + 1 = 2 again and would have reached
        // the goal a second time. The points alone cannot show that, so the checks that team 2 is
        // up and that no result shows carry the test.
        flow.Host.Press(GameFlow.Correct);
        flow.WaitTurnEnd();
        Assert.Equal(2, flow.Game.equip);
        Assert.Equal(2, CanvasGame.team1Points);
        Assert.False(flow.ResultShown);
    }
}
