using System.Globalization;
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// One flying coin: it goes in a straight line to the coin counter in a fixed time, moved in fixed
/// steps so its flight doesn't depend on the frame rate; on arrival it credits one coin and removes itself.
/// </summary>
public sealed class CoinEffect : Component
{
    /// <summary>The template of one flying coin.</summary>
    public const string Template = "CoinEffect";

    public float timeTakenDuringLerp { get; set; } = 0.2f;
    public bool isLerping { get; private set; }
    public Vector2 _startPosition { get; private set; }

    /// <summary>Where the target was at launch; a target that moves afterwards is not followed.</summary>
    public Vector2 _endPosition { get; private set; }

    public GameObject? endObject { get; set; }
    public double _timeStartedLerping { get; private set; }

    /// <summary>The count-down of coins still to come, "+" and a whole number.</summary>
    public Text? textDown { get; set; }

    /// <summary>Told when the coin lands, after it has been credited.</summary>
    internal Action? landed { get; set; }

    /// <summary>
    /// Launches the coin and counts the label down. False when the label holds no "+" and whole
    /// number: the coin still flies, but the label is left as it is.
    /// </summary>
    public bool StartLerping()
    {
        isLerping = true;
        _timeStartedLerping = Time.TimeAsDouble;
        _startPosition = WorldPlace.Of(GameObject);
        _endPosition = endObject != null && !endObject.IsDestroyed ? WorldPlace.Of(endObject) : _startPosition;
        return CountDown(textDown);
    }

    /// <summary>"+10" becomes "+9", … "+1" becomes empty; false, and no change, when the label holds no whole number.</summary>
    internal static bool CountDown(Text? label)
    {
        if (label == null) return false;
        string number = label.Content.Replace("+", "", StringComparison.Ordinal).Trim();
        if (!long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long a)) return false;
        label.Content = a == 1 ? "" : "+" + (a - 1).ToString(CultureInfo.InvariantCulture);
        return true;
    }

    protected override void FixedUpdate()
    {
        if (!isLerping) return;
        float flight = Math.Max(timeTakenDuringLerp, 1e-4f);
        float t = (float)((Time.TimeAsDouble - _timeStartedLerping) / flight);
        WorldPlace.Put(GameObject, Vector2.Lerp(_startPosition, _endPosition, Math.Clamp(t, 0f, 1f)));
        if (t < 1f) return;
        isLerping = false;
        CoinsHelper.upCoins(1);
        landed?.Invoke();
        Destroy(GameObject);
    }

    /// <summary>The flying coin's template: the drawn coin, small, ignoring the pointer.</summary>
    public static GameObject Build(Runtime rt, GameObject? parent)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var coin = rt.CreateObject("Coin", parent);
        coin.Transform.SizeDelta = new Vector2(44, 44);
        coin.AddComponent<Image>(i =>
        {
            i.Sprite = rt.Resources.LoadSprite(CoinArt.SpriteName);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        coin.AddComponent<CoinEffect>();
        return coin;
    }
}
