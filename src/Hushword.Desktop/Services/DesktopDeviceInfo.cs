/*
 * Holds the language and data folder given at construction, and passes the keep-awake setting on
 * to SDL. The language is worked out separately by the static methods: FromEnvironment picks one
 * locale string and FromLocale maps it to a language. Neither touches instance state, so they can
 * run before an instance exists.
 */
using System.Globalization;
using Hushword.Desktop.Hosting;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>The user's language, the data folder and keeping the screen awake.</summary>
internal sealed class DesktopDeviceInfo(string dataFolder, SystemLanguage language, ILog log) : IDeviceInfo
{
    private bool keepAwake;

    public SystemLanguage SystemLanguage { get; } = language;

    public string DataFolder { get; } = dataFolder;

    public bool KeepAwake
    {
        get => keepAwake;
        set
        {
            // Stored before SDL is called, so the getter reports the requested value even when the
            // library or its entry point is missing and only a warning is logged.
            keepAwake = value;
            try
            {
                if (value) Sdl.DisableScreenSaver();
                else Sdl.EnableScreenSaver();
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                log.Write(LogLevel.Warning, $"Can't change the screen saver: {e.Message}");
            }
        }
    }

    /// <summary>The language of the user's locale: LC_ALL, LC_MESSAGES, LANG, then the process culture.</summary>
    public static SystemLanguage FromEnvironment(Func<string, string?> environment, CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(culture);
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            string? value = environment(name);
            // An empty variable counts as unset, but the first non-empty one decides alone:
            // LC_ALL=C gives Unknown even if LANG names a language.
            if (!string.IsNullOrEmpty(value)) return FromLocale(value);
        }
        return FromLocale(culture.Name);
    }

    /// <summary>"pt_BR.UTF-8", "ca-ES", "el" and the like to a language; C and POSIX say nothing.</summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.Unknown;
        // Only the part before the first separator counts: "pt_BR.UTF-8" splits into "pt", "BR",
        // "UTF" and "8", and "pt" gives Portuguese. Invariant lowercasing keeps the match
        // independent of the current culture.
        string code = locale.Split('_', '-', '.', '@')[0].ToLowerInvariant();
        // Unknown means the locale names no language, while Other means it names one that has no
        // case here, such as "sv".
        return code switch
        {
            "" or "c" or "posix" => SystemLanguage.Unknown,
            "en" => SystemLanguage.English,
            "es" => SystemLanguage.Spanish,
            "ca" => SystemLanguage.Catalan,
            "fr" => SystemLanguage.French,
            "pt" => SystemLanguage.Portuguese,
            "it" => SystemLanguage.Italian,
            "de" => SystemLanguage.German,
            "hu" => SystemLanguage.Hungarian,
            "ru" => SystemLanguage.Russian,
            "nl" => SystemLanguage.Dutch,
            "cs" => SystemLanguage.Czech,
            "hr" => SystemLanguage.Croatian,
            "el" => SystemLanguage.Greek,
            "pl" => SystemLanguage.Polish,
            "tr" => SystemLanguage.Turkish,
            "zh" => SystemLanguage.Chinese,
            "ja" => SystemLanguage.Japanese,
            "ar" => SystemLanguage.Arabic,
            _ => SystemLanguage.Other,
        };
    }
}
