using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The parts of a coin counter: the pill, the coin the shower aims at, the balance label and the wallet.</summary>
public sealed record CoinCounterParts(GameObject Root, GameObject Icon, Text Label, CoinsHelper Wallet);

/// <summary>The coin counter a screen places to show the balance; it follows every change.</summary>
public static class CoinCounter
{
    /// <summary>
    /// A coin counter: a dark pill with a coin and the balance, kept up to date by its <see cref="CoinsHelper"/>.
    /// Place its root; coins of a shower fly to its icon.
    /// </summary>
    public static CoinCounterParts Build(GameObject parent, string name = "CoinCounter")
    {
        ArgumentNullException.ThrowIfNull(parent);
        var pill = UiKit.Panel(parent, name, Theme.Track, 30);
        pill.RaycastTarget = false;
        pill.Transform.SizeDelta = new Vector2(180, 64);
        var icon = CoinKit.Coin(pill.GameObject, "ImageCoin", 48);
        icon.Transform.Place(new Vector2(0, 0.5f), new Vector2(48, 48), new Vector2(10, 0));
        var label = UiKit.Label(pill.GameObject, "TextCoins", "", 34, Theme.Primary, TextAnchor.MiddleLeft, bold: true);
        label.Transform.Stretch(70, 6, 18, 6);
        var wallet = pill.GameObject.AddComponent<CoinsHelper>(c => c.TextCoins = label);
        return new CoinCounterParts(pill.GameObject, icon.GameObject, label, wallet);
    }
}
