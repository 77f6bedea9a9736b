/*
 * Checks what the game relies on before any screen matters: preference keys, the first language,
 * first-run defaults, the platform identifier, the log switch and the settings. The static helpers
 * work on whichever game is installed, so tests that need stored values, a platform or a log call
 * TestGame.Start first. RunStartUp then adds the App component and runs a frame, and can be
 * repeated on one host to act as a later launch over the same preferences.
 */
using Hushword.Engine;

namespace Hushword.Tests;

public class AppCoreTests
{
    /// <summary>
    /// The joined text is the name a score is stored under, so another order or a separator would
    /// miss scores already saved.
    /// </summary>
    [Theory]
    [InlineData(1, "es", "POINTS_TEMA_GAME1es")]
    [InlineData(0, "en", "POINTS_TEMA_GAME0en")]
    [InlineData(3, "tu", "POINTS_TEMA_GAME3tu")]
    public void Score_keys_join_the_mode_and_language_with_nothing_between(int mode, string language, string key) =>
        Assert.Equal(key, Keys.pointsTemaGame(mode, language));

    /// <summary>
    /// Mode 3 in English gives 2 * 3 followed by the language, \"6en\", with no prefix in front.
    /// </summary>
    [Theory]
    [InlineData(1, "es", "2es")]
    [InlineData(2, "es", "4es")]
    [InlineData(3, "en", "6en")]
    public void Best_score_keys_start_with_twice_the_mode(int mode, string language, string key) =>
        Assert.Equal(key, Keys.bestScore(mode, language));

    /// <summary>
    /// The type of each value matters as well as its content: Read looks at it to choose between a
    /// whole number and a text.
    /// </summary>
    private static readonly (string Key, object Value)[] Defaults =
    [
        (Keys.PuntsVictoria, 10), (Keys.MaxOmisions, 5), (Keys.Dificultat, 3), (Keys.TempsRonda, 3),
        (Keys.ColorTeam1, "FF9800"), (Keys.ColorTeam2, "3F51B5"), (Keys.FirstTimeCoins, 1),
    ];

    private static void RunStartUp(Engine.Testing.HeadlessHost host)
    {
        host.Runtime.CreateObject("App").AddComponent<App>();
        host.Frame();
    }

    /// <summary>
    /// The second argument serves only for its type. The fallbacks -1 and \"absent\" match none of
    /// the defaults, so a key that was never written fails the comparison.
    /// </summary>
    private static object Read(string key, object like) =>
        like is int ? Shared.get(key, -1) : Shared.get(key, "absent");

    [Fact]
    public void The_first_start_picks_the_language_from_the_device_and_writes_the_defaults_once()
    {
        var host = TestGame.Start(language: null, device: SystemLanguage.Turkish);
        Assert.False(Idioma.isSavedIdioma());
        // Until start-up has run, the language reads as English whatever the device says, and the
        // check after this one shows that reading it saves nothing.
        Assert.Equal("en", Idioma.getIdioma());
        Assert.False(Idioma.isSavedIdioma());

        RunStartUp(host);
        Assert.Equal("tu", Idioma.getIdioma());
        foreach (var (key, value) in Defaults) Assert.Equal(value, Read(key, value));

        // A second launch keeps what the players changed; removing the marker writes the defaults again.
        Shared.save(Keys.PuntsVictoria, 15);
        RunStartUp(host);
        Assert.Equal(15, Shared.get(Keys.PuntsVictoria, 0));
        // The marker is itself one of the defaults, so the rewrite puts it back too; the players'
        // 15 returns to 10 because the whole set is written again.
        Shared.delete(Keys.FirstTimeCoins);
        RunStartUp(host);
        Assert.Equal(10, Shared.get(Keys.PuntsVictoria, 0));
    }

    [Theory]
    [InlineData(SceneManagerNorvo.MainScene)]
    [InlineData(SceneManagerNorvo.GameConfig)]
    [InlineData(SceneManagerNorvo.HowToPlay)]
    public void Whatever_scene_a_launch_opens_the_start_up_sequence_runs_first(string scene)
    {
        var host = TestGame.Start(language: null, device: SystemLanguage.Turkish);
        GamePref.saveGameMode(GamePref.MODE_HUSHWORD);
        // No App component is added by hand here, so the language and defaults checked below can
        // only come from opening the scene this way.
        HushwordGame.Open(host.Runtime, scene);
        host.Frame();
        Assert.Equal(scene, host.Runtime.SceneName);
        Assert.Equal("tu", Idioma.getIdioma());
        foreach (var (key, value) in Defaults) Assert.Equal(value, Read(key, value));
        // The log follows the build's switch, which a shipped build has off.
        Assert.False(Logs.isDebug);
    }

    [Fact]
    public void The_log_switch_can_be_read_and_set_before_any_game_exists()
    {
        // Another test may have left a game installed, and this one needs none.
        GameContext.Uninstall();
        Assert.True(Logs.isDebug);
        // With no game to hold it, the value is not kept: the switch still reads true afterwards,
        // and logging in between must not throw.
        Logs.isDebug = false;
        Logs.info("nowhere to go");
        Assert.True(Logs.isDebug);
        // A game installed afterwards starts with its own switch on.
        TestGame.Start();
        Assert.True(Logs.isDebug);
    }

    /// <summary>
    /// Catalan, Greek and an unknown device language all give English. The mapping is called
    /// directly, so no game has to be started.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Catalan, "en")]
    [InlineData(SystemLanguage.Turkish, "tu")]
    [InlineData(SystemLanguage.Spanish, "es")]
    [InlineData(SystemLanguage.Greek, "en")]
    [InlineData(SystemLanguage.Portuguese, "pt")]
    [InlineData(SystemLanguage.Unknown, "en")]
    public void The_device_language_maps_onto_a_first_interface_language(SystemLanguage device, string code) =>
        Assert.Equal(code, Idioma.FromDevice(device));

    /// <summary>
    /// Both conditions must hold: the third row has the iPhone but another package, the fourth the
    /// right package but another platform, and each gets its package back unchanged.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "com.norvo.hushword", "com.norvo.hushword")]
    [InlineData(PlatformKind.IPhone, "com.norvo.hushword", "1478201936")]
    [InlineData(PlatformKind.IPhone, "com.other.game", "com.other.game")]
    [InlineData(PlatformKind.Desktop, "com.norvo.hushword", "com.norvo.hushword")]
    public void The_iphone_id_replaces_only_the_games_own_identifier_on_an_iphone(PlatformKind kind, string package, string expected)
    {
        // The lookup takes only the package, so the platform has to come from the game started
        // here.
        TestGame.Start(platform: kind);
        Assert.Equal(expected, IphoneId.getIphoneId(package));
    }

    [Fact]
    public void The_log_writes_its_markup_while_debugging_and_nothing_once_switched_off()
    {
        var host = TestGame.Start();
        Logs.warn("w");
        Logs.error("e");
        Logs.logList(new[] { "a", "b" });
        // Lines are compared in the order written, with their levels. A list becomes one Info
        // entry: a rule, the count, one item to a line and a closing rule.
        Assert.Equal(
            [(LogLevel.Warning, "<color=orange>w</color>"), (LogLevel.Error, "<color=red>e</color>"), (LogLevel.Info, "-----------------\nCount items: 2\na\nb\n-----------------")],
            host.Log.Lines);

        host.Log.Clear();
        // No frame runs after this, so adding the component with its flag off must silence the log
        // at once, for lists and exceptions too.
        host.Runtime.CreateObject("App").AddComponent<App>(a => a.isDebugNorvo = false);
        Logs.error("e");
        Logs.warn("w");
        Logs.logList(new List<int> { 1 });
        Logs.exception(new InvalidOperationException("x"), null);
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void The_settings_file_parses_and_its_salt_is_eight_bytes()
    {
        TestGame.Start();
        var settings = GameContext.Current.Settings;
        // A shipped build keeps the cards and answers out of its log; --debug turns them on.
        Assert.False(settings.DebugLogging);
        Assert.Equal("PlumHarbor_x", settings.CardCipher.Password);
        Assert.Equal(8, settings.CardCipher.SaltBytes().Length);
        Assert.Equal(5, settings.Ads.TestDevices.Count);
        // Text that does not fit the settings raises an exception instead of giving partly filled
        // settings. Assert.Throws wants exactly this type, not one derived from it.
        Assert.Throws<System.Text.Json.JsonException>(() => AppSettings.Parse("{\"applicationID\": 1, \"nope\": 2}"));
    }
}
