/*
 * Opens a minimal MonoGame window as the baseline for start-up, idle CPU and memory figures. Main
 * starts a stopwatch before it builds the game, Draw clears the screen, and EndDraw reports the
 * elapsed time once on standard error.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Hushword.Desktop.BareWindow;

/// <summary>A window that clears itself and nothing else, with the same window settings as the game.</summary>
internal sealed class BareGame : Game
{
    private readonly Stopwatch sinceStart;
    private bool presented;

    public BareGame(Stopwatch sinceStart)
    {
        this.sinceStart = sinceStart;
        _ = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
        };
        Window.Title = "Bare window";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        // The base call presents the frame, so it must come before the time is read. The measuring
        // program searches standard error for the opening words of the message below.
        base.EndDraw();
        if (presented) return;
        presented = true;
        Console.Error.WriteLine($"First frame presented after {sinceStart.Elapsed.TotalMilliseconds:F0} ms.");
    }
}

internal static class Program
{
    public static void Main()
    {
        var sinceStart = Stopwatch.StartNew();
        using var game = new BareGame(sinceStart);
        game.Run();
    }
}
