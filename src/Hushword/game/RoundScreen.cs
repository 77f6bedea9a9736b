using System.Collections;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// What every mode's round does the same way: its flow, clock, pause, leaving, keeping the game, the
/// undo of the last press, the time-up moment, and publishing its state to the round model. A mode's
/// round adds its own rules for points, cards and turns.
/// </summary>
public abstract class RoundScreen : Component
{
    public Timer? timer { get; set; }
    public GameObject? canvasFinish { get; set; }

    /// <summary>The pause panel (P, Esc, the pause button, or the window losing the focus); while it is open the round is held.</summary>
    public RoundPause? pausePanel { get; set; }

    /// <summary>The window's flash at time up.</summary>
    public TimeUpFlash? flash { get; set; }

    /// <summary>The full-window "time's up" with the word on the table, before what comes next.</summary>
    public TimeUpMoment? timeUp { get; set; }

    /// <summary>The undo button; pressable only while the last press can be taken back.</summary>
    public Button? buttonUndo { get; set; }

    /// <summary>What the undo button would take back.</summary>
    public Text? textUndo { get; set; }

    /// <summary>The time left to take the last press back, as a shrinking bar.</summary>
    public Image? imageUndoTime { get; set; }

    /// <summary>Where the round is; every press, the clock and the panels follow it.</summary>
    public RoundFlow flow { get; protected set; } = NewFlow();

    /// <summary>The mode this round plays.</summary>
    protected virtual GameMode Mode => GameModes.Current;

    protected static PlayedCards Played => GameContext.Current.Played;

    protected static RoundModel Model => GameContext.Current.RoundModel;

    protected readonly UndoSlot undo = new(GameContext.Current.Settings.UndoSeconds);

    /// <summary>Whether the turn (or game) that just ended ran out of time, to be said before what comes next.</summary>
    protected bool timeRanOut;

    private readonly ClockKeeper clockKeeper = new();

    protected static RoundFlow NewFlow() => new(GameContext.Current.Settings.AnswerSettleSeconds);

    /// <summary>The round as it stands, to be kept in the preferences.</summary>
    protected abstract SavedGame Kept();

    /// <summary>The round's public state, for the model.</summary>
    protected abstract RoundView PublicState();

    /// <summary>Draws the scoreboard's figures from the public state the model publishes.</summary>
    protected abstract void Draw(RoundView view);

    private ClockView ClockState() => ClockView.Of(Mode.Clock, timer, flow.IsRunning, timeRanOut && flow.State == RoundState.Settling);

    private Action<RoundView>? drawing;

    /// <summary>The end of a turn (or of the game), once the closing press or the time-up moment is over.</summary>
    public abstract void goFinish();

    /// <summary>A new flow for a new round, its every change and every second of its clock published.</summary>
    protected void Follow(RoundFlow next)
    {
        flow = next;
        drawing ??= Draw;
        Model.PublicChanged -= drawing;
        Model.PublicChanged += drawing;
        Model.Begin(PublicState, ClockState);
        flow.Changed += (_, _) => Model.Changed();
        if (timer != null) timer.SecondElapsed += _ => Model.Ticked();
    }

    protected override void OnDestroy()
    {
        if (drawing != null) Model.PublicChanged -= drawing;
    }

    /// <summary>From here on every turn, answer and end is kept at once, so a closed window loses nothing.</summary>
    protected void KeepEveryChange() => flow.Changed += (_, _) => keepGame();

    protected override void Update()
    {
        flow.Tick(Time.DeltaTime);
        if (clockKeeper.Due(ClockKeeper.Running(flow, timer), Time.DeltaTime)) keepGame();
        TickUndo();
        // One key must not throw a game away: it pauses, and leaving is a choice on the panel.
        if (RoundPause.KeyPressed(this)) pauseGame(PauseCause.Key);
    }

    protected override void OnDisable() => Util.screenOff();

    /// <summary>A turn stops when the window loses the focus: nobody is looking at it.</summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) return;
        if (RoundPause.OnFocusLoss && flow.State is RoundState.Playing or RoundState.Settling) pauseGame(PauseCause.Focus);
        else keepGame();
    }

    protected override void OnApplicationQuit() => keepGame();

    /// <summary>Keeps the game as it stands in the preferences; a finished game is forgotten.</summary>
    protected void keepGame()
    {
        if (flow.State == RoundState.Over)
        {
            SavedGame.Drop();
            return;
        }
        SavedGame.Keep(Kept());
    }

    /// <summary>The pause button.</summary>
    public void pauseGame() => pauseGame(PauseCause.Button);

    /// <summary>Opens the pause panel and holds the round: the clock and the card's settle time stop, and the card is hidden.</summary>
    public void pauseGame(PauseCause cause)
    {
        if (pausePanel?.Pause(flow, timer, cause) == true) keepGame();
        Model.Changed();
    }

    /// <summary>Closes the pause panel and plays on; the clock gets its half-second lead-in again.</summary>
    public void resumeGame()
    {
        pausePanel?.Resume(flow, timer);
        Model.Changed();
    }

    public void showRules() => pausePanel?.ShowRules();

    public void closeRules() => pausePanel?.CloseRules();

    /// <summary>Leaves the game for the mode's settings (the main screen for a mode without); the game is not kept, and the next one starts clean.</summary>
    public void leaveGame()
    {
        Logs.info("Game left");
        OnLeave();
        SavedGame.Drop();
        SceneManagerNorvo.openSceneStatic(Mode.SettingsScene ?? SceneManagerNorvo.MainScene);
    }

    /// <summary>What the mode stops as the players leave.</summary>
    protected virtual void OnLeave()
    {
    }

    public void correctSound() => GameSounds.Play(GameSounds.Correct);

    /// <summary>The second after a closing press: the turn closes a second of play after it (held time does not count), unless an undo reopened it.</summary>
    protected IEnumerator closeTurn()
    {
        yield return new WaitUntil(() => flow.State != RoundState.Settling || flow.HasSpent(RoundState.Settling, 1f));
        if (flow.State == RoundState.Settling) goFinish();
    }

    /// <summary>The team that won (1 or 2) or 3 for a draw, once the game is decided.</summary>
    public int equipWin { get; set; } = 1;

    /// <summary>The clock's end: only a running turn's clock can end it; a late call after the turn closed changes nothing.</summary>
    public void finishTime()
    {
        Logs.info("Time is Finished!!");
        if (flow.State != RoundState.Playing) return;
        OnTimeUp();
        timeRanOut = true;
        undo.Forget();
        string word = WordOf(DataBaseAccess.getPreguntaActual());
        flow.GoTo(RoundState.Settling);
        StartCoroutine(afterTimeUp(word, Holding));
    }

    /// <summary>What the mode does as its clock runs out: its sound and flash, and the card left on the table.</summary>
    protected abstract void OnTimeUp();

    /// <summary>The team holding the word, named at time up; 0 where no team holds it.</summary>
    protected virtual int Holding => 0;

    /// <summary>The game is decided: the clock stops, the mode says its result, and the result screen takes the round's place.</summary>
    protected void ShowResult()
    {
        timer?.pause();
        OnResult();
        GameObject.SetActive(false);
        canvasFinish?.SetActive(true);
        GameAchievements.gameFinished(Mode.Number, ResultScore, equipWin);
        // The advert pacing adds its end-of-game call here once adverts exist.
    }

    /// <summary>The game's score for its records and achievements.</summary>
    protected abstract int ResultScore { get; }

    /// <summary>What the mode says and stops as its result shows.</summary>
    protected abstract void OnResult();

    /// <summary>The room sees its time run out, the word it was on and the team holding it (0 for none), before what comes next.</summary>
    private IEnumerator afterTimeUp(string word, int holder)
    {
        if (timeUp != null)
        {
            timeUp.Show(word, holder);
            yield return timeUp.Hold(flow);
        }
        if (flow.State == RoundState.Settling) goFinish();
    }

    /// <summary>A card's word as the round shows it, in its language's capitals.</summary>
    protected static string WordOf(string card)
    {
        var parts = card.Split(';');
        return TextCase.Upper(StringUtil.deleteFinalDOT(parts.Length > 1 ? parts[1] : ""), DataBaseAccess.CardLanguage());
    }

    /// <summary>Whether the last press can be taken back now: within its seconds, before the turn closes, and nothing holds the round.</summary>
    public bool canUndo => undo.IsOpen && !flow.IsHeld && (flow.State == RoundState.Settling || (flow.State == RoundState.Playing && flow.Card.IsOpen));

    /// <summary>The undo button and its keys (Z, Backspace): the last press is taken back, its card shown again.</summary>
    public void buttonClickUndo()
    {
        if (!canUndo) return;
        // Through the card's gate like any press: once per card, and only once the card has settled.
        if (flow.State == RoundState.Playing && !flow.TryAnswer()) return;
        undo.TryUndo();
        ShowUndo();
    }

    private void TickUndo()
    {
        if (!flow.IsHeld) undo.Tick(Time.DeltaTime);
        ShowUndo();
    }

    private void ShowUndo()
    {
        bool open = canUndo;
        if (buttonUndo != null) buttonUndo.Interactable = open;
        if (textUndo != null) textUndo.Content = open ? undo.What : "";
        if (imageUndoTime != null) imageUndoTime.FillAmount = open ? undo.Left : 0f;
    }
}
