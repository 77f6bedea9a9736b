/*
 * Exercises LocalGameServices over an in-memory file store: sign-in, score boards, unlocks,
 * renaming and failed writes, and then the cleaning of names by PlayerNames. Services builds an
 * instance on the test's shared files, log and clock, so a second call within a test acts as a
 * restart that knows only what the first instance wrote. Tests move the now field by hand to tell
 * the times of results apart.
 */
using System.Text;
using Hushword.Engine.Testing;

namespace Hushword.Engine.Tests;

/// <summary>The desktop's local game services: a profile file with the player, the boards and the unlocks.</summary>
public class LocalGameServicesTests
{
    private const string Path = "/data/profile.json";
    private readonly MemoryPreferenceFiles files = new();
    private readonly MemoryLog log = new();
    private DateTimeOffset now = new(2026, 12, 24, 20, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The lambda reads the field at each call, so moving now also changes the time for services
    /// that are already built.
    /// </summary>
    private LocalGameServices Services() => new(Path, log, () => now, "Sam", files);

    private static bool SignIn(LocalGameServices services, string? name = "Sam")
    {
        // This relies on the answer coming before Authenticate returns. A missing answer throws,
        // so that it can't pass for a refusal.
        bool? result = null;
        services.Authenticate((_, answer) => answer(name), ok => result = ok);
        return result ?? throw new InvalidOperationException("no answer");
    }

    [Fact]
    public void Nothing_is_kept_or_read_while_nobody_is_signed_in()
    {
        var services = Services();
        Assert.False(services.ReportScore("b", 100, "en"));
        Assert.False(services.UnlockAchievement("a"));
        Assert.Empty(services.LoadScores("b"));
        Assert.Empty(services.LoadAchievements());
        // A null name refuses the sign-in, and no profile file may be written for it.
        Assert.False(SignIn(services, name: null));
        Assert.Null(files[Path]);
    }

    [Fact]
    public void A_board_keeps_the_ten_best_results_best_first_and_an_equal_score_behind_the_earlier_one()
    {
        var services = Services();
        Assert.True(SignIn(services));
        int[] scores = [500, 900, 100, 700, 300, 1000, 200, 800, 400, 600];
        foreach (int s in scores)
        {
            now = now.AddMinutes(1);
            Assert.True(services.ReportScore("b", s, "en"));
        }
        // The board is full with 100 as its lowest score, so 50 is turned away. The 700 that
        // follows gets in, pushes out the 100 and lands at index 4, behind the earlier 700 at
        // index 3.
        Assert.False(services.ReportScore("b", 50, "en"));
        now = now.AddMinutes(1);
        Assert.True(services.ReportScore("b", 700, "es"));
        var board = services.LoadScores("b");
        Assert.Equal([1000, 900, 800, 700, 700, 600, 500, 400, 300, 200], board.Select(s => s.Score));
        Assert.Equal(("en", "es"), (board[3].Tag, board[4].Tag));
        Assert.Empty(services.LoadScores("other"));
    }

    [Fact]
    public void The_profile_comes_back_whole_after_a_restart_and_an_unlock_counts_once()
    {
        var first = Services();
        Assert.True(SignIn(first, "  Ana\u0000 María  "));
        first.ReportScore("b", 42, "ca");
        Assert.True(first.UnlockAchievement("x"));
        Assert.False(first.UnlockAchievement("x"));

        // With the clock moved on, times three days back can only have come from the file.
        now = now.AddDays(3);
        var second = Services();
        // The name in the stored profile wins over the one answered here.
        Assert.True(SignIn(second, name: "never asked"));
        Assert.Equal("Ana María", second.PlayerName);
        Assert.Equal(new LeaderboardScore("Ana María", 42, "ca", now.AddDays(-3)), Assert.Single(second.LoadScores("b")));
        Assert.Equal(new UnlockedAchievement("x", now.AddDays(-3)), Assert.Single(second.LoadAchievements()));
        Assert.False(second.UnlockAchievement("x"));
    }

    [Fact]
    public void A_renamed_player_keeps_the_new_name_on_their_results_and_after_a_restart()
    {
        var services = Services();
        Assert.False(services.Rename("Bea"));
        SignIn(services, "pasha");
        services.ReportScore("b", 300, "en");
        // Only white space and a direction override: nothing is left after cleaning, so the old
        // name stays.
        Assert.False(services.Rename(" \t\u202E "));
        Assert.True(services.Rename("  Los  Búhos "));
        services.ReportScore("b", 200, "en");
        var reread = Services();
        SignIn(reread, name: "never asked");
        Assert.Equal("Los Búhos", reread.PlayerName);
        // The 300 was reported as "pasha", so the rename also reached results already on the
        // board.
        Assert.Equal(["Los Búhos", "Los Búhos"], reread.LoadScores("b").Select(s => s.PlayerName));
    }

    [Fact]
    public void A_change_that_cannot_be_written_is_kept_in_memory_and_reaches_the_file_with_the_next_one()
    {
        var services = Services();
        SignIn(services);
        // Writes fail from here on, yet the unlock still counts and only a warning is logged.
        files.FailReplace = _ => MemoryPreferenceFiles.DiskFull();
        Assert.True(services.UnlockAchievement("x"));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
        files.FailReplace = null;
        services.UnlockAchievement("y");
        var reread = Services();
        SignIn(reread);
        // No write for x succeeded at the time, so the save for y must have written the whole
        // profile and not just its own change.
        Assert.Equal(["x", "y"], reread.LoadAchievements().Select(a => a.Id));
    }

    /// <summary>
    /// The row of 30 letters and digits is cut to 24, ending at x. The last row shows that
    /// combining marks and joined emoji pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("Sam", "Sam")]
    [InlineData("  two   words\there ", "two words here")]
    [InlineData("line\nbreak\r\n", "line break")]
    [InlineData("\u202Eevil\u200E", "evil")]
    [InlineData("\u0007\u001b", "")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123", "abcdefghijklmnopqrstuvwx")]
    [InlineData("é\u0301👩‍👩‍👧", "é\u0301👩‍👩‍👧")]
    public void A_name_is_cleaned_before_it_is_kept_or_shown(string typed, string kept)
    {
        Assert.Equal(kept, PlayerNames.Clean(typed));
    }

    [Fact]
    public void A_name_cut_at_the_cap_keeps_whole_characters()
    {
        // Each thumb with its skin tone is one text element but four UTF-16 units, so a cap
        // counted in chars would give another length.
        string name = string.Concat(Enumerable.Repeat("👍🏽", 30));
        string clean = PlayerNames.Clean(name);
        Assert.Equal(PlayerNames.MaxLength, new System.Globalization.StringInfo(clean).LengthInTextElements);
        // Half a surrogate pair would turn into a replacement character on the way through UTF-8
        // and make the texts differ.
        Assert.True(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(clean)) == clean);
    }
}
