using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The start-up component on the main screen: sets the log's switch, picks the first language,
/// and on the first run of an installation writes the default game settings.
/// </summary>
public sealed class App : Component
{
    /// <summary>Becomes the log's debug switch; the build setting unless the scene says otherwise.</summary>
    public bool isDebugNorvo { get; set; } = true;

    protected override void Awake() => startUp(isDebugNorvo);

    protected override void Start() => firstRunDefaults();

    /// <summary>
    /// The whole start-up sequence at once, for a launch that opens another screen than the one
    /// holding this component: the language and the first-run settings must be there all the same.
    /// </summary>
    public static void runStartUp(bool isDebug)
    {
        startUp(isDebug);
        firstRunDefaults();
    }

    private static void startUp(bool isDebug)
    {
        Logs.isDebug = isDebug;
        if (!Idioma.isSavedIdioma()) Idioma.saveIdioma();
        FullBanner.showInterstitialMain(3);
    }

    private static void firstRunDefaults()
    {
        if (!isFirstCoins()) return;
        saveFirstCoins(true);
        Shared.save(Keys.PuntsVictoria, 10);
        Shared.save(Keys.MaxOmisions, 5);
        Shared.save(Keys.Dificultat, 3);
        Shared.save(Keys.TempsRonda, 3);
        Shared.save(Keys.ColorTeam1, Keys.DefaultColorTeam1);
        Shared.save(Keys.ColorTeam2, Keys.DefaultColorTeam2);
    }

    /// <summary>True until the first-run defaults have been written.</summary>
    public static bool isFirstCoins() => Shared.get(Keys.FirstTimeCoins, 0) == 0;

    public static void saveFirstCoins(bool firtsCoins) => Shared.save(Keys.FirstTimeCoins, firtsCoins ? 1 : 0);
}
