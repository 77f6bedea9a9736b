using System.Diagnostics;

namespace Hushword.Desktop.Tests.Packaging;

/// <summary>
/// A package under dist/, built once by its script when dist/ lacks it: publishing takes a while,
/// so each package's tests share one build through a class fixture of this.
/// </summary>
public abstract class PackageBuild
{
    /// <summary>One script at a time: they restore and build the same projects, which two builds at once would trip over.</summary>
    private static readonly Lock Building = new();

    protected PackageBuild(string script, string artifact)
    {
        Version = ReadVersion();
        Artifact = Path.Combine(RepoPaths.Root, "dist", artifact.Replace("VERSION", Version, StringComparison.Ordinal));
        lock (Building) Build(script);
    }

    private void Build(string script)
    {
        if (File.Exists(Artifact)) return;
        var start = new ProcessStartInfo(Path.Combine(RepoPaths.Root, script))
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = RepoPaths.Root,
        };
        using var build = Process.Start(start)!;
        var output = build.StandardOutput.ReadToEndAsync();
        string errors = build.StandardError.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0 || !File.Exists(Artifact))
        {
            throw new InvalidOperationException($"{script} failed ({build.ExitCode}) or made no {Artifact}:\n{output.Result}\n{errors}");
        }
    }

    /// <summary>The version the build gives the game (Directory.Build.props).</summary>
    public string Version { get; }

    /// <summary>The package file the script made.</summary>
    public string Artifact { get; }

    private static string ReadVersion()
    {
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(RepoPaths.Root, "Directory.Build.props"));
        return props.Descendants("Version").Single().Value;
    }

    /// <summary>Runs a program to its end: its exit code and everything it printed.</summary>
    public static (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output.Result + errors);
    }
}
