using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A strip in a team's colour that says in words which team the card is with: "Playing: ● Lions" in
/// Hushword, "Holding the word: ▲ Tigers" in Catchphrase. The colour alone tells nobody who can't tell it.
/// </summary>
public sealed class TeamBanner : Component
{
    public Image? strip { get; set; }
    public Text? label { get; set; }

    /// <summary>The translation key of the words, with "#team" where the team's name goes.</summary>
    public string tag { get; set; } = "playing_team";

    public int team { get; private set; }

    /// <summary>Names <paramref name="team"/> on its colour.</summary>
    public void Show(int team)
    {
        this.team = team;
        Teams.PaintSurface(strip, CanvasGame.BarColour(team));
        if (label != null) label.Content = Idioma.getText(tag).Replace("#team", Teams.Label(team), StringComparison.Ordinal);
    }

    /// <summary>Builds the strip, with its words as large as its height allows up to <paramref name="size"/>.</summary>
    public static TeamBanner Build(GameObject parent, string name, string tag, float size)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var strip = UiKit.Panel(parent, name, Color.White, 20);
        strip.RaycastTarget = false;
        var label = UiKit.Label(strip.GameObject, "Text", "", size, Color.White, bold: true).Place(Box.All.Inset(16, 2));
        label.Wrap = false;
        label.KeepShortWords = true;
        return strip.GameObject.AddComponent<TeamBanner>(b => (b.strip, b.label, b.tag) = (strip, label, tag));
    }
}
