using Key = Hushword.Engine.Key;
using Xna = Microsoft.Xna.Framework.Input;

namespace Hushword.Desktop.Input;

/// <summary>The window's key codes onto the engine's keys; keys the game doesn't use map to None.</summary>
internal static class KeyMap
{
    public static Key ToEngine(Xna.Keys key) => key switch
    {
        >= Xna.Keys.A and <= Xna.Keys.Z => Key.A + (key - Xna.Keys.A),
        >= Xna.Keys.D0 and <= Xna.Keys.D9 => Key.D0 + (key - Xna.Keys.D0),
        >= Xna.Keys.NumPad0 and <= Xna.Keys.NumPad9 => Key.D0 + (key - Xna.Keys.NumPad0),
        >= Xna.Keys.F1 and <= Xna.Keys.F12 => Key.F1 + (key - Xna.Keys.F1),
        Xna.Keys.Space => Key.Space,
        Xna.Keys.Enter => Key.Enter,
        Xna.Keys.Escape => Key.Escape,
        // The browser-style back key of some keyboards and remotes is the game's back key too.
        Xna.Keys.BrowserBack => Key.Escape,
        Xna.Keys.Tab => Key.Tab,
        Xna.Keys.Back => Key.Backspace,
        Xna.Keys.Up => Key.Up,
        Xna.Keys.Down => Key.Down,
        Xna.Keys.Left => Key.Left,
        Xna.Keys.Right => Key.Right,
        Xna.Keys.PageUp => Key.PageUp,
        Xna.Keys.PageDown => Key.PageDown,
        Xna.Keys.Home => Key.Home,
        Xna.Keys.End => Key.End,
        Xna.Keys.LeftShift => Key.LeftShift,
        Xna.Keys.RightShift => Key.RightShift,
        Xna.Keys.LeftControl => Key.LeftControl,
        Xna.Keys.RightControl => Key.RightControl,
        Xna.Keys.LeftAlt => Key.LeftAlt,
        Xna.Keys.RightAlt => Key.RightAlt,
        _ => Key.None,
    };

    /// <summary>Whether a key press (with Alt held or not) toggles full screen: F11, or Alt+Enter.</summary>
    public static bool TogglesFullscreen(Xna.Keys key, bool altHeld) =>
        key == Xna.Keys.F11 || (key == Xna.Keys.Enter && altHeld);
}
