using System.Diagnostics;
using System.Globalization;
using Hushword.Engine;

namespace Hushword.Reliability;

/// <summary>
/// The child of <see cref="KillSave"/>: saves preferences in a tight loop and says, after each save
/// that returned, which generation is now on disk. A long text makes each write take a while.
/// </summary>
internal static class Saver
{
    public const string Command = "--saver";

    public static int Run(string file)
    {
        var store = new PreferenceStore(file, new ListLog());
        int generation = store.GetInt("generation");
        var output = Console.Out;
        output.WriteLine("ready");
        output.Flush();
        while (true)
        {
            generation++;
            store.SetInt("generation", generation);
            store.SetFloat("half", generation / 2f);
            store.SetString("text", Text(generation));
            store.Save();
            if (!store.IsDirty)
            {
                output.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
                output.Flush();
            }
        }
    }

    public static string Text(int generation) => string.Concat(Enumerable.Repeat(generation.ToString(CultureInfo.InvariantCulture) + ";", 2000));
}

/// <summary>
/// Kills a process that is saving preferences, again and again at random moments, and opens what it
/// left each time: the file must read whole (nothing set aside as damaged, nothing logged), its
/// values must belong together, and no generation the process reported saved may be lost.
/// </summary>
internal static class KillSave
{
    public static bool Run(int? count)
    {
        int kills = count ?? 1000;
        string dir = Directory.CreateTempSubdirectory("hushword-kill-").FullName;
        string file = Path.Combine(dir, "preferences.json");
        var random = new Random(20261223);
        int broken = 0, lost = 0, mismatched = 0, reported = 0, killedMidWrite = 0;
        try
        {
            for (int k = 0; k < kills; k++)
            {
                var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
                if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
                start.ArgumentList.Add(Saver.Command);
                start.ArgumentList.Add(file);
                using var child = Process.Start(start)!;
                int last = -1;
                var lines = new List<string>();
                var reader = Task.Run(() =>
                {
                    string? line;
                    while ((line = child.StandardOutput.ReadLine()) != null)
                    {
                        lock (lines) lines.Add(line);
                    }
                });
                while (true)
                {
                    lock (lines)
                    {
                        // "ready", then the first save reported: each kill comes after a value was reported saved.
                        if (lines.Count > 1) break;
                    }
                    if (child.HasExited) break;
                    Thread.Sleep(1);
                }
                // Anywhere from the first save to a few dozen of them.
                Thread.Sleep(random.Next(0, 40));
                child.Kill();
                child.WaitForExit();
                reader.Wait();
                foreach (var line in lines)
                {
                    if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int g)) last = g;
                }
                if (last >= 0) reported++;

                var log = new ListLog();
                var store = new PreferenceStore(file, log);
                int generation = store.GetInt("generation", -1);
                bool setAside = Directory.GetFiles(dir).Any(IsSetAside);
                if (log.Lines.Count > 0 || setAside || (generation < 0 && File.Exists(file)))
                {
                    broken++;
                    Console.WriteLine($"  kill {k}: the file did not read whole: {string.Join(" | ", log.Lines)}");
                }
                if (generation < last)
                {
                    lost++;
                    Console.WriteLine($"  kill {k}: generation {last} was reported saved, the file holds {generation}");
                }
                if (generation > last) killedMidWrite++;
                if (generation >= 0 && (store.GetString("text") != Saver.Text(generation) || store.GetFloat("half") != generation / 2f))
                {
                    mismatched++;
                    Console.WriteLine($"  kill {k}: values of different saves in one file (generation {generation})");
                }
                if ((k + 1) % 100 == 0) Console.WriteLine($"  {k + 1} kills: {broken} broken, {lost} lost, {mismatched} mixed");
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
        Console.WriteLine($"  {kills} SIGKILLs while saving; {reported} after at least one reported save; {killedMidWrite} with a save on disk that was not yet reported (killed between the rename and the report)");
        Console.WriteLine($"  broken files: {broken}; reported values lost: {lost}; files mixing two saves: {mismatched}");
        return broken == 0 && lost == 0 && mismatched == 0;
    }

    /// <summary>A file the store moved out of the way carries the reason in its name.</summary>
    private static bool IsSetAside(string path)
    {
        string name = Path.GetFileName(path);
        return name.Contains("damaged", StringComparison.Ordinal) || name.Contains("unreadable", StringComparison.Ordinal) || name.Contains("too-large", StringComparison.Ordinal);
    }
}

/// <summary>Keeps warnings and errors; the store logs nothing else about its file.</summary>
internal sealed class ListLog : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Write(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning) lines.Add($"{level}: {message}");
    }
}
