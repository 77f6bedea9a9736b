using System.Globalization;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Reliability;

/// <summary>A fresh game on the headless host, as the game's own tests start it: a returning player, English, today's coins taken.</summary>
internal static class HeadlessGame
{
    public static HeadlessHost Start(int seed, int width = 1280, int height = 720)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            ProfileFiles = TestProfiles.ReturningPlayer(),
            Assemblies = [typeof(HushwordGame).Assembly],
            Width = width,
            Height = height,
        });
        var settings = GameContext.LoadSettings(host.Resources);
        GameContext.Install(host.Runtime, settings, new Random(seed));
        host.Prefs.SetString(Keys.Idioma, "en");
        host.Prefs.SetString(Keys.DailyCoins, DailyCoinsManager.todayTicks().ToString(CultureInfo.InvariantCulture));
        HushwordGame.Install(host.Runtime);
        // The game's debug lines would keep every card and press in memory.
        Logs.isDebug = false;
        return host;
    }

    /// <summary>Objects alive in the tree, to see that nothing piles up.</summary>
    public static int ObjectCount(Runtime runtime)
    {
        int count = 0;
        foreach (var root in runtime.RootsInDrawOrder()) count += Count(root);
        return count;

        static int Count(GameObject obj)
        {
            int n = 1;
            foreach (var child in obj.Children) n += Count(child);
            return n;
        }
    }

    /// <summary>
    /// The stand-in devices keep a record of every sound, spoken text and advert for tests to read;
    /// a long run lets them go, so that what is left to measure is the game's own memory.
    /// </summary>
    public static void ForgetRecords(HeadlessHost host)
    {
        var d = host.Device;
        Trim(d.Audio.Played);
        Trim(d.Speech.Spoken);
        Trim(d.Adverts.Loads);
        Trim(d.Adverts.Taken);
        Trim(d.Urls.Opened);
        Trim(d.Web.Requested);
        Trim(d.Android.Calls);
        Trim(d.Ios.Shared);

        static void Trim<T>(List<T> list)
        {
            list.Clear();
            list.TrimExcess();
        }
    }

    /// <summary>Errors the game logged, which a run must not have.</summary>
    public static List<string> Errors(HeadlessHost host) =>
        [.. host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message)];
}
