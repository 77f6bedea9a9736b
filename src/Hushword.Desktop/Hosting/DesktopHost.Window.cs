using Hushword.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushword.Desktop.Hosting;

/// <summary>The window itself: where it opens, its size and full screen, and remembering them.</summary>
internal sealed partial class DesktopHost
{
    private WindowPlacement windowed = WindowPlacement.Default;
    private bool applyingSize;

    private string PlacementPath => Path.Combine(dataFolder, WindowPlacement.FileName);

    /// <summary>Picks the size before the device is made, so it is made once at the right size.</summary>
    private void ChoosePlacement()
    {
        var placement = WindowPlacement.ForLaunch(WindowPlacement.Load(PlacementPath), options);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        placement = placement.FitTo(display.Width, display.Height);
        windowed = placement;
        graphics.IsFullScreen = placement.Fullscreen;
        graphics.PreferredBackBufferWidth = placement.Fullscreen ? display.Width : placement.Width;
        graphics.PreferredBackBufferHeight = placement.Fullscreen ? display.Height : placement.Height;
    }

    private void PlaceWindow()
    {
        if (!windowed.Fullscreen && windowed.X != WindowPlacement.Unplaced) Window.Position = new Point(windowed.X, windowed.Y);
        try
        {
            Sdl.SetWindowMinimumSize(Window.Handle, WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Write(LogLevel.Warning, $"Can't set the window's minimum size: {e.Message}");
        }
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        var pp = GraphicsDevice.PresentationParameters;
        log.Write(LogLevel.Info, $"Window {pp.BackBufferWidth}x{pp.BackBufferHeight}{(graphics.IsFullScreen ? " full screen" : "")}.");
    }

    private void OnClientSizeChanged()
    {
        if (applyingSize || graphics.IsFullScreen) return;
        var bounds = Window.ClientBounds;
        int w = Math.Max(WindowPlacement.MinWidth, bounds.Width);
        int h = Math.Max(WindowPlacement.MinHeight, bounds.Height);
        if (w != graphics.PreferredBackBufferWidth || h != graphics.PreferredBackBufferHeight)
        {
            applyingSize = true;
            graphics.PreferredBackBufferWidth = w;
            graphics.PreferredBackBufferHeight = h;
            graphics.ApplyChanges();
            applyingSize = false;
        }
        AfterSizeChange();
    }

    private void ToggleFullscreen()
    {
        applyingSize = true;
        if (!graphics.IsFullScreen)
        {
            windowed = CurrentWindowed();
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            graphics.PreferredBackBufferWidth = display.Width;
            graphics.PreferredBackBufferHeight = display.Height;
            graphics.IsFullScreen = true;
            graphics.ApplyChanges();
        }
        else
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowed.Width;
            graphics.PreferredBackBufferHeight = windowed.Height;
            graphics.ApplyChanges();
            if (windowed.X != WindowPlacement.Unplaced) Window.Position = new Point(windowed.X, windowed.Y);
        }
        applyingSize = false;
        AfterSizeChange();
    }

    private void AfterSizeChange()
    {
        // Before the game is attached there is nothing to tell; it reads the size when it arrives.
        if (!attached) return;
        var pp = GraphicsDevice.PresentationParameters;
        runtime.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
        UpdatePointerScale();
        pacer.Wake(clock.Elapsed.TotalSeconds);
        string shape = runtime.Screen.IsLandscape ? "landscape" : "portrait";
        log.Write(LogLevel.Info, $"Window {pp.BackBufferWidth}x{pp.BackBufferHeight} {shape}{(graphics.IsFullScreen ? " full screen" : "")}.");
    }

    private void UpdatePointerScale()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var bounds = Window.ClientBounds;
        pointer.WindowPixels = new System.Numerics.Vector2(pp.BackBufferWidth, pp.BackBufferHeight);
        pointer.PixelScale = bounds.Width > 0 && bounds.Height > 0
            ? new System.Numerics.Vector2((float)pp.BackBufferWidth / bounds.Width, (float)pp.BackBufferHeight / bounds.Height)
            : System.Numerics.Vector2.One;
    }

    private WindowPlacement CurrentWindowed()
    {
        var bounds = Window.ClientBounds;
        var position = Window.Position;
        return new WindowPlacement(position.X, position.Y, bounds.Width, bounds.Height, false);
    }

    private void SavePlacement()
    {
        try
        {
            var placement = graphics.IsFullScreen ? windowed with { Fullscreen = true } : CurrentWindowed();
            Directory.CreateDirectory(dataFolder);
            placement.Save(PlacementPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Warning, $"Couldn't remember the window's placement: {e.Message}");
        }
    }
}
