namespace Hushword.Engine;

/// <summary>
/// Makes its object's subtree the only thing input reaches while the object is active: a dialog,
/// a palette, a pop-up. Scopes stack, the one activated last on top. While one is open, pointer
/// events hit only graphics inside it, Tab cycles only among its controls (focus moves in when it
/// opens and goes back where it was when it closes), Enter and Space reach only its focused control,
/// and the back key raises <see cref="Back"/> instead of reaching anything outside.
/// </summary>
public sealed class ModalScope : Component
{
    /// <summary>The back key (Esc) was pressed while this scope was on top; a dialog closes itself here.</summary>
    public event Action? Back;

    /// <summary>A press landed beside the scope's content: outside its subtree or on its <see cref="Backdrop"/>.</summary>
    public event Action? PressedOutside;

    /// <summary>
    /// A graphic of the scope's own that counts as beside its content, such as the full-window dimmer
    /// a dialog sits on: it still swallows presses, but a press on it raises <see cref="PressedOutside"/>.
    /// </summary>
    public Graphic? Backdrop { get; set; }

    /// <summary>
    /// The control the focus moves to when the scope opens, such as a dialog's default button;
    /// when unset, hidden or disabled, the first control inside the scope.
    /// </summary>
    public Selectable? FirstFocus { get; set; }

    /// <summary>Whether this scope is the topmost open one.</summary>
    public bool IsTop => Runtime.Events.TopModal == this;

    protected internal override void OnEnable() => Runtime.Events.OpenModal(this);

    protected internal override void OnDisable() => Runtime.Events.CloseModal(this);

    internal void RaiseBack() => Raise(Back);

    internal void RaisePressedOutside() => Raise(PressedOutside);

    private void Raise(Action? handlers)
    {
        if (handlers == null) return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action>())
        {
            try
            {
                handler();
            }
            catch (Exception e) when (Runtime.Swallow(this, e))
            {
            }
        }
    }
}
