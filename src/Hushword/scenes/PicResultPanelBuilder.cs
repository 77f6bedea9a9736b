using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>The Pictionary and Catchphrase result panel: who won (or who lost), the points and time, and what next.</summary>
public static class PicResultPanelBuilder
{
    public static GameObject Build(Runtime rt, CanvasGamePic game)
    {
        var root = UiKit.Screen(rt, "CanvasFinishPic", sortingOrder: 1);
        root.AddComponent<BackButton>(b => b.scene = SceneManagerNorvo.MainScene);
        var finish = root.AddComponent<CanvasFinishPic>(f => f.canvasGame = game);
        root.ScaleTextInPortrait();
        // Behind everything but the background, so the confetti never covers the result.
        finish.celebration = UiKit.Node(root, "Celebration").AddComponent<Celebration>();

        // Landscape: the result beside the stats, the actions in a row under both.
        // Portrait: result, stats and actions one under the other.
        var (upper, actionsL) = Box.All.Column(0, 0.8f, 0.2f);
        var (topL, rightL) = upper.Inset(30).Row(60, 0.42f, 0.58f);
        var (statsL, cardsL) = rightL.Column(20, 0.46f, 0.54f);
        var (topP, statsP, cardsP, actionsP) = Box.All.Inset(40).Column(36, 0.26f, 0.2f, 0.22f, 0.32f);

        var top = UiKit.Node(root, "Top").Place(topL, topP);
        var (theme, title, result, winner) = Box.All.Down(0, 0.76f).Column(0, 0.16f, 0.13f, 0.23f, 0.48f);
        var (scoreBox, awardBox) = Box.All.Down(0.76f, 1).Column(4, 1f, 1f);
        finish.imageTema = UiKit.ModeBadge(top).Place(theme.Middle(0.2f));
        finish.images = [rt.Resources.LoadSprite(ModeArt.Names[1]), rt.Resources.LoadSprite(ModeArt.Names[2])];
        UiKit.Tagged(top, "Title", "game_over", 40, Theme.TextMuted, upper: true).Place(title).GameObject.AddComponent<KeepClear>();
        finish.textFinish = UiKit.Label(top, "TextFinish", "", 48, Theme.Text, bold: true).Place(result);
        finish.textFinish.GameObject.AddComponent<KeepClear>();
        var badge = UiKit.Panel(top, "ImageTeamColor", Color.White, 36).Place(winner.Inset(0, 12).Middle(0.56f));
        finish.imageTeamColor = badge;
        // A margin inside the colour, as the draw's badges have.
        finish.textWinnerName = UiKit.Label(badge.GameObject, "TeamName", "", 80, Color.White, bold: true).Place(Box.All.Inset(16, 10));
        finish.textWinnerName.KeepShortWords = true;
        // A draw fills the winner's place with both teams, as Hushword's result does.
        finish.drawBadge = ResultPanelBuilder.DrawBadge(top, winner.Inset(0, 12).Middle(0.9f));
        // Under the badge, the named team's own points (both on a draw).
        var score = UiKit.Node(top, "Score").Place(scoreBox);
        var (scoreLabel, scoreValue) = Box.All.Row(16, 0.5f, 0.5f);
        UiKit.Tagged(score, "Label", "points", 30, Theme.TextMuted, TextAnchor.MiddleRight).Place(scoreLabel);
        finish.textBadgePoints = UiKit.Label(score, "Value", "0", 44, Theme.Primary, TextAnchor.MiddleLeft, bold: true).Place(scoreValue);
        // The game's score (both teams' words together) is what the best score and the award go by; the round
        // writes it here, out of sight, where it can't be taken for one team's points.
        game.textScore = UiKit.Label(top, "GameScore", "0", 20, Theme.TextMuted);
        game.textScore.GameObject.SetActive(false);
        finish.textScoreActual = game.textScore;

        var timeUp = UiKit.Panel(root, "TimeUp", Theme.Panel).Place(statsL, statsP);
        var (glassBox, timeUpText) = Box.All.Inset(30).Column(20, 0.65f, 0.35f);
        var glass = UiKit.ModeBadge(timeUp.GameObject).Place(glassBox);
        glass.Sprite = rt.Resources.LoadSprite(ModeArt.Names[2]);
        UiKit.Tagged(timeUp.GameObject, "Text", "time_up", 64, Theme.Text, bold: true).Place(timeUpText);
        timeUp.GameObject.SetActive(false);
        finish.canvasTimeUp = timeUp.GameObject;

        var stats = UiKit.Panel(root, "Stats", Theme.Panel).Place(statsL, statsP);
        finish.objectBars = stats.GameObject;
        var (teams, timeBox) = Box.All.Column(0, 0.66f, 0.34f);
        var (team1, team2) = teams.Inset(22).Row(44, 1f, 1f);
        (finish.ImageTeam1Points, finish.textTeam1Points) = TeamColumn(stats.GameObject, "Team1", 1, team1);
        (finish.ImageTeam2Points, finish.textTeam2Points) = TeamColumn(stats.GameObject, "Team2", 2, team2);
        var time = UiKit.Node(stats.GameObject, "Time").Place(timeBox.Inset(18));
        var (used, usedBar, left) = Box.All.Row(0, 0.3f, 0.46f, 0.24f);
        UiKit.Tagged(time, "Label", "time_used", 28, Theme.TextMuted, TextAnchor.MiddleLeft).Place(used);
        finish.ImageTime = UiKit.Bar(time, "ImageTime", Theme.Primary);
        finish.ImageTime.GameObject.Parent!.Place(usedBar.Down(0.3f, 0.7f));
        UiKit.Tagged(time, "LeftLabel", "time_left", 20, Theme.TextMuted).Place(left.Down(0, 0.4f));
        finish.textTime = UiKit.Label(time, "TextTime", "0", 40, Theme.Text, bold: true).Place(left.Down(0.3f, 1));

        // Landscape: one row. Portrait: the next game across the width, the other four in pairs under it.
        var actions = UiKit.Node(root, "Actions").Place(actionsL.Inset(20), actionsP);
        var (shareL, boardsL, achievementsL, againL, menuL) = Box.All.Inset(10).Row(16, 0.19f, 0.19f, 0.19f, 0.24f, 0.19f);
        var (againP, pair1, pair2) = Box.All.Column(20, 1f, 1f, 1f);
        var ((shareP, menuP), (boardsP, achievementsP)) = (pair1.Row(2, 20), pair2.Row(2, 20));
        UiKit.CaptionButton(actions, "ButtonShare", "share", Theme.Neutral, Theme.Text, 30, finish.sharePoints, UiKit.KeyCap(Key.S), Key.S).Place(shareL, shareP);
        finish.buttonLeaderBoard = UiKit.CaptionButton(actions, "ButtonLeaderBoard", "leaderboards", Theme.Neutral, Theme.Text, 30, finish.openLeaderBoard, UiKit.KeyCap(Key.L), Key.L)
            .Place(boardsL, boardsP);
        UiKit.CaptionButton(actions, "ButtonArchievements", "achievements", Theme.Neutral, Theme.Text, 30, finish.openAchivements, UiKit.KeyCap(Key.A), Key.A).Place(achievementsL, achievementsP);
        UiKit.CaptionButton(actions, "ButtonAgain", "play_again", Theme.Primary, Theme.PrimaryText, 36, finish.buttonClickSiguiente, UiKit.KeyCap(Key.Enter), Key.Enter, Key.Space).Place(againL, againP);
        UiKit.CaptionButton(actions, "ButtonMenu", "menu", Theme.Neutral, Theme.Text, 30, () => SceneManagerNorvo.openSceneStatic(SceneManagerNorvo.MainScene), UiKit.KeyCap(Key.Escape)).Place(menuL, menuP);
        BuildCards(root, finish, cardsL, cardsP);
        BuildAward(root, top, finish, awardBox);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The award's coin packet, whose "+10" counts down as its coins fly to the coin counter; the counter
    /// sits in the top-left corner, clear of the stats, and is built last so it is drawn over everything.
    /// </summary>
    private static void BuildAward(GameObject root, GameObject top, CanvasFinishPic finish, Box place)
    {
        // The packet sits under the top block, while the counter belongs to the root, so each is
        // placed in its own parent's space.
        var packet = CoinKit.Packet(top, "Award");
        packet.Root.Place(place.Middle(0.4f));
        var counter = CoinCounter.Build(root);
        counter.Root.Transform.Place(Vector2.Zero, new Vector2(180, 64), new Vector2(24, 24));
        // As on the main screen, a portrait window's tall canvas needs a bigger counter to read.
        UiKit.Responsive(counter.Root, landscape => counter.Root.Transform.LocalScale = landscape ? Vector2.One : new Vector2(1.6f), portraitTextScale: 1f);
        finish.textCoins = packet.CountDown;
        finish.paquetCoin = packet.Root;
        // The effect and the result component must hold the same packet root and countdown text.
        // With autoStart off, the component keeps this reference to start it.
        finish.coinsEffect = root.AddComponent<CoinsEffect>(e =>
        {
            e.autoStart = false;
            e.timing = CoinShowerTiming.Result;
            e.coinsNewCoins = packet.NewCoins;
            e.coinsUpMeter = counter.Icon;
            e.paquetCoin = packet.Root;
            e.textCoinDown = packet.CountDown;
        });
    }

    /// <summary>Each team's guessed words under its name; Catchphrase's passed words along the bottom.</summary>
    private static void BuildCards(GameObject root, CanvasFinishPic finish, Box landscape, Box portrait)
    {
        var panel = UiKit.Panel(root, "Cards", Theme.Panel).Place(landscape, portrait);
        var (columns, passedBox) = Box.All.Inset(22, 14).Column(8, 0.74f, 0.26f);
        var (team1, team2) = columns.Row(2, 36);
        finish.textTeam1Cards = TeamCards(panel.GameObject, "Team1", 1, team1);
        finish.textTeam2Cards = TeamCards(panel.GameObject, "Team2", 2, team2);
        var passed = UiKit.Node(panel.GameObject, "Passed").Place(passedBox);
        var (label, list) = Box.All.Row(12, 0.22f, 0.78f);
        UiKit.Tagged(passed, "Label", "result_passed", 22, Theme.TextMuted, TextAnchor.UpperLeft, bold: true).Place(label);
        (finish.textPassed, _) = ResultCardsBuilder.TeamCards(passed, "List", list, 22, missedShare: 0);
        finish.textPassed.Color = ResultCardsBuilder.MissedColor;
        finish.passedCards = passed;
    }

    private static Text TeamCards(GameObject panel, string name, int team, Box place)
    {
        var column = UiKit.Node(panel, name).Place(place);
        var (nameBox, listBox) = Box.All.Column(6, Cell.Units(40), 1f);
        TeamKit.Name(column, "Name", team, 26, Theme.TextMuted, TextAnchor.MiddleLeft, oneLine: true).Place(nameBox);
        return ResultCardsBuilder.TeamCards(column, "Cards", listBox, 26, missedShare: 0).Guessed;
    }

    /// <summary>A team's name, its points and its bar, one under the other.</summary>
    private static (Image Bar, Text Value) TeamColumn(GameObject stats, string name, int team, Box place)
    {
        var column = UiKit.Node(stats, name).Place(place);
        var (nameBox, valueBox, barBox) = Box.All.Column(12, 0.3f, 0.44f, 0.16f);
        TeamKit.Name(column, "Name", team, 34, Theme.Text).Place(nameBox);
        var value = UiKit.Label(column, "PointsValue", "0", 72, Theme.Text, bold: true).Place(valueBox);
        var bar = UiKit.Bar(column, "Points", Color.White);
        bar.GameObject.Parent!.Place(TeamKit.MarkBar(column, team, barBox, 22));
        return (bar, value);
    }
}
