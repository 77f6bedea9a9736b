namespace Hushword.Tests;

public class TextCaseTests
{
    /// <summary>Real words of every card language, in capitals as that language prints them.</summary>
    public static TheoryData<string, string, string> Words => new()
    {
        { "es", "ñandú", "ÑANDÚ" },
        { "es", "cigüeña", "CIGÜEÑA" },
        { "es", "acción", "ACCIÓN" },
        { "en", "jukebox", "JUKEBOX" },
        { "en", "naïve café", "NAÏVE CAFÉ" },
        { "it", "città", "CITTÀ" },
        { "it", "perché più caffè", "PERCHÉ PIÙ CAFFÈ" },
        { "fr", "cœur", "CŒUR" },
        { "fr", "garçon", "GARÇON" },
        { "fr", "L'Haÿ-les-Roses", "L'HAŸ-LES-ROSES" },
        { "fr", "forêt de Noël", "FORÊT DE NOËL" },
        { "fr", "ﬁlet", "FILET" },                // a typeset ligature is two capitals
        { "pt", "coração", "CORAÇÃO" },
        { "pt", "pão e avô", "PÃO E AVÔ" },
        { "de", "Fußball", "FUSSBALL" },
        { "de", "Straße", "STRASSE" },
        { "de", "Größe", "GRÖSSE" },
        { "de", "Kühlschrank", "KÜHLSCHRANK" },
        { "de", "Äpfel", "ÄPFEL" },
        { "gr", "αυτοκίνητο", "ΑΥΤΟΚΙΝΗΤΟ" },
        { "gr", "τσάι", "ΤΣΑΪ" },
        { "gr", "προϊόν", "ΠΡΟΪΟΝ" },
        { "gr", "θάλασσα", "ΘΑΛΑΣΣΑ" },
        { "gr", "ταΐζω", "ΤΑΪΖΩ" },               // the accented diaeresis keeps its diaeresis
        { "gr", "Αθήνα", "ΑΘΗΝΑ" },
        { "gr", "Αθηνά", "ΑΘΗΝΑ" },
        { "pl", "źdźbło", "ŹDŹBŁO" },
        { "pl", "żółw i gęś", "ŻÓŁW I GĘŚ" },
        { "tu", "çiçek", "ÇİÇEK" },
        { "tu", "ılık", "ILIK" },
        { "tu", "istanbul", "İSTANBUL" },
        { "tu", "ağaç şişe", "AĞAÇ ŞİŞE" },
        { "ca", "paella i Fußball", "PAELLA I FUSSBALL" }, // the Spanish deck under another interface language
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void A_word_is_upper_cased_by_its_language_rules(string language, string word, string upper) =>
        Assert.Equal(upper, TextCase.Upper(word, language));

    [Fact]
    public void Text_that_is_no_valid_unicode_is_still_upper_cased()
    {
        // A lone surrogate cannot be normalised, so the Greek accents stay; nothing throws.
        foreach (var language in new[] { "gr", "de", "tu" }) Assert.Equal("Ά\uD800SS", TextCase.Upper("ά\uD800ß", language));
    }
}
