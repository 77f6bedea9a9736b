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

        // The balance in the top-right corner; the day's first visit showers the daily coins into it.
        var coins = CoinCounter.Build(root);
        coins.Root.Transform.Place(new Vector2(1, 0), new Vector2(180, 64), new Vector2(-24, 24));
        coins.Root.AddComponent<DailyCoinsManager>(d => d.coinsUpMeter = coins.Icon);
        AdvertKit.AddToMain(root, coins.Root);

        var brand = UiKit.Node(root, "Brand");
        var title = UiKit.Label(brand, "Title", "HUSHWORD", 132, Theme.Primary, bold: true);
        var bubble = UiKit.Panel(brand, "Bubble", Theme.Panel, 40);
        UiKit.Label(bubble.GameObject, "Shh", "shh…", 54, Theme.TextMuted, bold: true);
        var tagline = UiKit.Tagged(brand, "Tagline", "app_tagline", 38, Theme.TextMuted);

        var modes = UiKit.Node(root, "Modes");
        var hushword = UiKit.Button(modes, "ButtonHushword", Theme.PanelRaised, () => scenes.openScene(GamePref.MODE_HUSHWORD));
        hushword.GameObject.AddComponent<KeyShortcut>(k => k.keys = [Key.Enter, Key.Space]);
        var stripe = UiKit.Panel(hushword.GameObject, "Stripe", Theme.Primary, 10);
        stripe.RaycastTarget = false;
        stripe.Transform.Span(0, 0, 0, 1);
        stripe.Transform.OffsetMin = new(18, 22);
        stripe.Transform.OffsetMax = new(30, -22);
        UiKit.Tagged(hushword.GameObject, "Text", "mode_hushword", 60, Theme.Text, TextAnchor.MiddleLeft, bold: true).At(0, 0, 1, 0.55f).Transform.OffsetMin = new(54, 14);
        var description = UiKit.Tagged(hushword.GameObject, "Description", "mode_hushword_desc", 28, Theme.TextMuted, TextAnchor.UpperLeft).At(0, 0.55f, 1, 1);
        description.Transform.OffsetMin = new(54, 0);
        description.Transform.OffsetMax = new(-130, -12);
        UiKit.AddKeyCap(hushword.GameObject, UiKit.KeyCap(Key.Enter), Theme.Text);

        var quit = UiKit.CaptionButton(modes, "ButtonQuit", "quit", Theme.Neutral, Theme.Text, 34, Util.CloseAppStatic, UiKit.KeyCap(Key.Escape));

        UiKit.Responsive(root, landscape =>
        {
            coins.Root.Transform.LocalScale = landscape ? Vector2.One : new Vector2(1.6f);
            if (landscape)
            {
                brand.At(0, 0, 0.5f, 1);
                title.At(0, 0.22f, 1, 0.5f, 40);
                bubble.At(0.3f, 0.5f, 0.7f, 0.64f);
                tagline.At(0, 0.66f, 1, 0.82f, 40);
                modes.At(0.5f, 0, 1, 1);
                hushword.At(0, 0.26f, 1, 0.56f, 40);
                quit.At(0.25f, 0.66f, 0.75f, 0.78f, 20);
            }
            else
            {
                brand.At(0, 0, 1, 0.45f);
                title.At(0, 0.3f, 1, 0.55f, 40);
                bubble.At(0.35f, 0.56f, 0.65f, 0.66f);
                tagline.At(0, 0.7f, 1, 0.85f);
                tagline.Transform.OffsetMin = new(60, 0);
                tagline.Transform.OffsetMax = new(-60, 0);
                modes.At(0, 0.45f, 1, 1);
                hushword.At(0.06f, 0.08f, 0.94f, 0.32f, 0);
                quit.At(0.25f, 0.45f, 0.75f, 0.54f, 0);
            }
        });
    }
}
