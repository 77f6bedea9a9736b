using Hushword.Engine;

namespace Hushword;

/// <summary>The rewarded video: whether one is ready, showing it, and the coins for one watched to its end.</summary>
public sealed class RewardVideo : Component
{
    public int rewardedCoins { get; set; } = 10;

    private IAdverts? Network =>
        GameContext.Current.Settings.Ads.Enabled && Runtime.Services.Adverts is { Enabled: true } a ? a : null;

    // The network keeps a video loaded for the screen that offers it.
    protected override void OnEnable() => Network?.Load(AdvertFormat.RewardedVideo);

    /// <summary>Whether the build has a video to offer at all (adverts on, and a game to advertise).</summary>
    public bool isAvailable() => Network != null;

    public bool isRewardedReady() => Network?.IsReady(AdvertFormat.RewardedVideo) == true;

    public void showRewardVideo()
    {
        if (isRewardedReady()) showRewardedVideo();
    }

    private void showRewardedVideo()
    {
        if (!isRewardedReady()) return;
        var advert = Network?.Take(AdvertFormat.RewardedVideo);
        if (advert == null) return;
        AdPanelBuilder.Show(Runtime, advert, video: true, HandleShowResult);
    }

    /// <summary>How the video ended; these lines go to the log whatever its debug switch.</summary>
    public void HandleShowResult(AdvertResult result)
    {
        switch (result)
        {
            case AdvertResult.Finished:
                Runtime.Log.Write(LogLevel.Info, "The ad was successfully shown.");
                CoinsHelper.upCoins(this, rewardedCoins);
                FullBanner.rewardedVideoPlayed();
                break;
            case AdvertResult.Skipped:
                Runtime.Log.Write(LogLevel.Info, "The ad was skipped before reaching the end.");
                FullBanner.rewardedVideoPlayed();
                break;
            default:
                Runtime.Log.Write(LogLevel.Error, "The ad failed to be shown.");
                break;
        }
        // The next video loads for the next press, unless this screen has gone.
        if (!IsDestroyed) Network?.Load(AdvertFormat.RewardedVideo);
    }
}
