using System.Collections;
using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A coin shower: after a pause, coins leave the place where they appear one after another and
/// fly to the coin counter while a label counts down the coins still to come; then the coin packet
/// is hidden. Each coin credits one coin as it lands. The daily-coins toast carries one that starts
/// by itself; a result screen places one with <see cref="autoStart"/> off and calls <see cref="Play"/>.
/// </summary>
public sealed class CoinsEffect : Component
{
    /// <summary>The template each coin is copied from; it carries a <see cref="CoinEffect"/>.</summary>
    public string coinEffectPref { get; set; } = CoinEffect.Template;

    /// <summary>Where coins appear; the coins in flight are its children.</summary>
    public GameObject? coinsNewCoins { get; set; }

    /// <summary>Where coins fly to: the coin counter.</summary>
    public GameObject? coinsUpMeter { get; set; }

    /// <summary>The coin packet, hidden once the last coin has left.</summary>
    public GameObject? paquetCoin { get; set; }

    public Text? textCoinDown { get; set; }

    /// <summary>Starts a shower of the daily amount when the component first runs (the daily-coins toast).</summary>
    public bool autoStart { get; set; } = true;

    public CoinShowerTiming timing { get; set; } = CoinShowerTiming.Toast;

    private readonly List<CoinEffect> inFlight = [];
    private Coroutine? sequence;

    /// <summary>Coins promised by the running shower that have not landed yet.</summary>
    public int owed { get; private set; }

    /// <summary>Whether coins are still to fly or in flight.</summary>
    public bool isPlaying => sequence != null || inFlight.Count > 0;

    protected override void Start()
    {
        if (autoStart) Play(DailyCoinsManager.coinsToUp);
    }

    /// <summary>Sets the count-down to "+" and <paramref name="count"/> and starts a shower of that many coins.</summary>
    public void Play(int count)
    {
        count = Math.Max(0, count);
        Settle();
        if (!IsActiveAndEnabled)
        {
            // Hidden, there is no shower to watch, but the award is still the player's.
            Logs.warn("CoinsEffect oculto: se abonan las monedas sin lluvia");
            if (count > 0) CoinsHelper.upCoins(count);
            return;
        }
        if (textCoinDown != null) textCoinDown.Content = "+" + count.ToString(CultureInfo.InvariantCulture);
        owed = count;
        sequence = StartCoroutine(coinSequence(count));
    }

    private IEnumerator coinSequence(int count)
    {
        yield return new WaitForSeconds(timing.firstPause);
        for (int i = 0; i < count; i++)
        {
            if (!Launch())
            {
                // A count-down that holds no number ends the shower: only the coins already out still land.
                owed = inFlight.Count;
                sequence = null;
                yield break;
            }
            yield return new WaitForSeconds(timing.interval);
        }
        yield return new WaitForSeconds(timing.closingPause);
        paquetCoin?.SetActive(false);
        sequence = null;
    }

    private bool Launch()
    {
        var place = coinsNewCoins ?? GameObject;
        var coin = Runtime.Instantiate(coinEffectPref, place);
        coin.Transform.LocalScale = place.Transform.LocalScale;
        WorldPlace.Put(coin, WorldPlace.Of(place));
        var effect = coin.GetComponent<CoinEffect>() ?? throw new InvalidOperationException("The coin template '" + coinEffectPref + "' has no CoinEffect.");
        effect.timeTakenDuringLerp = timing.flightTime;
        effect.endObject = coinsUpMeter;
        effect.textDown = textCoinDown;
        effect.landed = () => Landed(effect);
        inFlight.Add(effect);
        return effect.StartLerping();
    }

    private void Landed(CoinEffect coin)
    {
        inFlight.Remove(coin);
        if (owed > 0) owed--;
    }

    // A shower cut short (the toast removed, the screen left) still pays what it promised.
    protected override void OnDisable() => Settle();

    private void Settle()
    {
        if (sequence != null) StopCoroutine(sequence);
        sequence = null;
        foreach (var coin in inFlight)
        {
            coin.landed = null;
            coin.Enabled = false;
            if (!coin.GameObject.IsDestroyed) Destroy(coin.GameObject);
        }
        inFlight.Clear();
        if (owed > 0) CoinsHelper.upCoins(owed);
        owed = 0;
    }
}

/// <summary>The pauses and flight time of a coin shower, in seconds of game time.</summary>
public sealed record CoinShowerTiming(float firstPause, float interval, float flightTime, float closingPause)
{
    /// <summary>The daily-coins toast's shower.</summary>
    public static readonly CoinShowerTiming Toast = new(1f, 0.15f, 0.3f, 0.2f);

    /// <summary>The result screen's shower: quicker, with the coin's own flight time.</summary>
    public static readonly CoinShowerTiming Result = new(1f, 0.1f, 0.2f, 0.2f);
}
