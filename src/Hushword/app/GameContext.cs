using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The running game as the game's static helpers see it (<see cref="Shared"/>, <see cref="Idioma"/>,
/// <see cref="Logs"/>, the card loader): one runtime with its store, resources, clock and services,
/// the build settings, the shared random generator, and the class-wide state that lives as long as
/// the game. Each runtime has its own, installed by its host or test: the statics reach the context
/// of the runtime that is running them (<see cref="Runtime.Current"/>), so runtimes side by side in
/// one process (tests in parallel, a game and a view of it) never see each other's, and nothing leaks
/// from one game into the next.
/// </summary>
public sealed class GameContext
{
    private GameContext(Runtime runtime, AppSettings settings, Random random)
    {
        Runtime = runtime;
        Settings = settings;
        Random = random;
    }

    /// <summary>The context of the running runtime; the statics fail loudly when a test forgot to install one.</summary>
    public static GameContext Current => Runtime.Current?.Game as GameContext ?? throw new InvalidOperationException("No game is installed: call GameContext.Install first.");

    public static bool IsInstalled => Runtime.Current?.Game is GameContext;

    public Runtime Runtime { get; }
    public AppSettings Settings { get; }

    /// <summary>The one random generator the game draws cards and shuffles with.</summary>
    public Random Random { get; }

    public PreferenceStore Prefs => Runtime.Prefs;
    public ResourceLibrary Resources => Runtime.Resources;
    public DeviceServices Services => Runtime.Services;

    /// <summary>Whether <see cref="Logs"/> writes anything; on until the start-up component sets it.</summary>
    internal bool LogDebug { get; set; } = true;

    /// <summary>The loaded translation table.</summary>
    internal Dictionary<string, string> Translations { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether an empty or unreadable translation table was already reported.</summary>
    internal bool TranslationFaultSaid { get; set; }

    internal CardListState Cards { get; } = new();

    /// <summary>A group's own deck given for this run (the desktop's --deck FILE), offered beside the decks folder's.</summary>
    public string? DeckFile { get; set; }

    /// <summary>Bad colour preferences already logged (key and value), so a screen that repaints doesn't repeat them.</summary>
    internal HashSet<string> ReportedColours { get; } = new(StringComparer.Ordinal);

    /// <summary>The team counters of the Hushword game being played.</summary>
    internal RoundCounters Round { get; } = new();

    /// <summary>The team counters of the running picture or phrase game.</summary>
    internal PicCounters PicRound { get; } = new();

    /// <summary>The round being played, its public and private parts, for the screens that draw it.</summary>
    public RoundModel RoundModel { get; } = new();

    /// <summary>Every card of the game being played, turn by turn, with what happened to it.</summary>
    public PlayedCards Played { get; set; } = new();

    /// <summary>The coin counter label that balance changes are written to.</summary>
    internal CoinsState Coins { get; } = new();

    /// <summary>
    /// An interstitial was shown at the last advert attempt (the advert pacing's class-wide flag):
    /// the announcement and the rate-us prompt keep out of its way.
    /// </summary>
    public bool AdvertJustShown { get; set; }

    /// <summary>An announcement or the rate-us prompt was shown during the current screen's life.</summary>
    public bool PopupShown { get; set; }
    /// <summary>The advert pacing's flags and the one banner of the process.</summary>
    internal AdvertsState Adverts { get; } = new();

    /// <summary>The kept game the next round goes on with, set when the player takes up the offer at start.</summary>
    internal SavedGame? Resuming { get; set; }

    /// <summary>The offer to go on with a kept game was made (it is made once a start, on the first main screen).</summary>
    internal bool ResumeOffered { get; set; }

    /// <summary>The calendar the game reads days from; tests replace it to move between days.</summary>
    public TimeProvider Calendar { get; set; } = TimeProvider.System;

    /// <summary>The game services' class-wide references and the run of guessed cards.</summary>
    internal GameServicesState GameServices { get; } = new();

    /// <summary>The one component of each singleton type on this runtime, found or made on first use.</summary>
    internal Dictionary<Type, Component> Singletons { get; } = [];

    /// <summary>
    /// Installs a new context on <paramref name="runtime"/> and makes that runtime the calling flow's
    /// current one; settings default to the embedded file.
    /// </summary>
    public static GameContext Install(Runtime runtime, AppSettings? settings = null, Random? random = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        settings ??= LoadSettings(runtime.Resources);
        var context = new GameContext(runtime, settings, random ?? new Random());
        runtime.Game = context;
        runtime.MakeCurrent();
        return context;
    }

    /// <summary>Leaves the calling flow with no runtime current, as before any game was made.</summary>
    internal static void Uninstall() => Runtime.ClearCurrent();

    /// <summary>The settings embedded in the game's assembly.</summary>
    public static AppSettings LoadSettings(ResourceLibrary resources)
    {
        var text = resources.LoadText("settings") ?? throw new InvalidOperationException("The build has no settings.json.");
        return AppSettings.Parse(text);
    }
}
