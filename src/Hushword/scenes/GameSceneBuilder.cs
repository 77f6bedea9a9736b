using Hushword.Engine;

namespace Hushword;

/// <summary>The Hushword round and its result panel.</summary>
public static class GameSceneBuilder
{
    // The scoreboard's height, and the gap under it, in each orientation. Tall enough that each team's
    // points and skips left read from a sofa: their digits stand at least 3.6 % of the window's height.
    private const float BoardLandscape = 170, BoardPortrait = 600, BoardGap = 16;

    public static void Build(Runtime rt)
    {
        var root = UiKit.Screen(rt, "CanvasGame");
        root.AddComponent<Util>();
        var timer = root.AddComponent<Timer>(t => t.Enabled = false);
        var game = root.AddComponent<CanvasGame>(g => g.timer = timer);

        BuildScoreboard(root, game);
        BuildInfoPanel(root, game);
        BuildGamePanel(root, game, timer);
        game.pausePanel = PausePanel(rt, root, new PauseActions(game.resumeGame, game.showRules, game.leaveGame, game.closeRules));
        root.AddComponent<CountdownCue>(c => (c.timer, c.digits) = (timer, timer.textTime));
        game.flash = TimeUpFlash.Build(rt);
        game.timeUp = TimeUpMoment.Build(rt);
        game.reviewPanel = ReviewPanelBuilder.Build(root, game, Below);
        var finish = ResultPanelBuilder.Build(rt, game);
        game.canvasFinish = finish;
        ToastHold.Build(rt, game, () => game.flow);
    }

    /// <summary>Everything under the scoreboard.</summary>
    internal static (Box Landscape, Box Portrait) Below => (Box.All.Below(BoardLandscape + BoardGap), Box.All.Below(BoardPortrait + BoardGap));

    /// <summary>
    /// The pause button, both teams' counters and the game's score. Landscape: one row. Portrait: the pause
    /// button, the score and the sound in a strip, and the two teams side by side under it.
    /// </summary>
    private static void BuildScoreboard(GameObject root, CanvasGame game)
    {
        var board = UiKit.Node(root, "Scoreboard").Place(Box.All.Top(BoardLandscape), Box.All.Top(BoardPortrait)).ScaleTextInPortrait();
        var (pauseBox, team1Box, scoreBox, team2Box, soundBox) = Box.All.Inset(14).Row(14, Cell.Units(150), 1f, 0.44f, 1f, Cell.Units(120));
        var (strip, teams) = Box.All.Inset(14).Column(14, Cell.Units(120), 1f);
        var (pauseP, scoreP, soundP) = strip.Row(14, Cell.Units(240), 1f, Cell.Units(200));
        var (team1P, team2P) = teams.Row(2, 14);
        PauseButton(board, game.pauseGame).Place(pauseBox, pauseP);
        (game.ImageTeam1Points, game.textTeam1Points, game.ImageTeam1Omisions, game.textTeam1Omisions) = TeamBlock(board, game, "Team1", 1, team1Box, team1P);
        // The running score is both teams' together and decides nothing: smaller than the teams' points, and named for what it is.
        var score = UiKit.Node(board, "Score").Place(scoreBox, scoreP);
        var (label, value) = Box.All.Column(0, 0.45f, 0.55f);
        var (labelP, valueP) = Box.All.Row(12, 0.6f, 0.4f);
        UiKit.Tagged(score, "Label", "game_score", 20, Theme.TextMuted, upper: true).Place(label, labelP);
        game.textScore = UiKit.Label(score, "Value", "0", 30, Theme.TextMuted, bold: true).Place(value, valueP);
        (game.ImageTeam2Points, game.textTeam2Points, game.ImageTeam2Omisions, game.textTeam2Omisions) = TeamBlock(board, game, "Team2", 2, team2Box, team2P);
        SoundMark.Build(board).Place(soundBox, soundP);
    }

    /// <summary>
    /// A team's block: its name, its points and its skips left, each with a bar. Landscape: the points and
    /// the skips in two rows of label, bar and value. Portrait: the name over the two side by side, each a
    /// label over its value over its bar. Behind the block, the ring that lights it while the team is on turn.
    /// </summary>
    private static (Image Points, Text PointsText, Image Skips, Text SkipsText) TeamBlock(GameObject board, CanvasGame game, string name, int team, Box place, Box portrait)
    {
        Image? ring = null;
        if (Teams.MarksOn)
        {
            ring = UiKit.Panel(board, name + "Turn", Color.White, 23).Place(place, portrait);
            ring.Enabled = false;
            place = place.Inset(5);
            portrait = portrait.Inset(5);
        }
        var block = UiKit.Panel(board, name, Theme.Panel, 18).Place(place, portrait);
        var (upper, lower) = Box.All.Inset(0, 6).Column(2, 0);
        static Box[] Columns(Box row) => row.Inset(16, 0, 10, 0).Row(8, 0.4f, 0.38f, 0.22f);
        var (labelBox, barBox, valueBox) = Columns(Box.All);
        var (nameP, statsP) = Box.All.Inset(16, 8).Column(4, Cell.Units(70), 1f);
        var (pointsP, skipsP) = statsP.Row(2, 20);
        var (labelP, valueP, barP) = Box.All.Column(2, 0.16f, 0.68f, 0.16f);

        // Landscape: the name sits in the points row's first column.
        var (nameBox, _, _) = Columns(upper);
        var teamName = TeamKit.Name(block.GameObject, "Name", team, 26, Theme.Text, TextAnchor.MiddleLeft, oneLine: true).Place(nameBox, nameP);
        var pointsRow = UiKit.Node(block.GameObject, "Points").Place(upper, pointsP);
        var points = UiKit.Bar(pointsRow, "Bar", Color.White);
        var (pointsBarL, pointsBarP) = TeamKit.MarkBar(pointsRow, team, barBox, barP.Inset(0, 8));
        points.GameObject.Parent!.Place(pointsBarL.Down(0.3f, 0.7f), pointsBarP.Down(0.2f, 0.8f));
        // Landscape has the name where portrait says "points".
        var pointsLabel = UiKit.Tagged(pointsRow, "Label", "points", 22, Theme.TextMuted, TextAnchor.MiddleLeft).Place(labelP);
        UiKit.Responsive(pointsLabel.GameObject, landscape => pointsLabel.Enabled = !landscape, portraitTextScale: 1f);
        // As large as the landscape row allows, and larger still in portrait's taller cell.
        var pointsText = UiKit.Label(pointsRow, "Value", "0", 100, Theme.Text, bold: true).Place(valueBox, valueP).GrowInPortrait(1.2f);

        var skipsRow = UiKit.Node(block.GameObject, "Skips").Place(lower, skipsP);
        UiKit.Tagged(skipsRow, "Label", "skips_left", 22, Theme.TextMuted, TextAnchor.MiddleLeft).Place(labelBox, labelP);
        var skips = UiKit.Bar(skipsRow, "Bar", Color.White);
        var (skipsBarL, skipsBarP) = TeamKit.MarkBar(skipsRow, team, barBox, barP.Inset(0, 8), 22);
        skips.GameObject.Parent!.Place(skipsBarL.Down(0.3f, 0.7f), skipsBarP.Down(0.2f, 0.8f));
        var skipsText = UiKit.Label(skipsRow, "Value", "0", 100, Theme.Text, bold: true).Place(valueBox, valueP).GrowInPortrait(1.2f);
        game.teamPlates.Add(block.GameObject.AddComponent<TeamPlate>(p =>
        {
            p.team = team;
            p.ring = ring;
            p.plate = block;
            p.name = teamName;
        }));
        return (points, pointsText, skips, skipsText);
    }

    /// <summary>The pause button: its caption over its key cap, so a long word keeps a readable size.</summary>
    internal static Button PauseButton(GameObject board, Action pause)
    {
        var button = UiKit.Button(board, "ButtonPause", Theme.Neutral, pause);
        var (caption, key) = Box.All.Inset(8).Column(4, 1f, 0.8f);
        UiKit.Tagged(button.GameObject, "Text", "round_pause", 24, Theme.Text, bold: true).Place(caption);
        var cap = UiKit.Panel(button.GameObject, "KeyCap", Theme.KeyCap, 8f).Place(key.Middle(0.8f));
        cap.RaycastTarget = false;
        UiKit.Label(cap.GameObject, "Key", UiKit.KeyCap(Key.P), 18, Theme.Text, bold: true);
        return button;
    }

    /// <summary>"Next up": the team on turn, the turn's seconds, and the start button.</summary>
    private static void BuildInfoPanel(GameObject root, CanvasGame game)
    {
        var (landscape, portrait) = Below;
        var panel = UiKit.Panel(root, "PanelInfo", Theme.Panel)
            .Place(landscape.Middle(0.64f).Inset(0, 0, 0, 24), portrait.Down(0, 0.66f).Middle(0.9f));
        panel.GameObject.ScaleTextInPortrait();
        game.panelInfo = panel.GameObject;
        var (nextUp, team, seconds, ready, start, reviewSwitch) = Box.All.Inset(0, 20).Column(12, 0.09f, 0.22f, 0.12f, 0.12f, 0.18f, 0.09f);
        UiKit.Tagged(panel.GameObject, "NextUp", "next_team", 32, Theme.TextMuted, upper: true).Place(nextUp);
        var badge = UiKit.Panel(panel.GameObject, "ImagePrincipal", Color.White, 36).Place(team.Middle(0.6f));
        game.ImagePrincipal = badge;
        game.textTeamName = UiKit.Label(badge.GameObject, "TeamName", "", 72, Color.White, bold: true);
        game.textTeamName.KeepShortWords = true;
        var time = UiKit.Node(panel.GameObject, "Time").Place(seconds);
        var (number, words) = Box.All.Row(24, 0.4f, 0.6f);
        game.txtTime = UiKit.Label(time, "Seconds", "90", 48, Theme.Primary, TextAnchor.MiddleRight, bold: true).Place(number);
        UiKit.Tagged(time, "Label", "turn_seconds", 32, Theme.TextMuted, TextAnchor.MiddleLeft).Place(words);
        UiKit.Tagged(panel.GameObject, "Ready", "get_ready", 34, Theme.Text).Place(ready.Middle(0.9f));
        UiKit.CaptionButton(panel.GameObject, "ButtonStart", "start_turn", Theme.Primary, Theme.PrimaryText, 48, game.ButtonStartGame, UiKit.KeyCap(Key.Space), Key.Space, Key.Enter)
            .Place(start.Middle(0.6f));
        // The end-of-turn review can be switched off (and on) here, for the next turn's end.
        var review = UiKit.CaptionButton(panel.GameObject, "ButtonReviewSwitch", "review_on", Theme.Neutral, Theme.Text, 22, game.buttonClickReviewSwitch, UiKit.KeyCap(Key.R), Key.R)
            .Place(reviewSwitch.Middle(0.46f));
        game.reviewSwitchCaption = review.GameObject.Find("Text")!.GetComponent<TextScript>();
    }

    /// <summary>
    /// The turn: the card, and beside it (landscape) or under it (portrait) the clock over the answers.
    /// </summary>
    private static void BuildGamePanel(GameObject root, CanvasGame game, Timer timer)
    {
        var (landscape, portrait) = Below;
        var panel = UiKit.Node(root, "PanelGame").Place(landscape, portrait).ScaleTextInPortrait(1.9f);
        game.panelGame = panel;
        var (cardColumnL, sideL) = Box.All.Inset(24, 0, 24, 24).Row(24, 0.6f, 0.4f);
        var (cardColumnP, sideP) = Box.All.Inset(40, 0, 40, 40).Column(40, 0.6f, 0.4f);
        // Over the card, whose turn it is in words on the team's colour; sized for the portrait strip
        // (the landscape one caps it), so the name reads from across the room in both.
        var (turnL, cardL) = cardColumnL.Column(12, Cell.Units(60), 1f);
        var (turnP, cardP) = cardColumnP.Column(24, Cell.Units(270), 1f);
        game.turnBanner = TeamBanner.Build(panel, "Turn", "playing_team", 80).Place(turnL, turnP);

        var card = UiKit.Panel(panel, "Card", Theme.Card, 28).Place(cardL, cardP);
        var (word, dontSay, forbidden) = Box.All.Column(8, 0.34f, 0.08f, 0.58f);
        var band = UiKit.Panel(card.GameObject, "ImageCarta", Color.White, 28).Place(word);
        game.imageCarta = band;
        game.textQuestion = UiKit.Label(band.GameObject, "TextQuestion", "", 84, Color.White, bold: true).Place(Box.All.Inset(16));
        UiKit.Tagged(card.GameObject, "DontSay", "forbidden_words", 26, Theme.Forbidden, bold: true, upper: true).Place(dontSay);
        game.textProhibides = UiKit.Label(card.GameObject, "TextProhibides", "", 50, Theme.CardText, bold: true).Place(forbidden.Inset(20, 0, 20, 20));
        game.textProhibides.LineSpacing = 1.1f;
        WordCover.Build(card.GameObject, Box.All, Theme.Neutral, 28, band.GameObject, game.textProhibides.GameObject, card.GameObject.Find("DontSay")!);

        var side = UiKit.Node(panel, "Side").Place(sideL, sideP);
        bool undo = UndoButtonBuilder.Enabled;
        // With the undo on, a strip under the answers holds its button.
        Box clockL, correctL, lowerL, clockP, correctP, lowerP, undoL = default, undoP = default;
        if (undo)
        {
            (clockL, correctL, lowerL, undoL) = Box.All.Column(16, 0.28f, 0.22f, 0.33f, 0.13f);
            (clockP, correctP, lowerP, undoP) = Box.All.Column(28, 0.27f, 0.24f, 0.33f, 0.12f);
        }
        else
        {
            (clockL, correctL, lowerL) = Box.All.Column(20, 0.34f, 0.22f, 0.37f);
            (clockP, correctP, lowerP) = Box.All.Column(32, 0.3f, 0.26f, 0.36f);
        }

        var clock = UiKit.Panel(side, "Clock", Theme.Panel, 24).Place(clockL, clockP);
        var (digits, track) = Box.All.Column(4, 0.72f, 0.28f);
        timer.textTime = UiKit.Label(clock.GameObject, "TextTime", "", 96, Theme.Text, bold: true).Place(digits);
        var bar = UiKit.Bar(clock.GameObject, "TimeBar", Theme.Primary);
        bar.GameObject.Parent!.Place(track.Middle(0.84f).Down(0, 0.6f));
        timer.timeBar = bar;
        // The bar empties as the turn runs out and turns red in its last moments.
        timer.isUpgradeBar = false;
        timer.changecolor = true;

        var correct = Answer(side, "ButtonCorrect", "correct", "✓", () => game.buttonClickTrue(true), Key.Right).Place(correctL, correctP);
        game.ImageB3 = correct.GameObject.GetComponent<Image>();
        var ((skipL, freshL), (skipP, freshP)) = (lowerL.Row(2, 16), lowerP.Row(2, 20));
        var skip = Answer(side, "ButtonSkip", "skip", "✗", () => game.buttonClickTrue(false), Key.Left, compact: true).Place(skipL, skipP);
        game.ImageB1 = skip.GameObject.GetComponent<Image>();
        game.buttonSkip = skip;
        var fresh = Answer(side, "ButtonNewCard", "new_card", "↻", game.buttonClickNewPregunta, Key.Down, compact: true).Place(freshL, freshP);
        game.ImageB2 = fresh.GameObject.GetComponent<Image>();
        UiKit.Tagged(fresh.GameObject, "Cost", "new_card_cost", 20, new Color(1, 1, 1, 0.8f), TextAnchor.LowerCenter).Place(Box.All.Down(0.6f, 1).Inset(4));
        if (undo)
        {
            var (button, what, left) = UndoButtonBuilder.Build(side, game.buttonClickUndo);
            button.Place(undoL, undoP);
            (game.buttonUndo, game.textUndo, game.imageUndoTime) = (button, what, left);
        }
    }

    /// <summary>
    /// An answer button: icon, caption and key cap in a row, or, when <paramref name="compact"/>, the icon
    /// over the caption so a long word ("Пропустить") keeps a readable size in a half-width button.
    /// </summary>
    private static Button Answer(GameObject side, string name, string tag, string icon, Action onClick, Key key, bool compact = false)
    {
        var button = UiKit.Button(side, name, Color.White, onClick);
        // The shortcut and the cap drawn at the end both come from the same key argument, so the
        // picture cannot differ from the key that works.
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = [key]);
        var glyph = UiKit.Label(button.GameObject, "Icon", icon, 56, Color.White, bold: true);
        var caption = UiKit.Tagged(button.GameObject, "Text", tag, 44, Color.White, compact ? TextAnchor.MiddleCenter : TextAnchor.MiddleLeft, bold: true);
        if (compact)
        {
            // The icon's and the caption's boxes overlap slightly, from 0.42 to 0.46 of the
            // height, to give both more room in a low button.
            glyph.Place(Box.All.Down(0.06f, 0.46f));
            caption.Place(Box.All.Down(0.42f, 0.8f).Inset(12, 0));
        }
        else
        {
            // The right-hand cell keeps the caption clear of the key cap.
            var (iconBox, captionBox, _) = Box.All.Inset(14, 0).Row(20, Cell.Units(56), 1f, Cell.Units(50));
            glyph.Place(iconBox);
            caption.Place(captionBox);
        }
        // The compact form has no cell reserved for the cap, so it goes in the corner; the wide
        // form left 50 units free at the right.
        UiKit.AddKeyCap(button.GameObject, UiKit.KeyCap(key), Color.White, corner: compact);
        return button;
    }

    /// <summary>The round's pause panel and the rules over it; the card ("PanelGame/Card") hides while it is open. Every round builds its pause here.</summary>
    internal static RoundPause PausePanel(Runtime rt, GameObject root, PauseActions actions)
    {
        var (panel, rules) = PausePanelBuilder.Build(rt, root, actions);
        return new RoundPause(panel, root.Find("PanelGame/Card"), rules);
    }
}
