/*
 * Plays whole games on a headless host and reads the cards off the result screen by object path.
 * Each test notes the word on screen before every press that replaces it, since those noted words
 * are what the result lists are checked against. GameFlow drives the two-team rounds and PicFlow
 * the picture and phrase ones. The lists join mark and word with non-breaking spaces, so expected
 * words get the same replacement before they are compared.
 */
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>The result screens list both teams' cards of the game and cheer in the winner's colour; a draw shows both teams.</summary>
public class ResultCardsTests
{
    private const string Blue = "03A9F4";
    private const string Orange = "FF9800";

    /// <summary>
    /// Saves the two colours after the flow is created and before the round is entered, so the
    /// confetti checks know which colour belongs to which team.
    /// </summary>
    private static GameFlow Game(int points)
    {
        var flow = new GameFlow();
        Shared.save(Keys.ColorTeam1, Blue);
        Shared.save(Keys.ColorTeam2, Orange);
        return flow.ToRound(points: points);
    }

    private static string WordOnScreen(GameFlow flow) => flow.Host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion");

    /// <summary>
    /// Inactive pieces are left out, so a finished shower gives an empty list; Distinct reduces the
    /// many pieces to the colours in use.
    /// </summary>
    private static List<Color> ConfettiColours(Engine.Testing.HeadlessHost host, string root) =>
        [.. host.Object(root + "/Celebration").GetComponentsInChildren<Image>().Where(i => i.GameObject.ActiveSelf).Select(i => i.Color).Distinct()];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_result_lists_each_teams_cards_and_cheers_the_winner_or_shows_the_draw(bool draw)
    {
        var flow = Game(points: 5).BeginTurn();
        var team1 = new List<string>();
        // Read before the skip is pressed, because the press puts another word on the card.
        string skipped1 = WordOnScreen(flow);
        flow.Press(GameFlow.Skip);
        for (int i = 0; i < 5; i++)
        {
            team1.Add(WordOnScreen(flow));
            flow.Press(GameFlow.Correct);
        }
        flow.WaitTurnEnd().BeginTurn();
        string passed2 = WordOnScreen(flow);
        flow.Press(draw ? GameFlow.Skip : GameFlow.NewCard);
        var team2 = new List<string>();
        // Team 2 wins on fewer skips, after a new card that cost it a point; or draws on the same skips.
        for (int i = 0; i < (draw ? 5 : 6); i++)
        {
            team2.Add(WordOnScreen(flow));
            flow.Press(GameFlow.Correct);
        }
        flow.WaitTurnEnd();
        Assert.True(flow.ResultShown);
        // equipWin is 2 when team 2 wins and 3 for a draw.
        Assert.Equal(draw ? 3 : 2, flow.Game.equipWin);

        string guessed1 = flow.Host.Text("CanvasFinish/Stats/Team1/Cards/Guessed/Text");
        string guessed2 = flow.Host.Text("CanvasFinish/Stats/Team2/Cards/Guessed/Text");
        Assert.All(team1, w => Assert.Contains("✓\u00A0" + w.Replace(' ', '\u00A0'), guessed1, StringComparison.Ordinal));
        Assert.All(team2, w => Assert.Contains(w.Replace(' ', '\u00A0'), guessed2, StringComparison.Ordinal));
        Assert.DoesNotContain(skipped1.Replace(' ', '\u00A0'), guessed1, StringComparison.Ordinal);
        // Equality, not Contains: the missed list must hold this one card and nothing else.
        Assert.Equal("✗\u00A0" + skipped1.Replace(' ', '\u00A0'), flow.Host.Text("CanvasFinish/Stats/Team1/Cards/Missed/Text"));
        // The mark tells how the card was passed: a cross for a skip, a turning arrow for a new
        // card.
        Assert.Equal((draw ? "✗" : "↻") + "\u00A0" + passed2.Replace(' ', '\u00A0'), flow.Host.Text("CanvasFinish/Stats/Team2/Cards/Missed/Text"));

        Assert.Equal(draw, flow.Host.IsActive("CanvasFinish/Top/ImageDraw"));
        Assert.Equal(!draw, flow.Host.IsActive("CanvasFinish/Top/ImagePrincipal"));
        var confetti = ConfettiColours(flow.Host, "CanvasFinish");
        Assert.Contains(ColorUtil.hexToColor(Orange), confetti);
        // Team 1's blue may fall only in a draw; when team 2 wins, orange falls without it.
        Assert.Equal(draw, confetti.Contains(ColorUtil.hexToColor(Blue)));
        if (draw)
        {
            Assert.Equal(ColorUtil.hexToColor(Orange), flow.Host.Color("CanvasFinish/Top/ImageDraw/Team2"));
            Assert.Equal(Teams.Label(1), flow.Host.Text("CanvasFinish/Top/ImageDraw/Team1/TeamName"));
        }
        // The shower is over after a few seconds, and nothing of it is left on screen.
        flow.Host.Advance(12);
        Assert.Empty(ConfettiColours(flow.Host, "CanvasFinish"));
    }

    [Fact]
    public void A_long_game_keeps_its_lists_inside_their_boxes_and_lets_them_scroll()
    {
        var flow = Game(points: 20).BeginTurn();
        // Nineteen correct answers stop one short of the 20 points, so the turn goes on and the
        // new cards can fill the missed list.
        flow.Press(GameFlow.Correct, 19);
        flow.Press(GameFlow.NewCard, 12);
        flow.TimeOut().BeginTurn().Press(GameFlow.Correct, 20).WaitTurnEnd();
        Assert.True(flow.ResultShown);
        var view = flow.Host.Object("CanvasFinish/Stats/Team1/Cards/Guessed").GetComponent<ScrollView>()!;
        Assert.NotNull(flow.Host.Object("CanvasFinish/Stats/Team1/Cards/Guessed").GetComponent<RectMask>());
        Assert.Equal(19, flow.Host.Text("CanvasFinish/Stats/Team1/Cards/Guessed/Text").Count(ch => ch == '✓'));
        // Entries are separated by three spaces. Twelve come from the new cards and the thirteenth
        // is added when the time runs out.
        Assert.Equal(13, flow.Host.Text("CanvasFinish/Stats/Team1/Cards/Missed/Text").Split("   ").Length);
        Assert.True(view.ViewHeight > 0);
    }

    [Fact]
    public void The_picture_and_phrase_results_list_the_words_each_team_scored_and_the_passed_ones()
    {
        var flow = new PicFlow().Pictionary(points: 2);
        string first = flow.Host.Text(PicFlow.Word);
        flow.Press(PicFlow.Team2);
        string second = flow.Host.Text(PicFlow.Word);
        flow.Press(PicFlow.Team1);
        // Team 2's second point reaches the target of 2 and ends the game, so its list has two
        // words and only the first is checked.
        flow.Press(PicFlow.Team2);
        flow.Host.Advance(1.3);
        Assert.True(flow.Host.IsActive(PicFlow.Finish));
        Assert.StartsWith("✓\u00A0" + first.Replace(' ', '\u00A0'), flow.Host.Text(PicFlow.Finish + "/Cards/Team2/Cards/Guessed/Text"), StringComparison.Ordinal);
        Assert.Equal("✓\u00A0" + second.Replace(' ', '\u00A0'), flow.Host.Text(PicFlow.Finish + "/Cards/Team1/Cards/Guessed/Text"));
        Assert.False(flow.Host.IsActive(PicFlow.Finish + "/Cards/Passed"));

        var phrase = new PicFlow().Catchphrase();
        string passed = phrase.Host.Text(PicFlow.Word);
        phrase.Press(PicFlow.NewWord);
        // A word that scored and is then passed on by the other team was guessed, not passed.
        string scored = phrase.Host.Text(PicFlow.Word);
        phrase.Press(PicFlow.Team1).Press(PicFlow.NewWord);
        // Runs past the hidden clock, with a second to spare, and then past the time-up moment
        // that comes before the result.
        phrase.Host.Advance(CanvasGamePic.CatchphraseSeconds + 1 + TimeUpMoment.Seconds);
        Assert.Equal("✓\u00A0" + scored.Replace(' ', '\u00A0'), phrase.Host.Text(PicFlow.Finish + "/Cards/Team1/Cards/Guessed/Text"));
        Assert.True(phrase.Host.IsActive(PicFlow.Finish + "/Cards/Passed"));
        // Only the first word may be listed: neither the one that scored nor the one drawn by the
        // last press counts as passed.
        Assert.Equal("↻\u00A0" + passed.Replace(' ', '\u00A0'), phrase.Host.Text(PicFlow.Finish + "/Cards/Passed/List/Guessed/Text"));
    }
}
