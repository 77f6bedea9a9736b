using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>One button of a dialog: its object's name ("ButtonOK"), its caption's translation tag and what it does.</summary>
public sealed record DialogButton(string Name, string Tag, Action? OnClick = null)
{
    /// <summary>Drawn in the accent colour, as the answer the dialog expects.</summary>
    public bool Primary { get; init; }

    /// <summary>Keys that press it, with the key cap shown on it.</summary>
    public Key[] Keys { get; init; } = [];

    public string? KeyCap { get; init; }

    /// <summary>Leaves the dialog open after the press (by default a button closes it, then acts).</summary>
    public bool KeepOpen { get; init; }
}

/// <summary>A dialog's own content between its message and its buttons: a node of that name and its size in each orientation.</summary>
public sealed record DialogContent(string Name, Vector2 Landscape, Vector2 Portrait);

/// <summary>What a dialog shows: translation tags for its texts, its buttons, and how it may be dismissed.</summary>
public sealed class DialogOptions
{
    public required string TitleTag { get; init; }

    /// <summary>The message's tag; null for a dialog with a title only.</summary>
    public string? MessageTag { get; init; }

    public IReadOnlyList<DialogButton> Buttons { get; init; } = [];

    /// <summary>Whether the dialog asks for a line of text (a name) between its message and its buttons.</summary>
    public bool HasTextField { get; init; }

    /// <summary>Room for content of the dialog's own (a grid of choices); null for none.</summary>
    public DialogContent? Content { get; init; }

    /// <summary>Whether Esc (the back key) closes the dialog.</summary>
    public bool CloseOnBack { get; init; } = true;

    /// <summary>Whether a press beside the panel closes the dialog.</summary>
    public bool CloseOnPressBeside { get; init; } = true;
}

/// <summary>
/// Builds the layout the game's dialogs share: an always-active root, its "Body" a full-window dimmer
/// holding the modal scope, and "Body/ImageBackground" a centred rounded panel with the title, an
/// optional message and a row of buttons (a column in a portrait window). Built hidden.
/// </summary>
public static class DialogKit
{
    /// <summary>Sorting order of a dialog that gets a canvas of its own: above every screen.</summary>
    public const int SortingOrder = 50;

    private static readonly Color Dim = new(0, 0, 0, 0.7f);

    /// <summary>Builds a dialog under <paramref name="parent"/>, or as a root with its own canvas when null.</summary>
    public static Dialog Build(Runtime rt, string name, DialogOptions options, GameObject? parent = null)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(options);
        var root = rt.CreateObject(name, parent);
        root.Transform.Stretch();
        if (parent == null) root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        var dialog = root.AddComponent<Dialog>();

        var body = UiKit.Node(root, "Body");
        // Hidden from the start, so building it never opens its scope or moves the focus.
        body.SetActive(false);
        var dim = body.AddComponent<Image>(i => i.Color = Dim);
        var panel = UiKit.Panel(body, "ImageBackground", Theme.Panel);
        var title = UiKit.Tagged(panel.GameObject, "Title", options.TitleTag, 44, Theme.Text, bold: true);
        var message = options.MessageTag == null ? null : UiKit.Tagged(panel.GameObject, "Message", options.MessageTag, 30, Theme.TextMuted);
        // Built before the buttons, so it is the first control and takes the focus when the dialog opens.
        var field = options.HasTextField ? AddField(panel.GameObject) : null;
        var content = options.Content == null ? null : UiKit.Node(panel.GameObject, options.Content.Name);
        var buttons = options.Buttons.Select(b => AddButton(panel.GameObject, b, dialog)).ToList();

        var scope = body.AddComponent<ModalScope>(s => s.Backdrop = dim);
        // A dialog with controls of its own opens on its first button, so Enter doesn't change one of
        // them unseen; Tab goes into them.
        if (content != null && field == null && buttons.Count > 0) scope.FirstFocus = buttons[0];
        if (options.CloseOnBack) scope.Back += dialog.Dismiss;
        if (options.CloseOnPressBeside) scope.PressedOutside += dialog.Dismiss;

        dialog.Body = body;
        dialog.Scope = scope;
        dialog.Title = title;
        dialog.Message = message;
        dialog.Buttons = buttons;
        dialog.Field = field;
        dialog.Content = content;
        UiKit.Responsive(body, landscape => Layout(panel, title, message, field, content == null ? null : (content, options.Content!), buttons, landscape));
        return dialog;
    }

    /// <summary>Shows the dialog built under <paramref name="root"/>.</summary>
    public static void Show(GameObject root) => DialogOf(root).Show();

    public static void Hide(GameObject root) => DialogOf(root).Hide();

    private static Dialog DialogOf(GameObject root) =>
        root.GetComponent<Dialog>() ?? throw new ArgumentException($"'{root.Path}' is not a dialog.", nameof(root));

    private static Button AddButton(GameObject panel, DialogButton wanted, Dialog dialog)
    {
        var color = wanted.Primary ? Theme.Primary : Theme.Neutral;
        var text = wanted.Primary ? Theme.PrimaryText : Theme.Text;
        var button = UiKit.CaptionButton(panel, wanted.Name, wanted.Tag, color, text, 32, () =>
        {
            if (!wanted.KeepOpen) dialog.Hide();
            wanted.OnClick?.Invoke();
        }, wanted.KeyCap, wanted.Keys);
        return button;
    }

    private static TextField AddField(GameObject panel)
    {
        var box = UiKit.Panel(panel, "InputField", Theme.Track, Theme.SmallRadius);
        var selection = UiKit.Panel(box.GameObject, "Selection", Theme.Neutral, 6f);
        selection.RaycastTarget = false;
        selection.Transform.Stretch(14, 10, 14, 10);
        var text = UiKit.Label(box.GameObject, "Text", "", 36, Theme.Text, TextAnchor.MiddleLeft);
        text.Transform.Stretch(24, 6, 24, 6);
        return box.GameObject.AddComponent<TextField>(f =>
        {
            f.TextComponent = text;
            f.Selection = selection;
        });
    }

    private const float Pad = 36f;

    /// <summary>
    /// Places the panel and its content. Landscape: the buttons side by side under the texts;
    /// portrait: a wider panel (the canvas is tall and narrow there) with the buttons stacked.
    /// </summary>
    private static void Layout(Image panel, Text title, Text? message, TextField? field, (GameObject Node, DialogContent Options)? content, List<Button> buttons, bool landscape)
    {
        float fieldH = field == null ? 0f : landscape ? 84f : 120f;
        var contentSize = content == null ? Vector2.Zero : landscape ? content.Value.Options.Landscape : content.Value.Options.Portrait;
        float width = Math.Max(landscape ? 820f : 1120f, contentSize.X + 2 * Pad);
        float titleH = landscape ? 80f : 120f;
        float messageH = message == null ? 0f : landscape ? 170f : 260f;
        float buttonH = landscape ? 84f : 120f;
        float gap = landscape ? 20f : 28f;
        int rows = landscape ? Math.Min(1, buttons.Count) : buttons.Count;
        float buttonsH = rows == 0 ? 0f : rows * buttonH + (rows - 1) * gap;
        float contentH = content == null ? 0f : gap + contentSize.Y;
        float height = Pad + titleH + (message == null ? 0f : gap + messageH) + (field == null ? 0f : gap + fieldH) + contentH + (rows == 0 ? 0f : gap * 1.5f + buttonsH) + Pad;
        panel.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(width, height));

        float y = Pad;
        Band(title, y, titleH);
        y += titleH;
        if (message != null)
        {
            y += gap;
            Band(message, y, messageH);
            y += messageH;
        }
        if (field != null)
        {
            y += gap;
            field.Transform.Span(0, 0, 1, 0);
            field.Transform.OffsetMin = new Vector2(Pad, y);
            field.Transform.OffsetMax = new Vector2(-Pad, y + fieldH);
            y += fieldH;
        }
        if (content != null)
        {
            y += gap;
            content.Value.Node.Transform.Place(new Vector2(0.5f, 0), contentSize, new Vector2(0, y), new Vector2(0.5f, 0));
            y += contentSize.Y;
        }
        y += gap * 1.5f;
        float inner = width - 2 * Pad;
        for (int i = 0; i < buttons.Count; i++)
        {
            var t = buttons[i].Transform;
            if (landscape)
            {
                float w = (inner - (buttons.Count - 1) * gap) / buttons.Count;
                t.Place(Vector2.Zero, new Vector2(w, buttonH), new Vector2(Pad + i * (w + gap), y), Vector2.Zero);
            }
            else
            {
                t.Place(Vector2.Zero, new Vector2(inner, buttonH), new Vector2(Pad, y + i * (buttonH + gap)), Vector2.Zero);
            }
        }
    }

    /// <summary>A text across the panel's inner width, <paramref name="height"/> tall, from <paramref name="top"/>.</summary>
    private static void Band(Text text, float top, float height)
    {
        text.Transform.Span(0, 0, 1, 0);
        text.Transform.OffsetMin = new Vector2(Pad, top);
        text.Transform.OffsetMax = new Vector2(-Pad, top + height);
    }
}
