/*
 * Checks KeyMap's two pure functions: ToEngine, which translates a window key to the engine's own
 * Key, and TogglesFullscreen, which picks out the full-screen shortcuts. The Xna alias keeps the
 * framework's Keys apart from the engine's Key.
 */
using Hushword.Desktop.Input;
using Hushword.Engine;
using Xna = Microsoft.Xna.Framework.Input;

namespace Hushword.Desktop.Tests.Hosting;

public class KeyMapTests
{
    /// <summary>
    /// Several window keys may share one engine key: the keypad's 7 counts as D7, and BrowserBack
    /// as Escape. A key without a counterpart, such as F13, gives Key.None rather than an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(Xna.Keys.A, Key.A)]
    [InlineData(Xna.Keys.M, Key.M)]
    [InlineData(Xna.Keys.Z, Key.Z)]
    [InlineData(Xna.Keys.D0, Key.D0)]
    [InlineData(Xna.Keys.D9, Key.D9)]
    [InlineData(Xna.Keys.NumPad7, Key.D7)]
    [InlineData(Xna.Keys.F1, Key.F1)]
    [InlineData(Xna.Keys.F12, Key.F12)]
    [InlineData(Xna.Keys.Escape, Key.Escape)]
    [InlineData(Xna.Keys.BrowserBack, Key.Escape)]
    [InlineData(Xna.Keys.Enter, Key.Enter)]
    [InlineData(Xna.Keys.Tab, Key.Tab)]
    [InlineData(Xna.Keys.Back, Key.Backspace)]
    [InlineData(Xna.Keys.Space, Key.Space)]
    [InlineData(Xna.Keys.Left, Key.Left)]
    [InlineData(Xna.Keys.Down, Key.Down)]
    [InlineData(Xna.Keys.PageUp, Key.PageUp)]
    [InlineData(Xna.Keys.PageDown, Key.PageDown)]
    [InlineData(Xna.Keys.Home, Key.Home)]
    [InlineData(Xna.Keys.End, Key.End)]
    [InlineData(Xna.Keys.LeftShift, Key.LeftShift)]
    [InlineData(Xna.Keys.RightAlt, Key.RightAlt)]
    [InlineData(Xna.Keys.RightControl, Key.RightControl)]
    [InlineData(Xna.Keys.PrintScreen, Key.None)]
    [InlineData(Xna.Keys.F13, Key.None)]
    public void Window_keys_map_onto_the_engine_keys(Xna.Keys key, Key expected) =>
        Assert.Equal(expected, KeyMap.ToEngine(key));

    /// <summary>
    /// F11 works with or without Alt, while Enter needs it, so a plain Enter stays free for the
    /// game. The F10 row shows that Alt alone isn't enough.
    /// </summary>
    [Theory]
    [InlineData(Xna.Keys.F11, false, true)]
    [InlineData(Xna.Keys.F11, true, true)]
    [InlineData(Xna.Keys.Enter, true, true)]
    [InlineData(Xna.Keys.Enter, false, false)]
    [InlineData(Xna.Keys.F10, true, false)]
    public void F11_and_alt_enter_toggle_full_screen(Xna.Keys key, bool alt, bool toggles) =>
        Assert.Equal(toggles, KeyMap.TogglesFullscreen(key, alt));
}
