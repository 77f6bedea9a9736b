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
        ShowCardsAndCheer(game.equipWin);
        // The game is over and its result is on screen: the advert pacing's turn.
        FullBanner.showInterstitialAndResetSteps();
    }

    public void sharePoints() => Util.shareResult(Util.ShareText());

    public void buttonClickSiguiente() => SceneManagerNorvo.goToScene(GamePref.getGameMode());
}
