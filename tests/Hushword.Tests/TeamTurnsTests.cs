/*
 * Plays whole rounds on a headless host and reads back what the players would see, then checks
 * some static helpers directly. A round test gets its GameFlow from Game, presses buttons by their
 * path in the scene, and moves the clock by hand, so nothing waits on real time. Scores, cards and
 * saved colours are read through static members (CanvasGame, DataBaseAccess, Shared), so each test
 * builds a fresh game before it touches them. The later classes cover the fallback when card lists
 * are unusable, and the escaping, line splitting and lower-casing of text.
 */
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>
/// Each team plays with its own counters, colour and name: what team 2's turn changes, and what it
/// must leave to team 1, on the scoreboard, the panel between turns and the result.
/// </summary>
public class TeamTurnsTests
{
    /// <summary>
    /// Colours are stored as six hex digits without a leading sign; checks on the screen pass them
    /// through ColorUtil.hexToColor, while the colour pick test compares the stored text itself.
    /// </summary>
    private const string Blue = "03A9F4";
    private const string Orange = "FF9800";

    /// <summary>
    /// Stores both colours after the game exists but before ToRound, so the round opens with them
    /// in place. Each time step is worth 30 seconds: a step of 1 gives the "30" on the panel, and
    /// the default of 3 gives the 90-second turn that the time bar test divides by.
    /// </summary>
    private static GameFlow Game(int points = 5, int skips = 5, int timeStep = 3)
    {
        var flow = new GameFlow(settings: TestGame.PlainTeams);
        Shared.save(Keys.ColorTeam1, Blue);
        Shared.save(Keys.ColorTeam2, Orange);
        return flow.ToRound(points: points, skips: skips, timeStep: timeStep);
    }

    private static void Press(GameFlow flow, string button, int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            flow.Host.Press(button);
            // Past the moment a fresh card lets settle before the next answer counts.
            flow.Host.Advance(0.4);
        }
    }

    /// <summary>
    /// Gives team 1's points and skips, then team 2's, as the texts on screen. The skips here are
    /// those left, unlike the static counters and the result, which hold the skips used.
    /// </summary>
    private static (string, string, string, string) Scoreboard(GameFlow flow) => (
        flow.Host.Text("CanvasGame/Scoreboard/Team1/Points/Value"), flow.Host.Text("CanvasGame/Scoreboard/Team1/Skips/Value"),
        flow.Host.Text("CanvasGame/Scoreboard/Team2/Points/Value"), flow.Host.Text("CanvasGame/Scoreboard/Team2/Skips/Value"));

    /// <summary>
    /// Same order as Scoreboard, as fractions of the round's limits: points over the target, and
    /// skips left over the skips allowed.
    /// </summary>
    private static (float, float, float, float) ScoreboardBars(GameFlow flow) => (
        flow.Host.Fill("CanvasGame/Scoreboard/Team1/Points/Bar/Fill"), flow.Host.Fill("CanvasGame/Scoreboard/Team1/Skips/Bar/Fill"),
        flow.Host.Fill("CanvasGame/Scoreboard/Team2/Points/Bar/Fill"), flow.Host.Fill("CanvasGame/Scoreboard/Team2/Skips/Bar/Fill"));

    [Fact]
    public void Team_two_plays_its_own_turn_with_its_own_skips_points_colour_and_name()
    {
        var flow = Game(points: 5, skips: 2, timeStep: 1);
        Assert.Equal(ColorUtil.hexToColor(Blue), flow.Host.Color("CanvasGame/Scoreboard/Team1/Points/Bar/Fill"));
        Assert.Equal(ColorUtil.hexToColor(Orange), flow.Host.Color("CanvasGame/Scoreboard/Team2/Skips/Bar/Fill"));
        Assert.Equal(Idioma.getText("team_1"), flow.Host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
        Assert.Equal("30", flow.Host.Text("CanvasGame/PanelInfo/Time/Seconds"));

        // Team 1 spends both its skips and scores once.
        flow.BeginTurn();
        Assert.False(flow.Host.IsActive("CanvasGame/PanelInfo"));
        Assert.Equal(ColorUtil.hexToColor(Blue), flow.Host.Color("CanvasGame/PanelGame/Card/ImageCarta"));
        // The limit is 2, so the second skip uses up the allowance and the button must go dead.
        // Team 2 finding it live again later proves that the allowance is counted per team.
        Press(flow, GameFlow.Skip, 2);
        Assert.False(flow.Host.ButtonOf(GameFlow.Skip).Interactable);
        Press(flow, GameFlow.Correct);
        flow.TimeOut();

        Assert.Equal(2, flow.Game.equip);
        Assert.Equal(Idioma.getText("team_2"), flow.Host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
        Assert.Equal(ColorUtil.hexToColor(Orange), flow.Host.Color("CanvasGame/PanelInfo/ImagePrincipal"));

        // Team 2 still has its skips; its new card costs its own point.
        flow.BeginTurn();
        Assert.Equal(ColorUtil.hexToColor(Orange), flow.Host.Color("CanvasGame/PanelGame/Card/ImageCarta"));
        Assert.True(flow.Host.ButtonOf(GameFlow.Skip).Interactable);
        Press(flow, GameFlow.Skip);
        // Read before the press, because NewCard replaces the current card; the replaced one must
        // then be what getPreguntaActual2 returns.
        string before = DataBaseAccess.getPreguntaActual();
        Press(flow, GameFlow.NewCard);
        Assert.Equal(before, DataBaseAccess.getPreguntaActual2());
        Press(flow, GameFlow.Correct, 3);

        // Team 2 pays one point for the new card and then scores three, so it ends on 2. Team 1
        // keeps its 1 point and 2 skips, which shows that the cost fell on the team playing.
        Assert.Equal((1, 2, 2, 1), (CanvasGame.team1Points, CanvasGame.team1Omisions, CanvasGame.team2Points, CanvasGame.team2Omisions));
        // The scoreboard counts the skips each team has left.
        Assert.Equal(("1", "0", "2", "1"), Scoreboard(flow));
        // With a target of 5 and 2 skips allowed, team 1 has 1/5 and no skips left, and team 2 has
        // 2/5 and one skip of two left.
        Assert.Equal((1 / 5f, 0f, 2 / 5f, 1 / 2f), ScoreboardBars(flow));

        // Neither team has reached 5 points, so the end of team 2's turn hands play back to team 1
        // instead of opening the result.
        flow.TimeOut();
        Assert.Equal(1, flow.Game.equip);
        Assert.False(flow.ResultShown);
        Assert.Equal(Idioma.getText("team_1"), flow.Host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
    }

    [Fact]
    public void The_winning_answer_keeps_its_card_and_stops_the_clock_for_a_second_before_the_turn_ends()
    {
        var flow = Game(points: 2);
        flow.BeginTurn();
        Press(flow, GameFlow.Correct);
        // Pressed on the host and not through the helper, whose 0.4 seconds would eat into the
        // pause being measured. The card and clock are read straight after the winning answer and
        // compared 0.8 seconds later, still inside the second.
        flow.Host.Press(GameFlow.Correct);
        string card = DataBaseAccess.getPreguntaActual();
        string clock = flow.Host.Text("CanvasGame/PanelGame/Side/Clock/TextTime");

        flow.Host.Advance(0.8);
        Assert.True(flow.Host.IsActive("CanvasGame/PanelGame"));
        Assert.Equal(card, DataBaseAccess.getPreguntaActual());
        Assert.Equal(clock, flow.Host.Text("CanvasGame/PanelGame/Side/Clock/TextTime"));

        flow.WaitTurnEnd();
        Assert.True(flow.Host.IsActive("CanvasGame/PanelInfo"));
        // Reaching the target ends only team 1's turn; team 2 still gets its own before a result
        // can come.
        Assert.Equal(2, flow.Game.equip);
    }

    [Fact]
    public void Team_ones_win_shows_its_name_on_its_colour_and_both_teams_bars_in_their_colours()
    {
        var flow = Game(points: 5, skips: 5);
        flow.BeginTurn();
        Press(flow, GameFlow.Skip);
        Press(flow, GameFlow.Correct, 5);
        // Team 1 has its 5 points, so its turn ends by itself after the pause; team 2 stops at 3
        // and needs TimeOut to end its turn.
        flow.WaitTurnEnd().BeginTurn();
        Press(flow, GameFlow.Skip, 2);
        Press(flow, GameFlow.Correct, 3);
        flow.TimeOut();

        Assert.True(flow.ResultShown);
        Assert.Equal(1, flow.Game.equipWin);
        Assert.Equal(Idioma.getText("team_1"), flow.Host.Text("CanvasFinish/Top/ImagePrincipal/TeamName"));
        Assert.Equal(ColorUtil.hexToColor(Blue), flow.Host.Color("CanvasFinish/Top/ImagePrincipal"));
        // The result counts skips used, not left: 1 for team 1 and 2 for team 2. The bars below
        // follow the same numbers, so one skip of five fills 1/5.
        Assert.Equal(("5", "1", "3", "2"), (
            flow.Host.Text("CanvasFinish/Stats/Team1/PointsValue"), flow.Host.Text("CanvasFinish/Stats/Team1/SkipsValue"),
            flow.Host.Text("CanvasFinish/Stats/Team2/PointsValue"), flow.Host.Text("CanvasFinish/Stats/Team2/SkipsValue")));
        Assert.Equal((1f, 1 / 5f, 3 / 5f, 2 / 5f), (
            flow.Host.Fill("CanvasFinish/Stats/Team1/Points/Fill"), flow.Host.Fill("CanvasFinish/Stats/Team1/Skips/Fill"),
            flow.Host.Fill("CanvasFinish/Stats/Team2/Points/Fill"), flow.Host.Fill("CanvasFinish/Stats/Team2/Skips/Fill")));
        Assert.Equal(ColorUtil.hexToColor(Blue), flow.Host.Color("CanvasFinish/Stats/Team1/Skips/Fill"));
        Assert.Equal(ColorUtil.hexToColor(Orange), flow.Host.Color("CanvasFinish/Stats/Team2/Points/Fill"));
    }

    [Fact]
    public void The_time_bar_grows_with_the_turn_inside_each_second_and_the_result_shows_how_much_was_used()
    {
        var flow = Game(points: 5, timeStep: 3);
        flow.BeginTurn();
        // Team 1 wins its turn first so that the next turn is team 2's, after which the result
        // opens and can show the time used.
        Press(flow, GameFlow.Correct, 5);
        flow.WaitTurnEnd();
        flow.Host.Press(GameFlow.StartTurn);
        // The clock runs from half a second after the start; 45.25 s later it is a quarter into a second.
        flow.Host.Advance(0.5 + 45.25);
        // 45.25 / 90 is about 0.503. The range is a tenth of a second wide, so a bar that moved
        // only on whole seconds, at 45 / 90 or 46 / 90, would fall outside it.
        Assert.InRange(flow.Timer.getAmount(), 45.2f / 90, 45.3f / 90);
        Press(flow, GameFlow.Correct, 5);
        flow.WaitTurnEnd();

        Assert.True(flow.ResultShown);
        // Five more answers took about two seconds; the clock stopped at the winning one.
        float used = flow.Host.Fill("CanvasFinish/Stats/Time/ImageTime/Fill");
        Assert.Equal(flow.Timer.getAmount(), used);
        // The fifth answer comes four gaps of 0.4 seconds after the first, so the clock stops near
        // 45.25 + 1.6 = 46.85 seconds.
        Assert.InRange(used, 46.5f / 90, 47.5f / 90);
    }

    [Fact]
    public void Team_twos_colour_pick_changes_only_team_two_and_the_levels_read_their_translations()
    {
        var flow = new GameFlow();
        Shared.save(Keys.ColorTeam1, Blue);
        Shared.save(Keys.ColorTeam2, Orange);
        flow.Host.Press("CanvasMain/Modes/ButtonHushword");
        flow.Host.Press("CanvasConfig/Side/Teams/ButtonColor2Holder/ButtonColor2");
        flow.Host.Press("CanvasConfig/CanvasSelectColors/Panel/Color9");
        // The ninth colour button stores the same value that getColor(9) returns, and team 1's
        // stored colour is untouched.
        Assert.Equal((Blue, "795548"), (Shared.get(Keys.ColorTeam1, ""), Shared.get(Keys.ColorTeam2, "")));

        const string level = "CanvasConfig/Options/List/RowDifficulty";
        // Starts from a known level, so that one press of plus must reach medium and a second must
        // reach hard.
        Shared.save(Keys.Dificultat, 1);
        flow.Host.Press(level + "/ButtonPlus");
        Assert.Equal(Idioma.getText("medium"), flow.Host.Text(level + "/Value"));
        flow.Host.Press(level + "/ButtonPlus");
        Assert.Equal(Idioma.getText("hard"), flow.Host.Text(level + "/Value"));
        // Keeps the two checks above meaningful: if both keys gave the same text, they could not
        // tell the levels apart.
        Assert.NotEqual(Idioma.getText("medium"), Idioma.getText("hard"));
    }

    /// <summary>
    /// 0 and 10 sit just outside the range on either side, and both fall back to the colour of
    /// index 1 without throwing.
    /// </summary>
    [Theory]
    [InlineData(1, "F44336")]
    [InlineData(2, "E91E63")]
    [InlineData(9, "795548")]
    [InlineData(0, "F44336")]
    [InlineData(10, "F44336")]
    public void A_palette_index_outside_one_to_nine_gives_the_first_colour(int index, string hex) =>
        Assert.Equal(hex, CanvasConfigGame.getColor(index));
}

/// <summary>When no list has a whole card line, the game still shows a card and says why.</summary>
public class BrokenCardListTests
{
    [Fact]
    public void Lists_of_only_broken_lines_fall_back_to_english_then_to_the_built_in_card_with_one_error()
    {
        var host = TestGame.Start("it");
        foreach (var name in new[] { "Hushword - IT", "Hushword - EN" })
        {
            // Both the Italian list and its English fallback are replaced by a header and lines of
            // two, one and three fields, none of which makes a whole card.
            host.Resources.RemoveText(name);
            host.Resources.AddText(name, "header\nx\ty\none\nthree\tfields\there");
        }

        DataBaseAccess.GetQuestion(1);

        var lines = host.Log.Lines.Select(l => (l.Level, l.Message)).ToList();
        // Each message must appear exactly once: the warning for the step from Italian to English,
        // then the error when English fails too.
        Assert.Single(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Hushword - IT has no usable card; using Hushword - EN", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Level == LogLevel.Error && l.Message.Contains("No card list can be read", StringComparison.Ordinal));
        // The current card is one string with its fields parted by semicolons; the second field
        // identifies the built-in card.
        Assert.Equal("Whisper", DataBaseAccess.getPreguntaActual().Split(';')[1]);
    }
}

/// <summary>Small readers and writers of text the game hands to the outside or reads from its resources.</summary>
public class TextHelperTests
{
    /// <summary>
    /// The second row takes the ASCII neighbours of the kept ranges: the characters just before and
    /// after a to z, A to Z and 0 to 9. The last row shows that escaping works on UTF-8 bytes, so
    /// one letter can become two escapes.
    /// </summary>
    [Theory]
    [InlineData("azAZ09", "azAZ09")]
    [InlineData("`{@[/:", "%60%7B%40%5B%2F%3A")]
    [InlineData("a b\r\n", "a%20b%0D%0A")]
    [InlineData("ñ", "%C3%B1")]
    public void The_mail_text_keeps_only_letters_and_digits_and_escapes_every_other_byte(string text, string escaped) =>
        Assert.Equal(escaped, Util.MyEscapeURL(text));

    /// <summary>
    /// A break ends a line and does not start another, so "a\r" gives one line and two CRLFs give
    /// two empty ones. In "a\n\r\nb" the first break ends "a" and the CRLF ends an empty line.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb\rc\nd", new[] { "a", "b", "c", "d" })]
    [InlineData("a\n\r\nb", new[] { "a", "", "b" })]
    [InlineData("a\r", new[] { "a" })]
    [InlineData("\r\n\r\n", new[] { "", "" })]
    public void Lines_end_at_any_of_the_three_line_breaks_and_a_crlf_is_one(string text, string[] lines) =>
        Assert.Equal(lines, Idioma.SplitLines(text));

    [Theory]
    [InlineData("tu", "KIRMIZI İĞNE", "kırmızı iğne")]
    [InlineData("en", "KIRMIZI", "kirmizi")]
    public void Lower_case_follows_the_language(string language, string text, string lower) =>
        Assert.Equal(lower, TextCase.Lower(text, language));
}
