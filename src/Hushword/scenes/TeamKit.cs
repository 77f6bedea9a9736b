using Hushword.Engine;

namespace Hushword;

/// <summary>Builders for what names a team on screen: its name label and the shape beside its bars.</summary>
public static class TeamKit
{
    /// <summary>The width a bar gives up for the team's shape beside it.</summary>
    public const float MarkWidth = 34f;

    /// <summary>
    /// A label holding a team's name, its shape before it while the marks are on. On one line
    /// (<paramref name="oneLine"/>) a long name shrinks rather than breaking in two, for a scoreboard's narrow cell.
    /// </summary>
    public static Text Name(GameObject parent, string name, int team, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true, bool oneLine = false)
    {
        var text = UiKit.Label(parent, name, "", size, color, align, bold);
        text.Wrap = !oneLine;
        text.KeepShortWords = true;
        text.GameObject.AddComponent<TeamNameText>(t => t.team = team);
        return text;
    }

    /// <summary>
    /// Splits a bar's place into the team's shape and the bar; while the marks are off the bar keeps
    /// all of it and no shape is made.
    /// </summary>
    public static Box MarkBar(GameObject parent, int team, Box bar, float size = 26f) => MarkBar(parent, team, bar, bar, size).Landscape;

    /// <summary>The same, for a bar placed apart in each orientation.</summary>
    public static (Box Landscape, Box Portrait) MarkBar(GameObject parent, int team, Box landscape, Box portrait, float size = 26f)
    {
        if (!Teams.MarksOn) return (landscape, portrait);
        var (markL, restL) = landscape.Row(6, Cell.Units(MarkWidth), 1f);
        var (markP, restP) = portrait.Row(6, Cell.Units(MarkWidth), 1f);
        UiKit.Label(parent, "Shape" + team, Teams.Shape(team), size, Theme.TextMuted, bold: true).Place(markL, markP);
        return (restL, restP);
    }
}
