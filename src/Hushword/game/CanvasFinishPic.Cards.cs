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

    /// <summary>Both teams on their colours, shown in the winner's place on a draw.</summary>
    public GameObject? drawBadge { get; set; }

    /// <summary>The cards and the confetti: <paramref name="cheered"/> is the team cheered, 3 for both.</summary>
    private void ShowCardsAndCheer(int mode, int cheered)
    {
        ResultCards.Show(textTeam1Cards, null, 1);
        ResultCards.Show(textTeam2Cards, null, 2);
        bool catchphrase = GameModes.Of(mode).ResultNamesHolder;
        passedCards?.SetActive(catchphrase);
        if (catchphrase && textPassed != null) textPassed.Content = ResultCards.Line(GameContext.Current.Played.Unclaimed) is { Length: > 0 } line ? line : "— " + Idioma.getText("result_no_cards");
        // In Catchphrase the team that was not caught with the word cheers; the draw badge is for a Pictionary draw.
        CanvasFinish.Cheer(cheered, catchphrase ? null : drawBadge, celebration);
        if (catchphrase) drawBadge?.SetActive(false);
    }
}
