/*
 * Carries a press from the offer's button back to the Shop that built it: setParameters dresses
 * the widgets for the action and hooks b, whose press then reaches buttonClickBuyItem.
 */
using Hushword.Engine;

namespace Hushword;

/// <summary>One offer of the coins screen: its picture, price and coins, and the action its press asks for.</summary>
public sealed class buttonShop : Component
{
    /// <summary>
    /// Shop.Update sets its Interactable every frame from whether a video is ready; when null, no
    /// press is hooked.
    /// </summary>
    public Button? b { get; set; }
    public Text? textPrice { get; set; }
    public Text? textCoins { get; set; }
    public Image? image { get; set; }
    public Image? imageCoin { get; set; }
    public Sprite? spriteRewardVideo { get; set; }
    public string action { get; private set; } = "";
    public Shop? shop { get; private set; }

    public void setParameters(Shop shop, string action)
    {
        ArgumentNullException.ThrowIfNull(shop);
        // Any other action leaves the widgets as they were built.
        if (action == Shop.RewardVideoAction)
        {
            imageCoin?.GameObject.SetActive(false);
            if (textCoins != null) textCoins.Content = "";
            if (image != null) image.Sprite = spriteRewardVideo;
            if (textPrice != null) textPrice.Content = "0€";
        }
        this.action = action;
        this.shop = shop;
        // Call once per button, as each call adds a listener. The fields are read at press time,
        // not captured here.
        b?.OnClick.AddListener(() => this.shop?.buttonClickBuyItem(this.action));
    }
}
