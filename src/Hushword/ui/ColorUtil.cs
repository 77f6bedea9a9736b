using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>Colour texts to colours and back, and a button's state colours from one colour.</summary>
public static class ColorUtil
{
    /// <summary>
    /// Reads "RRGGBB" or "RRGGBBAA" (any case; every "#" and "0x" removed first). Fewer than six
    /// digits, or a pair that isn't hexadecimal, throws <see cref="FormatException"/>.
    /// </summary>
    public static Color hexToColor(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        string digits = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
        if (digits.Length < 6) throw new FormatException($"'{hex}' is not a colour: it needs six hexadecimal digits.");
        byte r = Pair(digits, 0), g = Pair(digits, 2), b = Pair(digits, 4);
        byte a = digits.Length == 8 ? Pair(digits, 6) : (byte)255;
        return Color.FromBytes(r, g, b, a);
    }

    /// <summary>
    /// The team colour stored under <paramref name="key"/>; when it is absent or not a colour text
    /// (a hand-edited or damaged file), the colour of <paramref name="defaultHex"/>, and the bad
    /// value is logged once. Screens read preference colours only through here, so one bad entry
    /// can't leave a screen half built on every start.
    /// </summary>
    public static Color ReadColor(string key, string defaultHex) =>
        TryReadColor(key, out var stored) ? stored : hexToColor(defaultHex);

    /// <summary>
    /// For readers whose default is "leave the colour as it is": false when the key is absent or its
    /// value isn't a colour text (logged once).
    /// </summary>
    public static bool TryReadColor(string key, out Color color)
    {
        color = default;
        if (!Shared.exist(key)) return false;
        string hex = Shared.get(key, "");
        try
        {
            color = hexToColor(hex);
            return true;
        }
        catch (FormatException)
        {
            if (GameContext.Current.ReportedColours.Add(key + "\0" + hex))
            {
                Logs.warn("The colour preference " + LogText.Escape(key) + " holds \"" + LogText.Escape(hex) + "\", not a colour text; the screen's default colour stands in.");
            }
            return false;
        }
    }

    /// <summary>Six upper-case digits of red, green and blue; alpha is dropped.</summary>
    public static string colorToHex(Color32 color) => $"{color.R:X2}{color.G:X2}{color.B:X2}";

    /// <summary>Normal and disabled in the colour, highlighted 0.04 darker and pressed 0.22 darker (unclamped).</summary>
    public static void setColorToButton(Color c, Button b)
    {
        var highlighted = new Color(c.R - 0.04f, c.G - 0.04f, c.B - 0.04f, c.A);
        var pressed = new Color(c.R - 0.22f, c.G - 0.22f, c.B - 0.22f, c.A);
        setColorsToButton(c, highlighted, pressed, c, b);
    }

    public static void setColorToButton(string colorHex, Button b) => setColorToButton(hexToColor(colorHex), b);

    public static void setColorsToButton(Color nc, Color hc, Color pc, Color dc, Button b)
    {
        ArgumentNullException.ThrowIfNull(b);
        b.Colors = b.Colors with { Normal = nc, Highlighted = hc, Pressed = pc, Disabled = dc };
    }

    public static void setButtonTransparent(Button b)
    {
        var clear = new Color(1, 1, 1, 0);
        setColorsToButton(clear, clear, clear, clear, b);
    }

    public static void setImageTransparent(Image i)
    {
        ArgumentNullException.ThrowIfNull(i);
        i.Color = new Color(1, 1, 1, 0);
    }

    public static void setImageVisible(Image i)
    {
        ArgumentNullException.ThrowIfNull(i);
        i.Color = new Color(1, 1, 1, 1);
    }

    private static byte Pair(string digits, int at) =>
        byte.Parse(digits.AsSpan(at, 2).Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
