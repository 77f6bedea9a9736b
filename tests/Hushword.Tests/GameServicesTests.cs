/*
 * Checks signing in to the local game services from the main screen, and what happens when the
 * stored profile cannot be read, understood or written. Each test starts a headless host on
 * in-memory disks, loads the main scene and answers the name dialog through its buttons, keys or
 * typed text. The outcome is read from GameServices.isSignedIn, from which of the sign-in button
 * and the player's panel is active, and from the stored flags. Launches that follow each other
 * share their disks, and the preferences must be saved in between.
 */
using System.Text;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>
/// Sign-in to the local game services from the main screen, launch after launch: two hosts that share
/// a preferences disk and a profile disk are two launches of one installation.
/// </summary>
public sealed class GameServicesSignInTests
{
    private const string Dialog = PlayerNameDialog.Name + "/Body";
    private const string Ok = Dialog + "/ImageBackground/ButtonOK";
    private const string SignIn = "CanvasMain/GameServices/ButtonSignIn";
    private const string Panel = "CanvasMain/GameServices/PanelSignIn";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test begins with two empty
    /// disks, and only launches within one test share them.
    /// </summary>
    private readonly MemoryPreferenceFiles prefs = new();
    private readonly MemoryPreferenceFiles profile = new();

    /// <summary>
    /// The sign-in tried at launch belongs to the main scene, so the scene is loaded and given two
    /// frames before a test looks at the dialog or the panel.
    /// </summary>
    private HeadlessHost Launch()
    {
        var host = TestGame.Start(files: prefs, profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        return host;
    }

    /// <summary>
    /// Saves the preferences to the shared disk, so that the next Launch finds the flags this one
    /// has set.
    /// </summary>
    private static void Quit(HeadlessHost host) => host.Prefs.Save();

    /// <summary>
    /// A flag that was never stored reads as 0, the same as one stored as 0.
    /// </summary>
    private static int Flag(HeadlessHost host, string key) => host.Prefs.GetInt(key, 0);

    [Fact]
    public void The_first_launch_asks_a_name_and_signing_in_makes_every_later_launch_sign_in_by_itself()
    {
        var first = Launch();
        Assert.True(first.IsActive(Dialog));
        // The automatic flag reads the other way round from its name: 1 keeps later launches from
        // signing in by themselves, and a successful sign-in sets it to 0.
        Assert.Equal((1, 1), (Flag(first, Keys.IsFirstTimeAutomatic), Flag(first, Keys.AutomaticSignIn)));
        Assert.Equal("Sam", first.Object(Dialog).GetComponentInChildren<TextField>()!.Value);
        first.Press(Ok);
        Assert.False(first.Exists(PlayerNameDialog.Name));
        Assert.True(GameServices.isSignedIn);
        Assert.Equal(0, Flag(first, Keys.AutomaticSignIn));
        Assert.True(first.IsActive(Panel));
        Assert.False(first.IsActive(SignIn));
        Assert.Equal("Sam", first.Text(Panel + "/TextPlayerName"));
        Quit(first);

        // Two later launches, because the first of them must also leave the flag at 0 for the next
        // one.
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

    /// <summary>
    /// All three ways of declining must leave the flag at 1. The second launch then neither asks
    /// nor signs in, pressing the button there brings the dialog back, and once that is confirmed
    /// the third launch signs in by itself.
    /// </summary>
    [Theory]
    [InlineData("Esc")]
    [InlineData("Cancel")]
    [InlineData("beside the dialog")]
    public void A_declined_first_sign_in_stops_automatic_ones_until_the_player_signs_in_with_the_button(string how)
    {
        var first = Launch();
        switch (how)
        {
            case "Esc": first.Back(); break;
            case "Cancel": first.Press(Dialog + "/ImageBackground/ButtonCancel"); break;
            // A tap near the corner of the screen, outside the dialog, counts as cancelling.
            default: first.Tap(new System.Numerics.Vector2(5, 5)); break;
        }
        Assert.False(first.Exists(PlayerNameDialog.Name));
        Assert.False(GameServices.isSignedIn);
        Assert.True(first.IsActive(SignIn));
        Assert.False(first.IsActive(Panel));
        Assert.Equal(1, Flag(first, Keys.AutomaticSignIn));
        // The Esc that declined belongs to the dialog: the main screen's own Esc (quit) stays quiet.
        Assert.False(first.Runtime.HasQuit);
        Quit(first);

        var second = Launch();
        Assert.False(second.Exists(PlayerNameDialog.Name));
        Assert.False(GameServices.isSignedIn);
        Assert.True(second.IsActive(SignIn));
        second.Press(SignIn);
        Assert.True(second.IsActive(Dialog));
        second.Press(Ok);
        Assert.True(GameServices.isSignedIn);
        Assert.Equal(0, Flag(second, Keys.AutomaticSignIn));
        Quit(second);

        var third = Launch();
        Assert.True(GameServices.isSignedIn);
        Assert.True(third.IsActive(Panel));
    }

    /// <summary>
    /// Nothing is deleted first: the typing itself must replace the suggested name. The input holds
    /// a text-direction control character, a line break and double spaces; the control character is
    /// dropped and each run of white space becomes one space.
    /// </summary>
    [Fact]
    public void A_name_typed_over_the_suggestion_replaces_it_and_is_kept_clean()
    {
        var host = Launch();
        Type(host, "Los Búhos\u202E\n  de  Marta");
        host.PressKey(Key.Enter);
        Assert.True(GameServices.isSignedIn);
        Assert.Equal("Los Búhos de Marta", host.Device.GameServices.PlayerName);
        Assert.Equal("Los Búhos de Marta", host.Text(Panel + "/TextPlayerName"));
    }

    [Fact]
    public void An_emptied_name_cannot_be_confirmed()
    {
        var host = Launch();
        // One Backspace removes the whole suggested name, not just its last letter.
        host.PressKey(Key.Backspace);
        var ok = host.Object(Ok).GetComponent<Button>()!;
        Assert.False(ok.Interactable);
        // Enter must obey the same rule as the disabled button, so the dialog stays open. A name
        // of spaces only counts as empty too.
        host.PressKey(Key.Enter);
        Assert.True(host.IsActive(Dialog));
        Type(host, "   ");
        Assert.False(ok.Interactable);
        Type(host, "Jo");
        Assert.True(ok.Interactable);
    }

    /// <summary>
    /// The same call in a mode that has a board would open it or ask for a name first. Here neither
    /// may happen, and the player stays signed in or out as before.
    /// </summary>
    [Theory]
    [InlineData(GamePref.MODE_CATCHPHRASE, true)]
    [InlineData(GamePref.MODE_CATCHPHRASE, false)]
    public void Catchphrase_has_no_board_so_its_leaderboard_button_does_nothing(int mode, bool signedIn)
    {
        var host = Launch();
        if (signedIn) host.Press(Ok);
        else host.Back();
        GamePref.saveGameMode(mode);
        GameServices.showLeaderBoardGameMode();
        host.Frame();
        Assert.False(host.Exists(ServicesScreens.LeaderboardsName));
        Assert.False(host.Exists(PlayerNameDialog.Name));
        Assert.Equal(signedIn, GameServices.isSignedIn);
    }

    /// <summary>
    /// Each mode opens its own board, and the other mode's board must be missing from the page, not
    /// just hidden.
    /// </summary>
    [Theory]
    [InlineData(GamePref.MODE_PICTONARY, "Board2", "Board1")]
    [InlineData(GamePref.MODE_HUSHWORD, "Board1", "Board2")]
    public void The_mode_board_opens_when_signed_in_and_asks_to_sign_in_first_otherwise(int mode, string shown, string hidden)
    {
        var host = Launch();
        // Declines the dialog of the first launch, so that the dialog seen later can only come
        // from the leaderboard call.
        host.Back();
        GamePref.saveGameMode(mode);
        GameServices.showLeaderBoardGameMode();
        host.Frame();
        // Not signed in: the press signs in and opens nothing; the player presses again.
        Assert.True(host.IsActive(Dialog));
        host.Press(Ok);
        Assert.False(host.Exists(ServicesScreens.LeaderboardsName));
        GameServices.showLeaderBoardGameMode();
        host.Frame();
        string page = ServicesScreens.LeaderboardsName + "/Page/";
        Assert.True(host.Exists(page + shown));
        Assert.False(host.Exists(page + hidden));
    }

    /// <summary>
    /// The panel is kept in a static field, so the reference outlives the scene that owned it. The
    /// sign-in is started and confirmed on the settings screen, where the answer must not touch the
    /// destroyed panel but must still set the flag to 0.
    /// </summary>
    [Fact]
    public void A_sign_in_answered_after_its_screen_was_left_leaves_the_panel_alone_and_still_clears_the_flag()
    {
        var host = Launch();
        host.Back();
        var panel = GameServices.panelSignInStatic!;
        host.LoadScene(SceneManagerNorvo.GameConfig);
        Assert.True(panel.IsDestroyed);
        GameServices.InicioSesionStatic();
        host.Frame();
        host.Press(Ok);
        Assert.True(GameServices.isSignedIn);
        Assert.Equal(0, Flag(host, Keys.AutomaticSignIn));
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_name_dialog_and_the_services_corner_speak_every_language(string language)
    {
        // An empty profile disk makes the name dialog open at launch, which puts its texts within
        // reach of the search below.
        var host = TestGame.Start(language, profile: new MemoryPreferenceFiles());
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        var scripts = host.Object(PlayerNameDialog.Name).GetComponentsInChildren<TextScript>(includeInactive: true)
            .Concat(host.Object("CanvasMain/GameServices").GetComponentsInChildren<TextScript>(includeInactive: true)).ToList();
        // Fixes the number of texts found, since the check below would pass on an empty list.
        // Adding a text to the dialog or the corner means changing this number. A text still equal
        // to its tag counts as untranslated.
        Assert.Equal(7, scripts.Count);
        // "OK" is written the same in most languages; its row is the table test's concern.
        Assert.All(scripts.Where(s => s.tagName != "OK"), s => Assert.NotEqual(s.tagName, s.GetComponent<Text>()!.Content));
        Assert.NotEqual("player_default_name", Idioma.getText("player_default_name"));
    }

    /// <summary>
    /// Takes its rows from the game's own list, so a language added there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Languages => new(Idioma.All);

    /// <summary>
    /// Sends each character as a text event, all within one frame. A line break therefore arrives
    /// as part of the text and not as the Enter key, which would confirm the dialog.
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
    /// Each row breaks the profile in one way: cut-off JSON, another format name, a missing player,
    /// a name with nothing left after cleaning, a score or date of the wrong kind, or a size one
    /// byte over the limit. The first value only labels a failure.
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

    /// <summary>
    /// A damaged profile is not treated as a first launch: no name dialog opens by itself, and only
    /// the sign-in button is offered.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_profile_fails_the_sign_in_is_kept_aside_and_the_next_sign_in_starts_afresh(string what, byte[] bytes)
    {
        var profile = new MemoryPreferenceFiles();
        profile[FakeDevice.ProfilePath] = bytes;
        var host = TestGame.Start(profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        Assert.False(GameServices.isSignedIn, what);
        Assert.False(host.Exists(PlayerNameDialog.Name));
        Assert.True(host.IsActive(SignIn));
        // The copy has the profile's path plus a dot and some ending, and must hold the very same
        // bytes, so nothing of the player's data is lost when a new profile is written.
        Assert.Contains(profile.Paths, p => p.StartsWith(FakeDevice.ProfilePath + ".", StringComparison.Ordinal) && profile[p]!.SequenceEqual(bytes));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("kept it as", StringComparison.Ordinal));

        // With the damaged profile out of the way, the button asks for a name as for a new player,
        // and confirming it signs in.
        host.Press(SignIn);
        host.Press(PlayerNameDialog.Name + "/Body/ImageBackground/ButtonOK");
        Assert.True(GameServices.isSignedIn);
    }

    [Fact]
    public void An_unreadable_profile_fails_every_sign_in_and_is_left_where_it_is()
    {
        // Every read fails although the stored bytes are a returning player's profile, so the
        // failure comes from the disk and not from the content.
        var profile = new MemoryPreferenceFiles { FailRead = _ => new UnauthorizedAccessException("Permission denied") };
        var bytes = TestGame.ReturningPlayer()[FakeDevice.ProfilePath]!;
        profile[FakeDevice.ProfilePath] = bytes;
        var host = TestGame.Start(profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        Assert.False(GameServices.isSignedIn);
        host.Press(SignIn);
        Assert.False(GameServices.isSignedIn);
        Assert.False(host.Exists(PlayerNameDialog.Name));
        // Unlike a damaged profile, this one is neither moved nor copied: its path is still the
        // only one on the disk after two failed sign-ins. No name is asked for either.
        Assert.Equal([FakeDevice.ProfilePath], profile.Paths);
        Assert.True(host.IsActive(SignIn));
    }

    [Fact]
    public void A_profile_that_cannot_be_written_fails_the_first_sign_in_and_the_player_may_try_again()
    {
        // Reading works and finds no profile, so the dialog opens as on a first launch; only
        // storing the new profile fails, as on a full disk.
        var profile = new MemoryPreferenceFiles { FailReplace = _ => MemoryPreferenceFiles.DiskFull() };
        var host = TestGame.Start(profile: profile);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        host.Press(PlayerNameDialog.Name + "/Body/ImageBackground/ButtonOK");
        Assert.False(GameServices.isSignedIn);
        Assert.True(host.IsActive(SignIn));
        // Once the disk takes writes again, the same running game can sign in without a new
        // launch, and the profile is then really stored.
        profile.FailReplace = null;
        host.Press(SignIn);
        host.Press(PlayerNameDialog.Name + "/Body/ImageBackground/ButtonOK");
        Assert.True(GameServices.isSignedIn);
        Assert.NotNull(profile[FakeDevice.ProfilePath]);
    }
}
