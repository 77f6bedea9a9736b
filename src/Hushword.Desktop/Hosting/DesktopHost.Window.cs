/*
 * Carries the window's geometry from the stored placement to the screen and back to disk. The
 * constructor calls CheckVideoDriver and then ChoosePlacement before a graphics device exists;
 * Initialize later calls PlaceWindow, which needs that device. From then on, user resizes and the
 * full-screen toggle both change the back buffer and end in AfterSizeChange, which passes the new
 * size to the engine, the pointer and the pacer. The windowed field holds the size and position to
 * return to from full screen, and SavePlacement writes the geometry out on exit.
 */
using Hushword.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hushword.Desktop.Hosting;

/// <summary>The window itself: where it opens, its size and full screen, and remembering them.</summary>
internal sealed partial class DesktopHost
{
    /// <summary>
    /// Refreshed on entering full screen, not on each resize, so while the window is windowed its
    /// live bounds are the current truth.
    /// </summary>
    private WindowPlacement windowed = WindowPlacement.Default;
    /// <summary>
    /// True while our own ApplyChanges runs, so that a ClientSizeChanged raised by it isn't taken
    /// for a resize by the user.
    /// </summary>
    private bool applyingSize;

    private string PlacementPath => Path.Combine(dataFolder, WindowPlacement.FileName);

    /// <summary>Picks the size before the device is made, so it is made once at the right size.</summary>
    private void ChoosePlacement()
    {
        var asked = WindowPlacement.ForLaunch(WindowPlacement.Load(PlacementPath, log), options);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var placement = asked.FitTo(display.Width, display.Height);
        if ((asked.Width, asked.Height) != (placement.Width, placement.Height))
        {
            log.Write(LogLevel.Info, $"A {asked.Width}x{asked.Height} window doesn't suit the {display.Width}x{display.Height} display; opening at {placement.Width}x{placement.Height}.");
        }
        windowed = placement;
        graphics.IsFullScreen = placement.Fullscreen;
        // Full screen takes the display's own size, while windowed keeps the smaller one for the
        // way back.
        graphics.PreferredBackBufferWidth = placement.Fullscreen ? display.Width : placement.Width;
        graphics.PreferredBackBufferHeight = placement.Fullscreen ? display.Height : placement.Height;
    }

    /// <summary>
    /// Refuses to run where nobody can see the window: SDL falls back to an invisible driver when it
    /// finds no display, and the game would play on unseen (unless that driver was asked for).
    /// </summary>
    private static void CheckVideoDriver()
    {
        string? driver;
        try
        {
            driver = Sdl.CurrentVideoDriver();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the SDL library or this entry point the driver can't be asked, so start-up
            // goes on unchecked.
            return;
        }
        if (driver == null) throw new WindowUnavailableException("No display could be opened for the game's window (SDL has no video driver running).");
        // With SDL_VIDEODRIVER unset, "dummy" is SDL's own fallback and is refused; with it set,
        // the invisible driver passes.
        if (driver is "offscreen" or "dummy" && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER")))
        {
            string display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
            throw new WindowUnavailableException($"No display could be opened for the game's window (DISPLAY '{display}' did not answer).");
        }
    }

    /// <summary>
    /// Shrinks a window the renderer can't hold: its back buffer is a texture, and no texture may be
    /// larger than the GL context allows. Only a display larger than that limit gets here.
    /// </summary>
    private void FitToRenderer()
    {
        int? max;
        try
        {
            max = Sdl.MaxTextureSize();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }
        var pp = GraphicsDevice.PresentationParameters;
        // A null maximum leaves the size alone. Otherwise each side is cut by itself: with a limit
        // of 8192, 10000x4000 becomes 8192x4000.
        if (max is not int limit || (pp.BackBufferWidth <= limit && pp.BackBufferHeight <= limit)) return;
        log.Write(LogLevel.Warning, $"The window {pp.BackBufferWidth}x{pp.BackBufferHeight} is larger than the renderer's largest texture ({limit}); shrinking it.");
        applyingSize = true;
        graphics.PreferredBackBufferWidth = Math.Min(pp.BackBufferWidth, limit);
        graphics.PreferredBackBufferHeight = Math.Min(pp.BackBufferHeight, limit);
        graphics.ApplyChanges();
        applyingSize = false;
        // The remembered size shrinks too, or leaving full screen would ask for the oversized
        // buffer again.
        windowed = windowed with { Width = Math.Min(windowed.Width, limit), Height = Math.Min(windowed.Height, limit) };
    }

    /// <summary>
    /// Fits the size first, then positions the window, and subscribes to size changes last, so the
    /// handler doesn't see these first adjustments.
    /// </summary>
    private void PlaceWindow()
    {
        FitToRenderer();
        if (!windowed.Fullscreen && windowed.X != WindowPlacement.Unplaced) Window.Position = new Point(windowed.X, windowed.Y);
        try
        {
            Sdl.SetWindowMinimumSize(Window.Handle, WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            if (!Sdl.SetWindowIcon(Window.Handle, AppIcon.Rgba(), AppIcon.Size)) log.Write(LogLevel.Warning, "Can't set the window's icon.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Write(LogLevel.Warning, $"Can't set the window's minimum size and icon: {e.Message}");
        }
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        var pp = GraphicsDevice.PresentationParameters;
        log.Write(LogLevel.Info, $"Window {pp.BackBufferWidth}x{pp.BackBufferHeight}{(graphics.IsFullScreen ? " full screen" : "")}.");
    }

    /// <summary>
    /// Makes the back buffer follow the window's client area, held to the minimum size. An
    /// unchanged size skips ApplyChanges but still refreshes the engine and pointer.
    /// </summary>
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
            // Must be read before ApplyChanges; afterwards the bounds would be those of the full
            // screen.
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
        // The handler ignored the events of this change, so the follow-up is called here directly.
        applyingSize = false;
        AfterSizeChange();
    }

    private void AfterSizeChange()
    {
        // Before the game is attached there is nothing to tell; it reads the size when it arrives.
        if (!attached) return;
        // Reads what the device really got, which may differ from the preferred size.
        var pp = GraphicsDevice.PresentationParameters;
        runtime.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
        UpdatePointerScale();
        pacer.Wake(clock.Elapsed.TotalSeconds);
        string shape = runtime.Screen.IsLandscape ? "landscape" : "portrait";
        log.Write(LogLevel.Info, $"Window {pp.BackBufferWidth}x{pp.BackBufferHeight} {shape}{(graphics.IsFullScreen ? " full screen" : "")}.");
    }

    /// <summary>
    /// Maps window coordinates to back-buffer pixels: a 1920-pixel buffer across a 1280-unit client
    /// area gives 1.5, which integer division would cut to 1. An empty client area gives a scale of
    /// one instead of a division by zero.
    /// </summary>
    private void UpdatePointerScale()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var bounds = Window.ClientBounds;
        pointer.WindowPixels = new System.Numerics.Vector2(pp.BackBufferWidth, pp.BackBufferHeight);
        pointer.PixelScale = bounds.Width > 0 && bounds.Height > 0
            ? new System.Numerics.Vector2((float)pp.BackBufferWidth / bounds.Width, (float)pp.BackBufferHeight / bounds.Height)
            : System.Numerics.Vector2.One;
    }

    /// <summary>
    /// Only meaningful outside full screen, which both callers check first.
    /// </summary>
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
            // In full screen the earlier windowed geometry is saved with the flag set, so the next
            // start still has a window size to return to.
            var placement = graphics.IsFullScreen ? windowed with { Fullscreen = true } : CurrentWindowed();
            Directory.CreateDirectory(dataFolder);
            placement.Save(PlacementPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A failed save costs only the placement; the exit carries on.
            log.Write(LogLevel.Warning, $"Couldn't remember the window's placement: {e.Message}");
        }
    }
}
