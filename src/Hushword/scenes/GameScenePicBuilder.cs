using Hushword.Engine;

namespace Hushword;

/// <summary>The Pictionary and Catchphrase round and its result panel.</summary>
public static class GameScenePicBuilder
{
    // The scoreboard's height, and the gap under it, in each orientation: tall enough in portrait for each
    // team's points to stand at least 3.6 % of the window's height.
    private const float BoardLandscape = 130, BoardPortrait = 540, BoardGap = 16;

    public static void Build(Runtime rt)
    {
        var root = UiKit.Screen(rt, "CanvasGamePic");
        root.AddComponent<Util>();
        var timer = root.AddComponent<Timer>(t => t.Enabled = false);
        var clock = root.AddComponent<CatchphraseClock>(c => c.timer = timer);
        var game = root.AddComponent<CanvasGamePic>(g =>
        {
            g.timer = timer;
            g.As = clock;
        });

        BuildScoreboard(rt, root, game, timer);
        clock.hourglass = game.ImageCachtPhrase;
        game.countdown = root.AddComponent<CountdownCue>(c => (c.timer, c.digits) = (timer, timer.textTime));
        game.flash = TimeUpFlash.Build(rt);
        game.timeUp = TimeUpMoment.Build(rt);
        BuildGamePanel(root, game);
        game.pausePanel = GameSceneBuilder.PausePanel(rt, root, new PauseActions(game.resumeGame, game.showRules, game.leaveGame, game.closeRules));
        game.canvasFinish = PicResultPanelBuilder.Build(rt, game);
        ToastHold.Build(rt, game, () => game.flow);
    }

    /// <summary>
    /// The pause button, both teams' points, and between them the clock (Pictionary) or the hourglass
    /// (Catchphrase). Portrait: the pause, the clock and the sound in a strip, the teams side by side under it.
    /// </summary>
    private static void BuildScoreboard(Runtime rt, GameObject root, CanvasGamePic game, Timer timer)
    {
        var board = UiKit.Node(root, "Scoreboard").Place(Box.All.Top(BoardLandscape), Box.All.Top(BoardPortrait)).ScaleTextInPortrait();
        var (pauseBox, team1Box, middleBox, team2Box, soundBox) = Box.All.Inset(14).Row(14, Cell.Units(150), 1f, 0.5f, 1f, Cell.Units(120));
        var (strip, teams) = Box.All.Inset(14).Column(14, Cell.Units(150), 1f);
        var (pauseP, middleP, soundP) = strip.Row(14, Cell.Units(240), 1f, Cell.Units(200));
        var (team1P, team2P) = teams.Row(2, 14);
        GameSceneBuilder.PauseButton(board, game.pauseGame).Place(pauseBox, pauseP);
        (game.ImageTeam1Points, game.textTeam1Points) = TeamBlock(board, "Team1", 1, team1Box, team1P);
        var middle = UiKit.Node(board, "Middle").Place(middleBox, middleP);
        (game.ImageTeam2Points, game.textTeam2Points) = TeamBlock(board, "Team2", 2, team2Box, team2P);
        SoundMark.Build(board).Place(soundBox, soundP);

        var clock = UiKit.Panel(middle, "Clock", Theme.Panel, 18).Place(Box.All);
        game.canvasTime = clock.GameObject;
        var (digits, track) = Box.All.Inset(12, 4).Column(2, 0.7f, 0.3f);
        timer.textTime = UiKit.Label(clock.GameObject, "TextTime", "", 60, Theme.Text, bold: true).Place(digits);
        var bar = UiKit.Bar(clock.GameObject, "TimeBar", Theme.Primary);
        bar.GameObject.Parent!.Place(track.Down(0.1f, 0.7f));
        timer.timeBar = bar;
        // The bar empties as the time runs out and turns red in its last moments.
        timer.isUpgradeBar = false;
        timer.changecolor = true;

        // Catchphrase keeps its clock out of sight: the hourglass says a clock runs, the ticking says how fast.
        var hourglass = UiKit.ModeBadge(middle).Place(Box.All.Inset(0, 6));
        hourglass.GameObject.Name = "ImageCachtPhrase";
        hourglass.Sprite = rt.Resources.LoadSprite(ModeArt.Names[2]);
        hourglass.GameObject.SetActive(false);
        game.ImageCachtPhrase = hourglass;
    }

    /// <summary>A team's name, its points bar and its points: in one row, or in portrait the name over the points over the bar.</summary>
    private static (Image Bar, Text Value) TeamBlock(GameObject board, string name, int team, Box place, Box portrait)
    {
        var block = UiKit.Panel(board, name, Theme.Panel, 18).Place(place, portrait);
        var (nameBox, barBox, valueBox) = Box.All.Inset(18, 0, 8, 0).Row(10, 0.4f, 0.4f, 0.2f);
        var (nameP, valueP, barP) = Box.All.Inset(18, 8, 18, 12).Column(4, Cell.Units(70), 1f, Cell.Units(40));
        TeamKit.Name(block.GameObject, "Name", team, 30, Theme.Text, TextAnchor.MiddleLeft, oneLine: true).Place(nameBox, nameP);
        var points = UiKit.Node(block.GameObject, "Points");
        var bar = UiKit.Bar(points, "Bar", Color.White);
        var (barL, barPortrait) = TeamKit.MarkBar(points, team, barBox, barP);
        bar.GameObject.Parent!.Place(barL.Down(0.36f, 0.64f), barPortrait.Down(0.2f, 0.8f));
        // One size for one digit or two in landscape; far larger in portrait's wide cell.
        var value = UiKit.Label(points, "Value", "0", 56, Theme.Text, bold: true).Place(valueBox, valueP).GrowInPortrait(2.15f);
        return (bar, value);
    }

    /// <summary>
    /// The word between the two teams' point buttons (landscape), or over them (portrait); under the
    /// word, the mode's hint and the new-word button.
    /// </summary>
    private static void BuildGamePanel(GameObject root, CanvasGamePic game)
    {
        var landscape = Box.All.Below(BoardLandscape + BoardGap);
        var portrait = Box.All.Below(BoardPortrait + BoardGap);
        var panel = UiKit.Node(root, "PanelGame").Place(landscape, portrait).ScaleTextInPortrait(1.9f);
        game.canvasGame = panel;
        var (team1L, cardL, team2L) = Box.All.Inset(24, 0, 24, 24).Row(24, 0.26f, 0.48f, 0.26f);
        var (cardP, buttonsP) = Box.All.Inset(40, 0, 40, 40).Column(40, 0.6f, 0.4f);
        var (team1P, team2P) = buttonsP.Row(2, 40);
        if (GameModes.Current.HasHolder)
        {
            // Over the word, the team holding it, in words on its colour (sized for the portrait strip).
            Box turnL, turnP;
            (turnL, cardL) = cardL.Column(12, Cell.Units(60), 1f);
            (turnP, cardP) = cardP.Column(24, Cell.Units(270), 1f);
            game.holderBanner = TeamBanner.Build(panel, "Holder", "holding_word", 80).Place(turnL, turnP);
        }

        var card = UiKit.Panel(panel, "Card", Theme.Card, 28).Place(cardL, cardP);
        bool undo = UndoButtonBuilder.Enabled;
        Box word, info, fresh, undoBox = default;
        if (undo) (word, info, fresh, undoBox) = Box.All.Inset(20).Column(12, 0.4f, 0.24f, 0.18f, 0.18f);
        else (word, info, fresh) = Box.All.Inset(20).Column(12, 0.44f, 0.32f, 0.24f);
        game.textQuestion = UiKit.Label(card.GameObject, "TextQuestion", "", 96, Theme.CardText, bold: true).Place(word);
        game.TextInfo = UiKit.Label(card.GameObject, "TextInfo", "", 30, ColorUtil.hexToColor("55607F")).Place(info.Inset(10, 0));
        WordCover.Build(card.GameObject, word, Theme.Neutral, 20, game.textQuestion.GameObject);
        var newWord = UiKit.CaptionButton(card.GameObject, "ButtonNewWord", "new_card", Theme.Neutral, Theme.Text, 36, game.buttonClickNewPregunta, UiKit.KeyCap(Key.Down), Key.Down)
            .Place(fresh.Middle(0.7f));
        game.imageButtonChangeAnswer = newWord.GameObject.GetComponent<Image>();
        if (undo)
        {
            var (button, what, left) = UndoButtonBuilder.Build(card.GameObject, game.buttonClickUndo);
            button.Place(undoBox.Middle(0.86f));
            (game.buttonUndo, game.textUndo, game.imageUndoTime) = (button, what, left);
        }

        game.ImageB1 = PointButton(panel, "ButtonTeam1", 1, () => game.buttonClickTrue(true), Key.Left, Key.D1).Place(team1L, team1P).GameObject.GetComponent<Image>();
        game.ImageB2 = PointButton(panel, "ButtonTeam2", 2, () => game.buttonClickTrue(false), Key.Right, Key.D2).Place(team2L, team2P).GameObject.GetComponent<Image>();
    }

    /// <summary>A team's point button, in the team's colour: "+1", the team's name, and its key (an arrow on its side of the keyboard).</summary>
    private static Button PointButton(GameObject panel, string name, int team, Action onClick, Key key, Key alternative)
    {
        var button = UiKit.Button(panel, name, Color.White, onClick);
        button.GameObject.AddComponent<KeyShortcut>(k => k.keys = [key, alternative]);
        var (plus, caption, keys) = Box.All.Inset(12, 20).Column(6, 0.5f, 0.3f, Cell.Units(48));
        UiKit.Label(button.GameObject, "Plus", "+1", 110, Color.White, bold: true).Place(plus);
        TeamKit.Name(button.GameObject, "Text", team, 44, Color.White).Place(caption);
        var cap = UiKit.Panel(button.GameObject, "KeyCap", Theme.KeyCap, 8f).Place(keys.Centered(110, 44));
        cap.RaycastTarget = false;
        UiKit.Label(cap.GameObject, "Key", UiKit.KeyCap(key) + "  " + UiKit.KeyCap(alternative), 24, Color.White, bold: true);
        return button;
    }
}
