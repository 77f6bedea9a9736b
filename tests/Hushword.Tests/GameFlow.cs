using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>Drives the real screens by their buttons, as players do.</summary>
internal sealed class GameFlow
{
    public const string Correct = "CanvasGame/PanelGame/Side/ButtonCorrect";
    public const string Skip = "CanvasGame/PanelGame/Side/ButtonSkip";
    public const string NewCard = "CanvasGame/PanelGame/Side/ButtonNewCard";
    public const string StartTurn = "CanvasGame/PanelInfo/ButtonStart";
    public const string Pause = "CanvasGame/Scoreboard/ButtonPause";
    public const string LeaveQuestion = "CanvasGame/DialogPause/Body";
    public const string Resume = LeaveQuestion + "/ImageBackground/ButtonResume";
    public const string Leave = LeaveQuestion + "/ImageBackground/ButtonLeave";
    public const string Clock = "CanvasGame/PanelGame/Side/Clock/TextTime";

    public GameFlow(string language = "en", int width = 1280, int height = 720, Engine.IPreferenceFiles? files = null, Func<AppSettings, AppSettings>? settings = null, int fps = 60, bool turnReview = false)
    {
        Host = TestGame.Start(language, width: width, height: height, files: files, settings: settings, fps: fps, turnReview: turnReview);
        Host.LoadScene(SceneManagerNorvo.MainScene);
        Host.Frame(2);
    }

    public HeadlessHost Host { get; }

    public CanvasGame Game => Host.Object("CanvasGame").GetComponent<CanvasGame>()!;


    public Hushword.Timer Timer => Host.Object("CanvasGame").GetComponent<Hushword.Timer>()!;

    /// <summary>From the main screen through the settings to the first turn's panel.</summary>
    public GameFlow ToRound(int points = 10, int skips = 5, int difficulty = 3, int timeStep = 3)
    {
        Host.Press("CanvasMain/Modes/ButtonHushword");
        Assert.Equal(SceneManagerNorvo.GameConfig, Host.Runtime.SceneName);
        Shared.save(Keys.PuntsVictoria, points);
        Shared.save(Keys.MaxOmisions, skips);
        Shared.save(Keys.Dificultat, difficulty);
        Shared.save(Keys.TempsRonda, timeStep);
        Host.Press("CanvasConfig/Side/ButtonStart");
        Assert.Equal(SceneManagerNorvo.GameScene, Host.Runtime.SceneName);
        Host.Frame();
        return this;
    }

    /// <summary>Starts a turn and waits for the count-down to run.</summary>
    public GameFlow BeginTurn()
    {
        Host.Press(StartTurn);
        Host.Advance(0.6);
        return this;
    }

    /// <summary>Presses a button as a player does: each press after the card it answers has settled.</summary>
    public GameFlow Press(string path, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            Host.Press(path);
            Settle();
        }
        return this;
    }

    /// <summary>Waits until a newly drawn card can be answered.</summary>
    public GameFlow Settle()
    {
        Host.Advance(SettleSeconds + 0.05);
        return this;
    }

    public static float SettleSeconds => GameContext.Current.Settings.AnswerSettleSeconds;

    /// <summary>Lets the turn's clock run out, and the room's time-up moment after it.</summary>
    public GameFlow TimeOut()
    {
        Host.Advance(CanvasConfigGame.getTempsSegons() + 1 + TimeUpMoment.Seconds);
        return this;
    }

    /// <summary>After a press that reaches the points to win: the turn ends a second later.</summary>
    public GameFlow WaitTurnEnd()
    {
        Host.Advance(1.3);
        return this;
    }

    public bool ResultShown => Host.IsActive("CanvasFinish") && !Host.IsActive("CanvasGame");
}
