using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Sign-in to the game services, and the way to their leaderboards and achievements. The component
/// sits on the screen with the sign-in button and the signed-in panel and signs in automatically,
/// as the computer's user, on the first launch, and again on later launches while the last attempt
/// succeeded; the
/// class-wide operations serve every other screen (the result screens open the boards from here).
/// </summary>
public sealed class GameServices : Component
{
    /// <summary>The scenes that show the boards and the achievements on their own (the same screens open over any scene).</summary>
    public const string LeaderboardsScene = "Leaderboards";
    public const string AchievementsScene = "Achievements";

    /// <summary>The signed-in panel, with the children "ButtonLeaderBoard" and "ButtonArchievements".</summary>
    public GameObject? panelIsSignIn { get; set; }

    /// <summary>The sign-in button, shown while the player is not signed in.</summary>
    public GameObject? buttonSignIn { get; set; }

    /// <summary>Where the panel shows who is signed in; optional.</summary>
    public Text? textPlayerName { get; set; }

    private static GameServicesState State => GameContext.Current.GameServices;

    private static IGameServicesPlatform? Platform => GameContext.Current.Services.GameServices;

    public static GameObject? panelSignInStatic => State.panel;

    public static Button? buttonsIsSignInStatic => State.signInButton;

    public static Button? buttonLeaderBoard => State.leaderBoardButton;

    public static Button? buttonArchievements => State.achievementsButton;

    /// <summary>Whether the local player is signed in.</summary>
    public static bool isSignedIn => Platform?.IsSignedIn == true;

    protected override void Awake()
    {
        var state = State;
        state.panel = panelIsSignIn;
        state.playerName = textPlayerName;
        state.signInButton = buttonSignIn?.GetComponent<Button>();
        state.signInButton?.OnClick.AddListener(InicioSesionStatic);
        state.leaderBoardButton = panelIsSignIn?.FindChild("ButtonLeaderBoard")?.GetComponent<Button>();
        state.leaderBoardButton?.OnClick.AddListener(showLeaderBoardStatic);
        state.achievementsButton = panelIsSignIn?.FindChild("ButtonArchievements")?.GetComponent<Button>();
        state.achievementsButton?.OnClick.AddListener(showArchivements);
        Platform?.Activate(debugLogging: false);
    }

    protected override void Start()
    {
        if (!automaticSignIN()) return;
        setAutomaticSignIN(true);
        InicioSesionStatic();
    }

    public void showLeaderBoard() => showLeaderBoardStatic();

    public void showArchivements() => showArchivementsStatic();

    /// <summary>True on the first call ever (and records that it was made); afterwards, whether the last automatic attempt succeeded.</summary>
    public static bool automaticSignIN()
    {
        if (isFirtstTimeAutomatic())
        {
            saveFirstTime(true);
            return true;
        }
        return GameContext.Current.Prefs.GetInt(Keys.AutomaticSignIn, 0) == 0;
    }

    public static void setAutomaticSignIN(bool value) => GameContext.Current.Prefs.SetInt(Keys.AutomaticSignIn, value ? 1 : 0);

    public static bool isFirtstTimeAutomatic() => GameContext.Current.Prefs.GetInt(Keys.IsFirstTimeAutomatic, 0) == 0;

    public static void saveFirstTime(bool value) => GameContext.Current.Prefs.SetInt(Keys.IsFirstTimeAutomatic, value ? 1 : 0);

    /// <summary>Starts the sign-in of the local player; the answer comes back through the platform, possibly later.</summary>
    public static void InicioSesionStatic()
    {
        var platform = Platform;
        if (platform == null)
        {
            OnSignInResult(false);
            return;
        }
        var context = GameContext.Current;
        platform.Authenticate(AsComputerUser, ok =>
        {
            // An answer for a game that has since been replaced (a test, a restart) has nothing to update.
            if (GameContext.IsInstalled && GameContext.Current == context) OnSignInResult(ok);
        });
    }

    /// <summary>
    /// Nobody is stopped before the first game to say who they are: a new profile takes the name of
    /// the computer's user (the player changes it on the boards, <see cref="renamePlayer"/>).
    /// </summary>
    private static void AsComputerUser(string suggestedName, Action<string?> answer)
    {
        string name = PlayerNames.Clean(suggestedName);
        answer(name.Length > 0 ? name : Idioma.getText("player_default_name"));
    }

    /// <summary>Asks the signed-in player for another name; <paramref name="renamed"/> gets the name kept.</summary>
    public static void renamePlayer(Action<string> renamed)
    {
        ArgumentNullException.ThrowIfNull(renamed);
        if (Platform is not { IsSignedIn: true } platform) return;
        var context = GameContext.Current;
        PlayerNameDialog.Ask(platform.PlayerName, typed =>
        {
            if (typed == null || GameContext.Current != context || !platform.Rename(typed)) return;
            Logs.info("Player renamed");
            ShowSignedIn(true);
            renamed(platform.PlayerName);
        });
    }

    private static void OnSignInResult(bool ok)
    {
        GameContext.Current.Runtime.Log.Write(LogLevel.Info, "Game services sign-in " + (ok ? "succeeded" : "failed"));
        if (ok) setAutomaticSignIN(false);
        ShowSignedIn(ok);
        if (ok) GameAchievements.CatchUp();
    }

    /// <summary>Shows the panel or the button for a sign-in state; objects of a screen that was left are not touched.</summary>
    private static void ShowSignedIn(bool signedIn)
    {
        var state = State;
        if (state.panel is { IsDestroyed: false } panel) panel.SetActive(signedIn);
        if (state.signInButton is { IsDestroyed: false } button) button.GameObject.SetActive(!signedIn);
        if (signedIn && state.playerName is { IsDestroyed: false } name) name.Content = Platform?.PlayerName ?? "";
    }

    public static void showLeaderBoardStatic()
    {
        LogSignedIn();
        if (isSignedIn) ServicesScreens.OpenLeaderboards(null);
        else InicioSesionStatic();
    }

    public static void showLeaderBoard(string id)
    {
        if (isSignedIn) ServicesScreens.OpenLeaderboards(id);
        else InicioSesionStatic();
    }

    /// <summary>The board of the mode being played: Pictionary's or Hushword's; Catchphrase has none.</summary>
    public static void showLeaderBoardGameMode()
    {
        string board = boardOf(GamePref.getGameMode());
        if (board.Length > 0) showLeaderBoard(board);
    }

    public static void showArchivementsStatic()
    {
        LogSignedIn();
        if (isSignedIn) ServicesScreens.OpenAchievements();
        else InicioSesionStatic();
    }

    /// <summary>The board of a mode; empty for a mode without one.</summary>
    public static string boardOf(int mode) => GameModes.Find(mode)?.Board(GameContext.Current.Settings.Leaderboards) ?? "";

    private static void LogSignedIn() =>
        GameContext.Current.Runtime.Log.Write(LogLevel.Info, "GameServices signed in: " + (isSignedIn ? "True" : "False"));
}

/// <summary>The class-wide references of <see cref="GameServices"/>, kept with the running game.</summary>
internal sealed class GameServicesState
{
    public GameObject? panel;
    public Text? playerName;
    public Button? signInButton;
    public Button? leaderBoardButton;
    public Button? achievementsButton;

    /// <summary>Cards guessed one after another in the turn being played.</summary>
    public int streak;
}
