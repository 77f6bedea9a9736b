namespace Hushword.Engine;

/// <summary>One result on a leaderboard: who, how much, in which card language (the tag) and when.</summary>
public sealed record LeaderboardScore(string PlayerName, int Score, string Tag, DateTimeOffset Date);

/// <summary>An achievement the player has unlocked, with the moment it was unlocked.</summary>
public sealed record UnlockedAchievement(string Id, DateTimeOffset UnlockedAt);

/// <summary>
/// Asks the player who they are, suggesting <paramref name="suggestedName"/>; the answer is the
/// name typed, or null when the player declined. A platform with a sign-in screen of its own never asks.
/// </summary>
public delegate void PlayerNamePrompt(string suggestedName, Action<string?> answer);

/// <summary>
/// The device's game-services platform: the local player's sign-in, leaderboards and achievements.
/// Everything runs on the main thread; a sign-in answers through its callback, possibly later.
/// </summary>
public interface IGameServicesPlatform
{
    /// <summary>Makes the platform ready for use; <paramref name="debugLogging"/> off keeps its own log quiet.</summary>
    void Activate(bool debugLogging);

    bool IsSignedIn { get; }

    /// <summary>The signed-in player's name, shown as plain text; empty while nobody is signed in.</summary>
    string PlayerName { get; }

    /// <summary>Signs the local player in; <paramref name="onResult"/> gets true on success, false on failure or refusal.</summary>
    void Authenticate(PlayerNamePrompt askName, Action<bool> onResult);

    /// <summary>Gives the signed-in player another name (cleaned), on their own results too; false when nobody is signed in or nothing is left of the name.</summary>
    bool Rename(string name);

    /// <summary>Posts a score to a board; false when nobody is signed in or the board keeps better ones.</summary>
    bool ReportScore(string boardId, int score, string tag);

    /// <summary>A board's best results, best first; empty while nobody is signed in.</summary>
    IReadOnlyList<LeaderboardScore> LoadScores(string boardId);

    /// <summary>Unlocks an achievement; true only the first time, while signed in.</summary>
    bool UnlockAchievement(string id);

    /// <summary>The unlocked achievements, in the order they were unlocked; empty while nobody is signed in.</summary>
    IReadOnlyList<UnlockedAchievement> LoadAchievements();
}
