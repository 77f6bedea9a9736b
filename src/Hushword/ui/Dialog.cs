using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A built dialog (see <see cref="DialogKit"/>): its root stays active, its "Body" is shown and
/// hidden. While shown, its <see cref="ModalScope"/> keeps every input to itself.
/// </summary>
public sealed class Dialog : Component
{
    public GameObject Body { get; internal set; } = null!;

    public ModalScope Scope { get; internal set; } = null!;

    public Text Title { get; internal set; } = null!;

    /// <summary>The message under the title; null when the dialog was built without one.</summary>
    public Text? Message { get; internal set; }

    /// <summary>The line of text the dialog asks for; null when it asks for none.</summary>
    public TextField? Field { get; internal set; }

    /// <summary>The buttons in the order they were given.</summary>
    public IReadOnlyList<Button> Buttons { get; internal set; } = [];

    /// <summary>Closed by the back key or a press beside it, rather than by one of its buttons.</summary>
    public event Action? Dismissed;

    public bool IsOpen => Body.ActiveSelf;

    /// <summary>Shows the dialog above its siblings; its first button takes the focus.</summary>
    public void Show()
    {
        GameObject.SetAsLastSibling();
        Body.SetActive(true);
    }

    public void Hide() => Body.SetActive(false);

    /// <summary>Puts a text that needs no translation (a server's message, a name) in place of the title's tag.</summary>
    public void SetTitle(string text) => SetPlain(Title, text);

    public void SetMessage(string text)
    {
        if (Message != null) SetPlain(Message, text);
    }

    internal void Dismiss()
    {
        if (!IsOpen) return;
        Hide();
        Dismissed?.Invoke();
    }

    private static void SetPlain(Text text, string content)
    {
        var script = text.GameObject.GetComponent<TextScript>();
        if (script != null) script.tagName = "";
        text.Content = content;
    }
}
