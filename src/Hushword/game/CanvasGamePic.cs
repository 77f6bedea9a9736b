using System.Collections;
using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>The team counters of a picture or phrase game; they outlive the round so the result screen can read them.</summary>
internal sealed class PicCounters
{
    public int team1Points;
    public int team2Points;
}

/// <summary>
/// The Pictionary and Catchphrase round. Pictionary: a word to draw, a point button per team, the game
/// ends a second after a team reaches the points to win or when the round time runs out. Catchphrase:
/// a word to describe, the device passes on, a hidden 57-second clock ticks out loud and ends the game.
/// </summary>
public sealed class CanvasGamePic : Component
{
    /// <summary>Catchphrase's fixed game length.</summary>
    public const int CatchphraseSeconds = 57;

    private static PicCounters Counters => GameContext.Current.PicRound;

    public static int team1Points { get => Counters.team1Points; set => Counters.team1Points = value; }
    public static int team2Points { get => Counters.team2Points; set => Counters.team2Points = value; }

    /// <summary>Whether a point may be counted now: a word is in play, settled and not yet scored, and nothing holds the round.</summary>
    public bool isGameOver => flow.State == RoundState.Playing && flow.Card.IsOpen && !flow.IsHeld;

    public Timer? timer { get; set; }
    public GameObject? canvasFinish { get; set; }
    public GameObject? canvasGame { get; set; }
    public GameObject? canvasTime { get; set; }
    public Text? textQuestion { get; set; }
    public Text? textTeam1Points { get; set; }
    public Text? textTeam2Points { get; set; }
    public Text? TextInfo { get; set; }
    public Image? imageButtonChangeAnswer { get; set; }
    public Image? ImageB1 { get; set; }
    public Image? ImageB2 { get; set; }
    public Image? ImageTeam1Points { get; set; }
    public Image? ImageTeam2Points { get; set; }
    public Image? ImageCachtPhrase { get; set; }
    public CatchphraseClock? As { get; set; }
    public int puntsVictoria { get; set; }
    public int equipWin { get; set; } = 1;

    /// <summary>The game's score, both teams' points together: the words guessed. The result screen reads it from here.</summary>
    public Text? textScore { get; set; }

    /// <summary>The "leave this game?" question (Esc, or the pause button); while it is open the round is held.</summary>
    public Dialog? dialogLeave { get; set; }

    /// <summary>Where the game is; presses, the clock and the end follow it.</summary>
    public RoundFlow flow { get; private set; } = NewFlow();

    private static bool IsCatchphrase => GamePref.getGameMode() == GamePref.MODE_CATCHPHRASE;

    private static RoundFlow NewFlow() => new(GameContext.Current.Settings.AnswerSettleSeconds);

    protected override void Start()
    {
        equipWin = 1;
        team1Points = team2Points = 0;
        puntsVictoria = Shared.get(Keys.PuntsVictoria, 10);
        bool catchphrase = IsCatchphrase;
        flow = NewFlow()
            .OnEnter(RoundState.Settling, () => timer?.pause())
            .OnEnter(RoundState.Over, ShowResult);
        timer ??= GameObject.GetComponent<Timer>();
        if (timer != null)
        {
            timer.timeSeconds = catchphrase ? CatchphraseSeconds : CanvasConfigGame.getTempsSegons();
            timer.Enabled = true;
            timer.callback = finishTime;
            timer.startTime();
        }
        ImageCachtPhrase?.GameObject.SetActive(catchphrase);
        if (catchphrase)
        {
            canvasTime?.SetActive(false);
            As?.Play();
        }
        if (TextInfo != null) TextInfo.Content = Idioma.getText(catchphrase ? "info_catch" : "info_pictonary");
        Util.screenOn();
        flow.GoTo(RoundState.Playing);
        getNewPregunta();
        CanvasGame.Paint(CanvasGame.BarColour(1), ImageTeam1Points);
        CanvasGame.Paint(CanvasGame.BarColour(2), ImageTeam2Points);
        Teams.PaintSurface(ImageB1, CanvasGame.BarColour(1));
        Teams.PaintSurface(ImageB2, CanvasGame.BarColour(2));
        updateBars();
    }

    protected override void Update()
    {
        flow.Tick(Time.DeltaTime);
        if (LeaveQuestion.BackPressed(this)) askLeave();
    }

    protected override void OnDisable() => Util.screenOff();

    public void askLeave() => LeaveQuestion.Ask(dialogLeave, flow, timer);

    public void resumeGame() => LeaveQuestion.Resume(dialogLeave, flow, timer);

    /// <summary>Leaves the game: Pictionary for its settings, Catchphrase (which has none) for the main screen.</summary>
    public void leaveGame()
    {
        Logs.info("Game left");
        As?.Stop();
        SceneManagerNorvo.openSceneStatic(IsCatchphrase ? SceneManagerNorvo.MainScene : SceneManagerNorvo.GameConfig);
    }

    /// <summary>Draws a new card and shows its word; the word must be on screen a moment before a point counts.</summary>
    public void getNewPregunta()
    {
        flow.Card.CardShown();
        canvasGame?.SetActive(true);
        if (!IsCatchphrase) imageButtonChangeAnswer?.GameObject.SetActive(false);
        DataBaseAccess.GetQuestion(GamePref.getNivellQuiz());
        var parts = DataBaseAccess.getPreguntaActual().Split(';');
        if (textQuestion != null) textQuestion.Content = TextCase.Upper(StringUtil.deleteFinalDOT(parts.Length > 1 ? parts[1] : ""), Idioma.getIdioma());
    }

    /// <summary>The new-word button: a word that has been on screen a moment is swapped for another.</summary>
    public void buttonClickNewPregunta()
    {
        // A double click must not throw away a word nobody has read.
        if (!flow.IsRunning || !flow.Card.IsSettled) return;
        GameSounds.Play(GameSounds.NewCard);
        getNewPregunta();
    }

    /// <summary>A team's point button: team 1's passes true, team 2's false.</summary>
    public void buttonClickTrue(bool isTrue) => StartCoroutine(finishGame(isTrue));

    public IEnumerator finishGame(bool isTrue)
    {
        if (!flow.TryAnswer()) yield break;
        if (isTrue) team1Points++;
        else team2Points++;
        Logs.info("point team " + (isTrue ? 1 : 2));
        GameSounds.Play(GameSounds.Correct);
        updateBars();
        if (IsCatchphrase)
        {
            // The word stays for the other team; the press only has to settle before the next point.
            flow.Card.CardShown();
            yield break;
        }
        if (team1Points == puntsVictoria || team2Points == puntsVictoria)
        {
            flow.GoTo(RoundState.Settling);
            // Time under the leave question does not count: the game closes a second of play after the point.
            yield return new WaitUntil(() => flow.HasSpent(RoundState.Settling, 1f));
            goFinish();
            yield break;
        }
        getNewPregunta();
    }

    /// <summary>The timer's end: the time is up, whoever is ahead.</summary>
    public void finishTime()
    {
        Logs.info("Time is Finished!!");
        if (flow.State != RoundState.Playing) return;
        if (As != null && As.isPlaying) As.Buzz();
        else GameSounds.Play(GameSounds.TimeUp);
        goFinish();
    }

    /// <summary>Decides the winner and shows the result screen.</summary>
    public void goFinish()
    {
        if (flow.State is not (RoundState.Playing or RoundState.Settling)) return;
        equipWin = team2Points > team1Points ? 2 : team2Points == team1Points ? 3 : 1;
        Logs.info("equipWin " + equipWin);
        flow.GoTo(RoundState.Over);
    }

    private void ShowResult()
    {
        timer?.pause();
        As?.Stop();
        GameObject.SetActive(false);
        canvasFinish?.SetActive(true);
        GameAchievements.gameFinished(GamePref.getGameMode(), team1Points + team2Points, equipWin);
        // The advert pacing adds its end-of-game call here once adverts exist.
    }

    public void updateBars()
    {
        CanvasGame.SetFill(ImageTeam1Points, team1Points, puntsVictoria);
        CanvasGame.SetFill(ImageTeam2Points, team2Points, puntsVictoria);
        upDateTextInfo();
    }

    public void upDateTextInfo()
    {
        CanvasGame.SetText(textTeam1Points, team1Points);
        CanvasGame.SetText(textTeam2Points, team2Points);
        if (textScore != null) textScore.Content = (team1Points + team2Points).ToString(CultureInfo.InvariantCulture);
    }

    public void correctSound() => GameSounds.Play(GameSounds.Correct);
}
