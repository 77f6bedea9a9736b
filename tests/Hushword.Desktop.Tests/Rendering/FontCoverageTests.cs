using System.Globalization;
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
        + "«»„“”‘’–—…€"
        + "✓✗↻←→↓−" // the icons and key caps of the round screen
        + "●▲✎"; // the teams' shapes, the pencil of their name fields

    /// <summary>Each face with the fallback that supplies what it lacks.</summary>
    public static TheoryData<string, string> Faces => new()
    {
        { "NotoSans-Regular.ttf", "DejaVuSans.ttf" },
        { "NotoSans-Bold.ttf", "DejaVuSans-Bold.ttf" },
    };

    private static StbTrueType.stbtt_fontinfo Load(string face) =>
        StbTrueType.CreateFont(Resources.LoadBytes(face) ?? throw new InvalidOperationException(face + " is not embedded"), 0)
        ?? throw new InvalidOperationException(face + " is not a font");

    [Theory]
    [MemberData(nameof(Faces))]
    public void Every_letter_and_symbol_the_game_shows_has_a_glyph(string face, string fallback)
    {
        var fonts = new[] { Load(face), Load(fallback) };
        var text = new StringBuilder(Alphabets).Append(Alphabets.ToLower(CultureInfo.InvariantCulture));
        foreach (var (_, sample) in DesktopCheckScene.Samples) text.Append(sample);
        // The interface's own translation table, when the game ships one.
        text.Append(Resources.LoadText("string") ?? "");
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var rune in text.ToString().EnumerateRunes())
        {
            if (Rune.IsControl(rune) || Rune.IsWhiteSpace(rune) || rune.Value == 0xFEFF) continue;
            if (Array.TrueForAll(fonts, f => StbTrueType.stbtt_FindGlyphIndex(f, rune.Value) == 0)) missing.Add($"{rune} U+{rune.Value:X4}");
        }
        Assert.True(missing.Count == 0, $"{face} with {fallback} lacks: {string.Join(", ", missing)}");
    }

    [Theory]
    [InlineData("● Lions ▲ ✓", true)]
    [InlineData("Лисы Αετοί Çığ Łódź", true)]
    [InlineData("老虎队", false)]
    [InlineData("Lions 老", false)]
    [InlineData("\U0001F98A", false)] // an emoji neither face has
    public void The_fonts_say_which_team_names_they_can_draw(string name, bool drawn)
    {
        using var fonts = GameFonts.FromResources(Resources);
        Assert.Equal(drawn, fonts.CanShow(name));
    }

    [Fact]
    public void The_fonts_ship_with_their_licence_beside_them()
    {
        var folder = Path.Combine(RepoPaths.Root, "src", "Hushword", "Resources", "fonts");
        string licence = File.ReadAllText(Path.Combine(folder, "NotoSans-COPYRIGHT"));
        Assert.Contains("SIL Open Font License", licence, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "NotoSans-Regular.ttf")));
        Assert.True(File.Exists(Path.Combine(folder, "NotoSans-Bold.ttf")));
        Assert.Contains("Bitstream", File.ReadAllText(Path.Combine(folder, "DejaVuSans-COPYRIGHT")), StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(folder, "DejaVuSans.ttf")));
        Assert.NotNull(typeof(HushwordGame).Assembly.GetManifestResourceInfo("NotoSans-Regular.ttf"));
    }
}
