/*
 * Checks the translation table both as a text file and as the running game uses it. Two tests read
 * string.txt from the source folder, split its rows at the tabs and find a language by its
 * position in the header row. The rest start a game through TestGame and ask it for captions, or
 * load the scenes one after another and walk their objects, hidden ones included.
 */
using Hushword.Engine;

namespace Hushword.Tests;

public class TranslationTableTests
{
    // Words that really are the same in these languages (loanwords, names, numbers).
    private static readonly HashSet<string> SameEverywhere = ["OK", "Hushword", "Pictionary", "Enter", "Menu", "Team 1", "Team 2", "Score", "Points", "Esc: back", "Stop", "−1 point", "Esc", "←", "→", "↓", "↑", "Pause", "Volume", "Teams"];

    [Fact]
    public void The_shipped_table_has_every_language_and_no_empty_or_untranslated_cell()
    {
        string table = File.ReadAllText(Path.Combine(TestGame.Root, "src", "Hushword", "Resources", "string.txt"));
        var lines = Idioma.SplitLines(table);
        var header = lines[0].Split('\t');
        // The header must name the languages in the exact order of Idioma.All. From here on a
        // cell's index alone tells which language it belongs to.
        Assert.Equal(["tag", .. Idioma.All], header);
        int en = Array.IndexOf(header, "en");
        // Problems are gathered rather than asserted one by one, so a single run reports them
        // together.
        var problems = new List<string>();
        var tags = new HashSet<string>();
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split('\t');
            if (cells.Length != header.Length) problems.Add($"{cells[0]}: {cells.Length} cells");
            // Add returns false for a tag that is already in the set, which is how a repeated row
            // shows.
            if (!tags.Add(cells[0])) problems.Add($"{cells[0]}: repeated");
            for (int i = 1; i < cells.Length; i++)
            {
                // The else below keeps an empty cell from being reported as untranslated as well,
                // and leaves out the English column, which would equal itself.
                if (string.IsNullOrWhiteSpace(cells[i])) problems.Add($"{cells[0]}/{header[i]}: empty");
                else if (i != en && cells[i] == cells[en] && !SameEverywhere.Contains(cells[i])) problems.Add($"{cells[0]}/{header[i]}: same as English \"{cells[i]}\"");
                // The search is ordinal, so the placeholder must survive letter for letter: a cell
                // with "#AppName" is reported as having lost it.
                if (cells[en].Contains("#appname", StringComparison.Ordinal) && !cells[i].Contains("#appname", StringComparison.Ordinal)) problems.Add($"{cells[0]}/{header[i]}: lost #appname");
                if (cells[i].Contains('\'', StringComparison.Ordinal)) problems.Add($"{cells[0]}/{header[i]}: a typewriter apostrophe where the rules use ’");
            }
        }
        Assert.Empty(problems);
        string[] named = ["easy", "medium", "hard", "compartir_punts", "empat", "info_pictonary", "info_catch", "you_lose", "new_free_game", "msg_publicitat", "download", "close", "later", "no_thanks", "OK", "share", "rate_now", "send_bug", "my_apps", "about", "choose_language"];
        // The rows above can all be well formed while one is absent, so these tags are looked up
        // by name.
        Assert.DoesNotContain(named, t => !tags.Contains(t));
    }

    [Fact]
    public void Every_tag_the_screens_ask_for_is_in_the_table()
    {
        var host = TestGame.Start();
        // The set drops repeats: a tag missing in several scenes is reported once.
        var missing = new SortedSet<string>();
        foreach (var scene in new[] { SceneManagerNorvo.MainScene, SceneManagerNorvo.GameConfig, SceneManagerNorvo.GameScene, SceneManagerNorvo.HowToPlay, GameServices.LeaderboardsScene, GameServices.AchievementsScene })
        {
            host.LoadScene(scene);
            foreach (var root in host.Runtime.RootObjects)
            {
                foreach (var script in root.GetComponentsInChildren<TextScript>(includeInactive: true))
                {
                    // By the table, not by the text: "OK" reads "OK" in English.
                    if (!GameContext.Current.Translations.ContainsKey(script.tagName)) missing.Add(script.tagName);
                }
            }
        }
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Button_captions_share_one_style_with_no_exclamation_marks(string language)
    {
        TestGame.Start(language);
        string[] buttons = ["correct", "skip", "new_card", "start_turn", "start_game", "play_again", "share", "menu", "back", "quit", "how_to_play"];
        // Either mark fails wherever it stands, so "¡Listo!" is caught at its first character.
        Assert.All(buttons, tag => Assert.DoesNotMatch("[!¡]", Idioma.getText(tag)));
    }

    public static TheoryData<string> Languages => new(Idioma.All);

    [Fact]
    public void French_cells_keep_a_no_break_space_before_double_punctuation()
    {
        TestGame.Start("fr");
        string table = File.ReadAllText(Path.Combine(TestGame.Root, "src", "Hushword", "Resources", "string.txt"));
        var lines = Idioma.SplitLines(table);
        int fr = Array.IndexOf(lines[0].Split('\t'), "fr");
        // The pattern needs some character before the mark that isn't a no-break space. "Prêt ?"
        // with a plain space is caught, while a mark that opens the cell is not. In a pair such as
        // "?!" the second mark is caught too, because the first one stands before it.
        var bad = lines.Skip(1).Select(l => l.Split('\t')[fr]).Where(c => System.Text.RegularExpressions.Regex.IsMatch(c, @"[^\u00A0][:;!?]")).ToList();
        Assert.Empty(bad);
    }

    [Theory]
    [InlineData("es")]
    [InlineData("fr")]
    [InlineData("de")]
    [InlineData("gr")]
    public void Every_key_cap_on_screen_is_the_name_that_languages_keyboards_print(string language)
    {
        var host = TestGame.Start(language);
        // Collected after the game has started in the language, so the set holds the captions of
        // that language and a cap left in another one can fail the check below.
        var names = Enum.GetValues<Key>().Select(UiKit.KeyCap).ToHashSet();
        var shown = new List<string>();
        foreach (var scene in new[] { SceneManagerNorvo.MainScene, SceneManagerNorvo.GameConfig, SceneManagerNorvo.GameScene, SceneManagerNorvo.HowToPlay, GameServices.LeaderboardsScene, GameServices.AchievementsScene })
        {
            host.LoadScene(scene);
            foreach (var root in host.Runtime.RootObjects)
            {
                // A key cap is recognised by its parent object's name, "KeyCap".
                shown.AddRange(root.GetComponentsInChildren<Text>(includeInactive: true).Where(t => t.GameObject.Parent?.Name == "KeyCap").Select(t => t.Content));
            }
        }
        // Assert.All passes on an empty list, so without this line renaming the "KeyCap" objects
        // would leave the test green with nothing checked.
        Assert.NotEmpty(shown);
        Assert.All(shown, cap => Assert.Contains(cap, names));
        Assert.Contains(Idioma.getText("key_enter"), shown);
        Assert.Contains(Idioma.getText("key_escape"), shown);
        Assert.Contains(Idioma.getText("key_space"), shown);
    }
}
