/*
 * Tests sign-in to the local profile and its leaderboard screens by launching the game on
 * in-memory disks that can be made to fail. A launch loads the main screen, where the automatic
 * sign-in runs within the first frames; after that the tests press buttons or call GameServices
 * directly. A failed automatic sign-in sets a flag in the preferences that stops later automatic
 * ones, and a successful sign-in by hand clears it. The first class covers working profiles and
 * name changes, the second covers profiles that are damaged, unreadable or impossible to write.
 * GameServices keeps its state in statics, so it speaks for the latest launch only.
 */
using System.Text;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>
/// Sign-in to the local game services from the main screen, launch after launch: two hosts that share
/// a preferences disk and a profile disk are two launches of one installation. Nobody is asked a name
/// before playing: a new profile takes the computer user's name (the fake device's is Sam), and the
/// boards screen changes it.
/// </summary>
public sealed class GameServicesSignInTests
{
    /// <summary>
    /// The paths are built from the screens' own name constants, so renaming a screen does not
    /// break them; the parts below are spelled out and must follow the layout.
    /// </summary>
    private const string Dialog = PlayerNameDialog.Name + "/Body";
    private const string Ok = Dialog + "/ImageBackground/ButtonOK";
    private const string SignIn = "CanvasMain/GameServices/ButtonSignIn";
    private const string Panel = "CanvasMain/GameServices/PanelSignIn";
    private const string Player = ServicesScreens.LeaderboardsName + "/Page/Player/";

    /// <summary>
    /// The test runner makes a new instance of the class for each test case, so these two disks are
    /// shared by the launches inside one test and by nothing else.
    /// </summary>
    private readonly MemoryPreferenceFiles prefs = new();
    private readonly MemoryPreferenceFiles profile = new();

    private HeadlessHost Launch()
    {
        var host = TestGame.Start(files: prefs, profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        // The automatic sign-in has been tried by the end of these frames, so callers can look at
        // its outcome straight away.
        host.Frame(2);
        return host;
    }

    /// <summary>A launch whose automatic sign-in fails: the profile can't be written (a full disk), then the disk has room again.</summary>
    private HeadlessHost LaunchSignedOut()
    {
        // The fault must be in place before the launch and gone after it: the automatic sign-in
        // then fails, while a later press on the button can succeed.
        profile.FailReplace = _ => MemoryPreferenceFiles.DiskFull();
        var host = Launch();
        profile.FailReplace = null;
        // Makes sure the setup worked; otherwise the tests built on it would pass or fail for the
        // wrong reason.
        Assert.False(GameServices.isSignedIn);
        return host;
    }

    /// <summary>
    /// Writes the preferences to the shared disk, which is how the flags reach the next Launch.
    /// </summary>
    private static void Quit(HeadlessHost host) => host.Prefs.Save();

    /// <summary>
    /// A key that was never written also reads as 0, so a 0 here means "not set or cleared". For
    /// AutomaticSignIn, 1 means that automatic sign-ins are stopped.
    /// </summary>
    private static int Flag(HeadlessHost host, string key) => host.Prefs.GetInt(key, 0);

    [Fact]
    public void The_first_launch_signs_in_as_the_computers_user_without_a_question_and_every_later_launch_signs_in_by_itself()
    {
        // Both disks are empty here, so the profile is created during this launch, under the
        // computer user's name.
        var first = Launch();
        Assert.False(first.Exists(PlayerNameDialog.Name));
        Assert.True(GameServices.isSignedIn);
        Assert.Equal((1, 0), (Flag(first, Keys.IsFirstTimeAutomatic), Flag(first, Keys.AutomaticSignIn)));
        Assert.True(first.IsActive(Panel));
        Assert.False(first.IsActive(SignIn));
        Assert.Equal("Sam", first.Text(Panel + "/TextPlayerName"));
        // The first game starts at once.
        first.PressKey(Key.C);
        Assert.Equal(SceneManagerNorvo.GameScenePic, first.Runtime.SceneName);
        Quit(first);

        // Two further launches, not one: the second also starts from what a launch with an
        // existing profile saved.
        for (int launch = 0; launch < 2; launch++)
        {
            var later = Launch();
            Assert.False(later.Exists(PlayerNameDialog.Name));
            Assert.True(GameServices.isSignedIn);
            Assert.True(later.IsActive(Panel));
            Assert.Equal(0, Flag(later, Keys.AutomaticSignIn));
            Quit(later);
        }
    }

    [Fact]
    public void A_failed_first_sign_in_stops_automatic_ones_until_the_player_signs_in_with_the_button()
    {
        var first = LaunchSignedOut();
        Assert.True(first.IsActive(SignIn));
        Assert.False(first.IsActive(Panel));
        Assert.Equal(1, Flag(first, Keys.AutomaticSignIn));
        Quit(first);

        // The disk has room again by now, so nothing but the saved flag keeps this launch from
        // signing in.
        var second = Launch();
        Assert.False(GameServices.isSignedIn);
        Assert.True(second.IsActive(SignIn));
        second.Press(SignIn);
        Assert.False(second.Exists(PlayerNameDialog.Name));
        Assert.True(GameServices.isSignedIn);
        Assert.Equal(0, Flag(second, Keys.AutomaticSignIn));
        Quit(second);

        // Signs in with no press at all, which shows that the button's success cleared the flag on
        // disk and not only in the running game.
        var third = Launch();
        Assert.True(GameServices.isSignedIn);
        Assert.True(third.IsActive(Panel));
    }

    [Fact]
    public void The_boards_screen_changes_the_name_cleaned_on_the_profile_its_results_and_the_main_screen()
    {
        var host = Launch();
        // Puts one result on the board under the old name, so the rename has a saved row to
        // change.
        GameAchievements.gameFinished(GamePref.MODE_HUSHWORD, 4000, 1);
        host.Press(Panel + "/ButtonLeaderBoard");
        Assert.Equal("Playing as Sam", host.Text(Player + "TextPlayer"));
        host.Press(Player + "ButtonRename");
        Assert.True(host.IsActive(Dialog));
        Assert.Equal("Sam", host.Object(Dialog).GetComponentInChildren<TextField>()!.Value);
        // The text holds a character that reverses the writing direction, a line break and double
        // spaces; the cleaned name keeps the words with single spaces between them. It replaces
        // "Sam" rather than following it, so the field opens with its text selected.
        Type(host, "Los Búhos\u202E\n  de  Marta");
        host.PressKey(Key.Enter);
        Assert.False(host.Exists(PlayerNameDialog.Name));
        Assert.Equal("Los Búhos de Marta", host.Device.GameServices.PlayerName);
        Assert.Equal("Playing as Los Búhos de Marta", host.Text(Player + "TextPlayer"));
        Assert.Equal("Los Búhos de Marta", host.Text(ServicesScreens.LeaderboardsName + "/Page/Board1/TopTen/Row1/Name"));
        // The main screen's panel is still there beneath the boards and must change at once,
        // without the scene being loaded again.
        Assert.Equal("Los Búhos de Marta", host.Text(Panel + "/TextPlayerName"));
        // Exactly one row, under the new name: the old result was renamed, not copied.
        Assert.Equal("Los Búhos de Marta", Assert.Single(host.Device.GameServices.LoadScores(GameServices.boardOf(GamePref.MODE_HUSHWORD))).PlayerName);
    }

    [Theory]
    [InlineData("Esc")]
    [InlineData("Cancel")]
    [InlineData("an emptied name")]
    public void A_name_change_declined_or_emptied_keeps_the_name(string how)
    {
        var host = Launch();
        host.Press(Panel + "/ButtonLeaderBoard");
        host.Press(Player + "ButtonRename");
        switch (how)
        {
            case "Esc": host.Back(); break;
            case "Cancel": host.Press(Dialog + "/ImageBackground/ButtonCancel"); break;
            default:
                // One Backspace empties the field because the whole name is selected. Spaces alone
                // still count as an empty name, so OK stays disabled and Enter leaves the dialog
                // open.
                host.PressKey(Key.Backspace);
                Type(host, "   ");
                Assert.False(host.ButtonOf(Ok).Interactable);
                host.PressKey(Key.Enter);
                Assert.True(host.IsActive(Dialog));
                break;
        }
        Assert.Equal("Sam", host.Device.GameServices.PlayerName);
        Assert.Equal("Playing as Sam", host.Text(Player + "TextPlayer"));
        // Esc closed the dialog only: the boards are still open.
        Assert.True(host.IsActive(ServicesScreens.LeaderboardsName));
    }

    [Theory]
    [InlineData(GamePref.MODE_CATCHPHRASE, true)]
    [InlineData(GamePref.MODE_CATCHPHRASE, false)]
    public void Catchphrase_has_no_board_so_its_leaderboard_button_does_nothing(int mode, bool signedIn)
    {
        // Runs in both states because a press while signed out could sign the player in first. For
        // a mode without a board it must not do even that, so the state is compared with how it
        // began.
        var host = signedIn ? Launch() : LaunchSignedOut();
        GamePref.saveGameMode(mode);
        GameServices.showLeaderBoardGameMode();
        host.Frame();
        Assert.False(host.Exists(ServicesScreens.LeaderboardsName));
        Assert.False(host.Exists(PlayerNameDialog.Name));
        Assert.Equal(signedIn, GameServices.isSignedIn);
    }

    [Theory]
    [InlineData(GamePref.MODE_PICTONARY, "Board2", "Board1")]
    [InlineData(GamePref.MODE_HUSHWORD, "Board1", "Board2")]
    public void The_mode_board_opens_when_signed_in_and_asks_to_sign_in_first_otherwise(int mode, string shown, string hidden)
    {
        var host = LaunchSignedOut();
        GamePref.saveGameMode(mode);
        // LaunchSignedOut has already lifted the disk fault, so the sign-in that this first press
        // starts can succeed.
        GameServices.showLeaderBoardGameMode();
        host.Frame();
        // Not signed in: the press signs in and opens nothing; the player presses again.
        Assert.True(GameServices.isSignedIn);
        Assert.False(host.Exists(ServicesScreens.LeaderboardsName));
        GameServices.showLeaderBoardGameMode();
        host.Frame();
        string page = ServicesScreens.LeaderboardsName + "/Page/";
        Assert.True(host.Exists(page + shown));
        // Only the board of the saved mode is built; the other one does not exist at all, rather
        // than being hidden.
        Assert.False(host.Exists(page + hidden));
    }

    [Fact]
    public void A_sign_in_answered_after_its_screen_was_left_leaves_the_panel_alone_and_still_clears_the_flag()
    {
        var host = LaunchSignedOut();
        // The panel is taken before the scene changes, so the test can show that it is destroyed
        // when the sign-in is answered.
        var panel = GameServices.panelSignInStatic!;
        host.LoadScene(SceneManagerNorvo.GameConfig);
        Assert.True(panel.IsDestroyed);
        // Signs in with no main screen to update. The flag was 1 after the failed launch, so the 0
        // below comes from this call, and the scene must stay as it was.
        GameServices.InicioSesionStatic();
        host.Frame();
        Assert.True(GameServices.isSignedIn);
        Assert.Equal(0, Flag(host, Keys.AutomaticSignIn));
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_name_dialog_and_the_services_corner_speak_every_language(string language)
    {
        // Brings its own empty profile disk, so the player is Sam and the signed-in panel's board
        // button can be pressed.
        var host = TestGame.Start(language, profile: new MemoryPreferenceFiles());
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        host.Press(Panel + "/ButtonLeaderBoard");
        host.Press(Player + "ButtonRename");
        // Inactive texts are included because the corner holds both the sign-in button and the
        // signed-in panel, and only one of them shows at a time.
        var scripts = host.Object(PlayerNameDialog.Name).GetComponentsInChildren<TextScript>(includeInactive: true)
            .Concat(host.Object("CanvasMain/GameServices").GetComponentsInChildren<TextScript>(includeInactive: true))
            .Concat(host.Object(Player + "ButtonRename").GetComponentsInChildren<TextScript>()).ToList();
        // Title, message, two captions with their key caps, the corner's three captions and the boards' button.
        Assert.Equal(10, scripts.Count);
        // "OK" is written the same in most languages; its row is the table test's concern.
        Assert.All(scripts.Where(s => s.tagName != "OK"), s => Assert.NotEqual(s.tagName, s.GetComponent<Text>()!.Content));
        // A text equal to its own tag counts as not translated. These two are filled in by code,
        // so they are looked up in the table instead of on a label.
        Assert.All(new[] { "player_default_name", "playing_as" }, tag => Assert.NotEqual(tag, Idioma.getText(tag)));
        Assert.Contains("Sam", host.Text(Player + "TextPlayer"), StringComparison.Ordinal);
    }

    public static TheoryData<string> Languages => new(Idioma.All);

    /// <summary>
    /// Sends one text event for each character and runs a single frame, so the field gets the whole
    /// text in one step. A line break arrives as text here, not as the Enter key that would confirm
    /// the dialog.
    /// </summary>
    internal static void Type(HeadlessHost host, string text)
    {
        foreach (char c in text) host.Runtime.Input.Enqueue(new InputEvent(InputKind.Text, Character: c));
        host.Frame();
    }
}

/// <summary>A profile the game can't use never crashes the game: the sign-in fails, and what can be kept is kept.</summary>
public sealed class DamagedProfileTests
{
    private const string SignIn = "CanvasMain/GameServices/ButtonSignIn";

    /// <summary>
    /// The first value names the case and is shown when the sign-in check fails. The cases go from
    /// text that breaks off, through valid JSON with a wrong or missing part, to a file one byte
    /// over the size limit.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "not JSON", Encoding.UTF8.GetBytes("{\"format\": \"hushword-profile\", \"player\": ") },
        { "someone else's file", Encoding.UTF8.GetBytes("{\"format\": \"hushword-preferences\", \"values\": {}}") },
        { "no player", Encoding.UTF8.GetBytes("{\"format\": \"hushword-profile\", \"created\": \"2026-12-01T18:00:00+00:00\"}") },
        { "a name of control characters only", Encoding.UTF8.GetBytes("{\"format\": \"hushword-profile\", \"player\": \"\\u0007\\u001b\", \"created\": \"2026-12-01T18:00:00+00:00\"}") },
        { "a score that is text", Encoding.UTF8.GetBytes("{\"format\": \"hushword-profile\", \"player\": \"Sam\", \"created\": \"2026-12-01T18:00:00+00:00\", \"boards\": {\"b\": [{\"player\": \"Sam\", \"score\": \"lots\", \"tag\": \"en\", \"date\": \"2026-12-01T18:00:00+00:00\"}]}}") },
        { "a bad date", Encoding.UTF8.GetBytes("{\"format\": \"hushword-profile\", \"player\": \"Sam\", \"created\": \"yesterday\"}") },
        { "far too large", new byte[LocalGameServices.MaxFileBytes + 1] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_profile_fails_the_sign_in_is_kept_aside_and_the_next_sign_in_starts_afresh(string what, byte[] bytes)
    {
        var profile = new MemoryPreferenceFiles();
        // The bytes must be on the disk before the game starts, since the automatic sign-in reads
        // them within the first frames.
        profile[FakeDevice.ProfilePath] = bytes;
        var host = TestGame.Start(profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        Assert.False(GameServices.isSignedIn, what);
        Assert.False(host.Exists(PlayerNameDialog.Name));
        Assert.True(host.IsActive(SignIn));
        // The damaged file must survive unchanged under a longer name beginning with the profile's
        // path. The rest of that name is left open, so the check compares the bytes.
        Assert.Contains(profile.Paths, p => p.StartsWith(FakeDevice.ProfilePath + ".", StringComparison.Ordinal) && profile[p]!.SequenceEqual(bytes));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("kept it as", StringComparison.Ordinal));

        // Works without a restart: the damaged file has been moved out of the way, so this sign-in
        // makes a new profile.
        host.Press(SignIn);
        Assert.True(GameServices.isSignedIn);
    }

    [Fact]
    public void An_unreadable_profile_fails_every_sign_in_and_is_left_where_it_is()
    {
        // The read fails for any path, as when the user lacks the right to open the file. The
        // content is a good profile, so setting it aside as damaged would lose the player's data.
        var profile = new MemoryPreferenceFiles { FailRead = _ => new UnauthorizedAccessException("Permission denied") };
        var bytes = TestProfiles.ReturningPlayer()[FakeDevice.ProfilePath]!;
        profile[FakeDevice.ProfilePath] = bytes;
        var host = TestGame.Start(profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        Assert.False(GameServices.isSignedIn);
        host.Press(SignIn);
        Assert.False(GameServices.isSignedIn);
        Assert.False(host.Exists(PlayerNameDialog.Name));
        // One path only: no copy was set aside and no new profile was written, even after the
        // second try.
        Assert.Equal([FakeDevice.ProfilePath], profile.Paths);
        Assert.True(host.IsActive(SignIn));
    }

    [Fact]
    public void A_profile_that_cannot_be_written_fails_the_first_sign_in_and_the_player_may_try_again()
    {
        // There is no file to read here; it is the writing of the new profile that fails, and a
        // sign-in that cannot be saved does not count.
        var profile = new MemoryPreferenceFiles { FailReplace = _ => MemoryPreferenceFiles.DiskFull() };
        var host = TestGame.Start(profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        Assert.False(GameServices.isSignedIn);
        Assert.True(host.IsActive(SignIn));
        profile.FailReplace = null;
        host.Press(SignIn);
        Assert.True(GameServices.isSignedIn);
        // The second try has to leave a file on the disk, not just a signed-in state in memory.
        Assert.NotNull(profile[FakeDevice.ProfilePath]);
    }
}
