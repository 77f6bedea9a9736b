using Hushword.Engine;

namespace Hushword;

// The result's cards of the game and its cheer.
public sealed partial class CanvasFinish
{
    public Text? textTeam1Cards { get; set; }
    public Text? textTeam1Missed { get; set; }
    public Text? textTeam2Cards { get; set; }
    public Text? textTeam2Missed { get; set; }

    /// <summary>Both teams on their colours, shown in the winner's place on a draw.</summary>
    public GameObject? drawBadge { get; set; }

    public Celebration? celebration { get; set; }

    private void ShowCardsAndCheer(int winner)
    {
        ResultCards.Show(textTeam1Cards, textTeam1Missed, 1);
        ResultCards.Show(textTeam2Cards, textTeam2Missed, 2);
        Cheer(winner, drawBadge, celebration);
    }

    /// <summary>The draw's badge in both colours, and confetti in the winner's colour (both, on a draw).</summary>
    internal static void Cheer(int winner, GameObject? drawBadge, Celebration? celebration)
    {
        var team1 = ColorUtil.ReadColor(Keys.ColorTeam1, Keys.DefaultColorTeam1);
        var team2 = ColorUtil.ReadColor(Keys.ColorTeam2, Keys.DefaultColorTeam2);
        drawBadge?.SetActive(winner == 3);
        if (drawBadge != null)
        {
            Teams.PaintSurface(drawBadge.Find("Team1")?.GetComponent<Image>(), team1);
            Teams.PaintSurface(drawBadge.Find("Team2")?.GetComponent<Image>(), team2);
        }
        if (winner == 3) celebration?.Play(team1, team2);
        else celebration?.Play(winner == 1 ? team1 : team2);
    }
}
