namespace Hushword;

// The words of a picture or phrase game go into the game's list of played cards, and the last
// point or passed word can be taken back for a few seconds.
public sealed partial class CanvasGamePic
{
    /// <summary>Writes the word on screen into the game's list: a point for <paramref name="team"/>, or passed on (team 0).</summary>
    private static PlayedCard Record(int team, CardOutcome outcome)
    {
        string drawn = DataBaseAccess.getPreguntaActual();
        GameAchievements.cardPlayed();
        return Played.Add(new PlayedCard { card = drawn, word = WordOf(drawn), team = team, outcome = outcome, pressed = outcome });
    }

    /// <summary>Keeps the press for the undo; <paramref name="wordChanged"/> when it drew the next word, which the undo puts back.</summary>
    private void RememberUndo(PlayedCard card, string previousCard, bool wordChanged, int holderBefore = 0)
    {
        undo.Remember(CanvasGame.Mark(card.outcome) + " " + card.word, () =>
        {
            // A point taken back takes the word back to the team that held it.
            if (holderBefore is 1 or 2) PassTo(holderBefore);
            if (card.team == 1) team1Points--;
            else if (card.team == 2) team2Points--;
            Played.RemoveLast(card);
            GameAchievements.cardTakenBack();
            if (wordChanged)
            {
                var prefs = GameContext.Current.Prefs;
                prefs.SetString(Keys.QuestionActual, card.card);
                prefs.SetString(Keys.QuestionActual2, previousCard);
                ShowWord();
            }
            if (flow.Reopen()) timer?.resumeTime();
            flow.Card.CardShown();
            updateBars();
            GameSounds.Play(GameSounds.NewCard);
            Logs.info("Answer undone: " + card.outcome + " team " + card.team);
            keepGame();
        });
    }

}
