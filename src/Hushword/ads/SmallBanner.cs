using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The advert strip at the top or bottom of a screen. One banner serves the process: loaded on one
/// screen it stays for the next screens that carry this component, where it was first placed. It is
/// drawn only on screens that carry one, so a round never shows it, and it hides itself rather than
/// cover a control of the screen.
/// </summary>
public sealed class SmallBanner : Component
{
    public bool isTop { get; set; }

    /// <summary>False: this screen takes the banner away instead of asking for one.</summary>
    public bool loadFirst { get; set; } = true;

    private static AdvertsState State => GameContext.Current.Adverts;

    public static BannerView? bannerView
    {
        get => State.BannerView is { IsDestroyed: false } v ? v.GetComponent<BannerView>() : null;
        private set => State.BannerView = value?.GameObject;
    }

    public static bool isLoaded
    {
        get => State.BannerLoaded;
        private set => State.BannerLoaded = value;
    }

    protected override void Start()
    {
        if (GameContext.Current.Settings.DebugLogging || !loadFirst)
        {
            removeBanner();
            return;
        }
        if (!isLoaded) RequestBanner();
    }

    private void RequestBanner()
    {
        var network = GameContext.Current.Settings.Ads.Enabled ? Runtime.Services.Adverts : null;
        if (isLoaded || network is not { Enabled: true }) return;
        removeBanner();
        var view = BannerViewBuilder.Build(Runtime, isTop);
        bannerView = view;
        view.Loaded += HandleAdLoaded;
        view.FailedToLoad += HandleAdFailedToLoad;
        view.Closed += HandleAdClosed;
        view.Load(network);
    }

    /// <summary>Takes the banner away; the next screen that wants one asks afresh.</summary>
    public static void removeBanner()
    {
        isLoaded = false;
        var view = bannerView;
        if (view == null) return;
        view.GameObject.Runtime.Destroy(view.GameObject);
        bannerView = null;
    }

    public void showBanner()
    {
        if (bannerView != null && isLoaded) bannerView.isShown = true;
        else removeBanner();
    }

    public void HandleAdLoaded()
    {
        Runtime.Log.Write(LogLevel.Info, "Banner loaded: " + bannerView?.advert?.Name);
        isLoaded = true;
        showBanner();
    }

    public void HandleAdFailedToLoad()
    {
        isLoaded = false;
        showBanner();
    }

    // The player went to the advertised game's page: a fresh banner takes this one's place.
    public void HandleAdClosed()
    {
        isLoaded = false;
        if (IsDestroyed) removeBanner();
        else RequestBanner();
    }

    /// <summary>Whether a live banner request is carried by the loaded scene.</summary>
    internal static bool wantedHere(Runtime rt, List<SmallBanner> found)
    {
        foreach (var banner in rt.FindObjectsOfType(found))
        {
            if (banner.loadFirst) return true;
        }
        return false;
    }
}
