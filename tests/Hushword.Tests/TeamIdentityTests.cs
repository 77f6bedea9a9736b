/*
 * Checks how teams are told apart by more than colour: readable text on a team's colour, a shape
 * beside its name, a ring for the team on turn and marks in the palette. The contrast tests call
 * Teams directly, while the others read texts, colours and images from the screens of a headless
 * game. Team colours are stored as hex strings through Shared, and are saved before the screen
 * that uses them opens. TestGame.PlainTeams turns the marks off, and the readable text colour goes
 * with them. The Type helper at the top feeds characters to a focused field.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

internal static class Typing
{
    /// <summary>Types a text as the window's text input delivers it, one character after another, in one frame.</summary>
    public static void Type(this HeadlessHost host, string text)
    {
        // Only text events are queued, with no key presses, so typing this way can't set off a
        // screen's shortcuts. A test about shortcuts has to press the keys as well.
        foreach (char c in text) host.Runtime.Input.Enqueue(new InputEvent(InputKind.Text, Character: c));
        host.Frame();
    }
}

public class TeamContrastTests
{
    /// <summary>
    /// The palette is numbered from 1, so the loop includes PaletteSize itself. A colour added to
    /// the palette is tested without a change here.
    /// </summary>
    public static TheoryData<string> TeamColours()
    {
        var data = new TheoryData<string>();
        for (int i = 1; i <= CanvasConfigGame.PaletteSize; i++) data.Add(CanvasConfigGame.getColor(i));
        // The bars' own defaults, for a team that never picked.
        data.Add(Keys.BarColorTeam1);
        data.Add(Keys.BarColorTeam2);
        return data;
    }

    [Theory]
    [MemberData(nameof(TeamColours))]
    public void Text_on_every_team_colour_is_black_or_white_whichever_reads_better_and_at_least_four_and_a_half_to_one(string hex)
    {
        // TextOn depends on the settings of the running game, so one has to be started even though
        // no screen is used.
        TestGame.Start();
        var colour = ColorUtil.hexToColor(hex);
        var text = Teams.TextOn(colour);
        double black = Teams.Contrast(colour, Color.Black), white = Teams.Contrast(colour, Color.White);
        Assert.Equal(black > white ? Color.Black : Color.White, text);
        // This limit can be met on any colour. Contrast with white is 1.05 / (L + 0.05) and with
        // black (L + 0.05) / 0.05, and their product is 21, so the better of the two is at least
        // the square root of 21, about 4.58. Choosing the worse one could fall below 4.5.
        Assert.True(Teams.Contrast(colour, text) >= 4.5, $"{hex}: {Teams.Contrast(colour, text):0.00} : 1");
    }

    /// <summary>
    /// The red's luminance of 0.2351 gives 0.2851 / 0.05 = 5.7 against black and 1.05 / 0.2851 =
    /// 3.7 against white, so black wins. Indigo's 0.1028 gives 3.1 and 6.9, so white wins.
    /// </summary>
    [Theory]
    [InlineData("FFFFFF", 1.0)]
    [InlineData("000000", 0.0)]
    [InlineData("F44336", 0.2351)] // the default red reads better in black
    [InlineData("3F51B5", 0.1028)] // indigo reads better in white
    [InlineData("808080", 0.2159)]
    public void Luminance_follows_the_web_accessibility_formula(string hex, double luminance)
    {
        // Compared to three decimals. For the grey 808080 the three channels are equal, so the
        // result is one linearised channel: ((128/255 + 0.055) / 1.055) to the power 2.4, or
        // 0.2159.
        Assert.Equal(luminance, Teams.Luminance(ColorUtil.hexToColor(hex)), 3);
        // White on black is (1 + 0.05) / (0 + 0.05) = 21, the largest ratio there is; a colour on
        // itself gives 1.
        Assert.Equal(21.0, Teams.Contrast(Color.White, Color.Black), 6);
        Assert.Equal(1.0, Teams.Contrast(Color.Black, Color.Black), 6);
    }

    [Fact]
    public void With_the_marks_off_text_on_a_team_colour_stays_white()
    {
        TestGame.Start(settings: TestGame.PlainTeams);
        // This lime takes black text when the marks are on, so getting white shows that the choice
        // is really off.
        Assert.Equal(Color.White, Teams.TextOn(ColorUtil.hexToColor("CDDC39")));
    }

    [Fact]
    public void The_card_word_the_answers_and_the_team_badge_take_the_readable_colour_of_the_team_on_turn()
    {
        var flow = new GameFlow();
        Shared.save(Keys.ColorTeam1, "CDDC39"); // lime: black reads better
        Shared.save(Keys.ColorTeam2, "3F51B5"); // indigo: white
        flow.ToRound(timeStep: 1);
        var host = flow.Host;
        Assert.Equal(Color.Black, host.TextOf("CanvasGame/PanelInfo/ImagePrincipal/TeamName").Color);
        flow.BeginTurn();
        Assert.Equal(Color.Black, host.TextOf("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion").Color);
        Assert.Equal(Idioma.getText("playing_team").Replace("#team", "● Team 1"), host.Text("CanvasGame/PanelGame/Turn/Text"));
        Assert.Equal(Color.Black, host.TextOf("CanvasGame/PanelGame/Turn/Text").Color);
        Assert.Equal(Color.Black, host.TextOf("CanvasGame/PanelGame/Side/ButtonCorrect/Text").Color);
        // A faint hint stays faint, in the readable colour.
        Assert.Equal(Color.Black.WithAlpha(0.8f), host.TextOf("CanvasGame/PanelGame/Side/ButtonNewCard/Cost").Color);
        // Running out of time passes the turn to team 2, and the card's text must change to suit
        // indigo without the screen being reopened.
        flow.TimeOut();
        flow.BeginTurn();
        Assert.Equal(Color.White, host.TextOf("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion").Color);
        Assert.Equal(Idioma.getText("playing_team").Replace("#team", "▲ Team 2"), host.Text("CanvasGame/PanelGame/Turn/Text"));
    }
}

public class TeamMarksTests
{
    private const string Board = "CanvasGame/Scoreboard/";

    [Fact]
    public void Each_team_carries_its_shape_by_its_name_and_bars_and_the_team_on_turn_is_lit()
    {
        var flow = new GameFlow().ToRound(timeStep: 1);
        var host = flow.Host;
        Assert.Equal("● Team 1", host.Text(Board + "Team1/Name"));
        Assert.Equal("▲ Team 2", host.Text(Board + "Team2/Name"));
        Assert.Equal(("●", "●"), (host.Text(Board + "Team1/Points/Shape1"), host.Text(Board + "Team1/Skips/Shape1")));
        Assert.Equal("▲", host.Text(Board + "Team2/Points/Shape2"));

        // Team 1 is next: its ring shows, in its colour, and team 2's name is dimmed.
        Assert.True(host.ImageOf(Board + "Team1Turn").Enabled);
        Assert.False(host.ImageOf(Board + "Team2Turn").Enabled);
        Assert.Equal(ColorUtil.hexToColor(Shared.get(Keys.ColorTeam1, "")), host.ImageOf(Board + "Team1Turn").Color);
        Assert.Equal(Theme.TextMuted, host.TextOf(Board + "Team2/Name").Color);

        // The turn passes, so everything checked above has to swap: the ring moves to team 2 and
        // its name goes back to the full text colour.
        flow.BeginTurn().TimeOut();
        Assert.False(host.ImageOf(Board + "Team1Turn").Enabled);
        Assert.True(host.ImageOf(Board + "Team2Turn").Enabled);
        Assert.Equal(Theme.Text, host.TextOf(Board + "Team2/Name").Color);
        Assert.Equal("▲ Team 2", host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
    }

    [Fact]
    public void With_the_marks_off_there_is_no_shape_no_ring_and_the_names_are_bare()
    {
        var flow = new GameFlow(settings: TestGame.PlainTeams).ToRound();
        var host = flow.Host;
        Assert.Equal("Team 1", host.Text(Board + "Team1/Name"));
        // The ring must not exist at all here, unlike the ring of a waiting team, which exists but
        // is disabled.
        Assert.False(host.Exists(Board + "Team1Turn"));
        Assert.False(host.Exists(Board + "Team1/Points/Shape1"));
        // Whose turn it is still stands over the card in words.
        Assert.Equal(Idioma.getText("playing_team").Replace("#team", "Team 1"), host.Text("CanvasGame/PanelGame/Turn/Text"));
    }

    [Fact]
    public void The_palette_says_whose_colour_it_picks_and_marks_the_colours_the_teams_have()
    {
        var host = TestGame.Start();
        // These two are the palette's Color1 and Color6, which is why the marks are looked for on
        // those buttons.
        Shared.save(Keys.ColorTeam1, "F44336");
        Shared.save(Keys.ColorTeam2, "4CAF50");
        SceneManagerNorvo.goToScene(GamePref.MODE_HUSHWORD);
        host.Frame();
        const string panel = "CanvasConfig/CanvasSelectColors/Panel/";
        host.Press("CanvasConfig/Side/Teams/ButtonColor2Holder/ButtonColor2");
        Assert.Equal("Pick a colour for ▲ Team 2", host.Text(panel + "Title"));
        // Team 2's green is hard to tell from team 1's red for red- and green-weak eyes.
        Assert.Equal("✓ ▲ " + CanvasConfigGame.LookAlikeMark, host.Text(panel + "Color6/Mark"));
        Assert.Equal("●", host.Text(panel + "Color1/Mark"));
        Assert.Equal("", host.Text(panel + "Color4/Mark"));
        // The ring marks the colour of the team being picked for; the other team's colour carries
        // just its shape.
        Assert.True(host.ImageOf(panel + "Ring6").Enabled);
        Assert.False(host.ImageOf(panel + "Ring1").Enabled);
        // The digits read on every colour: black on lime, white on brown.
        Assert.Equal(Color.Black, host.TextOf(panel + "Color7/Key").Color with { A = 1 });
        // Opacity is set to 1 on both digits before comparing, so the check is about black or
        // white and not how faint they are drawn.
        Assert.Equal(Color.White, host.TextOf(panel + "Color9/Key").Color with { A = 1 });

        // Team 2 picks the colour team 1 holds, and the two are exchanged: team 1 gets 4CAF50 and
        // team 2 gets F44336. The teams so never end up with the same colour.
        host.Press(panel + "Color1");
        Assert.Equal(("4CAF50", "F44336"), (Shared.get(Keys.ColorTeam1, ""), Shared.get(Keys.ColorTeam2, "")));
        host.Press("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1");
        Assert.Equal("Pick a colour for ● Team 1", host.Text(panel + "Title"));
        // The tick and the look-alike mark follow the team whose palette is open. Color6 had them
        // as team 2's colour before the exchange, and has them now as team 1's.
        Assert.Equal("✓ ● " + CanvasConfigGame.LookAlikeMark, host.Text(panel + "Color6/Mark"));
        Assert.Equal("▲", host.Text(panel + "Color1/Mark"));
    }
}
