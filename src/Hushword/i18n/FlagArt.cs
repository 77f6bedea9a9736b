using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The fifteen language flags, drawn in code at 3:2 and simplified so they still read at the size
/// of a button: no coats of arms, the Portuguese sphere a ring, the Croatian shield a chequy of
/// five by five. Registered as sprites "flag_" + code; listed in flag-index order (<see cref="FlagChoosser"/>).
/// </summary>
public static class FlagArt
{
    public const int Width = 120;
    public const int Height = 80;

    /// <summary>The codes in flag-index order.</summary>
    public static readonly IReadOnlyList<string> Order =
        [Idioma.ENGLISH, Idioma.SPANISH, Idioma.FRENCH, Idioma.PORTUGUESE, Idioma.ITALIAN, Idioma.GERMAN, Idioma.HUNGARY, Idioma.CATALAN,
         Idioma.RUSSIAN, Idioma.DUTCH, Idioma.CHECH, Idioma.CROATIA, Idioma.GRECIA, Idioma.POLAND, Idioma.TURC];

    public static string SpriteName(string code) => "flag_" + code;

    // Drawn once per process: the pictures never change and sprites are read-only.
    private static readonly Lazy<Sprite[]> Drawn = new(() => [.. Order.Select(code => Draw(SpriteName(code), PainterFor(code)))]);

    /// <summary>
    /// The flags in flag-index order, as a <see cref="FlagChoosser"/> takes them. Drawn and
    /// registered with the resources by the first screen that shows one, so screens without a flag
    /// never wait for them.
    /// </summary>
    public static IReadOnlyList<Sprite> Sprites(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        var flags = Drawn.Value;
        foreach (var sprite in flags)
        {
            if (resources.LoadSprite(sprite.Name) == null) resources.AddSprite(sprite);
        }
        return flags;
    }

    /// <summary>The flag of one language; the first flag for a code it doesn't know.</summary>
    public static Sprite For(ResourceLibrary resources, string code) => Sprites(resources)[FlagChoosser.getIdiomaNum(code)];

    /// <summary>The colour of a flag at (u, v), both 0..1 from the top left; u runs over the 3:2 width.</summary>
    public static Color ColorAt(string code, float u, float v) => PainterFor(code)(u, v);

    private static Func<float, float, Color> PainterFor(string code) => code switch
    {
        Idioma.ENGLISH => Union,
        Idioma.SPANISH => (_, v) => v < 0.25f || v >= 0.75f ? Hex("AA151B") : Hex("F1BF00"),
        Idioma.FRENCH => (u, _) => Vertical(u, Hex("0055A4"), Color.White, Hex("EF4135")),
        Idioma.PORTUGUESE => Portugal,
        Idioma.ITALIAN => (u, _) => Vertical(u, Hex("009246"), Hex("F1F2F1"), Hex("CE2B37")),
        Idioma.GERMAN => (_, v) => Horizontal(v, Color.Black, Hex("DD0000"), Hex("FFCE00")),
        Idioma.HUNGARY => (_, v) => Horizontal(v, Hex("CE2939"), Color.White, Hex("477050")),
        Idioma.CATALAN => (_, v) => (int)(v * 9) % 2 == 1 ? Hex("DA121A") : Hex("FCDD09"),
        Idioma.RUSSIAN => (_, v) => Horizontal(v, Color.White, Hex("0039A6"), Hex("D52B1E")),
        Idioma.DUTCH => (_, v) => Horizontal(v, Hex("AE1C28"), Color.White, Hex("21468B")),
        Idioma.CHECH => Czech,
        Idioma.CROATIA => Croatia,
        Idioma.GRECIA => Greece,
        Idioma.POLAND => (_, v) => v < 0.5f ? Color.White : Hex("DC143C"),
        Idioma.TURC => Turkey,
        _ => (_, _) => Color.Gray,
    };

    // Painters run four times a pixel: each colour is read from its text once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Color> Colors = new(StringComparer.Ordinal);

    private static Color Hex(string rgb) => Colors.GetOrAdd(rgb, ColorUtil.hexToColor);

    private static Color Vertical(float u, Color a, Color b, Color c) => u < 1f / 3 ? a : u < 2f / 3 ? b : c;

    private static Color Horizontal(float v, Color a, Color b, Color c) => v < 1f / 3 ? a : v < 2f / 3 ? b : c;

    /// <summary>Points in flag units: x 0..3, y 0..2, so circles stay round.</summary>
    private static Vector2 P(float u, float v) => new(u * 3, v * 2);

    private static float DistanceToLine(Vector2 p, Vector2 a, Vector2 b)
    {
        var d = Vector2.Normalize(b - a);
        var n = p - a;
        return MathF.Abs(n.X * d.Y - n.Y * d.X);
    }

    private static Color Union(float u, float v)
    {
        var p = P(u, v);
        float cx = MathF.Abs(p.X - 1.5f), cy = MathF.Abs(p.Y - 1f);
        if (cx < 0.1f || cy < 0.1f) return Hex("C8102E");
        if (cx < 0.2f || cy < 0.2f) return Color.White;
        float diagonal = MathF.Min(DistanceToLine(p, Vector2.Zero, new(3, 2)), DistanceToLine(p, new(0, 2), new(3, 0)));
        if (diagonal < 0.07f) return Hex("C8102E");
        if (diagonal < 0.2f) return Color.White;
        return Hex("012169");
    }

    private static Color Portugal(float u, float v)
    {
        var p = P(u, v);
        float r = Vector2.Distance(p, new(1.2f, 1f));
        if (r < 0.22f && MathF.Abs(p.X - 1.2f) < 0.16f && p.Y > 0.8f && p.Y < 1.22f) return p.Y > 0.88f && MathF.Abs(p.X - 1.2f) < 0.1f ? Color.White : Hex("FF0000");
        if (r < 0.45f && r > 0.3f) return Hex("FFE000");
        return p.X < 1.2f ? Hex("006600") : Hex("FF0000");
    }

    private static Color Czech(float u, float v)
    {
        // The blue wedge reaches the middle of the flag from the hoist.
        if (u < 0.5f && MathF.Abs(v - 0.5f) < 0.5f - u) return Hex("11457E");
        return v < 0.5f ? Color.White : Hex("D7141A");
    }

    private static Color Croatia(float u, float v)
    {
        var p = P(u, v);
        const float left = 1.15f, top = 0.55f, side = 0.7f;
        float x = (p.X - left) / side, y = (p.Y - top) / side;
        bool inShield = x >= 0 && x < 1 && y >= 0 && (y < 1 || Vector2.Distance(new(x, y), new(0.5f, 1f)) < 0.5f);
        if (inShield) return ((int)(x * 5) + (int)(y * 5)) % 2 == 0 ? Hex("FF0000") : Color.White;
        return Horizontal(v, Hex("FF0000"), Color.White, Hex("171796"));
    }

    private static Color Greece(float u, float v)
    {
        var blue = Hex("0D5EAF");
        int stripe = (int)(v * 9);
        // The canton covers five stripes and is square.
        float cantonSide = 5f / 9;
        var p = P(u, v);
        if (p.X < cantonSide * 2 && v < cantonSide)
        {
            float arm = cantonSide * 2 / 5;
            bool cross = MathF.Abs(p.X - cantonSide) < arm / 2 || MathF.Abs(p.Y - cantonSide) < arm / 2;
            return cross ? Color.White : blue;
        }
        return stripe % 2 == 0 ? blue : Color.White;
    }

    private static Color Turkey(float u, float v)
    {
        var p = P(u, v);
        bool outer = Vector2.Distance(p, new(1.1f, 1f)) < 0.5f;
        bool inner = Vector2.Distance(p, new(1.22f, 1f)) < 0.4f;
        if ((outer && !inner) || Star(p, new(1.78f, 1f), 0.22f)) return Color.White;
        return Hex("E30A17");
    }

    /// <summary>A five-pointed star with a point towards the crescent, as on the Turkish flag.</summary>
    private static bool Star(Vector2 p, Vector2 center, float radius)
    {
        var d = p - center;
        float r = d.Length();
        if (r > radius) return false;
        // Folded into the half-sector between a point (angle 0) and the next notch (angle pi/5): inside
        // when on the centre's side of the straight edge joining them.
        float half = MathF.PI / 5;
        float phi = MathF.Abs(MathF.Atan2(d.Y, -d.X)) % (2 * half);
        if (phi > half) phi = 2 * half - phi;
        var point = new Vector2(radius, 0);
        var notch = new Vector2(MathF.Cos(half), MathF.Sin(half)) * (radius * 0.382f);
        var q = new Vector2(MathF.Cos(phi), MathF.Sin(phi)) * r;
        return Cross(notch - point, q - point) <= 0 == Cross(notch - point, -point) <= 0;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Four samples a pixel for clean edges; a thin dark rim so white flags show on light buttons.</summary>
    private static Sprite Draw(string name, Func<float, float, Color> paint)
    {
        var rgba = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                float r = 0, g = 0, b = 0;
                for (int s = 0; s < 4; s++)
                {
                    var c = paint((x + 0.25f + 0.5f * (s % 2)) / Width, (y + 0.25f + 0.5f * (s / 2)) / Height);
                    r += c.R;
                    g += c.G;
                    b += c.B;
                }
                var color = new Color(r / 4, g / 4, b / 4);
                if (x == 0 || y == 0 || x == Width - 1 || y == Height - 1) color = new Color(color.R * 0.55f, color.G * 0.55f, color.B * 0.55f);
                int i = (y * Width + x) * 4;
                rgba[i] = color.RByte;
                rgba[i + 1] = color.GByte;
                rgba[i + 2] = color.BByte;
                rgba[i + 3] = 255;
            }
        }
        return new Sprite(name, PngEncoder.Encode(Width, Height, rgba), Width, Height);
    }
}
