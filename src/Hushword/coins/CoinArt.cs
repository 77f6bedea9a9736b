using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The coin, drawn in code: a gold disc with a darker rim, a groove inside the rim and a raised star,
/// lit from the top left, with a dark outline so it still reads as a coin when small on a dark screen.
/// </summary>
public static class CoinArt
{
    public const string SpriteName = "coin";
    public const int Size = 128;

    private const float Outer = 60f;
    private const float RimInner = 50f;
    private static readonly Vector2 Centre = new(Size / 2f);
    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-1, -1));

    private static readonly Vector3 Outline = Rgb(0x6B, 0x45, 0x05);
    private static readonly Vector3 RimDark = Rgb(0xC8, 0x8A, 0x12);
    private static readonly Vector3 RimLight = Rgb(0xFF, 0xD8, 0x5A);
    private static readonly Vector3 FaceLight = Rgb(0xFF, 0xE2, 0x6E);
    private static readonly Vector3 FaceDark = Rgb(0xF0, 0xA8, 0x1E);
    private static readonly Vector3 Groove = Rgb(0xB5, 0x74, 0x0C);
    private static readonly Vector3 StarFace = Rgb(0xFF, 0xEE, 0xA8);
    private static readonly Vector3 StarShade = Rgb(0xA8, 0x68, 0x08);

    private static readonly Lazy<Sprite> Drawn = new(Draw);

    private static readonly Vector2[] Star = StarPoints(new Vector2(Size / 2f, Size / 2f + 2), 30f, 13f);

    public static void Register(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.AddSprite(Drawn.Value);
    }

    private static Sprite Draw()
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var (colour, alpha) = Shade(new Vector2(x + 0.5f, y + 0.5f));
                int i = (y * Size + x) * 4;
                rgba[i] = ToByte(colour.X);
                rgba[i + 1] = ToByte(colour.Y);
                rgba[i + 2] = ToByte(colour.Z);
                rgba[i + 3] = ToByte(alpha);
            }
        }
        return new Sprite(SpriteName, PngEncoder.Encode(Size, Size, rgba), Size, Size);
    }

    private static (Vector3 Colour, float Alpha) Shade(Vector2 p)
    {
        var offset = p - Centre;
        float r = offset.Length();
        float alpha = Cover(r - Outer);
        if (alpha <= 0) return (Vector3.Zero, 0);
        // How much the point faces the light, -1..1, for the rim's bevel and the face's sheen.
        float lit = r > 0 ? Vector2.Dot(offset / r, Light) : 0;
        var rim = Vector3.Lerp(RimDark, RimLight, 0.5f + 0.5f * lit);
        float across = Math.Clamp(Vector2.Dot(offset, -Light) / Outer * 0.5f + 0.5f, 0, 1);
        var face = Vector3.Lerp(FaceLight, FaceDark, across);
        var colour = Vector3.Lerp(face, rim, Cover(RimInner - r));
        colour = Vector3.Lerp(colour, Groove, Cover(MathF.Abs(r - RimInner) - 1.5f));
        // The star stands out of the face: its shadow falls to the bottom right, its top-left edge catches light.
        colour = Vector3.Lerp(colour, StarShade, Cover(StarDistance(p - new Vector2(2.5f, 2.5f))) * 0.8f);
        float star = StarDistance(p);
        var starColour = Vector3.Lerp(StarFace, FaceDark, Cover(-star - 2.5f) * 0.35f);
        colour = Vector3.Lerp(colour, starColour, Cover(star));
        colour = Vector3.Lerp(colour, Outline, Cover(Outer - 3f - r));
        return (colour, alpha);
    }

    /// <summary>Signed distance to the star, negative inside.</summary>
    private static float StarDistance(Vector2 p)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = Star.Length - 1; i < Star.Length; j = i++)
        {
            var a = Star[j];
            var b = Star[i];
            d = MathF.Min(d, Segment(p, a, b));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside ? -d : d;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length();
    }

    private static Vector2[] StarPoints(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int k = 0; k < 10; k++)
        {
            float angle = -MathF.PI / 2 + k * MathF.PI / 5;
            float radius = k % 2 == 0 ? outer : inner;
            points[k] = centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>Coverage 0..1 from a signed distance in pixels (negative inside), for soft edges.</summary>
    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    private static Vector3 Rgb(int r, int g, int b) => new Vector3(r, g, b) / 255f;

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
