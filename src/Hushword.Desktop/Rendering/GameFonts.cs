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

    /// <summary>
    /// The most glyph pages kept. Each new size of text fills pages of its own and nothing ever
    /// empties them, so a long evening of window sizes and texts would only add up; past this the
    /// pages start afresh and the texts on screen fill one or two again.
    /// </summary>
    public const int MaxGlyphPages = 16;

    private readonly byte[] regularTtf;
    private readonly byte[] boldTtf;
    private readonly byte[]? regularFallback;
    private readonly byte[]? boldFallback;
    private FontSystem regular;
    private FontSystem bold;

    // The regular faces' glyph tables, to tell whether a text can be drawn at all.
    private readonly IFontSource[] coverage;

    public GameFonts(byte[] regularTtf, byte[] boldTtf, byte[]? regularFallback = null, byte[]? boldFallback = null)
    {
        this.regularTtf = regularTtf;
        this.boldTtf = boldTtf;
        this.regularFallback = regularFallback;
        this.boldFallback = boldFallback ?? regularFallback;
        regular = Create(regularTtf, regularFallback);
        bold = Create(boldTtf, this.boldFallback);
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

    /// <summary>Pages of glyphs both faces hold now.</summary>
    public int GlyphPages => regular.Atlases.Count + bold.Atlases.Count;

    /// <summary>Times the glyph pages were let go for holding more than <see cref="MaxGlyphPages"/>.</summary>
    public int GlyphTrims { get; private set; }

    /// <summary>
    /// Lets every glyph page go once there are more than <see cref="MaxGlyphPages"/>; called between
    /// frames, when no text is half drawn. Fonts are looked up at each draw, so nothing holds the old ones.
    /// </summary>
    /// <returns>Whether the pages were let go.</returns>
    public bool TrimGlyphs()
    {
        if (GlyphPages <= MaxGlyphPages) return false;
        Release(regular);
        Release(bold);
        regular = Create(regularTtf, regularFallback);
        bold = Create(boldTtf, boldFallback);
        GlyphTrims++;
        return true;
    }

    private static void Release(FontSystem system)
    {
        foreach (var atlas in system.Atlases) (atlas.Texture as IDisposable)?.Dispose();
        system.Dispose();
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
