using Hushword.Desktop.Rendering;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    private static readonly FixedMeasure Measure = new();

    /// <summary>
    /// The box starts at (10, 20) rather than at zero, so a layout that forgot to add the box's
    /// origin would fail the position tests.
    /// </summary>
    private static TextRequest Request(string content, float width = 200, float height = 100, float size = 20, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true, bool bestFit = false, float min = 4, float spacing = 1f) =>
        new(content, new Rect(10, 20, width, height), size, align, wrap, bestFit, min, false, spacing);

    private static string[] Lines(TextBlock block) => block.Lines.Select(l => l.Text).ToArray();

    [Fact]
    public void Wrapping_breaks_between_words_and_keeps_each_line_inside_the_box()
    {
        // 20 px font: 10 px a character, so 20 characters a line in 200 px.
        var block = TextLayout.Layout(Request("the quick brown fox jumps over the lazy dog"), Measure);
        // The first line has 19 characters; " jumps" would bring it to 25, past the limit of 20.
        Assert.Equal(["the quick brown fox", "jumps over the lazy", "dog"], Lines(block));
        Assert.All(block.Lines, l => Assert.True(l.Width <= 200));
    }

    [Fact]
    public void A_word_longer_than_the_box_is_split_between_letters()
    {
        var block = TextLayout.Layout(Request("a supercalifragilisticexpialidocious word", width: 100), Measure);
        // Ten characters fit on a line. The long word starts on a line of its own, is cut after
        // every tenth letter, and its last four letters share their line with the next word.
        Assert.Equal(["a", "supercalif", "ragilistic", "expialidoc", "ious word"], Lines(block));
    }

    [Fact]
    public void Line_breaks_are_kept_and_without_wrapping_nothing_else_breaks()
    {
        // The text mixes both kinds of line ending and has an empty line: "\r\n" must count as one
        // break and leave no stray character, and the empty line must survive.
        var text = "first line that is far too long for the box\nsecond\r\n\nfourth";
        var unwrapped = TextLayout.Layout(Request(text, wrap: false), Measure);
        Assert.Equal(["first line that is far too long for the box", "second", "", "fourth"], Lines(unwrapped));
        var wrapped = TextLayout.Layout(Request(text), Measure);
        // "far too long for the" is exactly 20 characters, so a line that fills the box to its
        // edge still fits.
        Assert.Equal(["first line that is", "far too long for the", "box", "second", "", "fourth"], Lines(wrapped));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_that_fits()
    {
        var request = Request("a text that must shrink to fit", width: 150, height: 60, size: 40, bestFit: true);
        var block = TextLayout.Layout(request, Measure);
        Assert.True(block.FontSize < 40);
        Assert.True(Fits(block, request));
        // One size larger no longer fits: the search didn't stop short.
        var larger = TextLayout.Layout(request with { FontSize = block.FontSize + 1, BestFit = false }, Measure);
        Assert.False(Fits(larger, request));
    }

    [Fact]
    public void Best_fit_shrinks_a_caption_rather_than_split_a_word()
    {
        // At 20 px "card" is 40 px wide and would be split in a 30 px box; at 15 px every word fits whole.
        var block = TextLayout.Layout(Request("New card", width: 30, height: 100, size: 20, bestFit: true), Measure);
        // Height plays no part here: at 20 px even three lines take 75 of the 100 pixels, so the
        // wish to keep "card" whole is what forces the smaller size.
        Assert.Equal(["New", "card"], Lines(block));
        Assert.Equal(15, block.FontSize);
    }

    [Fact]
    public void A_word_that_just_fits_is_neither_split_nor_shrunk()
    {
        // "card" is 40 px at 20 px; a box a hair narrower still takes it whole, as the fit test does.
        var block = TextLayout.Layout(Request("card", width: 39.99f, size: 20, bestFit: true), Measure);
        Assert.Equal(20f, block.FontSize);
        Assert.Equal(["card"], Lines(block));
    }

    [Fact]
    public void A_paragraphs_indentation_is_kept_when_it_wraps()
    {
        // The box takes 30 characters a line and the longest line has 21, so none has to be
        // broken; what is tested is that the leading spaces survive while wrapping is on.
        var block = TextLayout.Layout(Request("rules:\n        - no gestures\n    and more", width: 300), Measure);
        Assert.Equal(["rules:", "        - no gestures", "    and more"], Lines(block));
    }

    [Fact]
    public void Best_fit_keeps_a_text_that_fits_at_its_size_and_never_goes_below_the_minimum()
    {
        Assert.Equal(20, TextLayout.Layout(Request("fits", bestFit: true), Measure).FontSize);
        var hopeless = TextLayout.Layout(Request(new string('x', 500), width: 50, height: 10, bestFit: true, min: 8), Measure);
        // At size 8 the text needs 42 lines in a box one line tall. It still doesn't fit, but the
        // minimum wins and the text overflows.
        Assert.Equal(8, hopeless.FontSize);
    }

    [Fact]
    public void Without_best_fit_an_overflowing_text_keeps_its_size()
    {
        var block = TextLayout.Layout(Request(new string('x', 50) + " y", width: 50, height: 10), Measure);
        Assert.Equal(20, block.FontSize);
    }

    /// <summary>
    /// Works out the fit separately from the layout under test, with FixedMeasure's line height of
    /// 1.25 sizes and half a pixel of tolerance. It leaves line spacing out, so it suits requests
    /// with a spacing of 1.
    /// </summary>
    private static bool Fits(TextBlock block, TextRequest request)
    {
        float height = block.FontSize * 1.25f * block.Lines.Count;
        return height <= request.Box.Height + 0.5f && block.Lines.All(l => l.Width <= request.Box.Width + 0.5f);
    }

    [Theory]
    // Box at (10, 20), 200x100; one line "abcd" at size 20: 40 px wide, 25 px tall.
    [InlineData(TextAnchor.UpperLeft, 10, 20)]
    [InlineData(TextAnchor.UpperCenter, 90, 20)]
    [InlineData(TextAnchor.UpperRight, 170, 20)]
    [InlineData(TextAnchor.MiddleLeft, 10, 58)]
    [InlineData(TextAnchor.MiddleCenter, 90, 58)]
    [InlineData(TextAnchor.MiddleRight, 170, 58)]
    [InlineData(TextAnchor.LowerLeft, 10, 95)]
    [InlineData(TextAnchor.LowerCenter, 90, 95)]
    [InlineData(TextAnchor.LowerRight, 170, 95)]
    public void Alignment_places_the_block_in_the_box(TextAnchor anchor, float x, float y)
    {
        var line = Assert.Single(TextLayout.Layout(Request("abcd", align: anchor), Measure).Lines);
        // The free width is 200 - 40 = 160: centring adds half of it to the box's left edge of 10,
        // giving 90, and right alignment adds all of it, giving 170.
        Assert.Equal(x, line.X);
        // The middle would be 20 + 75 / 2 = 57.5, but the expected 58 shows that lines start on
        // whole pixels.
        Assert.Equal(y, line.Y);
    }

    [Fact]
    public void Each_line_is_aligned_on_its_own_and_line_spacing_spreads_them()
    {
        var block = TextLayout.Layout(Request("ab\nabcdef", align: TextAnchor.UpperRight, spacing: 2f), Measure);
        // The right edge is at 210; the lines are 20 and 60 wide, so they start at 190 and 150.
        Assert.Equal([190f, 150f], block.Lines.Select(l => l.X));
        // A spacing of 2 doubles the 25 pixel step between lines and leaves the first line at the
        // top of the box.
        Assert.Equal([20f, 70f], block.Lines.Select(l => l.Y));
    }

    /// <summary>
    /// A number joins the word before it ("Team 12"), while short words at the start join the word
    /// after them ("● 1. csapat"). "Hot", with three letters, is long enough to stand alone, so
    /// "Tigers" stays separate.
    /// </summary>
    [Theory]
    [InlineData("● Team 1", new[] { "● Team 1" })]
    [InlineData("▲ Hot Tigers", new[] { "▲ Hot", "Tigers" })]
    [InlineData("● 1. csapat", new[] { "● 1. csapat" })]
    [InlineData("Team 12 wins", new[] { "Team 12", "wins" })]
    [InlineData("Lions", new[] { "Lions" })]
    public void Short_words_kept_together_join_their_neighbour(string content, string[] units) =>
        Assert.Equal(units, TextLayout.Words(content, keepShort: true));

    [Fact]
    public void A_team_badge_shrinks_to_one_line_rather_than_leave_its_number_alone_and_breaks_at_spaces_only_when_it_must()
    {
        // At 20 px "● Team 1" is 80 px: in a 70 px box it would wrap as "● Team" over "1".
        var plain = TextLayout.Layout(Request("● Team 1", width: 70, height: 100, size: 20, bestFit: true), Measure);
        // Two lines of 25 fit the height and no word is split, so plain best fit sees no reason to
        // shrink.
        Assert.Equal(["● Team", "1"], Lines(plain));
        var kept = TextLayout.Layout(Request("● Team 1", width: 70, height: 100, size: 20, bestFit: true) with { KeepShortWords = true }, Measure);
        Assert.Equal(["● Team 1"], Lines(kept));
        // Eight characters at half the size each must fit in 70 pixels, which takes a size of
        // about 17.5 or less.
        Assert.True(kept.FontSize < 20);
        // Without best fit a unit too wide for its box breaks at its spaces, never inside a word.
        var narrow = TextLayout.Layout(Request("● Team 1", width: 70, size: 20) with { KeepShortWords = true }, Measure);
        Assert.Equal(["● Team", "1"], Lines(narrow));
    }

    [Fact]
    public void Words_joined_by_no_break_spaces_stay_on_one_line_and_break_at_those_spaces_only_when_wider_than_a_line()
    {
        // 20 characters a line: the second card moves down whole; the third, 24 characters long, breaks between its words.
        string cards = "✓\u00A0SAILOR   ✓\u00A0SEVEN\u00A0WONDERS   ✓\u00A0AN\u00A0OLD\u00A0DOG\u00A0NEW\u00A0TRICKS";
        var block = TextLayout.Layout(Request(cards), Measure);
        // Cards that stay whole keep their no-break spaces, but the one that had to be broken
        // comes back with ordinary spaces. Its first part has 16 characters, and " TRICKS" would
        // take it past 20.
        Assert.Equal(["✓\u00A0SAILOR", "✓\u00A0SEVEN\u00A0WONDERS", "✓ AN OLD DOG NEW", "TRICKS"], Lines(block));
    }

    /// <summary>
    /// An empty text, or a box without width or height, gives an empty list rather than one blank
    /// line; a blank line within a longer text does keep its place.
    /// </summary>
    [Theory]
    [InlineData("", 200, 100)]
    [InlineData("text", 0, 100)]
    [InlineData("text", 200, 0)]
    public void Nothing_to_show_lays_out_no_lines(string content, float width, float height) =>
        Assert.Empty(TextLayout.Layout(Request(content, width, height), Measure).Lines);
}
