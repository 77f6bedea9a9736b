using System.Collections;
using System.Text;
using Hushword.Engine;

namespace Hushword;

/// <summary>The game's log. Writes to the platform log, and nothing at all while debugging is off.</summary>
public static class Logs
{
    /// <summary>
    /// On until the start-up component sets it from the build. Before a game exists there is no log
    /// to switch: it reads as on, its starting value, and setting it changes nothing.
    /// </summary>
    public static bool isDebug
    {
        get => !GameContext.IsInstalled || GameContext.Current.LogDebug;
        set
        {
            if (GameContext.IsInstalled) GameContext.Current.LogDebug = value;
        }
    }

    public static void info(string txt) => Write(LogLevel.Info, txt);

    public static void debug(string txt) => Write(LogLevel.Info, txt);

    public static void warn(string txt) => Write(LogLevel.Warning, "<color=orange>" + txt + "</color>");

    public static void error(string txt) => Write(LogLevel.Error, "<color=red>" + txt + "</color>");

    public static void exception(Exception e, GameObject? ob)
    {
        ArgumentNullException.ThrowIfNull(e);
        Write(LogLevel.Error, ob == null ? e.ToString() : $"{e} (in {ob.Path})");
    }

    public static void logList(IEnumerable list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var items = list.Cast<object?>().ToList();
        var text = new StringBuilder("-----------------\nCount items: ").Append(items.Count).Append('\n');
        foreach (var item in items) text.Append(item).Append('\n');
        info(text.Append("-----------------").ToString());
    }

    public static void logList(string[] list) => logList((IEnumerable)list);

    private static void Write(LogLevel level, string txt)
    {
        if (!GameContext.IsInstalled) return;
        var context = GameContext.Current;
        if (!context.LogDebug) return;
        context.Runtime.Log.Write(level, txt);
    }
}
