using System.Collections;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The room's moment at 0: the whole window says "time's up" and shows the word the team was on (in
/// Catchphrase, and who was holding it) before the turn's review or the result comes up. The round
/// holds it for <see cref="Seconds"/> of play and hides it while a pause is over the round.
/// </summary>
public sealed class TimeUpMoment : Component
{
    public const string Name = "CanvasTimeUp";

    /// <summary>Over the round, its result and the flash (it blinks itself); only toasts sit higher.</summary>
    public const int SortingOrder = TimeUpFlash.SortingOrder + 1;

    /// <summary>Long enough for a room to look up and read the word, short enough not to drag.</summary>
    public const float Seconds = 1.8f;

    private static readonly Color Deep = ColorUtil.hexToColor("A31E1E");
    private static readonly Color Bright = ColorUtil.hexToColor("FF3B30");

    public GameObject? panel { get; set; }
    public Image? background { get; set; }
    private float elapsed;
    public Text? textWord { get; set; }
    public Text? textHolder { get; set; }

    private bool on;

    /// <summary>Whether the moment is under way (out of sight for a while under a pause).</summary>
    public bool IsShowing => on;

    /// <summary>The word it shows.</summary>
    public string Word => textWord?.Content ?? "";

    /// <summary>Builds the moment of a round's scene, hidden.</summary>
    public static TimeUpMoment Build(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var root = rt.CreateObject(Name);
        root.Transform.Stretch();
        root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        var panel = UiKit.Node(root, "Panel");
        // It takes the pointer while it shows, so no press reaches the round under it.
        var background = panel.AddComponent<Image>(i => i.Color = Deep);
        panel.ScaleTextInPortrait(1.8f);
        UiKit.Tagged(panel, "Title", "time_up", 150, Color.White, bold: true, upper: true).Place(Box.All.Down(0.14f, 0.44f).Inset(40, 0));
        UiKit.Tagged(panel, "WordWas", "the_word_was", 40, new Color(1, 1, 1, 0.8f)).Place(Box.All.Down(0.48f, 0.56f).Inset(40, 0));
        var word = UiKit.Label(panel, "Word", "", 96, Color.White, bold: true).Place(Box.All.Down(0.56f, 0.76f).Inset(60, 0));
        word.KeepShortWords = true;
        var holder = UiKit.Label(panel, "Holder", "", 48, Color.White, bold: true).Place(Box.All.Down(0.8f, 0.9f).Inset(40, 0));
        panel.SetActive(false);
        return root.AddComponent<TimeUpMoment>(m => (m.panel, m.background, m.textWord, m.textHolder) = (panel, background, word, holder));
    }

    /// <summary>Shows the moment with the word on the table, and in Catchphrase the team that held it.</summary>
    public void Show(string word, int holdingTeam = 0)
    {
        if (textWord != null) textWord.Content = word;
        if (textHolder != null)
        {
            textHolder.Content = holdingTeam is 1 or 2 ? Idioma.getText("holder_at_time_up").Replace("#team", Teams.Label(holdingTeam), StringComparison.Ordinal) : "";
        }
        on = true;
        elapsed = 0;
        panel?.SetActive(true);
        Logs.info("Time-up moment: " + LogText.Escape(word));
    }

    /// <summary>
    /// Shows the moment for <see cref="Seconds"/> of the round's closing time (time under a pause does not
    /// count, and the moment steps aside for the pause panel), then hides it.
    /// </summary>
    public IEnumerator Hold(RoundFlow flow, RoundState closing = RoundState.Settling)
    {
        ArgumentNullException.ThrowIfNull(flow);
        while (flow.State == closing && !flow.HasSpent(closing, Seconds))
        {
            panel?.SetActive(!flow.IsHeld);
            yield return null;
        }
        Hide();
    }

    /// <summary>With the count-down cues on, the window blinks as the flash does, behind the words, which stay readable.</summary>
    protected override void Update()
    {
        if (!on || background == null || panel?.ActiveSelf != true) return;
        elapsed += Time.DeltaTime;
        float blink = RoomPrefs.CountdownCues ? TimeUpFlash.Alpha(elapsed) / 0.8f : 0f;
        background.Color = Color.Lerp(Deep, Bright, blink);
    }

    public void Hide()
    {
        panel?.SetActive(false);
        if (!on) return;
        on = false;
        Logs.info("Time-up moment over");
    }
}
