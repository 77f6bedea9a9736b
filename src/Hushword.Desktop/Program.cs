using System.Diagnostics;
using Hushword.Desktop.Hosting;
using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var sinceStart = Stopwatch.StartNew();
        var parsed = CommandLine.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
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
        string dataFolder = DataFolder.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Can't use the data folder {dataFolder}: {e.Message}");
            return 1;
        }
        using var log = new DesktopLog(Path.Combine(dataFolder, GameWorld.LogFile), Console.Error);
        try
        {
            // The game world is built while the window opens; it starts at the saved size, and the
            // host tells it the real one once the window exists.
            var placement = WindowPlacement.ForLaunch(WindowPlacement.Load(Path.Combine(dataFolder, WindowPlacement.FileName)), options);
            var world = GameWorld.BuildAsync(options, log, dataFolder, placement.Width, placement.Height);
            using var host = new DesktopHost(options, log, dataFolder, sinceStart, world);
            host.Run();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Write(LogLevel.Error, $"The window could not run: {e}");
            return 1;
        }
        log.Write(LogLevel.Info, "Closed.");
        return Environment.ExitCode;
    }
}
