using Hushword.Engine;

namespace Hushword;

/// <summary>The coins screen: it builds its offers into the grid and handles their presses.</summary>
public sealed class Shop : Component
{
    public const string RewardVideoAction = "reward_video";
    public const string NoVideoTag = "shop_video_none";

    public GameObject? grid { get; set; }

    /// <summary>Builds one offer's button under a parent.</summary>
    public Func<GameObject, buttonShop>? buttonPref { get; set; }

    private buttonShop? offer;
    private bool saidReady;

    protected override void Start()
    {
        if (grid == null || buttonPref == null) return;
        offer = buttonPref(grid);
        offer.Transform.LocalScale = grid.Transform.LocalScale;
        offer.setParameters(this, RewardVideoAction);
        // With no video to come the offer says so, rather than wait greyed out for ever.
        if (GetComponent<RewardVideo>()?.isAvailable() == true) return;
        offer.GameObject.Find("TextReward")?.GetComponent<TextScript>()?.setTagName(NoVideoTag);
        Runtime.Log.Write(LogLevel.Info, "No rewarded video to offer");
    }

    // The offer looks pressable only while a video is there to watch.
    protected override void Update()
    {
        bool ready = GetComponent<RewardVideo>()?.isRewardedReady() == true;
        if (offer?.b != null) offer.b.Interactable = ready;
        if (ready && !saidReady) Runtime.Log.Write(LogLevel.Info, "Rewarded video ready");
        saidReady = ready;
    }

    public void buttonClickBuyItem(string action)
    {
        if (action != RewardVideoAction) return;
        var video = GetComponent<RewardVideo>();
        if (video != null && video.isRewardedReady()) video.showRewardVideo();
    }
}
