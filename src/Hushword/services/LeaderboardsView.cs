using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The content of the leaderboards screen: for each board, the best score of its mode in every card
/// language the group has played in (the progress records), and the ten best results with their dates.
/// </summary>
public static class LeaderboardsView
{
    private static readonly string[] Languages = ["es", "en", "fr", "pt", "it", "de", "ca", "hu", "ru", "nl", "ch", "cr", "gr", "pl", "tu"];

    public static void Fill(GameObject page, string? boardId)
    {
        ArgumentNullException.ThrowIfNull(page);
        var boards = new List<(int Mode, string Id, string Tag)>
        {
            (GamePref.MODE_HUSHWORD, GameServices.boardOf(GamePref.MODE_HUSHWORD), "mode_hushword"),
            (GamePref.MODE_PICTONARY, GameServices.boardOf(GamePref.MODE_PICTONARY), "mode_pictionary"),
        };
        if (boardId != null) boards.RemoveAll(b => b.Id != boardId);
        bool signedIn = GameServices.isSignedIn;
        if (signedIn) Player(page);
        var landscape = Box.All.Below(signedIn ? PlayerHeight + 20 : 0).Row(boards.Count, 30);
        var portrait = Box.All.Below(signedIn ? PlayerHeightPortrait + 30 : 0).Column(boards.Count, 30);
        for (int i = 0; i < boards.Count; i++)
        {
            var panel = UiKit.Panel(page, "Board" + boards[i].Mode, Theme.Panel);
            panel.Place(landscape[i], portrait[i]);
            Board(panel.GameObject, boards[i].Mode, boards[i].Id, boards[i].Tag);
        }
        page.ScaleTextInPortrait(1.8f);
    }

    // The strip of who is playing; a portrait window's is taller, as its texts are larger.
    private const float PlayerHeight = 64, PlayerHeightPortrait = 110;

    /// <summary>Who the boards are kept for, and the button that changes the name.</summary>
    private static void Player(GameObject page)
    {
        static string Current() => GameContext.Current.Services.GameServices?.PlayerName ?? "";
        var strip = UiKit.Node(page, "Player");
        strip.Place(Box.All.Top(PlayerHeight), Box.All.Top(PlayerHeightPortrait));
        var who = UiKit.Label(strip, "TextPlayer", PlayingAs(Current()), 28, Theme.Text, TextAnchor.MiddleLeft);
        who.Place(Box.All.Inset(0, 0, 400, 0), Box.All.Inset(0, 0, 440, 0));
        var rename = UiKit.Button(strip, "ButtonRename", Theme.Neutral, () =>
        {
            string before = Current();
            GameServices.renamePlayer(name =>
            {
                who.Content = PlayingAs(name);
                // The profile's results took the new name: so do their rows.
                foreach (var text in page.GetComponentsInChildren<Text>(includeInactive: true))
                {
                    if (text.GameObject.Name == "Name" && text.Content == before) text.Content = name;
                }
            });
        });
        rename.Place(Box.All.Right(360), Box.All.Right(420));
        UiKit.Tagged(rename.GameObject, "Text", "change_name", 28, Theme.Text, bold: true);
    }

    // The name is the player's own text: put in as it is, never looked up as a tag.
    private static string PlayingAs(string name) => Idioma.getText("playing_as").Replace("{0}", name, StringComparison.Ordinal);

    /// <summary>
    /// Best scores of a mode per language, best first; languages never played are left out. The
    /// progress records keep the best of the picture and phrase modes; a Hushword best lives on its
    /// board only, so the board's own results count too.
    /// </summary>
    public static IReadOnlyList<(string Language, int Score)> BestByLanguage(int mode, IReadOnlyList<LeaderboardScore> board)
    {
        ArgumentNullException.ThrowIfNull(board);
        var store = GameContext.Current.Prefs;
        return [.. Languages
            .Select(l => (Language: l, Score: Math.Max(store.GetInt(Keys.bestScore(mode, l), 0), board.Where(s => s.Tag == l).Select(s => s.Score).DefaultIfEmpty(0).Max())))
            .Where(b => b.Score > 0)
            .OrderByDescending(b => b.Score)];
    }

    private static void Board(GameObject panel, int mode, string boardId, string titleTag)
    {
        var inner = Box.All.Inset(28, 20);
        var (title, best, top) = inner.Column(12, Cell.Units(60), Cell.Units(90), Cell.Share(1));
        UiKit.Tagged(panel, "Title", titleTag, 40, Theme.Primary, bold: true).Place(title);

        var scores = GameContext.Current.Services.GameServices?.LoadScores(boardId) ?? [];
        var bests = BestByLanguage(mode, scores);
        var bestText = UiKit.Label(panel, "BestByLanguage", "", 26, Theme.TextMuted);
        bestText.Place(best);
        bestText.Content = Idioma.getText("best_by_language") + "\n" + (bests.Count == 0
            ? "—"
            : string.Join("   ", bests.Take(5).Select(b => b.Language.ToUpperInvariant() + " " + ServicesScreens.FormatNumber(b.Score))));

        var list = UiKit.Node(panel, "TopTen");
        list.Place(top);
        if (scores.Count == 0)
        {
            UiKit.Tagged(list, "Empty", "no_results_yet", 28, Theme.TextMuted);
            return;
        }
        var rows = Box.All.Column(LocalGameServices.BoardSize, 4);
        for (int i = 0; i < scores.Count && i < rows.Length; i++) Row(list, i, scores[i], rows[i]);
    }

    private static void Row(GameObject list, int rank, LeaderboardScore score, Box box)
    {
        var row = UiKit.Node(list, "Row" + (rank + 1));
        row.Place(box);
        var color = rank == 0 ? Theme.Primary : Theme.Text;
        var (place, name, points, language, date) = Box.All.Row(10, Cell.Units(40), Cell.Share(1), Cell.Units(100), Cell.Units(40), Cell.Units(110));
        UiKit.Label(row, "Rank", (rank + 1).ToString(CultureInfo.InvariantCulture), 24, color, bold: true).Place(place);
        // The name is the player's own text: shown as it is, never looked up or interpreted.
        UiKit.Label(row, "Name", score.PlayerName, 24, color, TextAnchor.MiddleLeft).Place(name);
        UiKit.Label(row, "Score", ServicesScreens.FormatNumber(score.Score), 24, color, TextAnchor.MiddleRight, bold: true).Place(points);
        UiKit.Label(row, "Language", score.Tag.ToUpperInvariant(), 20, Theme.TextMuted).Place(language);
        UiKit.Label(row, "Date", ServicesScreens.FormatDate(score.Date), 20, Theme.TextMuted, TextAnchor.MiddleRight).Place(date);
    }
}
