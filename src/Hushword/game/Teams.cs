using System.Globalization;
using System.Text;
using Hushword.Engine;

namespace Hushword;

/// <summary>What came of a name typed for a team.</summary>
public enum TeamNameChange
{
    /// <summary>The team is called what was typed.</summary>
    Saved,

    /// <summary>Nothing usable was typed, or the team's own translated name: the team goes back to that.</summary>
    Reset,

    /// <summary>The team already had that name.</summary>
    Unchanged,

    /// <summary>The other team is called that; the name is kept as it was.</summary>
    SameAsOther,

    /// <summary>The game's fonts can't draw some of its letters; the name is kept as it was.</summary>
    CannotShow,
}

/// <summary>
/// Who the two teams are: their names (the players' own or the translated "Team 1" and "Team 2"),
/// their shapes, and the text colour that reads best on a team's colour.
/// </summary>
public static class Teams
{
    /// <summary>A team's name in characters as a reader counts them: room enough for "Los Invencibles", small enough for a scoreboard.</summary>
    public const int MaxNameLength = 18;

    private static AppSettings Settings => GameContext.Current.Settings;

    /// <summary>Shapes, readable text and the turn highlight are on.</summary>
    public static bool MarksOn => Settings.TeamMarks;

    /// <summary>Players may name their teams.</summary>
    public static bool NamesOn => Settings.TeamNames;

    /// <summary>Team 1's circle and team 2's triangle: told apart by anyone, whatever colours they picked.</summary>
    public static string Shape(int team) => team == 2 ? "▲" : "●";

    /// <summary>The translated name, "Team 1" or "Team 2".</summary>
    public static string DefaultName(int team) => Idioma.getText(team == 2 ? "team_2" : "team_1");

    /// <summary>The players' own name for the team, cleaned; empty when they gave none (or names are off).</summary>
    public static string OwnName(int team) =>
        NamesOn ? PlayerNames.Clean(Shared.get(Keys.teamName(team), ""), MaxNameLength) : "";

    /// <summary>
    /// The team's name as every screen and the speech say it. Two teams never read the same: when
    /// they would (a hand-edited file, a language whose "Team 2" is what team 1 was called), team 2
    /// goes back to its translated name first, then team 1.
    /// </summary>
    public static string Name(int team)
    {
        var (one, two) = Names();
        return team == 2 ? two : one;
    }

    private static (string One, string Two) Names()
    {
        string one = OrDefault(OwnName(1), 1), two = OrDefault(OwnName(2), 2);
        if (Same(one, two)) two = DefaultName(2);
        if (Same(one, two)) one = DefaultName(1);
        return (one, two);
    }

    private static string OrDefault(string own, int team) => own.Length > 0 ? own : DefaultName(team);

    /// <summary>The name with the team's shape before it, for labels; the bare name while shapes are off.</summary>
    public static string Label(int team) => MarksOn ? Shape(team) + " " + Name(team) : Name(team);

    /// <summary>
    /// Names a team from what the players typed: cleaned (no control characters, spaces
    /// folded, at most <see cref="MaxNameLength"/> characters); refused when the other team is already
    /// called that or the fonts can't draw it.
    /// </summary>
    public static TeamNameChange Rename(int team, string? typed)
    {
        if (team is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(team), team, "There are two teams.");
        string key = Keys.teamName(team);
        string name = PlayerNames.Clean(typed, MaxNameLength);
        string before = OwnName(team);
        if (name.Length == 0 || Same(name, DefaultName(team)))
        {
            if (!Shared.exist(key)) return TeamNameChange.Unchanged;
            Shared.delete(key);
            Logs.info("Team " + team + " named: (its own name)");
            return before.Length == 0 ? TeamNameChange.Unchanged : TeamNameChange.Reset;
        }
        if (name == before) return TeamNameChange.Unchanged;
        if (Same(name, Name(3 - team))) return TeamNameChange.SameAsOther;
        var metrics = GameContext.Current.Services.TextMetrics;
        if (metrics != null && !metrics.CanShow(name)) return TeamNameChange.CannotShow;
        Shared.save(key, name);
        Logs.info("Team " + team + " named: " + LogText.Escape(name));
        return TeamNameChange.Saved;
    }

    /// <summary>Two names a room would hear as one: the same letters, whatever the case or the way accents were typed.</summary>
    public static bool Same(string a, string b) =>
        string.Compare(Fold(a), Fold(b), CultureInfo.InvariantCulture, CompareOptions.IgnoreCase) == 0;

    private static string Fold(string s) => s.Trim().Normalize(NormalizationForm.FormC);

    // WCAG 2 relative luminance and contrast ratio.

    /// <summary>Relative luminance of an sRGB colour (alpha ignored): 0 for black, 1 for white.</summary>
    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(float channel)
    {
        double v = Math.Clamp(channel, 0f, 1f);
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    /// <summary>The contrast ratio of two colours, from 1 (the same) to 21 (black on white).</summary>
    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Black or white, whichever contrasts more with <paramref name="background"/> (one of the two always
    /// reaches 4.5 : 1); white alone while the marks are off.
    /// </summary>
    public static Color TextOn(Color background) =>
        MarksOn && Contrast(background, Color.Black) > Contrast(background, Color.White) ? Color.Black : Color.White;

    /// <summary>
    /// Paints a team-coloured surface and sets every text on it to <see cref="TextOn"/>, each keeping its
    /// own transparency (a faint hint stays faint).
    /// </summary>
    public static void PaintSurface(Image? surface, Color c)
    {
        if (surface == null) return;
        surface.Color = c;
        var on = TextOn(c);
        foreach (var text in surface.GameObject.GetComponentsInChildren<Text>(includeInactive: true))
        {
            text.Color = on.WithAlpha(text.Color.A);
        }
    }
}
