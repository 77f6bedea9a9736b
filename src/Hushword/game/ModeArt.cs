using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The pictures of the three modes, drawn in code as white shapes on transparency (screens tint
/// them): a speech bubble hushed by a slash, a pencil, an hourglass.
/// </summary>
public static class ModeArt
{
    public const int Size = 256;

    public static readonly string[] Names = ["mode_hushword", "mode_pictionary", "mode_catchphrase"];

    // Drawn once per process: the pictures never change and sprites are read-only.
    private static readonly Lazy<Sprite[]> Drawn = new(() => [Draw(Names[0], Hushword), Draw(Names[1], Pencil), Draw(Names[2], Hourglass)]);

    /// <summary>Registers the three pictures with the resources.</summary>
    public static void Register(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        foreach (var sprite in Drawn.Value) resources.AddSprite(sprite);
    }

    /// <summary>The pictures in mode order (1, 2, 3), as the screens list them.</summary>
    public static IReadOnlyList<Sprite?> Sprites(ResourceLibrary resources) => [.. Names.Select(resources.LoadSprite)];

    /// <summary>Coverage 0..1 of a point, from a signed distance in pixels (negative inside), for soft edges.</summary>
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    internal static Sprite Draw(string name, Func<Vector2, float> shape)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float a = Cover(shape(new Vector2(x + 0.5f, y + 0.5f)));
                int i = (y * Size + x) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                rgba[i + 3] = (byte)(a * 255);
            }
        }
        return new Sprite(name, PngEncoder.Encode(Size, Size, rgba), Size, Size);
    }

    internal static float Box(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    internal static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - width;
    }

    internal static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Inside when on the same side of all three edges; the distance is that of the nearest edge.
        float d = MathF.Min(Segment(p, a, b, 0), MathF.Min(Segment(p, b, c, 0), Segment(p, c, a, 0)));
        float s1 = Cross(b - a, p - a), s2 = Cross(c - b, p - b), s3 = Cross(a - c, p - c);
        bool inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -d : d;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    internal static float Union(float a, float b) => MathF.Min(a, b);

    internal static float Cut(float shape, float hole) => MathF.Max(shape, -hole);

    private static float Hushword(Vector2 p)
    {
        float bubble = Union(Box(p, new(128, 112), new(96, 72), 36), Triangle(p, new(70, 170), new(118, 170), new(58, 222)));
        // Three dots of speech, struck through: words you must not say.
        float dots = Union(Circle(p, new(80, 112), 14), Union(Circle(p, new(128, 112), 14), Circle(p, new(176, 112), 14)));
        float slash = Segment(p, new(40, 210), new(216, 34), 10);
        float gap = Segment(p, new(40, 210), new(216, 34), 22);
        return Union(Cut(Cut(bubble, dots), gap), slash);
    }

    internal static float Circle(Vector2 p, Vector2 center, float radius) => (p - center).Length() - radius;

    private static float Pencil(Vector2 p)
    {
        var tip = new Vector2(48, 208);
        var end = new Vector2(200, 56);
        float body = Segment(p, end, new Vector2(92, 164), 26);
        float point = Triangle(p, new(74, 146), new(110, 182), tip + new Vector2(-6, 6));
        float band = Segment(p, new(178, 78), new(190, 66), 30);
        return Union(Union(Cut(body, band), point), Cut(band, Segment(p, new(178, 78), new(190, 66), 22)));
    }

    private static float Hourglass(Vector2 p)
    {
        float top = Triangle(p, new(64, 48), new(192, 48), new(128, 128));
        float bottom = Triangle(p, new(64, 208), new(192, 208), new(128, 128));
        float caps = Union(Box(p, new(128, 36), new(84, 12), 8), Box(p, new(128, 220), new(84, 12), 8));
        return Union(Union(top, bottom), caps);
    }
}
