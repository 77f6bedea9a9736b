/*
 * Plays games on a headless host and checks which achievements and scores reach the device's game
 * services, and how the screens for them behave. Some tests go through GameFlow and real button
 * presses; others call the static GameAchievements methods directly. Those calls need a started
 * game with the main scene loaded, so the tests begin with that. Unlocks are read back from the
 * device's store, not from GameAchievements, so a test sees what was really kept.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>Achievements unlock from what happens in play, once, at the moment it happens, and stay unlocked.</summary>
public sealed class AchievementTests
{
    private static string[] Unlocked(HeadlessHost host) => [.. host.Device.GameServices.LoadAchievements().Select(a => a.Id)];

    /// <summary>A Hushword round with the signed-in returning player; points to win high enough that no turn ends by points.</summary>
    private static GameFlow Round(int points = 20)
    {
        var flow = new GameFlow();
        // Without a sign-in nothing is stored, and the cases that expect no unlock would pass for
        // the wrong reason.
        Assert.True(GameServices.isSignedIn);
        return flow.ToRound(points: points).BeginTurn();
    }

    /// <summary>
    /// Each letter is a press: C correct, S skip, N new card, while | lets the turn time out and
    /// begins the next. A skip before the run does no harm, but in CCCCSC it leaves runs of four
    /// and one, and in CCC|CC the turn's end cuts the run at three.
    /// </summary>
    [Theory]
    [InlineData("CCCCC", true)]
    [InlineData("SCCCCC", true)]
    [InlineData("CCCC", false)]
    [InlineData("CCCCSC", false)]
    [InlineData("CCCCNC", false)]
    [InlineData("CCC|CC", false)]
    public void Five_cards_guessed_in_a_row_in_one_turn_unlock_the_streak(string play, bool unlocked)
    {
        var flow = Round();
        foreach (char step in play)
        {
            switch (step)
            {
                case 'C': flow.Press(GameFlow.Correct); break;
                case 'S': flow.Press(GameFlow.Skip); break;
                case 'N': flow.Press(GameFlow.NewCard); break;
                default: flow.TimeOut().BeginTurn(); break;
            }
        }
        Assert.Equal(unlocked, Unlocked(flow.Host).Contains(GameAchievements.StreakFive));
    }

    [Fact]
    public void An_achievement_unlocks_once_on_the_card_that_earns_it_with_that_moment_as_its_date_and_a_toast()
    {
        var flow = Round();
        var host = flow.Host;
        host.Device.Now = new DateTimeOffset(2026, 12, 24, 21, 5, 0, TimeSpan.Zero);
        // Four is one short of the streak, so the next press has to be the one that unlocks it.
        flow.Press(GameFlow.Correct, 4);
        Assert.Empty(Unlocked(host));
        flow.Press(GameFlow.Correct);
        var streak = Assert.Single(host.Device.GameServices.LoadAchievements());
        Assert.Equal(new UnlockedAchievement(GameAchievements.StreakFive, host.Device.Now), streak);
        // Its toast waits for the turn to stop.
        Assert.Equal(1, host.Runtime.FindObjectOfType<ToastHold>()!.Waiting);

        host.Device.Now = host.Device.Now.AddHours(1);
        // The skip ends the old run, and six more correct cards make a second streak an hour
        // later. The stored entry must still equal the first, date included.
        flow.Press(GameFlow.Skip).Press(GameFlow.Correct, 6);
        Assert.Equal(streak, Assert.Single(host.Device.GameServices.LoadAchievements()));
    }

    [Theory]
    [InlineData(0, new[] { GameAchievements.FirstHushword, GameAchievements.NoSkips })]
    [InlineData(1, new[] { GameAchievements.FirstHushword })]
    public void A_won_game_unlocks_at_its_result_and_without_a_skip_earns_one_more(int skips, string[] expected)
    {
        var flow = Round(points: 5);
        var host = flow.Host;
        flow.Press(GameFlow.Skip, skips);
        // Four, not five, in a row: the streak stays out of this.
        flow.Press(GameFlow.Correct, 4);
        // The turns here score 4, 0, 1 and 0. The fifth point ends the third turn, yet nothing
        // unlocks until the fourth has run out, because the result comes only then.
        flow.TimeOut().BeginTurn().TimeOut().BeginTurn().Press(GameFlow.Correct).WaitTurnEnd().BeginTurn();
        Assert.Empty(Unlocked(host));
        flow.TimeOut();
        Assert.True(flow.ResultShown);
        Assert.Equal(expected.Order(), Unlocked(host).Order());
        // The finished game also puts one score on its mode's board, tagged with the language.
        var best = Assert.Single(host.Device.GameServices.LoadScores(GameServices.boardOf(GamePref.MODE_HUSHWORD)));
        Assert.Equal(("Sam", GamePref.getPoints(), "en"), (best.PlayerName, best.Score, best.Tag));
    }

    [Fact]
    public void Unlocks_survive_a_restart_and_the_achievements_screen_shows_them_with_their_dates()
    {
        var prefs = new MemoryPreferenceFiles();
        var profile = TestProfiles.ReturningPlayer();
        // Both games get the same two in-memory stores, which play the part of a disk that
        // outlives the first run.
        var first = TestGame.Start(files: prefs, profile: profile);
        first.LoadScene(SceneManagerNorvo.MainScene);
        first.Frame();
        first.Device.Now = new DateTimeOffset(2026, 12, 20, 21, 0, 0, TimeSpan.Zero);
        GameAchievements.gameFinished(GamePref.MODE_CATCHPHRASE, 3, 1);
        // Saved explicitly, because the second game starts from what has reached the files.
        first.Prefs.Save();

        var second = TestGame.Start(files: prefs, profile: profile);
        second.LoadScene(SceneManagerNorvo.MainScene);
        second.Frame();
        var kept = Assert.Single(second.Device.GameServices.LoadAchievements());
        // The date comes from the first game's clock, so it must have been stored with the unlock.
        Assert.Equal(new UnlockedAchievement(GameAchievements.FirstCatchphrase, first.Device.Now), kept);
        // A second game of the mode unlocks nothing new.
        GameAchievements.gameFinished(GamePref.MODE_CATCHPHRASE, 3, 1);
        Assert.Single(second.Device.GameServices.LoadAchievements());

        second.Press("CanvasMain/GameServices/PanelSignIn/ButtonArchievements");
        string tile = ServicesScreens.AchievementsName + "/Page/";
        Assert.Contains(ServicesScreens.FormatDate(kept.UnlockedAt), second.Text(tile + GameAchievements.FirstCatchphrase + "/State"), StringComparison.Ordinal);
        Assert.Equal(Idioma.getText("locked"), second.Text(tile + GameAchievements.FirstPictionary + "/State"));
        Assert.Equal("1 / 10", second.Text(ServicesScreens.AchievementsName + "/Page/Summary"));
    }

    [Fact]
    public void What_was_earned_while_signed_out_is_given_at_the_next_sign_in()
    {
        // The first sign-in fails (a full disk), so what follows is played signed out.
        var profile = new MemoryPreferenceFiles { FailReplace = _ => MemoryPreferenceFiles.DiskFull() };
        var host = TestGame.Start(profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        // Writes work again from here, so the sign-in further down can succeed; nothing signs the
        // player in before that.
        profile.FailReplace = null;
        Assert.False(GameServices.isSignedIn);
        // 95 cards on record and the five answered below make the hundred.
        host.Prefs.SetInt(Keys.ServicesCardsPlayed, 95);
        GameAchievements.turnStarted();
        for (int i = 0; i < 5; i++) GameAchievements.cardAnswered(guessed: true);
        // Ten games with a winner, then one whose last argument is 3, which counts as a draw.
        // Eleven games pass the mark of ten, and the five correct answers above form a streak.
        for (int i = 0; i < 10; i++) GameAchievements.gameFinished(GamePref.MODE_PICTONARY, 4, 2);
        GameAchievements.gameFinished(GamePref.MODE_PICTONARY, 4, 3);
        // Written straight to the preferences without coinsChanged, so the sign-in has to find the
        // balance of 120 by itself.
        host.Prefs.SetInt(Keys.GameCoins, 120);
        Assert.Empty(Unlocked(host));

        host.Press("CanvasMain/GameServices/ButtonSignIn");
        // The streak and the draw were moments, not records: they were kept for this sign-in.
        string[] expected = [GameAchievements.StreakFive, GameAchievements.Draw, GameAchievements.FirstPictionary, GameAchievements.Games10, GameAchievements.Cards100, GameAchievements.Coins100];
        Assert.Equal(expected.Order(), Unlocked(host).Order());
        // Scores made while nobody was signed in never reached a board.
        Assert.Empty(host.Device.GameServices.LoadScores(GameServices.boardOf(GamePref.MODE_PICTONARY)));
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void The_coin_achievement_unlocks_when_the_balance_reaches_a_hundred(int balance, bool unlocked)
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        GameAchievements.coinsChanged(balance);
        Assert.Equal(unlocked, Unlocked(host).Contains(GameAchievements.Coins100));
    }

    [Fact]
    public void A_draw_unlocks_its_own_achievement_and_no_win_without_a_skip()
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        // With a zero saved here, the draw is what keeps NoSkips away.
        GamePref.HushwordSaveInCorrectes(0);
        GameAchievements.gameFinished(GamePref.MODE_HUSHWORD, 9000, 3);
        Assert.Equal(new[] { GameAchievements.FirstHushword, GameAchievements.Draw }.Order(), Unlocked(host).Order());
    }
}

/// <summary>The boards and achievements open over the screen that asked, and Esc takes the player back to it.</summary>
public sealed class ServicesScreenTests
{
    [Theory]
    [InlineData("ButtonLeaderBoard", ServicesScreens.LeaderboardsName)]
    [InlineData("ButtonArchievements", ServicesScreens.AchievementsName)]
    public void A_screen_opened_from_the_main_screen_closes_with_Esc_and_leaves_the_main_screen_as_it_was(string button, string screen)
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        host.Press("CanvasMain/GameServices/PanelSignIn/" + button);
        Assert.True(host.IsActive(screen));
        // Input belongs to the open screen: the mode button underneath can't be reached.
        host.Press("CanvasMain/Modes/ButtonCatchphrase");
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
        // One Esc closes the overlay and stops there. On the bare main screen Esc quits the game,
        // as the end of this test shows, so HasQuit would reveal a press that went through.
        host.Back();
        Assert.False(host.Exists(screen));
        Assert.False(host.Runtime.HasQuit);
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
        host.Press("CanvasMain/GameServices/PanelSignIn/" + button);
        host.Press(screen + "/Header/ButtonBack");
        Assert.False(host.Exists(screen));
        host.Back();
        Assert.True(host.Runtime.HasQuit);
    }

    [Theory]
    [InlineData(GameServices.LeaderboardsScene)]
    [InlineData(GameServices.AchievementsScene)]
    public void A_screen_opened_as_a_scene_of_its_own_goes_back_to_the_main_screen(string scene)
    {
        var host = TestGame.Start();
        host.LoadScene(scene);
        host.Frame();
        // Nothing lies beneath a screen loaded as a scene, so going back has to load the main
        // scene and not merely remove an overlay.
        host.Back();
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }

    /// <summary>
    /// The separators for French and Russian are two different no-break spaces, U+202F and U+00A0,
    /// which look alike but don't compare equal.
    /// </summary>
    [Theory]
    [InlineData("en", "7,560")]
    [InlineData("de", "7.560")]
    [InlineData("fr", "7\u202F560")]
    [InlineData("ru", "7\u00A0560")]
    public void Board_numbers_are_written_as_the_language_writes_them(string language, string expected)
    {
        var host = TestGame.Start(language);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        GameAchievements.gameFinished(GamePref.MODE_HUSHWORD, 7560, 1);
        GameServices.showLeaderBoard(GameServices.boardOf(GamePref.MODE_HUSHWORD));
        host.Frame();
        string board = ServicesScreens.LeaderboardsName + "/Page/Board1/";
        Assert.Equal(expected, host.Text(board + "TopTen/Row1/Score"));
        // The line ends with the language code and its best score, such as "DE 7.560".
        Assert.EndsWith(language.ToUpperInvariant() + " " + expected, host.Text(board + "BestByLanguage"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_board_lists_results_best_first_with_the_players_name_as_plain_text()
    {
        var host = TestGame.Start(profile: new MemoryPreferenceFiles());
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        host.Press("CanvasMain/GameServices/PanelSignIn/ButtonLeaderBoard");
        host.Press(ServicesScreens.LeaderboardsName + "/Page/Player/ButtonRename");
        var field = host.Object(PlayerNameDialog.Name).GetComponentInChildren<TextField>()!;
        // The name holds markup and a # token on purpose: both must come out as typed, in the
        // field and on the board.
        GameServicesSignInTests.Type(host, "<b>Bea</b> #appname");
        Assert.Equal("<b>Bea</b> #appname", field.Value);
        host.Press(PlayerNameDialog.Name + "/Body/ImageBackground/ButtonOK");
        host.Back();
        string board = GameServices.boardOf(GamePref.MODE_HUSHWORD);
        foreach (int score in new[] { 3000, 9000, 6000 }) GameAchievements.gameFinished(GamePref.MODE_HUSHWORD, score, 1);
        // Scores carry the language in use when they were made, so the 7000 is Spanish and the
        // three before it are English.
        Idioma.saveIdioma("es");
        GameAchievements.gameFinished(GamePref.MODE_HUSHWORD, 7000, 1);

        GameServices.showLeaderBoard(board);
        host.Frame();
        string rows = ServicesScreens.LeaderboardsName + "/Page/Board1/TopTen/";
        // Shown in Spanish, as the interface now is.
        Assert.Equal(["9.000", "7.000", "6.000", "3.000"], Enumerable.Range(1, 4).Select(i => host.Text(rows + "Row" + i + "/Score")));
        Assert.Equal("<b>Bea</b> #appname", host.Text(rows + "Row1/Name"));
        Assert.Equal("ES", host.Text(rows + "Row2/Language"));
        Assert.Contains("EN 9.000", host.Text(ServicesScreens.LeaderboardsName + "/Page/Board1/BestByLanguage"), StringComparison.Ordinal);
        // Asking for one board by its id shows no second one.
        Assert.False(host.Exists(ServicesScreens.LeaderboardsName + "/Page/Board2"));
    }
}
