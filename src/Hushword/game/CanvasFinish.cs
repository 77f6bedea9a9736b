using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>The Hushword result panel: the winner's colour or a draw, both teams' bars, the last turn's time.</summary>
public sealed partial class CanvasFinish : Component
{
    public Text? textFinish { get; set; }
    public Image? imageTema { get; set; }
    public Image? ImagePrincipal { get; set; }
    public Image? ImageTeam1Points { get; set; }
    public Image? ImageTeam2Points { get; set; }
    public Image? ImageTeam1Omisions { get; set; }
    public Image? ImageTeam2Omisions { get; set; }
    public Image? ImageTime { get; set; }
    public Text? textTeam1Points { get; set; }
    public Text? textTeam2Points { get; set; }
    public Text? textTeam1Omisions { get; set; }
    public Text? textTeam2Omisions { get; set; }
    public Text? textTime { get; set; }
    public IReadOnlyList<Sprite?> images { get; set; } = [];
    public CanvasGame? canvasGame { get; set; }

    /// <summary>The winning team's name on its colour; hidden with it on a draw.</summary>
    public Text? textWinnerName { get; set; }

    /// <summary>Why the game ended as it did: the points, or, level on points, the skips.</summary>
    public Text? textReason { get; set; }

    protected override void OnEnable()
    {
        var game = canvasGame;
        if (game == null) return;
        int mode = GamePref.getGameMode();
        Logs.info("GamePref.getGameMode() " + mode);
        if (imageTema != null && mode >= 1 && mode <= images.Count) imageTema.Sprite = images[mode - 1];
        // A mode without a picture shows none, rather than an empty box.
        imageTema?.GameObject.SetActive(imageTema.Sprite != null);
        if (game.equipWin < 3)
        {
            if (ColorUtil.TryReadColor(Keys.colorTeam(game.equipWin), out var c)) Teams.PaintSurface(ImagePrincipal, c);
            if (textWinnerName != null) textWinnerName.Content = Teams.Label(game.equipWin);
            if (textFinish != null) textFinish.Content = Idioma.getText("winner_team");
        }
        else
        {
            ImagePrincipal?.GameObject.SetActive(false);
            if (textFinish != null) textFinish.Content = Idioma.getText("empat");
        }
        CanvasGame.Paint(CanvasGame.BarColour(1), ImageTeam1Points, ImageTeam1Omisions);
        CanvasGame.Paint(CanvasGame.BarColour(2), ImageTeam2Points, ImageTeam2Omisions);
        CanvasGame.SetFill(ImageTeam1Points, CanvasGame.team1Points, game.puntsVictoria);
        CanvasGame.SetFill(ImageTeam2Points, CanvasGame.team2Points, game.puntsVictoria);
        CanvasGame.SetFill(ImageTeam1Omisions, CanvasGame.team1Omisions, game.maxOmisions);
        CanvasGame.SetFill(ImageTeam2Omisions, CanvasGame.team2Omisions, game.maxOmisions);
        CanvasGame.SetText(textTeam1Points, CanvasGame.team1Points);
        CanvasGame.SetText(textTeam2Points, CanvasGame.team2Points);
        CanvasGame.SetText(textTeam1Omisions, CanvasGame.team1Omisions);
        CanvasGame.SetText(textTeam2Omisions, CanvasGame.team2Omisions);
        if (game.timer != null)
        {
            if (ImageTime != null) ImageTime.FillAmount = game.timer.getAmount();
            if (textTime != null) textTime.Content = Math.Max(0f, game.timer.seconds).ToString(CultureInfo.InvariantCulture);
        }
        if (textReason != null) textReason.Content = Reason(CanvasGame.team1Points, CanvasGame.team2Points, CanvasGame.team1Omisions, CanvasGame.team2Omisions);
        ShowCardsAndCheer(game.equipWin);
        // The game is over and its result is on screen: the advert pacing's turn.
        FullBanner.showInterstitialAndResetSteps();
    }

    /// <summary>
    /// The reason under the result, by the same rule that decided it: more points ("10 points to 7"), else
    /// fewer skips ("Level on 10 points: fewer skips wins, 2 to 4"), else a draw on both.
    /// </summary>
    public static string Reason(int points1, int points2, int skips1, int skips2)
    {
        int winner = CanvasGame.Winner(points1, points2, skips1, skips2);
        int points = Math.Max(points1, points2);
        if (winner == 3) return Idioma.getText("draw_reason").Replace("#points", Decimal(points), StringComparison.Ordinal).Replace("#skips", Decimal(skips1), StringComparison.Ordinal);
        if (points1 != points2)
        {
            return Idioma.getText("won_on_points").Replace("#won", Decimal(points), StringComparison.Ordinal).Replace("#lost", Decimal(Math.Min(points1, points2)), StringComparison.Ordinal);
        }
        return Idioma.getText("won_on_skips").Replace("#points", Decimal(points), StringComparison.Ordinal)
            .Replace("#fewer", Decimal(Math.Min(skips1, skips2)), StringComparison.Ordinal).Replace("#more", Decimal(Math.Max(skips1, skips2)), StringComparison.Ordinal);
    }

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void sharePoints() => Util.shareResult(Util.ShareText());

    public void buttonClickSiguiente() => SceneManagerNorvo.goToScene(GamePref.getGameMode());
}
