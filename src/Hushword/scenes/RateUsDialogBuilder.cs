/*
 * Builds the rate-us prompt in two layers: an outer node with the canvas and the DialogRateUs
 * component, and a body inside it that is hidden and shown. Build creates the elements and
 * registers a callback, through which Layout sizes the panel and places the title, message and
 * buttons for the window's orientation. Build places none of these itself, so a new element in the
 * panel needs its room in Layout too.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The rate-us prompt: "Body/ImageBackground" holds a title, a message and
/// "Buttons/ButtonNoThanks" and "Buttons/ButtonRateNow". Built hidden; Esc closes it and changes nothing.
/// </summary>
public static class RateUsDialogBuilder
{
    private static readonly Color Dim = new(0, 0, 0, 0.7f);

    public static DialogRateUs Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var root = UiKit.Node(parent, "DialogRateUs");
        root.AddComponent<Canvas>(c => c.SortingOrder = DialogKit.SortingOrder);
        var body = UiKit.Node(root, "Body");
        // Hidden before the ModalScope is added below, so building the prompt opens no scope.
        body.SetActive(false);
        var dim = body.AddComponent<Image>(i => i.Color = Dim);
        var panel = UiKit.Panel(body, "ImageBackground", Theme.Panel);
        var title = UiKit.Tagged(panel.GameObject, "Title", "rate_us_title", 44, Theme.Text, bold: true);
        var message = UiKit.Tagged(panel.GameObject, "Message", "rate_us_message", 30, Theme.TextMuted);
        var row = UiKit.Node(panel.GameObject, "Buttons");
        var noThanks = UiKit.CaptionButton(row, "ButtonNoThanks", "no_thanks", Theme.Neutral, Theme.Text, 32, static () => { });
        var rateNow = UiKit.CaptionButton(row, "ButtonRateNow", "rate_now", Theme.Primary, Theme.PrimaryText, 32, static () => { }, UiKit.KeyCap(Key.Enter), Key.Enter);
        var scope = body.AddComponent<ModalScope>(s => (s.Backdrop, s.FirstFocus) = (dim, rateNow));
        // Hides the body alone: the root stays active with its DialogRateUs, which holds the body
        // and can show it again.
        scope.Back += () => body.SetActive(false);
        UiKit.Responsive(body, landscape => Layout(panel, title, message, [noThanks, rateNow], landscape));
        return root.AddComponent<DialogRateUs>(d => d.body = body);
    }

    private const float Pad = 36f;

    private static void Layout(Image panel, Text title, Text message, Button[] buttons, bool landscape)
    {
        float width = landscape ? 820f : 1120f;
        float titleH = landscape ? 80f : 120f, messageH = landscape ? 150f : 240f;
        float buttonH = landscape ? 84f : 120f, gap = landscape ? 20f : 28f;
        float buttonsH = landscape ? buttonH : 2 * buttonH + gap;
        // The height is the sum of the rows, so a changed row resizes the panel: 36 + 80 + 20 +
        // 150 + 30 + 84 + 36 = 436 in landscape, 770 in portrait.
        panel.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(width, Pad + titleH + gap + messageH + gap * 1.5f + buttonsH + Pad));
        float inner = width - 2 * Pad;
        title.Transform.Place(Vector2.Zero, new Vector2(inner, titleH), new Vector2(Pad, Pad), Vector2.Zero);
        message.Transform.Place(Vector2.Zero, new Vector2(inner, messageH), new Vector2(Pad, Pad + titleH + gap), Vector2.Zero);
        // Must repeat the terms above the buttons in the panel's height, or the bottom margin is
        // no longer Pad.
        float y = Pad + titleH + gap + messageH + gap * 1.5f;
        float w = landscape ? (inner - gap) / 2 : inner;
        // The array's order matters: landscape runs left to right (x = 36, then 420), while
        // portrait counts from the bottom, so the last button, ButtonRateNow, is at y = 466 and
        // the first at 614.
        for (int i = 0; i < buttons.Length; i++)
        {
            // Portrait stacks the expected answer on top.
            var at = landscape ? new Vector2(Pad + i * (w + gap), y) : new Vector2(Pad, y + (buttons.Length - 1 - i) * (buttonH + gap));
            buttons[i].Transform.Place(Vector2.Zero, new Vector2(w, buttonH), at, Vector2.Zero);
        }
    }
}
