using System.Diagnostics;
using System.Globalization;

namespace Hushword.Reliability;

/// <summary>
/// Reliability runs too long for the test command, each printing its figures:
///   kill-save [N]   N processes killed (SIGKILL) while saving preferences (default 1,000)
///   fuzz [N]        N fuzzed inputs for each format the game reads from outside (default 10,000)
///   mash [N]        N mashed inputs across every screen, headless (default 100,000)
///   soak [N]        N headless games of all modes back to back, objects and memory watched (default 500)
///   evening [M]     M minutes of mashed keys on the real game's window under Xvfb, memory each minute (default 60)
///   all             every run above but the evening, at its default size
/// Run: dotnet run -c Release --project tools/Hushword.Reliability -- all
/// Exit code 0 when every run held, 1 when one found a fault.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == Saver.Command) return Saver.Run(args[1]);
        string what = args.Length > 0 ? args[0] : "all";
        int? n = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : null;
        var runs = new List<(string Name, Func<int?, bool> Run)>
        {
            ("kill-save", KillSave.Run),
            ("fuzz", Fuzz.Run),
            ("mash", Mash.Run),
            ("soak", Soak.Run),
            ("evening", Evening.Run),
        };
        // The evening takes an hour of real time: it runs only when asked for by name.
        var chosen = what == "all" ? runs.Where(r => r.Name != "evening").ToList() : runs.Where(r => r.Name == what).ToList();
        if (chosen.Count == 0)
        {
            Console.Error.WriteLine("usage: Hushword.Reliability [kill-save|fuzz|mash|soak|evening|all] [N]");
            return 2;
        }
        bool held = true;
        foreach (var (name, run) in chosen)
        {
            var clock = Stopwatch.StartNew();
            Console.WriteLine($"== {name}");
            bool ok = run(n);
            Console.WriteLine($"== {name}: {(ok ? "held" : "FAULT")} in {clock.Elapsed.TotalSeconds:F0} s");
            held &= ok;
        }
        return held ? 0 : 1;
    }
}
