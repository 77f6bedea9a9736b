using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The game services' corner of a screen: the sign-in button, or once signed in a panel with the
/// player's name and the ways to the leaderboards and the achievements. The button shows until a
/// sign-in succeeds, so a launch that makes no automatic attempt still offers it.
/// </summary>
public static class ServicesPanelBuilder
{
    private const float PortraitBand = 110;

    /// <summary>How far above the window's foot the portrait band's top lies: the band rests on the banner's strip.</summary>
    public const float PortraitBandTop = BannerViewBuilder.PortraitHeight + 16 + PortraitBand;

    public static GameServices Build(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var corner = UiKit.Node(root, "GameServices");
        // Left of the menu in landscape; in portrait the top bar is full, so along the foot of the screen,
        // above the banner's strip.
        corner.Place(Box.All.Inset(0, 24, 270, 0).Right(640).Top(64), Box.All.Inset(30, 0, 30, BannerViewBuilder.PortraitHeight + 16).Bottom(PortraitBand));

        var signIn = UiKit.CaptionButton(corner, "ButtonSignIn", "sign_in", Theme.Neutral, Theme.Text, 28, static () => { });
        signIn.Place(Box.All.Right(300), Box.All.Right(420));

        var panel = UiKit.Node(corner, "PanelSignIn");
        var (name, boards, achievements) = Box.All.Row(12, Cell.Share(1), Cell.Units(200), Cell.Units(200));
        var (nameP, boardsP, achievementsP) = Box.All.Row(16, Cell.Share(1), Cell.Units(290), Cell.Units(290));
        var player = UiKit.Label(panel, "TextPlayerName", "", 26, Theme.TextMuted, TextAnchor.MiddleRight);
        player.Place(name, nameP);
        UiKit.CaptionButton(panel, "ButtonLeaderBoard", "leaderboards", Theme.PanelRaised, Theme.Text, 24, static () => { }).Place(boards, boardsP);
        UiKit.CaptionButton(panel, "ButtonArchievements", "achievements", Theme.PanelRaised, Theme.Text, 24, static () => { }).Place(achievements, achievementsP);
        panel.SetActive(false);
        corner.ScaleTextInPortrait();

        return corner.AddComponent<GameServices>(g =>
        {
            g.panelIsSignIn = panel;
            g.buttonSignIn = signIn.GameObject;
            g.textPlayerName = player;
        });
    }
}
