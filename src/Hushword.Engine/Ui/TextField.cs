using System.Globalization;

namespace Hushword.Engine;

/// <summary>
/// A one-line text entry. While it holds the keyboard focus (a press on it, Tab, or a dialog opening
/// with it first) it takes the characters the host's text input delivers and Backspace; Enter submits.
/// A value set from code starts out selected, so the first character typed replaces it, the way a
/// suggested name in a dialog behaves. Control characters never get in, and the value is capped at
/// <see cref="MaxLength"/> characters as a reader counts them.
/// </summary>
public sealed class TextField : Selectable, IPointerClickHandler
{
    private string value = "";
    private bool selected;

    /// <summary>The text that shows the value, with a caret while the field has the focus.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown behind the value while it is selected whole.</summary>
    public Graphic? Selection { get; set; }

    public int MaxLength { get; set; } = 32;

    /// <summary>
    /// A press selects the whole value, so the first character typed replaces it (a field holding a
    /// name to change rather than to add to). Off: a press puts the caret at the end.
    /// </summary>
    public bool SelectAllOnPress { get; set; }

    /// <summary>Drawn after the value while the field has the focus.</summary>
    public string Caret { get; set; } = "|";

    /// <summary>The value; setting it selects it whole.</summary>
    public string Value
    {
        get => value;
        set
        {
            this.value = Cap(Strip(value ?? ""));
            selected = this.value.Length > 0;
            Show();
        }
    }

    /// <summary>Whether the whole value is selected (the next character replaces it).</summary>
    public bool IsSelected => selected;

    /// <summary>Enter was pressed in the field; carries the value.</summary>
    public event Action<string>? Submitted;

    /// <summary>The player changed the value.</summary>
    public event Action<string>? Changed;

    /// <summary>Esc was pressed in the field outside a dialog; the field has given up the focus.</summary>
    public event Action? Cancelled;

    protected internal override void OnEnable() => Show();

    protected internal override void Update()
    {
        if (HasFocus && Interactable && Runtime.Events.IsReachable(GameObject)) Type(Runtime.Input);
        Show();
    }

    private void Type(InputState input)
    {
        string before = value;
        if (input.GetKeyDown(Key.Backspace))
        {
            value = selected ? "" : DropLast(value);
            selected = false;
        }
        string typed = Strip(input.TypedText);
        if (typed.Length > 0)
        {
            value = Cap((selected ? "" : value) + typed);
            selected = false;
        }
        if (value == before) return;
        Runtime.Events.Typed(this);
        Changed?.Invoke(value);
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!Interactable) return;
        Runtime.Events.SetFocus(this);
        // A press puts the caret at the end, as the player would expect to keep typing there.
        selected = SelectAllOnPress && value.Length > 0;
    }

    /// <summary>What Enter does on the focused field: submits the value.</summary>
    public override void Activate()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        Submitted?.Invoke(value);
    }

    /// <summary>Ends the typing: tells <see cref="Cancelled"/> and gives up the focus.</summary>
    public void Cancel()
    {
        if (HasFocus) Runtime.Events.SetFocus(null);
        Cancelled?.Invoke();
    }

    private void Show()
    {
        bool focused = HasFocus && IsActiveAndEnabled;
        if (Selection != null) Selection.Enabled = selected && focused;
        if (TextComponent == null) return;
        // The caret blinks twice a second in real time, so a paused game still shows where typing goes.
        bool caret = focused && !selected && ((long)(Runtime.Clock.RealTime * 2) & 1) == 0;
        TextComponent.Content = value + (caret ? Caret : "");
    }

    /// <summary>Control and formatting characters out (the emoji joiner aside): a name or a word has no line breaks, tabs or bidi controls.</summary>
    public static string Strip(string text)
    {
        if (text.Length == 0) return text;
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (char c in text)
        {
            // The joiner is how emoji sequences arrive, one character after another.
            if (c == '\u200D')
            {
                kept.Append(c);
                continue;
            }
            var category = char.GetUnicodeCategory(c);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator) continue;
            kept.Append(c);
        }
        return kept.ToString();
    }

    private string Cap(string text)
    {
        var info = new StringInfo(text);
        return info.LengthInTextElements <= MaxLength ? text : info.SubstringByTextElements(0, MaxLength);
    }

    private static string DropLast(string text)
    {
        if (text.Length == 0) return text;
        var info = new StringInfo(text);
        return info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }
}
