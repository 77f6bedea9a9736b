using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Keeps the word private on a screen the whole room watches: with the setting on, the card's word is
/// covered and shows only while ↑ is held or a finger or the mouse holds the card down. It decides on
/// every frame before anything is drawn, so a new card or a new turn never flashes its word.
/// </summary>
public sealed class WordCover : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The key that shows the word while held.</summary>
    public const Key HoldKey = Key.Up;

    /// <summary>What hides the word: drawn over it, with the hint how to see it.</summary>
    public GameObject? cover { get; set; }

    /// <summary>What the cover keeps out of sight: the word, and in Hushword its forbidden words.</summary>
    public IReadOnlyList<GameObject> words { get; set; } = [];

    private bool covering;
    private int pressed;
    private bool? shown;

    /// <summary>Whether the word is visible now.</summary>
    public bool IsShown => shown ?? true;

    protected override void OnEnable()
    {
        covering = RoomPrefs.CoverWord;
        pressed = 0;
        shown = null;
        Apply();
    }

    protected override void OnDisable() => pressed = 0;

    protected override void Update() => Apply();

    public void OnPointerDown(PointerEventData e)
    {
        pressed++;
        Apply();
    }

    public void OnPointerUp(PointerEventData e)
    {
        pressed = Math.Max(0, pressed - 1);
        Apply();
    }

    private bool Held =>
        (pressed > 0 || Runtime.Input.GetKey(HoldKey)) && Runtime.Events.IsReachable(GameObject);

    private void Apply()
    {
        bool show = !covering || Held;
        if (shown == show) return;
        shown = show;
        cover?.SetActive(!show);
        foreach (var word in words) word.SetActive(show);
        if (covering) Logs.info(show ? "Word shown" : "Word covered");
    }

    /// <summary>Builds the cover over <paramref name="place"/> of a card and the hold that lifts it.</summary>
    public static WordCover Build(GameObject card, Box place, Color color, float radius, params GameObject[] words)
    {
        ArgumentNullException.ThrowIfNull(card);
        var panel = UiKit.Panel(card, "Cover", color, radius).Place(place);
        // The press goes to the card beneath, which holds the cover's component.
        panel.RaycastTarget = false;
        var (hintBox, keyBox) = Box.All.Inset(24).Column(12, 0.62f, 0.38f);
        UiKit.Tagged(panel.GameObject, "Hint", "cover_hint", 40, Theme.Text, bold: true).Place(hintBox);
        var cap = UiKit.Panel(panel.GameObject, "KeyCap", Theme.KeyCap, 10f).Place(keyBox.Centered(96, 64));
        cap.RaycastTarget = false;
        UiKit.Label(cap.GameObject, "Key", UiKit.KeyCap(HoldKey), 36, Theme.Text, bold: true).GameObject.AddComponent<TextScript>(s => s.tagName = "key_up");
        panel.GameObject.SetActive(false);
        return card.AddComponent<WordCover>(w =>
        {
            w.cover = panel.GameObject;
            w.words = words;
        });
    }
}
