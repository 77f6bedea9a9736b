namespace Hushword;

/// <summary>A team's cards of the game as the result screens write them: the guessed ones, and the others with what became of them.</summary>
public static class ResultCards
{
    /// <summary>Words one after the other, each kept whole on its line with its mark.</summary>
    public static string Line(IEnumerable<PlayedCard> cards) =>
        string.Join("   ", cards.Select(c => CanvasGame.Mark(c.outcome) + "\u00A0" + c.word.Replace(' ', '\u00A0')));

    public static IEnumerable<PlayedCard> Guessed(int team) => GameContext.Current.Played.OfTeam(team).Where(c => c.outcome == CardOutcome.Correct);

    public static IEnumerable<PlayedCard> Missed(int team) => GameContext.Current.Played.OfTeam(team).Where(c => c.outcome != CardOutcome.Correct);

    /// <summary>Fills a team's two lists; an empty list says so rather than leave a blank.</summary>
    public static void Show(Hushword.Engine.Text? guessed, Hushword.Engine.Text? missed, int team, IEnumerable<PlayedCard>? missedCards = null)
    {
        if (guessed != null) guessed.Content = OrNone(Line(Guessed(team)));
        if (missed != null) missed.Content = OrNone(Line(missedCards ?? Missed(team)));
    }

    private static string OrNone(string line) => line.Length == 0 ? "— " + Idioma.getText("result_no_cards") : line;
}
