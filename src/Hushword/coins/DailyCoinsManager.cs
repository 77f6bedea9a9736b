using System.Collections;
using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The daily coins: the first time a screen with this component opens on a new day, a toast with a
/// coin shower of <see cref="coinsToUp"/> coins flies them to the screen's coin counter. The day is
/// stamped as the ticks of its local midnight; a clock set back to an earlier day grants nothing.
/// </summary>
public sealed class DailyCoinsManager : Component
{
    public const string Template = "CanvasToastDailyCoins";

    /// <summary>The coins of one daily grant.</summary>
    public const int coinsToUp = 10;

    /// <summary>How long the toast stays: long enough for the whole shower to land.</summary>
    public const float ToastSeconds = 3.5f;

    /// <summary>The screen's coin counter, where the toast's coins fly to.</summary>
    public GameObject? coinsUpMeter { get; set; }

    protected override void OnEnable()
    {
        if (isNewDay()) StartCoroutine(Grant());
    }

    // The grant gives way to other messages: it waits a frame, so notices of the start go first, and
    // then for the screen to be free of toasts and of dialogs (a shower over a dialog's buttons hides
    // them). The day is stamped only once the coins are on their way.
    private IEnumerator Grant()
    {
        yield return null;
        yield return new WaitUntil(() => !Runtime.AnyWithTag(Util.ToastTag) && Runtime.Events.TopModal == null);
        if (isNewDay() && showToast(Idioma.getText("daily_coins"), ToastSeconds)) saveTicks();
    }

    /// <summary>True when today is later than the stamped day.</summary>
    public static bool isNewDay() => todayTicks() > getTicks();

    /// <summary>Ticks of today's local midnight.</summary>
    public static long todayTicks() => GameContext.Current.Calendar.GetLocalNow().Date.Ticks;

    public static void saveTicks() => Shared.saveWrite(Keys.DailyCoins, todayTicks().ToString(CultureInfo.InvariantCulture));

    /// <summary>The stamped day; 0 when none is stored or the stamp isn't a number.</summary>
    public static long getTicks() =>
        long.TryParse(Shared.get(Keys.DailyCoins, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks) ? ticks : 0;

    /// <summary>
    /// Shows the daily-coins toast with its shower and removes every toast after <paramref name="seconds"/>;
    /// false, and nothing shown, while another toast is on screen.
    /// </summary>
    public bool showToast(string text, float seconds)
    {
        if (Runtime.AnyWithTag(Util.ToastTag)) return false;
        var toast = Runtime.Instantiate(Template);
        var label = toast.Find("Toast/TextToast")?.GetComponent<Text>();
        if (label != null) label.Content = text;
        var shower = toast.GetComponentInChildren<CoinsEffect>();
        if (shower != null) shower.coinsUpMeter = coinsUpMeter;
        StartCoroutine(RemoveToasts(seconds));
        return true;
    }

    private IEnumerator RemoveToasts(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        foreach (var toast in Runtime.FindWithTag(Util.ToastTag)) Destroy(toast);
    }
}
