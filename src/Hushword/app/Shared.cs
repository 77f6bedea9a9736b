namespace Hushword;

/// <summary>The game settings' way into the preference store.</summary>
public static class Shared
{
    private static Engine.PreferenceStore Store => GameContext.Current.Prefs;

    public static void save(string tag, int info) => Store.SetInt(tag, info);
    public static void save(string tag, float info) => Store.SetFloat(tag, info);
    public static void save(string tag, string info) => Store.SetString(tag, info);

    /// <summary>Stores the value and writes the whole store at once.</summary>
    public static void saveWrite(string tag, int info)
    {
        Store.SetInt(tag, info);
        Store.Save();
    }

    public static void saveWrite(string tag, float info)
    {
        Store.SetFloat(tag, info);
        Store.Save();
    }

    public static void saveWrite(string tag, string info)
    {
        Store.SetString(tag, info);
        Store.Save();
    }

    public static int get(string tag, int def) => Store.GetInt(tag, def);
    public static float get(string tag, float def) => Store.GetFloat(tag, def);
    public static string get(string tag, string def) => Store.GetString(tag, def);

    /// <summary>The string under the key, or the empty string when it is absent.</summary>
    public static string get(string tag) => Store.GetString(tag, "");

    public static bool exist(string tag) => Store.HasKey(tag);
    public static void delete(string tag) => Store.DeleteKey(tag);
    public static void deleteAll() => Store.DeleteAll();
}
