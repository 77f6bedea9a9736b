using Hushword.Engine;

namespace Hushword;

// The result's words of the game and its cheer.
public sealed partial class CanvasFinishPic
{
    public Text? textTeam1Cards { get; set; }
    public Text? textTeam2Cards { get; set; }

    /// <summary>Catchphrase's passed words, which no team scored.</summary>
    public Text? textPassed { get; set; }

    public GameObject? passedCards { get; set; }

    public Celebration? celebration { get; set; }

    private void ShowCardsAndCheer(int mode, int winner)
    {
        ResultCards.Show(textTeam1Cards, null, 1);
        ResultCards.Show(textTeam2Cards, null, 2);
        bool catchphrase = mode == GamePref.MODE_CATCHPHRASE;
        passedCards?.SetActive(catchphrase);
        if (catchphrase && textPassed != null) textPassed.Content = ResultCards.Line(GameContext.Current.Played.Unclaimed) is { Length: > 0 } line ? line : "— " + Idioma.getText("result_no_cards");
        // Catchphrase names no winner (the team holding the computer at the bell loses): both colours cheer.
        CanvasFinish.Cheer(catchphrase ? 3 : winner, null, celebration);
    }
}
