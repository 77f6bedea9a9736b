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
            Console.WriteLine(CommandLine.Usage);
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
        using var log = new DesktopLog(Path.Combine(dataFolder, "hushword.log"), Console.Error);
        try
        {
            using var host = new DesktopHost(options, log, dataFolder, sinceStart);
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
