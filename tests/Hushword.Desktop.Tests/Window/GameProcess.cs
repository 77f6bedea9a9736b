using System.Diagnostics;
using System.Text;
using Hushword.Desktop.Hosting;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The built game run as a player would start it, with its standard error read line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly StringBuilder output = new();

    private GameProcess(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) output.AppendLine(e.Data);
        };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>
    /// How much faster than real time the tests run the game's clock: every timer of a round, the
    /// lead-ins, settle times, toasts and advert timings keep their proportions, so a test waits seconds
    /// where a player waits minutes. A test about real time itself sets <see cref="RealTime"/>.
    /// </summary>
    public const string FastClock = "8";

    /// <summary>Half that pace, for a test whose presses must fit inside a timer a busy machine could outrun at full speed.</summary>
    public const string HalfClock = "4";

    /// <summary>The environment entry of a test that times the game against the real clock.</summary>
    public static KeyValuePair<string, string> RealTime => new(CommandLine.TimeScaleVariable, "1");

    /// <summary>
    /// Starts the game with --debug, since the tests follow the game's own log lines (an answer, a
    /// turn's end); <paramref name="environment"/> adds variables (DISPLAY, ALSOFT_CONF), and the
    /// clock runs <see cref="FastClock"/> times as fast unless it names a time scale of its own.
    /// </summary>
    public static GameProcess Start(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        StartWith(debug: true, environment, args);

    /// <summary>Starts the game as shipped, with debug logging only if <paramref name="debug"/> asks for it.</summary>
    public static GameProcess StartWith(bool debug, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // The game starts with the closing signals at their defaults, as a player's launcher starts it:
        // a test run started in the background inherits SIGINT ignored, which the game rightly honours.
        // env resets them and execs the game in its own place, so the process is still the game's.
        var start = new ProcessStartInfo(DefaultSignals ? "env" : dotnet)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
        };
        if (DefaultSignals)
        {
            start.ArgumentList.Add("--default-signal=INT,TERM,HUP");
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(RepoPaths.GameDll);
        if (debug) start.ArgumentList.Add("--debug");
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment[CommandLine.TimeScaleVariable] = FastClock;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Another way of starting the game (a package, under Wine): its output is read the same way.</summary>
    public static GameProcess Launch(ProcessStartInfo start)
    {
        ArgumentNullException.ThrowIfNull(start);
        start.UseShellExecute = false;
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.RedirectStandardInput = true;
        start.Environment.TryAdd(CommandLine.TimeScaleVariable, FastClock);
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>
    /// A data folder of a group that has played before: first-run settings written, English chosen,
    /// plus whatever <paramref name="more"/> sets.
    /// </summary>
    public static void PlayedBefore(string dataDir, Action<PreferenceStore>? more = null)
    {
        var prefs = new PreferenceStore(Path.Combine(dataDir, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetString(Keys.Idioma, "en");
        more?.Invoke(prefs);
        prefs.Save();
    }

    /// <summary>Whether this machine's env can reset signal dispositions (GNU coreutils 8.31 and later).</summary>
    private static bool DefaultSignals { get; } = CanDefaultSignals();

    private static bool CanDefaultSignals()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            using var env = Process.Start(new ProcessStartInfo("env") { ArgumentList = { "--default-signal=INT", "true" }, UseShellExecute = false, RedirectStandardError = true })!;
            env.WaitForExit();
            return env.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public string Stdout
    {
        get
        {
            lock (lines) return output.ToString();
        }
    }

    public string[] Lines
    {
        get
        {
            lock (lines) return [.. lines];
        }
    }

    private void Add(string? line)
    {
        if (line == null) return;
        lock (lines) lines.Add(line);
    }

    public int Count(string fragment) => Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <summary>How many lines the game has logged so far: a mark to look for what comes after it.</summary>
    public int LineCount
    {
        get
        {
            lock (lines) return lines.Count;
        }
    }

    /// <summary>
    /// Whether the card the game put on screen last may be answered, and, when <paramref name="since"/> is
    /// given, that card came up after that many lines: a press's own line can arrive before the new card's.
    /// </summary>
    public bool LastCardSettled(int since = 0)
    {
        var lines = Lines;
        int shown = Array.FindLastIndex(lines, l => l.Contains(AnswerGate.CardOnScreen, StringComparison.Ordinal));
        int settled = Array.FindLastIndex(lines, l => l.Contains(AnswerGate.CardSettled, StringComparison.Ordinal));
        return shown >= since && settled > shown;
    }

    /// <summary>Waits until the game has logged <paramref name="times"/> lines containing the fragment.</summary>
    public void WaitForLine(string fragment, int times = 1, int seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (Count(fragment) < times)
        {
            bool gone = process.HasExited;
            if (gone) process.WaitForExit(); // the last lines are still in the pipe just after exit
            if ((gone && Count(fragment) < times) || DateTime.UtcNow > until)
            {
                throw new TimeoutException($"The game didn't log '{fragment}' x{times}{(gone ? " before it exited" : "")}. It logged:\n{string.Join('\n', Lines)}");
            }
            Thread.Sleep(20);
        }
    }

    public int WaitForExit(int seconds = 60)
    {
        if (!process.WaitForExit(seconds * 1000)) throw new TimeoutException($"The game didn't exit. It logged:\n{string.Join('\n', Lines)}");
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit(5000);
            }
        }
        finally
        {
            process.Dispose();
        }
    }
}
