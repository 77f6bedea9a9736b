using Hushword.Engine;

namespace Hushword;

/// <summary>The Hushword result panel: who won (or both teams, on a draw), both teams' bars and cards, the last turn's time, and what next.</summary>
public static class ResultPanelBuilder
{
    public static GameObject Build(Runtime rt, CanvasGame game)
    {
        var root = UiKit.Screen(rt, "CanvasFinish", sortingOrder: 1);
        root.AddComponent<BackButton>(b => b.scene = SceneManagerNorvo.MainScene);
        var finish = root.AddComponent<CanvasFinish>(f => f.canvasGame = game);
        root.ScaleTextInPortrait();
        // Behind everything but the background, so the confetti never covers the result.
        finish.celebration = UiKit.Node(root, "Celebration").AddComponent<Celebration>();

        // Landscape: the result beside the stats and cards, the actions in a row under both.
        // Portrait: result, stats and cards, and actions one under the other.
        var (upper, actionsL) = Box.All.Column(0, 0.82f, 0.18f);
        var (topL, statsL) = upper.Inset(30, 24, 30, 0).Row(40, 0.34f, 0.66f);
        var (topP, statsP, actionsP) = Box.All.Inset(40).Column(40, 0.24f, 0.52f, 0.24f);

        var top = UiKit.Node(root, "Top").Place(topL, topP);
        var (theme, title, result, winner) = Box.All.Column(0, 0.12f, 0.1f, 0.22f, 0.56f);
        finish.imageTema = UiKit.ModeBadge(top).Place(theme.Middle(0.2f));
        finish.images = ModeArt.Sprites(rt.Resources);
        UiKit.Tagged(top, "Title", "game_over", 40, Theme.TextMuted, upper: true).Place(title).GameObject.AddComponent<KeepClear>();
        finish.textFinish = UiKit.Label(top, "TextFinish", "", 48, Theme.Text, bold: true).Place(result);
        finish.textFinish.GameObject.AddComponent<KeepClear>();
        // A badge as wide as the column allows and not as tall, so the name sits on it like on a banner.
        var badgeBox = winner.Down(0.12f, 0.78f);
        var badge = UiKit.Panel(top, "ImagePrincipal", Color.White, 36).Place(badgeBox.Middle(0.86f));
        finish.ImagePrincipal = badge;
        finish.textWinnerName = UiKit.Label(badge.GameObject, "TeamName", "", 80, Color.White, bold: true);
        finish.textWinnerName.KeepShortWords = true;
        finish.drawBadge = DrawBadge(top, badgeBox.Middle(0.96f));
        finish.textReason = UiKit.Label(top, "TextReason", "", 30, Theme.Text).Place(winner.Down(0.8f, 1f));
        finish.textReason.KeepShortWords = true;

        var stats = UiKit.Panel(root, "Stats", Theme.Panel).Place(statsL, statsP);
        var (teams, timeBox) = Box.All.Column(0, 0.84f, 0.16f);
        var (team1, team2) = teams.Inset(22, 16, 22, 0).Row(44, 1f, 1f);
        (finish.ImageTeam1Points, finish.textTeam1Points, finish.ImageTeam1Omisions, finish.textTeam1Omisions) = TeamColumn(stats.GameObject, "Team1", 1, team1);
        (finish.ImageTeam2Points, finish.textTeam2Points, finish.ImageTeam2Omisions, finish.textTeam2Omisions) = TeamColumn(stats.GameObject, "Team2", 2, team2);
        (finish.textTeam1Cards, finish.textTeam1Missed) = ResultCardsBuilder.TeamCards(stats.GameObject.Find("Team1")!, "Cards", CardsBox, 26, missedShare: 0.35f);
        (finish.textTeam2Cards, finish.textTeam2Missed) = ResultCardsBuilder.TeamCards(stats.GameObject.Find("Team2")!, "Cards", CardsBox, 26, missedShare: 0.35f);
        var time = UiKit.Node(stats.GameObject, "Time").Place(timeBox.Inset(18));
        var (used, usedBar, left) = Box.All.Inset(0, 6).Row(0, 0.3f, 0.46f, 0.24f);
        UiKit.Tagged(time, "Label", "time_used", 28, Theme.TextMuted, TextAnchor.MiddleLeft).Place(used);
        finish.ImageTime = UiKit.Bar(time, "ImageTime", Theme.Primary);
        finish.ImageTime.GameObject.Parent!.Place(usedBar.Down(0.3f, 0.7f));
        UiKit.Tagged(time, "LeftLabel", "time_left", 20, Theme.TextMuted).Place(left.Down(0, 0.4f));
        finish.textTime = UiKit.Label(time, "TextTime", "0", 40, Theme.Text, bold: true).Place(left.Down(0.3f, 1));

        var actions = UiKit.Node(root, "Actions").Place(actionsL.Inset(20), actionsP);
        var (shareL, againL, menuL) = Box.All.Inset(10).Row(20, 0.3f, 0.36f, 0.3f);
        var (againP, shareP, menuP) = Box.All.Column(20, 1f, 1f, 1f);
        UiKit.CaptionButton(actions, "ButtonShare", "share", Theme.Neutral, Theme.Text, 32, finish.sharePoints, UiKit.KeyCap(Key.S), Key.S).Place(shareL, shareP);
        UiKit.CaptionButton(actions, "ButtonAgain", "play_again", Theme.Primary, Theme.PrimaryText, 36, finish.buttonClickSiguiente, UiKit.KeyCap(Key.Enter), Key.Enter, Key.Space).Place(againL, againP);
        UiKit.CaptionButton(actions, "ButtonMenu", "menu", Theme.Neutral, Theme.Text, 32, () => SceneManagerNorvo.openSceneStatic(SceneManagerNorvo.MainScene), UiKit.KeyCap(Key.Escape)).Place(menuL, menuP);
        root.SetActive(false);
        return root;
    }

    /// <summary>Under a team's counters: its cards, guessed over missed.</summary>
    private static Box CardsBox => Box.All.Down(0.45f, 1f);

    /// <summary>A draw: both teams side by side on their colours, where a winner's badge would be.</summary>
    internal static GameObject DrawBadge(GameObject top, Box place)
    {
        var node = UiKit.Node(top, "ImageDraw").Place(place);
        var (left, right) = Box.All.Row(2, 16);
        // A margin inside each colour, and two lines for a long name, as the winner's badge has.
        TeamKit.Name(UiKit.Panel(node, "Team1", Color.White, 30).Place(left).GameObject, "TeamName", 1, 56, Color.White).Place(Box.All.Inset(14, 10));
        TeamKit.Name(UiKit.Panel(node, "Team2", Color.White, 30).Place(right).GameObject, "TeamName", 2, 56, Color.White).Place(Box.All.Inset(14, 10));
        node.SetActive(false);
        return node;
    }

    private static (Image, Text, Image, Text) TeamColumn(GameObject stats, string name, int team, Box place)
    {
        var column = UiKit.Node(stats, name).Place(place);
        var (nameBox, pointsBox, skipsBox, _) = Box.All.Column(8, 0.11f, 0.15f, 0.15f, 0.59f);
        TeamKit.Name(column, "Name", team, 34, Theme.Text).Place(nameBox);
        var (points, pointsText) = Stat(column, "Points", "points", pointsBox, 40, Theme.Text, team);
        var (skips, skipsText) = Stat(column, "Skips", "skips", skipsBox, 34, Theme.TextMuted, team);
        return (points, pointsText, skips, skipsText);
    }

    /// <summary>A labelled counter with its bar under it.</summary>
    private static (Image Bar, Text Value) Stat(GameObject column, string name, string tag, Box place, float valueSize, Color valueColor, int team)
    {
        var (line, barBox) = place.Column(6, 0.56f, 0.44f);
        var (labelBox, valueBox) = line.Row(0, 0.6f, 0.4f);
        UiKit.Tagged(column, name + "Label", tag, 24, Theme.TextMuted, TextAnchor.MiddleLeft).Place(labelBox);
        var value = UiKit.Label(column, name + "Value", "0", valueSize, valueColor, TextAnchor.MiddleRight, bold: true).Place(valueBox);
        var bar = UiKit.Bar(column, name, Color.White);
        bar.GameObject.Parent!.Place(TeamKit.MarkBar(column, team, barBox, 22));
        return (bar, value);
    }
}
