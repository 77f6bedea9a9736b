using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The main screen: the game's name, the modes on offer, and the way out.</summary>
public static class MainSceneBuilder
{
    public static void Build(Runtime rt)
    {
        var root = UiKit.Screen(rt, "CanvasMain");
        root.AddComponent<App>(a => a.isDebugNorvo = GameContext.Current.Settings.DebugLogging);
        root.AddComponent<Idioma>();
        root.AddComponent<Util>();
        var scenes = root.AddComponent<SceneManagerNorvo>();
        root.AddComponent<BackButton>(b => b.isQuitOnBack = true);

        // The top bar: the language flag, then the balance (the day's first visit showers the daily
        // coins into it) on the left; the game services and the menu on the right.
        var coins = CoinCounter.Build(root);
        coins.Root.AddComponent<DailyCoinsManager>(d => d.coinsUpMeter = coins.Icon);
        AdvertKit.AddToMain(root, coins.Root);

        var brand = UiKit.Node(root, "Brand");
        var title = UiKit.Label(brand, "Title", "HUSHWORD", 132, Theme.Primary, bold: true);
        var bubble = UiKit.Panel(brand, "Bubble", Theme.Panel, 40);
        UiKit.Label(bubble.GameObject, "Shh", "shh…", 54, Theme.TextMuted, bold: true);
        var tagline = UiKit.Tagged(brand, "Tagline", "app_tagline", 38, Theme.TextMuted);

        // The bottom strip is the banner's: in landscape the modes end above it; in portrait above the
        // game services' band, which sits above it.
        var modes = UiKit.Node(root, "Modes").Place(
            Box.Of(0.5f, 0, 1, 1).Inset(0, 0, 0, BannerViewBuilder.Height + 8),
            Box.Of(0, 0.42f, 1, 1).Inset(0, 0, 0, ServicesPanelBuilder.PortraitBandTop + 20));
        var hushword = ModeButton(modes, "ButtonHushword", "mode_hushword", () => scenes.openScene(GamePref.MODE_HUSHWORD), Key.Enter, Key.Space);
        var pictionary = ModeButton(modes, "ButtonPictionary", "mode_pictionary", () => scenes.openScene(GamePref.MODE_PICTONARY), Key.P);
        var catchphrase = ModeButton(modes, "ButtonCatchphrase", "mode_catchphrase", () => scenes.openScene(GamePref.MODE_CATCHPHRASE), Key.C);

        var quit = UiKit.CaptionButton(modes, "ButtonQuit", "quit", Theme.Neutral, Theme.Text, 34, Util.CloseAppStatic, UiKit.KeyCap(Key.Escape));
        ServicesPanelBuilder.Build(root);
        // Sideways and short, so a button is under its own centre all the way in.
        hushword.GameObject.AddComponent<Appear>(a => (a.distance, a.delay, a.smoothTime) = (new(160, 0, 0), 0.05f, 0.25f));
        quit.GameObject.AddComponent<Appear>(a => (a.distance, a.delay, a.smoothTime) = (new(100, 0, 0), 0.15f, 0.25f));
        AboutDialogBuilder.Build(root);
        MenuBuilder.Build(root);

        LanguageDialogBuilder.Flag(root).Place(Box.All.Inset(24).Top(64).Left(150), Box.All.Inset(36).Top(96).Left(225));
        LanguageDialogBuilder.Build(rt, root);

        // The maker's announcement, when the server has one and the day allows it.
        NotificationDialogBuilder.Build(root);
        // A game left unfinished: offered over the announcement, and the rate-us prompt stays away from it.
        ResumeOfferBuilder.Build(rt, root);
        // Built after them, so it starts after them and stays away when either shows.
        RateUsDialogBuilder.Build(root);

        UiKit.Responsive(root, landscape =>
        {
            coins.Root.Transform.Place(Vector2.Zero, new Vector2(180, 64), landscape ? new Vector2(190, 24) : new Vector2(285, 36));
            coins.Root.Transform.LocalScale = landscape ? Vector2.One : new Vector2(1.5f);
            if (landscape)
            {
                brand.At(0, 0, 0.5f, 1);
                title.At(0, 0.22f, 1, 0.5f, 40);
                bubble.At(0.3f, 0.5f, 0.7f, 0.64f);
                tagline.At(0, 0.66f, 1, 0.82f, 40);
                // Clear of the game services' corner at the top.
                hushword.At(0, 0.14f, 1, 0.36f, 34);
                pictionary.At(0, 0.36f, 1, 0.58f, 34);
                catchphrase.At(0, 0.58f, 1, 0.8f, 34);
                quit.At(0.25f, 0.82f, 0.75f, 0.94f, 20);
            }
            else
            {
                brand.At(0, 0, 1, 0.45f);
                title.At(0, 0.3f, 1, 0.55f, 40);
                bubble.At(0.35f, 0.56f, 0.65f, 0.66f);
                tagline.At(0, 0.7f, 1, 0.85f);
                tagline.Transform.OffsetMin = new(60, 0);
                tagline.Transform.OffsetMax = new(-60, 0);
                hushword.At(0.06f, 0.02f, 0.94f, 0.22f, 0);
                pictionary.At(0.06f, 0.25f, 0.94f, 0.45f, 0);
                catchphrase.At(0.06f, 0.48f, 0.94f, 0.68f, 0);
                quit.At(0.25f, 0.74f, 0.75f, 0.84f, 0);
            }
        });
    }

    /// <summary>A mode's button: its name and one line on how it plays, beside a stripe, with its key cap.</summary>
    private static Button ModeButton(GameObject modes, string name, string tag, Action onClick, params Key[] keys)
    {
        var button = UiKit.Button(modes, name, Theme.PanelRaised, onClick);
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = keys);
        var stripe = UiKit.Panel(button.GameObject, "Stripe", Theme.Primary, 10);
        stripe.RaycastTarget = false;
        stripe.Transform.Span(0, 0, 0, 1);
        stripe.Transform.OffsetMin = new(18, 22);
        stripe.Transform.OffsetMax = new(30, -22);
        UiKit.Tagged(button.GameObject, "Text", tag, 56, Theme.Text, TextAnchor.MiddleLeft, bold: true).At(0, 0, 1, 0.55f).Transform.OffsetMin = new(54, 12);
        var description = UiKit.Tagged(button.GameObject, "Description", tag + "_desc", 28, Theme.TextMuted, TextAnchor.UpperLeft).At(0, 0.55f, 1, 1);
        description.Transform.OffsetMin = new(54, 0);
        description.Transform.OffsetMax = new(-130, -10);
        UiKit.AddKeyCap(button.GameObject, UiKit.KeyCap(keys[0]), Theme.Text);
        return button;
    }
}
