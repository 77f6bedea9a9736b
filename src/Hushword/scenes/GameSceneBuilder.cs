using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The Hushword round and its result panel.</summary>
public static class GameSceneBuilder
{
    public static void Build(Runtime rt)
    {
        var root = UiKit.Screen(rt, "CanvasGame");
        root.AddComponent<Util>();
        var timer = root.AddComponent<Timer>(t => t.Enabled = false);
        var game = root.AddComponent<CanvasGame>(g => g.timer = timer);

        BuildScoreboard(root, game);
        BuildInfoPanel(root, game);
        BuildGamePanel(root, game, timer);
        BuildLeaveQuestion(rt, root, game);
        var finish = ResultPanelBuilder.Build(rt, game);
        game.canvasFinish = finish;
    }

    private static void BuildScoreboard(GameObject root, CanvasGame game)
    {
        var board = UiKit.Node(root, "Scoreboard").At(0, 0, 1, 0);
        UiKit.Responsive(board, landscape => board.Transform.OffsetMax = new Vector2(0, landscape ? 130 : BoardHeightPortrait));
        (game.ImageTeam1Points, game.textTeam1Points, game.ImageTeam1Omisions, game.textTeam1Omisions) = TeamBlock(board, "Team1", "team_1", 0);
        (game.ImageTeam2Points, game.textTeam2Points, game.ImageTeam2Omisions, game.textTeam2Omisions) = TeamBlock(board, "Team2", "team_2", 1);
        var score = UiKit.Node(board, "Score");
        UiKit.Tagged(score, "Label", "score", 24, Theme.TextMuted, upper: true).At(0, 0, 1, 0.4f);
        game.textScore = UiKit.Label(score, "Value", "0", 52, Theme.Text, bold: true).At(0, 0.3f, 1, 1);
        // The way out for mouse users: the same question as Esc.
        var pause = PauseButton(board, game);
        UiKit.Responsive(pause.GameObject, landscape =>
        {
            if (landscape)
            {
                score.At(0.36f, 0, 0.52f, 1, 12);
                pause.At(0.52f, 0.1f, 0.64f, 0.9f).Inset(0, 0, 12, 0);
            }
            else
            {
                score.At(0.36f, 0, 0.64f, 0.64f, 12);
                pause.At(0.36f, 0.64f, 0.64f, 1).Inset(24, 0, 24, 12);
            }
        });
    }

    /// <summary>"Leave this game?": Resume (also Esc or a press beside it) or Leave.</summary>
    private static void BuildLeaveQuestion(Runtime rt, GameObject root, CanvasGame game)
    {
        var dialog = DialogKit.Build(rt, "DialogLeave", new DialogSpec
        {
            TitleTag = "leave_game_title",
            MessageTag = "leave_game_message",
            Buttons =
            [
                new DialogButton("ButtonResume", "leave_game_resume", game.resumeGame) { Primary = true, KeyCap = "Esc" },
                new DialogButton("ButtonLeave", "leave_game_leave", game.leaveGame),
            ],
        }, root);
        dialog.Dismissed += game.resumeGame;
        game.dialogLeave = dialog;
    }

    /// <summary>The pause button: its caption over the Esc key cap, so a long word keeps a readable size.</summary>
    private static Button PauseButton(GameObject board, CanvasGame game)
    {
        var button = UiKit.Button(board, "ButtonPause", Theme.Neutral, game.askLeave);
        UiKit.Tagged(button.GameObject, "Text", "round_pause", 24, Theme.Text, bold: true).At(0, 0, 1, 0.55f).Inset(8, 4, 8, 0);
        var cap = UiKit.Panel(button.GameObject, "KeyCap", Theme.KeyCap, 8f);
        cap.RaycastTarget = false;
        cap.Transform.Place(new Vector2(0.5f, 1), new Vector2(54, 30), new Vector2(0, -8));
        UiKit.Label(cap.GameObject, "Key", "Esc", 18, Theme.Text, bold: true);
        return button;
    }

    private const float BoardHeightPortrait = 200;

    private static float Below(bool landscape) => landscape ? 146 : BoardHeightPortrait + 20;

    private static (Image Points, Text PointsText, Image Skips, Text SkipsText) TeamBlock(GameObject board, string name, string tag, int side)
    {
        var block = UiKit.Panel(board, name, Theme.Panel, 18);
        block.At(side == 0 ? 0 : 0.64f, 0, side == 0 ? 0.36f : 1, 1, 14);
        UiKit.Tagged(block.GameObject, "Name", tag, 26, Theme.Text, TextAnchor.MiddleLeft, bold: true).At(0, 0, 0.45f, 0.5f).Transform.OffsetMin = new Vector2(18, 6);
        var pointsRow = UiKit.Node(block.GameObject, "Points").At(0, 0.08f, 1, 0.5f);
        var points = UiKit.Bar(pointsRow, "Bar", Color.White);
        points.GameObject.Parent!.At(0.45f, 0.22f, 0.82f, 0.78f);
        var pointsText = UiKit.Label(pointsRow, "Value", "0", 32, Theme.Text, bold: true).At(0.82f, 0, 1, 1);
        var skipsRow = UiKit.Node(block.GameObject, "Skips").At(0, 0.5f, 1, 0.92f);
        UiKit.Tagged(skipsRow, "Label", "skips", 22, Theme.TextMuted, TextAnchor.MiddleLeft).At(0, 0, 0.45f, 1).Transform.OffsetMin = new Vector2(18, 0);
        var skips = UiKit.Bar(skipsRow, "Bar", Color.White);
        skips.GameObject.Parent!.At(0.45f, 0.3f, 0.82f, 0.7f);
        var skipsText = UiKit.Label(skipsRow, "Value", "0", 26, Theme.TextMuted, bold: true).At(0.82f, 0, 1, 1);
        return (points, pointsText, skips, skipsText);
    }

    private static void BuildInfoPanel(GameObject root, CanvasGame game)
    {
        var panel = UiKit.Panel(root, "PanelInfo", Theme.Panel);
        game.panelInfo = panel.GameObject;
        UiKit.Tagged(panel.GameObject, "NextUp", "next_team", 32, Theme.TextMuted, upper: true).At(0, 0.04f, 1, 0.14f);
        var badge = UiKit.Panel(panel.GameObject, "ImagePrincipal", Color.White, 36);
        badge.At(0.2f, 0.15f, 0.8f, 0.38f);
        game.ImagePrincipal = badge;
        game.textTeamName = UiKit.Label(badge.GameObject, "TeamName", "", 72, Color.White, bold: true);
        var time = UiKit.Node(panel.GameObject, "Time").At(0, 0.42f, 1, 0.56f);
        game.txtTime = UiKit.Label(time, "Seconds", "90", 48, Theme.Primary, TextAnchor.MiddleRight, bold: true).At(0, 0, 0.4f, 1);
        UiKit.Tagged(time, "Label", "turn_seconds", 32, Theme.TextMuted, TextAnchor.MiddleLeft).At(0.42f, 0, 1, 1);
        UiKit.Tagged(panel.GameObject, "Ready", "get_ready", 34, Theme.Text).At(0.05f, 0.58f, 0.95f, 0.72f);
        var start = UiKit.CaptionButton(panel.GameObject, "ButtonStart", "start_turn", Theme.Primary, Theme.PrimaryText, 48, game.ButtonStartGame, UiKit.SpaceCap, Key.Space, Key.Enter);
        start.At(0.2f, 0.76f, 0.8f, 0.94f);
        UiKit.Responsive(panel.GameObject, landscape =>
        {
            if (landscape) panel.At(0.18f, 0, 0.82f, 1);
            else panel.At(0.05f, 0, 0.95f, 0.7f);
            panel.Transform.OffsetMin = new Vector2(0, Below(landscape) + 4);
            panel.Transform.OffsetMax = new Vector2(0, -24);
        });
    }

    private static void BuildGamePanel(GameObject root, CanvasGame game, Timer timer)
    {
        var panel = UiKit.Node(root, "PanelGame");
        game.panelGame = panel;

        var card = UiKit.Panel(panel, "Card", Theme.Card, 28);
        var band = UiKit.Panel(card.GameObject, "ImageCarta", Color.White, 28);
        band.At(0, 0, 1, 0.34f);
        game.imageCarta = band;
        game.textQuestion = UiKit.Label(band.GameObject, "TextQuestion", "", 84, Color.White, bold: true).At(0, 0, 1, 1, 16);
        UiKit.Tagged(card.GameObject, "DontSay", "forbidden_words", 26, Theme.Forbidden, bold: true, upper: true).At(0, 0.36f, 1, 0.44f);
        game.textProhibides = UiKit.Label(card.GameObject, "TextProhibides", "", 50, Theme.CardText, bold: true).At(0, 0.44f, 1, 1, 20);
        game.textProhibides.LineSpacing = 1.1f;

        var side = UiKit.Node(panel, "Side");
        var clock = UiKit.Panel(side, "Clock", Theme.Panel, 24);
        timer.textTime = UiKit.Label(clock.GameObject, "TextTime", "", 96, Theme.Text, bold: true).At(0, 0, 1, 0.72f);
        var bar = UiKit.Bar(clock.GameObject, "TimeBar", Theme.Primary);
        bar.GameObject.Parent!.At(0.08f, 0.74f, 0.92f, 0.9f);
        timer.timeBar = bar;
        // The bar empties as the turn runs out and turns red in its last moments.
        timer.isUpgradeBar = false;
        timer.changecolor = true;

        var correct = Answer(side, "ButtonCorrect", "correct", "✓", "→", () => game.buttonClickTrue(true), Key.Right);
        game.ImageB3 = correct.GameObject.GetComponent<Image>();
        var skip = Answer(side, "ButtonSkip", "skip", "✗", "←", () => game.buttonClickTrue(false), Key.Left, compact: true);
        game.ImageB1 = skip.GameObject.GetComponent<Image>();
        game.buttonSkip = skip;
        var fresh = Answer(side, "ButtonNewCard", "new_card", "↻", "↓", game.buttonClickNewPregunta, Key.Down, compact: true);
        game.ImageB2 = fresh.GameObject.GetComponent<Image>();
        UiKit.Tagged(fresh.GameObject, "Cost", "new_card_cost", 20, new Color(1, 1, 1, 0.8f), TextAnchor.LowerCenter).At(0, 0.6f, 1, 1, 4);

        UiKit.Responsive(panel, landscape =>
        {
            panel.Transform.OffsetMin = new Vector2(0, Below(landscape));
            // Landscape: the card on the left, clock and answers on the right. Portrait: card above, the rest below.
            bool l = landscape;
            card.At(0, 0, l ? 0.6f : 1, l ? 1 : 0.56f).Inset(l ? 24 : 40, 0, l ? 12 : 40, l ? 24 : 20);
            side.At(l ? 0.6f : 0, l ? 0 : 0.56f, 1, 1).Inset(l ? 12 : 40, l ? 0 : 20, l ? 24 : 40, l ? 24 : 40);
            float answers = l ? 0.38f : 0.34f, lower = l ? 0.63f : 0.64f, gap = l ? 8 : 10;
            clock.At(0, 0, 1, answers - 0.04f);
            correct.At(0, answers, 1, 0.6f);
            skip.At(0, lower, 0.5f, 1).Inset(0, 0, gap, 0);
            fresh.At(0.5f, lower, 1, 1).Inset(gap, 0, 0, 0);
        }, portraitTextScale: 1.9f);
    }

    /// <summary>
    /// An answer button: icon, caption and key cap in a row, or, when <paramref name="compact"/>, the icon
    /// over the caption so a long word ("Пропустить") keeps a readable size in a half-width button.
    /// </summary>
    private static Button Answer(GameObject side, string name, string tag, string icon, string keyCap, Action onClick, Key key, bool compact = false)
    {
        var button = UiKit.Button(side, name, Color.White, onClick);
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = [key]);
        var glyph = UiKit.Label(button.GameObject, "Icon", icon, 56, Color.White, bold: true);
        var caption = UiKit.Tagged(button.GameObject, "Text", tag, 44, Color.White, compact ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, bold: true);
        if (compact)
        {
            glyph.At(0, 0.06f, 1, 0.46f);
            caption.At(0, 0.42f, 1, 0.8f).Inset(12, 0, 12, 0);
        }
        else
        {
            glyph.At(0, 0, 0, 1).Inset(14, 0, -70, 0);
            caption.At(0, 0, 1, 1).Inset(90, 0, 70, 0);
        }
        UiKit.AddKeyCap(button.GameObject, keyCap, Color.White, corner: compact);
        return button;
    }
}
