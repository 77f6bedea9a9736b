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

        UiKit.Header(root, "how_to_play", back);

        var page = UiKit.Panel(root, "Page", Theme.Panel);
        page.Transform.Stretch(40, 130, 40, 40);
        var text = UiKit.Label(page.GameObject, "TextRules", "", 26, Theme.Text, TextAnchor.UpperLeft);
        text.Transform.Stretch(36, 10, 36, 24);
        text.MinFontSize = 12;
        rules.t = text;
    }
}
