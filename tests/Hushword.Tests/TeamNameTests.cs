/*
 * Checks the names players give their teams, from typing in the settings screen to the scoreboard,
 * results and spoken lines. Most tests open that screen with Settings(), type through Name() and
 * then compare the field, the stored preference and Teams.Name. A stored name is empty when the
 * team uses its translated default, which lets it follow the language. Rules are checked both
 * where a name is typed and where it is read, so some tests save a bad name directly to get past
 * the field. Names and speech are set before a round is started, since the round shows and says
 * them on entry.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

public class TeamNameTests
{
    private const string Teams1 = "CanvasConfig/Side/Teams/ButtonColor1Holder/FieldName1";
    private const string Teams2 = "CanvasConfig/Side/Teams/ButtonColor2Holder/FieldName2";

    /// <summary>
    /// Starts a game and opens its settings screen with both team colours already stored. Passing
    /// the same files to two calls acts as a restart on the same disk.
    /// </summary>
    private static HeadlessHost Settings(IPreferenceFiles? files = null, Func<AppSettings, AppSettings>? settings = null)
    {
        var host = TestGame.Start(files: files, settings: settings);
        Shared.save(Keys.ColorTeam1, "F44336");
        Shared.save(Keys.ColorTeam2, "E91E63");
        SceneManagerNorvo.goToScene(GamePref.MODE_HUSHWORD);
        host.Frame();
        return host;
    }

    /// <summary>Clicks a name field, types, and leaves it with Enter.</summary>
    private static void Name(HeadlessHost host, string field, string typed)
    {
        host.Press(field);
        // The press has selected the old name whole, so the first character replaces it. An empty
        // text sends no characters, and Enter then leaves the name as it was.
        host.Type(typed);
        host.PressKey(Key.Enter);
    }

    /// <summary>Tabs through the screen's controls until the field has the focus.</summary>
    private static void TabTo(HeadlessHost host, string field)
    {
        var target = host.Object(field).GetComponent<TextField>()!;
        // The count is bounded, so a field that Tab can't reach fails the check below instead of
        // looping forever.
        for (int i = 0; i < 40 && host.Runtime.Events.Focused != target; i++) host.PressKey(Key.Tab);
        Assert.Same(target, host.Runtime.Events.Focused);
    }

    private static string Field(HeadlessHost host, string field) => host.Object(field).GetComponent<TextField>()!.Value;

    /// <summary>
    /// Outer spaces are trimmed and inner runs become one space. A typed tab is dropped and not
    /// turned into a space, so the letters around it join. The long name is cut after its 18th
    /// character, in the middle of a word.
    /// </summary>
    [Theory]
    [InlineData("Lions", "Lions")]
    [InlineData("  Los   Leones  ", "Los Leones")]
    [InlineData("Li\tons\u202E", "Lions")] // a tab and a bidi override never get in
    [InlineData("ΑΕΤΟΙ", "ΑΕΤΟΙ")]
    [InlineData("Лисы 🦊", "Лисы 🦊")]
    [InlineData("The Incredibly Long Team Name", "The Incredibly Lon")] // 18 characters
    [InlineData("", "Team 1")]
    [InlineData("   ", "Team 1")]
    [InlineData("team 1", "Team 1")] // its own translated name: it follows the language again
    public void A_typed_name_is_cleaned_kept_and_shown(string typed, string shown)
    {
        var host = Settings();
        Name(host, Teams1, typed);
        Assert.Equal(shown, Field(host, Teams1));
        Assert.Equal(shown, global::Hushword.Teams.Name(1));
        // The default name is stored as an empty string and not as its text. Saving "Team 1"
        // itself would fix the name in English after a change of language.
        Assert.Equal(shown == "Team 1" ? "" : shown, Shared.get(Keys.TeamName1, ""));
    }

    [Fact]
    public void A_stored_name_with_control_characters_or_too_long_is_cleaned_where_it_is_read()
    {
        TestGame.Start();
        // Saved past the field, so only the reading side can clean it. The escape character goes
        // but the plain "[31m" after it stays, and the line break becomes a space.
        Shared.save(Keys.TeamName1, "\u001b[31mRed\nRovers and a very long tail");
        string name = global::Hushword.Teams.Name(1);
        // A line break reads as a space.
        Assert.StartsWith("[31mRed Rovers and", name, StringComparison.Ordinal);
        Assert.DoesNotContain(name, char.IsControl);
        Assert.True(name.Length <= global::Hushword.Teams.MaxNameLength);
    }

    /// <summary>
    /// Names are compared without regard to case and with accents brought to one form, so an É
    /// typed as E plus a combining accent matches a single é.
    /// </summary>
    [Theory]
    [InlineData("Lions", "lions")]
    [InlineData("Café", "CAFE\u0301")] // the same letters, the accent typed apart
    [InlineData("Team 1", "TEAM 1")] // the other team's own translated name
    public void The_second_team_cannot_take_the_first_teams_name_and_is_told_why(string first, string second)
    {
        var host = Settings();
        // In the last case team 1 is left unnamed, so the clash is with its translated name and
        // not with a stored one.
        if (first != "Team 1") Name(host, Teams1, first);
        Name(host, Teams2, second);
        Assert.Equal("Team 2", Field(host, Teams2));
        // A refused name leaves nothing stored, so team 2 goes on following the language.
        Assert.Equal("", Shared.get(Keys.TeamName2, ""));
        Assert.Equal(Idioma.getText("team_name_taken"), host.Text("CanvasToast/Toast/TextToast"));
    }

    [Fact]
    public void A_name_in_letters_the_fonts_lack_is_refused_and_the_old_name_stays()
    {
        var host = Settings();
        // A good name comes first, so that the refusal has something other than the default to go
        // back to.
        Name(host, Teams1, "Lions");
        Name(host, Teams1, "老虎队");
        Assert.Equal("Lions", Field(host, Teams1));
        Assert.Equal("Lions", Shared.get(Keys.TeamName1, ""));
        Assert.Equal(Idioma.getText("team_name_unshowable"), host.Text("CanvasToast/Toast/TextToast"));
    }

    [Theory]
    [InlineData("click")]
    [InlineData("Tab")]
    public void Typing_a_name_keeps_the_screens_keys_quiet_and_esc_puts_the_name_back_without_leaving(string how)
    {
        var host = Settings();
        if (how == "click") host.Press(Teams1);
        else TabTo(host, Teams1);
        // The name is selected whole when the field takes the focus: typing replaces it.
        host.Type("Hal");
        // Type sent only characters, so the keys are pressed separately to try the screen's
        // shortcuts. They carry no text, so the field must still read "Hal" afterwards.
        foreach (var key in new[] { Key.H, Key.S, Key.D, Key.L, Key.Space }) host.PressKey(key);
        Assert.Equal("Hal", Field(host, Teams1));
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        Assert.DoesNotContain(host.Runtime.FindObjectsOfType<Dialog>(), d => d.IsOpen);

        // The first Back belongs to the field: it drops "Hal" before anything is stored and leaves
        // the screen open.
        host.Back();
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        Assert.Equal("Team 1", Field(host, Teams1));
        Assert.False(Shared.exist(Keys.TeamName1));

        // With the field left, Esc is the screen's again.
        host.Back();
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }

    [Fact]
    public void Tab_from_the_first_name_goes_on_to_the_second_so_its_letters_press_no_button()
    {
        var host = Settings();
        host.Press(Teams1);
        host.Type("Lions");
        // After typing, one Tab goes straight to the other name, past the colour button between
        // them. Otherwise "Hot Tigers" would be typed at a button and its letters could act as
        // shortcuts.
        host.PressKey(Key.Tab);
        host.Type("Hot Tigers");
        foreach (var key in new[] { Key.H, Key.S, Key.D, Key.L }) host.PressKey(key);
        host.PressKey(Key.Enter);
        Assert.Equal(("Lions", "Hot Tigers"), (Shared.get(Keys.TeamName1, ""), Shared.get(Keys.TeamName2, "")));
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        Assert.DoesNotContain(host.Runtime.FindObjectsOfType<Dialog>(), d => d.IsOpen);
        // Passed through without typing, a name is one stop of Tab among the others: the colour after it is in reach.
        host.Press(Teams1);
        var order = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            host.PressKey(Key.Tab);
            // Lost focus is recorded as an empty name, so it shows up in the comparison below
            // instead of throwing.
            order.Add(host.Runtime.Events.Focused?.GameObject.Name ?? "");
        }
        Assert.Equal(["ButtonColor2", "FieldName2", "ButtonHelp"], order);
    }

    [Fact]
    public void Letters_typed_in_the_frame_of_the_press_that_opens_the_field_start_the_new_name()
    {
        var host = Settings();
        var at = host.PixelCenter(Teams2);
        // The press is sent in two halves, because the letters must be queued with the release and
        // handled in the same frame. All three must survive the opening of the field, with none
        // lost to its selecting of the old name.
        host.PointerDown(at);
        host.Frame();
        host.PointerUp(at);
        foreach (char c in "Hot") host.Runtime.Input.Enqueue(new InputEvent(InputKind.Text, Character: c));
        host.Frame();
        host.PressKey(Key.Enter);
        Assert.Equal("Hot", Shared.get(Keys.TeamName2, ""));
    }

    [Fact]
    public void A_name_typed_and_left_by_a_press_elsewhere_is_kept_and_the_palette_title_follows()
    {
        var host = Settings();
        host.Press(Teams2);
        host.Type("Tigers");
        // One press does two things in order: leaving the field stores the name, and then the
        // palette opens. If the order were reversed, the title would still say Team 2.
        host.Press("CanvasConfig/Side/Teams/ButtonColor2Holder/ButtonColor2");
        Assert.Equal("Tigers", Shared.get(Keys.TeamName2, ""));
        Assert.Equal("Pick a colour for ▲ Tigers", host.Text("CanvasConfig/CanvasSelectColors/Panel/Title"));
    }

    [Fact]
    public void The_names_show_everywhere_a_team_is_named_and_are_said_aloud()
    {
        var flow = new GameFlow();
        Shared.save(Keys.TeamName1, "Lions");
        Shared.save(Keys.TeamName2, "Tigers");
        TextToSpeechNorvo.saveSound(true);
        flow.ToRound(points: 1, timeStep: 1);
        var host = flow.Host;
        Assert.Equal(("● Lions", "▲ Tigers"), (host.Text("CanvasGame/Scoreboard/Team1/Name"), host.Text("CanvasGame/Scoreboard/Team2/Name")));
        Assert.Equal("● Lions", host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
        // The voice says the bare name, without the shape that stands before it on screen.
        Assert.Contains(host.Device.Speech.Spoken, s => s.Text == Idioma.getText("next_team") + " Lions");

        flow.BeginTurn().TimeOut();
        Assert.Equal("▲ Tigers", host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
        // Team 1 ran out of time without a point, so one correct card takes team 2 to the single
        // point needed and ends the game.
        flow.BeginTurn().Press(GameFlow.Correct).WaitTurnEnd();
        Assert.True(flow.ResultShown);
        Assert.Equal("▲ Tigers", host.Text("CanvasFinish/Top/ImagePrincipal/TeamName"));
        Assert.Equal(("● Lions", "▲ Tigers"), (host.Text("CanvasFinish/Stats/Team1/Name"), host.Text("CanvasFinish/Stats/Team2/Name")));
        Assert.Contains(host.Device.Speech.Spoken, s => s.Text == Idioma.getText("winner_team") + " Tigers");
    }

    [Fact]
    public void The_picture_round_names_its_buttons_and_its_result_after_the_teams()
    {
        var flow = new PicFlow();
        // Only team 2 is named, so the same round shows a given name beside a default one.
        Shared.save(Keys.TeamName2, "Tigers");
        flow.Pictionary(points: 1);
        var host = flow.Host;
        Assert.Equal("▲ Tigers", host.Text("CanvasGamePic/PanelGame/ButtonTeam2/Text"));
        Assert.Equal("● Team 1", host.Text("CanvasGamePic/Scoreboard/Team1/Name"));
        host.Advance(0.4);
        host.Press(PicFlow.Team2);
        host.Advance(1.5);
        Assert.True(flow.ResultShown);
        Assert.Equal("▲ Tigers", host.Text("CanvasFinishPic/Top/ImageTeamColor/TeamName"));
        Assert.Equal("▲ Tigers", host.Text("CanvasFinishPic/Stats/Team2/Name"));
    }

    [Fact]
    public void The_names_survive_a_restart_and_an_unnamed_team_follows_the_language()
    {
        var disk = new MemoryPreferenceFiles();
        var host = Settings(disk);
        Name(host, Teams1, "Lions");
        // The first game changes scene and runs a frame before the second one starts from the same
        // files.
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();

        // This start stores the colours again but no name, so "Lions" can only come from the
        // shared files.
        var again = Settings(disk);
        Assert.Equal("Lions", Field(again, Teams1));
        Idioma.changeLanguageStatic("es");
        again.Frame();
        Assert.Equal(("Lions", "Equipo 2"), (Field(again, Teams1), Field(again, Teams2)));
    }

    [Fact]
    public void Two_stored_names_that_clash_never_show_as_one()
    {
        TestGame.Start();
        Shared.save(Keys.TeamName1, "Lions");
        Shared.save(Keys.TeamName2, "LIONS");
        // Both names were saved past the field's own refusal. They differ only in case, so on
        // reading team 2 gives way and shows its default.
        Assert.Equal(("Lions", "Team 2"), (global::Hushword.Teams.Name(1), global::Hushword.Teams.Name(2)));
        // Team 1 named what team 2 is called in another language: team 1 yields.
        Shared.delete(Keys.TeamName2);
        Shared.save(Keys.TeamName1, "Equipo 2");
        Idioma.saveIdioma("es");
        Idioma.updateTranslations();
        // Here team 2 has no stored name to give up, since "Equipo 2" is its Spanish default. Team
        // 1 therefore drops its stored name and becomes "Equipo 1".
        Assert.Equal(("Equipo 1", "Equipo 2"), (global::Hushword.Teams.Name(1), global::Hushword.Teams.Name(2)));
    }

    [Fact]
    public void With_names_off_the_screen_has_no_fields_and_stored_names_are_not_used()
    {
        var host = Settings(settings: s => s with { TeamNames = false });
        // The name is there to be read, so getting "Team 1" below shows that the setting makes
        // Teams.Name pass over it.
        Shared.save(Keys.TeamName1, "Lions");
        Assert.False(host.Exists(Teams1));
        Assert.Equal("Team 1", global::Hushword.Teams.Name(1));
        // The shape stays, because the marks are governed by a setting of their own.
        Assert.Equal("● Team 1", host.Text("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1/Text"));
    }
}
