using System.Diagnostics;
using Hushword.Desktop.Hosting;
using Hushword.Desktop.Hosting.Platforms;
using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop;

public static class Program
{
    /// <summary>The exit code of a launch that couldn't start: no display, a folder in use, a target it can't write.</summary>
    public const int CantStartExitCode = 1;

    public static int Main(string[] args)
    {
        var sinceStart = Stopwatch.StartNew();
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            Say(parsed.Error);
            return ParseResult.UsageExitCode;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Help(GameWorld.SceneNames()));
            return 0;
        }
        var app = new DesktopAppInfo(typeof(HushwordGame).Assembly);
        if (options.ShowVersion)
        {
            Console.WriteLine($"{app.ProductName} {app.Version}");
            return 0;
        }
        if (options.IconPath != null) return WriteIcon(options.IconPath);
        // Whatever can be known before a window opens is checked first, and told in one line.
        if (options.ScreenshotPath != null && StartChecks.ScreenshotTarget(options.ScreenshotPath) is { } badTarget)
        {
            Say(badTarget);
            return CantStartExitCode;
        }
        if (options.Deck != null && StartChecks.DeckFile(options.Deck) is { } badDeck)
        {
            Say(badDeck);
            return CantStartExitCode;
        }
        if (StartChecks.Display(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            Say(noDisplay);
            return CantStartExitCode;
        }
        var platform = DesktopPlatform.ForThisSystem(Environment.GetEnvironmentVariable);
        if (DataFolder.Resolve(options.DataDir, platform) is not { } dataFolder)
        {
            Say("Can't find a data folder: HOME is not an absolute path (and XDG_DATA_HOME gives none); name one with --data-dir.");
            return CantStartExitCode;
        }
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"Can't use the data folder {dataFolder}: {e.Message}");
            return CantStartExitCode;
        }
        // A pipe in place of the lock or the log would hold the start for ever; kept aside, and said once the log is open.
        string?[] oddFiles = [OddFiles.SetAsideIfOdd(Path.Combine(dataFolder, DataFolderLock.FileName)), OddFiles.SetAsideIfOdd(Path.Combine(dataFolder, GameWorld.LogFile))];
        using var folderLock = LockDataFolder(dataFolder, out bool inUse);
        if (inUse)
        {
            Say($"{app.ProductName} is already running with the data folder {dataFolder}.");
            return CantStartExitCode;
        }
        using var log = new DesktopLog(Path.Combine(dataFolder, GameWorld.LogFile), Console.Error);
        foreach (string? odd in oddFiles)
        {
            if (odd != null) log.Write(LogLevel.Warning, odd);
        }
        options = options with { TimeScale = CommandLine.TimeScale(Environment.GetEnvironmentVariable, out string? refusedScale) };
        if (refusedScale != null) log.Write(LogLevel.Warning, refusedScale);
        using var signals = new QuitSignals();
        int code = Run(options, platform, log, dataFolder, sinceStart, signals);
        signals.Closed();
        return code;
    }

    private static int Run(LaunchOptions options, DesktopPlatform platform, DesktopLog log, string dataFolder, Stopwatch sinceStart, QuitSignals signals)
    {
        DesktopHost? host = null;
        var preload = GameWorld.Preload.Start();
        try
        {
            // The game world is built while the window opens, at the size the host fits to the
            // display; the host tells it the real size once the window exists.
            host = new DesktopHost(options, log, dataFolder, sinceStart,
                (width, height) => GameWorld.BuildAsync(preload, options, platform, log, dataFolder, width, height), signals);
            host.Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException && host?.WindowOpened != true)
        {
            // A window that never showed: the reason is for the player, not a stack trace.
            var reason = e as WindowUnavailableException ?? e.InnerException as WindowUnavailableException;
            log.Write(LogLevel.Error, reason?.Message ?? $"The game's window could not open: {e.GetType().Name}: {e.Message}");
            return CantStartExitCode;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Write(LogLevel.Error, $"The window could not run: {e}");
            return CantStartExitCode;
        }
        finally
        {
            host?.Dispose();
        }
        log.Write(LogLevel.Info, "Closed.");
        return Environment.ExitCode;
    }

    private static int WriteIcon(string path)
    {
        try
        {
            File.WriteAllBytes(path, IconFile.For(path));
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"Can't write the icon to {path}: {e.Message}");
            return CantStartExitCode;
        }
    }

    /// <summary>Holds the data folder for this copy; a folder where no lock can be made at all is used unlocked, as before.</summary>
    private static DataFolderLock? LockDataFolder(string dataFolder, out bool inUse)
    {
        try
        {
            return DataFolderLock.TryAcquire(dataFolder, out inUse);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            inUse = false;
            Say($"Can't lock the data folder {dataFolder} ({e.Message}); a second copy of the game would not be noticed.");
            return null;
        }
    }

    /// <summary>One line to standard error, made safe to print; a closed standard error loses it quietly.</summary>
    private static void Say(string? message)
    {
        try
        {
            Console.Error.WriteLine(LogText.Escape(message));
        }
        catch (IOException)
        {
            // Nobody is listening.
        }
    }
}
