/*
 * Plays short games through GameFlow's buttons, then reads the saved counters back through
 * GamePref, beside the scores CanvasGame holds in static fields. Statics outlive a test, so a test
 * first builds a GameFlow or calls TestGame.Start and reads only after that. A turn ends about a
 * second after the winning point, so WaitTurnEnd has to come before a look at the next team or the
 * result. The winner rule and the best score are checked by direct calls, with no game played.
 */
namespace Hushword.Tests;

/// <summary>What a game keeps in the store beside the scoreboard: its counters and the best scores.</summary>
public class GameRecordsTests
{
    // Longer than the moment a fresh card ignores answers, so every press counts.
    private const double AfterAnswer = 0.4;

    /// <summary>
    /// Presses through the host and waits a fixed 0.4 s, where GameFlow.Press waits by the settle
    /// setting. Part of the winning answer's last second is thus already spent when this returns.
    /// </summary>
    private static void Answer(GameFlow flow, string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            flow.Host.Press(button);
            flow.Host.Advance(AfterAnswer);
        }
    }

    [Fact]
    public void A_turn_counts_correct_answers_skips_and_cards_played_and_the_winning_answer_draws_no_card()
    {
        var flow = new GameFlow().ToRound(points: 5);
        // The card counter starts at 1, not 0, before any turn begins; the sums below add to that
        // 1.
        Assert.Equal(1, GamePref.getNivellQuiz());
        flow.BeginTurn();
        Answer(flow, GameFlow.Correct, 2);
        Answer(flow, GameFlow.Skip, 2);
        // A new card costs a point but is neither an answer nor a card played.
        Answer(flow, GameFlow.NewCard);
        // Points run 2, still 2 after the skips, 1 after the new card, then 4: one short of the
        // five that would end the turn. Five correct answers and two skips make the 7 cards
        // played.
        Answer(flow, GameFlow.Correct, 3);

        Assert.Equal((5, 2), (GamePref.HushwordGetCorrectes(), GamePref.HushwordGetInCorrectes()));
        Assert.Equal(5, GamePref.getRespostesCorrectesQuiz());
        Assert.Equal(1 + 7, GamePref.getNivellQuiz());
        Assert.Equal(4, CanvasGame.team1Points);

        // The fifth point ends the turn: it counts as correct, but no card is played after it.
        Answer(flow, GameFlow.Correct);
        flow.WaitTurnEnd();
        Assert.Equal(2, flow.Game.equip);
        Assert.Equal(6, GamePref.HushwordGetCorrectes());
        Assert.Equal(6, GamePref.getRespostesCorrectesQuiz());
        // Still 8, though a sixth correct answer was counted: the counter moves when an answer
        // brings up the next card, and the winning answer brings none.
        Assert.Equal(1 + 7, GamePref.getNivellQuiz());
    }

    [Fact]
    public void A_game_started_from_the_settings_clears_the_answer_counts_an_abandoned_game_left()
    {
        var flow = new GameFlow();
        flow.Host.Press("CanvasMain/Modes/ButtonHushword");
        Assert.Equal(SceneManagerNorvo.GameConfig, flow.Host.Runtime.SceneName);
        // The counts are planted on the settings screen, after it has loaded, so only the start
        // button can be what clears them.
        GamePref.HushwordSaveCorrectes(7);
        GamePref.HushwordSaveInCorrectes(3);

        flow.Host.Press("CanvasConfig/Side/ButtonStart");

        Assert.Equal(SceneManagerNorvo.GameScene, flow.Host.Runtime.SceneName);
        Assert.Equal((0, 0), (GamePref.HushwordGetCorrectes(), GamePref.HushwordGetInCorrectes()));
    }

    [Fact]
    public void Playing_again_starts_every_record_of_the_game_afresh()
    {
        var flow = new GameFlow().ToRound(points: 5);
        flow.BeginTurn();
        Answer(flow, GameFlow.Skip);
        Answer(flow, GameFlow.Correct, 5);
        flow.WaitTurnEnd().BeginTurn();
        Answer(flow, GameFlow.Correct, 5);
        flow.WaitTurnEnd();
        Assert.True(flow.ResultShown);
        // Guards the zeros below: without a score to lose, they would pass even if nothing were
        // reset.
        Assert.NotEqual(0, GamePref.getPoints());

        flow.Host.Press("CanvasFinish/Actions/ButtonAgain");

        Assert.Equal(SceneManagerNorvo.GameConfig, flow.Host.Runtime.SceneName);
        Assert.Equal(GamePref.MODE_HUSHWORD, GamePref.getGameMode());
        Assert.Equal((0, 0, 0, 1), (GamePref.getPoints(), GamePref.getRespostesCorrectesQuiz(), GamePref.HushwordGetCorrectes(), GamePref.getNivellQuiz()));
        Assert.Equal(0, GamePref.HushwordGetInCorrectes());
    }

    /// <summary>
    /// A winner of 3 means a draw. In the third row -1 beats -2 although team 1 skipped four times
    /// and team 2 not at all, so skips are compared only when the points are equal.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 0, 0, 1)]
    [InlineData(3, 7, 0, 0, 2)]
    [InlineData(-1, -2, 4, 0, 1)] // points come before skips
    [InlineData(5, 5, 1, 3, 1)]
    [InlineData(5, 5, 3, 1, 2)]
    [InlineData(5, 5, 2, 2, 3)]
    public void More_points_win_then_fewer_skips_and_anything_else_is_a_draw(int points1, int points2, int skips1, int skips2, int winner) =>
        Assert.Equal(winner, CanvasGame.Winner(points1, points2, skips1, skips2));

    [Fact]
    public void Both_teams_on_the_points_with_team_two_skipping_less_is_team_twos_win()
    {
        // Both teams end on 5 points, with 2 skips against 1, so the skips decide. The team's name
        // is compared with the plain translated text, hence the PlainTeams settings.
        var flow = new GameFlow(settings: TestGame.PlainTeams).ToRound(points: 5);
        flow.BeginTurn();
        Answer(flow, GameFlow.Skip, 2);
        Answer(flow, GameFlow.Correct, 5);
        flow.WaitTurnEnd().BeginTurn();
        Answer(flow, GameFlow.Skip);
        Answer(flow, GameFlow.Correct, 5);
        flow.WaitTurnEnd();

        Assert.True(flow.ResultShown);
        Assert.Equal(2, flow.Game.equipWin);
        Assert.Equal(Idioma.getText("team_2"), flow.Host.Text("CanvasFinish/Top/ImagePrincipal/TeamName"));
    }

    /// <summary>
    /// Saving 3100 after 4200 changes nothing, while 4201 is enough to replace it. The later reads
    /// go back to the first mode and language to show that saving elsewhere overwrote neither
    /// score.
    /// </summary>
    [Fact]
    public void The_best_score_only_ever_rises_and_is_kept_per_mode_and_language()
    {
        TestGame.Start();
        GamePref.saveGameMode(GamePref.MODE_HUSHWORD);
        Assert.Equal(0, GamePref.getBestScore());
        GamePref.saveBestScore(4200);
        GamePref.saveBestScore(3100);
        Assert.Equal(4200, GamePref.getBestScore());
        GamePref.saveBestScore(4201);
        Assert.Equal(4201, GamePref.getBestScore());

        GamePref.saveGameMode(GamePref.MODE_CATCHPHRASE);
        Assert.Equal(0, GamePref.getBestScore());
        GamePref.saveBestScore(900);
        // The mode stays the same here and only the language changes, so the 0 that follows shows
        // the language is part of what a score is kept under.
        Idioma.saveIdioma("es");
        Assert.Equal(0, GamePref.getBestScore());

        Idioma.saveIdioma("en");
        Assert.Equal(900, GamePref.getBestScore());
        GamePref.saveGameMode(GamePref.MODE_HUSHWORD);
        Assert.Equal(4201, GamePref.getBestScore());
    }
}
