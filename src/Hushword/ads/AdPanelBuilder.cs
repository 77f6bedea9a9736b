/*
 * Assembles the canvas of a full-window advert and hands back the AdPanel that runs it. The tree
 * is a tagged root with the canvas, and under it a body that holds the panel, the backdrop and the
 * controls. The buttons and the modal scope call the panel's own methods, so the panel is created
 * before them, and its references to the close button, picture and bar are filled in before the
 * body is activated.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>Builds the full-window house advert: the badge, the game's picture, name and line, its store button and the way out.</summary>
public static class AdPanelBuilder
{
    private static readonly Color Backdrop = ColorUtil.hexToColor("0B1020");

    /// <summary>
    /// Builds an interstitial or, with video set, a skippable video with a progress bar. The done
    /// callback goes to the panel, which calls it once with the result.
    /// </summary>
    public static AdPanel Show(Runtime rt, HouseAdvert advert, bool video, Action<AdvertResult>? done = null)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(advert);
        var root = rt.CreateObject(AdPanel.Name);
        root.Tag = AdPanel.AdvertTag;
        root.AddComponent<Canvas>(c => c.SortingOrder = AdPanel.SortingOrder);
        // The panel must sit directly under the root: when it finishes it destroys its parent, and
        // the canvas goes with it.
        var body = UiKit.Node(root, "Body");
        // Kept inactive until the last line, so the panel does not run while its controls are
        // still missing.
        body.SetActive(false);
        body.AddComponent<Image>(i => i.Color = Backdrop);
        var panel = body.AddComponent<AdPanel>(p =>
        {
            p.isVideo = video;
            p.advert = advert;
            p.onDone = done;
        });

        var badge = UiKit.Panel(body, "Badge", Theme.Primary, Theme.SmallRadius);
        badge.RaycastTarget = false;
        UiKit.Tagged(badge.GameObject, "Text", "advert_badge", 26, Theme.PrimaryText, bold: true).Transform.Stretch(12, 4, 12, 4);
        var art = body.Runtime.CreateObject("ImagePicture", body).AddComponent<Image>(i =>
        {
            i.Sprite = AdArt.Load(rt.Resources, advert.Picture);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var name = UiKit.Label(body, "TextName", advert.Name, 72, Theme.Text, bold: true);
        var line = UiKit.Label(body, "TextLine", Idioma.getText(advert.Line), 36, Theme.TextMuted);
        var store = UiKit.CaptionButton(body, "ButtonStore", "advert_open", Theme.Primary, Theme.PrimaryText, 34, panel.buttonClickStore);
        // An advert without a page of the maker's has nothing to open.
        store.GameObject.SetActive(advert.StoreUrl.Length > 0);
        var close = UiKit.CaptionButton(body, "ButtonClose", video ? "advert_skip" : "close", Theme.Neutral, Theme.Text, 34, panel.buttonClickClose, UiKit.KeyCap(Key.Escape));
        panel.buttonClose = close;
        panel.picture = art;
        // An interstitial has no bar; the panel skips a null progress, and so do the layouts
        // below.
        Image? bar = video ? UiKit.Bar(body, "Progress", Theme.Primary) : null;
        panel.progress = bar;

        // Going back takes the same path as the close button, so the interstitial's delay holds
        // for both.
        body.AddComponent<ModalScope>(s => s.Back += panel.buttonClickClose);
        UiKit.Responsive(body, landscape =>
        {
            badge.Transform.Place(new Vector2(0, 0), new Vector2(160, 50), new Vector2(30, 30), Vector2.Zero);
            close.Transform.Place(new Vector2(1, 0), landscape ? new Vector2(300, 80) : new Vector2(420, 110), new Vector2(-30, 30), new Vector2(1, 0));
            if (landscape)
            {
                art.At(0.06f, 0.18f, 0.46f, 0.86f);
                name.At(0.5f, 0.22f, 0.96f, 0.42f);
                line.At(0.5f, 0.42f, 0.96f, 0.62f);
                store.At(0.58f, 0.66f, 0.88f, 0.78f);
                // The bar's image is what the panel fills; its parent is what gets placed.
                bar?.GameObject.Parent!.At(0.06f, 0.92f, 0.94f, 0.95f);
            }
            else
            {
                art.At(0.15f, 0.12f, 0.85f, 0.5f);
                name.At(0.05f, 0.52f, 0.95f, 0.62f);
                line.At(0.08f, 0.62f, 0.92f, 0.74f);
                store.At(0.2f, 0.77f, 0.8f, 0.84f);
                bar?.GameObject.Parent!.At(0.06f, 0.93f, 0.94f, 0.945f);
            }
        });
        body.SetActive(true);
        return panel;
    }
}
