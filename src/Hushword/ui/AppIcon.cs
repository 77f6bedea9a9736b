using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The game's icon, drawn in code: a night-blue speech bubble hushed by a slash on a rounded
/// square of the accent colour. The about dialog shows it as "ic_launcher"; the window uses it too.
/// </summary>
public static class AppIcon
{
    public const string Name = "ic_launcher";
    public const int Size = 256;

    private static readonly Lazy<byte[]> Pixels = new(() => Draw(Size));

    /// <summary>The icon's pixels, RGBA, <see cref="Size"/> square.</summary>
    public static byte[] Rgba() => (byte[])Pixels.Value.Clone();

    /// <summary>The icon drawn at another size, RGBA, <paramref name="size"/> square (the packages' icon files hold several).</summary>
    public static byte[] Rgba(int size) => size == Size ? Rgba() : Draw(size);

    public static void Register(ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        resources.AddSprite(new Sprite(Name, PngEncoder.Encode(Size, Size, Pixels.Value), Size, Size));
    }

    private static byte[] Draw(int size)
    {
        var tile = Theme.Primary;
        var ink = Theme.Background;
        var rgba = new byte[size * size * 4];
        float k = size / 256f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f) / k;
                float square = Cover(RoundBox(p, new(128, 128), new(120, 120), 52) * k);
                float mark = Cover(Mark(p) * k);
                int i = (y * size + x) * 4;
                rgba[i] = Mix(tile.R, ink.R, mark);
                rgba[i + 1] = Mix(tile.G, ink.G, mark);
                rgba[i + 2] = Mix(tile.B, ink.B, mark);
                rgba[i + 3] = (byte)(square * 255);
            }
        }
        return rgba;
    }

    private static byte Mix(float a, float b, float t) => (byte)Math.Clamp((a + (b - a) * t) * 255f, 0f, 255f);

    private static float Cover(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>The bubble with its three dots cut out and a slash across, as a signed distance (negative inside).</summary>
    private static float Mark(Vector2 p)
    {
        float bubble = MathF.Min(RoundBox(p, new(128, 116), new(78, 56), 30), Segment(p, new(96, 160), new(76, 198), 13));
        float dots = MathF.Min(Circle(p, new(92, 116), 11), MathF.Min(Circle(p, new(128, 116), 11), Circle(p, new(164, 116), 11)));
        float slash = Segment(p, new(60, 200), new(196, 48), 9);
        float gap = Segment(p, new(60, 200), new(196, 48), 21);
        return MathF.Min(MathF.Max(MathF.Max(bubble, -dots), -gap), slash);
    }

    private static float RoundBox(Vector2 p, Vector2 center, Vector2 half, float radius)
    {
        var q = Vector2.Abs(p - center) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float Circle(Vector2 p, Vector2 center, float radius) => (p - center).Length() - radius;

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var pa = p - a;
        var ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - width;
    }
}
