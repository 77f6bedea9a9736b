namespace Hushword.Engine;

// The keyboard side of the event system: focus, the activation keys, and the stack of modal scopes.
public sealed partial class EventSystem
{
    private readonly List<ModalEntry> modals = [];
    private readonly HashSet<Key> taken = [];
    private ModalScope? topAtInput;
    private bool focusPending;

    private sealed class ModalEntry(ModalScope scope, Selectable? restoreFocus)
    {
        public ModalScope Scope { get; } = scope;

        /// <summary>Where the focus goes back to when the scope closes.</summary>
        public Selectable? RestoreFocus { get; set; } = restoreFocus;
    }

    private Selectable? focused;

    /// <summary>The text field typed into since it took the focus, if it still has it.</summary>
    private TextField? typedIn;

    /// <summary>The control holding the keyboard focus, or null.</summary>
    public Selectable? Focused
    {
        get => focused;
        private set
        {
            if (focused != value) typedIn = null;
            focused = value;
        }
    }

    /// <summary>The player typed into <paramref name="field"/>: a Tab from it now goes on to the next field.</summary>
    internal void Typed(TextField field)
    {
        if (field == focused) typedIn = field;
    }

    /// <summary>
    /// True when the focus came from the keyboard (Tab), so the focused control is drawn with a ring;
    /// a pointer press clears it.
    /// </summary>
    public bool FocusVisible { get; private set; }

    /// <summary>The focused control when it can take Enter and Space now: active, interactable and reachable.</summary>
    public Selectable? FocusTarget =>
        Focused is { IsActiveAndEnabled: true, Interactable: true } f && IsReachable(f.GameObject) ? f : null;

    /// <summary>The topmost open modal scope, or null when none is open.</summary>
    public ModalScope? TopModal => modals.Count == 0 ? null : modals[^1].Scope;

    /// <summary>Moves the focus without changing whether its ring shows.</summary>
    public void SetFocus(Selectable? selectable) => Focused = selectable;

    /// <summary>Moves the focus as a key press of the player's does (arrows in a grid): with its ring showing.</summary>
    public void FocusByKeyboard(Selectable selectable)
    {
        Focused = selectable;
        FocusVisible = true;
    }

    /// <summary>
    /// Whether input can reach <paramref name="obj"/>: it is active, and inside the topmost modal
    /// scope when one is open. A scope that was on top when this frame's keys were read still
    /// counts until the frame ends, so the key that closed a dialog doesn't also act behind it.
    /// </summary>
    public bool IsReachable(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return InsideTop(obj) && (topAtInput == null || obj.IsWithin(topAtInput.GameObject));
    }

    /// <summary>Active, and inside the topmost scope as it stands now.</summary>
    private bool InsideTop(GameObject obj) => obj.ActiveInHierarchy && (TopModal is not { } top || obj.IsWithin(top.GameObject));

    /// <summary>
    /// True when this frame's press of <paramref name="key"/> was already used by the event system:
    /// Enter or Space pressing the focused control, Esc going to the topmost scope. Shortcuts then stay quiet.
    /// </summary>
    public bool KeyTaken(Key key) => taken.Contains(key);

    /// <summary>
    /// Marks this frame's press of <paramref name="key"/> as used by a handler of the game's own (a key
    /// that opened a panel), so a shortcut on that panel does not answer the same press.
    /// </summary>
    public void TakeKey(Key key) => taken.Add(key);

    private void BeginFrame()
    {
        taken.Clear();
        topAtInput = TopModal;
        if (focusPending) FocusFirstIn(TopModal);
        focusPending = false;
    }

    /// <summary>
    /// The pointer took over: no ring, no focused control, and none to go back to when a scope
    /// closes, so Enter and Space go to the shortcuts again rather than to a control nobody sees.
    /// </summary>
    private void DropFocusForPointer()
    {
        FocusVisible = false;
        Focused = null;
        foreach (var entry in modals) entry.RestoreFocus = null;
    }

    /// <summary>Called once the frame's updates and coroutines have run.</summary>
    internal void EndFrame()
    {
        taken.Clear();
        topAtInput = null;
    }

    private void ProcessKeys(InputState input)
    {
        if (input.GetKeyDown(Key.Tab))
        {
            MoveFocus(input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1);
            FocusVisible = true;
        }
        // A space typed into a text field is a character, not a press.
        bool enter = input.GetKeyDown(Key.Enter), space = input.GetKeyDown(Key.Space) && Focused is not TextField;
        if ((enter || space) && FocusTarget is { } target)
        {
            if (enter) taken.Add(Key.Enter);
            if (space) taken.Add(Key.Space);
            target.Activate();
        }
        if (input.BackPressed && TopModal is { } top)
        {
            taken.Add(Key.Escape);
            top.RaiseBack();
        }
        else if (input.BackPressed && FocusTarget is TextField field)
        {
            // Outside a dialog, Esc in a text field ends the typing; the screen stays.
            taken.Add(Key.Escape);
            field.Cancel();
        }
    }

    private void MoveFocus(int direction)
    {
        var all = runtime.FindObjectsOfType<Selectable>().FindAll(s => s.Interactable && IsReachable(s.GameObject));
        if (all.Count == 0) return;
        int i = Focused == null ? -1 : all.IndexOf(Focused);
        if (i < 0) i = direction > 0 ? -1 : 0;
        Focused = typedIn != null && Focused == typedIn && i >= 0 ? NextField(all, i, direction) ?? Wrap(all, i + direction) : Wrap(all, i + direction);
    }

    private static Selectable Wrap(List<Selectable> all, int i) => all[(i % all.Count + all.Count) % all.Count];

    /// <summary>
    /// From a text field just typed into, Tab goes on to the next field of the form, past the buttons
    /// between: the player is still typing, and a letter meant for the next field must not press a
    /// button's key. From the last field, or one only passed through, it goes on as usual, so every
    /// control stays in Tab's reach.
    /// </summary>
    private static TextField? NextField(List<Selectable> all, int from, int direction)
    {
        for (int i = from + direction; i >= 0 && i < all.Count; i += direction)
        {
            if (all[i] is TextField field) return field;
        }
        return null;
    }

    /// <summary>A modal scope opened (true) or closed (false): a dialog came up or went away.</summary>
    public event Action<ModalScope, bool>? ModalChanged;

    internal void OpenModal(ModalScope scope)
    {
        modals.RemoveAll(m => m.Scope == scope);
        modals.Add(new ModalEntry(scope, Focused));
        FocusFirstIn(scope);
        // Whatever the pointer rests on outside stops looking hovered.
        if (hovered != null && !hovered.IsWithin(scope.GameObject)) SetHovered(null, runtime.Input.PointerPosition);
        ModalChanged?.Invoke(scope, true);
    }

    internal void CloseModal(ModalScope scope)
    {
        int at = modals.FindIndex(m => m.Scope == scope);
        if (at < 0) return;
        var entry = modals[at];
        modals.RemoveAt(at);
        ModalChanged?.Invoke(scope, false);
        focusPending = false;
        if (Focused != null && !Focused.GameObject.IsWithin(scope.GameObject) && InsideTop(Focused.GameObject)) return;
        var back = entry.RestoreFocus;
        Focused = back is { IsDestroyed: false, IsActiveAndEnabled: true } && InsideTop(back.GameObject) ? back : null;
    }

    /// <summary>
    /// Focuses the first control inside a scope that just opened. Its controls may not exist yet
    /// (the scope is added before its children), so an empty scope tries once more next frame.
    /// </summary>
    private void FocusFirstIn(ModalScope? scope)
    {
        focusPending = false;
        if (scope == null || !scope.IsActiveAndEnabled) return;
        var first = scope.FirstFocus is { IsDestroyed: false, Interactable: true, IsActiveAndEnabled: true } chosen && chosen.GameObject.IsWithin(scope.GameObject)
            ? chosen
            : scope.GameObject.GetComponentsInChildren<Selectable>().Find(static s => s.Interactable && s.IsActiveAndEnabled);
        Focused = first;
        focusPending = first == null;
    }
}
