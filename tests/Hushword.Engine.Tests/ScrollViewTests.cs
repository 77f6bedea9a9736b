/*
 * Checks how a ScrollView moves its content by keys, wheel and drag, and how the thumb, a text's
 * height and the mask follow from that. Make builds a canvas with a masked view, its content and a
 * separate track, runs one frame, and returns the pieces as a View. A test then sends input
 * through the headless host and compares Offset or a WorldRect with numbers worked out from that
 * fixed layout. Pointer moves are followed by a frame, run by Frame or by Wheel, before a result
 * is read.
 */
using System.Numerics;

namespace Hushword.Engine.Tests;

public class ScrollViewTests
{
    // A 400 x 300 view at (100, 100) over content 1000 tall: it scrolls from 0 to 700.
    private static readonly Vector2 ViewCenter = new(300, 250);

    private sealed record View(Testing.HeadlessHost Host, ScrollView Scroll, GameObject Content, GameObject Track, RectTransform Thumb);

    /// <summary>
    /// A contentHeight below the view's 300 leaves nothing to scroll, which the thumb test uses
    /// with 200.
    /// </summary>
    private static View Make(float contentHeight = 1000)
    {
        var host = Hosts.Make();
        var rt = host.Runtime;
        var canvas = rt.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var view = rt.CreateObject("View", canvas);
        view.Transform.Place(Vector2.Zero, new Vector2(400, 300), new Vector2(100, 100));
        // The image is transparent, yet it gives the pointer a surface to hit where the content
        // has no graphic of its own.
        view.AddComponent<Image>(i => i.Color = Color.Clear);
        view.AddComponent<RectMask>();
        var content = rt.CreateObject("Content", view);
        // The width delta is 0 because the content takes its width from the view; the key test
        // expects 400.
        content.Transform.SizeDelta = new Vector2(0, contentHeight);
        // The track hangs on the canvas, not on the view, because it lies at x 510, past the
        // view's right edge at 500, where the mask would cut it off.
        var track = rt.CreateObject("Track", canvas);
        track.Transform.Place(Vector2.Zero, new Vector2(8, 300), new Vector2(510, 100));
        var thumb = rt.CreateObject("Thumb", track);
        var scroll = view.AddComponent<ScrollView>(s =>
        {
            s.Content = content.Transform;
            s.Thumb = thumb.Transform;
            s.LineStep = 60;
        });
        // One frame lets the layout and the scroll view settle before a test reads a rectangle or
        // sends input.
        host.Frame();
        return new View(host, scroll, content, track, thumb.Transform);
    }

    /// <summary>
    /// A line is LineStep, 60, and a page is 240, so a page leaves 60 of the old view visible.
    /// Three pages would be 720 and stop at 700, and the Down after them adds nothing. From the
    /// end, one page up gives 700 - 240 = 460.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Down }, 60f)]
    [InlineData(new[] { Key.Down, Key.Up, Key.Up }, 0f)]
    [InlineData(new[] { Key.PageDown }, 240f)]
    [InlineData(new[] { Key.PageDown, Key.PageDown, Key.PageDown, Key.Down }, 700f)]
    [InlineData(new[] { Key.End, Key.PageUp }, 460f)]
    [InlineData(new[] { Key.End, Key.Home }, 0f)]
    public void Arrows_pages_home_and_end_scroll_within_the_content(Key[] keys, float offset)
    {
        var v = Make();
        foreach (var key in keys) v.Host.PressKey(key);
        Assert.Equal(offset, v.Scroll.Offset, 3);
        // The content moves up by the offset and keeps its own height.
        var rect = v.Content.Transform.WorldRect;
        Assert.Equal(100 - offset, rect.Y, 3);
        Assert.Equal(1000f, rect.Height, 3);
        Assert.Equal(400f, rect.Width, 3);
    }

    /// <summary>
    /// A notch is worth 120, two line steps, and a negative count scrolls down: -2 gives 240, +1
    /// goes back to 120, and +5 would give -480 but stops at 0.
    /// </summary>
    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_and_only_that()
    {
        var v = Make();
        v.Host.PointerMove(ViewCenter);
        Wheel(v.Host, -2);
        Assert.Equal(240f, v.Scroll.Offset, 3);
        Wheel(v.Host, 1);
        Assert.Equal(120f, v.Scroll.Offset, 3);
        Wheel(v.Host, 5);
        Assert.Equal(0f, v.Scroll.Offset, 3);

        // This point is outside the view, which ends at (500, 400), so the notch must not reach
        // it.
        v.Host.PointerMove(new Vector2(900, 600));
        Wheel(v.Host, -1);
        Assert.Equal(0f, v.Scroll.Offset, 3);
    }

    [Fact]
    public void A_drag_pushes_the_content_with_the_pointer_until_it_is_let_go()
    {
        var v = Make();
        v.Host.PointerDown(ViewCenter);
        v.Host.Frame();
        // Moving the pointer up by 150 raises the offset by the same 150, one to one.
        v.Host.PointerMove(ViewCenter - new Vector2(0, 150));
        v.Host.Frame();
        Assert.Equal(150f, v.Scroll.Offset, 3);
        // Pulled past the end, it stops at the end.
        v.Host.PointerMove(ViewCenter - new Vector2(0, 2000));
        v.Host.Frame();
        Assert.Equal(700f, v.Scroll.Offset, 3);
        // After the release a move of the pointer must leave the offset alone; a drag still held
        // would pull it below 700.
        v.Host.PointerUp(ViewCenter);
        v.Host.Frame();
        v.Host.PointerMove(ViewCenter + new Vector2(0, 100));
        v.Host.Frame();
        Assert.Equal(700f, v.Scroll.Offset, 3);
    }

    [Fact]
    public void The_thumb_shows_the_part_in_view_and_hides_when_everything_fits()
    {
        var v = Make();
        v.Host.PressKey(Key.End);
        Assert.True(v.Track.ActiveInHierarchy);
        var thumb = v.Thumb.WorldRect;
        // The thumb's top is the offset over the content height, 700 / 1000, along the 300 track:
        // 100 + 210 = 310. Its height is the visible share, 300 / 1000, so 90, and it ends exactly
        // at the track's end, 400.
        Assert.Equal(100 + 0.7f * 300, thumb.Y, 3);
        Assert.Equal(0.3f * 300, thumb.Height, 3);

        var fits = Make(contentHeight: 200);
        fits.Host.PressKey(Key.End);
        Assert.Equal(0f, fits.Scroll.Offset);
        Assert.False(fits.Track.ActiveInHierarchy);
    }

    /// <summary>
    /// The height set in Make no longer counts once the content holds a Text: it becomes the text's
    /// preferred height at the view's width of 400, but not less than the view's height.
    /// </summary>
    [Fact]
    public void A_text_sizes_the_content_and_a_shorter_text_pulls_the_offset_back()
    {
        var v = Make();
        var text = v.Content.AddComponent<Text>(t =>
        {
            t.FontSize = 20;
            t.Content = string.Join("\n", Enumerable.Repeat("line", 50));
        });
        v.Host.Frame();
        float tall = v.Scroll.ContentHeight;
        Assert.Equal(tall, v.Content.Transform.WorldRect.Height, 3);
        Assert.Equal(v.Host.Device.TextMetrics.PreferredHeight(text, 400), tall, 3);
        v.Host.PressKey(Key.End);
        Assert.Equal(tall - 300, v.Scroll.Offset, 3);

        text.Content = string.Join("\n", Enumerable.Repeat("line", 15));
        v.Host.Frame();
        Assert.True(v.Scroll.ContentHeight < tall);
        // The offset was at the end of the longer text, beyond the new limit, so it must be pulled
        // back without any input.
        Assert.Equal(v.Scroll.MaxOffset, v.Scroll.Offset, 3);

        // A text shorter than the view still spans it, so its own alignment holds.
        text.Content = "line";
        v.Host.Frame();
        Assert.Equal(0f, v.Scroll.Offset);
        Assert.Equal(300f, v.Content.Transform.WorldRect.Height, 3);
    }

    [Fact]
    public void What_the_mask_hides_cannot_be_pressed()
    {
        var v = Make();
        var clicks = 0;
        var button = v.Host.Runtime.CreateObject("Button", v.Content);
        // The position is relative to the content, whose top is at 100, so the button starts at
        // 600 and moves up with the scroll offset.
        button.Transform.Place(Vector2.Zero, new Vector2(400, 100), new Vector2(0, 500));
        button.AddComponent<Image>();
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        v.Host.Frame();
        // At 600..700 on the canvas, under the view's bottom edge at 400.
        v.Host.Tap(new Vector2(300, 650));
        Assert.Equal(0, clicks);
        // Two pages down (480) bring it to 120..220, inside the view.
        v.Host.PressKey(Key.PageDown);
        v.Host.PressKey(Key.PageDown);
        v.Host.Tap(new Vector2(300, 170));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Queues one scroll event and runs the frame that handles it, so the caller can read the
    /// offset straight away.
    /// </summary>
    private static void Wheel(Testing.HeadlessHost host, float notches)
    {
        host.Runtime.Input.Enqueue(new InputEvent(InputKind.Scroll, Scroll: notches));
        host.Frame();
    }
}
