using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The banner itself, surviving scene loads: it waits for the network's banner, then shows it as a
/// strip whose press opens the advertised game's page. It draws only on screens that carry a
/// <see cref="SmallBanner"/> and never over one of their controls.
/// </summary>
public sealed class BannerView : Component, ILanguageTexts
{
    public const string Name = "CanvasBanner";

    public event Action? Loaded;
    public event Action? FailedToLoad;
    public event Action? Closed;

    public bool isTop { get; set; }

    /// <summary>Set once the banner has loaded; drawn only where the screen allows it.</summary>
    public bool isShown { get; set; }

    public GameObject? strip { get; set; }
    public Text? textName { get; set; }
    public Text? textLine { get; set; }
    public Image? picture { get; set; }
    public Button? button { get; set; }
    public HouseAdvert? advert { get; private set; }

    private IAdverts? network;
    private readonly ControlsInReach controls = new();
    private readonly List<SmallBanner> banners = [];

    public void Load(IAdverts adverts)
    {
        network = adverts;
        adverts.Load(AdvertFormat.Banner);
    }

    protected override void Update()
    {
        if (network != null && advert == null && network.IsReady(AdvertFormat.Banner))
        {
            var taken = network.Take(AdvertFormat.Banner);
            network = null;
            if (taken == null)
            {
                FailedToLoad?.Invoke();
                return;
            }
            Fill(taken);
            Loaded?.Invoke();
        }
        if (strip != null && !strip.IsDestroyed)
        {
            // A toast shows where the banner sits, and a dialog of the screen may reach down to it: the
            // banner gives way while either is up.
            bool show = isShown && SmallBanner.wantedHere(Runtime, banners) && !coversControl() && !Runtime.AnyWithTag(Util.ToastTag)
                && Runtime.Events.TopModal == null;
            if (strip.ActiveSelf != show) strip.SetActive(show);
        }
    }

    /// <summary>The line follows a change of language at once.</summary>
    public void setTexts()
    {
        if (advert != null && textLine != null) textLine.Content = Idioma.getText(advert.Line);
    }

    private void Fill(HouseAdvert taken)
    {
        advert = taken;
        if (textName != null) textName.Content = taken.Name;
        if (textLine != null) textLine.Content = Idioma.getText(taken.Line);
        if (picture != null) picture.Sprite = AdArt.Load(Runtime.Resources, taken.Picture);
        // A banner without a page of the maker's links nowhere.
        if (button != null) button.Interactable = taken.StoreUrl.Length > 0;
    }

    /// <summary>The strip was pressed: the page opens, and the banner counts as closed.</summary>
    public void buttonClickBanner()
    {
        var url = advert?.StoreUrl ?? "";
        if (url.Length == 0) return;
        Runtime.Services.Urls.OpenUrl(url);
        Closed?.Invoke();
    }

    /// <summary>The strip's place on the window, whether or not it is drawn now.</summary>
    public Rect stripRect() => strip?.Transform.WorldRect ?? default;

    /// <summary>Whether a control of the screen that input can reach lies under the strip.</summary>
    public bool coversControl() => controls.Refresh(Runtime, GameObject).AnyIn(stripRect());
}
