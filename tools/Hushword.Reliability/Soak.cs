using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Reliability;

/// <summary>
/// Whole headless games of the three modes, one after another on one game, as a long party plays
/// them: each from the main screen through its settings and turns to the result, and back. Every
/// fifty games the objects in the tree and the managed memory after a full collection are noted;
/// holds when every game reached its result, nothing was logged as an error, and neither figure
/// grows from the first note to the last beyond a small margin.
/// </summary>
internal static class Soak
{
    public static bool Run(int? count)
    {
        int games = count ?? 500;
        var host = HeadlessGame.Start(21);
        var errors = new List<string>();
        var notes = new List<(int Game, int Objects, long Bytes)>();
        int finished = 0;
        string[] modes = ["Hushword", "Pictionary", "Catchphrase"];
        var perMode = new int[3];
        for (int g = 0; g < games; g++)
        {
            int mode = g % 3;
            bool done = mode switch
            {
                0 => Hushword(host),
                1 => Picture(host, Key.P),
                _ => Picture(host, Key.C),
            };
            if (done)
            {
                finished++;
                perMode[mode]++;
            }
            else
            {
                errors.Add($"game {g} ({modes[mode]}) never reached its result; on {host.Runtime.SceneName}");
            }
            errors.AddRange(HeadlessGame.Errors(host).Select(e => $"game {g}: {e}"));
            host.Log.Clear();
            HeadlessGame.ForgetRecords(host);
            if ((g + 1) % 50 == 0 || g == 0)
            {
                host.LoadScene(SceneManagerNorvo.MainScene);
                host.Frame(2);
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                notes.Add((g + 1, HeadlessGame.ObjectCount(host.Runtime), GC.GetTotalMemory(true)));
                var last = notes[^1];
                Console.WriteLine($"  after {last.Game,4} games: {last.Objects} objects, {last.Bytes / 1024.0 / 1024.0:F1} MiB managed");
            }
        }
        var first = notes.Count > 1 ? notes[1] : notes[0];
        var end = notes[^1];
        bool flatObjects = end.Objects <= first.Objects;
        // A little slack for caches that fill once (layouts of texts, the card list of a language).
        bool flatMemory = end.Bytes <= first.Bytes * 1.1 + 512 * 1024;
        Console.WriteLine($"  {games} games ({string.Join(", ", modes.Select((m, i) => $"{perMode[i]} {m}"))}), {finished} reached their result");
        Console.WriteLine($"  objects: {first.Objects} after game {first.Game}, {end.Objects} after game {end.Game}; managed memory {first.Bytes / 1048576.0:F1} → {end.Bytes / 1048576.0:F1} MiB");
        Console.WriteLine($"  errors: {errors.Count}");
        foreach (var e in errors.Take(10)) Console.WriteLine("    " + e);
        return errors.Count == 0 && flatObjects && flatMemory;
    }

    private static bool ResultShown(HeadlessHost host) =>
        (host.IsActive("CanvasFinish") && !host.IsActive("CanvasGame")) || (host.IsActive("CanvasFinishPic") && !host.IsActive("CanvasGamePic"));

    /// <summary>Five points to win, reached by correct answers pressed as the cards settle.</summary>
    private static bool Hushword(HeadlessHost host)
    {
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        host.PressKey(Key.Enter);
        Shared.save(Keys.PuntsVictoria, 5);
        host.PressKey(Key.Enter);
        double settle = GameContext.Current.Settings.AnswerSettleSeconds + 0.05;
        for (int i = 0; i < 400 && !ResultShown(host); i++)
        {
            host.PressKey(Key.Space);
            host.Advance(0.6);
            host.PressKey(Key.Right);
            host.Advance(settle);
        }
        host.Advance(1.5);
        return ResultShown(host);
    }

    /// <summary>Pictionary (through its settings) or Catchphrase: points for team 1 by its key until the game is won.</summary>
    private static bool Picture(HeadlessHost host, Key mode)
    {
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        host.PressKey(mode);
        Shared.save(Keys.PuntsVictoria, 5);
        if (host.Runtime.SceneName == SceneManagerNorvo.GameConfig) host.PressKey(Key.Enter);
        double settle = GameContext.Current.Settings.AnswerSettleSeconds + 0.05;
        for (int i = 0; i < 400 && !ResultShown(host); i++)
        {
            host.PressKey(Key.Space);
            host.Advance(0.3);
            host.PressKey(Key.D1);
            host.Advance(settle);
        }
        host.Advance(1.5);
        return ResultShown(host);
    }
}
