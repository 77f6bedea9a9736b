/*
 * Checks the user interface through real pointer and key input: who receives a press, how
 * rectangles are laid out, how images fill and how focus moves. Screen makes a host with a canvas
 * and AddButton puts a named button on it that adds its name to a list when clicked, so the list
 * shows both which button fired and in what order. Positions are in canvas units, and host helpers
 * such as Press and PixelCenter find the place on screen from an object's path. State such as
 * hover or pressed is read after a frame has run.
 */
using System.Numerics;

namespace Hushword.Engine.Tests;

public class UiTests
{
    private static (Testing.HeadlessHost Host, GameObject Canvas) Screen(int width = 1280, int height = 720)
    {
        var host = Hosts.Make(width: width, height: height);
        var canvas = host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        return (host, canvas);
    }

    /// <summary>
    /// The button is 200 x 100 and centred on the point, since the anchor is the canvas origin and
    /// the pivot is the middle: (300, 300) covers 200..400 by 250..350.
    /// </summary>
    private static (GameObject Obj, Button Button) AddButton(Runtime rt, GameObject parent, string name, Vector2 center, List<string> clicks)
    {
        var obj = rt.CreateObject(name, parent);
        obj.Transform.Place(new Vector2(0, 0), new Vector2(200, 100), center, new Vector2(0.5f, 0.5f));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return (obj, button);
    }

    [Fact]
    public void A_press_reaches_the_topmost_element_and_not_a_disabled_button_or_what_lies_beneath()
    {
        var (host, canvas) = Screen();
        var rt = host.Runtime;
        var clicks = new List<string>();
        AddButton(rt, canvas, "Under", new Vector2(300, 300), clicks);
        // Siblings added later lie on top, so Over covers Under at the same place.
        AddButton(rt, canvas, "Over", new Vector2(300, 300), clicks);
        var (_, off) = AddButton(rt, canvas, "Off", new Vector2(700, 300), clicks);
        // This one is created last, so it has to be moved to the front of the sibling order to lie
        // beneath Off.
        AddButton(rt, canvas, "Below", new Vector2(700, 300), clicks).Obj.SetAsFirstSibling();
        off.Interactable = false;

        host.Press("Canvas/Over");
        // Off takes the press and does nothing with it; had it passed through, Below would be in
        // the list.
        host.Press("Canvas/Off");
        Assert.Equal(["Over"], clicks);

        // A plain panel on top swallows the press: nothing behind a dialog is reachable.
        var panel = rt.CreateObject("Panel", canvas);
        panel.Transform.Stretch();
        panel.AddComponent<Image>();
        // Press aims at the place where Over is, not at the object, so whatever is on top there
        // gets the press.
        host.Press("Canvas/Over");
        Assert.Equal(["Over"], clicks);
        panel.SetActive(false);
        host.Press("Canvas/Over");
        Assert.Equal(["Over", "Over"], clicks);
    }

    [Fact]
    public void A_click_needs_the_release_on_the_same_button_and_a_label_passes_the_press_to_its_button()
    {
        var (host, canvas) = Screen();
        var clicks = new List<string>();
        var (a, _) = AddButton(host.Runtime, canvas, "A", new Vector2(300, 300), clicks);
        AddButton(host.Runtime, canvas, "B", new Vector2(900, 300), clicks);
        var label = host.Runtime.CreateObject("Label", a);
        label.Transform.Stretch();
        // As a raycast target the label is hit first, and since it has no click handler, the press
        // goes up to the button that holds it.
        label.AddComponent<Text>().RaycastTarget = true;

        host.PointerDown(host.PixelCenter("Canvas/A"));
        host.Frame();
        // The press began on A and ends on B, so neither gets a click.
        host.PointerUp(host.PixelCenter("Canvas/B"));
        host.Frame();
        Assert.Empty(clicks);

        host.Press("Canvas/A/Label");
        Assert.Equal(["A"], clicks);
    }

    [Fact]
    public void A_button_shows_its_four_state_colours()
    {
        var (host, canvas) = Screen();
        var (_, button) = AddButton(host.Runtime, canvas, "B", new Vector2(300, 300), []);
        var red = new Color(1, 0, 0);
        var green = new Color(0, 1, 0);
        var blue = new Color(0, 0, 1);
        var grey = new Color(0.5f, 0.5f, 0.5f);
        // The colours are given in the order normal, hovered, pressed and disabled, as the checks
        // below read them.
        button.Colors = new ColorBlock(red, green, blue, grey);
        host.Frame();
        var center = host.PixelCenter("Canvas/B");

        Assert.Equal(red, host.Color("Canvas/B"));
        host.PointerMove(center);
        host.Frame();
        Assert.Equal(green, host.Color("Canvas/B"));
        host.PointerDown(center);
        host.Frame();
        Assert.Equal(blue, host.Color("Canvas/B"));
        host.PointerUp(center);
        host.Frame();
        // The pointer is still over the button and no frame is run before the check, so the
        // disabled colour must win over the hovered one at once.
        button.Interactable = false;
        Assert.Equal(grey, host.Color("Canvas/B"));
    }

    /// <summary>
    /// Handles both kinds of press and counts them apart, so a hold that also clicked would show up
    /// in Clicks.
    /// </summary>
    private sealed class LongPresser : Component, ILongPressHandler, IPointerClickHandler
    {
        public int LongPresses;
        public int Clicks;

        public void OnLongPress(PointerEventData e) => LongPresses++;

        public void OnPointerClick(PointerEventData e) => Clicks++;
    }

    [Fact]
    public void A_long_press_fires_once_after_the_hold_and_replaces_the_click()
    {
        var (host, canvas) = Screen();
        var obj = host.Runtime.CreateObject("L", canvas);
        obj.AddComponent<Image>();
        var lp = obj.AddComponent<LongPresser>();
        // A hold of 0.3 seconds is still a click. The second, 1.5 seconds long, fires one long
        // press, and Clicks stays at 1 because its release is not a click.
        host.Hold("Canvas/L", 0.3);
        Assert.Equal((0, 1), (lp.LongPresses, lp.Clicks));
        host.Hold("Canvas/L", 1.5);
        Assert.Equal((1, 1), (lp.LongPresses, lp.Clicks));
    }

    /// <summary>
    /// The window is divided by the smaller of w / 1280 and h / 720, so both reference sides always
    /// fit and the other side grows. For 1080 x 1920 the factor is 0.84375, which gives 1280 x
    /// 2275.56; for 640 x 720 it is 0.5, which gives 1280 x 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1080, 1920, 1280, 2275.5557)]
    [InlineData(640, 720, 1280, 1440)]
    public void The_canvas_keeps_the_reference_size_in_view_at_any_window_size(int w, int h, float cw, float ch)
    {
        var (host, canvas) = Screen(w, h);
        var rect = canvas.Transform.WorldRect;
        Assert.Equal(cw, rect.Width, 2);
        Assert.Equal(ch, rect.Height, 2);
        Assert.Equal(w >= h, host.Runtime.Screen.IsLandscape);
    }

    [Fact]
    public void Anchors_pivots_offsets_and_scale_place_a_rectangle()
    {
        var (host, canvas) = Screen();
        var panel = host.Runtime.CreateObject("Panel", canvas);
        panel.Transform.Stretch(left: 100, top: 50, right: 100, bottom: 50);
        var corner = host.Runtime.CreateObject("Corner", panel);
        // Without a pivot argument the anchor serves as pivot too. The panel's far corner is
        // (1180, 670), the offset moves it to (1170, 660), and taking off 80 x 40 gives a start at
        // (1090, 620).
        corner.Transform.Place(new Vector2(1, 1), new Vector2(80, 40), new Vector2(-10, -10));
        var half = host.Runtime.CreateObject("Half", panel);
        half.Transform.Span(0, 0, 0.5f, 1);

        Assert.Equal(new Rect(100, 50, 1080, 620), panel.Transform.WorldRect);
        Assert.Equal(new Rect(1090, 620, 80, 40), corner.Transform.WorldRect);
        Assert.Equal(new Rect(100, 50, 540, 620), half.Transform.WorldRect);

        panel.Transform.LocalScale = new Vector2(0.5f, 0.5f);
        // Scaled around the panel's centre (640, 360); children shrink with it.
        Assert.Equal(new Rect(370, 205, 540, 310), panel.Transform.WorldRect);
        // The distance from the centre is halved along with the size: 640 + 450 / 2 = 865 and 360
        // + 260 / 2 = 490.
        Assert.Equal(new Rect(865, 490, 40, 20), corner.Transform.WorldRect);
    }

    /// <summary>
    /// End fills from the far side, so a quarter of 100 starts at 75. An amount of 2 is held to the
    /// full rectangle, and with no fill method the amount is ignored.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Start, 0.5f, 0, 0, 50, 20)]
    [InlineData(FillMethod.Horizontal, FillOrigin.End, 0.25f, 75, 0, 25, 20)]
    [InlineData(FillMethod.Vertical, FillOrigin.End, 0.5f, 0, 10, 100, 10)]
    [InlineData(FillMethod.Vertical, FillOrigin.Start, 2f, 0, 0, 100, 20)]
    [InlineData(FillMethod.None, FillOrigin.Start, 0.1f, 0, 0, 100, 20)]
    public void A_fill_covers_its_fraction_from_its_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var image = new Image { FillMethod = method, FillOrigin = origin, FillAmount = amount };
        Assert.Equal(new Rect(x, y, w, h), image.FilledRect(new Rect(0, 0, 100, 20)));
    }

    [Fact]
    public void A_key_tapped_inside_one_frame_still_counts_and_the_back_key_is_escape()
    {
        var host = Hosts.Make();
        bool sawBack = false;
        bool sawSpace = false;
        var r = host.Runtime.CreateObject("K").AddComponent<Recorder>();
        // The flags gather over all frames, because a key counts as newly pressed only for a
        // moment and would be gone by the time the test looks.
        r.OnUpdate = c =>
        {
            sawBack |= c.Runtime.Input.BackPressed;
            sawSpace |= c.Runtime.Input.GetKeyDown(Key.Space);
        };
        host.Frame();
        host.PressKey(Key.Space);
        host.Back();
        Assert.True(sawSpace);
        Assert.True(sawBack);
        // The tap includes the release, so the key must not be left held down.
        Assert.False(host.Runtime.Input.GetKey(Key.Space));
    }

    [Fact]
    public void Tab_moves_the_focus_and_enter_presses_the_focused_button()
    {
        var (host, canvas) = Screen();
        var clicks = new List<string>();
        AddButton(host.Runtime, canvas, "A", new Vector2(300, 300), clicks);
        AddButton(host.Runtime, canvas, "B", new Vector2(900, 300), clicks);
        // The first Tab puts the focus on A and the second moves it to B, so Enter clicks B alone.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Enter);
        Assert.Equal(["B"], clicks);
    }
}
