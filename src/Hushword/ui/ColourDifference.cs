using Hushword.Engine;

namespace Hushword;

/// <summary>A colour in CIE L*a*b* (D65 white).</summary>
public readonly record struct Lab(double L, double A, double B);

/// <summary>How different two colours look: CIE L*a*b* from sRGB, and the CIEDE2000 difference between two of them.</summary>
public static class ColourDifference
{
    /// <summary>The sRGB channel (0 to 1) as linear light.</summary>
    public static double Linear(double channel)
    {
        double v = Math.Clamp(channel, 0, 1);
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }

    /// <summary>A colour given in linear-light sRGB, as L*a*b*.</summary>
    public static Lab FromLinear(double r, double g, double b)
    {
        double x = (0.4124564 * r + 0.3575761 * g + 0.1804375 * b) / 0.95047;
        double y = 0.2126729 * r + 0.7151522 * g + 0.0721750 * b;
        double z = (0.0193339 * r + 0.1191920 * g + 0.9503041 * b) / 1.08883;
        double fx = F(x), fy = F(y), fz = F(z);
        return new Lab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    public static Lab ToLab(Color c) => FromLinear(Linear(c.R), Linear(c.G), Linear(c.B));

    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;

    /// <summary>
    /// The CIEDE2000 colour difference: about 1 is the smallest a trained eye sees side by side, and
    /// colours some 20 apart are told apart at a glance.
    /// </summary>
    public static double DeltaE2000(Lab one, Lab two)
    {
        double c1 = Math.Sqrt(one.A * one.A + one.B * one.B), c2 = Math.Sqrt(two.A * two.A + two.B * two.B);
        double g = 0.5 * (1 - Seventh((c1 + c2) / 2));
        double a1 = (1 + g) * one.A, a2 = (1 + g) * two.A;
        double c1p = Math.Sqrt(a1 * a1 + one.B * one.B), c2p = Math.Sqrt(a2 * a2 + two.B * two.B);
        double h1 = Hue(one.B, a1), h2 = Hue(two.B, a2);
        bool grey = c1p * c2p == 0;

        double dh = grey ? 0 : h2 - h1;
        if (dh > 180) dh -= 360;
        else if (dh < -180) dh += 360;
        double dL = two.L - one.L, dC = c2p - c1p;
        double dH = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Radians(dh / 2));

        double lMean = (one.L + two.L) / 2, cMean = (c1p + c2p) / 2;
        double hMean = grey ? h1 + h2
            : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2
            : h1 + h2 < 360 ? (h1 + h2 + 360) / 2
            : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Radians(hMean - 30)) + 0.24 * Math.Cos(Radians(2 * hMean))
            + 0.32 * Math.Cos(Radians(3 * hMean + 6)) - 0.20 * Math.Cos(Radians(4 * hMean - 63));
        double turn = 30 * Math.Exp(-Math.Pow((hMean - 275) / 25, 2));
        double rt = -Math.Sin(Radians(2 * turn)) * 2 * Seventh(cMean);
        double sl = 1 + 0.015 * (lMean - 50) * (lMean - 50) / Math.Sqrt(20 + (lMean - 50) * (lMean - 50));
        double sc = 1 + 0.045 * cMean, sh = 1 + 0.015 * cMean * t;
        double l = dL / sl, c = dC / sc, h = dH / sh;
        return Math.Sqrt(l * l + c * c + h * h + rt * c * h);
    }

    // The chroma weighting C^7 / (C^7 + 25^7) that both the a* stretch and the blue-region rotation use.
    private static double Seventh(double c)
    {
        double c7 = Math.Pow(c, 7);
        return Math.Sqrt(c7 / (c7 + Math.Pow(25, 7)));
    }

    private static double Hue(double b, double a)
    {
        if (a == 0 && b == 0) return 0;
        double h = Math.Atan2(b, a) * 180 / Math.PI;
        return h < 0 ? h + 360 : h;
    }

    private static double Radians(double degrees) => degrees * Math.PI / 180;
}
