/*
 * Builds the cards dialog and the button that opens it, and wires both to one DialogDecks
 * component. Build has DialogKit make the hidden frame, adds DialogDecks to its root, then fills
 * the content node and hands the component the texts it writes to. Clicks travel the other way,
 * from the buttons into that component's methods. Build has to run first, because OpenButton needs
 * the DialogDecks it returns. Nearly every control is placed by two boxes, one for landscape and
 * one for portrait.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The cards dialog of the settings screen and the button that opens it. The dialog holds the deck
/// chooser (arrows either side of the deck's name), the built-in cards' language (the same), the
/// no-repeat switch, the deck's count and a scrolling report of the lines left out of an own deck.
/// </summary>
public static class DeckDialogBuilder
{
    /// <summary>
    /// The heights must hold the rows laid out at the end of Build. In landscape the fixed rows
    /// take 212 units and the gaps 32, leaving the report 176 of 420; in portrait they take 440 and
    /// 96, leaving 884 of 1420.
    /// </summary>
    private static readonly Vector2 ContentLandscape = new(1100, 420);
    private static readonly Vector2 ContentPortrait = new(1100, 1420);

    public static DialogDecks Build(Runtime rt, GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(rt);
        // The close button has no action of its own: DialogKit hides the dialog on a press unless
        // KeepOpen is set. Its cap only shows the key; Esc works through CloseOnBack, which is on
        // by default. As there is content and no text field, this button also gets the first
        // focus.
        var options = new DialogOptions
        {
            TitleTag = "cards",
            Content = new DialogContent("DeckContent", ContentLandscape, ContentPortrait),
            Buttons = [new DialogButton("ButtonClose", "close") { KeyCap = UiKit.KeyCap(Key.Escape) }],
        };
        var dialog = DialogKit.Build(rt, DialogDecks.DialogName, options, parent);
        // On the dialog's root, which stays active, so the settings screen's summary is right from the start.
        var decks = dialog.GameObject.AddComponent<DialogDecks>(d => d.dialog = dialog);
        var content = dialog.Content!;

        var (chooser, previous, next, deckText) = ArrowRow(content, "Chooser", "TextDeck", 40, Theme.Primary, decks.buttonClickDeck);
        // Only the deck row gets arrow keys; the language row's buttons are discarded below, so
        // one key press does not step both.
        previous.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.Left]);
        next.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.Right]);
        decks.textDeck = deckText;
        var (language, _, _, languageText) = ArrowRow(content, "Language", "TextLanguage", 30, Theme.Text, decks.buttonClickLanguage);
        decks.languageRow = language;
        decks.textLanguage = languageText;

        var noRepeat = UiKit.Button(content, "ButtonNoRepeat", Theme.Neutral, decks.buttonClickNoRepeat, 16);
        decks.textNoRepeat = UiKit.Label(noRepeat.GameObject, "Text", "", 30, Theme.Text, bold: true);
        decks.textNoRepeat.Transform.Stretch(20, 4, 20, 4);
        decks.textStatus = UiKit.Label(content, "TextStatus", "", 30, Theme.Text, TextAnchor.MiddleLeft, bold: true);

        var report = UiKit.Panel(content, "Report", Theme.Track, 12);
        var viewport = UiKit.Panel(report.GameObject, "Viewport", Color.Clear);
        viewport.Transform.Stretch(20, 12, 40, 12);
        viewport.GameObject.AddComponent<RectMask>();
        var text = UiKit.Label(viewport.GameObject, "TextReport", "", 26, Theme.Text, TextAnchor.UpperLeft);
        // Keeps the font size fixed, so a long report overflows the viewport and scrolls instead
        // of shrinking to fit.
        text.BestFit = false;
        decks.textReport = text;
        var track = UiKit.Panel(report.GameObject, "ScrollBar", Theme.Panel, 4);
        track.RaycastTarget = false;
        // Both anchors lie on the right edge, so the offsets alone make a bar 8 units wide. The
        // viewport ends 40 units from that edge, 12 short of the bar.
        track.Transform.Span(1, 0, 1, 1);
        track.Transform.OffsetMin = new Vector2(-28, 12);
        track.Transform.OffsetMax = new Vector2(-20, -12);
        var thumb = UiKit.Panel(track.GameObject, "Thumb", Theme.TextMuted, 4);
        thumb.RaycastTarget = false;
        viewport.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = text.Transform;
            s.Thumb = thumb.Transform;
            s.LineStep = 50;
        });

        // The names follow the order of the cells, and taking them apart throws unless there are
        // exactly five.
        var (chooserL, languageL, toggleL, statusL, reportL) = Box.All.Column(8, Cell.Units(64), Cell.Units(52), Cell.Units(56), Cell.Units(40), Cell.Share(1));
        var (chooserP, languageP, toggleP, statusP, reportP) = Box.All.Column(24, Cell.Units(130), Cell.Units(110), Cell.Units(120), Cell.Units(80), Cell.Share(1));
        chooser.Place(chooserL, chooserP);
        language.Place(languageL, languageP);
        noRepeat.Place(toggleL, toggleP);
        decks.textStatus.Place(statusL.Inset(8, 0), statusP.Inset(8, 0));
        report.Place(reportL, reportP);
        return decks;
    }

    /// <summary>A row that steps through choices: an arrow either side of the choice's name.</summary>
    private static (GameObject Row, Button Previous, Button Next, Text Name) ArrowRow(GameObject parent, string name, string textName, int fontSize, Color color, Action<int> step)
    {
        var row = UiKit.Node(parent, name);
        var previous = UiKit.Button(row, "ButtonPrevious", Theme.PanelRaised, () => step(-1), 16);
        UiKit.Label(previous.GameObject, "Text", "◀", 36, Theme.Text, bold: true);
        var next = UiKit.Button(row, "ButtonNext", Theme.PanelRaised, () => step(1), 16);
        UiKit.Label(next.GameObject, "Text", "▶", 36, Theme.Text, bold: true);
        var text = UiKit.Label(row, textName, "", fontSize, color, bold: true);
        previous.Place(Box.All.Left(110), Box.All.Left(160));
        next.Place(Box.All.Right(110), Box.All.Right(160));
        text.Place(Box.All.Inset(130, 0), Box.All.Inset(180, 0));
        return (row, previous, next, text);
    }

    /// <summary>The settings screen's button for the cards dialog: its caption, key D, and the deck played under it.</summary>
    public static Button OpenButton(GameObject parent, DialogDecks decks)
    {
        ArgumentNullException.ThrowIfNull(decks);
        var button = UiKit.Button(parent, "ButtonCards", Theme.Neutral, decks.Open);
        // The two text boxes overlap a little: on a button 100 units tall the caption spans 6 to
        // 57.7 and the summary 47 to 94.
        UiKit.Tagged(button.GameObject, "Text", "cards", 30, Theme.Text, TextAnchor.MiddleLeft, bold: true).Place(Box.All.Inset(24, 6, 80, 0).Down(0, 0.55f));
        // DialogDecks holds one summary text, so a second button built for the same dialog would
        // take over from the first.
        decks.textSummary = UiKit.Label(button.GameObject, "TextSummary", "", 22, Theme.TextMuted, TextAnchor.MiddleLeft);
        decks.textSummary.Place(Box.All.Inset(24, 0, 80, 6).Down(0.5f, 1));
        UiKit.AddKeyCap(button.GameObject, UiKit.KeyCap(Key.D), Theme.Text);
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.D]);
        return button;
    }
}
