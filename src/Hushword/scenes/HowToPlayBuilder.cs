using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The rules screen: a title, the rules of the current mode, and the way back.</summary>
public static class HowToPlayBuilder
{
    public static void Build(Runtime rt)
    {
        var root = UiKit.Screen(rt, "CanvasHowToPlay");
        var back = root.AddComponent<BackButton>(b => b.scene = SceneManagerNorvo.GameConfig);
        var rules = root.AddComponent<CanvasHowToPlayHushword>(c => c.backButton = back);

        AddPage(UiKit.Header(root, "how_to_play", back), root, rules);
    }

    /// <summary>The read-aloud button in <paramref name="header"/>, and the scrolling page of rules under it.</summary>
    internal static void AddPage(GameObject header, GameObject root, CanvasHowToPlayHushword rules)
    {
        var readAloud = UiKit.CaptionButton(header, "ButtonReadAloud", "read_aloud", Theme.Neutral, Theme.Text, 28, static () => { });
        readAloud.Place(UiKit.HeaderButton(left: false), UiKit.HeaderButton(left: false, portrait: true));
        // Nothing above the rules grows their title bar's texts in portrait: it does so itself.
        header.ScaleTextInPortrait(1.7f);

        var page = UiKit.Panel(root, "Page", Theme.Panel);
        page.Place(Box.All.Inset(40, UiKit.HeaderHeight + 20, 40, 40), Box.All.Inset(40, UiKit.PortraitHeaderHeight + 20, 40, 40));
        // The rules keep a size one reads from the sofa and scroll when they are longer than the page.
        var viewport = UiKit.Panel(page.GameObject, "Viewport", Color.Clear);
        viewport.Transform.Stretch(36, 24, 56, 24);
        viewport.GameObject.AddComponent<RectMask>();
        var text = UiKit.Label(viewport.GameObject, "TextRules", "", 30, Theme.Text, TextAnchor.UpperLeft);
        text.BestFit = false;
        text.LineSpacing = 1.1f;
        rules.t = text;
        readAloud.GameObject.AddComponent<ReadAloudButton>(r => r.source = text);

        var track = UiKit.Panel(page.GameObject, "ScrollBar", Theme.Track, 4);
        track.RaycastTarget = false;
        track.Transform.Span(1, 0, 1, 1);
        track.Transform.OffsetMin = new Vector2(-30, 24);
        track.Transform.OffsetMax = new Vector2(-22, -24);
        var thumb = UiKit.Panel(track.GameObject, "Thumb", Theme.TextMuted, 4);
        thumb.RaycastTarget = false;

        viewport.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = text.Transform;
            s.Thumb = thumb.Transform;
            s.LineStep = 66;
        });
        // Portrait windows are tall and narrow: a larger size still leaves a comfortable line length.
        UiKit.Responsive(page.GameObject, static _ => { }, portraitTextScale: 1.7f);
    }
}
