/*
 * Builds the canvas on which a BannerView shows its advert, and returns the view with its
 * references set. The root survives scene loads and carries the view, while the visible parts hang
 * under a strip that is itself the button. Texts and picture start empty, because the view fills
 * them once it has taken an advert. A layout callback sizes the strip for landscape or portrait.
 */
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>Builds the banner: a strip across the window's top or bottom with a picture, the game's name and line, and the advert badge.</summary>
public static class BannerViewBuilder
{
    /// <summary>Sorting order of the banner's canvas: above screens, below dialogs and full-window adverts.</summary>
    public const int SortingOrder = 40;

    public const float Height = 84f;
    public const float PortraitHeight = 150f;

    private static readonly Color StripColor = ColorUtil.hexToColor("0B1020");

    /// <summary>
    /// The edge is fixed here: the layout uses this argument, so setting isTop on the view later
    /// does not move the strip.
    /// </summary>
    public static BannerView Build(Runtime rt, bool top)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var root = rt.CreateObject(BannerView.Name);
        root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        root.DontDestroyOnLoad();
        // The view sits on the root, not on the strip, because its Update is what switches the
        // strip on and off.
        var view = root.AddComponent<BannerView>(v => v.isTop = top);
        var strip = UiKit.Button(root, "Strip", StripColor, view.buttonClickBanner, 0f);
        var art = rt.CreateObject("ImagePicture", strip.GameObject).AddComponent<Image>(i =>
        {
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });
        var name = UiKit.Label(strip.GameObject, "TextName", "", 30, Theme.Text, TextAnchor.MiddleLeft, bold: true);
        var line = UiKit.Label(strip.GameObject, "TextLine", "", 24, Theme.TextMuted, TextAnchor.MiddleLeft);
        var badge = UiKit.Panel(strip.GameObject, "Badge", Theme.Primary, Theme.SmallRadius);
        badge.RaycastTarget = false;
        UiKit.Tagged(badge.GameObject, "Text", "advert_badge", 22, Theme.PrimaryText, bold: true).Transform.Stretch(8, 2, 8, 2);
        UiKit.Responsive(root, landscape =>
        {
            float h = landscape ? Height : PortraitHeight;
            // Anchors the strip to a line along the window's edge; the offsets then open it
            // inwards by h, from -84 to 0 for a bottom strip in landscape.
            strip.Transform.Span(0, top ? 0 : 1, 1, top ? 0 : 1);
            strip.Transform.OffsetMin = new Vector2(0, top ? 0 : -h);
            strip.Transform.OffsetMax = new Vector2(0, top ? h : 0);
            art.Transform.Place(new Vector2(0, 0.5f), new Vector2(h - 12, h - 12), new Vector2(16, 0), new Vector2(0, 0.5f));
            // Clears the picture, which starts at 16 and is h - 12 wide: in landscape it ends at
            // 88 and the text starts at 108.
            float left = h + 24;
            name.Transform.Stretch(left, 6, 180, h * 0.5f);
            line.Transform.Stretch(left, h * 0.5f, 180, 6);
            badge.Transform.Place(new Vector2(1, 0.5f), landscape ? new Vector2(140, 40) : new Vector2(200, 60), new Vector2(-20, 0), new Vector2(1, 0.5f));
        });
        // Hidden until the network's banner has loaded.
        strip.GameObject.SetActive(false);
        view.strip = strip.GameObject;
        view.textName = name;
        view.textLine = line;
        view.picture = art;
        view.button = strip;
        return view;
    }
}
