/*
 * Signs in to LocalGameServices over in-memory files, first with odd names and then with damaged
 * copies of a real profile. SignIn builds a new service on the files it is given, so passing the
 * same files twice stands for a restart. PlayerNames.Clean is the measure in both tests: a name
 * that was let through must equal its own cleaned form. The sampling seeds are fixed, so a failing
 * run can be repeated.
 */
using CsCheck;
using Hushword.Engine.Testing;

namespace Hushword.Engine.Tests;

/// <summary>
/// Profiles made from real ones and then damaged, and names no keyboard types: a sign-in never
/// throws, and what it lets through is clean.
/// </summary>
public sealed class ProfileFuzzTests
{
    private const string Path = "/data/profile.json";

    private static readonly string[] OddPieces =
        ["", "a", "\0", "\u001b[2J", "\r\n", "\t", "\u202e", "\u2028", "\ufeff", "\ud83d\ude00", "\ud800", "\udc00", "e\u0301", "Ωμέγα", "имя", "\"", "\\", "\u200d", "  "];

    private static readonly Gen<string> OddName = Gen.OneOf(Gen.String[0, 40], Gen.OneOf(OddPieces).Array[0, 8].Select(string.Concat));

    private static DateTimeOffset Now() => new(2026, 12, 24, 20, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The result stays null if the final callback has not run by the time Authenticate returns,
    /// which tells "no answer" apart from a refusal. The name is what the player types when asked;
    /// null stands for giving none.
    /// </summary>
    private static (bool? SignedIn, LocalGameServices Services) SignIn(MemoryPreferenceFiles files, string? name)
    {
        var services = new LocalGameServices(Path, new MemoryLog(), Now, "", files);
        bool? result = null;
        services.Authenticate((_, answer) => answer(name), ok => result = ok);
        return (result, services);
    }

    private static byte[] RealProfile(string name)
    {
        var files = new MemoryPreferenceFiles();
        var (_, services) = SignIn(files, name);
        // Even rounds give board "a" 0, 200 up to 1000, odd ones give "b" 100, 300 up to 1100.
        // They are reported lowest first, so a highest-first board has to be the service's own
        // work.
        for (int i = 0; i < 12; i++) services.ReportScore(i % 2 == 0 ? "a" : "b", i * 100, "en");
        services.UnlockAchievement("x");
        services.UnlockAchievement("y");
        return files[Path]!;
    }

    [Fact]
    public void Any_name_is_kept_clean_and_comes_back_the_same_after_a_restart()
    {
        OddName.Sample(name =>
        {
            var files = new MemoryPreferenceFiles();
            var (signedIn, services) = SignIn(files, name);
            string clean = PlayerNames.Clean(name);
            // A name with nothing left after cleaning must be refused, not stored as empty.
            Assert.Equal(clean.Length > 0, signedIn);
            if (clean.Length == 0) return;
            Assert.Equal(clean, services.PlayerName);
            Assert.Equal(clean, PlayerNames.Clean(clean));
            // No name is offered this time, so the sign-in can only succeed from the stored
            // profile.
            var (again, reread) = SignIn(files, null);
            Assert.True(again);
            Assert.Equal(clean, reread.PlayerName);
        }, seed: "0N0XIzNsQ0O2", iter: 2000);
    }

    [Fact]
    public void A_damaged_profile_never_throws_and_what_a_sign_in_reads_from_it_is_clean()
    {
        var real = RealProfile("Marta");
        // Cuts the file short by at least one byte, replaces one byte, or inserts odd text. The
        // samples share one real array, so each kind of damage builds a new array and leaves that
        // one alone.
        var damage = Gen.OneOf(
            Gen.Int[0, real.Length - 1].Select(n => real[..n]),
            Gen.Select(Gen.Int[0, real.Length - 1], Gen.Byte).Select((at, b) =>
            {
                var copy = (byte[])real.Clone();
                copy[at] = b;
                return copy;
            }),
            Gen.Select(Gen.Int[0, real.Length - 1], OddName).Select((at, text) =>
                (byte[])[.. real[..at], .. System.Text.Encoding.UTF8.GetBytes(text), .. real[at..]]));
        damage.Sample(bytes =>
        {
            var files = new MemoryPreferenceFiles();
            files[Path] = bytes;
            var (signedIn, services) = SignIn(files, "Fresh");
            // Either answer is allowed for a damaged file, but one must come. The checks below
            // apply only to an accepted sign-in.
            Assert.NotNull(signedIn);
            if (signedIn != true) return;
            Assert.Equal(services.PlayerName, PlayerNames.Clean(services.PlayerName));
            Assert.NotEmpty(services.PlayerName);
            foreach (string board in new[] { "a", "b" })
            {
                var scores = services.LoadScores(board);
                Assert.True(scores.Count <= LocalGameServices.BoardSize);
                // Only the score values are compared, so the order among equal scores is left
                // open.
                Assert.Equal(scores.OrderByDescending(s => s.Score).Select(s => s.Score), scores.Select(s => s.Score));
                Assert.All(scores, s => Assert.Equal(s.PlayerName, PlayerNames.Clean(s.PlayerName)));
            }
        }, seed: "0N0XIzNsQ0O3", iter: 3000);
    }
}
