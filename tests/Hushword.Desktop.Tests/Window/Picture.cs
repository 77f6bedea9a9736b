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
