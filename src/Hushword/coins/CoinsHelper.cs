using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The coin balance, kept in the preference store, and the counter that shows it. The component
/// sits on a coin counter; the class-wide operations serve the whole game.
/// </summary>
public sealed class CoinsHelper : Component
{
    public const string gameCoins = Keys.GameCoins;

    /// <summary>The counter's label on this component's screen.</summary>
    public Text? TextCoins { get; set; }

    /// <summary>The label balance changes are written to: that of the most recently created counter.</summary>
    public static Text? textCoinsStatic
    {
        get => GameContext.Current.Coins.Label;
        set => GameContext.Current.Coins.Label = value;
    }

    protected override void Awake()
    {
        textCoinsStatic = TextCoins;
        updateCoins();
    }

    // Coming back to a screen that was hidden shows what was earned meanwhile.
    protected override void OnEnable()
    {
        if (TextCoins != null) TextCoins.Content = getCoinsString();
    }

    public static int getCoins() => Shared.get(gameCoins, 0);

    public static string getCoinsString() => getCoins().ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores the balance; a balance is never below zero.</summary>
    public static void saveCoins(int coins) => Shared.saveWrite(gameCoins, Math.Max(0, coins));

    /// <summary>Credits coins. A balance at the top of the range stays there rather than wrapping round.</summary>
    public static void upCoins(int coins)
    {
        if (coins <= 0)
        {
            Logs.warn("upCoins ignora una cantidad no positiva: " + coins.ToString(CultureInfo.InvariantCulture));
            return;
        }
        long sum = (long)getCoins() + coins;
        saveCoins((int)Math.Min(sum, int.MaxValue));
        updateCoins();
    }

    /// <summary>Credits coins and says so in a toast shown on <paramref name="mb"/>.</summary>
    public static void upCoins(Component? mb, int coins)
    {
        Util.showToast(mb, "+ " + coins.ToString(CultureInfo.InvariantCulture), 1.5f);
        upCoins(coins);
    }

    /// <summary>Takes coins when the balance covers them; true when it did. A balance never goes below zero.</summary>
    public static bool downCoins(int coins)
    {
        if (coins < 0 || !haveCoins(coins)) return false;
        saveCoins(getCoins() - coins);
        updateCoins();
        return true;
    }

    /// <summary>Takes coins as <see cref="downCoins(int)"/> does, with a toast on <paramref name="mb"/> when they were taken.</summary>
    public static bool downCoins(Component? mb, int coins)
    {
        if (coins < 0 || !haveCoins(coins)) return false;
        Util.showToast(mb, "- " + coins.ToString(CultureInfo.InvariantCulture), 1.5f);
        return downCoins(coins);
    }

    public static bool haveCoins(int coins) => getCoins() >= coins;

    /// <summary>Shows the balance on the registered counter, if that counter still exists.</summary>
    public static void updateCoins()
    {
        var label = textCoinsStatic;
        if (label == null || label.IsDestroyed || label.GameObject.IsDestroyed) return;
        label.Content = getCoinsString();
    }
}

/// <summary>The wallet's class-wide state, held by the running game so no test leaks into the next.</summary>
internal sealed class CoinsState
{
    public Text? Label { get; set; }
}
