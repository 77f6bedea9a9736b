using System.Globalization;
using System.Text;
using Hushword.AnnounceServer;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// The maker's messages in a real window: each kind of announcement served from 127.0.0.1, seen on
/// the main screen and answered with its first button, then the rate-us prompt of a returning group.
/// </summary>
public sealed class MakerMessagesWindowTests : WindowTest
{
    public MakerMessagesWindowTests(XvfbFixture xvfb)
        : base(xvfb, "messages")
    {
    }

    private const string Dialog = "DialogN: Dialog Created";

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void Every_kind_of_announcement_and_the_rate_us_prompt_as_a_group_meets_them(int width, int height)
    {
        xvfb.SkipUnlessPlayable();
        string shots = Path.Combine(RepoPaths.Root, "TestResults", "screens", $"{width}x{height}");

        // A stand-in for the browser: every address the game opens lands on a line of the record.
        string bin = Directory.CreateDirectory(Path.Combine(dir.FullName, "bin")).FullName;
        string opened = Path.Combine(dir.FullName, "opened.txt");
        string opener = Path.Combine(bin, "xdg-open");
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$1\" >> '{opened}'\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // The shipped build names no desktop page, which hides every download and the rate prompt: this one does.
        string settings = Path.Combine(dir.FullName, "settings.json");
        File.WriteAllText(settings, """{ "desktopGamePage": "https://games.example.org/desktop/{package}" }""");
        var environment = new Dictionary<string, string>
        {
            ["DISPLAY"] = xvfb.Display!,
            ["PATH"] = bin + ":" + Environment.GetEnvironmentVariable("PATH"),
            ["HUSHWORD_TEST_SETTINGS"] = settings,
        };

        // The server's folder: the game's own file changes between visits, the picture stays.
        string root = Path.Combine(dir.FullName, "server");
        string appFile = Path.Combine(root, "APPS", Samples.AppId, Samples.File);
        Directory.CreateDirectory(Path.GetDirectoryName(appFile)!);
        string images = Directory.CreateDirectory(Path.Combine(root, "APPS", "NORVOLIB", "moregames", "img")).FullName;
        File.WriteAllBytes(Path.Combine(images, "party.png"), Samples.Badge(128));
        void Serve(int sample) => File.WriteAllText(appFile, Samples.All[sample].Message + "\n", new UTF8Encoding(false));
        using var server = new FolderServer(root);

        string data = Path.Combine(dir.FullName, "data");
        Prepare(data);
        Serve(0);
        using (var game = GameProcess.Start(environment, "--data-dir", data, "--size", $"{width}x{height}",
            "--announcements", server.BaseUrl, "--no-adverts"))
        {
            game.WaitForLine("First scene frame presented");
            var player = new WindowPlayer(xvfb.Display!, game, shots);
            // The first visit only fetches: nothing was stored before it.
            WaitForStored(data, Samples.All[0].Message);
            Assert.Equal(0, game.Count(Dialog));

            for (int i = 0; i < Samples.All.Count; i++)
            {
                // The next message is on the server before this one shows, so this visit fetches it.
                if (i + 1 < Samples.All.Count) Serve(i + 1);
                player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameConfig));
                player.Then(() => player.Key("Escape"), Dialog);
                if (Samples.All[i].Folder == "publicity") game.WaitForLine("DialogN: picture shown");
                player.Shot($"msg-{i + 1}-{Samples.All[i].Folder}");
                // Enter presses the first button: download (the store page opens) or OK.
                player.Then(() => player.Key("Return"), "DialogN: answered");
                if (i + 1 < Samples.All.Count) WaitForStored(data, Samples.All[i + 1].Message);
            }
            Assert.Equal(Samples.All.Count, game.Count(Dialog));
            Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
        }
        // Critical update, update and the other game's page opened the store; the messages only closed.
        Assert.Equal(
            ["com.norvo.hushword", "com.norvo.hushword", "com.norvo.shadowwords"],
            File.ReadAllLines(opened).Select(u => u.Replace("https://games.example.org/desktop/", "", StringComparison.Ordinal)));

        // A group back for its eighth visit, three days after its first: the prompt asks for a rating.
        string returning = Path.Combine(dir.FullName, "returning");
        Prepare(returning, launches: 7, firstLaunchDaysAgo: 3);
        File.Delete(opened);
        using (var game = GameProcess.Start(environment, "--data-dir", returning, "--size", $"{width}x{height}", "--no-adverts"))
        {
            game.WaitForLine("First scene frame presented");
            var player = new WindowPlayer(xvfb.Display!, game, shots);
            game.WaitForLine("Rate-us prompt shown");
            player.Shot("msg-6-rate-us");
            player.Then(() => player.Key("Return"), "Rate-us prompt answered: rate now");
            Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
        }
        Assert.Equal("https://games.example.org/desktop/com.norvo.hushword", Assert.Single(File.ReadAllLines(opened)));
        var after = new PreferenceStore(Path.Combine(returning, "preferences.json"), new MemoryLog());
        Assert.Equal(1, after.GetInt(Keys.DontShowAgainRate, 0));
    }

    /// <summary>A group that has played before: its coins of the day taken, the first start's silence behind it.</summary>
    private static void Prepare(string data, int launches = 0, int firstLaunchDaysAgo = 0) =>
        GameProcess.PlayedBefore(data, prefs =>
        {
            prefs.SetString(Keys.DailyCoins, DateTime.Now.Date.Ticks.ToString(CultureInfo.InvariantCulture));
            prefs.SetInt(Keys.FirstTimeOpenApp, 1);
            if (launches == 0) return;
            prefs.SetInt(Keys.LaunchCount, launches);
            prefs.SetFloat(Keys.FirstLaunch, DateTimeOffset.UtcNow.AddDays(-firstLaunchDaysAgo).ToUnixTimeSeconds());
        });

    /// <summary>Waits until the running game has stored <paramref name="message"/> as its copy of the announcement.</summary>
    private static void WaitForStored(string data, string message)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < until)
        {
            var prefs = new PreferenceStore(Path.Combine(data, "preferences.json"), new MemoryLog());
            if (prefs.GetString(Keys.TextInformation, "") == message) return;
            Thread.Sleep(100);
        }
        throw new TimeoutException($"The game didn't store '{message}'.");
    }
}
