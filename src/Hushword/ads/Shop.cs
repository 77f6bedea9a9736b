using Hushword.Engine;

namespace Hushword;

/// <summary>The coins screen: it builds its offers into the grid and handles their presses.</summary>
public sealed class Shop : Component
{
    public const string RewardVideoAction = "reward_video";

    public GameObject? grid { get; set; }

    /// <summary>Builds one offer's button under a parent.</summary>
    public Func<GameObject, buttonShop>? buttonPref { get; set; }

    protected override void Start()
    {
        if (grid == null || buttonPref == null) return;
        var button = buttonPref(grid);
        button.Transform.LocalScale = grid.Transform.LocalScale;
        button.setParameters(this, RewardVideoAction);
    }

    public void buttonClickBuyItem(string action)
    {
        if (action != RewardVideoAction) return;
        var video = GetComponent<RewardVideo>();
        if (video != null && video.isRewardedReady()) video.showRewardVideo();
    }
}
