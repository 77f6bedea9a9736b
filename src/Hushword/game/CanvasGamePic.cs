using System.Collections;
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
public sealed partial class CanvasGamePic : RoundScreen
{
    /// <summary>Catchphrase's fixed game length.</summary>
    public const int CatchphraseSeconds = 57;

    private static PicCounters Counters => GameContext.Current.PicRound;

    public static int team1Points { get => Counters.team1Points; set => Counters.team1Points = value; }
    public static int team2Points { get => Counters.team2Points; set => Counters.team2Points = value; }

    /// <summary>Whether a point may be counted now: a word is in play, settled and not yet scored, and nothing holds the round.</summary>
    public bool isGameOver => flow.State == RoundState.Playing && flow.Card.IsOpen && !flow.IsHeld;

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

    /// <summary>The game's score, both teams' points together: the words guessed. The result screen reads it from here.</summary>
    public Text? textScore { get; set; }

    /// <summary>The clock's last ten seconds (Pictionary; Catchphrase's clock is hidden, so its end is not marked).</summary>
    public CountdownCue? countdown { get; set; }

    /// <summary>
    /// Catchphrase: the team holding the word, whose players describe it; a point passes it to the other
    /// team, and the team holding it when the clock runs out loses. Team 1 starts.
    /// </summary>
    public int holder { get; private set; } = 1;

    /// <summary>Over the card in Catchphrase: which team holds the word, in words and its colour.</summary>
    public TeamBanner? holderBanner { get; set; }

    /// <summary>Pictionary or Catchphrase; the round opened with another mode stored (or none) plays Pictionary.</summary>
    protected override GameMode Mode => GameModes.Current is { Turns: false } mode ? mode : GameModes.Pictionary;

    protected override void Start()
    {
        equipWin = 1;
        team1Points = team2Points = 0;
        Played.Clear();
        Played.BeginTurn(0);
        puntsVictoria = Shared.get(Keys.PuntsVictoria, 10);
        var mode = Mode;
        bool hiddenClock = mode.Clock == ClockKind.Hidden;
        var saved = SavedGame.TakeResuming(mode.Number);
        timer ??= GameObject.GetComponent<Timer>();
        Follow(NewFlow()
            .OnEnter(RoundState.Settling, () => timer?.pause())
            .OnEnter(RoundState.Over, ShowResult));
        if (timer != null)
        {
            timer.timeSeconds = mode.FixedSeconds > 0 ? mode.FixedSeconds : CanvasConfigGame.getTempsSegons();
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
        ImageCachtPhrase?.GameObject.SetActive(hiddenClock);
        holder = mode.HasHolder && saved != null ? saved.Team : 1;
        holderBanner?.GameObject.SetActive(mode.HasHolder);
        holderBanner?.Show(holder);
        if (countdown != null) countdown.Enabled = !hiddenClock;
        if (hiddenClock)
        {
            canvasTime?.SetActive(false);
            As?.Play();
        }
        // The first team describes first, as the turn between turns says in Hushword.
        if (mode.HasHolder) RoundSpeech.Say(RoundSpeech.NextUp(1));
        if (TextInfo != null && mode.InfoTag != null) TextInfo.Content = Idioma.getText(mode.InfoTag);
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
        KeepEveryChange();
        if (saved == null)
        {
            keepGame();
            return;
        }
        if (saved.Phase == RoundState.Settling)
        {
            flow.GoTo(RoundState.Settling);
            StartCoroutine(closeTurn());
        }
        pausePanel?.Pause(flow, timer, PauseCause.Resumed);
    }

    /// <summary>Catchphrase's clock stops with the players leaving.</summary>
    protected override void OnLeave() => As?.Stop();

    protected override SavedGame Kept() => SavedGame.Of(flow.State, holder, team1Points, team2Points, 0, 0, timer?.getTimeLeft() ?? 0f);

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
        if (!Mode.HasNewCard) imageButtonChangeAnswer?.GameObject.SetActive(false);
        ShowWord();
    }

    private void ShowWord()
    {
        string word = WordOf(DataBaseAccess.getPreguntaActual());
        if (textQuestion != null) textQuestion.Content = word;
        Model.Publish(new RoundSecret(word, []));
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
        if (Mode.HasHolder)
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
            yield return closeTurn();
            yield break;
        }
        getNewPregunta();
    }


    /// <summary>Catchphrase: the word is now with <paramref name="team"/>.</summary>
    private void PassTo(int team)
    {
        holder = team;
        holderBanner?.Show(team);
        Logs.info("Word held by team " + team);
        Model.Changed();
    }

    /// <summary>The timer's end: the time is up, whoever is ahead.</summary>
    protected override void OnTimeUp()
    {
        bool buzzed = As != null && As.isPlaying;
        if (buzzed) As!.Buzz();
        CountdownCue.TimeUp(flash, buzzed);
    }

    protected override int Holding => Mode.HasHolder ? holder : 0;

    /// <summary>Decides the winner and shows the result screen.</summary>
    public override void goFinish()
    {
        if (flow.State is not (RoundState.Playing or RoundState.Settling)) return;
        undo.Forget();
        equipWin = team2Points > team1Points ? 2 : team2Points == team1Points ? 3 : 1;
        Logs.info("equipWin " + equipWin);
        flow.GoTo(RoundState.Over);
    }

    protected override int ResultScore => team1Points + team2Points;

    protected override void OnResult()
    {
        As?.Stop();
        // Said as the result screen puts it: Catchphrase's losers' reminder, or the winner or a draw.
        string result = Mode.HasHolder ? CanvasFinishPic.HolderLine(holder) : RoundSpeech.Result(equipWin);
        RoundSpeech.Say(timeRanOut ? RoundSpeech.TimeUp(result) : result);
    }

    /// <summary>The points changed: the model publishes them, and the scoreboard draws from it.</summary>
    public void updateBars() => Model.Changed();
}
