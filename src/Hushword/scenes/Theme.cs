/*
 * Holds the colours and corner radii the screen builders share, so changing a value here restyles
 * each control that reads it.
 */
using Hushword.Engine;

namespace Hushword;

/// <summary>The game's look: a deep night-blue room for the team colours to glow in.</summary>
public static class Theme
{
    public static readonly Color Background = ColorUtil.hexToColor("141A2E");
    public static readonly Color Panel = ColorUtil.hexToColor("1F2742");
    public static readonly Color PanelRaised = ColorUtil.hexToColor("2A3456");
    public static readonly Color Track = ColorUtil.hexToColor("0E1324");
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = ColorUtil.hexToColor("A9B2D6");
    public static readonly Color Card = ColorUtil.hexToColor("FBF7EE");
    public static readonly Color CardText = ColorUtil.hexToColor("1A1F33");
    public static readonly Color Forbidden = ColorUtil.hexToColor("C62828");
    public static readonly Color Warning = ColorUtil.hexToColor("FF8A65");
    public static readonly Color Primary = ColorUtil.hexToColor("FFC83D");
    /// <summary>
    /// Dark, to be read on Primary: a switch that is on takes this pair, one that is off takes
    /// Neutral with Text.
    /// </summary>
    public static readonly Color PrimaryText = ColorUtil.hexToColor("1A1F33");
    public static readonly Color Neutral = ColorUtil.hexToColor("3A4670");
    /// <summary>
    /// White at 18 % opacity, so the button's own colour shows through the cap.
    /// </summary>
    public static readonly Color KeyCap = new(1, 1, 1, 0.18f);

    /// <summary>
    /// Must stay a constant: UiKit uses it as a default parameter value.
    /// </summary>
    public const float Radius = 22f;
    public const float SmallRadius = 12f;
}
