/*
 * Runs whole games against a local web server to check how an announcement is fetched, stored,
 * judged, shown and answered. It takes two visits to the main screen: the first fetches the
 * message into the preferences, the second decides on that stored copy and opens the dialog. Start
 * makes the game, OpenAndFetch does the first visit, and Shown does both, so most tests serve a
 * body, call Shown and inspect the scene. Answers come in real time, so waits go through Until,
 * which runs frames and sleeps between them. Server and client belong to the test instance and are
 * closed in Dispose.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>The announcement's decision chain, fed by a real server on 127.0.0.1 through the real web client.</summary>
public sealed class AnnouncementTests : IDisposable
{
    /// <summary>
    /// The app's own file is asked for first; the general one is the fallback when that answer is
    /// unusable.
    /// </summary>
    internal const string AppFile = "/APPS/com.norvo.hushword/messageVeltoAndroid.txt";
    internal const string GeneralFile = "/APPS/NORVOLIB/messageVeltoAndroid.txt";
    internal const string ImageFolder = "/APPS/NORVOLIB/moregames/img/";
    internal const string Body = "CanvasMain/DialogNotification/Body";
    /// <summary>
    /// Ends in a slash, so child paths are joined to it directly.
    /// </summary>
    internal const string Panel = Body + "/ImageBackground/";
    internal const string Title = Panel + "PanelVertical/PanelSubtitle/TextTitleMessage";
    internal const string Message = Panel + "PanelVertical/MessageView/TextMessage";
    internal const string Picture = Panel + "PanelVertical/PanelSubtitle/ImageTitleMessage";

    /// <summary>Where these tests' builds publish desktop games; the shipped build names no such page.</summary>
    private const string GamePage = "https://games.example.org/desktop/{package}";

    /// <summary>
    /// Longer than fifty characters on purpose: a shorter text would be taken as an app's name and
    /// shown inside a template.
    /// </summary>
    private const string Long = "A new version of the decks is out, with two hundred more cards.";
    /// <summary>
    /// Fields in order: id, type, lowest and highest version, language, package, picture file, then
    /// the English, French and Spanish texts.
    /// </summary>
    private const string Advert = "12;3;1.0;2.0;all;com.norvo.otherparty;party.png;Shadow Words;Mots d’ombre;Palabras sombra";

    private readonly LocalServer server = new();
    // Generous, as the game's own is: a machine busy with tests side by side can be slow to answer
    // even on 127.0.0.1. The test of a request that gives up brings a short one.
    private HttpWebClient client = new(TimeSpan.FromSeconds(10));

    /// <summary>A game that has started before, so its main screen may show what its stored copy holds.</summary>
    private HeadlessHost Start(string language = "en", PlatformKind platform = PlatformKind.Desktop, bool seenBefore = true, string gamePage = GamePage, IImageCodec? images = null)
    {
        var host = TestGame.Start(language, platform: platform, settings: s => s with { AnnouncementsHost = server.BaseUrl, DesktopGamePage = gamePage }, web: client, images: images);
        // Must be set before the main screen loads, since a first visit shows no dialog whatever
        // is stored.
        if (seenBefore) host.Prefs.SetInt(Keys.FirstTimeOpenApp, 1);
        return host;
    }

    /// <summary>Opens the main screen and runs frames until the fetch it started has stored <paramref name="expected"/>.</summary>
    internal static void OpenAndFetch(HeadlessHost host, string expected)
    {
        host.LoadScene(SceneManagerNorvo.MainScene);
        // If the stored copy already equals expected, this returns without running a frame, so
        // serve a changed message when the fetch itself matters.
        Until(host, () => host.Prefs.GetString(Keys.TextInformation, "") == expected);
    }

    /// <summary>Frames, with the test thread resting between them, until the server's answer has arrived.</summary>
    internal static void Until(HeadlessHost host, Func<bool> done)
    {
        // 3,000 rounds of 5 ms give at least 15 seconds, more than the client's 10-second timeout,
        // so a request can time out and its fallback still arrive.
        for (int i = 0; i < 3000 && !done(); i++)
        {
            host.Frame();
            Thread.Sleep(5);
        }
        // Calls done once more after the loop, so the condition must be one that can be asked
        // repeatedly.
        Assert.True(done(), "the server's answer never arrived");
    }

    /// <summary>The message served, fetched on one visit and decided on the next.</summary>
    private HeadlessHost Shown(string body, string language = "en", PlatformKind platform = PlatformKind.Desktop, string gamePage = GamePage, IImageCodec? images = null)
    {
        // An iPhone asks for a file with another name; serving the desktop one there would leave
        // the fetch to the fallback.
        server.Serve(platform == PlatformKind.IPhone ? "/APPS/com.norvo.hushword/messageVeltoIphone2.txt" : AppFile, body);
        var host = Start(language, platform, gamePage: gamePage, images: images);
        // The game stores the body without its byte-order mark and outer white space, so the wait
        // has to compare against that form.
        OpenAndFetch(host, DialogNotification.WithoutMark(body).Trim());
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        return host;
    }

    [Fact]
    public void The_first_creation_shows_nothing_and_stores_the_message_for_the_next()
    {
        string body = "7;5;1.0;2.0;all;;;" + Long;
        // The trailing spaces and newline are served but must not be in the stored copy, which is
        // compared with the bare body.
        server.Serve(AppFile, body + "  \n");
        var host = Start(seenBefore: false);
        OpenAndFetch(host, body);
        Assert.False(host.IsActive(Body));
        // The first visit sets the mark itself, which is why the second load may show the dialog
        // with no help from the test.
        Assert.Equal(1, host.Prefs.GetInt(Keys.FirstTimeOpenApp, 0));

        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.True(host.IsActive(Body));
        Assert.Equal(Long, host.Text(Message));
        Assert.Equal("Hushword", host.Text(Title));
        Assert.True(DialogNotification.shaMostrat);
    }

    /// <summary>
    /// Each row breaks a rule: a zero, overflowing or non-numeric number, a version range that
    /// misses 1.0, another language, a missing text for the reader's language, a missing or
    /// malformed package, a blank text, or publicity for the app itself.
    /// </summary>
    [Theory]
    [InlineData("0;5;1.0;2.0;all;;;" + Long, "en")]
    [InlineData("7;5;1.1;2.0;all;;;" + Long, "en")]
    [InlineData("7;5;0.5;0.99;all;;;" + Long, "en")]
    [InlineData("7;5;1.0;2.0;de;;;" + Long, "en")]
    [InlineData("7;x;1.0;2.0;all;;;" + Long, "en")]
    [InlineData("7;5;1,0;2.0;all;;;" + Long, "en")]
    [InlineData("99999999999;5;1.0;2.0;all;;;" + Long, "en")]
    [InlineData("7;5;1.0;2.0;all;;", "en")]
    [InlineData("7;5;1.0;2.0;all;;;" + Long, "fr")]
    [InlineData("7;5;1.0;2.0;all;;;" + Long + ";" + Long, "es")]
    [InlineData("7;2;1.0;2.0;all;;;" + Long, "en")]
    [InlineData("7;2;1.0;2.0;all;javascript:alert(1);;" + Long, "en")]
    [InlineData("7;1;1.0;2.0;all;com.x/../y;;" + Long, "en")]
    [InlineData("7;5;1.0;2.0;all;;;   ", "en")]
    [InlineData("7;3;1.0;2.0;all;com.norvo.hushword;;Shadow Words", "en")]
    public void A_message_that_breaks_a_rule_or_holds_invalid_data_shows_no_dialog(string body, string language)
    {
        // Shown waits for the body to be stored, so these messages do pass the fetch; it is the
        // decision on the second visit that refuses them.
        var host = Shown(body, language);
        Assert.False(host.IsActive(Body));
        Assert.False(DialogNotification.shaMostrat);
    }

    /// <summary>
    /// The accepted side of the same rules. 0.99999999 rounds to 1 in single precision as well,
    /// "ALL" and "EN" match in any case, spaces around fields are ignored, and a German reader gets
    /// the English text.
    /// </summary>
    [Theory]
    // The version 1.0.0 counts as 1.0: the range is inclusive at both ends.
    [InlineData("7;5;1.0;1.0;all;;;" + Long, "en", Long)]
    [InlineData("7;5;0;1;ALL;;;" + Long, "en", Long)]
    // 1.00000001 is 1 in single precision, though not in double.
    [InlineData("7;5;1.00000001;1.0;all;;;" + Long, "en", Long)]
    [InlineData("7;5;1.0;0.99999999;all;;;" + Long, "en", Long)]
    [InlineData("7;5;1.0;2.0;EN;;;" + Long, "en", Long)]
    [InlineData(" 7 ; 5 ;1.0;2.0; all ;;; " + Long + " ", "en", Long)]
    [InlineData("7;5;1.0;2.0;all;;;" + Long + ";Une version : la nouvelle, avec deux cents cartes de plus.", "fr", "Une version : la nouvelle, avec deux cents cartes de plus.")]
    [InlineData("7;5;1.0;2.0;all;;;" + Long + ";x;Una versión nueva de las barajas, con doscientas cartas más.", "es", "Una versión nueva de las barajas, con doscientas cartas más.")]
    [InlineData("7;5;1.0;2.0;all;;;" + Long + ";x;y;ignored;fields", "de", Long)]
    [InlineData("7;5;1.0;2.0;all;;;Line one of a message\u0007 that is long enough to be no name", "en", "Line one of a message that is long enough to be no name")]
    // A server's editor that saves with a byte-order mark: the mark is no part of the id.
    [InlineData("\uFEFF7;5;1.0;2.0;all;;;" + Long, "en", Long)]
    public void A_message_within_its_rules_is_shown_with_the_readers_text(string body, string language, string expected)
    {
        var host = Shown(body, language);
        Assert.True(host.IsActive(Body));
        Assert.Equal(expected, host.Text(Message));
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void A_text_of_fifty_characters_is_a_name_for_the_template_and_fifty_one_is_a_message(int length, bool isName)
    {
        // One capital and length - 1 further letters, so the text has exactly the length under
        // test.
        string text = "N" + new string('a', length - 1);
        var host = Shown("7;5;1.0;2.0;all;;;" + text);
        string template = Idioma.getText("msg_publicitat");
        // A name replaces #appname in the template and also becomes the title. A longer text is
        // shown as it is, under the game's own name.
        Assert.Equal(isName ? template.Replace("#appname", text, StringComparison.Ordinal) : text, host.Text(Message));
        Assert.Equal(isName ? text : "Hushword", host.Text(Title));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void A_long_message_scrolls_inside_its_place_and_never_reaches_past_the_dialog(int width, int height)
    {
        // Sixty sentences of 50 characters with 59 spaces between them: 3,059 characters, far more
        // than the panel has room for.
        string text = string.Join(' ', Enumerable.Repeat("A long message from the maker that goes on and on.", 60));
        server.Serve(AppFile, $"7;5;1.0;2.0;all;;;{text}");
        // Starts the game itself because Start takes no screen size, and so has to set the
        // seen-before mark itself too.
        var host = TestGame.Start(settings: s => s with { AnnouncementsHost = server.BaseUrl }, web: client, width: width, height: height);
        host.Prefs.SetInt(Keys.FirstTimeOpenApp, 1);
        OpenAndFetch(host, $"7;5;1.0;2.0;all;;;{text}");
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        Assert.Equal(text, host.Text(Message));
        var view = host.Object(Panel + "PanelVertical/MessageView");
        Assert.NotNull(view.GetComponent<RectMask>());
        var panel = host.Object(Body + "/ImageBackground").Transform.WorldRect;
        var shown = view.Transform.WorldRect;
        var buttons = host.Object(Panel + "Buttons2/Button2").Transform.WorldRect;
        // Y grows downwards here: the view must lie within the panel's sides and top and end above
        // the buttons.
        Assert.True(shown.X >= panel.X && shown.Right <= panel.Right && shown.Y >= panel.Y && shown.Bottom <= buttons.Y, $"the message shows at {shown}, the panel is {panel}");
        // It keeps its size and scrolls: the arrow keys reach its end.
        var scroll = view.GetComponent<ScrollView>()!;
        Assert.True(scroll.MaxOffset > 0);
        // Shrinking the letters would also make the text fit, so the font size and BestFit are
        // checked to prove that it scrolls instead.
        Assert.True(host.TextOf(Message).FontSize >= 30f);
        Assert.False(host.TextOf(Message).BestFit);
        // The limit of 200 presses ends the loop if the offset stops moving; the equality below
        // then fails.
        for (int i = 0; i < 200 && scroll.Offset < scroll.MaxOffset; i++) host.PressKey(Key.Down);
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        Assert.True(host.IsActive(Body));
    }

    /// <summary>
    /// A null label means that the button is hidden. Type 9, which has no meaning of its own,
    /// behaves like type 5.
    /// </summary>
    [Theory]
    [InlineData(1, "download", null, null)]
    [InlineData(2, "download", "close", null)]
    [InlineData(3, "download", "later", "no_thanks")]
    [InlineData(4, "OK", null, null)]
    [InlineData(5, "OK", "close", null)]
    [InlineData(9, "OK", "close", null)]
    public void The_buttons_are_labelled_and_hidden_by_the_type(int type, string action, string? second, string? decline)
    {
        var host = Shown($"7;{type};1.0;2.0;all;com.norvo.otherparty;;{Long}");
        string?[] expected = [action, second, decline];
        // Same order as expected: Button2 carries the main action, Button1 the second and Button0
        // the refusal.
        string[] paths = ["Buttons2/Button2", "Buttons2/Button1", "Buttons2/Button0"];
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(expected[i] != null, host.IsActive(Panel + paths[i]));
            if (expected[i] != null) Assert.Equal(Idioma.getText(expected[i]!), host.Text(Panel + paths[i] + "/Text"));
        }
    }

    /// <summary>
    /// With no page to send the player to, type 1 falls back to a plain OK, type 2 keeps only its
    /// close button, and type 3, which exists to advertise a game, is not shown.
    /// </summary>
    [Theory]
    [InlineData(1, true, "OK", null, null)]
    [InlineData(2, true, null, "close", null)]
    [InlineData(3, false, null, null, null)]
    [InlineData(5, true, "OK", "close", null)]
    public void Without_a_desktop_page_no_download_is_offered_and_no_game_advertised(int type, bool shown, string? action, string? second, string? decline)
    {
        var host = Shown($"7;{type};1.0;2.0;all;com.norvo.otherparty;;{Long}", gamePage: "");
        Assert.Equal(shown, host.IsActive(Body));
        string?[] expected = [action, second, decline];
        string[] paths = ["Buttons2/Button2", "Buttons2/Button1", "Buttons2/Button0"];
        for (int i = 0; i < 3 && shown; i++)
        {
            Assert.Equal(expected[i] != null, host.IsActive(Panel + paths[i]));
            if (expected[i] != null) Assert.Equal(Idioma.getText(expected[i]!), host.Text(Panel + paths[i] + "/Text"));
        }
        // With the dialog closed there is no button to press.
        if (!shown) return;
        // Presses the main button if there is one, otherwise the second, to show that neither
        // opens an address.
        host.Press(Panel + (action != null ? paths[0] : paths[1]));
        Assert.False(host.IsActive(Body));
        Assert.Empty(host.Device.Urls.Opened);
    }

    [Theory]
    [InlineData(3, "Buttons2/Button2", true, true)]
    [InlineData(3, "Buttons2/Button0", false, true)]
    [InlineData(3, "Buttons2/Button1", false, false)]
    [InlineData(2, "Buttons2/Button2", true, false)]
    [InlineData(5, "Buttons2/Button2", false, false)]
    public void A_button_closes_the_dialog_and_does_what_its_label_says(int type, string button, bool opensStore, bool neverAgain)
    {
        var host = Shown($"12;{type};1.0;2.0;all;com.norvo.otherparty;;{Long}");
        host.Press(Panel + button);
        Assert.False(host.IsActive(Body));
        // The {package} part of the page address is replaced by the message's package.
        if (opensStore) Assert.Equal(["https://games.example.org/desktop/com.norvo.otherparty"], host.Device.Urls.Opened);
        else Assert.Empty(host.Device.Urls.Opened);
        // The mark's key joins the package and the message id, here 12, so it belongs to this one
        // message.
        Assert.Equal(neverAgain ? 1 : 0, host.Prefs.GetInt("NO_MOREcom.norvo.otherparty12", 0));

        // Only the second button rests the message; the marks end it; anything else brings it back.
        var calendar = (TestCalendar)GameContext.Current.Calendar;
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        // First return, on the same day: a message rested with Button1 is still away, one marked
        // for good is gone, and the others are back.
        Assert.Equal(!neverAgain && button != "Buttons2/Button1", host.IsActive(Body));
        calendar.Advance(TimeSpan.FromDays(1));
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        // Second return, a day later: the rest is over, so only the permanent mark still keeps the
        // dialog closed.
        Assert.Equal(!neverAgain, host.IsActive(Body));
    }

    [Fact]
    public void Later_rests_the_message_until_the_next_calendar_day_and_a_new_id_from_the_server_ends_the_rest()
    {
        var host = Shown(Advert);
        host.Press(Panel + "Buttons2/Button1");
        var calendar = (TestCalendar)GameContext.Current.Calendar;
        // Just before midnight it is still the same day.
        calendar.Advance(TimeSpan.FromHours(11.9));
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.False(host.IsActive(Body));

        // "12;" occurs once in the advert, at its start, so only the id changes.
        string next = Advert.Replace("12;", "13;", StringComparison.Ordinal);
        server.Serve(AppFile, next);
        OpenAndFetch(host, next);
        // This visit was decided on the old copy, which is still resting. Storing the new id
        // resets DialogNoti to "0", and the next load then shows the message.
        Assert.False(host.IsActive(Body));
        Assert.Equal("0", host.Prefs.GetString(Keys.DialogNoti, ""));
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.True(host.IsActive(Body));
    }

    /// <summary>
    /// Covers error pages in HTML, with and without leading spaces, a record with too few fields,
    /// an empty answer and, for null, a file the server does not have.
    /// </summary>
    [Theory]
    [InlineData("<html><body>502 Bad Gateway; a; b; c; d; e; f</body></html>")]
    [InlineData("   <!DOCTYPE html>;;;;;;;;")]
    [InlineData("7;5;1.0;2.0;all")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unusable_answer_for_the_apps_file_falls_back_to_the_general_file(string? answer)
    {
        if (answer != null) server.Serve(AppFile, answer);
        string general = "21;5;1.0;2.0;all;;;" + Long;
        server.Serve(GeneralFile, general);
        var host = Start();
        OpenAndFetch(host, general);
        // Checks the order as well as the result: the app's file is asked for once, then the
        // general one, with no retry between.
        Assert.Equal([AppFile, GeneralFile], server.Requested.ToArray());
    }

    [Fact]
    public void An_answer_longer_than_the_cap_is_no_message()
    {
        // The fields are valid and the text alone is as long as the cap, so the whole answer
        // exceeds it by the length of the fields before.
        server.Serve(AppFile, "7;5;1.0;2.0;all;;;" + new string('x', DialogNotification.MaxMessageBytes));
        string general = "21;5;1.0;2.0;all;;;" + Long;
        server.Serve(GeneralFile, general);
        var host = Start();
        OpenAndFetch(host, general);
    }

    /// <summary>
    /// The app's own id depends on the platform: the package name on a desktop, a number on an
    /// iPhone.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, "com.norvo.hushword")]
    [InlineData(PlatformKind.IPhone, "1478201936")]
    public void Publicity_for_the_app_itself_never_shows(PlatformKind platform, string package)
    {
        var host = Shown($"12;3;1.0;2.0;all;{package};;{Long}", platform: platform);
        Assert.False(host.IsActive(Body));
    }

    [Fact]
    public void An_advert_just_shown_keeps_the_dialog_away_for_this_creation()
    {
        server.Serve(AppFile, Advert);
        var host = Start();
        OpenAndFetch(host, Advert);
        // The pacing's turn comes on this entry, and an interstitial is ready.
        Shared.save(Keys.NumInterticial, 3);
        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.True(host.IsActive(AdPanel.Name + "/Body"));
        Assert.False(host.IsActive(Body));
        // The next entry shows no advert, and the announcement is back.
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.True(host.IsActive(Body));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_hangs_or_trickles_holds_no_frame_and_its_request_gives_up(bool hangs)
    {
        // Replaced before Start, which hands the field to the game. The old client is closed here
        // because Dispose will see only the new one.
        client.Dispose();
        client = new HttpWebClient(TimeSpan.FromSeconds(2));
        server.Serve(AppFile, hangs ? LocalServer.Kind.Hang : LocalServer.Kind.Trickle);
        string general = "21;5;1.0;2.0;all;;;" + Long;
        server.Serve(GeneralFile, general);
        var host = Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        // Waits until the request has reached the server, so the frames below really run while it
        // is pending.
        Until(host, () => server.Requested.Contains(AppFile));
        long before = host.Runtime.Clock.FrameCount;
        host.Frame(120);
        Assert.Equal(before + 120, host.Runtime.Clock.FrameCount);
        // The 120 frames run without sleeping and should be done well within the two-second
        // timeout, so neither the app's file nor the fallback can have been stored yet.
        Assert.Equal("", host.Prefs.GetString(Keys.TextInformation, ""));
        Assert.False(host.IsActive(Body));
        // The deadline ends the slow request, and the general file is fetched in its place.
        Until(host, () => host.Prefs.GetString(Keys.TextInformation, "") == general);
    }

    [Fact]
    public void Publicitys_picture_is_downloaded_cached_and_shown_from_the_cache_next_time()
    {
        var png = PngEncoder.Encode(2, 3, new byte[2 * 3 * 4]);
        // Served before Shown, because the dialog asks for the picture as soon as it opens.
        server.Serve(ImageFolder + "party.png", png);
        var host = Shown(Advert);
        Assert.Equal("Shadow Words", host.Text(Title));
        Until(host, () => host.Prefs.HasKey(Keys.Base64Sprite));
        Assert.Equal(png, Convert.FromBase64String(host.Prefs.GetString(Keys.Base64Sprite, "")));
        Assert.NotNull(host.ImageOf(Picture).Sprite);

        // The server now gives text in place of the picture, so a sprite on the next visit can
        // only have come from the cache.
        server.Serve(ImageFolder + "party.png", "gone");
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.True(host.IsActive(Picture));
        // A cached picture is decoded off the frame thread too, so the image object is active
        // before its sprite is there.
        Until(host, () => host.ImageOf(Picture).Sprite != null);
        Assert.Equal(png, host.ImageOf(Picture).Sprite!.Png);
    }

    /// <summary>A decoder that holds every picture until the test lets it go.</summary>
    private sealed class HeldCodec : IImageCodec
    {
        /// <summary>
        /// Once set it stays set, so later decodes pass straight through.
        /// </summary>
        public ManualResetEventSlim Release { get; } = new();

        public byte[] EncodePng(int width, int height, byte[] rgba) => PngEncoder.Encode(width, height, rgba);

        public DecodedImage? Decode(byte[] data)
        {
            // The wait is bounded so that a test failing before it sets Release does not hold the
            // worker thread for good.
            Release.Wait(TimeSpan.FromSeconds(20));
            return new StbCodec().Decode(data);
        }
    }

    [Fact]
    public void The_picture_is_decoded_off_the_frame_thread_while_the_dialog_stays_live()
    {
        server.Serve(ImageFolder + "party.png", PngEncoder.Encode(4, 4, new byte[4 * 4 * 4]));
        var codec = new HeldCodec();
        var host = Shown(Advert, images: codec);
        var dialog = host.Object("CanvasMain/DialogNotification").GetComponent<DialogNotification>()!;
        // From here the decoder is known to be blocked in Decode or about to enter it, so a
        // missing sprite below is due to the pending decode.
        Until(host, () => dialog.isLoadingPicture);
        // Frames go on, the dialog answers, while the decoder is still at work.
        host.Frame(30);
        Assert.True(host.IsActive(Body));
        Assert.Null(host.ImageOf(Picture).Sprite);
        codec.Release.Set();
        Until(host, () => host.ImageOf(Picture).Sprite != null);
        Assert.Equal((4, 4), (host.ImageOf(Picture).Sprite!.Width, host.ImageOf(Picture).Sprite!.Height));
    }

    [Theory]
    [InlineData("not a picture at all")]
    [InlineData("wide")]
    [InlineData("huge")]
    [InlineData("bomb")]
    public void A_picture_that_is_none_or_too_big_is_not_cached(string kind)
    {
        // "wide" is one pixel over the side limit, "huge" is a valid picture padded past the byte
        // limit, "bomb" claims 64 pixels square but unpacks to 64 MB, and other text is sent as it
        // stands.
        byte[] bytes = kind switch
        {
            "wide" => PngEncoder.Encode(DialogNotification.MaxPictureSide + 1, 1, new byte[(DialogNotification.MaxPictureSide + 1) * 4]),
            "huge" => [.. PngEncoder.Encode(1, 1, new byte[4]), .. new byte[DialogNotification.MaxPictureBytes]],
            "bomb" => AnnouncementPictureTests.Png(64, 64 * 1024 * 1024),
            _ => System.Text.Encoding.UTF8.GetBytes(kind),
        };
        server.Serve(ImageFolder + "party.png", bytes);
        var host = Shown(Advert);
        // The checks at the end are for things that are absent and would pass trivially if made
        // too early. So the test waits for the request, runs thirty frames, and then waits for
        // loading to end.
        Until(host, () => server.Requested.Contains(ImageFolder + "party.png"));
        var dialog = host.Object("CanvasMain/DialogNotification").GetComponent<DialogNotification>()!;
        host.Frame(30);
        Until(host, () => !dialog.isLoadingPicture);
        Assert.True(host.IsActive(Body));
        Assert.False(host.Prefs.HasKey(Keys.Base64Sprite));
        Assert.Null(host.ImageOf(Picture).Sprite);
    }

    public void Dispose()
    {
        // Closes whichever client the field holds by now, and does so before the server it talks
        // to goes away.
        client.Dispose();
        server.Dispose();
    }
}
