/*
 * Drives the coins screen through a headless host whose fake advert service decides whether a
 * rewarded video is ready. The tests cover the way in from the main screen, the offer with and
 * without a video, and the three ways a started video can end. Coins are read back through
 * CoinsHelper, and the toast and the log show which ending the game recognised. A video starts
 * only after MakeReady has been called for the rewarded format.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>The coins screen and its rewarded video, pressed as a player does.</summary>
public class ShopTests
{
    private const string Offer = "CanvasShop/Content/Grid/ButtonShop";
    private const string Video = AdPanel.Name + "/Body";
    private const string Toast = "CanvasToast/Toast/TextToast";

    /// <summary>
    /// Goes in through the main screen's coin counter instead of loading the shop directly, so
    /// every test that uses it also depends on that route. The scene check makes a broken route
    /// fail here and not later at a missing control.
    /// </summary>
    private static HeadlessHost OpenShop(int width = 1280, int height = 720)
    {
        var host = TestGame.Start(width: width, height: height);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        host.Press("CanvasMain/CoinCounter");
        host.Frame();
        Assert.Equal(SceneManagerNorvo.Shop, host.Runtime.SceneName);
        return host;
    }

    [Fact]
    public void The_main_screens_coin_counter_leads_to_the_shop_whose_offer_is_a_free_video()
    {
        var host = OpenShop();
        Assert.Equal("0€", host.Text(Offer + "/TextPrice"));
        Assert.Equal("", host.Text(Offer + "/TextCoins"));
        Assert.False(host.IsActive(Offer + "/ImageCoin"));
        Assert.Equal(AdArt.RewardVideoSprite, host.ImageOf(Offer + "/Image").Sprite?.Name);
        Assert.Equal("0", host.Text("CanvasShop/Content/Header/CoinCounter/TextCoins"));
        Assert.Single(host.Runtime.FindObjectsOfType<buttonShop>());
        host.Back();
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }

    /// <summary>
    /// With adverts enabled but no video loaded the offer keeps its reward text; only with them
    /// disabled does it change to shop_video_none. The button can't be pressed in either case.
    /// </summary>
    [Theory]
    [InlineData(true, "shop_video_reward")]
    [InlineData(false, "shop_video_none")]
    public void With_no_video_to_come_the_offer_says_none_is_available(bool network, string line)
    {
        var host = TestGame.Start();
        // Set before the scene loads, so the shop meets this state from its first frame.
        host.Device.Adverts.Enabled = network;
        host.LoadScene(SceneManagerNorvo.Shop);
        host.Frame(2);
        Assert.Equal(Idioma.getText(line), host.Text(Offer + "/TextReward"));
        Assert.False(host.ButtonOf(Offer).Interactable);
    }

    [Fact]
    public void Pressing_the_offer_with_no_video_ready_does_nothing()
    {
        var host = OpenShop();
        // A balance other than zero shows that the press neither paid coins nor wiped them.
        CoinsHelper.saveCoins(4);
        host.Press(Offer);
        host.PressKey(Key.Enter);
        // Longer than a whole video, so one started by mistake would have had time to end and pay.
        host.Advance(AdPanel.VideoSeconds + 1);
        Assert.False(host.Exists(Video));
        Assert.Empty(host.Runtime.FindWithTag(Util.ToastTag));
        Assert.Equal(4, CoinsHelper.getCoins());
        // The rewarded format was requested, so the offer is idle because nothing is ready, not
        // because nobody asked.
        Assert.Contains(AdvertFormat.RewardedVideo, host.Device.Adverts.Loads);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_starts_a_ready_video(Key key)
    {
        var host = OpenShop();
        host.Device.Adverts.MakeReady(AdvertFormat.RewardedVideo);
        host.Frame();
        host.PressKey(key);
        host.Frame();
        Assert.True(host.IsActive(Video));
    }

    public enum Ending { WatchedToTheEnd, Skipped, SceneLeft }

    [Theory]
    [InlineData(Ending.WatchedToTheEnd, 10, "The ad was successfully shown.")]
    [InlineData(Ending.Skipped, 0, "The ad was skipped before reaching the end.")]
    [InlineData(Ending.SceneLeft, 0, "The ad failed to be shown.")]
    public void A_video_pays_ten_coins_and_one_toast_only_when_watched_to_its_end(Ending ending, int gained, string logged)
    {
        var host = OpenShop();
        CoinsHelper.saveCoins(5);
        host.Device.Adverts.MakeReady(AdvertFormat.RewardedVideo);
        host.Press(Offer);
        host.Frame();
        Assert.True(host.IsActive(Video));
        Assert.True(host.Object(Video).GetComponent<ModalScope>()!.IsTop);

        host.Advance(AdPanel.VideoSeconds / 2);
        // Half the running time should fill about 0.5 of the bar; the wide range leaves room for
        // frame steps.
        Assert.InRange(host.Fill(Video + "/Progress/Fill"), 0.3f, 0.7f);
        switch (ending)
        {
            case Ending.WatchedToTheEnd:
                // Together with the half already played this comes to VideoSeconds + 0.2, just
                // past the end.
                host.Advance(AdPanel.VideoSeconds / 2 + 0.2);
                break;
            case Ending.Skipped:
                host.Press(Video + "/ButtonClose");
                break;
            case Ending.SceneLeft:
                // Leaving the scene while the video runs is logged as a failure to show, not as a
                // skip.
                host.LoadScene(SceneManagerNorvo.MainScene);
                break;
        }
        host.Frame();
        Assert.False(host.Exists(Video));
        // From a start of 5, a watched video gives 15 and the other two endings leave 5.
        Assert.Equal(5 + gained, CoinsHelper.getCoins());
        if (gained > 0) Assert.Equal("+ 10", host.Text(Toast));
        else Assert.Empty(host.Runtime.FindWithTag(Util.ToastTag));
        // Exactly one matching line means that the ending was reported once.
        Assert.Single(host.Log.Lines, l => l.Message.Contains(logged, StringComparison.Ordinal));

        // Later frames pay nothing more.
        host.Advance(AdPanel.VideoSeconds);
        Assert.Equal(5 + gained, CoinsHelper.getCoins());
    }
}
