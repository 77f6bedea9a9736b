using System.Diagnostics;
using System.Reflection.PortableExecutable;
using Hushword.Desktop.Services;
using Hushword.Desktop.Tests.Packaging;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// The Windows package as a player gets it: an .exe with the game's icon that needs nothing
/// installed, played under Wine on a virtual screen, keeping its preferences in %APPDATA%\Hushword.
/// </summary>
public sealed class WindowsPackageWindowTests : WindowTest, IClassFixture<WindowsPackage>
{
    /// <summary>A fresh Wine prefix builds itself on the first start, which takes about a minute.</summary>
    private const int FirstStartSeconds = 240;

    private const string WineCardFallback = "No card list can be read; using the built-in card";

    private readonly WindowsPackage package;

    public WindowsPackageWindowTests(XvfbFixture xvfb, WindowsPackage package)
        : base(xvfb, "wine")
    {
        this.package = package;
    }

    private string Prefix => Path.Combine(dir.FullName, "prefix");

    /// <summary>%APPDATA%\Hushword inside the prefix: Wine names the user after the one running it.</summary>
    private string AppData => Path.Combine(Prefix, "drive_c", "users", Environment.UserName, "AppData", "Roaming", "Hushword");

    private static string? Wine() => ProcessSpeech.FindOnPath("wine64") ?? ProcessSpeech.FindOnPath("/usr/lib/wine/wine64");

    [Fact]
    public void The_exe_is_a_windows_program_with_the_games_icon()
    {
        using var pe = new PEReader(File.OpenRead(package.Exe));
        var headers = pe.PEHeaders;
        Assert.Equal((Machine.Amd64, Subsystem.WindowsGui), (headers.CoffHeader.Machine, headers.PEHeader!.Subsystem));
        Assert.Contains(ResourceTypes(pe), type => type == 3); // RT_ICON
        Assert.Contains(ResourceTypes(pe), type => type == 14); // RT_GROUP_ICON
        // Self-contained: the runtime is in the folder, nothing is to be installed.
        Assert.True(File.Exists(Path.Combine(package.Folder, "coreclr.dll")));
        Assert.True(File.Exists(Path.Combine(package.Folder, "SDL2.dll")));
    }

    [SkippableFact]
    public void Under_wine_a_hushword_turn_is_played_by_keys_and_closing_the_window_keeps_the_game_in_app_data()
    {
        xvfb.SkipUnlessPlayable();
        string? wine = Wine();
        Skip.If(wine == null, "wine64 is not installed (Debian: apt-get install wine64)");
        try
        {
            // The prefix is made whole first: a program started into one still being made finds parts of Windows missing.
            using (var boot = Process.Start(Wine(wine!, "wineboot", "--init"))!)
            {
                Assert.True(boot.WaitForExit(FirstStartSeconds * 1000), "wineboot did not finish");
            }
            // Now and then the .NET runtime stops with an internal error under Wine (in a finalizer,
            // as no Windows does): that start alone is tried once more, from a fresh data folder.
            if (!PlayedATurn(wine!)) Assert.True(PlayedATurn(wine!), "the runtime failed under Wine twice");
        }
        finally
        {
            EndWineServer(wine!);
        }
        // The kept game is where the turn left it: team 1's point scored, team 2 to play.
        var prefs = new PreferenceStore(Path.Combine(AppData, "preferences.json"), new MemoryLog());
        using var kept = System.Text.Json.JsonDocument.Parse(prefs.GetString(Keys.SavedGame));
        int Field(string name) => kept.RootElement.EnumerateObject().Single(p => p.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Value.GetInt32();
        Assert.Equal((1, 2), (Field("Team1Points"), Field("Team")));
    }

    /// <summary>Starts the game, plays a turn by keys and closes the window; false when the runtime itself failed under Wine.</summary>
    private bool PlayedATurn(string wine)
    {
        // A group that has played before, in the folder the Windows game must find by itself; a short turn.
        if (Directory.Exists(AppData)) Directory.Delete(AppData, true);
        GameProcess.PlayedBefore(AppData, prefs => prefs.SetInt(Keys.TempsRonda, 1));
        using var game = GameProcess.Launch(Wine(wine, package.Exe, "--debug", "--size", "1000x700"));
        try
        {
            game.WaitForLine("First scene frame presented", seconds: 90);
            Assert.Contains(game.Lines, l => l.Contains(@"data in C:\users\" + Environment.UserName + @"\AppData\Roaming\Hushword;", StringComparison.Ordinal));
            var player = new WindowPlayer(xvfb.Display!, game, ShotFolder("wine"));
            player.Shot("1-main");
            player.FirstHushwordTurnWithAGuess();
            player.Shot("2-turn");
            game.WaitForLine("Turn review: team 1", seconds: 60);
            player.Shot("3-review");
            player.Then(() => player.Key("Return"), "Turn over; team 2 is next");

            // Alt+F4 closes a Windows window: the game saves on its way out.
            XDoTool.Run(xvfb.Display!, "keydown", "alt");
            player.Key("F4");
            XDoTool.Run(xvfb.Display!, "keyup", "alt");
            Assert.Equal(0, game.WaitForExit());
            Assert.Equal(1, game.Count("Closed."));
            // Wine's cryptography has no single DES, which the card lists are enciphered with, so under
            // Wine (not on Windows) every draw falls back to the built-in card and says so.
            Assert.False(game.Lines.Any(l => l.Contains("[Error]", StringComparison.Ordinal) && !l.Contains(WineCardFallback, StringComparison.Ordinal)), string.Join('\n', game.Lines));
            return true;
        }
        catch (Exception e) when ((e is TimeoutException or Xunit.Sdk.XunitException) && game.Lines.Any(l => l.Contains("Internal CLR error", StringComparison.Ordinal)))
        {
            return false;
        }
    }

    /// <summary>A program run under Wine in this test's own prefix, on its screen.</summary>
    private ProcessStartInfo Wine(string wine, params string[] args)
    {
        var start = new ProcessStartInfo(wine) { UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        // What the test runner sets for its own .NET would steer the game's runtime too, as no player's does.
        foreach (string name in start.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("COREHOST_", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.Ordinal)).ToList())
        {
            start.Environment.Remove(name);
        }
        start.Environment["WINEPREFIX"] = Prefix;
        start.Environment["WINEDEBUG"] = "-all";
        // No offer to install Wine's browser stand-in (Wine's mscoree stays: Wine's loader hands every
        // .NET file to it), and no crash debugger: it would hold a failed game's output open for ever.
        start.Environment["WINEDLLOVERRIDES"] = "mshtml=;winedbg.exe=d";
        start.Environment["DISPLAY"] = xvfb.Display!;
        return start;
    }

    /// <summary>The prefix's wine server outlives the game by a few seconds; it goes now, before the prefix is removed.</summary>
    private void EndWineServer(string wine)
    {
        string server = Path.Combine(Path.GetDirectoryName(wine)!, "wineserver");
        if (!File.Exists(server)) server = ProcessSpeech.FindOnPath("wineserver") ?? server;
        var stop = new ProcessStartInfo(server) { ArgumentList = { "-k" }, UseShellExecute = false };
        stop.Environment["WINEPREFIX"] = Prefix;
        try
        {
            using var process = Process.Start(stop)!;
            process.WaitForExit(10_000);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No server program: nothing outlives the game.
        }
    }

    /// <summary>The resource types named at the root of the .exe's resource directory.</summary>
    private static List<int> ResourceTypes(PEReader pe)
    {
        var directory = pe.PEHeaders.PEHeader!.ResourceTableDirectory;
        Assert.True(directory.Size > 0, "the .exe has no resources");
        var section = pe.GetSectionData(directory.RelativeVirtualAddress).GetReader();
        section.Offset = 12;
        int named = section.ReadUInt16();
        int numbered = section.ReadUInt16();
        var types = new List<int>();
        for (int i = 0; i < named + numbered; i++)
        {
            types.Add((int)section.ReadUInt32());
            section.ReadUInt32();
        }
        return types;
    }
}
