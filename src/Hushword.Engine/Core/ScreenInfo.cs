namespace Hushword.Engine;

/// <summary>The window or screen the game draws into, in pixels.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;

    public bool IsLandscape => Width >= Height;
    public bool IsPortrait => !IsLandscape;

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
