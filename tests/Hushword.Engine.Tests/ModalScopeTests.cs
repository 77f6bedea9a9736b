/*
 * Drives ModalScope through a headless host: what the pointer and keys can reach while a dialog is
 * open, where the keyboard focus goes, and who gets the back key. The constructor makes a canvas,
 * AddButton adds buttons that write their name to the shared clicks list, and Dialog builds a
 * closed dialog that opens when its object is activated. Tests send presses, keys and frames, then
 * compare clicks, focus and reachability. Dialogs stack in the order they were activated, and
 * closing the top one hands control to the one below.
 */
using System.Numerics;

namespace Hushword.Engine.Tests;

public class ModalScopeTests
{
    private readonly Testing.HeadlessHost host = Hosts.Make();
    private readonly List<string> clicks = [];
    private readonly GameObject canvas;

    public ModalScopeTests()
    {
        canvas = host.Runtime.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
    }

    private Button AddButton(GameObject parent, string name, Vector2 center)
    {
        var obj = host.Runtime.CreateObject(name, parent);
        // The center counts from the parent's corner, not the canvas: in a Dialog placed at (660,
        // 160), a button at (150, 200) has its middle at (810, 360).
        obj.Transform.Place(Vector2.Zero, new Vector2(160, 80), center, new Vector2(0.5f, 0.5f));
        obj.AddComponent<Image>();
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    /// <summary>A dialog: a panel on the right half holding two buttons, with a scope, built closed.</summary>
    private ModalScope Dialog(GameObject parent, string name)
    {
        var obj = host.Runtime.CreateObject(name, parent);
        // Switched off before the scope is added, because a scope on an active object would open
        // while the dialog is still being built.
        obj.SetActive(false);
        obj.Transform.Place(Vector2.Zero, new Vector2(600, 400), new Vector2(660, 160), Vector2.Zero);
        obj.AddComponent<Image>();
        // Yes is added first, which makes it the control that gets the focus when no FirstFocus is
        // set.
        AddButton(obj, "Yes", new Vector2(150, 200));
        AddButton(obj, "No", new Vector2(450, 200));
        return obj.AddComponent<ModalScope>();
    }

    [Fact]
    public void While_a_scope_is_open_the_pointer_reaches_only_what_is_inside_it_and_a_press_beside_it_is_reported()
    {
        AddButton(canvas, "Under", new Vector2(300, 300));
        // The dialog sits inside a clickable frame: a press on the dialog's own panel must not bubble out to it.
        var frame = AddButton(canvas, "Frame", new Vector2(640, 360)).GameObject;
        frame.Transform.Stretch();
        // Stretched over the canvas, the frame would cover Under if it stayed the later sibling,
        // and the presses on Under would hit the frame.
        frame.SetAsFirstSibling();
        var scope = Dialog(frame, "Dialog");
        int outside = 0;
        scope.PressedOutside += () => outside++;
        host.Frame();

        scope.GameObject.SetActive(true);
        // Under lies outside the open dialog, so the press clicks nothing and is only reported to
        // the scope.
        host.Press("Canvas/Under");
        Assert.Equal(1, outside);
        // This point is on the dialog's panel but clear of both buttons. It must neither click
        // Frame, the dialog's parent, nor count as outside.
        host.Tap(new Vector2(700, 180));
        host.Press("Canvas/Frame/Dialog/No");
        Assert.Equal(["No"], clicks);
        Assert.Equal(1, outside);

        // Hovering is blocked as well: a button outside the scope must not light up under the
        // pointer.
        host.PointerMove(host.PixelCenter("Canvas/Under"));
        host.Frame();
        Assert.Equal(SelectionState.Normal, host.ButtonOf("Canvas/Under").State);

        scope.GameObject.SetActive(false);
        host.Press("Canvas/Under");
        Assert.Equal(["No", "Under"], clicks);
        Assert.Equal(1, outside);
    }

    [Fact]
    public void A_press_on_the_backdrop_counts_as_beside_the_content_and_still_stops_at_the_backdrop()
    {
        AddButton(canvas, "Under", new Vector2(300, 300));
        var overlay = host.Runtime.CreateObject("Overlay", canvas);
        overlay.Transform.Stretch();
        var dim = overlay.AddComponent<Image>();
        AddButton(overlay, "Ok", new Vector2(900, 300));
        // The dim image sits on the scope's own object, so without Backdrop a press on it would
        // count as inside. It is set in the callback because the overlay is already active and the
        // scope opens as soon as it is added.
        var scope = overlay.AddComponent<ModalScope>(s => s.Backdrop = dim);
        int outside = 0;
        scope.PressedOutside += () => outside++;

        host.Press("Canvas/Under");
        Assert.Equal(1, outside);
        host.Press("Canvas/Overlay/Ok");
        Assert.Equal(["Ok"], clicks);
        Assert.Equal(1, outside);
    }

    [Fact]
    public void Focus_moves_into_an_opened_scope_tab_stays_inside_and_closing_restores_it_through_the_stack()
    {
        var before = AddButton(canvas, "Before", new Vector2(200, 600));
        AddButton(canvas, "After", new Vector2(400, 600));
        var first = Dialog(canvas, "First");
        var second = Dialog(canvas, "Second");
        // Gives Before the focus, so that there is something to restore when the last dialog
        // closes.
        host.PressKey(Key.Tab);
        Assert.Same(before, host.Runtime.Events.Focused);

        first.GameObject.SetActive(true);
        Assert.Equal("Yes", host.Runtime.Events.Focused?.GameObject.Name);
        Assert.Same(first, host.Runtime.Events.TopModal);
        // From Yes, three tabs go to No, back to Yes and to No again. Focus that left the dialog
        // would have ended on another control.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Same(host.ButtonOf("Canvas/First/No"), host.Runtime.Events.Focused);

        second.GameObject.SetActive(true);
        Assert.Same(second, host.Runtime.Events.TopModal);
        Assert.Same(second.GameObject, host.Runtime.Events.Focused?.GameObject.Parent);
        second.GameObject.SetActive(false);
        Assert.Same(first, host.Runtime.Events.TopModal);
        // Focus returns to No, where it was when Second opened, and not to First's opening
        // control.
        Assert.Same(host.ButtonOf("Canvas/First/No"), host.Runtime.Events.Focused);

        first.GameObject.SetActive(false);
        Assert.Null(host.Runtime.Events.TopModal);
        Assert.Same(before, host.Runtime.Events.Focused);
    }

    [Fact]
    public void A_scope_opens_on_its_chosen_control_and_on_the_first_one_while_that_one_is_hidden()
    {
        var scope = Dialog(canvas, "Dialog");
        scope.FirstFocus = host.ButtonOf("Canvas/Dialog/No");
        scope.GameObject.SetActive(true);
        Assert.Same(scope.FirstFocus, host.Runtime.Events.Focused);
        host.PressKey(Key.Enter);
        Assert.Equal(["No"], clicks);

        scope.GameObject.SetActive(false);
        // FirstFocus still names this button. Each opening looks at it afresh and passes over it
        // while it is hidden, so the dialog opens on Yes.
        scope.FirstFocus.GameObject.SetActive(false);
        scope.GameObject.SetActive(true);
        Assert.Equal("Yes", host.Runtime.Events.Focused?.GameObject.Name);
    }

    [Fact]
    public void The_scope_activated_last_is_on_top_and_reopening_one_brings_it_back_up()
    {
        var a = Dialog(canvas, "A");
        var b = Dialog(canvas, "B");
        a.GameObject.SetActive(true);
        b.GameObject.SetActive(true);
        Assert.True(b.IsTop);
        Assert.False(host.Runtime.Events.IsReachable(host.Object("Canvas/A/Yes")));
        // Closing and reopening A puts it above B, although B had been opened later than A's first
        // time.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        Assert.True(a.IsTop);
        Assert.True(host.Runtime.Events.IsReachable(host.Object("Canvas/A/Yes")));
        Assert.False(host.Runtime.Events.IsReachable(host.Object("Canvas/B/Yes")));

        // Destroying the top scope's object takes it off the stack at once, just as deactivating
        // it does; no frame is run before the check.
        host.Runtime.Destroy(a.GameObject);
        Assert.True(b.IsTop);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_press_only_the_focused_control_inside_the_scope(Key key)
    {
        AddButton(canvas, "Under", new Vector2(300, 300));
        var scope = Dialog(canvas, "Dialog");
        // Under holds the focus before the dialog opens, so the key would click it if opening
        // didn't move the focus to Yes.
        host.PressKey(Key.Tab);
        scope.GameObject.SetActive(true);
        host.PressKey(key);
        Assert.Equal(["Yes"], clicks);
        Assert.True(host.Runtime.Events.IsReachable(host.Object("Canvas/Dialog/Yes")));
        Assert.False(host.Runtime.Events.IsReachable(host.Object("Canvas/Under")));
    }

    [Fact]
    public void The_back_key_goes_to_the_top_scope_and_counts_as_taken_for_the_rest_of_that_frame()
    {
        AddButton(canvas, "Under", new Vector2(300, 300));
        var scope = Dialog(canvas, "Dialog");
        scope.GameObject.SetActive(true);
        // A screen's own back handling, reading the key after the dialog has closed in the same frame.
        var reached = new List<string>();
        var screen = host.Runtime.CreateObject("Screen").AddComponent<Recorder>();
        screen.OnUpdate = r =>
        {
            var events = r.Runtime.Events;
            // BackPressed stays true for the whole frame, also after the dialog has used the key.
            // KeyTaken is what tells the screen that this press is already spent.
            if (r.Runtime.Input.BackPressed && !events.KeyTaken(Key.Escape) && events.IsReachable(host.Object("Canvas/Under"))) reached.Add("screen");
        };
        scope.Back += () => scope.GameObject.SetActive(false);

        host.Back();
        Assert.False(scope.GameObject.ActiveSelf);
        Assert.Empty(reached);
        Assert.True(host.Runtime.Events.IsReachable(host.Object("Canvas/Under")));
        // No scope is open now, so nothing takes the key and the screen gets it.
        host.Back();
        Assert.Equal(["screen"], reached);
    }

    [Fact]
    public void The_key_that_closes_a_scope_doesnt_reach_what_lies_behind_it_in_the_same_frame()
    {
        AddButton(canvas, "Under", new Vector2(300, 300));
        var scope = Dialog(canvas, "Dialog");
        scope.GameObject.SetActive(true);
        host.ButtonOf("Canvas/Dialog/Yes").OnClick.AddListener(() => scope.GameObject.SetActive(false));
        // Starts as true, so a false below can only come from the probe having run in the frame of
        // the key press.
        bool underReachable = true;
        var probe = host.Runtime.CreateObject("Probe").AddComponent<Recorder>();
        probe.OnUpdate = r => underReachable = r.Runtime.Events.IsReachable(host.Object("Canvas/Under"));

        host.PressKey(Key.Enter);
        Assert.Equal(["Yes"], clicks);
        Assert.False(scope.GameObject.ActiveSelf);
        // The dialog is already inactive, but Under stays out of reach until that frame is over.
        // Otherwise code running later in the frame could act on the same Enter.
        Assert.False(underReachable);
        host.Frame();
        Assert.True(underReachable);
    }

    [Fact]
    public void A_pointer_press_clears_the_keyboard_focus_and_its_ring()
    {
        AddButton(canvas, "A", new Vector2(300, 300));
        AddButton(canvas, "B", new Vector2(700, 300));
        host.PressKey(Key.Tab);
        Assert.True(host.Runtime.Events.FocusVisible);
        Assert.NotNull(host.Runtime.Events.Focused);
        host.Press("Canvas/B");
        Assert.False(host.Runtime.Events.FocusVisible);
        // The press clicks B without giving it the keyboard focus, so the Enter below has no
        // target and B is clicked only once.
        Assert.Null(host.Runtime.Events.Focused);
        // Enter no longer presses the control that was tabbed to.
        host.PressKey(Key.Enter);
        Assert.Equal(["B"], clicks);
    }

    [Fact]
    public void A_scope_closed_by_a_press_beside_it_gives_back_no_focus_for_enter_to_land_on_unseen()
    {
        AddButton(canvas, "Opener", new Vector2(200, 600));
        var scope = Dialog(canvas, "Dialog");
        scope.PressedOutside += () => scope.GameObject.SetActive(false);
        host.PressKey(Key.Tab);
        scope.GameObject.SetActive(true);

        // This point misses both the dialog and Opener. Closing in code would give Opener its
        // focus back, but after a pointer press the focus stays empty, so Enter clicks nothing.
        host.Tap(new Vector2(100, 100));
        Assert.False(scope.GameObject.ActiveSelf);
        Assert.Null(host.Runtime.Events.Focused);
        host.PressKey(Key.Enter);
        Assert.Empty(clicks);
    }
}
