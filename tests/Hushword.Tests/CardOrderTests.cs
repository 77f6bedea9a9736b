using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>No card comes back before its deck is used up: across draws, games and restarts, with decks that change size.</summary>
public class CardOrderTests
{
    /// <summary>A card kept in plain text, as a list may hold it.</summary>
    private static string Line(string word) => word + "\ta\tb\tc\td\te";

    /// <summary>A list of <paramref name="count"/> cards named w1 to wN, line N holding wN.</summary>
    private static string List(int count) =>
        string.Join("\n", new[] { "header" }.Concat(Enumerable.Range(1, count).Select(i => Line("w" + i)))) + "\n";

    private static int Draw()
    {
        DataBaseAccess.GetQuestion(1);
        return ReadFromResources.rand;
    }

    private static Engine.Testing.HeadlessHost Start(MemoryPreferenceFiles files, string list, int seed = 7)
    {
        var host = TestGame.Start("de", seed: seed, files: files);
        host.Resources.AddText("Hushword - DE", list);
        return host;
    }

    [Fact]
    public void Every_card_comes_up_once_before_any_comes_back_across_a_restart_then_a_new_order_begins()
    {
        var files = new MemoryPreferenceFiles();
        var host = Start(files, List(12));
        var first = Enumerable.Range(0, 5).Select(_ => Draw()).ToList();
        host.Prefs.Save();

        // Another run of the game, with another random generator: the order goes on where it stopped.
        host = Start(files, List(12), seed: 99);
        first.AddRange(Enumerable.Range(0, 7).Select(_ => Draw()));
        Assert.Equal(Enumerable.Range(1, 12), first.Order());
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("used up", StringComparison.Ordinal));

        var second = Enumerable.Range(0, 12).Select(_ => Draw()).ToList();
        Assert.Contains(host.Log.Lines, l => l.Message == "Card order of DE used up (12 cards); a new order begins");
        Assert.Equal(Enumerable.Range(1, 12), second.Order());
        Assert.NotEqual(first, second);
        // The order is small in the store: a bit a card.
        Assert.True(host.Prefs.GetString(Keys.cardOrder("DE"), "").Length <= 4, host.Prefs.GetString(Keys.cardOrder("DE"), ""));
    }

    [Fact]
    public void With_the_setting_off_the_draw_is_the_plain_random_draw_and_the_order_is_left_alone()
    {
        var host = Start(new MemoryPreferenceFiles(), List(6));
        Draw();
        string kept = host.Prefs.GetString(Keys.cardOrder("DE"), "");
        Shared.save(Keys.NoRepeatCards, 0);
        var plain = new Random(7);
        _ = plain.Next(6); // the draw made in order, among six cards, before the setting changed
        var drawn = Enumerable.Range(0, 40).Select(_ => Draw()).ToList();
        Assert.Equal(Enumerable.Range(0, 40).Select(_ => plain.Next(1, 7)), drawn);
        Assert.True(drawn.Distinct().Count() < drawn.Count, "a plain random draw repeats cards");
        Assert.Equal(kept, host.Prefs.GetString(Keys.cardOrder("DE"), ""));
    }

    [Fact]
    public void A_deck_that_shrank_or_grew_since_the_order_was_kept_goes_on_without_repeating_forever()
    {
        var files = new MemoryPreferenceFiles();
        var host = Start(files, List(20));
        var drawn = Enumerable.Range(0, 15).Select(_ => Draw()).ToHashSet();
        host.Prefs.Save();

        // Shrunk to 8: the cards past its end are forgotten, the undrawn of the first 8 come first.
        host = Start(files, List(8));
        int undrawnOfEight = Enumerable.Range(1, 8).Count(i => !drawn.Contains(i));
        var after = Enumerable.Range(0, undrawnOfEight).Select(_ => Draw()).ToList();
        Assert.All(after, i => Assert.DoesNotContain(i, drawn));
        Assert.Equal(Enumerable.Range(1, 8), Enumerable.Range(0, 8).Select(_ => Draw()).Order());
        host.Prefs.Save();

        // Grown to 30: the new cards and those not drawn in this order come before any card comes back.
        host = Start(files, List(30));
        var next = Enumerable.Range(0, 22).Select(_ => Draw()).ToList();
        Assert.Equal(Enumerable.Range(9, 22), next.Order());
    }

    [Theory]
    [InlineData("!!!not base64")]
    [InlineData("////////////////////////////////////////////")]
    [InlineData("A")]
    public void A_damaged_stored_order_begins_a_new_one(string stored)
    {
        var host = Start(new MemoryPreferenceFiles(), List(5));
        host.Prefs.SetString(Keys.cardOrder("DE"), stored);
        var drawn = Enumerable.Range(0, 5).Select(_ => Draw()).ToList();
        Assert.Equal(Enumerable.Range(1, 5), drawn.Order());
    }

    [Fact]
    public void The_order_of_a_full_shipped_deck_stays_small()
    {
        var host = TestGame.Start("en");
        ReadFromResources.setFileName();
        ReadFromResources.Load();
        int cards = ReadFromResources.getCount() - 1;
        var seen = Enumerable.Range(0, cards).Select(_ => Draw()).ToHashSet();
        Assert.Equal(cards, seen.Count);
        Assert.True(host.Prefs.GetString(Keys.cardOrder("EN"), "").Length <= (cards / 8 + 3) / 3 * 4);
    }
}
