/*
 * Checks the Hushword result screen, the rules screen with its texts in each interface language,
 * and the sharing, store links, mail and toasts of Util. Screen tests start a host through
 * TestGame or GameFlow, change stored values or game state, then read the widgets. Util's static
 * methods act on the game started last, so tests that cover several platforms start a new host
 * before each part. Outside effects such as opened addresses, the clipboard and Android calls are
 * recorded by the host's devices and compared there.
 */
using Hushword.Engine;

namespace Hushword.Tests;

public class ResultScreenTests
{
    /// <summary>
    /// Builds a finished game without playing one: it begins a turn, sets the scores, winner and
    /// remaining time, and swaps the two canvases by hand. The values must be in place before
    /// CanvasFinish is switched on, because the screen fills itself in at that moment. The timer is
    /// paused so that the last frame cannot change the seconds.
    /// </summary>
    private static GameFlow Finish(int winner, float secondsLeft, int team1Points = 10, int team2Points = 10)
    {
        var flow = new GameFlow(settings: TestGame.PlainTeams).ToRound();
        var game = flow.Game;
        flow.BeginTurn();
        CanvasGame.team1Points = team1Points;
        CanvasGame.team2Points = team2Points;
        game.equipWin = winner;
        game.timer!.seconds = secondsLeft;
        game.timer.pause();
        flow.Host.Object("CanvasGame").SetActive(false);
        flow.Host.Object("CanvasFinish").SetActive(true);
        flow.Host.Frame();
        return flow;
    }

    [Fact]
    public void Team_two_winning_with_37_seconds_left_shows_its_colour_and_the_time()
    {
        var flow = Finish(2, 37);
        // The colour is stored after the screen was first shown, so it is switched off and on to
        // make it read the colour again.
        Shared.save(Keys.ColorTeam2, "4CAF50");
        flow.Host.Object("CanvasFinish").SetActive(false);
        flow.Host.Object("CanvasFinish").SetActive(true);
        Assert.Equal(ColorUtil.hexToColor("4CAF50"), flow.Host.Color("CanvasFinish/Top/ImagePrincipal"));
        Assert.Equal(Idioma.getText("team_2"), flow.Host.Text("CanvasFinish/Top/ImagePrincipal/TeamName"));
        Assert.Equal("37", flow.Host.Text("CanvasFinish/Stats/Time/TextTime"));
        Assert.Equal("mode_hushword", flow.Host.ImageOf("CanvasFinish/Top/ImageTema").Sprite?.Name);
    }

    /// <summary>
    /// One second past the end is shown as 0 and not as -1. Negative points keep their sign in the
    /// number, while the bar stops at empty.
    /// </summary>
    [Fact]
    public void A_turn_that_ran_out_shows_no_time_left_and_a_full_bar_and_negative_points_an_empty_bar()
    {
        var flow = Finish(1, -1, team2Points: -2);
        Assert.Equal("0", flow.Host.Text("CanvasFinish/Stats/Time/TextTime"));
        Assert.Equal(1f, flow.Host.Fill("CanvasFinish/Stats/Time/ImageTime/Fill"), 2);
        Assert.Equal("-2", flow.Host.Text("CanvasFinish/Stats/Team2/PointsValue"));
        Assert.Equal(0f, flow.Host.Fill("CanvasFinish/Stats/Team2/Points/Fill"));
    }

    [Fact]
    public void Sharing_the_result_on_the_desktop_copies_the_text_and_says_so()
    {
        var flow = Finish(1, 5);
        flow.Host.Press("CanvasFinish/Actions/ButtonShare");
        // As shipped there is no desktop page to link, and the desktop release is in no phone store.
        string expected = Idioma.getText("compartir_punts").Replace("#appname", "Hushword", StringComparison.Ordinal);
        Assert.Equal(expected, flow.Host.Device.Clipboard.Text);
        Assert.Equal(Idioma.getText("copied_share"), flow.Host.Text("CanvasToast/Toast/TextToast"));
        // Half a second more than the toast's own time, after which its canvas must be gone
        // altogether and not just hidden.
        flow.Host.Advance(Util.ShareToastSeconds + 0.5);
        Assert.False(flow.Host.Exists("CanvasToast"));
    }
}

public class RulesScreenTests
{
    /// <summary>
    /// Mode 3 takes a Catch text and leads back to the picture scene, mode 2 takes a Pictonary
    /// text, and modes 1 and 7 take the plain text of the language. All but mode 3 lead back to the
    /// settings screen.
    /// </summary>
    [Theory]
    [InlineData(3, "tu", "turcCatch", SceneManagerNorvo.GameScenePic)]
    [InlineData(2, "ca", "catalaPictonary", SceneManagerNorvo.GameConfig)]
    [InlineData(1, "de", "aleman", SceneManagerNorvo.GameConfig)]
    [InlineData(1, "nl", "holandes", SceneManagerNorvo.GameConfig)]
    [InlineData(3, "cr", "croataCatch", SceneManagerNorvo.GameScenePic)]
    [InlineData(7, "pl", "polones", SceneManagerNorvo.GameConfig)]
    public void The_rules_follow_the_mode_and_language(int mode, string language, string field, string backTo)
    {
        var host = TestGame.Start(language);
        // A stand-in for the picture and phrase round, which Catchphrase's rules lead back to.
        host.Runtime.Scenes.Register(SceneManagerNorvo.GameScenePic, rt => rt.CreateObject("PictureRound"));
        // Stored before the scene loads, since the screen picks its text and its way back from the
        // mode.
        GamePref.saveGameMode(mode);
        host.LoadScene(SceneManagerNorvo.HowToPlay);
        host.Frame();
        var rules = host.Object("CanvasHowToPlay").GetComponent<CanvasHowToPlayHushword>()!;
        // The row names a property of the component, read by reflection, so renaming one of these
        // properties breaks the row at run time only. The raw text gets its captions put in before
        // it is compared with the screen.
        string expected = CanvasHowToPlayHushword.WithCaptions((string)typeof(CanvasHowToPlayHushword).GetProperty(field)!.GetValue(rules)!);
        Assert.Equal(expected, host.Text("CanvasHowToPlay/Page/Viewport/TextRules"));
        Assert.Equal(backTo, host.Object("CanvasHowToPlay").GetComponent<BackButton>()!.scene);
    }

    [Fact]
    public void Every_rules_text_keeps_the_layout()
    {
        // Made directly, without a host or scene: TextsFor takes the language as an argument and
        // returns the raw texts.
        var rules = new CanvasHowToPlayHushword();
        foreach (var language in Idioma.All)
        {
            var (hushword, pictionary, catchphrase) = rules.TextsFor(language);
            // Every interface language has rules of its own: none falls back to the English ones.
            if (language != "en") Assert.NotEqual(rules.english, hushword);
            // The number is how many numbered rules each mode has. Rules 1 to that number must
            // each begin a line and the next number must not, so Hushword has a 6 and no 7.
            foreach (var (text, count) in new[] { (hushword, 6), (pictionary, 3), (catchphrase, 4) })
            {
                Assert.StartsWith("\r\n", text, StringComparison.Ordinal);
                Assert.EndsWith("\r\n        ", text, StringComparison.Ordinal);
                // With the full line ends taken out, no newline may be left, so a bare one typed
                // into a text is caught.
                Assert.DoesNotContain("\n", text.Replace("\r\n", "", StringComparison.Ordinal), StringComparison.Ordinal);
                var lines = text.Split("\r\n");
                for (int n = 1; n <= count; n++) Assert.Contains(lines, l => l.StartsWith(n + ". ", StringComparison.Ordinal));
                Assert.DoesNotContain(lines, l => l.StartsWith((count + 1) + ". ", StringComparison.Ordinal));
            }
            var list = hushword.Split("\r\n");
            // The three dashed lines are indented by eight spaces, the two others by exactly four.
            // Testing the fifth character keeps the deeper lines out of the second count, and the
            // length test keeps that look-up inside the line.
            Assert.Equal(3, list.Count(l => l.StartsWith("        - ", StringComparison.Ordinal)));
            Assert.Equal(2, list.Count(l => l.StartsWith("    ", StringComparison.Ordinal) && l.Length > 4 && l[4] != ' '));
        }
    }

    /// <summary>Captions of the round's buttons, as the table gives them in one language.</summary>
    private static readonly string[] ButtonTags = ["correct", "skip", "new_card", "undo"];

    /// <summary>
    /// One test case for each interface language, so a language added to Idioma.All is covered
    /// without a change here.
    /// </summary>
    public static TheoryData<string> InterfaceLanguages => new(Idioma.All);

    [Theory]
    [MemberData(nameof(InterfaceLanguages))]
    public void The_rules_name_the_buttons_by_the_captions_the_round_shows(string language)
    {
        // Starting the game in the language comes first, because getText and WithCaptions take no
        // language and use the current one.
        TestGame.Start(language);
        string[] Sorted(IEnumerable<string> names) => names.Distinct().Order(StringComparer.Ordinal).ToArray();
        // Maps a caption back to its tag, so the checks below can be written once for all
        // languages. Two buttons with the same caption would make ToDictionary throw, so the
        // captions must also differ from one another.
        var byCaption = ButtonTags.ToDictionary(Idioma.getText, tag => tag);
        // A quoted name that is no button's caption stays as it is, so it turns up in the failed
        // comparison instead of being dropped.
        List<string> QuotedNames(string text) => CaptionsIn(text).Select(name => byCaption.GetValueOrDefault(name, name)).ToList();
        var (hushword, pictionary, catchphrase) = Shown(language);
        // Hushword names all four; Pictionary has no new-word button, only the undo; Catchphrase its one shared new-word button and the undo.
        Assert.Equal(Sorted(ButtonTags), Sorted(QuotedNames(hushword)));
        Assert.Equal(Sorted(["undo"]), Sorted(QuotedNames(pictionary)));
        Assert.Equal(Sorted(["new_card", "undo"]), Sorted(QuotedNames(catchphrase)));
        foreach (var text in new[] { hushword, pictionary, catchphrase })
        {
            Assert.DoesNotMatch(@"\bOK\b", text);
            // A brace left in the text would mean a caption mark that WithCaptions did not fill.
            Assert.DoesNotContain("{", text, StringComparison.Ordinal);
        }
    }

    [Theory]
    [MemberData(nameof(InterfaceLanguages))]
    public void The_headings_name_the_modes_as_the_table_does(string language)
    {
        TestGame.Start(language);
        var (hushword, pictionary, catchphrase) = Shown(language);
        // French sets a no-break space before the colon, and the heading has to follow that too.
        string colon = language == "fr" ? "\u00A0:" : ":";
        Assert.StartsWith("\r\n" + Idioma.getText("mode_hushword") + colon + " ", hushword, StringComparison.Ordinal);
        Assert.StartsWith("\r\n" + Idioma.getText("mode_pictionary") + colon + " ", pictionary, StringComparison.Ordinal);
        Assert.StartsWith("\r\n" + Idioma.getText("mode_catchphrase") + colon + " ", catchphrase, StringComparison.Ordinal);
    }

    /// <summary>
    /// The second value is a piece of a regular expression that lists the accepted endings:
    /// verboten(e|en) takes verbotene and verbotenen but not the bare word.
    /// </summary>
    [Theory]
    [InlineData("es", "prohibidas")]
    [InlineData("en", "forbidden")]
    [InlineData("fr", "interdits")]
    [InlineData("de", "verboten(e|en)")]
    [InlineData("pt", "proibidas")]
    [InlineData("it", "proibite")]
    [InlineData("gr", "απαγορευμένες")]
    [InlineData("pl", "zakazan(e|ych)")]
    [InlineData("tu", "yasak")]
    [InlineData("ca", "prohibides")]
    [InlineData("hu", "tiltott")]
    [InlineData("ru", "запретн(ых|ые|ое|ого)")]
    [InlineData("nl", "verboden")]
    [InlineData("ch", "zakázan(á|ých|é)")]
    [InlineData("cr", "zabranjen(e|ih)")]
    public void The_rules_and_the_table_say_forbidden_with_the_same_word(string language, string forms)
    {
        TestGame.Start(language);
        string hushword = new CanvasHowToPlayHushword().TextsFor(language).Hushword;
        // The word as a whole word, in the forms its grammar asks for ("yasak", never "yasaklı").
        var pattern = new System.Text.RegularExpressions.Regex(@"(?<!\w)(" + forms + @")(?!\w)", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
        Assert.Matches(pattern, Idioma.getText("mode_hushword_desc"));
        Assert.Matches(pattern, Idioma.getText("difficulty_help"));
        // The list of what the describer may not use names the forbidden words with that word too.
        Assert.Matches(pattern, hushword.Split("\r\n").First(l => l.StartsWith("        - ", StringComparison.Ordinal)));
    }

    [Fact]
    public void French_rules_keep_a_no_break_space_before_double_punctuation_and_inside_guillemets()
    {
        var (hushword, pictionary, catchphrase) = new CanvasHowToPlayHushword().TextsFor("fr");
        foreach (var text in new[] { hushword, pictionary, catchphrase })
        {
            // The first half finds a mark with anything but a no-break space before it, the second
            // an opening guillemet with anything else after it. A word directly followed by an
            // exclamation mark fails, and so does one with an ordinary space between.
            Assert.DoesNotMatch(@"[^\u00A0][:;!?»]|«[^\u00A0]", text);
        }
    }

    /// <summary>The three rule texts as the screen shows them in an interface language.</summary>
    private static (string Hushword, string Pictionary, string Catchphrase) Shown(string language)
    {
        var (hushword, pictionary, catchphrase) = new CanvasHowToPlayHushword().TextsFor(language);
        return (CanvasHowToPlayHushword.WithCaptions(hushword), CanvasHowToPlayHushword.WithCaptions(pictionary), CanvasHowToPlayHushword.WithCaptions(catchphrase));
    }

    /// <summary>The names a text puts in quotation marks, whichever marks its language uses.</summary>
    private static List<string> CaptionsIn(string text) =>
        System.Text.RegularExpressions.Regex.Matches(text, "[«„“]([^«»„“”]*)[»“”]")
            .Select(m => m.Groups[1].Value.Trim('\u00A0', ' '))
            .ToList();
}

public class SharingTests
{
    [Fact]
    public void The_bug_mail_has_the_games_identity_and_escapes_spaces_as_percent_20()
    {
        var host = TestGame.Start("gr", settings: s => s with { SupportMail = "bugs@example.org" });
        Util.SendEmail();
        string url = Assert.Single(host.Device.Urls.Opened);
        // The body carries the package name, the language code and the game's name with its
        // version. Dots and hyphens are escaped here too, not just spaces and line ends.
        Assert.StartsWith("mailto:bugs@example.org?subject=Game%20bugs&body=%0D%0Acom%2Enorvo%2Ehushword%0D%0Agr%0D%0A%0D%0A%2D%2D%2D%20Hushword%201%2E0%2E0%20%2D%2D%2D", url, StringComparison.Ordinal);
        Assert.DoesNotContain("+", url, StringComparison.Ordinal);
        // The plus sign becomes %2B, the space %20, and the accented letter its two UTF-8 bytes.
        Assert.Equal("a%2Bb%20%C3%A9", Util.MyEscapeURL("a+b é"));
    }

    [Fact]
    public void A_build_without_a_support_address_or_maker_pages_opens_nothing()
    {
        var host = TestGame.Start();
        Assert.Equal("", GameContext.Current.Settings.SupportMail);
        Util.SendEmail();
        new Util().goToNorvoWeb();
        // The desktop's own pages are shipped empty: rating and the maker's games lead nowhere.
        Util.goToRateApp();
        Util.goToRateApp("com.other");
        Util.goToMyAPPs();
        Assert.Empty(host.Device.Urls.Opened);
        // The two pages are joined so that one comparison proves both are empty.
        Assert.Equal("", Util.gamePage("com.other") + Util.myAppsPage());
    }

    /// <summary>
    /// Each row gives a platform, a package, the expected rating link and the expected link to the
    /// maker's games. On the iPhone the game's own package is replaced by its numeric store id,
    /// while another package is used as given. The desktop puts the package into a web address, so
    /// &amp;, = and / are escaped. The Other platform leads both links to the same search.
    /// </summary>
    public static TheoryData<PlatformKind, string, string, string> StoreLinks => new()
    {
        { PlatformKind.Android, "com.other", "market://details?id=com.other", "market://search?q=pub:Norvo+Games" },
        { PlatformKind.IPhone, "com.other", "itms-apps://apps.apple.com/app/idcom.other", "https://apps.example.org/developer/norvo" },
        { PlatformKind.IPhone, "com.norvo.hushword", "itms-apps://apps.apple.com/app/id1478201936", "https://apps.example.org/developer/norvo" },
        { PlatformKind.Desktop, "com.other&x=/y", "https://games.example.org/desktop/com.other%26x%3D%2Fy", "https://games.example.org/more" },
        { PlatformKind.Other, "com.other", "market://search?q=Norvo Games", "market://search?q=Norvo Games" },
    };

    [Theory]
    [MemberData(nameof(StoreLinks))]
    public void Store_links_follow_the_platform(PlatformKind kind, string package, string rate, string myApps)
    {
        // The three pages are set for all rows, although the Android and Other links do not use
        // them.
        var host = TestGame.Start(platform: kind, settings: s => s with
        {
            AppStoreDeveloperPage = "https://apps.example.org/developer/norvo",
            DesktopGamePage = "https://games.example.org/desktop/{package}",
            DesktopMoreGames = "https://games.example.org/more",
        });
        Util.goToRateApp(package);
        Util.goToMyAPPs();
        Assert.Equal([rate, myApps], host.Device.Urls.Opened);
    }

    [Fact]
    public void Sharing_goes_through_the_phones_share_and_nowhere_on_an_unknown_platform()
    {
        var android = TestGame.Start(platform: PlatformKind.Android);
        Util.share("Hi");
        // The whole list is compared, so the order counts as well: action, type and text are set
        // on the intent before it is started. The store link is added to the text after a space.
        Assert.Equal(
        [
            "new android.content.Intent()",
            "android.content.Intent.setAction(android.content.Intent.ACTION_SEND)",
            "android.content.Intent.setType(text/plain)",
            "android.content.Intent.putExtra(android.content.Intent.EXTRA_TEXT, Hi https://play.google.com/store/apps/details?id=com.norvo.hushword)",
            "activity.startActivity(android.content.Intent)",
        ], android.Device.Android.Calls);

        var iphone = TestGame.Start(platform: PlatformKind.IPhone);
        Util.share("Hi");
        Assert.Equal(["Hi https://apps.apple.com/app/id1478201936"], iphone.Device.Ios.Shared);

        var other = TestGame.Start(platform: PlatformKind.Other);
        Util.share("Hi");
        // Nothing was copied and nothing was called: an unknown platform does not fall back to the
        // desktop's clipboard.
        Assert.Null(other.Device.Clipboard.Text);
        Assert.Empty(other.Device.Android.Calls);
    }

    [Fact]
    public void A_screenshot_share_on_android_sends_the_picture_file_with_the_text()
    {
        var host = TestGame.Start(platform: PlatformKind.Android);
        // Set before the share, because the picture is written to this folder. A new temporary
        // folder for each run lets the last check count exactly one PNG file.
        host.Device.Device.DataFolder = Directory.CreateTempSubdirectory("hushword-shot-").FullName;
        Util.shareWithScreenShot("Look");
        host.Frame(2);
        var calls = host.Device.Android.Calls;
        // The recorded call may carry either the short or the full class name, and either form is
        // accepted.
        Assert.Contains(calls, c => c.StartsWith("uri.parse(file://" + host.Device.Device.DataFolder, StringComparison.Ordinal) || c.StartsWith("android.net.Uri.parse(file://", StringComparison.Ordinal));
        Assert.Contains("android.content.Intent.setType(image/jpeg)", calls);
        Assert.Single(Directory.GetFiles(host.Device.Device.DataFolder, "*.png"));
    }

    [Fact]
    public void Two_toasts_in_a_row_show_only_the_first_and_a_toast_without_its_host_stays()
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        var screen = host.Object("CanvasMain").GetComponent<Util>()!;
        Util.showToast(screen, "first", 1.5f);
        host.Advance(0.5);
        // Half a second into the first toast, the second is dropped, neither queued nor swapped
        // in. At 1.7 seconds no toast is left, whereas a second one started at 0.5 would have
        // lasted until 2.0.
        Util.showToast(screen, "second", 1.5f);
        Assert.Equal("first", host.Text("CanvasToast/Toast/TextToast"));
        host.Advance(1.2);
        Assert.Empty(host.Runtime.FindWithTag(Util.ToastTag));

        var hostObj = host.Runtime.CreateObject("TemporaryHost");
        var temporary = hostObj.AddComponent<RoutineHost>();
        Util.showToast(temporary, "stays", 1f);
        // The toast is taken down by a routine that runs on the object passed in. Destroying that
        // object ends the routine, so the toast is still up after 3 seconds, although it was meant
        // for 1.
        host.Runtime.Destroy(hostObj);
        host.Advance(3);
        Assert.Equal("stays", host.Text("CanvasToast/Toast/TextToast"));
    }

    [Fact]
    public void The_installed_app_check_answers_only_on_android()
    {
        var android = TestGame.Start(platform: PlatformKind.Android);
        android.Device.Android.Installed.Add("com.present");
        Assert.True(Util.isAppIsntalled("com.present"));
        Assert.False(Util.isAppIsntalled("com.absent"));
        Assert.Contains(android.Log.Lines, l => l.Message == " ********LaunchOtherApp ");

        var iphone = TestGame.Start(platform: PlatformKind.IPhone);
        // The package is listed as installed here too, so the false answer comes from the platform
        // and not from a missing entry.
        iphone.Device.Android.Installed.Add("com.present");
        Assert.False(Util.isAppIsntalled("com.present"));
    }
}
