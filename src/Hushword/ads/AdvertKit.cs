using Hushword.Engine;

namespace Hushword;

/// <summary>What the main screen carries for the adverts and the coins screen.</summary>
public static class AdvertKit
{
    /// <summary>
    /// The advert pacing (its first instance stays for the whole process), the bottom banner, and the
    /// coin counter made a way to the coins screen.
    /// </summary>
    public static void AddToMain(GameObject root, GameObject coinCounter)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(coinCounter);
        root.Runtime.CreateObject(nameof(FullBanner)).AddComponent<FullBanner>();
        root.AddComponent<SmallBanner>(b => b.isTop = false);
        var pill = coinCounter.GetComponent<Image>();
        if (pill != null) pill.RaycastTarget = true;
        coinCounter.AddComponent<ButtonPressEventTrigger>();
    }
}
