using Hushword.Engine;

namespace Hushword;

/// <summary>The eyes a team's colours must work for: full colour vision, and the two common red-green deficiencies.</summary>
public enum Vision
{
    Normal,

    /// <summary>No long-wavelength (red) cones.</summary>
    Protanopia,

    /// <summary>No medium-wavelength (green) cones.</summary>
    Deuteranopia,
}

/// <summary>
/// Whether two team colours stay apart for everyone in the room: each colour as a red- or
/// green-blind eye sees it (Machado, Oliveira and Fernandes 2009, full severity, applied in
/// linear light), compared by CIEDE2000.
/// </summary>
public static class ColourVision
{
    /// <summary>Below this CIEDE2000 difference, for any of the eyes, the palette warns that two colours look alike.</summary>
    public const double TooClose = 20;

    private static readonly double[,] Protan =
    {
        { 0.152286, 1.052583, -0.204868 },
        { 0.114503, 0.786281, 0.099216 },
        { -0.003882, -0.048116, 1.051998 },
    };

    private static readonly double[,] Deutan =
    {
        { 0.367322, 0.860646, -0.227968 },
        { 0.280085, 0.672501, 0.047413 },
        { -0.011820, 0.042940, 0.968881 },
    };

    /// <summary>The colour as an eye with <paramref name="vision"/> sees it, in L*a*b*.</summary>
    public static Lab Seen(Color c, Vision vision)
    {
        double r = ColourDifference.Linear(c.R), g = ColourDifference.Linear(c.G), b = ColourDifference.Linear(c.B);
        if (vision == Vision.Normal) return ColourDifference.FromLinear(r, g, b);
        var m = vision == Vision.Protanopia ? Protan : Deutan;
        return ColourDifference.FromLinear(Row(m, 0, r, g, b), Row(m, 1, r, g, b), Row(m, 2, r, g, b));
    }

    private static double Row(double[,] m, int i, double r, double g, double b) => Math.Clamp(m[i, 0] * r + m[i, 1] * g + m[i, 2] * b, 0, 1);

    /// <summary>How far apart the two colours look to an eye with <paramref name="vision"/> (CIEDE2000).</summary>
    public static double Distance(Color one, Color two, Vision vision) => ColourDifference.DeltaE2000(Seen(one, vision), Seen(two, vision));

    /// <summary>The smallest of the differences over the three eyes: what the least-served player sees.</summary>
    public static double WorstDistance(Color one, Color two) =>
        Enum.GetValues<Vision>().Min(v => Distance(one, two, v));

    /// <summary>Whether some players would find the two colours hard to tell apart.</summary>
    public static bool LookAlike(Color one, Color two) => WorstDistance(one, two) < TooClose;
}
