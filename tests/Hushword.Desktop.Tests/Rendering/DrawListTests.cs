/*
 * Checks how a DrawList turns a scene into an ordered list of draw commands in window pixels. A
 * test builds canvases and panels in a headless runtime, calls Build, then reads Commands or
 * Fingerprint; both describe the latest Build, so a change to the scene shows up after another
 * call. Panels are told apart by the red part of their colour, which BuildReds reads back as small
 * whole numbers in drawing order. Input goes through the host in window pixels, while panels are
 * placed in canvas units half as fine.
 */
using System.Numerics;
using Hushword.Desktop.Rendering;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Rendering;

public class DrawListTests
{
    // Twice the reference size: one canvas unit is two window pixels.
    private readonly HeadlessHost host = new(new HeadlessOptions { Width = 2560, Height = 1440 });
    /// <summary>
    /// The fixed measure makes text widths plain arithmetic, independent of a real font.
    /// </summary>
    private readonly DrawList list = new(new FixedMeasure());

    /// <summary>
    /// A root object with its own canvas; the sorting order ranks it against the other roots.
    /// </summary>
    private GameObject Canvas(string name, int sortingOrder = 0)
    {
        var obj = host.Runtime.CreateObject(name);
        obj.AddComponent<Canvas>(c => c.SortingOrder = sortingOrder);
        return obj;
    }

    /// <summary>
    /// With anchor and pivot both zero, the rect is an offset from the parent's top left corner in
    /// canvas units. A panel at (80, 0) inside one at (10, 10) therefore starts at (90, 10) on the
    /// canvas, or pixel (180, 20).
    /// </summary>
    private Image Panel(string name, GameObject parent, Rect rect, Color color)
    {
        var obj = host.Runtime.CreateObject(name, parent);
        obj.Transform.Place(Vector2.Zero, rect.Size, rect.Position, Vector2.Zero);
        return obj.AddComponent<Image>(i => i.Color = color);
    }

    /// <summary>
    /// Marks a panel with a number from 0 to 10, stored as tenths of red so that it stays a valid
    /// colour.
    /// </summary>
    private static Color Shade(int i) => new(i / 10f, 0, 0);

    /// <summary>
    /// Rebuilds the list and undoes Shade: red 0.3 comes back as 3. Rounding removes the float
    /// error of the division, so the results can be compared exactly.
    /// </summary>
    private List<float> BuildReds()
    {
        list.Build(host.Runtime);
        return list.Commands.Select(c => MathF.Round(c.Color.R * 10)).ToList();
    }

    [Fact]
    public void Roots_draw_by_sorting_order_then_parents_before_children_and_later_siblings_on_top()
    {
        var top = Canvas("Top", sortingOrder: 5);
        var bottom = Canvas("Bottom");
        Panel("TopPanel", top, new Rect(0, 0, 10, 10), Shade(5));
        var a = Panel("A", bottom, new Rect(0, 0, 10, 10), Shade(1));
        Panel("A1", a.GameObject, new Rect(0, 0, 5, 5), Shade(2));
        Panel("B", bottom, new Rect(0, 0, 10, 10), Shade(3));
        // Top was created first but has the higher sorting order, so its panel comes last. A1
        // follows its parent A and still precedes B, the later sibling of A.
        Assert.Equal([1f, 2f, 3f, 5f], BuildReds());

        // Moving A to the end takes its child along, so 1 and 2 both land after 3, yet stay below
        // the other canvas.
        a.GameObject.SetAsLastSibling();
        Assert.Equal([3f, 1f, 2f, 5f], BuildReds());
    }

    [Fact]
    public void Hidden_disabled_and_fully_transparent_graphics_are_not_drawn()
    {
        var canvas = Canvas("C");
        var parent = Panel("Parent", canvas, new Rect(0, 0, 10, 10), Shade(1));
        Panel("Child", parent.GameObject, new Rect(0, 0, 10, 10), Shade(2));
        Panel("Disabled", canvas, new Rect(0, 0, 10, 10), Shade(3)).Enabled = false;
        Panel("Clear", canvas, new Rect(0, 0, 10, 10), Color.Clear);
        Panel("Visible", canvas, new Rect(0, 0, 10, 10), Shade(4));
        Assert.Equal([1f, 2f, 4f], BuildReds());

        // Deactivating an object hides its whole subtree, so the child (2) goes with its parent
        // (1).
        parent.GameObject.SetActive(false);
        Assert.Equal([4f], BuildReds());
    }

    [Fact]
    public void A_mask_clips_what_its_children_paint_and_drops_what_it_hides_entirely()
    {
        var canvas = Canvas("C");
        var outer = Panel("Outer", canvas, new Rect(10, 10, 100, 100), Shade(1));
        outer.GameObject.AddComponent<RectMask>();
        Panel("Inside", outer.GameObject, new Rect(50, 50, 100, 100), Shade(2));
        Panel("Hidden", outer.GameObject, new Rect(200, 0, 10, 10), Shade(3));
        var inner = Panel("Inner", outer.GameObject, new Rect(80, 0, 40, 40), Shade(4));
        inner.GameObject.AddComponent<RectMask>();
        Panel("Nested", inner.GameObject, new Rect(0, 0, 40, 40), Shade(5));
        Panel("After", canvas, new Rect(0, 0, 10, 10), Shade(6));

        // Hidden (3) starts 200 units into a mask 100 units wide, so no part of it can show and it
        // gets no command.
        Assert.Equal([1f, 2f, 4f, 5f, 6f], BuildReds());
        var clips = list.Commands.Select(c => c.Clip).ToList();
        // In window pixels (two per canvas unit); the mask itself and what lies outside it are not clipped.
        var outerClip = new Rect(20, 20, 200, 200);
        // Nested masks intersect. Inner covers pixels 180 to 260 across, but Outer's clip ends at
        // 220, which leaves a clip 40 wide and 80 tall for Nested.
        Assert.Equal([null, outerClip, outerClip, new Rect(180, 20, 40, 80), null], clips);
    }

    [Fact]
    public void Rectangles_and_corner_radii_are_scaled_to_window_pixels()
    {
        var canvas = Canvas("C");
        var panel = Panel("P", canvas, new Rect(100, 50, 200, 40), Color.White);
        panel.CornerRadius = 8;
        list.Build(host.Runtime);
        var c = Assert.Single(list.Commands);
        Assert.Equal(DrawKind.Solid, c.Kind);
        Assert.Equal(new Rect(200, 100, 400, 80), c.Pixels);
        Assert.Equal(16, c.CornerRadius);

        // A radius larger than half the panel would turn it inside out.
        panel.CornerRadius = 500;
        list.Build(host.Runtime);
        // The limit is half the shorter side in pixels: the panel is 400 by 80, so the scaled
        // radius of 1000 is cut to 40.
        Assert.Equal(40, list.Commands[0].CornerRadius);
    }

    /// <summary>
    /// The expected pixels for half of a 200 by 100 pixel panel. Start keeps the left or top half,
    /// End the right or bottom half.
    /// </summary>
    public static TheoryData<FillMethod, FillOrigin, Rect> Fills => new()
    {
        { FillMethod.Horizontal, FillOrigin.Start, new Rect(0, 0, 100, 100) },
        { FillMethod.Horizontal, FillOrigin.End, new Rect(100, 0, 100, 100) },
        { FillMethod.Vertical, FillOrigin.Start, new Rect(0, 0, 200, 50) },
        { FillMethod.Vertical, FillOrigin.End, new Rect(0, 50, 200, 50) },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void A_fill_draws_only_its_part_and_crops_a_sprite_to_match(FillMethod method, FillOrigin origin, Rect expected)
    {
        var canvas = Canvas("C");
        var solid = Panel("Solid", canvas, new Rect(0, 0, 100, 50), Color.White);
        var sprite = Panel("Sprite", canvas, new Rect(0, 0, 100, 50), Color.White);
        sprite.Sprite = new Sprite("dot", PngEncoder.Encode(1, 1, [255, 255, 255, 255]), 1, 1);
        // Both images get the same fill, so the sprite must cover the same pixels as the plain
        // panel and differ just in having a source area.
        foreach (var image in new[] { solid, sprite })
        {
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = 0.5f;
        }
        list.Build(host.Runtime);
        Assert.Equal(expected, list.Commands[0].Pixels);
        Assert.Equal(expected, list.Commands[1].Pixels);
        var source = list.Commands[1].Source;
        // Source is given as fractions of the picture, so the pixel rectangle is divided by the
        // full 200 by 100. A horizontal fill from the end gives (0.5, 0, 0.5, 1): the right half
        // of the sprite in the right half of the box, not the whole sprite squeezed.
        Assert.Equal(new Rect(expected.X / 200, expected.Y / 100, expected.Width / 200, expected.Height / 100), source);
    }

    [Fact]
    public void An_empty_fill_draws_nothing()
    {
        var image = Panel("Bar", Canvas("C"), new Rect(0, 0, 100, 10), Color.White);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0f;
        list.Build(host.Runtime);
        // A zero fill must leave out the command altogether, not add one of zero width.
        Assert.Empty(list.Commands);
    }

    [Fact]
    public void A_sprite_that_keeps_its_aspect_is_centred_in_its_box()
    {
        var image = Panel("Logo", Canvas("C"), new Rect(0, 0, 100, 50), Color.White);
        // The picture bytes are empty because the layout needs just the stated size, 40 by 10.
        image.Sprite = new Sprite("wide", [], 40, 10);
        image.PreserveAspect = true;
        list.Build(host.Runtime);
        // 200x100 pixels for a 4:1 sprite: 200x50, centred vertically.
        Assert.Equal(new Rect(0, 25, 200, 50), list.Commands[0].Pixels);
    }

    [Fact]
    public void A_button_is_drawn_in_its_state_colour()
    {
        // The steps below show which colour belongs to which state: idle, pointer over, pressed,
        // then not interactable.
        var colors = new ColorBlock(new Color(0.1f, 0, 0), new Color(0.2f, 0, 0), new Color(0.3f, 0, 0), new Color(0.4f, 0, 0));
        var image = Panel("Button", Canvas("C"), new Rect(100, 100, 100, 50), Color.White);
        var button = image.GameObject.AddComponent<Button>(b => b.Colors = colors);
        // The middle of the button in window pixels: twice (100 + 50, 100 + 25).
        var centre = new Vector2(300, 250);
        host.Frame();
        Assert.Equal([1f], BuildReds());

        host.PointerMove(centre);
        host.Frame();
        Assert.Equal([2f], BuildReds());

        host.PointerDown(centre);
        host.Frame();
        Assert.Equal([3f], BuildReds());

        host.PointerUp(centre);
        // The pointer still rests on the button after the release, so this also shows that the
        // disabled colour wins over the hover colour.
        button.Interactable = false;
        host.Frame();
        Assert.Equal([4f], BuildReds());
    }

    [Fact]
    public void A_control_focused_from_the_keyboard_gets_a_ring_just_outside_it_until_a_pointer_press()
    {
        var canvas = Canvas("C");
        var image = Panel("Button", canvas, new Rect(100, 100, 100, 50), Color.White);
        image.CornerRadius = 8;
        var button = image.GameObject.AddComponent<Button>();
        Panel("Caption", image.GameObject, new Rect(0, 0, 10, 10), Shade(2));
        Panel("Later", canvas, new Rect(0, 0, 10, 10), Shade(3));
        host.Frame();
        list.Build(host.Runtime);
        Assert.DoesNotContain(list.Commands, c => c.Kind == DrawKind.Ring);

        host.PressKey(Key.Tab);
        list.Build(host.Runtime);
        // Over the control and its content, under what is drawn after it.
        Assert.Equal([DrawKind.Solid, DrawKind.Solid, DrawKind.Ring, DrawKind.Solid], list.Commands.Select(c => c.Kind));
        var ring = list.Commands[2];
        // Gap and thickness are already window pixels, so they are not doubled as the panel's own
        // measures are.
        float grow = DrawList.FocusRingGap + DrawList.FocusRingThickness;
        // The button covers 200 by 100 pixels at (200, 200). The ring reaches out by grow on all
        // four sides, so its origin moves by grow and its size gains twice that.
        Assert.Equal(new Rect(200 - grow, 200 - grow, 200 + 2 * grow, 100 + 2 * grow), ring.Pixels);
        // The scaled corner radius of 16 grows by the same distance, which keeps the ring's
        // corners parallel to the button's.
        Assert.Equal(16 + grow, ring.CornerRadius);
        Assert.InRange(ring.Thickness, 3f, 4f);
        Assert.Equal(DrawList.FocusRingColor, ring.Color);
        int ringed = list.Fingerprint;

        // This point lies outside the button, which ends at pixel (400, 300), so a press anywhere
        // is enough to remove the ring.
        host.Tap(new Vector2(2000, 1000));
        list.Build(host.Runtime);
        Assert.DoesNotContain(list.Commands, c => c.Kind == DrawKind.Ring);
        // The ring has to count in the fingerprint, or its coming and going would pass for an
        // unchanged picture.
        Assert.NotEqual(ringed, list.Fingerprint);

        // Focus given by code (a dialog opening) is real but shows no ring until the player tabs.
        host.Runtime.Events.SetFocus(button);
        list.Build(host.Runtime);
        Assert.DoesNotContain(list.Commands, c => c.Kind == DrawKind.Ring);
    }

    [Fact]
    public void Text_is_laid_out_in_pixels_at_the_scaled_size()
    {
        var canvas = Canvas("C");
        var obj = host.Runtime.CreateObject("Label", canvas);
        obj.Transform.Place(Vector2.Zero, new Vector2(100, 40), new Vector2(10, 10), Vector2.Zero);
        obj.AddComponent<Text>(t =>
        {
            t.Content = "Hi";
            t.FontSize = 16;
            t.Alignment = TextAnchor.UpperLeft;
        });
        list.Build(host.Runtime);
        var block = list.Commands[0].Text!;
        Assert.Equal(32, block.FontSize);
        Assert.Equal(new TextLine("Hi", 20, 20, 32), Assert.Single(block.Lines));
    }

    [Fact]
    public void The_fingerprint_changes_with_the_picture_and_only_then()
    {
        var canvas = Canvas("C");
        var obj = host.Runtime.CreateObject("Label", canvas);
        obj.Transform.Stretch();
        var text = obj.AddComponent<Text>(t => t.Content = "3");
        var bar = Panel("Bar", canvas, new Rect(0, 0, 100, 10), Color.White);
        bar.FillMethod = FillMethod.Horizontal;

        list.Build(host.Runtime);
        int first = list.Fingerprint;
        list.Build(host.Runtime);
        // Building an unchanged scene again must give the same value, so the fingerprint can't
        // depend on the number of builds.
        Assert.Equal(first, list.Fingerprint);

        // Add returns false for a value already present, so each new fingerprint is compared with
        // all earlier ones, not just the last.
        var seen = new HashSet<int> { first };
        text.Content = "2";
        list.Build(host.Runtime);
        Assert.True(seen.Add(list.Fingerprint));
        bar.FillAmount = 0.5f;
        list.Build(host.Runtime);
        Assert.True(seen.Add(list.Fingerprint));
        bar.Color = Color.Gray;
        list.Build(host.Runtime);
        Assert.True(seen.Add(list.Fingerprint));
        // At 1280 by 720 a canvas unit is one pixel instead of two, so the same scene gives other
        // pixel rectangles.
        host.Runtime.Screen.Resize(1280, 720);
        list.Build(host.Runtime);
        Assert.True(seen.Add(list.Fingerprint));
    }

    [Fact]
    public void A_bar_that_moves_less_than_a_pixel_leaves_the_picture_as_it_was()
    {
        var canvas = Canvas("C");
        // 200 canvas units are 400 window pixels: a thousandth of the fill is 0.4 of a pixel.
        var bar = Panel("Bar", canvas, new Rect(10, 10, 200, 10), Color.White);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;
        list.Build(host.Runtime);
        int before = list.Fingerprint;
        Assert.Equal(new Rect(20, 20, 200, 20), list.Commands[0].Pixels);

        bar.FillAmount = 0.501f;
        list.Build(host.Runtime);
        // The filled width would be 200.4 pixels but comes out as 200, so neither the command nor
        // the fingerprint changes.
        Assert.Equal(before, list.Fingerprint);
        bar.FillAmount = 0.503f;
        list.Build(host.Runtime);
        Assert.NotEqual(before, list.Fingerprint);
        // At 0.503 the width would be 201.2 pixels, which comes out as 201: the first whole pixel
        // of movement counts as a new picture.
        Assert.Equal(new Rect(20, 20, 201, 20), list.Commands[0].Pixels);
    }
}
