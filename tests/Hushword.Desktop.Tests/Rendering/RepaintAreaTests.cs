/*
 * Checks which part of the window must be painted again when one list of draw commands replaces
 * another. RepaintArea.Changed compares the two lists and returns one rectangle covering the
 * differences, or null if there are none. The tests build the commands by hand through Solid and
 * Label, so no scene or runtime is involved.
 */
using Hushword.Desktop.Rendering;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Rendering;

public class RepaintAreaTests
{
    private static readonly FixedMeasure Measure = new();

    private static DrawCommand Solid(float x, float y, float w, float h, Color? color = null, Rect? clip = null) =>
        new(DrawKind.Solid, new Rect(x, y, w, h), color ?? Color.White, Clip: clip);

    /// <summary>
    /// The line width follows FixedMeasure: half the font size for each character, so "87" at size
    /// 20 is 20 pixels wide.
    /// </summary>
    private static DrawCommand Label(string text, float x, float y, float size = 20f) =>
        new(DrawKind.Text, new Rect(x, y, 200, 40), Color.White, Text: new TextBlock(size, [new TextLine(text, x, y, text.Length * size / 2)], false));

    [Fact]
    public void An_unchanged_list_repaints_nothing_and_a_change_repaints_where_it_was_and_where_it_is()
    {
        DrawCommand[] before = [Solid(0, 0, 1280, 720), Solid(100, 100, 50, 10), Solid(600, 400, 20, 20)];
        // The copy is a separate array, so the lists must be compared by content, not by
        // reference.
        Assert.Null(RepaintArea.Changed(before, [.. before], Measure));

        // The middle panel moved: both places are covered, with a margin for soft edges; the others are not.
        DrawCommand[] after = [before[0], Solid(120, 100, 50, 10), before[2]];
        var area = RepaintArea.Changed(before, after, Measure)!.Value;
        // The old place spans 100 to 150 and the new one 120 to 170; together that is 70 by 10,
        // and two pixels on every side make 74 by 14.
        Assert.Equal(new Rect(98, 98, 74, 14), area);

        // A colour change of the same rectangle repaints that rectangle.
        DrawCommand[] recoloured = [before[0], before[1], Solid(600, 400, 20, 20, Color.Gray)];
        Assert.Equal(new Rect(598, 398, 24, 24), RepaintArea.Changed(before, recoloured, Measure));
    }

    [Fact]
    public void A_command_that_comes_or_goes_repaints_its_place_and_a_mask_limits_what_it_can_touch()
    {
        DrawCommand[] before = [Solid(0, 0, 100, 100)];
        DrawCommand[] after = [Solid(0, 0, 100, 100), Solid(10, 10, 500, 500, clip: new Rect(0, 0, 50, 50))];
        // The clip is applied after the margin: 10 less 2 gives 8, and the right edge stops at the
        // mask's 50, hence 42. The second call shows that removal covers the same place as
        // arrival.
        Assert.Equal(new Rect(8, 8, 42, 42), RepaintArea.Changed(before, after, Measure));
        Assert.Equal(new Rect(8, 8, 42, 42), RepaintArea.Changed(after, before, Measure));
    }

    [Fact]
    public void A_text_repaints_its_lines_with_room_for_glyphs_that_reach_past_them()
    {
        DrawCommand[] before = [Label("87", 300, 200)];
        DrawCommand[] after = [Label("86", 300, 200)];
        var area = RepaintArea.Changed(before, after, Measure)!.Value;
        // Lines of 20-pixel text are 25 tall here; half the size and two pixels are added on every side.
        Assert.True(area.X <= 300 - 12 && area.Y <= 200 - 12, area.ToString());
        Assert.True(area.Right >= 300 + 20 + 12 && area.Bottom >= 200 + 25 + 12, area.ToString());
        // Rounds outward so that no touched pixel is lost: left 2.5 goes down to 2, right 6.6 up
        // to 7, top 3.2 down to 3 and bottom 8.7 up to 9.
        Assert.Equal(new Rect(2, 3, 5, 6), RepaintArea.Whole(new Rect(2.5f, 3.2f, 4.1f, 5.5f)));
    }
}
