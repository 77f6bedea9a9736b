using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The announcements dialog in the layout <see cref="DialogNotification"/> looks its parts up in:
/// "Body/ImageBackground/PanelVertical/{PanelSubtitle/{ImageTitleMessage,TextTitleMessage},MessageView/TextMessage}"
/// and "Body/ImageBackground/Buttons2/Button0..2", each button with a "Text" caption. Built hidden.
/// </summary>
public static class NotificationDialogBuilder
{
    private static readonly Color Dim = new(0, 0, 0, 0.7f);

    public static DialogNotification Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node(parent, "DialogNotification");
        root.AddComponent<Canvas>(c => c.SortingOrder = DialogKit.SortingOrder);
        var body = UiKit.Node(root, "Body");
        body.SetActive(false);
        var dim = body.AddComponent<Image>(i => i.Color = Dim);
        var panel = UiKit.Panel(body, "ImageBackground", Theme.Panel);
        var vertical = UiKit.Node(panel.GameObject, "PanelVertical");
        var subtitle = UiKit.Node(vertical, "PanelSubtitle");
        var picture = UiKit.Panel(subtitle, "ImageTitleMessage", Color.White, 12f);
        picture.GameObject.SetActive(false);
        var title = UiKit.Label(subtitle, "TextTitleMessage", "", 44, Theme.Text, bold: true);
        // A long message keeps a readable size and scrolls inside its place, never past the dialog's edge.
        var view = UiKit.Panel(vertical, "MessageView", Color.Clear);
        view.GameObject.AddComponent<RectMask>();
        var message = UiKit.Label(view.GameObject, "TextMessage", "", 30, Theme.TextMuted);
        message.BestFit = false;
        // The bar beside it shows there is more, and how much; it is there only while the text scrolls.
        var track = UiKit.Panel(vertical, "ScrollBar", Theme.Track, 4);
        track.RaycastTarget = false;
        var thumb = UiKit.Panel(track.GameObject, "Thumb", Theme.TextMuted, 4);
        thumb.RaycastTarget = false;
        view.GameObject.AddComponent<ScrollView>(v =>
        {
            v.Content = message.Transform;
            v.Thumb = thumb.Transform;
            v.LineStep = 40;
        });
        var row = UiKit.Node(panel.GameObject, "Buttons2");
        // Left to right: decline, second, action; the action button is the one the dialog expects.
        var buttons = new[]
        {
            UiKit.CaptionButton(row, "Button0", "no_thanks", Theme.Neutral, Theme.Text, 32, static () => { }),
            UiKit.CaptionButton(row, "Button1", "close", Theme.Neutral, Theme.Text, 32, static () => { }),
            UiKit.CaptionButton(row, "Button2", "download", Theme.Primary, Theme.PrimaryText, 32, static () => { }, UiKit.KeyCap(Key.Enter), Key.Enter),
        };
        // Enter answers with the action, focused or not; Tab reaches the others.
        body.AddComponent<ModalScope>(s => (s.Backdrop, s.FirstFocus) = (dim, buttons[2]));

        // Its reasons for showing or not go to the log when the build logs its own lines.
        var dialog = root.AddComponent<DialogNotification>(d => d.debug = GameContext.Current.Settings.DebugLogging);
        void Arrange(bool landscape) => Layout(panel, subtitle, picture, title, view.GameObject, track.GameObject, buttons, landscape);
        dialog.arrange = Arrange;
        UiKit.Responsive(body, Arrange);
        return dialog;
    }

    private const float Pad = 36f;

    /// <summary>
    /// The picture (when shown) left of the title, the message under them, and the buttons that are
    /// shown sharing the bottom row (stacked in a portrait window).
    /// </summary>
    private static void Layout(Image panel, GameObject subtitle, Image picture, Text title, GameObject message, GameObject track, Button[] all, bool landscape)
    {
        var buttons = all.Where(b => b.GameObject.ActiveSelf).ToList();
        float width = landscape ? 860f : 1120f;
        float titleH = landscape ? 110f : 150f;
        float messageH = landscape ? 190f : 300f;
        float buttonH = landscape ? 84f : 120f;
        float gap = landscape ? 20f : 28f;
        int rows = landscape ? Math.Min(1, buttons.Count) : buttons.Count;
        float buttonsH = rows == 0 ? 0f : rows * buttonH + (rows - 1) * gap;
        float height = Pad + titleH + gap + messageH + gap * 1.5f + buttonsH + Pad;
        panel.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(width, height));
        float inner = width - 2 * Pad;

        subtitle.Transform.Place(Vector2.Zero, new Vector2(inner, titleH), new Vector2(Pad, Pad), Vector2.Zero);
        bool withPicture = picture.GameObject.ActiveSelf;
        picture.Transform.Place(Vector2.Zero, new Vector2(titleH, titleH), Vector2.Zero, Vector2.Zero);
        float titleX = withPicture ? titleH + gap : 0f;
        title.Transform.Place(Vector2.Zero, new Vector2(inner - titleX, titleH), new Vector2(titleX, 0), Vector2.Zero);
        message.Transform.Place(Vector2.Zero, new Vector2(inner, messageH), new Vector2(Pad, Pad + titleH + gap), Vector2.Zero);
        track.Transform.Place(Vector2.Zero, new Vector2(8, messageH), new Vector2(Pad + inner + 12, Pad + titleH + gap), Vector2.Zero);

        float y = Pad + titleH + gap + messageH + gap * 1.5f;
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
                t.Place(Vector2.Zero, new Vector2(inner, buttonH), new Vector2(Pad, y + (buttons.Count - 1 - i) * (buttonH + gap)), Vector2.Zero);
            }
        }
    }
}
