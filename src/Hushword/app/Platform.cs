using Hushword.Engine;

namespace Hushword;

/// <summary>What kind of system the game runs on, as the device reports it.</summary>
public static class Platform
{
    private static PlatformKind Kind => GameContext.Current.Services.App.Platform;

    public static bool isIPhone() => Kind == PlatformKind.IPhone;

    public static bool isAndroid() => Kind == PlatformKind.Android;

    /// <summary>The desktop build: a platform of its own, with its own branch wherever a phone would hand off.</summary>
    public static bool isDesktop() => Kind == PlatformKind.Desktop;

    // There is no development editor on the desktop build; these stay for callers that ask.
    public static bool isOSEditor() => false;

    public static bool isWINEditor() => false;
}
