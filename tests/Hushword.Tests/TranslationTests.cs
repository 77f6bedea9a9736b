/*
 * Checks how a tab-separated table turns into on-screen text: look-ups by tag and language,
 * capitals, the warning for a table without texts, and the components that show the result.
 * WithTable starts a game in a language and adds Table as the resource "string"; the tests of
 * missing or broken tables do those steps themselves. Idioma is reached through static methods, so
 * a game has to be started before a look-up. Warnings are checked in the host's log, shown text
 * through host.Text.
 */
using Hushword.Engine;

namespace Hushword.Tests;

public class TranslationTests
{
    /// <summary>
    /// Each row after the header holds one edge case: spaces around a tag, a line break tag, cells
    /// of spaces only, no cells, too few cells, a tag given twice. The line ends are mixed too: LF,
    /// one CR LF and a lone CR at the end.
    /// </summary>
    private const string Table =
        "TAG\tES\tEN\tTU\n" +
        "hello\tHola\tHello\tMerhaba\n" +
        "  padded  \tRelleno\tPadded\tDolgulu\n" +
        "two\tUno<br>Dos\tOne<br>Two\tBir<br>İki\n" +
        "blank\t   \t   \t   \n" +
        "notext\n" +
        "short\tCorto\n" +
        "twice\tPrimero\tFirst\tBirinci\n" +
        "twice\tSegundo\tSecond\tİkinci\r\n" +
        "info\tinfo\tinfo\tbilgi\r";

    private static Engine.Testing.HeadlessHost WithTable(string language)
    {
        var host = TestGame.Start(language);
        host.Resources.AddText("string", Table);
        return host;
    }

    /// <summary>
    /// Each entry is language, tag and expected text. A tag without usable text comes back itself,
    /// yet still with "&lt;br&gt;" turned into a line break, as "missing&lt;br&gt;tag" shows.
    /// </summary>
    public static TheoryData<string, string, string> Lookups => new()
    {
        { "en", "hello", "Hello" },
        { "es", "hello", "Hola" },
        { "tu", "hello", "Merhaba" },
        { "nl", "hello", "Hola" },          // a code the header lacks reads the first language column
        { "en", "padded", "Padded" },       // the tag cell is trimmed
        { "en", "  padded  ", "  padded  " }, // and the look-up is not
        { "en", "two", "One\nTwo" },
        { "en", "missing<br>tag", "missing\ntag" },
        { "en", "blank", "blank" },
        { "en", "notext", "notext" },
        { "en", "short", "short" },         // the row has no English cell
        { "es", "short", "Corto" },
        { "en", "twice", "Second" },        // the later row wins, CR LF ends included
        { "en", "Hello", "Hello" },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_tag_reads_its_text_in_the_chosen_language_or_comes_back_itself(string language, string tag, string expected)
    {
        WithTable(language);
        Assert.Equal(expected, Idioma.getText(tag));
    }

    [Fact]
    public void A_row_without_the_new_column_keeps_the_old_text_after_a_language_change()
    {
        // The change to English lays the new texts over the Spanish ones. "short" has no English
        // cell, so "Corto" stays, while a game started in English returns "short".
        WithTable("es");
        Assert.Equal("Corto", Idioma.getText("short"));
        Idioma.changeLanguageStatic("en");
        Assert.Equal("Hello", Idioma.getText("hello"));
        Assert.Equal("Corto", Idioma.getText("short"));
    }

    [Fact]
    public void Upper_case_follows_the_language_turkish_i_and_greek_accents_included()
    {
        WithTable("tu");
        // "info" reads "bilgi", whose dotted i must become İ, not I.
        Assert.Equal("BİLGİ", Idioma.getTextUp("info"));
        Assert.Equal("ΑΥΤΟΚΙΝΗΤΟ", TextCase.Upper("αυτοκίνητο", "gr"));
        // Greek capitals drop the stress mark, and the iota then takes a dieresis so that ΑΪ isn't
        // read as one sound. Spanish keeps its accents.
        Assert.Equal("ΤΣΑΪ", TextCase.Upper("τσάι", "gr"));
        Assert.Equal("ΕΛΛΑΔΑ", TextCase.Upper("Ελλάδα", "gr"));
        Assert.Equal("ÇİÇEK", TextCase.Upper("çiçek", "tu"));
        Assert.Equal("ÑANDÚ", TextCase.Upper("ñandú", "es"));
    }

    [Fact]
    public void A_missing_resource_returns_every_tag_and_keeps_trying()
    {
        var host = TestGame.Start("en");
        host.Resources.RemoveText("string");
        Assert.Equal("hello", Idioma.getText("hello"));
        host.Resources.AddText("string", Table);
        // The failed look-up must not count as a load, or the table added since would never be
        // read.
        Assert.Equal("Hello", Idioma.getText("hello"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("TAG\tES\tEN\n")]
    [InlineData("TAG\tES\tEN\nhello\n\nbye\n")]
    public void An_empty_or_unreadable_table_is_said_once(string? table)
    {
        var host = TestGame.Start("en");
        Logs.isDebug = false;
        host.Resources.RemoveText("string");
        if (table != null) host.Resources.AddText("string", table);
        // Repeated look-ups and a language change give the warning several chances to repeat;
        // Assert.Single fails on none as well as on two.
        for (int i = 0; i < 4; i++) Assert.Equal("hello", Idioma.getText("hello"));
        Idioma.saveIdioma("es");
        Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("translation table", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_with_texts_says_nothing()
    {
        var host = WithTable("en");
        // Look up first, so the table has been read by the time the log is checked.
        Assert.Equal("Hello", Idioma.getText("hello"));
        Assert.DoesNotContain(host.Log.Lines, l => l.Message.Contains("translation table", StringComparison.Ordinal));
    }

    [Fact]
    public void Text_components_fill_their_text_and_follow_a_language_change()
    {
        var host = WithTable("es");
        var rt = host.Runtime;
        // No time passes before the texts are read, so a TextScript must fill its Text as it is
        // added; the Text therefore goes on first.
        var label = rt.CreateObject("Label");
        label.AddComponent<Text>();
        var script = label.AddComponent<TextScript>(s => s.tagName = "hello");
        var upper = rt.CreateObject("Upper");
        upper.AddComponent<Text>();
        upper.AddComponent<TextScript>(s => { s.tagName = "hello"; s.mayusculas = true; });
        // This script has no Text beside it, only one on an inactive child, which must keep its
        // content.
        var hidden = rt.CreateObject("Hidden");
        var hiddenChild = rt.CreateObject("Child", hidden);
        hiddenChild.AddComponent<Text>(t => t.Content = "kept");
        hiddenChild.SetActive(false);
        hidden.AddComponent<TextScript>(s => s.tagName = "hello");

        Assert.Equal("Hola", host.Text("Label"));
        Assert.Equal("HOLA", host.Text("Upper"));
        Assert.Equal("kept", host.Text("Hidden/Child"));

        // Setting the field alone changes nothing on screen; setTagName also refreshes the text.
        script.tagName = "two";
        Assert.Equal("Hola", host.Text("Label"));
        script.setTagName("padded");
        Assert.Equal("Relleno", host.Text("Label"));
        Idioma.changeLanguageStatic("en");
        Assert.Equal("Padded", host.Text("Label"));
        Assert.Equal("HELLO", host.Text("Upper"));
    }

    [Theory]
    [InlineData(false, true, "Hello one\ntwo")]
    [InlineData(false, false, "Helloone\ntwo")]
    [InlineData(true, true, "HELLO ONE\nTWO")]
    public void A_multi_tag_text_joins_its_parts(bool upper, bool spaces, string expected)
    {
        // Parts after the first are put in lower case: "Hello" and "One\nTwo" give "Hello
        // one\ntwo". With mayusculas the whole text is in capitals.
        var host = WithTable("en");
        var obj = host.Runtime.CreateObject("Multi");
        obj.AddComponent<Text>();
        obj.AddComponent<TextScriptNew>(s => { s.tagsName = ["hello", "two"]; s.mayusculas = upper; s.espacios = spaces; });
        Assert.Equal(expected, host.Text("Multi"));
    }

    [Fact]
    public void A_multi_tag_text_without_tags_warns_even_with_debugging_off()
    {
        var host = WithTable("en");
        Logs.isDebug = false;
        var obj = host.Runtime.CreateObject("Empty");
        obj.AddComponent<Text>(t => t.Content = "as laid out");
        obj.AddComponent<TextScriptNew>();
        Assert.Equal("as laid out", host.Text("Empty"));
        // The message ends with the object's name, here "Empty".
        Assert.Contains(host.Log.Lines, l => l.Message == "idioma tagName == \"\" Empty");
    }
}
