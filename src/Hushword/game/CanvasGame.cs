using System.Collections;
using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>The team counters of a Hushword game; they outlive the screen so the result panel can read them.</summary>
internal sealed class RoundCounters
{
    public int team1Points;
    public int team2Points;
    public int team1Omisions;
    public int team2Omisions;
}

/// <summary>
/// The Hushword round: two teams take turns describing cards against the clock; correct answers,
/// skips (limited) and new cards (a point each) until a team has the points to win after team 2's turn.
/// </summary>
public sealed partial class CanvasGame : RoundScreen, ILanguageTexts
{
    private static RoundCounters Counters => GameContext.Current.Round;

    public static int team1Points { get => Counters.team1Points; set => Counters.team1Points = value; }
    public static int team2Points { get => Counters.team2Points; set => Counters.team2Points = value; }
    public static int team1Omisions { get => Counters.team1Omisions; set => Counters.team1Omisions = value; }
    public static int team2Omisions { get => Counters.team2Omisions; set => Counters.team2Omisions = value; }

    /// <summary>The answer guard: set while an answer is handled and once the turn is over; cleared by every new card.</summary>
    public bool isGameOver => flow.State != RoundState.Playing || flow.Card.IsTaken;
    public int puntuation { get; set; }
    public GameObject? panelInfo { get; set; }
    public GameObject? panelGame { get; set; }
    public Text? textScore { get; set; }
    public Text? textQuestion { get; set; }
    public Text? textProhibides { get; set; }
    public int equip { get; set; } = 1;
    public Image? imageCarta { get; set; }
    public Image? ImageB1 { get; set; }
    public Image? ImageB2 { get; set; }
    public Image? ImageB3 { get; set; }
    public Image? ImagePrincipal { get; set; }
    public Image? ImageTeam1Points { get; set; }
    public Image? ImageTeam2Points { get; set; }
    public Image? ImageTeam1Omisions { get; set; }
    public Image? ImageTeam2Omisions { get; set; }
    public Text? textTeam1Points { get; set; }
    public Text? textTeam2Points { get; set; }
    public Text? textTeam1Omisions { get; set; }
    public Text? textTeam2Omisions { get; set; }
    public Text? txtTime { get; set; }
    public int puntsVictoria { get; set; }
    public int maxOmisions { get; set; }
    public int dificulty { get; set; }

    /// <summary>The skip button, disabled while the team on turn has no skips left.</summary>
    public Button? buttonSkip { get; set; }

    /// <summary>The name of the team on turn, on the panel between turns.</summary>
    public Text? textTeamName { get; set; }

    /// <summary>Over the card: the team on turn, named in words on its colour.</summary>
    public TeamBanner? turnBanner { get; set; }

    /// <summary>Both teams' blocks on the scoreboard; the one on turn is lit.</summary>
    public List<TeamPlate> teamPlates { get; } = [];

    // The time bar's own colour and warning, restored for every turn (the warning fires once a run).
    private Color barColor;
    private bool warnNearEnd;

    protected override void Start()
    {
        equip = 1;
        equipWin = 1;
        team1Points = team2Points = team1Omisions = team2Omisions = 0;
        Played.Clear();
        reviewTurns = Shared.get(Keys.TurnReview, 1) != 0;
        ShowReviewSwitch();
        puntsVictoria = Shared.get(Keys.PuntsVictoria, 10);
        maxOmisions = Shared.get(Keys.MaxOmisions, 5);
        dificulty = Shared.get(Keys.Dificultat, 3);
        Follow(NewFlow()
            .OnEnter(RoundState.BetweenTurns, ShowBetweenTurns)
            .OnEnter(RoundState.Playing, BeginTurn)
            .OnEnter(RoundState.Settling, () => timer?.pause())
            .OnEnter(RoundState.Over, ShowResult)
            .OnEnter(RoundState.Reviewing, ShowReview));
        KeepEveryChange();
        Paint(BarColour(1), ImageTeam1Points, ImageTeam1Omisions);
        Paint(BarColour(2), ImageTeam2Points, ImageTeam2Omisions);
        if (txtTime != null) txtTime.Content = Decimal(CanvasConfigGame.getTempsSegons());
        if (timer != null)
        {
            timer.SecondElapsed += OnSecond;
            barColor = timer.timeBar?.Color ?? Color.White;
            warnNearEnd = timer.changecolor;
        }
        var saved = SavedGame.TakeResuming(Mode.Number);
        if (saved != null)
        {
            goOnWith(saved);
            return;
        }
        updateBars();
        ShowBetweenTurns();
        keepGame();
    }

    /// <summary>A kept game comes back where it stood: between turns as it was, or in its turn with its card and its time left, paused.</summary>
    private void goOnWith(SavedGame saved)
    {
        Logs.info("Kept game resumed: team " + saved.Team + " " + saved.Phase);
        (team1Points, team2Points, team1Omisions, team2Omisions) = (saved.Team1Points, saved.Team2Points, saved.Team1Skips, saved.Team2Skips);
        equip = saved.Team;
        if (saved.Played != null) GameContext.Current.Played = saved.Played;
        updateBars();
        if (saved.Phase == RoundState.BetweenTurns)
        {
            ShowBetweenTurns();
            keepGame();
            return;
        }
        resuming = saved;
        flow.GoTo(RoundState.Playing);
        resuming = null;
        if (saved.Phase == RoundState.Settling)
        {
            flow.GoTo(RoundState.Settling);
            StartCoroutine(closeTurn());
        }
        // A turn kept under review comes back to its list, corrections and all.
        if (saved.Phase == RoundState.Reviewing) flow.GoTo(RoundState.Reviewing);
        pausePanel?.Pause(flow, timer, PauseCause.Resumed);
    }

    /// <summary>The kept game being put back, while its turn restarts.</summary>
    private SavedGame? resuming;

    protected override GameMode Mode => GameModes.Hushword;

    protected override SavedGame Kept()
    {
        float left = flow.State == RoundState.BetweenTurns ? 0f : timer?.getTimeLeft() ?? 0f;
        return SavedGame.Of(flow.State, equip, team1Points, team2Points, team1Omisions, team2Omisions, left);
    }

    public void ButtonStartGame() => StartGame();

    /// <summary>Starts the turn of the team on turn; a second press of the start button finds the turn running and does nothing.</summary>
    public void StartGame() => flow.GoTo(RoundState.Playing);

    private void BeginTurn()
    {
        timer ??= GameObject.GetComponent<Timer>();
        if (timer != null)
        {
            timer.Enabled = true;
            timer.timeSeconds = CanvasConfigGame.getTempsSegons();
            timer.callback = finishTime;
            timer.setBarColor(barColor);
            timer.changecolor = warnNearEnd;
            timer.startTime();
            if (resuming != null)
            {
                // A kept turn goes on with the time it had left, once the players resume it.
                timer.pause();
                timer.setTimeLeft(resuming.SecondsLeft);
            }
        }
        panelGame?.SetActive(true);
        panelInfo?.SetActive(false);
        setColorTeam();
        Util.screenOn();
        Logs.info("Turn started: team " + equip);
        // A kept turn goes on with its own list of cards.
        if (resuming == null || Played.Current?.team != equip) Played.BeginTurn(equip);
        puntuation = GamePref.getPoints();
        updateBars();
        if (resuming != null)
        {
            // The card that was in play, not a new one.
            flow.Card.CardShown();
            ShowCard();
            return;
        }
        GameAchievements.turnStarted();
        getNewPregunta();
    }

    public void buttonClickTrue(bool isTrue) => StartCoroutine(upPoints(isTrue));

    public void buttonClickNewPregunta()
    {
        if (!flow.TryAnswer()) return;
        var press = Press.Before();
        var card = Play(CardOutcome.NewCard, 0);
        updateBars();
        GameSounds.Play(GameSounds.NewCard);
        GameAchievements.cardAnswered(guessed: false);
        getNewPregunta();
        RememberUndo(card, press, raisedLevel: false);
    }

    public IEnumerator upPoints(bool isTrue)
    {
        if (!flow.TryAnswer()) yield break;
        Logs.info("correctAnswer " + (isTrue ? "True" : "False"));
        if (!isTrue && (equip == 1 ? team1Omisions : team2Omisions) >= maxOmisions)
        {
            // No skips left: nothing counts and the card stays; the guard lifts so a correct answer still can.
            flow.Card.Release();
            yield break;
        }
        var press = Press.Before();
        var card = Play(isTrue ? CardOutcome.Correct : CardOutcome.Skipped, timer?.getSecondsPlayed() ?? 0);
        GamePref.savePoints(puntuation);
        GameAchievements.cardAnswered(isTrue);
        updateBars();
        updateBars();
        GameSounds.Play(isTrue ? GameSounds.Correct : GameSounds.Skip);
        if (HasReached(equip))
        {
            RememberUndo(card, press, raisedLevel: false);
            flow.GoTo(RoundState.Settling);
            // The held time does not count: the turn closes a second of play after the winning answer,
            // unless that answer is taken back in the meantime.
            yield return closeTurn();
            yield break;
        }
        GamePref.saveNivellQuiz(GamePref.getNivellQuiz() + 1);
        getNewPregunta();
        RememberUndo(card, press, raisedLevel: true);
        yield return new WaitForSeconds(0.1f);
    }


    public void getNewPregunta()
    {
        flow.Card.CardShown();
        DataBaseAccess.GetQuestion(GamePref.getNivellQuiz());
        ShowCard();
        keepGame();
    }

    /// <summary>Shows the current card: its word, and as many forbidden words as the difficulty asks for.</summary>
    private void ShowCard()
    {
        string card = DataBaseAccess.getPreguntaActual();
        var parts = card.Split(';');
        string language = DataBaseAccess.CardLanguage();
        string word = WordOf(card);
        if (textQuestion != null) textQuestion.Content = word;
        // A group's own card may have fewer forbidden words than the difficulty shows: it shows those it has.
        string[] forbidden = [.. parts.Skip(2).Take(5).Where(w => w.Length > 0).Take(Mode.ForbiddenShown(dificulty)).Select(w => TextCase.Upper(w, language))];
        if (textProhibides != null) textProhibides.Content = string.Join("\n", forbidden);
        Model.Publish(new RoundSecret(word, forbidden));
    }

    /// <summary>How many forbidden words a card shows at a difficulty: three when easy, four at medium, five when hard.</summary>
    public static int ForbiddenShown(int dificulty) => dificulty switch { 3 => 5, 2 => 4, _ => 3 };

    protected override void OnTimeUp()
    {
        // The card still on the table goes into the turn's list, for the review to count if it was guessed on the bell.
        if (!flow.Card.IsTaken) Play(CardOutcome.Open, timer?.getSecondsPlayed() ?? 0);
        CountdownCue.TimeUp(flash);
    }

    /// <summary>
    /// The end of a turn. With the review on, the turn's cards are listed first and the turn passes
    /// (or the game is decided) once the players are done with them; otherwise at once.
    /// </summary>
    public override void goFinish()
    {
        if (flow.State is not (RoundState.Playing or RoundState.Settling)) return;
        undo.Forget();
        if (reviewTurns)
        {
            flow.GoTo(RoundState.Reviewing);
            return;
        }
        decideTurn();
    }

    /// <summary>After team 2's turn with a team on the points to win the game is decided, otherwise the turn passes.</summary>
    private void decideTurn()
    {
        if (equip == 2 && (HasReached(1) || HasReached(2)))
        {
            equipWin = Winner(team1Points, team2Points, team1Omisions, team2Omisions);
            Logs.info("equipWin " + equipWin);
            flow.GoTo(RoundState.Over);
            return;
        }
        equip = equip == 1 ? 2 : 1;
        Logs.info("Turn over; team " + equip + " is next");
        flow.GoTo(RoundState.BetweenTurns);
    }

    /// <summary>
    /// Whether a team has the points to win. A turn stops on the very point, so without corrections the
    /// points never pass the mark; a review that turns a skip into a point can, and that still wins.
    /// </summary>
    private bool HasReached(int team) => (team == 1 ? team1Points : team2Points) >= puntsVictoria;

    private void ShowBetweenTurns()
    {
        panelGame?.SetActive(false);
        panelInfo?.SetActive(true);
        timer?.pause();
        // No card is in play between turns.
        Model.Publish(RoundSecret.None);
        setColorTeam();
        Announce(Idioma.getText("next_team") + " " + Teams.Name(equip));
    }

    /// <summary>Says what happened at the end of a turn, when the player has speech on.</summary>
    private void Announce(string next)
    {
        string said = timeRanOut ? Idioma.getText("time_up") + " " + next : next;
        timeRanOut = false;
        RoundSpeech.Say(said);
    }

    protected override int ResultScore => puntuation;

    protected override void OnResult() =>
        Announce(equipWin == 3 ? Idioma.getText("empat") : Idioma.getText("winner_team") + " " + Teams.Name(equipWin));

    /// <summary>More points wins, then fewer skips; 3 is a draw.</summary>
    public static int Winner(int points1, int points2, int skips1, int skips2) =>
        points1 > points2 ? 1
        : points2 > points1 ? 2
        : skips1 > skips2 ? 2
        : skips2 > skips1 ? 1
        : 3;

    /// <summary>The counters changed: the model publishes them, and the scoreboard draws from it.</summary>
    public void updateBars() => Model.Changed();

    private int SkipsLeft(int skipped) => Math.Max(0, maxOmisions - skipped);

    private void setColorTeam()
    {
        if (ColorUtil.TryReadColor(Keys.colorTeam(equip), out var c))
        {
            foreach (var surface in new[] { imageCarta, ImageB1, ImageB2, ImageB3, ImagePrincipal }) Teams.PaintSurface(surface, c);
        }
        foreach (var plate in teamPlates) plate.Show(plate.team == equip, BarColour(plate.team));
        setTexts();
        updateBars();
    }

    /// <summary>The texts the round composes itself: the name of the team on turn.</summary>
    public void setTexts()
    {
        if (textTeamName != null) textTeamName.Content = Teams.Label(equip);
        turnBanner?.Show(equip);
    }

    /// <summary>A team's colour as its bars show it.</summary>
    internal static Color BarColour(int team) =>
        team == 2 ? ColorUtil.ReadColor(Keys.ColorTeam2, Keys.BarColorTeam2) : ColorUtil.ReadColor(Keys.ColorTeam1, Keys.BarColorTeam1);

    private void OnSecond(int secondsLeft)
    {
        // With the count-down cues on, the cue ticks the last ten seconds; without, the last five tick here.
        if (!RoomPrefs.CountdownCues && secondsLeft is > 0 and <= 5) GameSounds.Play(GameSounds.Tick);
    }

    internal static void Paint(Color c, params Image?[] images)
    {
        foreach (var image in images)
        {
            if (image != null) image.Color = c;
        }
    }

    internal static void SetFill(Image? bar, int value, int of)
    {
        if (bar != null) bar.FillAmount = of == 0 ? 0 : (float)value / of;
    }

    internal static void SetText(Text? text, int value)
    {
        if (text != null) text.Content = Decimal(value);
    }

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}
