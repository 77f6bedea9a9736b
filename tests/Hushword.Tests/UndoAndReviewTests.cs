/*
 * Plays turns through GameFlow, which presses buttons and keys and moves the game's clock, then
 * compares the counters, the saved records and the text on screen with what the turn's cards
 * should give. The undo tests act on the latest press; the review tests end a turn first and then
 * flip its cards by row or by digit. Points and skips are static fields of CanvasGame and the
 * records come from GamePref, so both are read directly and not through the flow. In the sums
 * below a guess is worth one point, a new card takes one away and a skip adds only to the skips.
 */
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>
/// Taking the last press back, and correcting a turn's cards before the next team starts: the
/// counters, the running score and the end of the game follow the corrected list.
/// </summary>
public class UndoAndReviewTests
{
    private const string Undo = "CanvasGame/PanelGame/Side/ButtonUndo";
    private const string Review = "CanvasGame/PanelReview";
    private const string Continue = Review + "/Footer/ButtonContinue";

    private static string Row(int number) => Review + "/Viewport/List/Card" + number;

    /// <summary>
    /// The defaults leave room for a few presses without winning or running out of skips. A test
    /// that needs one of those limits passes its own number.
    /// </summary>
    private static GameFlow Game(int points = 10, int skips = 5, bool review = true) =>
        new GameFlow(turnReview: review).ToRound(points: points, skips: skips);

    /// <summary>
    /// The order is points then skips, team 1 before team 2, so (0, 1, 0, 0) means that team 1 has
    /// one skip and nothing else is counted.
    /// </summary>
    private static (int, int, int, int) Counters() => (CanvasGame.team1Points, CanvasGame.team1Omisions, CanvasGame.team2Points, CanvasGame.team2Omisions);

    /// <summary>
    /// An undo or a flip has to move these along with the counters, or the records would disagree
    /// with the cards.
    /// </summary>
    private static (int Correct, int Skipped, int Answers, int Score) Records() =>
        (GamePref.HushwordGetCorrectes(), GamePref.HushwordGetInCorrectes(), GamePref.getRespostesCorrectesQuiz(), GamePref.getPoints());

    [Theory]
    [InlineData("correct", GameFlow.Correct)]
    [InlineData("skip", GameFlow.Skip)]
    [InlineData("new card", GameFlow.NewCard)]
    public void An_undone_press_puts_back_its_card_and_every_counter(string press, string button)
    {
        var flow = Game().BeginTurn();
        // One guess first takes the counters off zero, so an undo that cleared them instead of
        // restoring them would fail.
        flow.Press(GameFlow.Correct);
        var counters = Counters();
        var records = Records();
        string level = GamePref.getNivellQuiz().ToString(System.Globalization.CultureInfo.InvariantCulture);
        string card = DataBaseAccess.getPreguntaActual();
        string word = flow.Host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion");
        string score = flow.Host.Text("CanvasGame/Scoreboard/Score/Value");

        flow.Press(button);
        // Shows that the press really drew another card. Otherwise finding the old one after the
        // undo would prove nothing.
        Assert.NotEqual(card, DataBaseAccess.getPreguntaActual());
        Assert.True(flow.Host.ButtonOf(Undo).Interactable, press);
        Assert.Contains(word, flow.Host.Text(Undo + "/What"), StringComparison.Ordinal);

        flow.Host.PressKey(Key.Z);
        Assert.Equal(card, DataBaseAccess.getPreguntaActual());
        Assert.Equal(word, flow.Host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion"));
        Assert.Equal(counters, Counters());
        Assert.Equal(records, Records());
        Assert.Equal(score, flow.Host.Text("CanvasGame/Scoreboard/Score/Value"));
        Assert.Equal(level, GamePref.getNivellQuiz().ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The guess made before the undone press stays in the list; only the undone card has left
        // it.
        Assert.Single(flow.Game.turnCards);
        Assert.False(flow.Host.ButtonOf(Undo).Interactable);

        // Only the last press is kept: a second undo takes nothing more back.
        flow.Settle();
        // The settle time has passed by now, so it can't be what stops this second undo.
        flow.Host.PressKey(Key.Backspace);
        Assert.Equal(counters, Counters());

        // The card is back and answered afresh.
        flow.Press(GameFlow.Correct);
        // Item1 is 1 from the first guess, so the fresh answer must bring the team to 2. A higher
        // number would mean that the undone press still counted.
        Assert.Equal(counters.Item1 + 1, CanvasGame.team1Points);
    }

    [Fact]
    public void An_undo_waits_for_the_card_to_settle_and_lapses_after_its_seconds()
    {
        var flow = Game().BeginTurn();
        // Pressed on the host itself, with no time passing afterwards, so the key below falls
        // inside the settle time.
        flow.Host.Press(GameFlow.Correct);
        Assert.Equal(1, CanvasGame.team1Points);
        // In the fresh card's settle time the undo is refused, as an answer would be.
        flow.Host.PressKey(Key.Z);
        Assert.Equal(1, CanvasGame.team1Points);
        flow.Settle();
        flow.Host.Press(Undo);
        Assert.Equal(0, CanvasGame.team1Points);

        flow.Settle().Press(GameFlow.Correct);
        // A tenth of a second past the whole undo time, so the undo has lapsed however much of it
        // the press had already used.
        flow.Host.Advance(GameContext.Current.Settings.UndoSeconds + 0.1);
        Assert.False(flow.Host.ButtonOf(Undo).Interactable);
        flow.Host.PressKey(Key.Z);
        Assert.Equal(1, CanvasGame.team1Points);
    }

    [Fact]
    public void Undoing_the_winning_answer_while_it_settles_plays_the_turn_on()
    {
        // Five points win, so the four guesses below leave team 1 one short and the next one is
        // the winning answer.
        var flow = Game(points: 5, review: false).BeginTurn();
        flow.Press(GameFlow.Correct, 4);
        string card = DataBaseAccess.getPreguntaActual();
        flow.Host.Press(GameFlow.Correct);
        Assert.Equal(RoundState.Settling, flow.Game.flow.State);
        // No time has passed since the winning answer, yet the undo is taken. The wait for a fresh
        // card to settle doesn't apply in this state.
        flow.Host.PressKey(Key.Z);

        Assert.Equal(RoundState.Playing, flow.Game.flow.State);
        Assert.Equal(4, CanvasGame.team1Points);
        Assert.Equal(card, DataBaseAccess.getPreguntaActual());
        // The second the winning answer would have waited passes and the turn goes on, clock running.
        flow.WaitTurnEnd();
        // If the undo left the turn's pending end in place, the wait above would have handed the
        // game to team 2.
        Assert.Equal(1, flow.Game.equip);
        Assert.True(flow.Host.IsActive("CanvasGame/PanelGame"));
        Assert.False(flow.Timer.isPauseTime);
        flow.Press(GameFlow.Correct).WaitTurnEnd();
        // Team 1 reaching the points passes the turn and doesn't end the game at once, because
        // team 2 still has its turn to play.
        Assert.Equal(2, flow.Game.equip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_undo_after_the_turn_ended_does_nothing(bool review)
    {
        var flow = Game(review: review).BeginTurn();
        flow.Press(GameFlow.Correct);
        flow.Host.Advance(0.5);
        // The clock runs out within the undo's seconds of the last press.
        flow.Timer.seconds = 0;
        // Longer than a second, so the clock gets to act on the zero set above.
        flow.Host.Advance(1.1);
        Assert.NotEqual(RoundState.Playing, flow.Game.flow.State);
        var counters = Counters();
        // Counted once the time is up, so a card that the end of the turn adds to the list is
        // already in the number.
        int cards = flow.Game.turnCards.Count;

        flow.Host.PressKey(Key.Z);
        flow.Host.PressKey(Key.Backspace);
        // Calling the handler directly goes round the button and the keys, so the refusal has to
        // come from the method itself.
        flow.Game.buttonClickUndo();
        Assert.Equal(counters, Counters());
        Assert.Equal(cards, flow.Game.turnCards.Count);
        // The presses fell on the time-up moment; once it is over the turn goes on to what follows.
        flow.Host.Advance(TimeUpMoment.Seconds);
        Assert.Equal(review ? RoundState.Reviewing : RoundState.BetweenTurns, flow.Game.flow.State);
    }

    [Fact]
    public void The_review_lists_the_turn_and_a_flip_moves_points_skips_score_and_records()
    {
        var flow = Game().BeginTurn();
        flow.Press(GameFlow.Correct);
        flow.Press(GameFlow.Skip);
        flow.Press(GameFlow.NewCard);
        flow.TimeOut();

        Assert.True(flow.Host.IsActive(Review));
        Assert.False(flow.Host.IsActive("CanvasGame/PanelInfo"));
        Assert.Equal(Teams.Label(1), flow.Host.Text(Review + "/Header/ImageTeam/TeamName"));
        // The card on the table when the time ran out is listed too, not counted.
        Assert.Equal([CardOutcome.Correct, CardOutcome.Skipped, CardOutcome.NewCard, CardOutcome.Open], flow.Game.turnCards.Select(c => c.outcome));
        Assert.Equal(flow.Game.turnCards[1].word, flow.Host.Text(Row(2) + "/Word"));
        Assert.Contains(Idioma.getText("skip"), flow.Host.Text(Row(2) + "/Outcome"), StringComparison.Ordinal);
        // The guess gave a point and the new card took it back, 1 - 1 = 0. The skip is counted on
        // its own and the open card not at all.
        Assert.Equal((0, 1, 0, 0), Counters());
        int score = GamePref.getPoints();

        // The skip was a guess after all: by mouse, then the digit of the card not played on time.
        flow.Host.Press(Row(2));
        Assert.Equal((1, 0, 0, 0), Counters());
        // The flipped card scores by the seconds stored with it when it was played, not by the
        // time of the flip.
        Assert.Equal(score + CanvasGame.CardScore(flow.Game.turnCards[1].seconds), GamePref.getPoints());
        // One guess and one skip have become two guesses and no skip. The new card counts in
        // neither record.
        Assert.Equal((2, 0, 2), (GamePref.HushwordGetCorrectes(), GamePref.HushwordGetInCorrectes(), GamePref.getRespostesCorrectesQuiz()));
        Assert.Equal("1", flow.Host.Text("CanvasGame/Scoreboard/Team1/Points/Value"));
        Assert.Equal(GamePref.getPoints().ToString(System.Globalization.CultureInfo.InvariantCulture), flow.Host.Text("CanvasGame/Scoreboard/Score/Value"));
        flow.Host.PressKey(Key.D4);
        Assert.Equal(CardOutcome.Correct, flow.Game.turnCards[3].outcome);
        Assert.Equal(2, CanvasGame.team1Points);
        // A guess flips to a skip and back; a new card flips to a guess and back to a new card.
        flow.Host.PressKey(Key.D1);
        // The flip takes the guess's point away, 2 - 1 = 1, and adds the skip.
        Assert.Equal((1, 1), (CanvasGame.team1Points, CanvasGame.team1Omisions));
        Assert.Equal(CardOutcome.Skipped, flow.Game.turnCards[0].outcome);
        flow.Host.PressKey(Key.D3);
        // This flip is worth two points: the one the new card had cost comes back and the guess
        // adds its own, 1 + 1 + 1 = 3.
        Assert.Equal((3, 1), (CanvasGame.team1Points, CanvasGame.team1Omisions));
        flow.Host.PressKey(Key.D3);
        Assert.Equal(CardOutcome.NewCard, flow.Game.turnCards[2].outcome);
        // Flipping back takes both points off again, so a pair of flips leaves the counters where
        // they were.
        Assert.Equal((1, 1), (CanvasGame.team1Points, CanvasGame.team1Omisions));

        // The button carries two labels: Text while the game goes on, TextResult when the
        // corrected points decide it.
        Assert.True(flow.Host.IsActive(Continue + "/Text"));
        flow.Host.PressKey(Key.Enter);
        Assert.False(flow.Host.IsActive(Review));
        Assert.Equal(2, flow.Game.equip);
        Assert.True(flow.Host.IsActive("CanvasGame/PanelInfo"));
        // The corrected score is the one the next turn starts from.
        flow.BeginTurn();
        Assert.Equal(GamePref.getPoints().ToString(System.Globalization.CultureInfo.InvariantCulture), flow.Host.Text("CanvasGame/Scoreboard/Score/Value"));
    }

    [Fact]
    public void A_guess_flipped_with_no_skips_left_counts_nothing()
    {
        // The one skip allowed is spent by the first card, so the second can't become a skip when
        // it is flipped.
        var flow = Game(skips: 1).BeginTurn();
        flow.Press(GameFlow.Skip);
        flow.Press(GameFlow.Correct);
        flow.TimeOut();
        flow.Host.PressKey(Key.D2);
        // With no skip left the guess becomes an open card: its point goes, 1 to 0, and the skips
        // stay at 1.
        Assert.Equal(CardOutcome.Open, flow.Game.turnCards[1].outcome);
        Assert.Equal((0, 1), (CanvasGame.team1Points, CanvasGame.team1Omisions));
        Assert.Contains(Idioma.getText("outcome_open"), flow.Host.Text(Row(2) + "/Outcome"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_flip_that_brings_team_two_to_the_points_decides_the_game_for_it()
    {
        var flow = Game(points: 5).BeginTurn();
        flow.Press(GameFlow.Correct, 2).TimeOut();
        flow.Host.Press(Continue);
        flow.BeginTurn().Press(GameFlow.Correct, 4).Press(GameFlow.Skip).TimeOut();
        // Four guesses and a skip leave team 2 one point short, so the button still leads to
        // another turn.
        Assert.True(flow.Host.IsActive(Continue + "/Text"));

        flow.Host.Press(Row(5));
        Assert.Equal(5, CanvasGame.team2Points);
        Assert.True(flow.Host.IsActive(Continue + "/TextResult"));
        Assert.False(flow.Host.IsActive(Continue + "/Text"));
        // The flip has decided the game, but the result waits for Continue, so the players can
        // still correct another card.
        Assert.False(flow.ResultShown);
        flow.Host.Press(Continue);

        Assert.True(flow.ResultShown);
        Assert.Equal(2, flow.Game.equipWin);
        Assert.Equal("5", flow.Host.Text("CanvasFinish/Stats/Team2/PointsValue"));
    }

    [Fact]
    public void A_flip_that_takes_team_twos_win_away_plays_the_game_on()
    {
        var flow = Game(points: 5).BeginTurn();
        flow.Press(GameFlow.Correct, 3).TimeOut();
        flow.Host.PressKey(Key.Enter);
        flow.BeginTurn().Press(GameFlow.Correct, 4);
        flow.Host.Press(GameFlow.Correct);
        flow.WaitTurnEnd();
        // The fifth guess brought team 2 to the points, so before any correction the button offers
        // the result.
        Assert.True(flow.Host.IsActive(Continue + "/TextResult"));

        // The last answer was not a guess: a forbidden word was said.
        flow.Host.PressKey(Key.D5);
        Assert.Equal((4, 1), (CanvasGame.team2Points, CanvasGame.team2Omisions));
        Assert.True(flow.Host.IsActive(Continue + "/Text"));
        flow.Host.PressKey(Key.Space);

        Assert.False(flow.ResultShown);
        // With the win gone the game goes round to team 1 as after an ordinary turn.
        Assert.Equal(1, flow.Game.equip);
        Assert.True(flow.Host.IsActive("CanvasGame/PanelInfo"));
        // Team 1 plays its next turn from its own three points.
        flow.BeginTurn().Press(GameFlow.Correct, 2).WaitTurnEnd();
        Assert.True(flow.Host.IsActive(Review));
        // The list holds this turn's cards only. No open card follows the two guesses, because the
        // second one ended the turn by reaching the points.
        Assert.Equal(2, flow.Game.turnCards.Count);
        // The three points of the first turn and the two of this one, 3 + 2 = 5.
        Assert.Equal(5, CanvasGame.team1Points);
    }

    [Fact]
    public void A_flip_past_the_points_still_wins()
    {
        var flow = Game(points: 5).BeginTurn();
        flow.Press(GameFlow.Skip).Press(GameFlow.Correct, 4);
        flow.Host.Press(GameFlow.Correct);
        flow.WaitTurnEnd();
        flow.Host.PressKey(Key.D1);
        // The turn ended at five points and the flipped skip adds a sixth. Passing the target has
        // to win just as reaching it does.
        Assert.Equal(6, CanvasGame.team1Points);
        flow.Host.PressKey(Key.Enter);
        flow.BeginTurn().TimeOut();
        // Team 2 has played its turn without a point, and only now is team 1's win offered as the
        // result.
        Assert.True(flow.Host.IsActive(Continue + "/TextResult"));
        flow.Host.PressKey(Key.Enter);
        Assert.True(flow.ResultShown);
        Assert.Equal(1, flow.Game.equipWin);
    }

    [Fact]
    public void With_the_review_off_the_turn_passes_at_once_and_keeps_its_cards()
    {
        var flow = Game(review: false).BeginTurn();
        flow.Press(GameFlow.Correct).Press(GameFlow.Skip).TimeOut();
        Assert.False(flow.Host.IsActive(Review));
        Assert.Equal(2, flow.Game.equip);
        var turn = Assert.Single(GameContext.Current.Played.turns);
        Assert.Equal(1, turn.team);
        // The record is kept without a review too, including the card that was open when the time
        // ran out.
        Assert.Equal([CardOutcome.Correct, CardOutcome.Skipped, CardOutcome.Open], turn.cards.Select(c => c.outcome));
    }

    [Fact]
    public void The_played_cards_are_plain_data_that_read_back_the_same()
    {
        var flow = Game(review: false).BeginTurn();
        flow.Press(GameFlow.Correct).Press(GameFlow.NewCard).TimeOut();
        flow.BeginTurn().Press(GameFlow.Skip).TimeOut();
        var played = GameContext.Current.Played;
        string json = System.Text.Json.JsonSerializer.Serialize(played);
        var back = System.Text.Json.JsonSerializer.Deserialize<PlayedCards>(json)!;
        // Comparing the two texts covers what was written without needing the classes to define
        // equality.
        Assert.Equal(json, System.Text.Json.JsonSerializer.Serialize(back));
        // Outcomes are written by name, so reordering the enum's members wouldn't change what a
        // stored record means.
        Assert.Contains("\"Skipped\"", json, StringComparison.Ordinal);
        // Only the record itself is written, nothing worked out from it.
        Assert.Equal(["turns"], System.Text.Json.JsonDocument.Parse(json).RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal([1, 2], back.turns.Select(t => t.team));
        // Team 1's guess, its new card and the card left open at the end of its turn.
        Assert.Equal(3, back.OfTeam(1).Count());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void A_long_turn_scrolls_in_its_review_and_only_its_first_nine_cards_have_digits(int width, int height)
    {
        var flow = new GameFlow(width: width, height: height, turnReview: true).ToRound(points: 20, skips: 5);
        // Fourteen guesses stay under the 20 points, so the turn can't end early, and five skips
        // use up exactly what is allowed. With the open card that makes 14 + 5 + 3 + 1 = 23 rows.
        flow.BeginTurn().Press(GameFlow.Correct, 14).Press(GameFlow.Skip, 5).Press(GameFlow.NewCard, 3).TimeOut();
        Assert.Equal(23, flow.Game.turnCards.Count);
        var view = flow.Host.Object(Review + "/Viewport").GetComponent<ScrollView>()!;
        // An offset above zero is possible only when the list is taller than its view. The message
        // gives the sizes in case a layout change breaks this.
        Assert.True(view.MaxOffset > 0, $"content {view.ContentHeight} view {view.ViewHeight} list {flow.Host.Object(Review + "/Viewport/List").Transform.SizeDelta}");
        Assert.True(flow.Host.IsActive(Row(23)));
        Assert.True(flow.Host.IsActive(Row(9) + "/KeyCap"));
        // The digit keys run from 1 to 9, so the tenth row shows no key cap and has to be flipped
        // by pressing the row.
        Assert.False(flow.Host.IsActive(Row(10) + "/KeyCap"));
        // Every row is as wide as its column and none runs past the panel's sides.
        var panel = flow.Host.Object(Review).Transform.WorldRect;
        var last = flow.Host.Object(Row(23)).Transform.WorldRect;
        Assert.InRange(last.X, panel.X, panel.X + panel.Width);
        // The half unit allows for rounding in the layout.
        Assert.InRange(last.X + last.Width, panel.X, panel.X + panel.Width + 0.5f);

        flow.Host.PressKey(Key.End);
        Assert.Equal(view.MaxOffset, view.Offset);
        flow.Host.Press(Row(23));
        // The list is zero-based and the rows count from one, so row 23 is index 22.
        Assert.Equal(CardOutcome.Correct, flow.Game.turnCards[22].outcome);
        // The card on the table at the bell was guessed after all.
        Assert.Equal(14 - 3 + 1, CanvasGame.team1Points);
    }

    [Fact]
    public void The_switch_between_turns_turns_the_review_off_and_on_and_is_kept()
    {
        const string Switch = "CanvasGame/PanelInfo/ButtonReviewSwitch";
        var flow = Game();
        Assert.Equal(Idioma.getText("review_on"), flow.Host.Text(Switch));
        flow.Host.PressKey(Key.R);
        Assert.Equal(Idioma.getText("review_off"), flow.Host.Text(Switch));
        // The fallback is the opposite of the expected value, here and in the later checks, so a
        // setting that was not stored would fail.
        Assert.Equal(0, Shared.get(Keys.TurnReview, 1));
        flow.BeginTurn().Press(GameFlow.Correct).TimeOut();
        Assert.False(flow.Host.IsActive(Review));
        // The turn passed straight to team 2, so the switch already worked on the turn that
        // followed it.
        Assert.Equal(2, flow.Game.equip);

        flow.Host.Press(Switch);
        Assert.Equal(1, Shared.get(Keys.TurnReview, 0));
        flow.BeginTurn().TimeOut();
        Assert.True(flow.Host.IsActive(Review));
        // During a turn the switch is out of reach: R does nothing to it.
        flow.Host.PressKey(Key.Enter);
        flow.BeginTurn();
        flow.Host.PressKey(Key.R);
        Assert.Equal(1, Shared.get(Keys.TurnReview, 0));
    }
}
