/*
 * Checks how the stored card language and the interface language together decide which built-in
 * deck is drawn. The first test sets both and reads the list name that setFileName() settles on.
 * The second makes the same choice through the cards dialog of a running scene, following its
 * labels, the stored code and the list finally loaded. The third plants a one-card Turkish list
 * under an English interface and reads the card off the round screen. The choice lives in the
 * host's preferences and the list in static state, so a host is started before either is touched.
 */
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>The language of the built-in cards: the interface's own deck unless the group picks one of the nine in the cards dialog.</summary>
public class CardLanguageTests
{
    private const string Body = "CanvasConfig/DialogDecks/Body/ImageBackground/DeckContent/";
    private const string Summary = "CanvasConfig/Side/ButtonCards/TextSummary";

    /// <summary>
    /// Codes are matched exactly: "hu" has no deck and falls to Spanish, and the stored "EN" in
    /// capitals does not name the English deck, so that row ends on Spanish too.
    /// </summary>
    [Theory]
    [InlineData("ru", null, "Hushword - ES")]
    [InlineData("ru", "en", "Hushword - EN")]
    [InlineData("en", "tu", "Hushword - TU")]
    [InlineData("de", "", "Hushword - DE")]
    [InlineData("de", "xx", "Hushword - DE")] // a stored choice that names no deck counts as none
    [InlineData("hu", "EN", "Hushword - ES")]
    public void The_chosen_deck_is_drawn_from_and_without_a_choice_the_interface_language_picks(string language, string? chosen, string list)
    {
        var host = TestGame.Start(language);
        // A null row leaves the key unset, while the "" row stores an empty choice; both must
        // count as automatic.
        if (chosen != null) host.Prefs.SetString(Keys.CardLanguage, chosen);
        ReadFromResources.setFileName();
        Assert.Equal(list, ReadFromResources.fileName);
    }

    [Fact]
    public void The_cards_dialog_names_the_language_and_steps_through_the_nine_decks_and_back_to_the_automatic_one()
    {
        var host = TestGame.Start("ru");
        SceneManagerNorvo.goToScene(GamePref.MODE_HUSHWORD);
        host.Frame();
        string builtIn = Idioma.getText("deck_builtin");
        Assert.Equal(builtIn + " · Español", host.Text(Summary));
        host.PressKey(Key.D);
        Assert.Equal("Язык карточек: Español (автоматически)", host.Text(Body + "Language/TextLanguage"));

        // Ten presses for nine decks, because the automatic choice is a stop of its own, stored as
        // "". The walk starts there, so the first press stores "es" and the tenth is back at "".
        // One press backwards then wraps round to "tu", the last deck.
        var seen = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            host.Press(Body + "Language/ButtonNext");
            seen.Add(host.Prefs.GetString(Keys.CardLanguage, "?"));
        }
        Assert.Equal(["es", "en", "it", "fr", "pt", "de", "gr", "pl", "tu", ""], seen);
        host.Press(Body + "Language/ButtonPrevious");
        Assert.Equal("Язык карточек: Türkçe", host.Text(Body + "Language/TextLanguage"));
        Assert.Equal(builtIn + " · Türkçe", host.Text(Summary));
        // The count is the chosen deck's.
        ReadFromResources.setFileName("Hushword - TU");
        ReadFromResources.Load();
        // getCount() counts the header line too, so the number of cards is one less.
        Assert.Contains((ReadFromResources.getCount() - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), host.Text(Body + "TextStatus"), StringComparison.Ordinal);

        // Kept: the next start plays the Turkish cards with the Russian interface.
        host.Back();
        host.Press("CanvasConfig/Side/ButtonStart");
        Assert.Equal("Hushword - TU", ReadFromResources.fileNameLoaded);
    }

    [Fact]
    public void The_cards_are_written_in_capitals_of_their_own_language()
    {
        var flow = new GameFlow("en");
        var host = flow.Host;
        string Field(string f) => StringUtil.Encrypt(f, GameContext.Current.Settings.CardCipher);
        // Turkish casing shows in the i: "kedi" must become "KEDİ" and "bıyık" "BIYIK", where
        // English rules would give "KEDI". The interface stays English, so the capitals can only
        // come from the card's language.
        host.Resources.AddText("Hushword - TU", "header\n" + string.Join('\t', new[] { "kedi", "süt", "miyav", "kuyruk", "pati", "bıyık" }.Select(Field)) + "\n");
        host.Prefs.SetString(Keys.CardLanguage, "tu");
        flow.ToRound().BeginTurn();
        Assert.Equal("KEDİ", host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion"));
        Assert.All(host.Text("CanvasGame/PanelGame/Card/TextProhibides").Split('\n'), w => Assert.Contains(w, new[] { "SÜT", "MİYAV", "KUYRUK", "PATİ", "BIYIK" }));
    }
}
