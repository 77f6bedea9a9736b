using System.Globalization;
using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
internal sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool Fullscreen { get; init; }
    public bool Debug { get; init; }

    /// <summary>Log once a second how many frames were stepped and painted and what they allocated.</summary>
    public bool Stats { get; init; }
    public string? Scene { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? Lang { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>Write the game's icon as a PNG here and quit (the package's installer puts it in the desktop's menu).</summary>
    public string? IconPath { get; init; }

    /// <summary>An announcements server for this run (the build ships none).</summary>
    public string? Announcements { get; init; }

    /// <summary>No house adverts for this run (a shared screen at an event, or a test of the rest).</summary>
    public bool NoAdverts { get; init; }

    /// <summary>A group's own cards for this run: a text file, one card a line.</summary>
    public string? Deck { get; init; }

    /// <summary>
    /// How fast the game's clock runs against the real one: 1 for players. The window tests run the
    /// game faster (<see cref="CommandLine.TimeScaleVariable"/>) so a round's timers cost them seconds,
    /// not minutes; it is no flag, so players are never offered it.
    /// </summary>
    public double TimeScale { get; init; } = 1;
}

/// <summary>The outcome of parsing: options, or a message for the user and the exit code to leave with.</summary>
internal sealed record ParseResult(LaunchOptions? Options, string? Error)
{
    /// <summary>The exit code for a command line that can't be used.</summary>
    public const int UsageExitCode = 2;
}

/// <summary>Parses the desktop's flags. Accepts "--flag value" and "--flag=value".</summary>
internal static class CommandLine
{
    /// <summary>The largest window side we accept; beyond that a typo is likelier than a screen.</summary>
    public const int MaxSide = 16384;

    public const string Usage =
        """
        Usage: Hushword.Desktop [options]

          --data-dir DIR      where preferences, the window placement and the log are kept
                              (default: $XDG_DATA_HOME/hushword or ~/.local/share/hushword)
          --size WxH          window size in pixels, for example 1280x720
          --fullscreen        start in full screen (F11 or Alt+Enter toggles it)
          --scene NAME        open this scene right after start-up (the scenes are listed below)
          --screenshot PATH   write a PNG of the window once the first scene has settled, then quit
          --lang CODE         interface language, kept for later starts:
                              es en fr pt it de ca hu ru nl ch cr gr pl tu
          --debug             write the game's own debug lines to the log
          --stats             log frames stepped and painted, and bytes allocated per frame, each second
          --announcements URL fetch the maker's announcements from this server for this run
                              (for example http://127.0.0.1:8080, see tools/Hushword.AnnounceServer)
          --deck FILE         play a group's own cards from this text file: one card a line,
                              the word and up to five forbidden words, separated by tabs
                              (the decks folder of the data folder is offered too)
          --no-adverts        show no house adverts in this run
          --write-icon FILE   write the game's icon to FILE and quit: a 256-pixel PNG, or
                              a Windows .ico or macOS .icns when FILE is so named
          --help              show this text
          --version           show the version
        """;

    /// <summary>The usage text followed by the scenes --scene can open.</summary>
    public static string Help(IEnumerable<string> scenes) =>
        Usage + Environment.NewLine + Environment.NewLine + "Scenes: " + string.Join(", ", scenes);

    /// <summary>The environment variable the window tests speed the game's clock with.</summary>
    public const string TimeScaleVariable = "HUSHWORD_TIME_SCALE";

    /// <summary>The most the clock may be sped up: more than this and a frame holds seconds of a turn.</summary>
    public const double MaxTimeScale = 32;

    /// <summary>
    /// The time scale the environment asks for; 1 when it asks for none, or for something that is not
    /// a number from above 0 to <see cref="MaxTimeScale"/> (then <paramref name="refused"/> says what).
    /// </summary>
    public static double TimeScale(Func<string, string?> environment, out string? refused)
    {
        ArgumentNullException.ThrowIfNull(environment);
        refused = null;
        string? text = environment(TimeScaleVariable);
        if (string.IsNullOrEmpty(text)) return 1;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double scale) && scale > 0 && scale <= MaxTimeScale) return scale;
        refused = $"{TimeScaleVariable}={LogText.Escape(text)} is not a time scale from above 0 to {MaxTimeScale}; the clock runs at 1.";
        return 1;
    }

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }
            switch (name)
            {
                case "--help" or "-h" when inline == null:
                    options = options with { ShowHelp = true };
                    continue;
                case "--version" when inline == null:
                    options = options with { ShowVersion = true };
                    continue;
                case "--fullscreen" when inline == null:
                    options = options with { Fullscreen = true };
                    continue;
                case "--debug" when inline == null:
                    options = options with { Debug = true };
                    continue;
                case "--no-adverts" when inline == null:
                    options = options with { NoAdverts = true };
                    continue;
                case "--stats" when inline == null:
                    options = options with { Stats = true };
                    continue;
                case "--data-dir" or "--size" or "--scene" or "--screenshot" or "--lang" or "--announcements" or "--deck" or "--write-icon":
                    break;
                default:
                    return Fail($"Unknown option '{arg}'.");
            }
            string? value = inline;
            if (value == null)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return Fail($"{name} needs a value.");
                value = args[++i];
            }
            if (value.Length == 0) return Fail($"{name} needs a value.");
            switch (name)
            {
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--lang":
                    // Only the interface's own codes: the value becomes a preference and picks a table column.
                    if (!Idioma.All.Contains(value, StringComparer.Ordinal)) return Fail($"--lang wants one of {string.Join(", ", Idioma.All)}; got '{value}'.");
                    options = options with { Lang = value };
                    break;
                case "--announcements":
                    options = options with { Announcements = value };
                    break;
                case "--deck":
                    options = options with { Deck = value };
                    break;
                case "--write-icon":
                    options = options with { IconPath = value };
                    break;
                default:
                    if (!TryParseSize(value, out int w, out int h)) return Fail($"--size wants WIDTHxHEIGHT in pixels (1 to {MaxSide}), like 1280x720; got '{value}'.");
                    options = options with { Width = w, Height = h };
                    break;
            }
        }
        return new ParseResult(options, null);
    }

    /// <summary>
    /// Wants exactly two runs of digits around one x: "1280x720" and "1280X720" pass, while "1280",
    /// "-1x720", "1280 x 720" and "0x720" fail, as does a number too big for an int. Use the
    /// outputs only on true, since "1280x0" returns false with width at 1280.
    /// </summary>
    public static bool TryParseSize(string text, out int width, out int height)
    {
        // Assigned first because a failed test skips the ones after it, which would leave the
        // outputs unset.
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 1 and <= MaxSide
            && height is >= 1 and <= MaxSide;
    }

    /// <summary>
    /// Leaves Options null, while success leaves Error null, so Parse's result has exactly one of
    /// the two.
    /// </summary>
    private static ParseResult Fail(string message) => new(null, message + " Try --help.");
}
