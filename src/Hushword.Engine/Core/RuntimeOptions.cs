namespace Hushword.Engine;

/// <summary>What a host hands to a new <see cref="Runtime"/>.</summary>
public sealed class RuntimeOptions
{
    public required ILog Log { get; init; }
    public required DeviceServices Services { get; init; }
    public required ResourceLibrary Resources { get; init; }
    public required PreferenceStore Prefs { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>
    /// When true an exception thrown by a hook, a coroutine or a click handler is logged and the
    /// game goes on (the desktop); when false it is thrown to the host (the tests).
    /// </summary>
    public bool ContinueAfterErrors { get; init; } = true;
}
