using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A team's block on the scoreboard. The team on turn is lit: a ring of its colour round the block,
/// a raised panel and its name in full white, the other team's name dimmed, so the room sees whose
/// turn it is from the sofa.
/// </summary>
public sealed class TeamPlate : Component
{
    public int team { get; set; } = 1;
    public Image? ring { get; set; }
    public Image? plate { get; set; }
    public Text? name { get; set; }

    public void Show(bool onTurn, Color teamColour)
    {
        if (!Teams.MarksOn) return;
        if (ring != null)
        {
            ring.Color = teamColour;
            ring.Enabled = onTurn;
        }
        if (plate != null) plate.Color = onTurn ? Theme.PanelRaised : Theme.Panel;
        if (name != null) name.Color = onTurn ? Theme.Text : Theme.TextMuted;
    }
}
