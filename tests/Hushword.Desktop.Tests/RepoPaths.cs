namespace Hushword.Desktop.Tests;

/// <summary>Where the repository and the built game are, found from the test assembly's own folder.</summary>
internal static class RepoPaths
{
    public static readonly string Root = FindRoot();

    /// <summary>The build configuration the tests run in (Debug or Release), so the matching game build is used.</summary>
    public static string Configuration => new DirectoryInfo(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)).Parent!.Name;

    public static string GameDll => Path.Combine(Root, "src", "Hushword.Desktop", "bin", Configuration, "net10.0", "Hushword.Desktop.dll");

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hushword.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("The repository root (Hushword.slnx) is not above " + AppContext.BaseDirectory);
    }
}
