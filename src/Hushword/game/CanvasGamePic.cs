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
public sealed partial class CanvasGamePic : Component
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

    /// <summary>The pause panel (P, Esc, the pause button, or the window losing the focus); while it is open the round is held.</summary>
    public RoundPause? pausePanel { get; set; }

    /// <summary>The clock's last ten seconds (Pictionary; Catchphrase's clock is hidden, so its end is not marked).</summary>
    public CountdownCue? countdown { get; set; }

    /// <summary>The window's flash at time up.</summary>
    public TimeUpFlash? flash { get; set; }

    /// <summary>The full-window "time's up" with the word on the table, before the result.</summary>
    public TimeUpMoment? timeUp { get; set; }

    /// <summary>
    /// Catchphrase: the team holding the word, whose players describe it; a point passes it to the other
    /// team, and the team holding it when the clock runs out loses. Team 1 starts.
    /// </summary>
    public int holder { get; private set; } = 1;

    /// <summary>Over the card in Catchphrase: which team holds the word, in words and its colour.</summary>
    public TeamBanner? holderBanner { get; set; }

    /// <summary>Where the game is; presses, the clock and the end follow it.</summary>
    public RoundFlow flow { get; private set; } = NewFlow();

    private static bool IsCatchphrase => GamePref.getGameMode() == GamePref.MODE_CATCHPHRASE;

    private static RoundFlow NewFlow() => new(GameContext.Current.Settings.AnswerSettleSeconds);

    protected override void Start()
    {
        equipWin = 1;
        team1Points = team2Points = 0;
        Played.Clear();
        Played.BeginTurn(0);
        puntsVictoria = Shared.get(Keys.PuntsVictoria, 10);
        bool catchphrase = IsCatchphrase;
        var saved = SavedGame.TakeResuming(GamePref.getGameMode());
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
            if (saved != null)
            {
                // A kept game goes on with the time it had left, once the players resume it.
                timer.pause();
                timer.setTimeLeft(saved.SecondsLeft);
            }
        }
        ImageCachtPhrase?.GameObject.SetActive(catchphrase);
        holder = catchphrase && saved != null ? saved.Team : 1;
        holderBanner?.GameObject.SetActive(catchphrase);
        holderBanner?.Show(holder);
        if (countdown != null) countdown.Enabled = !catchphrase;
        if (catchphrase)
        {
            canvasTime?.SetActive(false);
            As?.Play();
            // The first team describes first, as the turn between turns says in Hushword.
            RoundSpeech.Say(RoundSpeech.NextUp(1));
        }
        if (TextInfo != null) TextInfo.Content = Idioma.getText(catchphrase ? "info_catch" : "info_pictonary");
        Util.screenOn();
        flow.GoTo(RoundState.Playing);
        if (saved == null)
        {
            getNewPregunta();
        }
        else
        {
            Logs.info("Kept game resumed: " + saved.Team1Points + " to " + saved.Team2Points + " " + saved.Phase);
            (team1Points, team2Points) = (saved.Team1Points, saved.Team2Points);
            if (saved.Played != null) GameContext.Current.Played = saved.Played;
            // The word that was in play, not a new one.
            showPregunta();
        }
        CanvasGame.Paint(CanvasGame.BarColour(1), ImageTeam1Points);
        CanvasGame.Paint(CanvasGame.BarColour(2), ImageTeam2Points);
        Teams.PaintSurface(ImageB1, CanvasGame.BarColour(1));
        Teams.PaintSurface(ImageB2, CanvasGame.BarColour(2));
        updateBars();
        // Every point, word and end is kept at once, so a closed window loses nothing.
        flow.Changed += (_, _) => keepGame();
        if (saved == null)
        {
            keepGame();
            return;
        }
        if (saved.Phase == RoundState.Settling)
        {
            flow.GoTo(RoundState.Settling);
            StartCoroutine(closeGame());
        }
        pausePanel?.Pause(flow, timer, PauseCause.Resumed);
    }

    private readonly ClockKeeper clockKeeper = new();

    protected override void Update()
    {
        flow.Tick(Time.DeltaTime);
        if (clockKeeper.Due(ClockKeeper.Running(flow, timer), Time.DeltaTime)) keepGame();
        TickUndo();
        if (RoundPause.KeyPressed(this)) pauseGame(PauseCause.Key);
    }

    protected override void OnDisable() => Util.screenOff();

    /// <summary>The game stops when the window loses the focus: nobody is looking at it.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) return;
        if (RoundPause.OnFocusLoss) pauseGame(PauseCause.Focus);
        else keepGame();
    }

    protected override void OnApplicationQuit() => keepGame();

    /// <summary>The pause button.</summary>
    public void pauseGame() => pauseGame(PauseCause.Button);

    /// <summary>Opens the pause panel and holds the game: the clock (and its ticking) stops and the word is hidden.</summary>
    public void pauseGame(PauseCause cause)
    {
        if (pausePanel?.Pause(flow, timer, cause) == true) keepGame();
    }

    public void resumeGame() => pausePanel?.Resume(flow, timer);

    public void showRules() => pausePanel?.ShowRules();

    public void closeRules() => pausePanel?.CloseRules();

    /// <summary>Leaves the game: Pictionary for its settings, Catchphrase (which has none) for the main screen; the game is not kept.</summary>
    public void leaveGame()
    {
        Logs.info("Game left");
        As?.Stop();
        SavedGame.Drop();
        SceneManagerNorvo.openSceneStatic(IsCatchphrase ? SceneManagerNorvo.MainScene : SceneManagerNorvo.GameConfig);
    }

    /// <summary>Keeps the game as it stands in the preferences; a finished game is forgotten.</summary>
    private void keepGame()
    {
        if (flow.State == RoundState.Over)
        {
            SavedGame.Drop();
            return;
        }
        SavedGame.Keep(SavedGame.Of(flow.State, holder, team1Points, team2Points, 0, 0, timer?.getTimeLeft() ?? 0f));
    }

    /// <summary>Draws a new card and shows its word; the word must be on screen a moment before a point counts.</summary>
    public void getNewPregunta()
    {
        DataBaseAccess.GetQuestion(GamePref.getNivellQuiz());
        showPregunta();
        keepGame();
    }

    /// <summary>Shows the current card's word, to be answered once it has been on screen a moment.</summary>
    private void showPregunta()
    {
        flow.Card.CardShown();
        canvasGame?.SetActive(true);
        if (!IsCatchphrase) imageButtonChangeAnswer?.GameObject.SetActive(false);
        ShowWord();
    }

    private void ShowWord()
    {
        if (textQuestion != null) textQuestion.Content = WordOf(DataBaseAccess.getPreguntaActual());
    }

    private static string WordOf(string card)
    {
        var parts = card.Split(';');
        return TextCase.Upper(StringUtil.deleteFinalDOT(parts.Length > 1 ? parts[1] : ""), DataBaseAccess.CardLanguage());
    }

    /// <summary>The new-word button: a word that has been on screen a moment is swapped for another.</summary>
    public void buttonClickNewPregunta()
    {
        // A double click must not throw away a word nobody has read.
        if (!flow.IsRunning || !flow.Card.IsSettled) return;
        var passed = Record(0, CardOutcome.NewCard);
        string before = DataBaseAccess.getPreguntaActual2();
        GameSounds.Play(GameSounds.NewCard);
        getNewPregunta();
        RememberUndo(passed, before, wordChanged: true);
    }

    /// <summary>A team's point button: team 1's passes true, team 2's false.</summary>
    public void buttonClickTrue(bool isTrue) => StartCoroutine(finishGame(isTrue));

    public IEnumerator finishGame(bool isTrue)
    {
        if (!flow.TryAnswer()) yield break;
        if (isTrue) team1Points++;
        else team2Points++;
        var scored = Record(isTrue ? 1 : 2, CardOutcome.Correct);
        string before = DataBaseAccess.getPreguntaActual2();
        Logs.info("point team " + (isTrue ? 1 : 2));
        GameSounds.Play(GameSounds.Correct);
        updateBars();
        if (IsCatchphrase)
        {
            // The word stays for the other team; the press only has to settle before the next point.
            flow.Card.CardShown();
            // A guess passes the computer on: the team that scored hands it to the other.
            int held = holder;
            PassTo(isTrue ? 2 : 1);
            keepGame();
            RoundSpeech.Say(RoundSpeech.NextUp(holder));
            RememberUndo(scored, before, wordChanged: false, holderBefore: held);
            yield break;
        }
        RememberUndo(scored, before, wordChanged: !(team1Points == puntsVictoria || team2Points == puntsVictoria));
        if (team1Points == puntsVictoria || team2Points == puntsVictoria)
        {
            flow.GoTo(RoundState.Settling);
            // Time under the pause does not count: the game closes a second of play after the point,
            // unless the point is taken back in the meantime.
            yield return closeGame();
            yield break;
        }
        getNewPregunta();
    }

    /// <summary>The second after the winning point: the game closes a second of play after it (time under the pause does not count), unless an undo reopened it.</summary>
    private IEnumerator closeGame()
    {
        yield return new WaitUntil(() => flow.State != RoundState.Settling || flow.HasSpent(RoundState.Settling, 1f));
        if (flow.State == RoundState.Settling) goFinish();
    }

    /// <summary>Catchphrase: the word is now with <paramref name="team"/>.</summary>
    private void PassTo(int team)
    {
        holder = team;
        holderBanner?.Show(team);
        Logs.info("Word held by team " + team);
    }

    /// <summary>The timer's end: the time is up, whoever is ahead.</summary>
    public void finishTime()
    {
        Logs.info("Time is Finished!!");
        if (flow.State != RoundState.Playing) return;
        bool buzzed = As != null && As.isPlaying;
        if (buzzed) As!.Buzz();
        CountdownCue.TimeUp(flash, buzzed);
        timeRanOut = true;
        undo.Forget();
        flow.GoTo(RoundState.Settling);
        StartCoroutine(afterTimeUp(WordOf(DataBaseAccess.getPreguntaActual())));
    }

    /// <summary>The room sees its time run out, the word it was on and (Catchphrase) who held it, before the result.</summary>
    private IEnumerator afterTimeUp(string word)
    {
        if (timeUp != null)
        {
            timeUp.Show(word, IsCatchphrase ? holder : 0);
            yield return timeUp.Hold(flow);
        }
        if (flow.State == RoundState.Settling) goFinish();
    }

    /// <summary>Decides the winner and shows the result screen.</summary>
    public void goFinish()
    {
        if (flow.State is not (RoundState.Playing or RoundState.Settling)) return;
        undo.Forget();
        equipWin = team2Points > team1Points ? 2 : team2Points == team1Points ? 3 : 1;
        Logs.info("equipWin " + equipWin);
        flow.GoTo(RoundState.Over);
    }

    /// <summary>Whether the game ended because its time ran out, to be said before the result.</summary>
    private bool timeRanOut;

    private void ShowResult()
    {
        timer?.pause();
        As?.Stop();
        // Said as the result screen puts it: Catchphrase's losers' reminder, or the winner or a draw.
        string result = IsCatchphrase ? CanvasFinishPic.HolderLine(holder) : RoundSpeech.Result(equipWin);
        RoundSpeech.Say(timeRanOut ? RoundSpeech.TimeUp(result) : result);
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
