/*
 * Plays whole rounds through the screen helpers and checks what the round model publishes along
 * the way. RoundRecorder subscribes to the current game's model and keeps each public view, clock
 * and secret, and NoCardWordIsPublic then searches the public texts for any word from the secrets.
 * GameModeTests instead reads the model directly and compares each mode's behaviour with its
 * record in GameModes. A recorder has to be made after the flow that starts the game, since it
 * binds to whichever game is current at that moment.
 */
using System.Text.Json;

namespace Hushword.Tests;

/// <summary>Everything a round publishes, public and private, from the model's events.</summary>
internal sealed class RoundRecorder
{
    /// <summary>
    /// Only changes raised after this point are kept; what the model published earlier isn't
    /// replayed into the lists.
    /// </summary>
    public RoundRecorder()
    {
        var model = GameContext.Current.RoundModel;
        model.PublicChanged += Views.Add;
        model.PrivateChanged += Secrets.Add;
        model.ClockChanged += Clocks.Add;
    }

    public List<RoundView> Views { get; } = [];
    public List<ClockView> Clocks { get; } = [];
    public List<RoundSecret> Secrets { get; } = [];

    /// <summary>
    /// Throws while nothing has been published, so a round has to be under way before it is read.
    /// </summary>
    public RoundView Last => Views[^1];

    /// <summary>Every text the public part carried, read from its serialised form so a field added later is walked too.</summary>
    public IEnumerable<string> PublicTexts() =>
        Views.SelectMany(v => Strings(JsonSerializer.SerializeToElement(v))).Concat(Clocks.SelectMany(c => Strings(JsonSerializer.SerializeToElement(c))));

    /// <summary>
    /// Walks objects and arrays down to their string values. Property names aren't returned, and
    /// numbers, booleans and nulls give nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => [e.GetString()!],
        JsonValueKind.Object => e.EnumerateObject().SelectMany(p => Strings(p.Value)),
        JsonValueKind.Array => e.EnumerateArray().SelectMany(Strings),
        _ => [],
    };
}

public class RoundModelTests
{
    /// <summary>
    /// Pass forbidden as true for a mode whose every card carries forbidden words. False only
    /// requires that at least one card has none.
    /// </summary>
    private static void NoCardWordIsPublic(RoundRecorder seen, bool forbidden)
    {
        // Secrets with an empty word are dropped: every text contains the empty string, so one of
        // them would make the search below fail.
        var secrets = seen.Secrets.Where(s => s.Word.Length > 0).ToList();
        // Guards against an empty pass: with no secrets recorded, the search would find nothing
        // and succeed.
        Assert.True(secrets.Count >= 3);
        Assert.Equal(forbidden, secrets.All(s => s.Forbidden.Count > 0));
        var hidden = secrets.SelectMany(s => s.Forbidden.Prepend(s.Word)).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var texts = seen.PublicTexts().ToList();
        // A team name is known to be public, so finding it shows the walk really reaches the
        // published texts.
        Assert.Contains(Teams.Name(1), texts);
        // The match ignores case and looks inside longer texts, so a card word within a sentence
        // counts as published too.
        Assert.DoesNotContain(texts, t => hidden.Any(w => t.Contains(w, StringComparison.OrdinalIgnoreCase)));
    }

    [Fact]
    public void A_whole_Hushword_game_publishes_its_turns_review_and_result_and_never_a_card_word()
    {
        var flow = new GameFlow(settings: TestGame.PlainTeams, turnReview: true);
        var seen = new RoundRecorder();
        flow.ToRound(points: 2, skips: 2).BeginTurn().Press(GameFlow.Correct).Press(GameFlow.Skip).Press(GameFlow.NewCard);
        // One point for the correct card less one for the new card leaves 0. The skip costs no
        // point but uses one of the two skips.
        Assert.Equal((0, 1), (seen.Last.Team1.Points, seen.Last.Team1.SkipsLeft));
        Assert.Equal(1, seen.Last.OnTurn);
        flow.TimeOut();

        Assert.Contains(seen.Clocks, c => c.TimeUp);
        Assert.Contains(seen.Clocks, c => c.LastTen);
        // The review's outcomes, in the order played, the card still open at the bell last.
        Assert.Equal(RoundState.Reviewing, seen.Last.Phase);
        Assert.Equal([CardOutcome.Correct, CardOutcome.Skipped, CardOutcome.NewCard, CardOutcome.Open], seen.Last.Review);
        // The index counts from 0, so 1 is the skipped card. Turning it to correct adds a point (0
        // to 1) and gives the skip back (1 to 2).
        flow.Game.flipCard(1);
        Assert.Equal((1, 2), (seen.Last.Team1.Points, seen.Last.Team1.SkipsLeft));
        flow.Game.confirmReview();
        Assert.Equal((RoundState.BetweenTurns, 2), (seen.Last.Phase, seen.Last.OnTurn));
        Assert.Empty(seen.Last.Review);

        flow.Press(GameFlow.Pause);
        Assert.True(seen.Last.Paused);
        flow.Press(GameFlow.Resume).BeginTurn().Press(GameFlow.Correct, 2).WaitTurnEnd();
        flow.Game.confirmReview();

        Assert.True(flow.ResultShown);
        // Team 2's two correct cards reach the target of 2, so Result is 2, while team 1 keeps the
        // point gained in the review.
        Assert.Equal((RoundState.Over, 2, 1, 2), (seen.Last.Phase, seen.Last.Result, seen.Last.Team1.Points, seen.Last.Team2.Points));
        NoCardWordIsPublic(seen, forbidden: true);
    }

    [Fact]
    public void A_whole_Pictionary_game_publishes_both_teams_points_and_the_winner_and_never_the_word()
    {
        var flow = new PicFlow(settings: TestGame.PlainTeams);
        var seen = new RoundRecorder();
        flow.Pictionary(points: 3);
        flow.Press(PicFlow.Team2).Press(PicFlow.Team1, 3);
        flow.UntilResult();

        // Neither team owns the turn in Pictionary, which the view publishes as 0.
        Assert.All(seen.Views, v => Assert.Equal(0, v.OnTurn));
        Assert.All(seen.Clocks, c => Assert.NotNull(c.SecondsLeft));
        // Team 1's third point reaches the target and wins. Score is 4, both teams' points
        // together (3 + 1).
        Assert.Equal((RoundState.Over, 1, 3, 1, 4), (seen.Last.Phase, seen.Last.Result, seen.Last.Team1.Points, seen.Last.Team2.Points, seen.Last.Score));
        NoCardWordIsPublic(seen, forbidden: false);
    }

    [Fact]
    public void A_whole_Catchphrase_game_publishes_who_holds_the_word_keeps_its_clock_hidden_and_never_the_word()
    {
        var flow = new PicFlow(settings: TestGame.PlainTeams);
        var seen = new RoundRecorder();
        flow.Catchphrase();
        flow.Press(PicFlow.Team1);
        // A team's button hands the word to the other team: Team1 makes it team 2's, and Team2
        // below hands it back. NewWord changes the word and leaves the holder.
        Assert.Equal(2, seen.Last.OnTurn);
        flow.Press(PicFlow.NewWord).Press(PicFlow.Team2).Press(PicFlow.NewWord);
        Assert.Equal(1, seen.Last.OnTurn);
        flow.UntilResult();

        Assert.All(seen.Clocks, c => Assert.Null(c.SecondsLeft));
        // A last-ten signal would give the hidden time away, so it is never raised here, while
        // TimeUp still is.
        Assert.DoesNotContain(seen.Clocks, c => c.LastTen);
        Assert.Contains(seen.Clocks, c => c.TimeUp);
        // The result names the team caught holding the word.
        Assert.Equal((RoundState.Over, 1), (seen.Last.Phase, seen.Last.Result));
        NoCardWordIsPublic(seen, forbidden: false);
    }
}

public class GameModeTests
{
    [Theory]
    [InlineData(GamePref.MODE_HUSHWORD, "ButtonHushword", "CanvasGame")]
    [InlineData(GamePref.MODE_PICTONARY, "ButtonPictionary", "CanvasGamePic")]
    [InlineData(GamePref.MODE_CATCHPHRASE, "ButtonCatchphrase", "CanvasGamePic")]
    public void Each_mode_plays_by_its_record_its_screens_its_card_its_clock_its_new_card_and_its_way_out(int number, string button, string round)
    {
        var mode = GameModes.Of(number);
        var host = TestGame.Start(settings: TestGame.PlainTeams);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        host.Press("CanvasMain/Modes/" + button);
        // A mode without a settings scene goes straight from the main screen to its round.
        Assert.Equal(mode.SettingsScene ?? mode.RoundScene, host.Runtime.SceneName);
        if (mode.SettingsScene != null) host.Press("CanvasConfig/Side/ButtonStart");
        Assert.Equal(mode.RoundScene, host.Runtime.SceneName);
        host.Frame();
        // A mode with turns deals no card until the turn is started.
        if (mode.Turns) host.Press(GameFlow.StartTurn);
        host.Advance(0.6 + GameFlow.SettleSeconds);

        var model = GameContext.Current.RoundModel;
        string word = model.Private.Word;
        Assert.NotEmpty(word);
        Assert.Equal(mode.ForbiddenShown(Shared.get(Keys.Dificultat, 3)), model.Private.Forbidden.Count);
        // A hidden clock is published as null seconds, though it runs like the others.
        Assert.Equal(mode.Clock == ClockKind.Hidden, model.Clock.SecondsLeft == null);
        Assert.True(model.Clock.Running);

        string newCard = round + (mode.Turns ? "/PanelGame/Side/ButtonNewCard" : "/PanelGame/Card/ButtonNewWord");
        Assert.Equal(mode.HasNewCard, host.IsActive(newCard));
        // Pressed even where the button is inactive: the word must then stay the same and the
        // points at 0.
        host.Press(newCard);
        host.Advance(GameFlow.SettleSeconds + 0.05);
        Assert.Equal(mode.HasNewCard, word != model.Private.Word);
        // The points start at 0, so the cost shows up as a negative score.
        Assert.Equal(-mode.NewCardCost, model.Public!.Team1.Points);

        host.Press(round + "/Scoreboard/ButtonPause");
        Assert.True(model.Public.Paused);
        Assert.False(model.Clock.Running);
        host.Press(round + "/DialogPause/Body/ImageBackground/ButtonLeave");
        // Leaving goes back to where the round was entered from: the settings if the mode has
        // them, otherwise the main screen.
        Assert.Equal(mode.SettingsScene ?? SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }

    [Fact]
    public void A_kept_game_of_a_mode_without_turns_cannot_stand_between_turns_or_under_review()
    {
        foreach (var mode in GameModes.All)
        {
            Assert.Equal(mode.Turns, mode.KeptPhases.Contains(RoundState.BetweenTurns));
            Assert.Equal(mode.Turns, mode.KeptPhases.Contains(RoundState.Reviewing));
        }
    }
}
