using FontStashSharp;

namespace Hushword.Desktop.Rendering;

/// <summary>The game's two faces, regular and bold, at any pixel size, measured and drawn by FontStashSharp.</summary>
internal sealed class GameFonts : ITextMeasure, IDisposable
{
    private readonly FontSystem regular;
    private readonly FontSystem bold;

    public GameFonts(byte[] regularTtf, byte[] boldTtf)
    {
        regular = Create(regularTtf);
        bold = Create(boldTtf);
    }

    private static FontSystem Create(byte[] ttf)
    {
        var system = new FontSystem();
        system.AddFont(ttf);
        return system;
    }

    public SpriteFontBase Get(float size, bool isBold) => (isBold ? bold : regular).GetFont(MathF.Max(1f, size));

    public float Width(string text, float size, bool bold) => text.Length == 0 ? 0f : Get(size, bold).MeasureString(text).X;

    public float LineHeight(float size, bool bold) => Get(size, bold).LineHeight;

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
    }
}
