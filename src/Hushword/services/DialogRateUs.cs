using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Asks for a rating in the store once the game has been started often enough over enough days,
/// unless an announcement or an interstitial has just been shown. Every start of its screen counts.
/// </summary>
public sealed class DialogRateUs : Component
{
    public const int DAYS_UNTIL_PROMPT = 2;
    public const int LAUNCH_UNTIL_PROMPT = 8;
    public static readonly DateTime UnixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The prompt's body; inactive until the prompt is shown.</summary>
    public GameObject? body { get; set; }

    private Button? buttonRateNow;
    private Button? buttonNoThanks;

    private static GameContext Context => GameContext.Current;

    protected override void Start()
    {
        if (isDontShowAgain()) return;
        upLaunchCount();
        if (getFirtsLaunch() == 0f) saveFirtsLaunch();
        if (getLaunchCount() < LAUNCH_UNTIL_PROMPT) return;
        long now = GetCurrentUnixTimestampMillis();
        // Single precision, as the first launch is stored: present-day seconds keep steps of 128.
        float due = getFirtsLaunch() + (float)daysToMilis();
        if (due > (float)now) return;
        if (DialogNotification.shaMostrat || Context.AdvertJustShown || body == null) return;
        // A build with no page to rate the game on has nothing to ask for.
        if (Util.gamePage(Context.Services.App.Identifier).Length == 0) return;
        DialogNotification.shaMostrat = true;
        body.SetActive(true);
        Logs.info("Rate-us prompt shown");
        buttonRateNow = body.Find("ImageBackground/Buttons/ButtonRateNow")?.GetComponent<Button>();
        buttonRateNow?.OnClick.AddListener(() =>
        {
            dontShowAgain();
            Util.goToRateThisApp();
            body.SetActive(false);
            Logs.info("Rate-us prompt answered: rate now");
        });
        buttonNoThanks = body.Find("ImageBackground/Buttons/ButtonNoThanks")?.GetComponent<Button>();
        buttonNoThanks?.OnClick.AddListener(() =>
        {
            saveLaunchCount(0);
            body.SetActive(false);
            Logs.info("Rate-us prompt answered: no thanks");
        });
    }

    /// <summary>Whole seconds (not milliseconds, whatever the name says) since <see cref="UnixEpoch"/>, in UTC.</summary>
    public static long GetCurrentUnixTimestampMillis() =>
        (long)(Context.Calendar.GetUtcNow().UtcDateTime - UnixEpoch).TotalSeconds;

    private static void dontShowAgain() => Shared.saveWrite(Keys.DontShowAgainRate, 1);

    private static bool isDontShowAgain() => Context.Prefs.GetInt(Keys.DontShowAgainRate, 0) == 1;

    private static void saveFirtsLaunch() => Shared.saveWrite(Keys.FirstLaunch, (float)GetCurrentUnixTimestampMillis());

    private static float getFirtsLaunch() => Context.Prefs.GetFloat(Keys.FirstLaunch, 0f);

    private static void saveLaunchCount(int count) => Shared.saveWrite(Keys.LaunchCount, count);

    private static int getLaunchCount() => Context.Prefs.GetInt(Keys.LaunchCount, 0);

    private static void upLaunchCount() => saveLaunchCount(getLaunchCount() + 1);

    /// <summary>The wait before the prompt, in seconds, the unit of <see cref="GetCurrentUnixTimestampMillis"/>.</summary>
    private static long daysToMilis() => DAYS_UNTIL_PROMPT * 86400L;
}
