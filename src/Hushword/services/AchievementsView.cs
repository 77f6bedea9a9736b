/*
 * Fills a page with a summary count and one tile for each entry of GameAchievements.All. Fill
 * looks up each entry's id among the loaded unlock records and gives its tile two cells, one for
 * landscape and one for portrait. Tile builds the contents from the achievement and its unlock
 * time, where null means locked and picks the muted look.
 */
using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>The content of the achievements screen: every achievement, the unlocked ones lit with their dates.</summary>
public static class AchievementsView
{
    public static void Fill(GameObject page)
    {
        ArgumentNullException.ThrowIfNull(page);
        // With no game service the list is empty and each tile shows as locked. ToDictionary
        // throws if the same id comes twice.
        var unlocked = (GameContext.Current.Services.GameServices?.LoadAchievements() ?? []).ToDictionary(a => a.Id, a => a.UnlockedAt, StringComparer.Ordinal);
        var all = GameAchievements.All;
        var (summary, rest) = Box.All.Column(12, Cell.Units(50), Cell.Share(1));
        var count = UiKit.Label(page, "Summary", "", 30, Theme.TextMuted);
        // Only unlocked ids the game lists are counted, so a record with an unknown id cannot push
        // the count past the total.
        count.Content = string.Create(CultureInfo.InvariantCulture, $"{unlocked.Count(u => all.Any(a => a.Id == u.Key))} / {all.Count}");
        count.Place(summary);
        // Rounds up for the two columns: 7 achievements need 4 rows.
        int rows = (all.Count + 1) / 2;
        var landscape = rest.Grid(2, rows, 20, 12);
        var portrait = rest.Column(all.Count, 12);
        for (int i = 0; i < all.Count; i++)
        {
            var tile = Tile(page, all[i], unlocked.TryGetValue(all[i].Id, out var at) ? at : null);
            tile.Place(landscape[i], portrait[i]);
        }
        page.ScaleTextInPortrait(1.7f);
    }

    private static Image Tile(GameObject page, AchievementInfo info, DateTimeOffset? unlockedAt)
    {
        bool got = unlockedAt != null;
        var tile = UiKit.Panel(page, info.Id, got ? Theme.PanelRaised : Theme.Panel, Theme.SmallRadius);
        var (badge, texts, when) = Box.All.Inset(16, 8).Row(14, Cell.Units(56), Cell.Share(1), Cell.Units(170));
        var mark = UiKit.Panel(tile.GameObject, "Badge", got ? Theme.Primary : Theme.Track, 28);
        mark.Place(badge.Down(0.5f, 0.5f).Inset(0, -28, 0, -28));
        UiKit.Label(mark.GameObject, "Mark", got ? "★" : "?", 30, got ? Theme.PrimaryText : Theme.TextMuted, bold: true);
        var (title, description) = texts.Column(0, 1f, 1f);
        UiKit.Tagged(tile.GameObject, "Title", info.TitleTag, 28, got ? Theme.Text : Theme.TextMuted, TextAnchor.LowerLeft, bold: true).Place(title);
        UiKit.Tagged(tile.GameObject, "Description", info.DescriptionTag, 22, Theme.TextMuted, TextAnchor.UpperLeft).Place(description);
        var state = UiKit.Label(tile.GameObject, "State", "", 22, got ? Theme.Primary : Theme.TextMuted, TextAnchor.MiddleRight);
        state.Content = got ? Idioma.getText("unlocked_on") + "\n" + ServicesScreens.FormatDate(unlockedAt!.Value) : Idioma.getText("locked");
        state.Place(when);
        return tile;
    }
}
