using System.Globalization;
using System.Reflection;
using System.Text;
using Hushword.Desktop.Diagnostics;
using Hushword.Desktop.Rendering;
using Hushword.Engine;
using StbTrueTypeSharp;

namespace Hushword.Desktop.Tests.Rendering;

/// <summary>The shipped fonts have a glyph for every letter the game shows; a missing one would draw as nothing.</summary>
public class FontCoverageTests
{
    private static readonly ResourceLibrary Resources = new(typeof(HushwordGame).Assembly);

    /// <summary>The letters of the interface and deck languages beyond plain ASCII, capitals and small.</summary>
    private const string Alphabets =
        "ÁÉÍÓÚÑÜ¿¡ÀÈÒÏÇ·ĿŀÂÊÔÃÕÎÛËÙŸÆŒÄÖßẞ" // Spanish, Catalan, Portuguese, French, German
        + "ÌĄĆĘŁŃŚŹŻĞİŞıŐŰČĎĚŇŘŠŤŮŽĐ" // Italian, Polish, Turkish, Hungarian, Czech, Croatian
        + "ΑΒΓΔΕΖΗΘΙΚΛΜΝΞΟΠΡΣΤΥΦΧΨΩΆΈΉΊΌΎΏΪΫςΐΰ" // Greek
        + "АБВГДЕЁЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ" // Cyrillic
        + "«»„“”‘’–—…€";

    public static TheoryData<string> Faces => new() { "NotoSans-Regular.ttf", "NotoSans-Bold.ttf" };

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_letter_of_the_shipped_scripts_has_a_glyph(string face)
    {
        var font = StbTrueType.CreateFont(Resources.LoadBytes(face) ?? throw new InvalidOperationException(face + " is not embedded"), 0);
        Assert.NotNull(font);
        var text = new StringBuilder(Alphabets).Append(Alphabets.ToLower(CultureInfo.InvariantCulture));
        foreach (var (_, sample) in DesktopCheckScene.Samples) text.Append(sample);
        // The interface's own translation table, when the game ships one.
        text.Append(Resources.LoadText("string") ?? "");
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        // What is drawn is the text after the stand-ins for glyphs the face lacks.
        foreach (var rune in GlyphFallback.Apply(text.ToString()).EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) || rune.Value == 0xFEFF) continue;
            if (StbTrueType.stbtt_FindGlyphIndex(font, rune.Value) == 0) missing.Add($"{rune} U+{rune.Value:X4}");
        }
        Assert.True(missing.Count == 0, $"{face} lacks: {string.Join(", ", missing)}");
    }

    [Fact]
    public void A_character_the_face_lacks_is_drawn_as_its_look_alike()
    {
        Assert.Equal("\u20131 point", GlyphFallback.Apply("\u22121 point"));
        Assert.Equal("plain -1", GlyphFallback.Apply("plain -1"));
    }

    [Fact]
    public void The_fonts_ship_with_their_licence_beside_them()
    {
        var folder = Path.Combine(RepoPaths.Root, "src", "Hushword", "Resources", "fonts");
        string licence = File.ReadAllText(Path.Combine(folder, "NotoSans-COPYRIGHT"));
        Assert.Contains("SIL Open Font License", licence, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "NotoSans-Regular.ttf")));
        Assert.True(File.Exists(Path.Combine(folder, "NotoSans-Bold.ttf")));
        Assert.NotNull(typeof(HushwordGame).Assembly.GetManifestResourceInfo("NotoSans-Regular.ttf"));
    }
}
