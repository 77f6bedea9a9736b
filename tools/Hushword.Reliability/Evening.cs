/*
 * Starts the built game on a private Xvfb display, feeds it random key presses for a set number of
 * minutes and judges from its log and memory whether it held up. Run sets up the folder, the
 * display and the process, hands over to Play, and clears them away afterwards. The game's
 * standard error fills one shared list of lines from another thread, and Copy gives the readers
 * snapshots of it. Play learns from that list when the first scene is up, which scene is showing
 * and what errors were logged; Measure joins its newest statistics line to the kernel's figures
 * for the process.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Hushword.Reliability;

/// <summary>
/// A long evening of play on the real game: its window on a virtual screen of its own, keys mashed
/// through xdotool across every screen the keys reach, the window resized now and then, and the
/// process's memory noted each minute (resident in all, anonymous, mapped from files, the managed
/// heap and the glyph pages from --stats). Holds when the game never fell over or logged an error
/// and its memory in the second half of the run stays within a few percent: what was still
/// growing then would grow all night.
/// </summary>
internal static partial class Evening
{
    /// <summary>
    /// Key names as xdotool takes them. Escape is left out because Play draws it separately, with
    /// its own odds and only away from the main scene.
    /// </summary>
    private static readonly string[] Keys = ["Return", "space", "Right", "Left", "Up", "Down", "Tab", "h", "s", "d", "p", "c", "l", "m", "1", "2", "5", "z", "r", "BackSpace", "Next", "Prior"];

    /// <summary>
    /// Drawn from while the scene has stayed the same for two minutes: with 7 keys instead of 22,
    /// confirming and moving come up far more often.
    /// </summary>
    private static readonly string[] WayOut = ["Tab", "Return", "Right", "Left", "1", "2", "space"];

    /// <summary>
    /// Each size fits inside the 1920x1200 virtual screen.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (800, 600), (1600, 900), (600, 900), (1024, 768)];

    /// <summary>
    /// The Kb figures are the kernel's kB, and FileKb includes shared memory. HeapMiB and
    /// GlyphPages are 0, and Scene is empty, until the log has given them.
    /// </summary>
    private sealed record Note(int Minute, long RssKb, long AnonKb, long FileKb, double HeapMiB, int GlyphPages, string Scene);

    /// <summary>
    /// False covers a screen that could not be started as well as a failed run. The screen's using
    /// outlives the finally block, so the game is gone before its display is taken down.
    /// </summary>
    public static bool Run(int? minutes)
    {
        int length = minutes ?? 60;
        string dll = GameDll();
        string folder = Directory.CreateTempSubdirectory("hushword-evening-").FullName;
        using var screen = VirtualScreen.Start();
        if (screen == null)
        {
            Console.WriteLine("  needs Xvfb and xdotool");
            return false;
        }
        var game = StartGame(dll, screen.Display, folder);
        var lines = new List<string>();
        game.ErrorDataReceived += (_, e) =>
        {
            // Called on another thread while Play reads the list, hence the lock. A null Data
            // marks the end of the stream, not a line.
            if (e.Data != null) lock (lines) lines.Add(e.Data);
        };
        game.BeginErrorReadLine();
        try
        {
            return Play(game, screen.Display, length, lines);
        }
        finally
        {
            // Killing is the normal end, since Play returns with the game still running unless it
            // exited by itself. The wait comes before the delete because a live process could
            // still be writing to the folder.
            if (!game.HasExited) game.Kill();
            game.WaitForExit();
            game.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// True only when the game ran for the full time, no logged line contains "[Error]" and
    /// resident memory stayed flat.
    /// </summary>
    private static bool Play(Process game, string display, int minutes, List<string> lines)
    {
        if (!WaitFor(lines, "First scene frame presented", 60)) return Fail("the game never showed its first scene", lines);
        // With --sync xdotool waits until a window of exactly this title exists. It prints one
        // window id a line, and the first is used.
        string window = XDo(display, "search", "--sync", "--name", "^Hushword$").Split('\n')[0].Trim();
        // The fixed seed repeats the draws, but what a key does depends on timing, so two runs
        // need not go the same way.
        var random = new Random(27);
        var notes = new List<Note> { Measure(game, 0, lines) };
        Print(notes[0]);
        var clock = Stopwatch.StartNew();
        int presses = 0, resizes = 0;
        string lastScene = "";
        var sceneSince = clock.Elapsed;
        while (clock.Elapsed.TotalMinutes < minutes && !game.HasExited)
        {
            string scene = LastScene(lines);
            // Only a changed scene name restarts the two-minute count; opening the same scene
            // again does not.
            if (scene != lastScene) (lastScene, sceneSince) = (scene, clock.Elapsed);
            // A screen held for two minutes (a pause, the rules over it) is left the way a player would.
            bool stuck = clock.Elapsed - sceneSince > TimeSpan.FromMinutes(2);
            // Esc leaves any screen but quits from the main one; a quit would end the evening.
            bool mayGoBack = scene.Length > 0 && scene != SceneManagerNorvo.MainScene;
            // Where going back is allowed, Escape has a 1 in 12 chance, or 1 in 3 once stuck. On
            // the main scene, or before a scene is logged, the first test fails and Escape can't
            // come up.
            string key = mayGoBack && random.Next(stuck ? 3 : 12) == 0 ? "Escape"
                : stuck ? WayOut[random.Next(WayOut.Length)]
                : Keys[random.Next(Keys.Length)];
            // keydown names no window, so the key goes to whichever has the focus; it is set again
            // before each press. The 60 ms hold spans several frames at 60 a second.
            XDo(display, "windowfocus", window);
            XDo(display, "keydown", key);
            Thread.Sleep(60);
            XDo(display, "keyup", key);
            presses++;
            Thread.Sleep(random.Next(40, 250));
            // The sleeps alone make a press about 205 ms, so 1 in 1500 means a resize every five
            // minutes or more on average.
            if (random.Next(1500) == 0)
            {
                var (w, h) = Sizes[random.Next(Sizes.Length)];
                XDo(display, "windowsize", window, w.ToString(CultureInfo.InvariantCulture), h.ToString(CultureInfo.InvariantCulture));
                resizes++;
            }
            // Cut to whole minutes, so 3.9 gives 3, and compared with the last note to take at
            // most one a minute.
            int minute = (int)clock.Elapsed.TotalMinutes;
            if (minute > notes[^1].Minute)
            {
                notes.Add(Measure(game, minute, lines));
                Print(notes[^1]);
            }
        }
        // Leaving before the time is up fails the run, even with exit code 0.
        if (game.HasExited) return Fail($"the game exited (code {game.ExitCode}) after {clock.Elapsed.TotalMinutes:F1} minutes", lines);
        var errors = Copy(lines).Where(l => l.Contains("[Error]", StringComparison.Ordinal)).ToList();
        // Of 60 minutes, the notes from minute 30 on. For a one-minute run the division gives 0,
        // so the starting note counts too.
        var second = notes.Where(n => n.Minute >= minutes / 2).ToList();
        long low = second.Min(n => n.RssKb), high = second.Max(n => n.RssKb);
        // A low of 400 MiB allows a high of 420. Only the extremes are compared, not their order,
        // so a fall of that size is not flat either.
        bool flat = high <= low * 1.05;
        Console.WriteLine($"  {presses} key presses, {resizes} resizes, scenes opened: {Copy(lines).Count(l => l.Contains("] Scene ", StringComparison.Ordinal))}");
        Console.WriteLine($"  resident: {notes[0].RssKb / 1024} MiB at the start, {notes.Max(n => n.RssKb) / 1024} MiB at most, {notes[^1].RssKb / 1024} MiB at the end; second half {low / 1024}-{high / 1024} MiB ({(flat ? "flat" : "GROWING")})");
        Console.WriteLine($"  errors logged: {errors.Count}");
        foreach (var e in errors.Take(10)) Console.WriteLine("    " + e);
        return flat && errors.Count == 0;
    }

    /// <summary>The game as built with this program, in the same configuration.</summary>
    private static string GameDll()
    {
        // The base directory ends in the configuration and then the framework: bin/Release/net10.0
        // gives "Release".
        string config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        return Path.Combine(RepoRoot(), "src", "Hushword.Desktop", "bin", config, "net10.0", "Hushword.Desktop.dll");
    }

    private static Process StartGame(string dll, string display, string folder)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { dll, "--data-dir", Path.Combine(folder, "data"), "--size", "1280x720", "--stats", "--no-adverts" }) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        // Limits OpenAL Soft to a backend that doesn't exist, so the game opens no sound device.
        string alsoft = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(alsoft, "[general]\ndrivers=no-such-backend\n");
        start.Environment["ALSOFT_CONF"] = alsoft;
        var game = Process.Start(start)!;
        // The output is read only to be dropped: a redirected pipe that nobody empties fills up
        // and blocks the writer.
        game.OutputDataReceived += static (_, _) => { };
        game.BeginOutputReadLine();
        return game;
    }

    private static Note Measure(Process game, int minute, List<string> lines)
    {
        var status = File.ReadAllLines($"/proc/{game.Id}/status");
        // The kernel pads the number with spaces, so "VmRSS:", a tab and "  412345 kB" split into
        // three parts, the figure being the second. A missing field throws.
        long Field(string name) => long.Parse(status.First(l => l.StartsWith(name + ":", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture);
        string? stats = Copy(lines).LastOrDefault(l => l.Contains("Frame stats: ", StringComparison.Ordinal));
        var heap = stats == null ? null : HeapFigure().Match(stats);
        var pages = stats == null ? null : PagesFigure().Match(stats);
        return new Note(
            minute,
            Field("VmRSS"),
            Field("RssAnon"),
            Field("RssFile") + Field("RssShmem"),
            heap is { Success: true } ? double.Parse(heap.Groups[1].Value, CultureInfo.InvariantCulture) : 0,
            pages is { Success: true } ? int.Parse(pages.Groups[1].Value, CultureInfo.InvariantCulture) : 0,
            LastScene(lines));
    }

    private static void Print(Note n) =>
        Console.WriteLine($"  minute {n.Minute,3}: resident {n.RssKb / 1024,4} MiB (anonymous {n.AnonKb / 1024,4}, files {n.FileKb / 1024,4}), managed heap {n.HeapMiB,5:F1} MiB, {n.GlyphPages,2} glyph pages; on {n.Scene}");

    private static string LastScene(List<string> lines)
    {
        string? line = Copy(lines).LastOrDefault(l => l.Contains("] Scene ", StringComparison.Ordinal));
        if (line == null) return "";
        // Keeps what follows the marker, less the ending: "] Scene X open." gives "X".
        int at = line.IndexOf("] Scene ", StringComparison.Ordinal) + "] Scene ".Length;
        return line[at..].Replace(" open.", "", StringComparison.Ordinal);
    }

    /// <summary>
    /// The snapshot lets callers enumerate without holding the lock; a list that grows while it is
    /// enumerated throws.
    /// </summary>
    private static List<string> Copy(List<string> lines)
    {
        lock (lines) return [.. lines];
    }

    /// <summary>
    /// Searches the whole log each time, so a line that came before the call is found too.
    /// </summary>
    private static bool WaitFor(List<string> lines, string fragment, int seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (Copy(lines).Exists(l => l.Contains(fragment, StringComparison.Ordinal))) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    private static bool Fail(string why, List<string> lines)
    {
        Console.WriteLine("  " + why + "; the last lines:");
        foreach (var l in Copy(lines).TakeLast(15)) Console.WriteLine("    " + l);
        return false;
    }

    /// <summary>
    /// Reads the output to its end before waiting, so a full pipe can't stall xdotool. The exit
    /// code is not looked at.
    /// </summary>
    private static string XDo(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hushword.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("The repository (Hushword.slnx) is not above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex(@"managed heap ([0-9.]+) MiB")]
    private static partial Regex HeapFigure();

    [GeneratedRegex(@"; (\d+) glyph pages")]
    private static partial Regex PagesFigure();

    /// <summary>An Xvfb of the run's own, on a display it picks itself.</summary>
    private sealed class VirtualScreen : IDisposable
    {
        private readonly Process server;

        private VirtualScreen(Process server, string display)
        {
            this.server = server;
            Display = display;
        }

        public string Display { get; }

        public static VirtualScreen? Start()
        {
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            // "-displayfd 1" has Xvfb pick a free display and write its number to standard output.
            // "-noreset" keeps the server from resetting when its last client leaves, which
            // matters as each xdotool call is a short-lived client.
            foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1920x1200x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(arg);
            Process server;
            try
            {
                server = Process.Start(start)!;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                // Process.Start throws this when there is no Xvfb to run; Run turns the null into
                // its message.
                return null;
            }
            server.BeginErrorReadLine();
            var ready = server.StandardOutput.ReadLineAsync();
            // Xvfb writes the number once it is ready, so "99" both ends the wait and gives ":99".
            // Silence for 20 seconds, or an exit without a number, falls through to the kill.
            if (ready.Wait(TimeSpan.FromSeconds(20)) && int.TryParse(ready.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            {
                return new VirtualScreen(server, ":" + number.ToString(CultureInfo.InvariantCulture));
            }
            server.Kill();
            server.Dispose();
            return null;
        }

        public void Dispose()
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
