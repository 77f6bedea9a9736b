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

        var header = UiKit.Node(root, "Header").At(0, 0, 1, 0);
        header.Transform.OffsetMax = new Vector2(0, 110);
        var backButton = UiKit.CaptionButton(header, "ButtonBack", "back", Theme.Neutral, Theme.Text, 28, () => { }, "Esc");
        backButton.Transform.Place(new Vector2(0, 0.5f), new Vector2(250, 70), new Vector2(30, 0));
        back.ButtonBack = backButton;
        UiKit.Tagged(header, "Title", "how_to_play", 52, Theme.Text, bold: true).Transform.Stretch(300, 10, 300, 10);

        var page = UiKit.Panel(root, "Page", Theme.Panel);
        page.Transform.Stretch(40, 130, 40, 40);
        var text = UiKit.Label(page.GameObject, "TextRules", "", 26, Theme.Text, TextAnchor.UpperLeft);
        text.Transform.Stretch(36, 10, 36, 24);
        text.MinFontSize = 12;
        rules.t = text;
    }
}
