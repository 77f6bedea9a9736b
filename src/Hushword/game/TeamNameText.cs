using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Fills the text on its object with a team's name (and its shape, for labels), again whenever the
/// language changes or the players rename a team.
/// </summary>
public sealed class TeamNameText : Component, ILanguageTexts
{
    public int team { get; set; } = 1;

    /// <summary>The team's shape before the name; the spoken and the big names go without it.</summary>
    public bool withShape { get; set; } = true;

    protected override void OnEnable() => setTexts();

    public void setTexts()
    {
        var text = GameObject.GetComponent<Text>();
        if (text != null) text.Content = withShape ? Teams.Label(team) : Teams.Name(team);
    }

    /// <summary>Every team name on screen, after a rename.</summary>
    public static void RefreshAll(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var name in runtime.FindObjectsOfType<TeamNameText>()) name.setTexts();
    }
}
