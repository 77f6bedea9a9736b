/*
 * Plays rounds on a headless host over an in-memory preference store, then starts a second host on
 * the same store and checks what it offers and restores. The store object carries the kept game
 * from one host to the next, so a test that never quits the first host sees just what was written
 * during play. Scores and preferences are read through static members, so values to compare are
 * captured before the second start. Other tests write the kept game's JSON by hand, whole or
 * damaged, and expect an offer or a logged refusal. The second class feeds generated games through
 * the same offer on one reused host.
 */
using System.Text.Json.Nodes;
using CsCheck;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>
/// A game survives the window: the game is kept on disk as it goes, a start after a kill offers it
/// back, and taking the offer puts the round back where it stood.
/// </summary>
public class KeptGameTests
{
    /// <summary>
    /// The tests take the active state of this body as the sign that a game is offered. The two
    /// button paths hang below it, so a renamed dialog is changed here once.
    /// </summary>
    private const string Offer = "CanvasMain/DialogResume/Body";
    private const string PlayOn = Offer + "/ImageBackground/ButtonResume";
    private const string Drop = Offer + "/ImageBackground/ButtonDrop";
    private const string Word = "CanvasGame/PanelGame/Card/ImageCarta/TextQuestion";
    private const string Forbidden = "CanvasGame/PanelGame/Card/TextProhibides";

    /// <summary>Keeping switched on, whatever the shipped settings say.</summary>
    private static AppSettings On(AppSettings s) => s with { KeepUnfinishedGame = true, PauseOnFocusLoss = true };

    /// <summary>The next start on the same disk, after the last one was killed: nothing of it is saved on the way out.</summary>
    private static HeadlessHost StartAgain(MemoryPreferenceFiles disk, Func<AppSettings, AppSettings>? settings = null)
    {
        // The earlier host is neither quit nor saved here, so this start finds only what already
        // reached the disk. Settings default to On, so a test with other settings has to pass them
        // again.
        var host = TestGame.Start(files: disk, settings: settings ?? On);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        return host;
    }

    [Fact]
    public void A_game_killed_in_the_middle_of_a_turn_comes_back_paused_with_its_teams_settings_scores_turn_card_and_clock()
    {
        var disk = new MemoryPreferenceFiles();
        // Each value differs from the others (5, 3, 2, 3 for unrelated settings) where the later
        // check compares points, skips and difficulty, so two swapped fields would show up.
        var flow = new GameFlow(files: disk, settings: On).ToRound(points: 5, skips: 3, difficulty: 2, timeStep: 3);
        // Team 1 takes two points and one skip, and the time-out hands the turn to team 2.
        flow.BeginTurn().Press(GameFlow.Correct, 2).Press(GameFlow.Skip).TimeOut();
        // A correct answer followed by a new card leaves team 2 on 0 points with no skip counted,
        // which is why the later checks expect 2 – 0.
        flow.BeginTurn().Press(GameFlow.Correct).Press(GameFlow.NewCard);
        // Seven seconds without a press: the running clock is kept every few seconds, not only at the last press.
        flow.Host.Advance(7);
        var before = (flow.Game.puntuation, flow.Host.Text(Word), flow.Host.Text(Forbidden), flow.Host.Text(GameFlow.Clock));
        // The count of cards played is read before the second start, since GamePref is static and
        // afterwards answers for the resumed game.
        int cardsPlayed = GamePref.getNivellQuiz();
        float leftAtKill = flow.Timer.getTimeLeft();

        var host = StartAgain(disk);
        Assert.True(host.IsActive(Offer));
        Assert.Contains("Hushword", host.Text(Offer + "/ImageBackground/Message"), StringComparison.Ordinal);
        Assert.Contains("Team 1 2 – 0 Team 2", host.Text(Offer + "/ImageBackground/Message"), StringComparison.Ordinal);
        host.Press(PlayOn);
        Assert.Equal(SceneManagerNorvo.GameScene, host.Runtime.SceneName);
        host.Frame();

        var game = host.Object("CanvasGame").GetComponent<CanvasGame>()!;
        Assert.Equal((5, 3, 2), (game.puntsVictoria, game.maxOmisions, game.dificulty));
        // Two points and one skip come from team 1's finished turn, and team 2's zeros from its
        // half-played one, so both closed and open turns must have been kept.
        Assert.Equal((2, 0, 1, 0), (CanvasGame.team1Points, CanvasGame.team2Points, CanvasGame.team1Omisions, CanvasGame.team2Omisions));
        Assert.Equal((RoundState.Playing, 2), (game.flow.State, game.equip));
        Assert.Equal("2", host.Text("CanvasGame/Scoreboard/Team1/Points/Value"));
        Assert.Equal("0", host.Text("CanvasGame/Scoreboard/Team2/Points/Value"));
        Assert.Equal(before.Item1.ToString(System.Globalization.CultureInfo.InvariantCulture), host.Text("CanvasGame/Scoreboard/Score/Value"));
        // The same word and forbidden list must come back: a freshly drawn card would let the team
        // swap a hard word by restarting.
        Assert.Equal((before.Item2, before.Item3), (host.Text(Word), host.Text(Forbidden)));
        // Two blank texts would also be equal, so the four lines prove that the list is really
        // filled in.
        Assert.Equal(4, host.Text(Forbidden).Split('\n').Length);
        float kept = game.timer!.getTimeLeft();
        // The kept clock dates from the last write, at most EverySeconds before the kill, when
        // more time was left. It may therefore stand higher than at the kill but never lower: with
        // 50 seconds left, the kept value lies between 50 and 50 + EverySeconds.
        Assert.InRange(kept, leftAtKill, leftAtKill + ClockKeeper.EverySeconds);
        // Putting the card back must not count as drawing one, or the resumed game would move on
        // through the deck.
        Assert.Equal(cardsPlayed, GamePref.getNivellQuiz());
        // Paused: the players get back to the table before the clock goes on.
        Assert.True(host.IsActive(GameFlow.LeaveQuestion));
        // The card is hidden while paused, so the word can't be studied while the clock stands
        // still.
        Assert.False(host.IsActive("CanvasGame/PanelGame/Card"));
        string clock = host.Text(GameFlow.Clock);
        host.Advance(5);
        // Both the number and the text are compared over five seconds: the text alone could hide a
        // drift of less than a second.
        Assert.Equal((kept, clock), (game.timer.getTimeLeft(), host.Text(GameFlow.Clock)));

        host.PressKey(Key.P);
        host.Advance(0.6);
        host.Press(GameFlow.Correct);
        Assert.Equal(1, CanvasGame.team2Points);
        // An answer adds 1000 less 20 for each second played, on top of the score kept from before
        // the kill. With 8 seconds played that is 1000 - 160 = 840.
        Assert.Equal(before.Item1 + 1000 - 20 * game.timer!.getSecondsPlayed(), game.puntuation);
    }

    [Fact]
    public void A_game_killed_while_its_turn_is_under_review_comes_back_to_the_list_with_its_corrections()
    {
        const string Review = "CanvasGame/PanelReview";
        const string Continue = Review + "/Footer/ButtonContinue";
        var disk = new MemoryPreferenceFiles();
        var flow = new GameFlow(files: disk, settings: On, turnReview: true).ToRound(points: 5);
        flow.BeginTurn().Press(GameFlow.Correct, 2).Press(GameFlow.Skip).TimeOut();
        // The first turn's list has to be closed before team 2 can begin, which is not needed in
        // the tests without turnReview.
        flow.Host.Press(Continue);
        flow.BeginTurn().Press(GameFlow.Correct, 4).Press(GameFlow.Skip).TimeOut();
        // The skip was a guess after all: team 2 reaches the points, under review.
        flow.Host.Press(Review + "/Viewport/List/Card5");
        // Four guesses plus the flipped skip make 5, exactly the points to win. The kill therefore
        // falls after the target is reached but before the turn is closed.
        Assert.Equal(5, CanvasGame.team2Points);

        var host = StartAgain(disk);
        host.Press(PlayOn);
        host.Frame();
        var game = host.Object("CanvasGame").GetComponent<CanvasGame>()!;
        // Team 2 already has its 5 points, yet the state is still Reviewing: reaching the target
        // does not end the game until the list is confirmed.
        Assert.Equal((RoundState.Reviewing, 2), (game.flow.State, game.equip));
        Assert.Equal((2, 5, 1, 0), (CanvasGame.team1Points, CanvasGame.team2Points, CanvasGame.team1Omisions, CanvasGame.team2Omisions));
        // Four guesses, the skip flipped to a guess, and the card on the table at time up.
        Assert.Equal(6, game.turnCards.Count);
        // Index 4 is the fifth card, the one pressed as Card5 above. Its outcome must be the
        // corrected one, not the skip first recorded.
        Assert.Equal(CardOutcome.Correct, game.turnCards[4].outcome);
        Assert.True(host.IsActive(GameFlow.LeaveQuestion));
        host.PressKey(Key.P);
        host.Frame();
        Assert.True(host.IsActive(Review));
        // Confirming the restored list has to run the normal end of the turn, which names team 2
        // the winner and opens the finish screen.
        host.Press(Continue);
        host.Frame(2);
        Assert.Equal(2, game.equipWin);
        Assert.True(host.IsActive("CanvasFinish"));
    }

    [Fact]
    public void A_game_killed_in_the_second_after_the_winning_answer_closes_that_turn_once_it_is_resumed()
    {
        var disk = new MemoryPreferenceFiles();
        var flow = new GameFlow(files: disk, settings: On).ToRound(points: 2);
        flow.BeginTurn().Press(GameFlow.Correct);
        // The second point reaches the target of 2. Only 0.4 seconds pass afterwards, so the kill
        // lands while the round is still settling.
        flow.Host.Press(GameFlow.Correct);
        flow.Host.Advance(0.4);
        Assert.Equal(RoundState.Settling, flow.Game.flow.State);

        var host = StartAgain(disk);
        host.Press(PlayOn);
        host.Frame();
        var game = host.Object("CanvasGame").GetComponent<CanvasGame>()!;
        Assert.Equal((RoundState.Settling, 1, 2), (game.flow.State, game.equip, CanvasGame.team1Points));
        // Three seconds are longer than the settling takes, so a state that is still Settling
        // shows the pause holds this wait too, not just the turn clock.
        host.Advance(3);
        Assert.Equal(RoundState.Settling, game.flow.State);
        host.PressKey(Key.P);
        host.Advance(1.2);
        // Team 1 has its 2 points, but the game goes on to team 2 instead of ending, because the
        // second team still gets its turn.
        Assert.Equal((RoundState.BetweenTurns, 2), (game.flow.State, game.equip));
    }

    [Fact]
    public void A_game_killed_between_turns_comes_back_on_the_next_up_panel_of_the_team_on_turn()
    {
        var disk = new MemoryPreferenceFiles();
        var flow = new GameFlow(files: disk, settings: On).ToRound(points: 10);
        flow.BeginTurn().Press(GameFlow.Correct, 3).TimeOut();

        var host = StartAgain(disk);
        host.Press(PlayOn);
        host.Frame();
        var game = host.Object("CanvasGame").GetComponent<CanvasGame>()!;
        Assert.Equal((RoundState.BetweenTurns, 2, 3), (game.flow.State, game.equip, CanvasGame.team1Points));
        // No turn is running here, so the game comes back without the pause that the mid-turn
        // cases show, straight on the button that starts the next turn.
        Assert.False(host.IsActive(GameFlow.LeaveQuestion));
        Assert.True(host.IsActive(GameFlow.StartTurn));
        Assert.Equal(Teams.Label(2), host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
    }

    [Theory]
    [InlineData(GamePref.MODE_PICTONARY)]
    [InlineData(GamePref.MODE_CATCHPHRASE)]
    public void A_picture_or_phrase_game_killed_mid_game_comes_back_paused_with_its_points_word_and_time(int mode)
    {
        var disk = new MemoryPreferenceFiles();
        var flow = new PicFlow(files: disk, settings: On);
        // Only Pictionary is given a points target and a time step, so the later check of 5 and 6
        // is limited to that mode.
        if (mode == GamePref.MODE_PICTONARY) flow.Pictionary(points: 5, timeStep: 6);
        else flow.Catchphrase();
        // Three presses give 2 – 1. Ending on team 1 matters for Catchphrase, where the point
        // decides who holds the word next.
        flow.Press(PicFlow.Team1).Press(PicFlow.Team2).Press(PicFlow.Team1);
        flow.Host.Advance(7);
        string word = flow.Host.Text(PicFlow.Word);
        float left = flow.Game.timer!.getTimeLeft();

        var host = StartAgain(disk);
        host.Press(PlayOn);
        Assert.Equal(SceneManagerNorvo.GameScenePic, host.Runtime.SceneName);
        host.Frame();
        var game = host.Runtime.FindPath("CanvasGamePic")!.GetComponent<CanvasGamePic>()!;
        Assert.Equal((mode, 2, 1, word), (GamePref.getGameMode(), CanvasGamePic.team1Points, CanvasGamePic.team2Points, host.Text(PicFlow.Word)));
        if (mode == GamePref.MODE_PICTONARY) Assert.Equal((5, 6), (game.puntsVictoria, Shared.get(Keys.TempsRonda, 0)));
        // Kept every few seconds as the clock ran, not only at the last point seven seconds before the kill.
        float kept = game.timer!.getTimeLeft();
        Assert.InRange(kept, left, left + ClockKeeper.EverySeconds);
        // The hourglass belongs to Catchphrase alone: it must be back there and must stay hidden
        // in Pictionary.
        Assert.Equal(mode == GamePref.MODE_CATCHPHRASE, host.IsActive(PicFlow.Hourglass));
        // Catchphrase's word is back with the team that held it: team 1's last point passed it to team 2.
        if (mode == GamePref.MODE_CATCHPHRASE) Assert.Equal((2, Idioma.getText("holding_word").Replace("#team", Teams.Label(2))), (game.holder, host.Text("CanvasGamePic/PanelGame/Holder/Text")));
        Assert.True(host.IsActive(PicFlow.LeaveQuestion));
        host.Advance(30);
        // Thirty paused seconds must cost nothing, so the values are compared exactly and not as a
        // range.
        Assert.Equal(kept, game.timer!.getTimeLeft());
        host.PressKey(Key.P);
        host.Advance(0.6);
        host.Press(PicFlow.Team2);
        Assert.Equal(2, CanvasGamePic.team2Points);
    }

    [Fact]
    public void A_finished_game_is_forgotten_and_a_dropped_one_is_not_offered_again()
    {
        var disk = new MemoryPreferenceFiles();
        var flow = new GameFlow(files: disk, settings: On).ToRound(points: 1);
        flow.BeginTurn().Press(GameFlow.Correct).WaitTurnEnd();
        // Team 1 has reached the target of 1, but team 2 still has its turn, so the game must
        // remain on disk at this point.
        Assert.True(Shared.exist(Keys.SavedGame));
        flow.BeginTurn().Press(GameFlow.Correct).WaitTurnEnd();
        Assert.True(flow.ResultShown);
        // Team 2's answer closes the last turn. The key has to go as the result is shown, or the
        // next start would offer a finished game.
        Assert.False(Shared.exist(Keys.SavedGame));
        Assert.False(StartAgain(disk).IsActive(Offer));

        // A fresh game on the same disk, left in the middle of a turn, gives the rest of the test
        // something to refuse.
        new GameFlow(files: disk, settings: On).ToRound().BeginTurn().Press(GameFlow.Correct);
        var host = StartAgain(disk);
        Assert.True(host.IsActive(Offer));
        // Esc and a press beside the offer decide nothing: only its buttons close it.
        host.Back();
        host.Tap(new System.Numerics.Vector2(5, 5));
        Assert.True(host.IsActive(Offer));
        Assert.False(host.Runtime.HasQuit);
        host.Press(Drop);
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
        Assert.False(host.IsActive(Offer));
        // Refusing has to reach the disk at once: the host that pressed the button is never quit,
        // and the next start must still find nothing.
        Assert.False(StartAgain(disk).IsActive(Offer));
    }

    [Fact]
    public void The_offer_comes_once_a_start_before_the_announcement_and_a_closed_window_keeps_the_clock_to_the_second()
    {
        var disk = new MemoryPreferenceFiles();
        var flow = new GameFlow(files: disk, settings: On).ToRound(points: 10, timeStep: 6);
        flow.BeginTurn().Press(GameFlow.Correct);
        // After 9.2 seconds the clock may lie some way past its last periodic write, so only a
        // save on quitting can bring back the same text.
        flow.Host.Advance(9.2);
        string clock = flow.Host.Text(GameFlow.Clock);
        // Closing the window: the ordinary way out, which keeps the game as it stands.
        flow.Host.Runtime.Quit();

        var host = StartAgain(disk);
        Assert.True(host.IsActive(Offer));
        Assert.True(DialogNotification.shaMostrat);
        host.Press(PlayOn);
        host.Frame();
        // An exact match is asked for here, unlike the range after a kill, because the orderly
        // exit saves the current time.
        Assert.Equal(clock, host.Text(GameFlow.Clock));
        host.Press(GameFlow.Pause);
        host.Press(GameFlow.Leave);
        // This is a second visit to the main screen within the same run. The offer is made once
        // per start, so it must not come up again.
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        Assert.False(host.IsActive(Offer));
    }

    [Fact]
    public void With_keeping_switched_off_nothing_is_written_and_nothing_is_offered()
    {
        var disk = new MemoryPreferenceFiles();
        static AppSettings Off(AppSettings s) => s with { KeepUnfinishedGame = false };
        var flow = new GameFlow(files: disk, settings: Off).ToRound(points: 10);
        flow.BeginTurn().Press(GameFlow.Correct).TimeOut();
        Assert.False(Shared.exist(Keys.SavedGame));
        // Quitting is tried too, since it is a separate moment of saving from those during play
        // and must respect the setting as well.
        flow.Host.Runtime.Quit();
        Assert.False(StartAgain(disk, Off).IsActive(Offer));
    }

    /// <summary>
    /// The first row is not JSON and the last parses to a JSON null. The rows between are objects
    /// holding a value the test expects to be refused, such as mode 7, team 3 or a negative time.
    /// </summary>
    [Theory]
    [InlineData("not a game")]
    [InlineData("{\"version\":1,\"mode\":7,\"pointsToWin\":10,\"timeStep\":3,\"maxSkips\":5,\"team\":1,\"phase\":\"BetweenTurns\"}")]
    [InlineData("{\"version\":1,\"mode\":1,\"pointsToWin\":10,\"timeStep\":3,\"maxSkips\":5,\"team\":3,\"phase\":\"BetweenTurns\"}")]
    [InlineData("{\"version\":1,\"mode\":1,\"pointsToWin\":10,\"timeStep\":3,\"maxSkips\":5,\"team\":1,\"phase\":\"Over\"}")]
    [InlineData("{\"version\":1,\"mode\":1,\"pointsToWin\":10,\"timeStep\":3,\"maxSkips\":5,\"team\":1,\"phase\":\"Playing\",\"card\":\"\"}")]
    [InlineData("{\"version\":1,\"mode\":2,\"pointsToWin\":0,\"timeStep\":3,\"maxSkips\":5,\"team\":1,\"phase\":\"Playing\",\"card\":\"1;WORD\"}")]
    [InlineData("{\"version\":1,\"mode\":3,\"pointsToWin\":10,\"timeStep\":3,\"maxSkips\":5,\"team\":1,\"phase\":\"Playing\",\"secondsLeft\":-4,\"card\":\"1;WORD\"}")]
    [InlineData("{\"version\":2,\"mode\":1}")]
    [InlineData("null")]
    public void A_kept_game_that_cannot_be_played_on_is_dropped_with_a_warning_and_the_main_screen_opens_as_usual(string stored)
    {
        var disk = new MemoryPreferenceFiles();
        var first = TestGame.Start(files: disk, settings: On);
        // The first host serves only to put the text on the disk. It must call Save, because the
        // second start reads the store and not this host's memory.
        first.Prefs.SetString(Keys.SavedGame, stored);
        first.Prefs.Save();

        var host = StartAgain(disk);
        Assert.False(host.IsActive(Offer));
        // Hiding the offer isn't enough: the key must be gone too, or the same text would be read
        // and refused at every start.
        Assert.False(Shared.exist(Keys.SavedGame));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("kept game", StringComparison.Ordinal));
        host.Press("CanvasMain/Modes/ButtonHushword");
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
    }

    /// <summary>A Hushword game in its turn, with a turn of cards played: whole, it is offered.</summary>
    private static JsonObject WholeGame() => JsonNode.Parse(new SavedGame
    {
        Mode = GamePref.MODE_HUSHWORD,
        PointsToWin = 10,
        TimeStep = 3,
        MaxSkips = 5,
        Difficulty = 2,
        ColorTeam1 = "F44336",
        ColorTeam2 = "2196F3",
        Team1Points = 2,
        Team = 1,
        Phase = RoundState.Playing,
        SecondsLeft = 40,
        Card = "7;WORD;a;b;c;d;e",
        Played = new PlayedCards { turns = [new PlayedTurn { team = 1, cards = [new PlayedCard { card = "7;WORD;a;b;c;d;e", word = "WORD", team = 1 }] }] },
    }.ToJson())!.AsObject();

    /// <summary>One field of the whole game damaged, by a JSON path of names and list places, and the JSON it gets.</summary>
    public static TheoryData<string, string> DamagedFields() => new()
    {
        { "card", "null" }, // threw at every start
        { "card", "\"7;" + new string('x', 900_000) + "\"" }, // stopped the game from quitting
        { "card", "\"7;" + new string('x', 2000) + "\"" },
        { "played.turns", "null" }, // a round stuck on a blank card, offered at every start
        { "played.turns.0", "null" },
        { "played.turns.0.cards", "null" },
        { "played.turns.0.cards.0", "null" },
        { "played.turns.0.cards.0.card", "null" },
        { "played.turns.0.cards.0.word", "\"" + new string('x', 5000) + "\"" },
        { "played.turns.0.cards.0.team", "9" },
        { "played.turns.0.cards.0.outcome", "42" },
        { "played.turns.0.cards.0.seconds", "-1" },
        { "played.turns.0.team", "-4" },
        { "colorTeam1", "null" },
        { "colorTeam2", "\"" + new string('9', 300) + "\"" },
        { "timeStep", "9" },
        { "difficulty", "99" },
        { "pointsToWin", "1000000" },
        { "maxSkips", "2000000" },
        { "secondsLeft", "1e30" },
        { "cardsPlayed", "-1" },
        { "hushwordSkipped", "-7" },
        { "team2Points", "-2000000000" },
    };

    /// <summary>
    /// Each row gives a path into the whole game and the JSON to put there. For
    /// "played.turns.0.team" with "-4", only the team of the first played turn changes and
    /// everything else stays valid.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFields))]
    public void A_kept_game_with_one_field_of_the_wrong_kind_range_or_length_is_dropped_with_a_warning(string path, string value)
    {
        // The object is edited in place, so each case builds its own.
        var game = WholeGame();
        JsonNode parent = game;
        string[] steps = path.Split('.');
        // Walks to the parent of the field to damage: numbers index arrays and names look up
        // properties. For "played.turns.0.team" it goes through played and turns to element 0,
        // leaving "team" for the last step. Each step must exist in the whole game, or the walk
        // itself fails.
        foreach (string step in steps[..^1]) parent = int.TryParse(step, out int i) ? parent[i]! : parent[step]!;
        // The text "null" parses to a C# null. Assigning that stores a JSON null under the name,
        // so the field is present with no value instead of missing.
        var replacement = JsonNode.Parse(value);
        // A path that ends in a number, such as "played.turns.0", replaces the array element
        // itself.
        if (int.TryParse(steps[^1], out int at)) parent.AsArray()[at] = replacement;
        else parent[steps[^1]] = replacement;
        var disk = new MemoryPreferenceFiles();
        var first = TestGame.Start(files: disk, settings: On);
        first.Prefs.SetString(Keys.SavedGame, game.ToJsonString());
        first.Prefs.Save();

        var host = StartAgain(disk);
        Assert.False(host.IsActive(Offer));
        Assert.False(Shared.exist(Keys.SavedGame));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("kept game", StringComparison.Ordinal));
        // A damaged game is an expected case, so it may leave a warning but no error. This catches
        // exceptions that are logged instead of thrown.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        host.Press("CanvasMain/Modes/ButtonHushword");
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
    }

    [Fact]
    public void The_whole_game_of_the_damaged_field_table_is_offered_and_an_unreadable_one_is_kept_aside()
    {
        var disk = new MemoryPreferenceFiles();
        var first = TestGame.Start(files: disk, settings: On);
        first.Prefs.SetString(Keys.SavedGame, WholeGame().ToJsonString());
        first.Prefs.Save();
        // This is the control for the damaged cases: as the undamaged game is offered, each
        // refusal there comes from the one changed field.
        Assert.True(StartAgain(disk).IsActive(Offer));

        // The text breaks off inside a property name, as a half-written file would, so it cannot
        // be parsed at all.
        const string Torn = "{\"version\":1,\"mode\":1,\"pointsTo";
        var second = TestGame.Start(files: disk, settings: On);
        second.Prefs.SetString(Keys.SavedGame, Torn);
        second.Prefs.Save();
        var host = StartAgain(disk);
        Assert.False(host.IsActive(Offer));
        Assert.False(Shared.exist(Keys.SavedGame));
        // Text that can't be parsed is moved, character for character, to a second key before the
        // first is cleared, and the warning names that key so the text can be found.
        Assert.Equal(Torn, host.Prefs.GetString(Keys.SavedGameUnreadable));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(Keys.SavedGameUnreadable, StringComparison.Ordinal));
    }
}

/// <summary>
/// Generated kept games, whole and broken, through the offer at start and the round they open: none
/// may throw, a broken one is dropped, and one the offer shows plays on in its own round.
/// </summary>
public class KeptGameFuzzTests
{
    private const int Games = 300;

    /// <summary>The generator's fixed seed: a failure names its game number and replays from here.</summary>
    private const ulong Seed = 20261224;

    /// <summary>A game the round could have kept.</summary>
    private static readonly Gen<SavedGame> Whole =
        from mode in Gen.Int[1, 3]
        from points in Gen.OneOf(10, 5, 20, 1)
        from skips in Gen.OneOf(5, 1, 20)
        from step in Gen.OneOf(1, 3, 6, 7)
        from difficulty in Gen.Int[0, 4]
        from team1 in Gen.Int[0, points]
        from team2 in Gen.Int[mode == GamePref.MODE_HUSHWORD ? -3 : 0, points]
        from skips1 in Gen.Int[0, skips]
        from skips2 in Gen.Int[0, skips]
        from team in Gen.Int[1, 2]
        from phase in Gen.OneOf(RoundState.Playing, RoundState.Settling, RoundState.BetweenTurns)
        from left in Gen.Float[0f, 200f]
        from card in Gen.OneOf("7;WORD;a;b;c;d;e", "3;ÆRØ.;x")
        select new SavedGame
        {
            // Modes other than Hushword have no skips, keep team 1 and never stand between turns,
            // so those draws are overridden. Points stay within the drawn target, and only
            // Hushword's second team may go down to -3. A time step of 7 also brings a colour that
            // can't be read; the test accepts either outcome for it.
            Mode = mode,
            PointsToWin = points,
            MaxSkips = skips,
            TimeStep = step,
            Difficulty = difficulty,
            ColorTeam1 = step == 7 ? "not a colour" : "4CAF50",
            ColorTeam2 = "9C27B0",
            Team1Points = team1,
            Team2Points = team2,
            Team1Skips = mode == GamePref.MODE_HUSHWORD ? skips1 : 0,
            Team2Skips = mode == GamePref.MODE_HUSHWORD ? skips2 : 0,
            Team = mode == GamePref.MODE_HUSHWORD ? team : 1,
            Phase = mode != GamePref.MODE_HUSHWORD && phase == RoundState.BetweenTurns ? RoundState.Playing : phase,
            SecondsLeft = left,
            Card = card,
        };

    /// <summary>Whole games, and half the time one with a single fault a damaged or edited file may hold.</summary>
    private static readonly Gen<SavedGame> Generator =
        from game in Whole
        from fault in Gen.Int[0, 19]
        select fault switch
        {
            0 => game with { Mode = 7 },
            1 => game with { Team = 3 },
            2 => game with { Phase = RoundState.Over },
            3 => game with { Card = "", Phase = RoundState.Playing },
            4 => game with { PointsToWin = 0 },
            5 => game with { SecondsLeft = -3 },
            6 => game with { Mode = GamePref.MODE_PICTONARY, Team1Points = game.PointsToWin + 4 },
            7 => game with { Team2Skips = game.MaxSkips + 1 },
            8 => game with { Version = 2 },
            9 => game with { Mode = GamePref.MODE_CATCHPHRASE, Phase = RoundState.BetweenTurns },
            _ => game,
        };

    [Fact]
    public void Generated_kept_games_never_throw_and_either_are_dropped_or_play_on_in_their_round()
    {
        // One host serves all the games, so state left by one round is carried into the next load,
        // which a new host for each game would not try.
        var host = TestGame.Start(settings: s => s with { KeepUnfinishedGame = true });
        // A single generator runs through the whole loop, so game 57 can only be reached again by
        // drawing the games before it in the same order.
        var pcg = new PCG(1, Seed);
        int offered = 0;
        for (int n = 0; n < Games; n++)
        {
            // Faults 0 to 9 of 20 change the game and the rest leave it whole, hence about half of
            // each. The size is discarded because nothing is shrunk here.
            var game = Generator.Generate(pcg, null!, out _);
            try
            {
                host.Prefs.SetString(Keys.SavedGame, game.ToJson());
                // The offer comes once per start and this host never restarts, so without the
                // reset only the first offer could appear.
                GameContext.Current.ResumeOffered = false;
                host.LoadScene(SceneManagerNorvo.MainScene);
                host.Frame(2);
                if (!host.IsActive("CanvasMain/DialogResume/Body"))
                {
                    // A game that is not offered must also be removed. One that is neither offered
                    // nor cleared fails here.
                    Assert.False(Shared.exist(Keys.SavedGame));
                    continue;
                }
                offered++;
                host.Press("CanvasMain/DialogResume/Body/ImageBackground/ButtonResume");
                host.Frame();
                Assert.Equal(game.Scene, host.Runtime.SceneName);
                Assert.Equal(game.Mode, GamePref.getGameMode());
                // Hushword keeps its points in CanvasGame and the other two modes in
                // CanvasGamePic. Reading the wrong class would compare against an earlier game's
                // score.
                var points = game.Mode == GamePref.MODE_HUSHWORD ? (CanvasGame.team1Points, CanvasGame.team2Points) : (CanvasGamePic.team1Points, CanvasGamePic.team2Points);
                Assert.Equal((game.Team1Points, game.Team2Points), points);
                // From here on nothing is compared: leaving the pause, letting time pass and
                // pressing keys only has to run without throwing.
                host.PressKey(Key.P);
                host.Advance(1.5);
                host.PressKey(Key.Right);
                host.PressKey(Key.Space);
                host.Advance(1);
            }
            catch (Exception e)
            {
                // Failed assertions are exceptions too, so they also land here and are reported
                // with the game's number, the seed and its JSON.
                Assert.Fail($"game {n} of seed {Seed} ({game.ToJson()}): {e}");
            }
        }
        // Errors that were logged but not thrown are checked once for the whole run, so a failure
        // here does not tell which game caused it.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Error);
        // With 300 games, between 31 and 269 must be offered. Outside that range the loop would
        // hardly test one of its two branches and could pass while proving little.
        Assert.True(offered > Games / 10 && offered < Games * 9 / 10, $"{offered} of {Games} offered: the generator should make both kinds");
    }
}
