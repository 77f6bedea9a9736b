using Hushword.Engine;

namespace Hushword;

/// <summary>One achievement: its id on the platform and the translation tags of its name and of what earns it.</summary>
public sealed record AchievementInfo(string Id, string TitleTag, string DescriptionTag);

/// <summary>
/// The achievements and what the game's own records must show to unlock each. The records count
/// whether or not anyone is signed in, so a player who signs in later is given what they earned
/// (<see cref="CatchUp"/>). The rounds and result screens report here as things happen.
/// </summary>
public static class GameAchievements
{
    public const string FirstHushword = "ach.first_hushword";
    public const string FirstPictionary = "ach.first_pictionary";
    public const string FirstCatchphrase = "ach.first_catchphrase";
    public const string NoSkips = "ach.no_skips";
    public const string StreakFive = "ach.streak_five";
    public const string Cards100 = "ach.cards_100";
    public const string Cards500 = "ach.cards_500";
    public const string Games10 = "ach.games_10";
    public const string Draw = "ach.draw";
    public const string Coins100 = "ach.coins_100";

    public const int StreakLength = 5;

    public static readonly IReadOnlyList<AchievementInfo> All =
    [
        new(FirstHushword, "ach_first_hushword", "ach_first_hushword_desc"),
        new(FirstPictionary, "ach_first_pictionary", "ach_first_pictionary_desc"),
        new(FirstCatchphrase, "ach_first_catchphrase", "ach_first_catchphrase_desc"),
        new(NoSkips, "ach_no_skips", "ach_no_skips_desc"),
        new(StreakFive, "ach_streak_five", "ach_streak_five_desc"),
        new(Draw, "ach_draw", "ach_draw_desc"),
        new(Games10, "ach_games_10", "ach_games_10_desc"),
        new(Cards100, "ach_cards_100", "ach_cards_100_desc"),
        new(Cards500, "ach_cards_500", "ach_cards_500_desc"),
        new(Coins100, "ach_coins_100", "ach_coins_100_desc"),
    ];

    private static PreferenceStore Store => GameContext.Current.Prefs;

    private static IGameServicesPlatform? Platform => GameContext.Current.Services.GameServices;

    /// <summary>A turn begins: the run of guessed cards starts again.</summary>
    public static void turnStarted() => GameContext.Current.GameServices.streak = 0;

    /// <summary>A card was answered in a round: guessed (<paramref name="guessed"/>) or skipped.</summary>
    public static void cardAnswered(bool guessed)
    {
        var state = GameContext.Current.GameServices;
        state.streak = guessed ? state.streak + 1 : 0;
        int played = Store.GetInt(Keys.ServicesCardsPlayed, 0) + 1;
        Store.SetInt(Keys.ServicesCardsPlayed, played);
        if (state.streak >= StreakLength) Unlock(StreakFive);
        UnlockByCards(played);
    }

    /// <summary>An answer was taken back: it is not a card played, and the run of guessed cards is what it was before it.</summary>
    public static void answerUndone(int streakBefore)
    {
        GameContext.Current.GameServices.streak = streakBefore;
        cardTakenBack();
    }

    /// <summary>A word of a picture or phrase game was scored or passed on: one more card played (no run of guesses there).</summary>
    public static void cardPlayed()
    {
        int played = Store.GetInt(Keys.ServicesCardsPlayed, 0) + 1;
        Store.SetInt(Keys.ServicesCardsPlayed, played);
        UnlockByCards(played);
    }

    /// <summary>A played card was taken back: it no longer counts.</summary>
    public static void cardTakenBack() =>
        Store.SetInt(Keys.ServicesCardsPlayed, Math.Max(0, Store.GetInt(Keys.ServicesCardsPlayed, 0) - 1));

    /// <summary>
    /// A game is over: its score goes to the mode's board and the games it completes are counted.
    /// <paramref name="winner"/> is 1 or 2, or 3 for a draw.
    /// </summary>
    public static void gameFinished(int mode, int score, int winner)
    {
        string key = Keys.servicesGames(mode);
        Store.SetInt(key, Store.GetInt(key, 0) + 1);
        int games = Store.GetInt(Keys.ServicesGames, 0) + 1;
        Store.SetInt(Keys.ServicesGames, games);
        string board = GameServices.boardOf(mode);
        if (board.Length > 0 && score > 0) Platform?.ReportScore(board, score, Idioma.getIdioma());
        if (winner == 3) Unlock(Draw);
        if (GameModes.Find(mode)?.HasSkipsAndDifficulty == true && winner is 1 or 2 && GamePref.HushwordGetInCorrectes() == 0) Unlock(NoSkips);
        UnlockByGames();
        UnlockByCoins(Store.GetInt(Keys.GameCoins, 0));
    }

    /// <summary>The coin balance changed; coins are never spent, so the balance is what was collected.</summary>
    public static void coinsChanged(int balance) => UnlockByCoins(balance);

    /// <summary>Unlocks what the records already show and what was earned while signed out; run after a sign-in.</summary>
    public static void CatchUp()
    {
        var earned = Earned();
        Store.DeleteKey(Keys.ServicesEarned);
        foreach (string id in earned) Unlock(id);
        UnlockByGames();
        UnlockByCards(Store.GetInt(Keys.ServicesCardsPlayed, 0));
        UnlockByCoins(Store.GetInt(Keys.GameCoins, 0));
    }

    /// <summary>The ids kept while signed out; only ids of this game's achievements count.</summary>
    private static HashSet<string> Earned() =>
        [.. Store.GetString(Keys.ServicesEarned, "").Split(',').Where(id => All.Any(a => a.Id == id))];

    private static void UnlockByGames()
    {
        if (Store.GetInt(Keys.servicesGames(GamePref.MODE_HUSHWORD), 0) > 0) Unlock(FirstHushword);
        if (Store.GetInt(Keys.servicesGames(GamePref.MODE_PICTONARY), 0) > 0) Unlock(FirstPictionary);
        if (Store.GetInt(Keys.servicesGames(GamePref.MODE_CATCHPHRASE), 0) > 0) Unlock(FirstCatchphrase);
        if (Store.GetInt(Keys.ServicesGames, 0) >= 10) Unlock(Games10);
    }

    private static void UnlockByCards(int played)
    {
        if (played >= 100) Unlock(Cards100);
        if (played >= 500) Unlock(Cards500);
    }

    private static void UnlockByCoins(int balance)
    {
        if (balance >= 100) Unlock(Coins100);
    }

    private static void Unlock(string id)
    {
        if (Platform is not { IsSignedIn: true } platform)
        {
            // A moment (a streak, a draw) leaves no record to read again later: it is kept until someone signs in.
            var earned = Earned();
            if (earned.Add(id)) Store.SetString(Keys.ServicesEarned, string.Join(',', earned));
            return;
        }
        if (!platform.UnlockAchievement(id)) return;
        var info = All.FirstOrDefault(a => a.Id == id);
        // The scene's canvas hosts the toast's removal, whichever screen the unlock happened on.
        var host = GameContext.Current.Runtime.FindObjectOfType<Canvas>();
        if (info != null) Util.showToast(host, Idioma.getText("achievement_unlocked") + " — " + Idioma.getText(info.TitleTag), 2.5f);
    }
}
