using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>The kinds list beside a card list: Pictionary plays the cards that can be drawn, the other modes every card.</summary>
public class CardKindTests
{
    /// <summary>Eight cards w1 to w8 (plain text, as a list may hold them): w1 to w4 can be drawn, w5 to w8 cannot.</summary>
    private static readonly string Cards = "header\n" + string.Concat(Enumerable.Range(1, 8).Select(i => $"w{i}\ta\tb\tc\td\te\n"));

    private static readonly string Kinds = "kind\nobject\nanimal\naction\ncharacter\nconcept\nidiom\nperson\ntitle\n";

    private static readonly int[] Drawable = [1, 2, 3, 4];

    private static Engine.Testing.HeadlessHost Start(string? kinds, int mode)
    {
        var host = TestGame.Start("de", files: new MemoryPreferenceFiles());
        host.Resources.AddText("Hushword - DE", Cards);
        if (kinds != null) host.Resources.AddText("Hushword - DE kinds", kinds);
        GamePref.saveGameMode(mode);
        return host;
    }

    private static List<int> Draw(int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        DataBaseAccess.GetQuestion(1);
        return ReadFromResources.rand;
    })];

    [Theory]
    [InlineData(GamePref.MODE_PICTONARY, true)]
    [InlineData(GamePref.MODE_HUSHWORD, false)]
    [InlineData(GamePref.MODE_CATCHPHRASE, false)]
    public void Pictionary_plays_the_cards_that_can_be_drawn_and_the_other_modes_every_card(int mode, bool drawableOnly)
    {
        Start(Kinds, mode);
        var drawn = Draw(12);
        if (drawableOnly)
        {
            Assert.Equal(Drawable, drawn.Take(4).Order());
            Assert.All(drawn, i => Assert.Contains(i, Drawable));
        }
        else
        {
            Assert.Equal(Enumerable.Range(1, 8), drawn.Take(8).Order());
        }
    }

    [Fact]
    public void A_new_order_of_the_drawable_cards_leaves_the_cards_drawn_in_another_mode_drawn()
    {
        var host = Start(Kinds, GamePref.MODE_PICTONARY);
        Draw(4);
        GamePref.saveGameMode(GamePref.MODE_HUSHWORD);
        Assert.Equal([5, 6, 7, 8], Draw(4).Order());

        GamePref.saveGameMode(GamePref.MODE_PICTONARY);
        int first = Draw(1)[0];
        Assert.Contains(host.Log.Lines, l => l.Message == "Card order of DE used up (4 cards); a new order begins");
        // Back in Hushword the cards it has had stay drawn: the three drawable ones left come first.
        GamePref.saveGameMode(GamePref.MODE_HUSHWORD);
        Assert.Equal(Drawable.Where(i => i != first), Draw(3).Order());
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("kind\nobject\nanimal\naction\ncharacter\nconcept\nidiom\nperson\n", "has 8 lines for the 9 of its card list")]
    [InlineData("kind\nconcept\nconcept\nidiom\nperson\ntitle\nbrand\nfeeling\nidiom\n", "has no card that can be drawn")]
    public void Without_kinds_that_fit_its_cards_a_list_plays_every_card_in_pictionary(string? kinds, string said)
    {
        var host = Start(kinds, GamePref.MODE_PICTONARY);
        Assert.Equal(Enumerable.Range(1, 8), Draw(8).Order());
        if (said.Length > 0) Assert.Contains(host.Log.Lines, l => l.Level == Engine.LogLevel.Warning && l.Message.Contains(said, StringComparison.Ordinal));
    }
}
