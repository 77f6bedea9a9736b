/*
 * Turns a sprite name into a small picture computed pixel by pixel. Load asks the resource library
 * first, and otherwise looks the name up in a table of methods that build a stack of coloured
 * layers. Draw paints that stack, bottom layer first, into an RGBA buffer, encodes it as PNG and
 * wraps it in a Sprite, which Load registers. The shapes are signed distance functions in pixels:
 * negative inside, zero on the outline, positive outside.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The pictures of the house adverts and of the video offer, drawn in code: each is a few coloured
/// shapes painted one over another on transparency.
/// </summary>
public static class AdArt
{
    /// <summary>
    /// Width and height in pixels. The shape coordinates below are written for this canvas, so
    /// changing the size alone would crop the pictures or leave a margin, not scale them.
    /// </summary>
    public const int Size = 256;
    public const string RewardVideoSprite = "reward_video";

    /// <summary>
    /// Signed distance in pixels from p to the outline, negative inside. Draw relies on the unit
    /// being one pixel to soften the edges.
    /// </summary>
    private delegate float Shape(Vector2 p);

    /// <summary>
    /// One colour laid through one shape. Its place in the array matters, because later layers
    /// cover earlier ones.
    /// </summary>
    private sealed record Layer(Color Color, Shape Shape);

    private static readonly Color Teal = ColorUtil.hexToColor("2EC4B6");
    private static readonly Color Coral = ColorUtil.hexToColor("FF6B6B");
    private static readonly Color Gold = ColorUtil.hexToColor("FFC83D");
    private static readonly Color Violet = ColorUtil.hexToColor("7B61FF");
    private static readonly Color Sky = ColorUtil.hexToColor("4EA8DE");
    private static readonly Color Ink = ColorUtil.hexToColor("1A1F33");

    // Drawn on first use, not at start-up: most launches never show an advert.
    private static readonly Dictionary<string, Func<Layer[]>> Pictures = new(StringComparer.Ordinal)
    {
        ["advert_tangram"] = Tangram,
        ["advert_quiz"] = Quiz,
        ["advert_kite"] = Kite,
        [RewardVideoSprite] = Play,
    };

    public static IReadOnlyCollection<string> Names => Pictures.Keys;

    /// <summary>The picture of that name, drawn and registered the first time it is asked for; null for a name not drawn here.</summary>
    public static Sprite? Load(ResourceLibrary resources, string name)
    {
        // A sprite the library already has under this name wins over the drawing. A name in
        // neither place gives null, and a picture drawn here is added to the library so that the
        // next request can find it there.
        ArgumentNullException.ThrowIfNull(resources);
        var sprite = resources.LoadSprite(name);
        if (sprite != null || !Pictures.TryGetValue(name, out var layers)) return sprite;
        sprite = Draw(name, layers());
        resources.AddSprite(sprite);
        return sprite;
    }

    private static Layer[] Tangram() =>
    [
        new(Teal, p => Triangle(p, new(28, 28), new(228, 28), new(128, 128))),
        new(Coral, p => Triangle(p, new(28, 28), new(28, 228), new(128, 128))),
        new(Gold, p => Triangle(p, new(228, 128), new(228, 228), new(128, 228))),
        new(Violet, p => Triangle(p, new(128, 128), new(178, 178), new(78, 178))),
        new(Sky, p => Box(p, new(178, 128), new(32, 32), 4)),
    ];

    private static Layer[] Quiz() =>
    [
        new(Violet, p => Box(p, new(128, 118), new(100, 84), 34)),
        new(Violet, p => Triangle(p, new(80, 190), new(130, 190), new(66, 236))),
        // A question mark: a hook, its stem and its dot.
        new(Gold, p => MathF.Max(Ring(p, new(128, 96), 34, 12), -Box(p, new(104, 118), new(30, 22), 0))),
        new(Gold, p => Segment(p, new(136, 128), new(128, 146), 12)),
        new(Gold, p => Circle(p, new(128, 176), 13)),
    ];

    private static Layer[] Kite() =>
    [
        new(Sky, p => Triangle(p, new(150, 20), new(226, 100), new(150, 170))),
        new(Coral, p => Triangle(p, new(150, 20), new(74, 100), new(150, 170))),
        new(Ink, p => Segment(p, new(150, 20), new(150, 170), 3)),
        new(Gold, p => Segment(p, new(150, 170), new(110, 206), 4)),
        new(Gold, p => Segment(p, new(110, 206), new(120, 240), 4)),
        new(Teal, p => Circle(p, new(112, 210), 9)),
    ];

    private static Layer[] Play() =>
    [
        new(Gold, p => Box(p, new(128, 128), new(108, 80), 28)),
        new(Ink, p => Triangle(p, new(104, 84), new(104, 172), new(172, 128))),
    ];

    private static Sprite Draw(string name, Layer[] layers)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Samples at the pixel's centre, so pixel 0 is measured at 0.5.
                var p = new Vector2(x + 0.5f, y + 0.5f);
                Vector4 c = Vector4.Zero;
                foreach (var layer in layers)
                {
                    // Turns distance into coverage over a band one pixel wide: -0.5 or deeper
                    // gives 1, exactly on the outline 0.5, and 0.5 or more outside gives 0. The
                    // colour's own alpha is not used.
                    float a = Math.Clamp(0.5f - layer.Shape(p), 0f, 1f);
                    c = Over(new Vector4(layer.Color.R, layer.Color.G, layer.Color.B, a), c);
                }
                int i = (y * Size + x) * 4;
                rgba[i] = (byte)(c.X * 255);
                rgba[i + 1] = (byte)(c.Y * 255);
                rgba[i + 2] = (byte)(c.Z * 255);
                rgba[i + 3] = (byte)(c.W * 255);
            }
        }
        return new Sprite(name, PngEncoder.Encode(Size, Size, rgba), Size, Size);
    }

    /// <summary>Paints a colour of coverage W over another, straight (not premultiplied) alpha.</summary>
    private static Vector4 Over(Vector4 top, Vector4 below)
    {
        float a = top.W + below.W * (1 - top.W);
        // Nothing painted yet on either side: leaving here avoids dividing by zero below.
        if (a <= 0) return Vector4.Zero;
        // Weights the colours by the alpha each contributes, then divides by the total to get back
        // to straight alpha. Coverage 0.5 over an opaque colour gives an even mix at alpha 1; over
        // nothing it keeps the top colour unchanged at alpha 0.5.
        var rgb = (new Vector3(top.X, top.Y, top.Z) * top.W + new Vector3(below.X, below.Y, below.Z) * below.W * (1 - top.W)) / a;
        return new Vector4(rgb, a);
    }

    private static float Circle(Vector2 p, Vector2 center, float radius) => (p - center).Length() - radius;

    /// <summary>
    /// The band reaches half to both sides of the circle: radius 34 with half 12 covers distances
    /// 22 to 46 from the centre.
    /// </summary>
    private static float Ring(Vector2 p, Vector2 center, float radius, float half) => MathF.Abs(Circle(p, center, radius)) - half;

    /// <summary>
    /// The half extents include the rounded corners, so radius should not exceed the smaller of
    /// them. With half (108, 80) and radius 28, a point 108 to the right of the centre gives q =
    /// (28, -52) and a distance of 28 - 28 = 0, right on the edge.
    /// </summary>
    private static float Box(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    /// <summary>
    /// Distance to the nearest point of the line from a to b, with h clamped to the ends so that
    /// they come out round. The width counts from the centre line, so 3 draws a stroke 6 pixels
    /// thick. The ends must differ, or h becomes 0 / 0.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - width;
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d = MathF.Min(Segment(p, a, b, 0), MathF.Min(Segment(p, b, c, 0), Segment(p, c, a, 0)));
        // The cross products tell on which side of each edge p lies. All of one sign means inside,
        // and accepting both signs lets the corners be listed in either direction.
        float s1 = Cross(b - a, p - a), s2 = Cross(c - b, p - b), s3 = Cross(a - c, p - c);
        bool inside = (s1 >= 0 && s2 >= 0 && s3 >= 0) || (s1 <= 0 && s2 <= 0 && s3 <= 0);
        return inside ? -d : d;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
