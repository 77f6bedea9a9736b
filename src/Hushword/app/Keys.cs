using System.Globalization;

namespace Hushword;

/// <summary>
/// Every preference key the game uses. Keys with a variable part are built by plain
/// concatenation of a fixed text with the decimal mode and/or the current language code.
/// </summary>
public static class Keys
{
    // Application core
    public const string FirstTimeCoins = "firts_time_coins_2";

    // Game settings
    public const string PuntsVictoria = "PuntsVictoria";
    public const string TempsRonda = "TempsRonda";
    public const string MaxOmisions = "MaxOmisions";
    public const string Dificultat = "Dificultat";
    public const string ColorTeam = "colorTeam";
    public const string ColorTeam1 = "colorTeam1";
    public const string ColorTeam2 = "colorTeam2";
    public const string TeamName = "teamName";
    public const string TeamName1 = "teamName1";
    public const string TeamName2 = "teamName2";

    /// <summary>1 (the default): each Hushword turn ends with its cards listed for the players to correct; 0: the turn passes at once.</summary>
    public const string TurnReview = "turnReview";

    // Cards
    public const string QuestionActual = "QUESTION_ACTUAL";
    public const string QuestionActual2 = "QUESTION_ACTUAL2";

    /// <summary>1 (the default): no card comes back until its deck is used up; 0: every draw is at random.</summary>
    public const string NoRepeatCards = "NoRepeatCards";

    /// <summary>The language of the built-in cards: "" the interface language's deck (Spanish for a language without one), or one of the nine decks' codes.</summary>
    public const string CardLanguage = "CardLanguage";

    /// <summary>The deck played: "" the built-in cards, or one of the group's own decks (<see cref="OwnDecks"/>).</summary>
    public const string DeckChoice = "DeckChoice";

    /// <summary>The cards of a deck already drawn since its order last began, followed by the deck's name.</summary>
    public const string CardOrder = "CardOrder";

    // Progress records
    public const string GameMode = "game_mode";
    public const string HushwordCorrectes = "HUSHWORD_CORRECTES";
    public const string HushwordIncorrectes = "HUSHWORD_INCORRECTES";
    public const string PointsTemaGame = "POINTS_TEMA_GAME";
    public const string NivellGame = "NIVELL_GAME";
    public const string RespostesCorrectes = "RESPOSTES_CORRECTES";

    // Language and speech
    public const string Idioma = "IDIOMA";
    public const string Sonido = "sonido";

    // Coins
    public const string GameCoins = "game_coins";
    public const string DailyCoins = "dailyCoins";

    // Online services
    public const string AutomaticSignIn = "automaticSignIN";
    public const string IsFirstTimeAutomatic = "isFirtstTimeAutomatic";
    public const string DialogNoti = "DialogNoti";
    public const string FirstTimeOpenApp = "firts_time_open_app";
    public const string NoMore = "NO_MORE";
    public const string TextInformation = "text_information";
    public const string Base64Sprite = "base64_sprite";
    public const string DontShowAgainRate = "dontShowAgainRate2";
    public const string FirstLaunch = "FirtsLaunch";
    public const string LaunchCount = "LaunchCount1";

    // Lifetime records the achievements read: cards answered and games finished, in all and per mode
    public const string ServicesCardsPlayed = "services_cards_played";
    public const string ServicesGames = "services_games";

    /// <summary>Achievements earned in play while nobody was signed in, by id, comma-separated: given at the next sign-in.</summary>
    public const string ServicesEarned = "services_earned";

    // The unfinished game, kept so the next start can offer it back
    public const string SavedGame = "saved_game";

    /// <summary>The last kept game that could not be read at all, kept for whoever looks into it.</summary>
    public const string SavedGameUnreadable = "saved_game_unreadable";

    // Adverts
    public const string NumInterticial = "NumInterticial";
    public const string IsShowVideo = "IsShowVideo";

    /// <summary>
    /// Colour defaults of the first run and the settings screen: orange and indigo, which stay apart for
    /// red- and green-blind eyes too (see <see cref="ColourVision"/>). A group that played before keeps its stored colours.
    /// </summary>
    public const string DefaultColorTeam1 = "FF9800";
    public const string DefaultColorTeam2 = "3F51B5";

    /// <summary>Colour defaults of the bars and counters of the round and result screens.</summary>
    public const string BarColorTeam1 = "EC3131FF";
    public const string BarColorTeam2 = "183ECAFF";

    public static string pointsTemaGame(int mode, string language) => PointsTemaGame + Decimal(mode) + language;

    public static string nivellGame(string language) => NivellGame + language;

    public static string respostesCorrectes(string language) => RespostesCorrectes + language;

    /// <summary>The best score of a mode in a language: the decimal of twice the mode, then the language.</summary>
    public static string bestScore(int mode, string language) => Decimal(2 * mode) + language;

    public static string cardOrder(string deck) => CardOrder + deck;

    public static string servicesGames(int mode) => ServicesGames + Decimal(mode);

    public static string colorTeam(int team) => ColorTeam + Decimal(team);

    /// <summary>The name a team's players gave it; absent or empty: the team's translated name.</summary>
    public static string teamName(int team) => TeamName + Decimal(team);

    public static string noMore(string package, string messageId) => NoMore + package + messageId;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
