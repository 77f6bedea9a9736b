using Hushword.Engine;

namespace Hushword;

/// <summary>The result screens' lists of cards: a team's guessed words over its missed ones, each scrolling when a long game has more than fit.</summary>
public static class ResultCardsBuilder
{
    public static readonly Color MissedColor = ColorUtil.hexToColor("FF9C9C");

    /// <summary>A team's two lists in <paramref name="place"/>; <paramref name="missedShare"/> of the height for the missed ones (0: none).</summary>
    public static (Text Guessed, Text? Missed) TeamCards(GameObject parent, string name, Box place, float size, float missedShare = 0.4f)
    {
        var node = UiKit.Node(parent, name).Place(place);
        if (missedShare <= 0) return (List(node, "Guessed", Box.All, size, Theme.Text), null);
        var (upper, lower) = Box.All.Column(8, 1 - missedShare, missedShare);
        return (List(node, "Guessed", upper, size, Theme.Text), List(node, "Missed", lower, size * 0.9f, MissedColor));
    }

    private static Text List(GameObject parent, string name, Box place, float size, Color color)
    {
        var viewport = UiKit.Panel(parent, name, Color.Clear).Place(place);
        viewport.GameObject.AddComponent<RectMask>();
        var text = UiKit.Label(viewport.GameObject, "Text", "", size, color, TextAnchor.UpperLeft, bold: true);
        text.BestFit = false;
        text.LineSpacing = 1.15f;
        viewport.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = text.Transform;
            s.LineStep = size * 1.4f;
        });
        return text;
    }
}
