using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The result screen of a Pictionary or Catchphrase game: the winner's colour or a draw, both teams'
/// bars and the time left (Pictionary), or the loser's reminder (Catchphrase); it keeps the best score.
/// </summary>
public sealed partial class CanvasFinishPic : Component
{
    /// <summary>The award text, "+" and the coins awarded.</summary>
    public Text? textCoins { get; set; }

    /// <summary>The coin packet that holds the award; hidden when there is none, and once its coins have flown.</summary>
    public GameObject? paquetCoin { get; set; }

    /// <summary>The coin shower that carries the award to the coin counter, a coin at a time.</summary>
    public CoinsEffect? coinsEffect { get; set; }

    /// <summary>Coins awarded for a game with a score of at least <see cref="minScoreForCoins"/>.</summary>
    public int coinsToUp { get; set; } = 10;

    public const int minScoreForCoins = 2;

    /// <summary>The label holding the game's score as a whole number; read here, written by the round.</summary>
    public Text? textScoreActual { get; set; }
    public GameObject? objectBars { get; set; }

    /// <summary>Catchphrase's "time's up" in the place of the bars, which that mode has none of.</summary>
    public GameObject? canvasTimeUp { get; set; }
    public Text? textFinish { get; set; }
    public Text? textTeam1Points { get; set; }
    public Text? textTeam2Points { get; set; }
    public Text? textTime { get; set; }
    public Image? imageTema { get; set; }
    public Image? imageTeamColor { get; set; }
    public Image? ImageTeam1Points { get; set; }
    public Image? ImageTeam2Points { get; set; }
    public Image? ImageTime { get; set; }

    /// <summary>The mode pictures: Pictionary first, then Catchphrase.</summary>
    public IReadOnlyList<Sprite?> images { get; set; } = [];
    public CanvasGamePic? canvasGame { get; set; }

    /// <summary>The winning team's name on its colour.</summary>
    public Text? textWinnerName { get; set; }

    protected override void OnEnable()
    {
        var game = canvasGame;
        if (game == null) return;
        int mode = GamePref.getGameMode();
        Logs.info("GamePref.getGameMode() " + mode);
        if (buttonLeaderBoard != null) buttonLeaderBoard.Interactable = GameServices.boardOf(mode) != "";
        if (!int.TryParse(textScoreActual?.Content, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int score)) return;
        GamePref.saveBestScore(score);

        bool catchphrase = GameModes.Of(mode).ResultNamesHolder;
        // Catchphrase names the team caught holding the word; the others the winner, or both teams on a draw.
        int named = catchphrase ? game.holder : game.equipWin;
        if (named is 1 or 2)
        {
            Teams.PaintSurface(imageTeamColor, ColorUtil.ReadColor(Keys.colorTeam(named), named == 1 ? Keys.DefaultColorTeam1 : Keys.DefaultColorTeam2));
            if (textWinnerName != null) textWinnerName.Content = Teams.Label(named);
            if (textFinish != null) textFinish.Content = Idioma.getText(catchphrase ? "caught_holding" : "winner_team");
        }
        else
        {
            imageTeamColor?.GameObject.SetActive(false);
            if (textFinish != null) textFinish.Content = Idioma.getText("empat");
        }
        if (textBadgePoints != null) textBadgePoints.Content = BadgePoints(named);

        canvasTimeUp?.SetActive(catchphrase);
        if (catchphrase)
        {
            objectBars?.SetActive(false);
        }
        else
        {
            CanvasGame.Paint(CanvasGame.BarColour(1), ImageTeam1Points);
            CanvasGame.Paint(CanvasGame.BarColour(2), ImageTeam2Points);
            updateBars();
            if (game.timer != null)
            {
                if (ImageTime != null) ImageTime.FillAmount = game.timer.getAmount();
                if (textTime != null) textTime.Content = Math.Max(0f, game.timer.seconds).ToString(CultureInfo.InvariantCulture);
            }
        }

        if (score >= minScoreForCoins)
        {
            if (textCoins != null) textCoins.Content = "+" + coinsToUp.ToString(CultureInfo.InvariantCulture);
            paquetCoin?.SetActive(true);
            coinsEffect?.Play(coinsToUp);
        }
        else
        {
            paquetCoin?.SetActive(false);
        }

        ShowCardsAndCheer(mode, catchphrase ? 3 - game.holder : game.equipWin);
        int index = mode - 2;
        if (imageTema != null && index >= 0 && index < images.Count) imageTema.Sprite = images[index];
        imageTema?.GameObject.SetActive(imageTema.Sprite != null);
        // The game is over and its result is on screen: the advert pacing's turn.
        FullBanner.showInterstitialAndResetSteps();
    }

    /// <summary>The points under the badge: the named team's own, or both on a draw.</summary>
    public Text? textBadgePoints { get; set; }

    /// <summary>The named team's points; on a draw both, as "4 – 4".</summary>
    public static string BadgePoints(int team) => team switch
    {
        1 => Decimal(CanvasGamePic.team1Points),
        2 => Decimal(CanvasGamePic.team2Points),
        _ => Decimal(CanvasGamePic.team1Points) + " – " + Decimal(CanvasGamePic.team2Points),
    };

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Catchphrase's result said aloud: the team caught holding the word.</summary>
    public static string HolderLine(int holder) => Idioma.getText("caught_holding") + " " + Teams.Name(holder);

    public void updateBars()
    {
        int of = canvasGame?.puntsVictoria ?? 0;
        CanvasGame.SetFill(ImageTeam1Points, CanvasGamePic.team1Points, of);
        CanvasGame.SetFill(ImageTeam2Points, CanvasGamePic.team2Points, of);
        upDateTextInfo();
    }

    public void upDateTextInfo()
    {
        CanvasGame.SetText(textTeam1Points, CanvasGamePic.team1Points);
        CanvasGame.SetText(textTeam2Points, CanvasGamePic.team2Points);
    }

    /// <summary>The leaderboard button; Catchphrase has no board, so there it is greyed out.</summary>
    public Button? buttonLeaderBoard { get; set; }

    public void openLeaderBoard() => GameServices.showLeaderBoardGameMode();

    public void openAchivements() => GameServices.showArchivementsStatic();

    public void sharePoints() => Util.shareResult(Util.ShareText());

    public void buttonClickSiguiente() => SceneManagerNorvo.goToScene(GamePref.getGameMode());
}
