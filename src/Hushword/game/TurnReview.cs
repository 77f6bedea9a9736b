using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The end-of-turn list: every card of the turn with what happened to it, each a button that changes
/// it (so do the digit keys 1 to 9, the card's number), and the button that lets the turn pass. Two
/// columns in a landscape window, one in portrait; a long turn scrolls.
/// </summary>
public sealed class TurnReview : Component
{
    private readonly List<Row> rows = [];
    private CanvasGame? game;

    /// <summary>The scrolled list the rows sit in.</summary>
    public RectTransform? list { get; set; }

    public ScrollView? scroll { get; set; }

    /// <summary>The team on turn's name on its colour.</summary>
    public Image? imageTeam { get; set; }

    public Text? textTeam { get; set; }

    /// <summary>The running totals of the turn, as the review leaves them.</summary>
    public Text? textTotals { get; set; }

    /// <summary>The continue button's two captions: the next team, or the result when the game is decided.</summary>
    public GameObject? captionNext { get; set; }

    public GameObject? captionResult { get; set; }

    /// <summary>Shown in place of the list when the turn had no card answered.</summary>
    public GameObject? emptyNote { get; set; }

    private sealed record Row(Button Button, Image Back, Text Word, Text Outcome, Text Key, GameObject KeyCap);

    public static readonly Color CorrectColor = ColorUtil.hexToColor("4CD07D");
    public static readonly Color SkippedColor = ColorUtil.hexToColor("FF7B7B");
    public static readonly Color NewCardColor = ColorUtil.hexToColor("8FB1FF");

    public static Color ColorOf(CardOutcome outcome) => outcome switch
    {
        CardOutcome.Correct => CorrectColor,
        CardOutcome.Skipped => SkippedColor,
        CardOutcome.NewCard => NewCardColor,
        _ => Theme.TextMuted,
    };

    public static string TagOf(CardOutcome outcome) => outcome switch
    {
        CardOutcome.Correct => "correct",
        CardOutcome.Skipped => "skip",
        CardOutcome.NewCard => "new_card",
        _ => "outcome_open",
    };

    protected override void OnEnable() => Runtime.Screen.Resized += Layout;

    protected override void OnDisable() => Runtime.Screen.Resized -= Layout;

    /// <summary>Lists the cards of <paramref name="round"/>'s turn and opens the panel.</summary>
    public void Show(CanvasGame round)
    {
        game = round;
        var cards = round.turnCards;
        while (rows.Count < cards.Count) rows.Add(NewRow(rows.Count));
        for (int i = 0; i < rows.Count; i++) rows[i].Button.GameObject.SetActive(i < cards.Count);
        GameObject.SetActive(true);
        // The team's colour, with its name in black or white, whichever reads on it.
        if (imageTeam != null && ColorUtil.TryReadColor(Keys.colorTeam(round.equip), out var c)) Teams.PaintSurface(imageTeam, c);
        if (textTeam != null) textTeam.Content = Teams.Label(round.equip);
        // Back to the top first: the view sizes its content from the list's own height, set by the layout after.
        scroll?.ScrollTo(0);
        Layout();
        Refresh();
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>Shows each card's outcome, the turn's totals and where the continue button leads.</summary>
    public void Refresh()
    {
        if (game == null) return;
        var cards = game.turnCards;
        for (int i = 0; i < cards.Count && i < rows.Count; i++)
        {
            var row = rows[i];
            var outcome = cards[i].outcome;
            row.Word.Content = cards[i].word;
            row.Outcome.Content = CanvasGame.Mark(outcome) + "  " + Idioma.getText(TagOf(outcome));
            row.Outcome.Color = ColorOf(outcome);
            row.Word.Color = outcome == CardOutcome.Correct ? Theme.Text : Theme.TextMuted;
        }
        emptyNote?.SetActive(cards.Count == 0);
        if (textTotals != null)
        {
            int guessed = cards.Count(c => c.outcome == CardOutcome.Correct);
            int skipped = cards.Count(c => c.outcome == CardOutcome.Skipped);
            textTotals.Content = CanvasGame.Mark(CardOutcome.Correct) + " " + guessed + "    " + CanvasGame.Mark(CardOutcome.Skipped) + " " + skipped;
        }
        bool ends = game.reviewEndsGame;
        captionNext?.SetActive(!ends);
        captionResult?.SetActive(ends);
    }

    protected override void Update()
    {
        if (game == null || !Runtime.Events.IsReachable(GameObject)) return;
        for (int i = 0; i < 9 && i < game.turnCards.Count; i++)
        {
            if (Runtime.Input.GetKeyDown(Key.D1 + i) && !Runtime.Events.KeyTaken(Key.D1 + i)) game.flipCard(i);
        }
    }

    private Row NewRow(int index)
    {
        var parent = list!.GameObject;
        int number = index + 1;
        var button = UiKit.Button(parent, "Card" + number, Theme.PanelRaised, () => game?.flipCard(index), Theme.SmallRadius);
        var back = button.GameObject.GetComponent<Image>()!;
        var cap = UiKit.Panel(button.GameObject, "KeyCap", Theme.KeyCap, 8f);
        cap.RaycastTarget = false;
        var key = UiKit.Label(cap.GameObject, "Key", number <= 9 ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : "", 24, Theme.Text, bold: true);
        cap.GameObject.SetActive(number <= 9);
        var word = UiKit.Label(button.GameObject, "Word", "", 30, Theme.Text, TextAnchor.MiddleLeft, bold: true);
        var outcome = UiKit.Label(button.GameObject, "Outcome", "", 26, Theme.TextMuted, TextAnchor.MiddleRight, bold: true);
        return new Row(button, back, word, outcome, key, cap.GameObject);
    }

    // Row sizes in canvas units: a portrait canvas is about 1.7 times as tall, so its rows are taller and its texts bigger.
    private const float RowLandscape = 60, RowPortrait = 100, Gap = 10;

    private void Layout()
    {
        if (list == null) return;
        bool landscape = Runtime.Screen.IsLandscape;
        int columns = landscape ? 2 : 1;
        float rowH = landscape ? RowLandscape : RowPortrait;
        int shown = rows.Count(r => r.Button.GameObject.ActiveSelf);
        int lines = (shown + columns - 1) / columns;
        list.SizeDelta = new Vector2(0, Math.Max(0, lines * (rowH + Gap) - Gap));
        float scale = landscape ? 1f : 1.5f;
        for (int i = 0; i < rows.Count; i++)
        {
            int col = i % columns, line = i / columns;
            float x0 = (float)col / columns, x1 = (float)(col + 1) / columns;
            float top = line * (rowH + Gap);
            new Box(new(x0, 0), new(x1, 0), new(col == 0 ? 0 : Gap / 2, top), new(col == columns - 1 ? 0 : -Gap / 2, top + rowH)).ApplyTo(rows[i].Button.Transform);
            var r = rows[i];
            float capW = 44 * scale;
            r.KeyCap.Transform.Place(new Vector2(0, 0.5f), new Vector2(capW, rowH - 16), new Vector2(12, 0), new Vector2(0, 0.5f));
            r.Key.FontSize = 24 * scale;
            r.Word.Transform.Stretch(24 + capW, 4, 250 * scale, 4);
            r.Word.FontSize = 30 * scale;
            r.Outcome.Transform.Place(new Vector2(1, 0.5f), new Vector2(240 * scale, rowH - 8), new Vector2(-16, 0), new Vector2(1, 0.5f));
            r.Outcome.FontSize = 26 * scale;
        }
    }
}
