using System.Numerics;
using System.Text;

namespace Hushword.Engine;

/// <summary>Keys the game reacts to. Values are stable: hosts map their own key codes onto them.</summary>
public enum Key
{
    None = 0,
    A = 1, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0 = 40, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Space = 60, Enter, Escape, Tab, Backspace, Up, Down, Left, Right,
    PageUp = 70, PageDown, Home, End,
    LeftShift = 80, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1 = 100, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum InputKind
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerUp,
    PointerMove,
    Text,
    /// <summary>The mouse wheel turned under the pointer; <see cref="InputEvent.Scroll"/> says how far.</summary>
    Scroll,
}

/// <summary>
/// One input event from the host, in window pixels for pointer events. A wheel event carries no position
/// (the pointer is where it last moved) and its <paramref name="Scroll"/> in notches, positive away from the player.
/// </summary>
public readonly record struct InputEvent(InputKind Kind, Key Key = Key.None, Vector2 Position = default, int PointerId = 0, char Character = '\0', float Scroll = 0f);

/// <summary>
/// Keyboard and pointer input. The host queues events as the window delivers them; each frame
/// takes the whole queue, so a press and release inside one frame still counts as a press.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = 128;
    private readonly bool[] held = new bool[KeyCount];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] up = new bool[KeyCount];
    private readonly List<InputEvent> queued = [];
    private readonly List<InputEvent> frameEvents = [];
    private readonly StringBuilder typed = new();
    private readonly object gate = new();

    /// <summary>Queues an event; safe to call from the window's event callbacks.</summary>
    public void Enqueue(InputEvent e)
    {
        lock (gate) queued.Add(e);
    }

    /// <summary>The events of this frame, in the order they arrived.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => frameEvents;

    /// <summary>Characters typed this frame.</summary>
    public string TypedText => typed.ToString();

    /// <summary>The last known pointer position, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool GetKey(Key key) => held[Index(key)];

    public bool GetKeyDown(Key key) => down[Index(key)];

    public bool GetKeyUp(Key key) => up[Index(key)];

    /// <summary>The back key (Escape) was pressed this frame.</summary>
    public bool BackPressed => GetKeyDown(Key.Escape);

    public bool AltHeld => GetKey(Key.LeftAlt) || GetKey(Key.RightAlt);

    public bool ControlHeld => GetKey(Key.LeftControl) || GetKey(Key.RightControl);

    internal void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        typed.Clear();
        frameEvents.Clear();
        lock (gate)
        {
            frameEvents.AddRange(queued);
            queued.Clear();
        }
        foreach (var e in frameEvents) Apply(e);
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.KeyDown:
                if (!held[Index(e.Key)]) down[Index(e.Key)] = true;
                held[Index(e.Key)] = true;
                break;
            case InputKind.KeyUp:
                held[Index(e.Key)] = false;
                up[Index(e.Key)] = true;
                break;
            case InputKind.Text:
                typed.Append(e.Character);
                break;
            case InputKind.Scroll:
                break;
            default:
                PointerPosition = e.Position;
                break;
        }
    }

    private static int Index(Key key)
    {
        int i = (int)key;
        return i is >= 0 and < KeyCount ? i : 0;
    }
}
