/*
 * Checks how a round ends: the time's-up moment, the reason given on the result, and the
 * Catchphrase team caught with the word. Rounds are driven through GameFlow for Hushword and
 * PicFlow for the picture modes, both on a headless host whose clock moves only as the test
 * advances it. The moment tests first bring a round close to zero, step until the moment appears,
 * and time everything else from there. Expected texts mostly come from the game's own translations
 * and team labels, so they follow the same wording as the screen.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>At 0 the whole window tells the room its time is up, with the word it was on, before anything else comes up.</summary>
public class TimeUpMomentTests
{
    private const string Review = "CanvasGame/PanelReview";

    /// <summary>A round of the mode a few seconds from its end: the host, the word on the table, and what comes after the moment.</summary>
    private static (HeadlessHost Host, string Word, Func<bool> Next, string Press) NearTheEnd(int mode)
    {
        // Hushword is played with the turn review on, because the review panel is what must follow
        // the moment; the picture modes go straight to their result. Next is a function and not a
        // value, so a test can ask again as time passes.
        if (mode == GamePref.MODE_HUSHWORD)
        {
            var flow = new GameFlow(turnReview: true).ToRound(timeStep: 1).BeginTurn();
            flow.Press(GameFlow.Correct);
            flow.Host.Advance(CanvasConfigGame.getTempsSegons() - 3);
            // The word is read only after the last answer and the long wait, so it is the one
            // still on the table at zero. The last item is a scoring button, which the caller
            // presses to show that it no longer counts.
            return (flow.Host, flow.Host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion"), () => flow.Host.IsActive(Review), GameFlow.Correct);
        }
        var pic = new PicFlow();
        if (mode == GamePref.MODE_PICTONARY) pic.Pictionary(points: 10, timeStep: 1);
        else pic.Catchphrase();
        // Scores once for team 1 in both picture modes; in Catchphrase this also hands the word to
        // team 2.
        pic.Press(PicFlow.Team1);
        pic.Host.Advance(pic.Game.timer!.getTimeLeft() - 3);
        return (pic.Host, pic.Host.Text(PicFlow.Word), () => pic.ResultShown, PicFlow.Team2);
    }

    private static TimeUpMoment Moment(HeadlessHost host) => host.Object(TimeUpMoment.Name).GetComponent<TimeUpMoment>()!;

    [Theory]
    [InlineData(GamePref.MODE_HUSHWORD)]
    [InlineData(GamePref.MODE_PICTONARY)]
    [InlineData(GamePref.MODE_CATCHPHRASE)]
    public void At_zero_the_window_says_times_up_with_the_word_and_the_buzzer_for_a_moment_before_the_review_or_the_result(int mode)
    {
        var (host, word, next, press) = NearTheEnd(mode);
        var moment = Moment(host);
        // Steps by tenths for up to 6 seconds, more than the time left on the clock. It stops
        // within a tenth of the moment's start, which the timing below relies on.
        for (int i = 0; i < 60 && !moment.IsShowing; i++) host.Advance(0.1);
        Assert.True(moment.IsShowing);
        Assert.True(host.IsActive(TimeUpMoment.Name + "/Panel"));
        Assert.Equal(word, moment.Word);
        Assert.Contains(GameSounds.Buzzer, host.Device.Audio.Played);
        Assert.False(next());
        // Catchphrase says who was holding the word: team 2, since team 1's point passed it on.
        string holder = host.Text(TimeUpMoment.Name + "/Panel/Holder");
        Assert.Equal(mode == GamePref.MODE_CATCHPHRASE ? Idioma.getText("holder_at_time_up").Replace("#team", Teams.Label(2)) : "", holder);

        // A press on the moment counts nothing, and it stands for more than a second.
        var points = (CanvasGame.team1Points, CanvasGame.team2Points, CanvasGamePic.team1Points, CanvasGamePic.team2Points);
        host.Press(press);
        host.Advance(1.1);
        Assert.True(moment.IsShowing);
        Assert.False(next());
        Assert.Equal(points, (CanvasGame.team1Points, CanvasGame.team2Points, CanvasGamePic.team1Points, CanvasGamePic.team2Points));

        // Together with the 1.1 seconds above, this comes to the moment's full length plus a
        // tenth, just enough for it to close.
        host.Advance(TimeUpMoment.Seconds - 1.1 + 0.1);
        Assert.False(moment.IsShowing);
        Assert.False(host.IsActive(TimeUpMoment.Name + "/Panel"));
        Assert.True(next());
    }

    [Fact]
    public void A_pause_on_the_moment_takes_it_out_of_sight_and_holds_it_until_the_game_plays_on()
    {
        var (host, _, next, _) = NearTheEnd(GamePref.MODE_HUSHWORD);
        var moment = Moment(host);
        for (int i = 0; i < 60 && !moment.IsShowing; i++) host.Advance(0.1);
        // The moment covers the pause button; the key still pauses.
        host.PressKey(Key.P);
        host.Frame();
        Assert.False(host.IsActive(TimeUpMoment.Name + "/Panel"));
        // Ten seconds would carry a running round past the moment. While paused, IsShowing stays
        // true although the panel is hidden: it tells that the moment is still pending, not that
        // it can be seen.
        host.Advance(10);
        Assert.False(next());
        Assert.True(moment.IsShowing);

        host.Press(GameFlow.Resume);
        host.Advance(0.1);
        Assert.True(host.IsActive(TimeUpMoment.Name + "/Panel"));
        // Part of the moment had already passed before the pause, so one full length is more than
        // enough to finish it.
        host.Advance(TimeUpMoment.Seconds);
        Assert.True(next());
    }
}

/// <summary>A result says why it came out as it did, and names who it is about.</summary>
public class ResultReasonTests
{
    /// <summary>
    /// The higher score comes first whichever team has it, so 6 against 10 reads "10 points to 6",
    /// and skips are left out. Only level points bring skips in, with the lower count first; level
    /// skips as well mean that nothing separates the teams.
    /// </summary>
    [Theory]
    [InlineData(10, 7, 3, 0, "10 points to 7")]
    [InlineData(6, 10, 0, 5, "10 points to 6")]
    [InlineData(10, 10, 2, 4, "Level on 10 points: fewer skips wins, 2 to 4")]
    [InlineData(10, 10, 5, 1, "Level on 10 points: fewer skips wins, 1 to 5")]
    [InlineData(10, 10, 3, 3, "Level on 10 points and on skips, 3 each")]
    public void The_reason_follows_the_rule_that_decided_the_game(int points1, int points2, int skips1, int skips2, string reason)
    {
        // The expected sentences are in English, the language Start sets unless told otherwise.
        TestGame.Start();
        Assert.Equal(reason, CanvasFinish.Reason(points1, points2, skips1, skips2));
    }

    [Fact]
    public void A_game_level_on_points_shows_its_winner_and_that_fewer_skips_won_it()
    {
        var flow = new GameFlow().ToRound(points: 2, skips: 5);
        // Team 1 reaches 2 points with 2 skips and team 2 does the same with 1, so skips alone
        // must decide it for team 2.
        flow.BeginTurn().Press(GameFlow.Skip, 2).Press(GameFlow.Correct).Press(GameFlow.Correct).WaitTurnEnd();
        flow.BeginTurn().Press(GameFlow.Skip).Press(GameFlow.Correct).Press(GameFlow.Correct).WaitTurnEnd();
        Assert.True(flow.ResultShown);
        Assert.Equal(2, flow.Game.equipWin);
        Assert.Equal(Teams.Label(2), flow.Host.Text("CanvasFinish/Top/ImagePrincipal/TeamName"));
        Assert.Equal("Level on 2 points: fewer skips wins, 1 to 2", flow.Host.Text("CanvasFinish/Top/TextReason"));
    }

    [Fact]
    public void A_pictionary_draw_puts_both_teams_where_the_winner_goes_and_a_winner_shows_its_own_points()
    {
        // The target of 10 is out of reach in both games here, so the clock ends them and the
        // scores stay as pressed.
        var draw = new PicFlow().Pictionary(points: 10, timeStep: 1);
        draw.Press(PicFlow.Team1, 2).Press(PicFlow.Team2, 2).UntilResult();
        // A winner of 3 stands for a draw; 1 and 2 are the teams.
        Assert.Equal(3, draw.Game.equipWin);
        Assert.False(draw.Host.IsActive("CanvasFinishPic/Top/ImageTeamColor"));
        Assert.True(draw.Host.IsActive("CanvasFinishPic/Top/ImageDraw"));
        Assert.Equal(Teams.Label(2), draw.Host.Text("CanvasFinishPic/Top/ImageDraw/Team2/TeamName"));
        Assert.Equal("2 – 2", draw.Host.Text("CanvasFinishPic/Top/Score/Value"));

        var win = new PicFlow().Pictionary(points: 10, timeStep: 1);
        win.Press(PicFlow.Team1, 1).Press(PicFlow.Team2, 3).UntilResult();
        Assert.False(win.Host.IsActive("CanvasFinishPic/Top/ImageDraw"));
        Assert.Equal(Teams.Label(2), win.Host.Text("CanvasFinishPic/Top/ImageTeamColor/TeamName"));
        // Team 2's own three, not the four words of both teams.
        Assert.Equal("3", win.Host.Text("CanvasFinishPic/Top/Score/Value"));
        Assert.Equal("4", win.Host.Text("CanvasFinishPic/Top/GameScore"));
    }
}

/// <summary>In Catchphrase the word goes back and forth; the room sees who holds it, and the result names who was caught with it.</summary>
public class CatchphraseHolderTests
{
    private const string Banner = "CanvasGamePic/PanelGame/Holder/Text";

    /// <summary>
    /// Builds the expected strip text from the game's own translation, so a check fails on the
    /// wrong team and not on a change of wording.
    /// </summary>
    private static string Holding(int team) => Idioma.getText("holding_word").Replace("#team", Teams.Label(team));

    [Fact]
    public void Each_point_passes_the_word_to_the_other_team_an_undo_gives_it_back_and_the_holder_at_the_bell_is_named_as_caught()
    {
        var flow = new PicFlow().Catchphrase();
        var host = flow.Host;
        Assert.Equal(Holding(1), host.Text(Banner));
        Assert.Equal(CanvasGame.BarColour(1), host.Color("CanvasGamePic/PanelGame/Holder"));

        flow.Press(PicFlow.Team1);
        Assert.Equal((2, Holding(2)), (flow.Game.holder, host.Text(Banner)));
        Assert.Equal(CanvasGame.BarColour(2), host.Color("CanvasGamePic/PanelGame/Holder"));
        // Passing the word on is not a guess: it stays with its team.
        flow.Press(PicFlow.NewWord);
        Assert.Equal(2, flow.Game.holder);
        flow.Press(PicFlow.Team2);
        Assert.Equal(1, flow.Game.holder);
        // The undo takes back team 2's point and the pass that came with it, so the holder goes
        // from 1 back to 2 and team 2 is the one caught at the end.
        host.Press("CanvasGamePic/PanelGame/Card/ButtonUndo");
        Assert.Equal((2, Holding(2)), (flow.Game.holder, host.Text(Banner)));

        flow.UntilResult();
        Assert.Equal(Idioma.getText("caught_holding"), host.Text("CanvasFinishPic/Top/TextFinish"));
        Assert.True(host.IsActive("CanvasFinishPic/Top/ImageTeamColor"));
        Assert.Equal(Teams.Label(2), host.Text("CanvasFinishPic/Top/ImageTeamColor/TeamName"));
        Assert.Equal(CanvasGame.BarColour(2), host.Color("CanvasFinishPic/Top/ImageTeamColor"));
        // The team named is the one caught, and its only point was undone, so it shows 0 although
        // team 1 has scored.
        Assert.Equal("0", host.Text("CanvasFinishPic/Top/Score/Value"));
        Assert.False(host.IsActive("CanvasFinishPic/Top/ImageDraw"));
    }

    [Fact]
    public void Pictionary_has_no_holder_strip()
    {
        var flow = new PicFlow().Pictionary();
        // Asks whether the strip exists at all, a stricter check than finding it hidden.
        Assert.False(flow.Host.Exists("CanvasGamePic/PanelGame/Holder"));
    }
}
