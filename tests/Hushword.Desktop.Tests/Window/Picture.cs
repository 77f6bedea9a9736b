using Hushword.Engine;
using StbImageSharp;

namespace Hushword.Desktop.Tests.Window;

/// <summary>A screenshot's pixels, for checking what the window showed.</summary>
internal sealed class Picture
{
    private readonly ImageResult image;

    public Picture(string path)
    {
        image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
    }

    public int Width => image.Width;
    public int Height => image.Height;

    public (int R, int G, int B) At(int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    public static int Distance((int R, int G, int B) a, Color b) =>
        Math.Max(Math.Abs(a.R - b.RByte), Math.Max(Math.Abs(a.G - b.GByte), Math.Abs(a.B - b.BByte)));

    /// <summary>Asserts the pixel is within a small tolerance of the colour.</summary>
    public void AssertColor(int x, int y, Color expected, string what, int tolerance = 10)
    {
        var found = At(x, y);
        Assert.True(Distance(found, expected) <= tolerance, $"{what} at ({x},{y}) is {found}, expected {(expected.RByte, expected.GByte, expected.BByte)}");
    }

    /// <summary>
    /// The height in pixels of what is drawn in the rectangle, told from the colour at its top-left corner
    /// (the panel behind the text); with <paramref name="lastGlyph"/>, of the rightmost few pixels' columns
    /// only, so a figure at the end of a line ("Team 1") is measured without the line's descenders.
    /// </summary>
    public int InkHeight(Rect rect, bool lastGlyph = false, int threshold = 80)
    {
        int x0 = Math.Max(0, (int)rect.X), x1 = Math.Min(Width, (int)rect.Right), y0 = Math.Max(0, (int)rect.Y), y1 = Math.Min(Height, (int)rect.Bottom);
        var background = At(x0 + 1, y0 + 1);
        bool Ink(int x, int y) => Distance(At(x, y), background) > threshold;
        if (lastGlyph)
        {
            int right = -1, left = int.MaxValue;
            for (int x = x0; x < x1; x++)
            {
                for (int y = y0; y < y1; y++)
                {
                    if (!Ink(x, y)) continue;
                    right = Math.Max(right, x);
                    left = Math.Min(left, x);
                }
            }
            if (right < 0) return 0;
            // The last glyph: the columns of ink at the right end, up to the gap before it.
            int start = right;
            while (start > left && Enumerable.Range(y0, y1 - y0).Any(y => Ink(start - 1, y))) start--;
            (x0, x1) = (start, right + 1);
        }
        int top = -1, bottom = -1;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (!Ink(x, y)) continue;
                if (top < 0) top = y;
                bottom = y;
                break;
            }
        }
        return top < 0 ? 0 : bottom - top + 1;
    }

    private static int Distance((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    /// <summary>How many pixels in the rectangle stand out clearly from a colour.</summary>
    public int CountDiffering(Rect rect, Color from, int threshold = 60)
    {
        int n = 0;
        for (int y = (int)rect.Y; y < (int)rect.Bottom; y++)
        {
            for (int x = (int)rect.X; x < (int)rect.Right; x++)
            {
                if (Distance(At(x, y), from) > threshold) n++;
            }
        }
        return n;
    }
}
