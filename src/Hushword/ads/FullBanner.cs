using Hushword.Engine;

namespace Hushword;

/// <summary>
/// When a full-window advert is shown: one interstitial kept loaded ahead, paced main-screen
/// entries, one attempt at every game end, and every other time a video when no interstitial is
/// ready. The first instance serves the whole process and survives scene loads. An advert taken
/// waits while the screen has something the players should see (<see cref="AdvertHold"/>): a game's
/// end brings its advert once the players leave the result.
/// </summary>
public sealed class FullBanner : Component
{
    /// <summary>Permits one show; set before every attempt, cleared when an interstitial is shown.</summary>
    public bool canShow { get; set; }

    private static AdvertsState State => GameContext.Current.Adverts;

    public static FullBanner? instance
    {
        get => State.Instance is { IsDestroyed: false } i ? i : null;
        private set => State.Instance = value;
    }

    /// <summary>The main screen has been entered since the process started or since the last game end.</summary>
    public static bool isMainOpened
    {
        get => State.IsMainOpened;
        set => State.IsMainOpened = value;
    }

    /// <summary>An advert was shown at the last attempt: the pop-ups of the main screen stay away.</summary>
    public static bool shaMostrat
    {
        get => GameContext.Current.AdvertJustShown;
        set => GameContext.Current.AdvertJustShown = value;
    }

    private readonly List<CoinsEffect> showers = [];

    private static IAdverts? Network =>
        GameContext.Current.Settings.Ads.Enabled && GameContext.Current.Services.Adverts is { Enabled: true } a ? a : null;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Runtime.Destroy(GameObject);
            return;
        }
        instance = this;
        GameObject.DontDestroyOnLoad();
    }

    protected override void OnEnable()
    {
        canShow = true;
        loadInterstitialAd();
        // The video network looks after its own placement: it is kept loaded as well.
        Network?.Load(AdvertFormat.Video);
    }

    protected override void OnDestroy()
    {
        if (State.Instance == this) instance = null;
    }

    // Only an advert already taken is looked after here: nothing at all is done while none waits.
    protected override void Update()
    {
        if (State.Waiting != null) showWaiting();
    }

    /// <summary>
    /// The main screen's start-up counts an entry; the first of a run only primes the counter. The entry
    /// right after a rewarded video is counted but brings no advert: the player has just watched one.
    /// </summary>
    public static void showInterstitialMain(int steps)
    {
        bool afterVideo = State.RewardedJustPlayed;
        State.RewardedJustPlayed = false;
        if (!isMainOpened)
        {
            isMainOpened = true;
            saveNum(steps);
            return;
        }
        shaMostrat = false;
        if (!afterVideo)
        {
            showInterstitialNumSteps(steps);
            return;
        }
        // Straight to the log, like the adverts' own lines.
        if (instance != null && shaDeMostrar(steps)) instance.Runtime.Log.Write(LogLevel.Info, "No advert right after a rewarded video");
    }

    /// <summary>A rewarded video has just been watched: the next main-screen entry brings no advert.</summary>
    public static void rewardedVideoPlayed() => State.RewardedJustPlayed = true;

    public static void showInterstitialNumSteps(int steps)
    {
        if (instance == null) return;
        shaMostrat = false;
        instance.showInterstitialSteps(steps);
    }

    /// <summary>A game ended: an attempt now, and the next main-screen entry only primes the counter.</summary>
    public static void showInterstitialAndResetSteps()
    {
        var full = instance;
        if (full == null) return;
        shaMostrat = false;
        full.canShow = true;
        full.showInterstitial(true);
        isMainOpened = false;
    }

    public static void showInterstitial()
    {
        var full = instance;
        if (full == null) return;
        shaMostrat = false;
        full.canShow = true;
        full.showInterstitial(true);
    }

    public static void saveNum(int num) => Shared.save(Keys.NumInterticial, num);

    public void loadInterstitialAd() => Network?.Load(AdvertFormat.Interstitial);

    public bool isInterstitialReady()
    {
        bool ready = Network?.IsReady(AdvertFormat.Interstitial) == true;
        Logs.info("isInterstitialReady " + ready);
        if (!ready) loadInterstitialAd();
        return ready;
    }

    public void showLoadedInterstitial()
    {
        if (!canShow) return;
        var advert = Network?.Take(AdvertFormat.Interstitial);
        if (advert == null) return;
        canShow = false;
        shaMostrat = true;
        present(advert, video: false);
        Logs.info("Interstitial shown: " + advert.Name);
        HandleInterstitialOpened();
    }

    /// <summary>The show attempt: the interstitial if it is ready, else every other time the video.</summary>
    public void showInterstitial(bool isForceToShow)
    {
        if (!isForceToShow) return;
        if (State.Waiting != null)
        {
            // One advert is already due (a game's end whose result is still up): it is this attempt's.
            shaMostrat = true;
            return;
        }
        if (isInterstitialReady())
        {
            showLoadedInterstitial();
            return;
        }
        var network = Network;
        if (network == null || !network.IsReady(AdvertFormat.Video) || !isShowVideo()) return;
        var advert = network.Take(AdvertFormat.Video);
        if (advert == null) return;
        present(advert, video: true);
        shaMostrat = true;
        network.Load(AdvertFormat.Video);
    }

    /// <summary>Shows a taken advert now, or as soon as nothing the players should see is on screen.</summary>
    private void present(HouseAdvert advert, bool video)
    {
        State.Waiting = (advert, video);
        string? why = AdvertHold.Reason(Runtime, showers);
        if (why == null) showWaiting();
        else Runtime.Log.Write(LogLevel.Info, "Advert waits: " + why);
    }

    private void showWaiting()
    {
        if (State.Waiting is not { } waiting || AdvertHold.Reason(Runtime, showers) != null) return;
        State.Waiting = null;
        AdPanelBuilder.Show(Runtime, waiting.Advert, waiting.Video);
    }

    public static int getIsShowVideo() => Shared.get(Keys.IsShowVideo, 2);

    /// <summary>Yes, no, yes, no… from the default; it moves only on attempts that reach the video.</summary>
    public static bool isShowVideo()
    {
        int state = getIsShowVideo();
        if (state < 2)
        {
            Shared.save(Keys.IsShowVideo, state + 1);
            return false;
        }
        Shared.save(Keys.IsShowVideo, 1);
        return true;
    }

    public void showInterstitialSure()
    {
        canShow = true;
        showInterstitial(true);
    }

    public void showInterstitialSteps(int numSteps)
    {
        if (!shaDeMostrar(numSteps)) return;
        canShow = true;
        showInterstitial(true);
    }

    public static bool shaDeMostrar(int numSteps)
    {
        int counter = getNum();
        Logs.info("shaDeMostrar(" + (counter >= numSteps ? "True" : "False") + ") " + numSteps + " To " + counter);
        if (counter < numSteps)
        {
            upNum();
            return false;
        }
        resetNum();
        return true;
    }

    public static int getNum() => Shared.get(Keys.NumInterticial, 3);

    public static void upNum() => saveNum(getNum() + 1);

    public static void resetNum() => saveNum(1);

    public void HandleInterstitialLoaded()
    {
    }

    // The next interstitial loads while this one is on screen.
    public void HandleInterstitialOpened() => loadInterstitialAd();
}

/// <summary>The adverts' class-wide state, held by the running game so no test leaks into the next.</summary>
internal sealed class AdvertsState
{
    public FullBanner? Instance { get; set; }
    public bool IsMainOpened { get; set; }
    public bool BannerLoaded { get; set; }
    public GameObject? BannerView { get; set; }

    /// <summary>An advert taken at an attempt that waits for the screen to be free of what the players should see.</summary>
    public (HouseAdvert Advert, bool Video)? Waiting { get; set; }

    /// <summary>A rewarded video was watched since the last main-screen entry.</summary>
    public bool RewardedJustPlayed { get; set; }
}
