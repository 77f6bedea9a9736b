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
public sealed class CanvasGame : Component, ILanguageTexts
{
    private static RoundCounters Counters => GameContext.Current.Round;

    public static int team1Points { get => Counters.team1Points; set => Counters.team1Points = value; }
    public static int team2Points { get => Counters.team2Points; set => Counters.team2Points = value; }
    public static int team1Omisions { get => Counters.team1Omisions; set => Counters.team1Omisions = value; }
    public static int team2Omisions { get => Counters.team2Omisions; set => Counters.team2Omisions = value; }

    /// <summary>The answer guard: set while an answer is handled and once the turn is over; cleared by every new card.</summary>
    public bool isGameOver => flow.State != RoundState.Playing || flow.Card.IsTaken;
    public int puntuation { get; set; }
    public Timer? timer { get; set; }
    public GameObject? canvasFinish { get; set; }
    public GameObject? panelInfo { get; set; }
    public GameObject? panelGame { get; set; }
    public Text? textScore { get; set; }
    public Text? textQuestion { get; set; }
    public Text? textProhibides { get; set; }
    public int equip { get; set; } = 1;
    public int equipWin { get; set; } = 1;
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

    /// <summary>The shape of the team on turn, in the corner of the card's word band.</summary>
    public Text? textCardShape { get; set; }

    /// <summary>Both teams' blocks on the scoreboard; the one on turn is lit.</summary>
    public List<TeamPlate> teamPlates { get; } = [];

    /// <summary>The "leave this game?" question (Esc, or the pause button); while it is open the round is held.</summary>
    public Dialog? dialogLeave { get; set; }

    /// <summary>Where the round is; every press, the clock and the panels follow it.</summary>
    public RoundFlow flow { get; private set; } = NewFlow();

    // The time bar's own colour and warning, restored for every turn (the warning fires once a run).
    private Color barColor;
    private bool warnNearEnd;

    protected override void Start()
    {
        equip = 1;
        equipWin = 1;
        team1Points = team2Points = team1Omisions = team2Omisions = 0;
        puntsVictoria = Shared.get(Keys.PuntsVictoria, 10);
        maxOmisions = Shared.get(Keys.MaxOmisions, 5);
        dificulty = Shared.get(Keys.Dificultat, 3);
        flow = NewFlow()
            .OnEnter(RoundState.BetweenTurns, ShowBetweenTurns)
            .OnEnter(RoundState.Playing, BeginTurn)
            .OnEnter(RoundState.Settling, () => timer?.pause())
            .OnEnter(RoundState.Over, ShowResult);
        Paint(BarColour(1), ImageTeam1Points, ImageTeam1Omisions);
        Paint(BarColour(2), ImageTeam2Points, ImageTeam2Omisions);
        if (txtTime != null) txtTime.Content = Decimal(CanvasConfigGame.getTempsSegons());
        updateBars();
        ShowBetweenTurns();
        if (timer != null)
        {
            timer.SecondElapsed += OnSecond;
            barColor = timer.timeBar?.Color ?? Color.White;
            warnNearEnd = timer.changecolor;
        }
    }

    private static RoundFlow NewFlow() => new(GameContext.Current.Settings.AnswerSettleSeconds);

    protected override void Update()
    {
        flow.Tick(Time.DeltaTime);
        // One Esc must not throw a game away: it asks first.
        if (LeaveQuestion.BackPressed(this)) askLeave();
    }

    /// <summary>Opens the "leave this game?" question and holds the round: the clock and the card's settle time stop.</summary>
    public void askLeave() => LeaveQuestion.Ask(dialogLeave, flow, timer);

    /// <summary>Closes the question and plays on; the clock gets its half-second lead-in again.</summary>
    public void resumeGame() => LeaveQuestion.Resume(dialogLeave, flow, timer);

    /// <summary>Leaves the game for the settings screen; the next game started there starts clean.</summary>
    public void leaveGame()
    {
        Logs.info("Game left");
        SceneManagerNorvo.openSceneStatic(SceneManagerNorvo.GameConfig);
    }

    protected override void OnDisable() => Util.screenOff();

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
        }
        panelGame?.SetActive(true);
        panelInfo?.SetActive(false);
        setColorTeam();
        Util.screenOn();
        GameAchievements.turnStarted();
        puntuation = GamePref.getPoints();
        ShowScore();
        getNewPregunta();
    }

    public void buttonClickTrue(bool isTrue) => StartCoroutine(upPoints(isTrue));

    public void buttonClickNewPregunta()
    {
        if (!flow.TryAnswer()) return;
        if (equip == 1) team1Points--;
        else team2Points--;
        updateBars();
        GameSounds.Play(GameSounds.NewCard);
        GameAchievements.cardAnswered(guessed: false);
        getNewPregunta();
    }

    public void correctSound() => GameSounds.Play(GameSounds.Correct);

    public IEnumerator upPoints(bool isTrue)
    {
        if (!flow.TryAnswer()) yield break;
        Logs.info("correctAnswer " + (isTrue ? "True" : "False"));
        if (isTrue)
        {
            GamePref.saveRespostesCorrectesQuiz(GamePref.getRespostesCorrectesQuiz() + 1);
            GamePref.HushwordSaveCorrectes(GamePref.HushwordGetCorrectes() + 1);
            if (equip == 1) team1Points++;
            else team2Points++;
        }
        else
        {
            if ((equip == 1 ? team1Omisions : team2Omisions) >= maxOmisions)
            {
                // No skips left: nothing counts and the card stays; the guard lifts so a correct answer still can.
                flow.Card.Release();
                yield break;
            }
            GamePref.HushwordSaveInCorrectes(GamePref.HushwordGetInCorrectes() + 1);
            if (equip == 1) team1Omisions++;
            else team2Omisions++;
        }
        int played = timer?.getSecondsPlayed() ?? 0;
        if (isTrue) puntuation += 1000 - 20 * played;
        GamePref.savePoints(puntuation);
        GameAchievements.cardAnswered(isTrue);
        ShowScore();
        updateBars();
        GameSounds.Play(isTrue ? GameSounds.Correct : GameSounds.Skip);
        if ((equip == 1 ? team1Points : team2Points) == puntsVictoria)
        {
            flow.GoTo(RoundState.Settling);
            // The held time does not count: the turn closes a second of play after the winning answer.
            yield return new WaitUntil(() => flow.HasSpent(RoundState.Settling, 1f));
            goFinish();
            yield return new WaitForSeconds(0.1f);
            yield break;
        }
        GamePref.saveNivellQuiz(GamePref.getNivellQuiz() + 1);
        getNewPregunta();
        yield return new WaitForSeconds(0.1f);
    }

    public void getNewPregunta()
    {
        flow.Card.CardShown();
        DataBaseAccess.GetQuestion(GamePref.getNivellQuiz());
        var parts = DataBaseAccess.getPreguntaActual().Split(';');
        string language = Idioma.getIdioma();
        if (textQuestion != null) textQuestion.Content = TextCase.Upper(StringUtil.deleteFinalDOT(parts.Length > 1 ? parts[1] : ""), language);
        int k = dificulty switch { 3 => 5, 2 => 4, _ => 3 };
        if (textProhibides != null)
        {
            textProhibides.Content = string.Join("\n", parts.Skip(2).Take(k).Select(w => TextCase.Upper(w, language)));
        }
    }

    public void finishTime()
    {
        Logs.info("Time is Finished!!");
        // Only a running turn's clock can end it; a late call after the turn closed changes nothing.
        if (flow.State != RoundState.Playing) return;
        GameSounds.Play(GameSounds.TimeUp);
        timeRanOut = true;
        goFinish();
    }

    /// <summary>The end of a turn: after team 2's turn with a team on the points to win the game is decided, otherwise the turn passes.</summary>
    public void goFinish()
    {
        if (flow.State is not (RoundState.Playing or RoundState.Settling)) return;
        if (equip == 2 && (team1Points == puntsVictoria || team2Points == puntsVictoria))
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

    private void ShowBetweenTurns()
    {
        panelGame?.SetActive(false);
        panelInfo?.SetActive(true);
        timer?.pause();
        setColorTeam();
        Announce(Idioma.getText("next_team") + " " + Teams.Name(equip));
    }

    /// <summary>Whether the turn that just ended ran out of time, to be said before what comes next.</summary>
    private bool timeRanOut;

    /// <summary>Says what happened at the end of a turn, when the player has speech on.</summary>
    private void Announce(string next)
    {
        string said = timeRanOut ? Idioma.getText("time_up") + " " + next : next;
        timeRanOut = false;
        if (said.Length > 0 && TextToSpeechNorvo.isSound()) TextToSpeechNorvo.instance.read(said.Trim());
    }

    private void ShowResult()
    {
        timer?.pause();
        Announce(equipWin == 3 ? Idioma.getText("empat") : Idioma.getText("winner_team") + " " + Teams.Name(equipWin));
        GameObject.SetActive(false);
        canvasFinish?.SetActive(true);
        GameAchievements.gameFinished(GamePref.MODE_HUSHWORD, puntuation, equipWin);
        // The advert pacing adds its end-of-game call here once adverts exist.
    }

    /// <summary>More points wins, then fewer skips; 3 is a draw.</summary>
    public static int Winner(int points1, int points2, int skips1, int skips2) =>
        points1 > points2 ? 1
        : points2 > points1 ? 2
        : skips1 > skips2 ? 2
        : skips2 > skips1 ? 1
        : 3;

    public void updateBars()
    {
        SetFill(ImageTeam1Points, team1Points, puntsVictoria);
        SetFill(ImageTeam2Points, team2Points, puntsVictoria);
        SetFill(ImageTeam1Omisions, team1Omisions, maxOmisions);
        SetFill(ImageTeam2Omisions, team2Omisions, maxOmisions);
        SetText(textTeam1Points, team1Points);
        SetText(textTeam2Points, team2Points);
        SetText(textTeam1Omisions, team1Omisions);
        SetText(textTeam2Omisions, team2Omisions);
        if (buttonSkip != null) buttonSkip.Interactable = (equip == 1 ? team1Omisions : team2Omisions) < maxOmisions;
    }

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
        if (textCardShape != null) textCardShape.Content = Teams.Shape(equip);
    }

    /// <summary>A team's colour as its bars show it.</summary>
    internal static Color BarColour(int team) =>
        team == 2 ? ColorUtil.ReadColor(Keys.ColorTeam2, Keys.BarColorTeam2) : ColorUtil.ReadColor(Keys.ColorTeam1, Keys.BarColorTeam1);

    private void OnSecond(int secondsLeft)
    {
        if (secondsLeft is > 0 and <= 5) GameSounds.Play(GameSounds.Tick);
    }

    private void ShowScore()
    {
        if (textScore != null) textScore.Content = Decimal(puntuation);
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
