namespace Hushword;

/// <summary>Advert unit identifiers and the first-run marker's key.</summary>
public static class AppParams
{
    private static AdSettingsValues Ads => GameContext.Current.Settings.Ads;

    public static string bannerAndroid => Ads.BannerAndroid;
    public static string bannerIos => Ads.BannerIos;
    public static string interstitialAndroid => Ads.InterstitialAndroid;
    public static string interstitialIos => Ads.InterstitialIos;

    public const string firtsTimeCoins = Keys.FirstTimeCoins;
}

/// <summary>The iPhone build's identifiers.</summary>
public static class IphoneId
{
    public static string adsAppId => GameContext.Current.Settings.IosAdsAppId;

    public static string gameIdStatic => GameContext.Current.Settings.IosStoreId;

    /// <summary>On an iPhone, the game's own identifier becomes its store number; anything else passes through.</summary>
    public static string getIphoneId(string pakage) =>
        Platform.isIPhone() && pakage == GameContext.Current.Services.App.Identifier ? gameIdStatic : pakage;
}
