/*
 * Lays out the coins screen and supplies the factory for its offer button. Build creates the
 * canvas, header, coin counter and an empty grid, then hands the grid and the Offer method to
 * Shop. Offer assembles the button under the object it is given and passes its parts to a
 * buttonShop. One Responsive callback positions the screen, at once and again when the orientation
 * flips.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The coins screen: the balance, and the offer of coins for a video watched to its end.</summary>
public static class ShopSceneBuilder
{
    public static void Build(Runtime rt)
    {
        var root = UiKit.Screen(rt, "CanvasShop");
        root.AddComponent<Util>();
        // Header assigns its button to this component's ButtonBack, so it must exist before the
        // header is built.
        var back = root.AddComponent<BackButton>();
        // The banner sits below everything: the content ends above the strip.
        root.AddComponent<SmallBanner>(b => b.isTop = false);
        root.AddComponent<RewardVideo>();

        var content = UiKit.Node(root, "Content");
        var header = UiKit.Header(content, "shop_title", back);
        var coins = CoinCounter.Build(header);
        coins.Root.Transform.Place(new Vector2(1, 0.5f), new Vector2(180, 64), new Vector2(-30, 0), new Vector2(1, 0.5f));

        var grid = UiKit.Node(content, "Grid");
        root.AddComponent<Shop>(s =>
        {
            s.grid = grid;
            // Passed as a method, not called: Offer runs only when this delegate is invoked.
            s.buttonPref = Offer;
        });

        // Nested text scales multiply: an offer under this grid has its own 2.2, so its caption of
        // 40 asks for 40 × 2.2 × 2.2 = 193.6 in portrait. Its box is 0.14 × 1000 = 140 tall there,
        // and best fit shrinks the text to it.
        UiKit.Responsive(root, landscape =>
        {
            float banner = landscape ? BannerViewBuilder.Height : BannerViewBuilder.PortraitHeight;
            content.Transform.Stretch(0, 0, 0, banner);
            coins.Root.Transform.LocalScale = landscape ? Vector2.One : new Vector2(1.6f);
            grid.Transform.Span(0.5f, 0.5f, 0.5f, 0.5f);
            grid.Transform.SizeDelta = landscape ? new Vector2(520, 400) : new Vector2(1100, 1000);
            grid.Transform.AnchoredPosition = new Vector2(0, 40);
        }, portraitTextScale: 2.2f);
    }

    /// <summary>The offer button: a picture, a caption, its coins and its price.</summary>
    public static buttonShop Offer(GameObject grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var rt = grid.Runtime;
        var button = UiKit.Button(grid, "ButtonShop", Theme.PanelRaised, static () => { });
        button.Transform.Stretch();
        // KeyShortcut skips both keys while any control has the focus, so Enter on a focused back
        // button doesn't press the offer too.
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.Enter, Key.Space]);
        var image = rt.CreateObject("Image", button.GameObject).AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        image.At(0.2f, 0.08f, 0.8f, 0.5f);
        UiKit.Tagged(button.GameObject, "TextCaption", "shop_video", 40, Theme.Text, bold: true).At(0.05f, 0.52f, 0.95f, 0.66f);
        UiKit.Tagged(button.GameObject, "TextReward", "shop_video_reward", 28, Theme.TextMuted).At(0.05f, 0.66f, 0.95f, 0.77f);
        var coin = CoinKit.Coin(button.GameObject, "ImageCoin", 44);
        coin.At(0.1f, 0.8f, 0.2f, 0.92f);
        var coinsText = UiKit.Label(button.GameObject, "TextCoins", "", 32, Theme.Primary, bold: true).At(0.2f, 0.8f, 0.5f, 0.92f);
        var price = UiKit.Label(button.GameObject, "TextPrice", "", 36, Theme.Primary, bold: true).At(0.3f, 0.79f, 0.7f, 0.93f);
        // Built after the screen's own layout ran, so it grows its texts for a portrait window itself.
        UiKit.Responsive(button.GameObject, static _ => { }, portraitTextScale: 2.2f);
        return button.GameObject.AddComponent<buttonShop>(s =>
        {
            s.b = button;
            s.image = image;
            s.imageCoin = coin;
            s.textCoins = coinsText;
            s.textPrice = price;
            s.spriteRewardVideo = AdArt.Load(rt.Resources, AdArt.RewardVideoSprite);
        });
    }
}
