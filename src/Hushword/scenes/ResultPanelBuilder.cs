using Hushword.Engine;

namespace Hushword;

/// <summary>The Hushword result panel: who won, both teams' bars, the last turn's time, and what next.</summary>
public static class ResultPanelBuilder
{
    public static GameObject Build(Runtime rt, CanvasGame game)
    {
        var root = UiKit.Screen(rt, "CanvasFinish", sortingOrder: 1);
        root.AddComponent<BackButton>(b => b.scene = SceneManagerNorvo.MainScene);
        var finish = root.AddComponent<CanvasFinish>(f => f.canvasGame = game);

        var top = UiKit.Node(root, "Top");
        finish.imageTema = UiKit.ModeBadge(top);
        finish.imageTema.At(0.4f, 0, 0.6f, 0.12f);
        finish.images = ModeArt.Sprites(rt.Resources);
        UiKit.Tagged(top, "Title", "game_over", 40, Theme.TextMuted, upper: true).At(0, 0.1f, 1, 0.22f);
        finish.textFinish = UiKit.Label(top, "TextFinish", "", 48, Theme.Text, bold: true).At(0, 0.2f, 1, 0.42f);
        var badge = UiKit.Panel(top, "ImagePrincipal", Color.White, 36);
        badge.At(0.22f, 0.46f, 0.78f, 0.98f);
        finish.ImagePrincipal = badge;
        finish.textWinnerName = UiKit.Label(badge.GameObject, "TeamName", "", 80, Color.White, bold: true);

        var stats = UiKit.Panel(root, "Stats", Theme.Panel);
        (finish.ImageTeam1Points, finish.textTeam1Points, finish.ImageTeam1Omisions, finish.textTeam1Omisions) = TeamColumn(stats.GameObject, "Team1", "team_1", 0);
        (finish.ImageTeam2Points, finish.textTeam2Points, finish.ImageTeam2Omisions, finish.textTeam2Omisions) = TeamColumn(stats.GameObject, "Team2", "team_2", 1);
        var time = UiKit.Node(stats.GameObject, "Time").At(0, 0.72f, 1, 1, 18);
        UiKit.Tagged(time, "Label", "time_used", 28, Theme.TextMuted, TextAnchor.MiddleLeft).At(0, 0, 0.3f, 1);
        finish.ImageTime = UiKit.Bar(time, "ImageTime", Theme.Primary);
        finish.ImageTime.GameObject.Parent!.At(0.3f, 0.3f, 0.76f, 0.7f);
        UiKit.Tagged(time, "LeftLabel", "time_left", 20, Theme.TextMuted).At(0.76f, 0, 1, 0.4f);
        finish.textTime = UiKit.Label(time, "TextTime", "0", 40, Theme.Text, bold: true).At(0.76f, 0.3f, 1, 1);

        var actions = UiKit.Node(root, "Actions");
        var share = UiKit.CaptionButton(actions, "ButtonShare", "share", Theme.Neutral, Theme.Text, 32, finish.sharePoints, UiKit.KeyCap(Key.S), Key.S);
        var again = UiKit.CaptionButton(actions, "ButtonAgain", "play_again", Theme.Primary, Theme.PrimaryText, 36, finish.buttonClickSiguiente, UiKit.KeyCap(Key.Enter), Key.Enter, Key.Space);
        var menu = UiKit.CaptionButton(actions, "ButtonMenu", "menu", Theme.Neutral, Theme.Text, 32, () => SceneManagerNorvo.openSceneStatic(SceneManagerNorvo.MainScene), UiKit.KeyCap(Key.Escape));

        UiKit.Responsive(root, landscape =>
        {
            if (landscape)
            {
                top.At(0, 0, 0.45f, 0.8f, 30);
                stats.At(0.45f, 0, 1, 0.8f, 30);
                actions.At(0, 0.8f, 1, 1, 20);
                share.At(0, 0, 0.3f, 1, 10);
                again.At(0.32f, 0, 0.68f, 1, 10);
                menu.At(0.7f, 0, 1, 1, 10);
            }
            else
            {
                top.At(0, 0, 1, 0.32f, 40);
                stats.At(0, 0.32f, 1, 0.72f, 40);
                actions.At(0, 0.74f, 1, 0.98f, 40);
                again.At(0, 0, 1, 0.32f, 10);
                share.At(0, 0.34f, 1, 0.64f, 10);
                menu.At(0, 0.66f, 1, 0.96f, 10);
            }
        });
        root.SetActive(false);
        return root;
    }

    private static (Image, Text, Image, Text) TeamColumn(GameObject stats, string name, string tag, int side)
    {
        var column = UiKit.Node(stats, name).At(side * 0.5f, 0, (side + 1) * 0.5f, 0.7f, 22);
        UiKit.Tagged(column, "Name", tag, 34, Theme.Text, bold: true).At(0, 0, 1, 0.2f);
        var (points, pointsText) = Stat(column, "Points", "points", 0.22f, 40, Theme.Text);
        var (skips, skipsText) = Stat(column, "Skips", "skips", 0.6f, 34, Theme.TextMuted);
        return (points, pointsText, skips, skipsText);
    }

    /// <summary>A labelled counter with its bar under it, starting at <paramref name="top"/> of the column.</summary>
    private static (Image Bar, Text Value) Stat(GameObject column, string name, string tag, float top, float valueSize, Color valueColor)
    {
        UiKit.Tagged(column, name + "Label", tag, 24, Theme.TextMuted, TextAnchor.MiddleLeft).At(0, top, 0.6f, top + 0.14f);
        var value = UiKit.Label(column, name + "Value", "0", valueSize, valueColor, TextAnchor.MiddleRight, bold: true).At(0.6f, top, 1, top + 0.14f);
        var bar = UiKit.Bar(column, name, Color.White);
        bar.GameObject.Parent!.At(0, top + 0.16f, 1, top + 0.27f);
        return (bar, value);
    }
}
