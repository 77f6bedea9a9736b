using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A strip in a team's colour that says in words which team the card is with: "Playing: ● Lions" in
/// Hushword, "Holding the word: ▲ Tigers" in Catchphrase. The colour alone tells nobody who can't tell it.
/// A landscape strip says it in one line; a portrait window, narrow, gives the name a line of its own.
/// </summary>
public sealed class TeamBanner : Component
{
    public Image? strip { get; set; }

    /// <summary>The whole sentence, on one line (landscape).</summary>
    public Text? label { get; set; }

    /// <summary>The sentence without the name, over <see cref="name"/> (portrait).</summary>
    public Text? caption { get; set; }

    public Text? name { get; set; }

    /// <summary>The translation key of the words, with "#team" where the team's name goes.</summary>
    public string tag { get; set; } = "playing_team";

    public int team { get; private set; }

    /// <summary>Names <paramref name="team"/> on its colour.</summary>
    public void Show(int team)
    {
        this.team = team;
        Teams.PaintSurface(strip, CanvasGame.BarColour(team));
        string words = Idioma.getText(tag), named = Teams.Label(team);
        if (label != null) label.Content = words.Replace("#team", named, StringComparison.Ordinal);
        if (caption != null) caption.Content = words.Replace("#team", "", StringComparison.Ordinal).Trim();
        if (name != null) name.Content = named;
    }

    /// <summary>Builds the strip; its texts are as large as their boxes allow, up to <paramref name="size"/>.</summary>
    public static TeamBanner Build(GameObject parent, string objectName, string tag, float size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var strip = UiKit.Panel(parent, objectName, Color.White, 20);
        strip.RaycastTarget = false;
        var (captionBox, nameBox) = Box.All.Inset(16, 4).Column(0, 0.3f, 0.7f);
        var label = Line(strip.GameObject, "Text", size).Place(Box.All.Inset(16, 2), Box.All.Inset(16, 2));
        var caption = Line(strip.GameObject, "Caption", size * 0.5f).Place(captionBox);
        var name = Line(strip.GameObject, "Name", size * 1.3f).Place(nameBox);
        UiKit.Responsive(strip.GameObject, landscape =>
        {
            label.Enabled = landscape;
            caption.Enabled = name.Enabled = !landscape;
        }, portraitTextScale: 1f);
        return strip.GameObject.AddComponent<TeamBanner>(b => (b.strip, b.label, b.caption, b.name, b.tag) = (strip, label, caption, name, tag));
    }

    private static Text Line(GameObject strip, string name, float size)
    {
        var text = UiKit.Label(strip, name, "", size, Color.White, bold: true);
        text.Wrap = false;
        text.KeepShortWords = true;
        return text;
    }
}
