/*
 * Builds the end-of-turn review panel and hands its live parts to the TurnReview component on the
 * panel itself. A header, a scrolling list and a footer each get one box for landscape and one for
 * portrait, inside the area the caller passes as below. The list starts empty, and the footer's
 * button leads back to the round through game.confirmReview. The panel is returned hidden, so the
 * caller has to activate it to show the review.
 */
using Hushword.Engine;

namespace Hushword;

/// <summary>The end-of-turn review: the team's name, the turn's cards to correct, and the way on.</summary>
public static class ReviewPanelBuilder
{
    public static TurnReview Build(GameObject root, CanvasGame game, (Box Landscape, Box Portrait) below)
    {
        var panel = UiKit.Panel(root, "PanelReview", Theme.Panel)
            .Place(below.Landscape.Inset(24, 0, 24, 24), below.Portrait.Inset(40, 0, 40, 40));
        var review = panel.GameObject.AddComponent<TurnReview>();

        // Landscape: header, list, footer one under the other; portrait the same with more room for the list.
        var (headerL, listL, footerL) = Box.All.Inset(24, 18).Column(14, Cell.Units(70), 1f, Cell.Units(84));
        // The header and footer are given in units and the list takes the remaining share, so a
        // taller panel gives its extra height to the cards.
        var (headerP, listP, footerP) = Box.All.Inset(36, 30).Column(24, Cell.Units(200), 1f, Cell.Units(150));

        var header = UiKit.Node(panel.GameObject, "Header").Place(headerL, headerP);
        header.ScaleTextInPortrait(1.6f);
        var (badgeL, titleL, totalsL) = Box.All.Row(20, 0.26f, 0.5f, 0.24f);
        var (badgeP, titleP) = Box.All.Down(0, 0.45f).Row(24, 0.4f, 0.6f);
        // In portrait the totals leave the badge's row for one of their own: the badge and title
        // take the top 45% of the header, the totals the bottom 45%, with a tenth between them.
        var totalsP = Box.All.Down(0.55f, 1);
        var badge = UiKit.Panel(header, "ImageTeam", Color.White, 20).Place(badgeL, badgeP);
        review.imageTeam = badge;
        review.textTeam = UiKit.Label(badge.GameObject, "TeamName", "", 40, Color.White, bold: true).Place(Box.All.Inset(10, 4));
        review.textTeam.KeepShortWords = true;
        var (title, hint) = Box.All.Column(0, 0.58f, 0.42f);
        var titleNode = UiKit.Node(header, "Title").Place(titleL, titleP);
        UiKit.Tagged(titleNode, "Text", "review_title", 36, Theme.Text, TextAnchor.MiddleLeft, bold: true).Place(title);
        UiKit.Tagged(titleNode, "Hint", "review_hint", 22, Theme.TextMuted, TextAnchor.MiddleLeft).Place(hint);
        review.textTotals = UiKit.Label(header, "Totals", "", 36, Theme.Text, TextAnchor.MiddleRight, bold: true).Place(totalsL, totalsP);

        // The list scrolls under a mask when the turn had more cards than fit.
        var viewport = UiKit.Panel(panel.GameObject, "Viewport", Color.Clear).Place(listL, listP);
        viewport.GameObject.AddComponent<RectMask>();
        // The node that moves: it sits inside the masked viewport, and both the review and the
        // ScrollView hold its transform, so cards must go under it to scroll and be clipped.
        var content = UiKit.Node(viewport.GameObject, "List");
        review.list = content.Transform;
        review.scroll = viewport.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content.Transform;
            s.LineStep = 70;
        });
        // A sibling of the list rather than a child, so it neither scrolls nor counts as one of
        // the cards.
        var empty = UiKit.Tagged(viewport.GameObject, "Empty", "review_empty", 30, Theme.TextMuted);
        review.emptyNote = empty.GameObject;

        var footer = UiKit.Node(panel.GameObject, "Footer").Place(footerL, footerP);
        footer.ScaleTextInPortrait(1.6f);
        var next = UiKit.CaptionButton(footer, "ButtonContinue", "review_next", Theme.Primary, Theme.PrimaryText, 36, game.confirmReview, UiKit.KeyCap(Key.Enter), Key.Enter, Key.Space)
            .Place(Box.All.Middle(0.5f), Box.All.Middle(0.8f));
        // The button carries two captions, and the review holds both nodes; this one is found by
        // the name "Text", so that child of the button must keep its name.
        review.captionNext = next.GameObject.Find("Text");
        var result = UiKit.Tagged(next.GameObject, "TextResult", "review_result", 36, Theme.PrimaryText, bold: true);
        // Copying the first caption's offsets puts the second in the same area of the button, so
        // the wording doesn't shift between them.
        var first = review.captionNext!.Transform;
        result.Transform.OffsetMin = first.OffsetMin;
        result.Transform.OffsetMax = first.OffsetMax;
        review.captionResult = result.GameObject;
        panel.GameObject.SetActive(false);
        return review;
    }
}
