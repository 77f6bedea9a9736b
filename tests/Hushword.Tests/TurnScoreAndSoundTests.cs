namespace Hushword.Tests;

/// <summary>What one turn adds to the running score and which sounds it plays, counted.</summary>
public class TurnScoreAndSoundTests
{
    private static void Press(GameFlow flow, string button)
    {
        flow.Host.Press(button);
        // Past the moment a fresh card lets settle before the next answer counts.
        flow.Host.Advance(0.4);
    }

    [Fact]
    public void A_correct_answer_scores_less_the_more_seconds_have_started_and_a_skip_scores_nothing()
    {
        var flow = new GameFlow().ToRound();
        flow.Host.Press(GameFlow.StartTurn);
        // The clock starts half a second after the turn; its first second starts at once.
        flow.Host.Advance(0.5 + 0.3);
        Press(flow, GameFlow.Correct);
        Assert.Equal(1000 - 20 * 1, GamePref.getPoints());

        Press(flow, GameFlow.Skip);
        Assert.Equal(980, GamePref.getPoints());

        // Ten seconds later the eleventh second has started.
        flow.Host.Advance(10 - 0.8);
        Assert.Equal(11, flow.Timer.getSecondsPlayed());
        Press(flow, GameFlow.Correct);
        Assert.Equal(980 + (1000 - 20 * 11), GamePref.getPoints());
        Assert.Equal("1760", flow.Host.Text("CanvasGame/Scoreboard/Score/Value"));
    }

    [Theory]
    [InlineData(false, 5, GameSounds.TimeUp)]
    [InlineData(true, 10, GameSounds.Buzzer)]
    public void A_turn_that_runs_out_ticks_once_in_each_of_its_last_seconds_and_sounds_the_end_once(bool countdownCues, int ticks, string end)
    {
        var flow = new GameFlow().ToRound(timeStep: 1);
        RoomPrefs.CountdownCues = countdownCues;
        flow.BeginTurn();
        Press(flow, GameFlow.NewCard);
        Press(flow, GameFlow.Skip);
        Press(flow, GameFlow.Correct);
        flow.Host.Advance(15);
        var played = flow.Host.Device.Audio.Played;
        Assert.Equal(0, played.Count(s => s == GameSounds.Tick));

        flow.TimeOut();
        // The panel between turns stays quiet however long it waits.
        flow.Host.Advance(10);

        Assert.Equal(
            [(GameSounds.NewCard, 1), (GameSounds.Skip, 1), (GameSounds.Correct, 1), (GameSounds.Tick, ticks), (end, 1)],
            played.GroupBy(s => s).Select(g => (g.Key, g.Count())).OrderBy(p => Order(p.Key)));
        Assert.Equal(2, flow.Game.equip);
    }

    private static int Order(string sound) => Array.IndexOf([GameSounds.NewCard, GameSounds.Skip, GameSounds.Correct, GameSounds.Tick, GameSounds.TimeUp, GameSounds.Buzzer], sound);
}
