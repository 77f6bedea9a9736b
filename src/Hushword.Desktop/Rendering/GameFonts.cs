using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Hushword.Desktop.Rendering;

/// <summary>
/// The game's two faces, regular and bold, at any pixel size, measured and drawn by FontStashSharp.
/// Each face is Noto Sans for the letters, then DejaVu Sans for the symbols Noto lacks (✓ ✗ ↻,
/// the arrows of the key caps, the minus sign): FontStashSharp takes a glyph from the first font that has it.
/// </summary>
internal sealed class GameFonts : ITextMeasure, IDisposable
{
    /// <summary>
    /// The largest pixel size a glyph is drawn at. A glyph must fit a page of the font atlas; past
    /// this, text is drawn at this size rather than failing to fit. A full-screen 4K title still
    /// stays under it.
    /// </summary>
    public const float MaxPixelSize = 360f;

    /// <summary>
    /// Side of one page of a face's glyph atlas. The screens' glyphs fit one such page; more pages
    /// are added only when a window's sizes need them, so a small page costs memory only when used.
    /// The tallest glyph, about 1.4 times its pixel size, must fit a page.
    /// </summary>
    public const int AtlasPage = 512;

    private readonly FontSystem regular;
    private readonly FontSystem bold;

    // The regular faces' glyph tables, to tell whether a text can be drawn at all.
    private readonly IFontSource[] coverage;

    public GameFonts(byte[] regularTtf, byte[] boldTtf, byte[]? regularFallback = null, byte[]? boldFallback = null)
    {
        regular = Create(regularTtf, regularFallback);
        bold = Create(boldTtf, boldFallback ?? regularFallback);
        var loader = FontSystemDefaults.FontLoader ?? new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings());
        coverage = regularFallback == null ? [loader.Load(regularTtf)] : [loader.Load(regularTtf), loader.Load(regularFallback)];
    }

    /// <summary>Whether one of the faces has a glyph for every character of the text (spaces and joiners need none).</summary>
    public bool CanShow(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (int i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            int codepoint = char.ConvertToUtf32(text, i);
            if (char.IsWhiteSpace(text, i) || codepoint is 0x200D or 0xFE0F) continue;
            if (!Array.Exists(coverage, font => font.GetGlyphId(codepoint) is > 0)) return false;
        }
        return true;
    }

    /// <summary>The shipped faces, read from the game's resources.</summary>
    public static GameFonts FromResources(Engine.ResourceLibrary resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        byte[] regular = resources.LoadBytes("NotoSans-Regular.ttf") ?? throw new InvalidOperationException("The font NotoSans-Regular.ttf is missing from the game's resources.");
        return new GameFonts(regular, resources.LoadBytes("NotoSans-Bold.ttf") ?? regular, resources.LoadBytes("DejaVuSans.ttf"), resources.LoadBytes("DejaVuSans-Bold.ttf"));
    }

    private static FontSystem Create(byte[] ttf, byte[]? fallback)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasPage, TextureHeight = AtlasPage });
        system.AddFont(ttf);
        if (fallback != null) system.AddFont(fallback);
        return system;
    }

    public SpriteFontBase Get(float size, bool isBold) => (isBold ? bold : regular).GetFont(Math.Clamp(size, 1f, MaxPixelSize));

    public float Width(string text, float size, bool bold) => text.Length == 0 ? 0f : Get(size, bold).MeasureString(text).X;

    public float LineHeight(float size, bool bold) => Get(size, bold).LineHeight;

    public void Dispose()
    {
        regular.Dispose();
        bold.Dispose();
        foreach (var font in coverage) (font as IDisposable)?.Dispose();
    }
}
