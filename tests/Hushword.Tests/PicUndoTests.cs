/*
 * Checks that one step back restores everything a point or a passed word changed: score, word,
 * count of cards played and the list of words kept for the turn. The tests play through PicFlow
 * and undo by the button, Backspace or Z. Undo works on a word that has not settled, but scoring
 * does not, so Settle comes between an undo and the next point.
 */
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>The last point or passed word of Pictionary and Catchphrase taken back, and the game's list of words.</summary>
public class PicUndoTests
{
    private const string Undo = "CanvasGamePic/PanelGame/Card/ButtonUndo";

    [Fact]
    public void A_pictionary_point_undone_brings_its_word_back_and_the_winning_one_reopens_the_game()
    {
        var flow = new PicFlow().Pictionary(points: 2);
        // Read from the stored preferences each time it is called, so it sees the counter as the
        // last action left it.
        int Played() => flow.Host.Prefs.GetInt(Keys.ServicesCardsPlayed, 0);
        int playedBefore = Played();
        string word = flow.Host.Text(PicFlow.Word);
        flow.Press(PicFlow.Team1);
        // A word scored counts towards the cards played, as a Hushword card does; taken back, it no longer does.
        Assert.Equal(playedBefore + 1, Played());
        Assert.NotEqual(word, flow.Host.Text(PicFlow.Word));
        Assert.True(flow.Host.ButtonOf(Undo).Interactable);
        flow.Host.Press(Undo);
        Assert.Equal(playedBefore, Played());
        Assert.Equal((0, 0), (CanvasGamePic.team1Points, CanvasGamePic.team2Points));
        Assert.Equal(word, flow.Host.Text(PicFlow.Word));
        Assert.Empty(GameContext.Current.Played.turns.Single().cards);

        flow.Settle().Press(PicFlow.Team2);
        // The second point wins. Pressing through the host leaves the game in its closing second,
        // the state checked next, in which the win can still be taken back.
        flow.Host.Press(PicFlow.Team2);
        Assert.Equal(RoundState.Settling, flow.Game.flow.State);
        flow.Host.PressKey(Key.Backspace);
        Assert.Equal(RoundState.Playing, flow.Game.flow.State);
        Assert.Equal(1, CanvasGamePic.team2Points);
        // Longer than the closing second, so an end of the game that the undo had failed to cancel
        // would show by now.
        flow.Host.Advance(1.5);
        Assert.False(flow.Host.IsActive(PicFlow.Finish));

        flow.Settle().Press(PicFlow.Team1);
        flow.Host.Press(PicFlow.Team2);
        flow.Host.Advance(1.3);
        Assert.True(flow.Host.IsActive(PicFlow.Finish));
        // Once the game is over there is nothing to take back.
        flow.Host.PressKey(Key.Z);
        Assert.Equal((1, 2), (CanvasGamePic.team1Points, CanvasGamePic.team2Points));
        var cards = GameContext.Current.Played.turns.Single().cards;
        // Two undone points, the first of team 1 and the earlier winning one of team 2, have left
        // no card. What remains is the order in which the standing points were made.
        Assert.Equal([2, 1, 2], cards.Select(c => c.team));
        Assert.All(cards, c => Assert.Equal(CardOutcome.Correct, c.outcome));
    }

    [Fact]
    public void A_catchphrase_point_undone_keeps_the_word_and_a_passed_word_comes_back()
    {
        var flow = new PicFlow().Catchphrase();
        string word = flow.Host.Text(PicFlow.Word);
        flow.Press(PicFlow.Team1);
        flow.Host.PressKey(Key.Z);
        Assert.Equal(0, CanvasGamePic.team1Points);
        Assert.Equal(word, flow.Host.Text(PicFlow.Word));

        flow.Settle().Press(PicFlow.NewWord);
        Assert.NotEqual(word, flow.Host.Text(PicFlow.Word));
        // Passing a word records a card of its own kind, NewCard. Single also shows that the point
        // taken back earlier left no card behind.
        Assert.Equal(CardOutcome.NewCard, GameContext.Current.Played.turns.Single().cards.Single().outcome);
        flow.Host.PressKey(Key.Z);
        Assert.Equal(word, flow.Host.Text(PicFlow.Word));
        Assert.Empty(GameContext.Current.Played.turns.Single().cards);
    }
}
