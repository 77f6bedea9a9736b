namespace Hushword.Engine;

/// <summary>How the device is physically held, as its sensors tell.</summary>
public enum DeviceOrientation
{
    Unknown,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}

/// <summary>The window or screen the game draws into, in pixels.</summary>
public sealed class ScreenInfo(int width, int height)
{
    private DeviceOrientation? held;

    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    public bool IsLandscape => Width >= Height;
    public bool IsPortrait => !IsLandscape;

    /// <summary>
    /// How the device is held. A device with sensors reports it; a desktop window has none, so it
    /// counts as held the way the window is shaped.
    /// </summary>
    public DeviceOrientation HeldOrientation
    {
        get => held ?? (IsLandscape ? DeviceOrientation.LandscapeLeft : DeviceOrientation.Portrait);
        set => held = value;
    }

    /// <summary>Raised after the size changed, so layouts can switch between landscape and portrait.</summary>
    public event Action? Resized;

    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
