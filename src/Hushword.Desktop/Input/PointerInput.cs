using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hushword.Desktop.Hosting;
using Hushword.Engine;
using Microsoft.Xna.Framework.Input;

namespace Hushword.Desktop.Input;

/// <summary>
/// Mouse and touch as the engine's pointer events. The window's own events are watched as SDL
/// delivers them, so a click pressed and released between two frames still arrives as a press and
/// a release. Where that hook can't be installed, the mouse is polled once a frame instead.
/// </summary>
internal sealed unsafe class PointerInput : IDisposable
{
    /// <summary>Touches get ids from 1; the mouse is pointer 0.</summary>
    public const int MousePointerId = 0;

    private static PointerInput? current;
    private readonly InputState input;
    private bool watching;
    private ButtonState lastLeft = ButtonState.Released;
    private Vector2 lastPosition = new(float.NaN);
    private int lastWheel;

    public PointerInput(InputState input) => this.input = input;

    /// <summary>Window pixels per window point, for screens where the two differ.</summary>
    public Vector2 PixelScale { get; set; } = Vector2.One;

    /// <summary>The window's size in pixels; touch positions arrive as fractions of it.</summary>
    public Vector2 WindowPixels { get; set; } = new(1280, 720);

    /// <summary>Pointer events seen since the host last asked, so the frame pacer can wake up.</summary>
    public int EventCount { get; private set; }

    /// <summary>Any window, key or pointer event seen since the host last asked; ends an idle sleep early.</summary>
    public int Activity { get; private set; }

    /// <summary>
    /// Sleeps until the window system has an event or <paramref name="seconds"/> are up, without
    /// waking in between, and tells whether something came (any event waiting counts: the next
    /// frame takes it from the queue); false at once when the events can't be watched.
    /// </summary>
    public bool WaitForActivity(double seconds)
    {
        if (!watching) return false;
        bool waiting = Sdl.WaitEventTimeout(IntPtr.Zero, Math.Max(1, (int)(seconds * 1000))) == 1;
        bool any = waiting || Activity > 0;
        Activity = 0;
        return any;
    }

    public bool IsWatchingEvents => watching;

    public bool TryWatchEvents()
    {
        try
        {
            current = this;
            Sdl.AddEventWatch(&OnSdlEvent, IntPtr.Zero);
            watching = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            current = null;
            watching = false;
        }
        return watching;
    }

    /// <summary>Once a frame: when the events aren't watched, compares the mouse with the last frame.</summary>
    public void Poll(MouseState mouse)
    {
        if (watching) return;
        var position = new Vector2(mouse.X, mouse.Y) * PixelScale;
        if (position != lastPosition) Enqueue(new InputEvent(InputKind.PointerMove, Position: position, PointerId: MousePointerId));
        lastPosition = position;
        if (mouse.LeftButton != lastLeft)
        {
            var kind = mouse.LeftButton == ButtonState.Pressed ? InputKind.PointerDown : InputKind.PointerUp;
            Enqueue(new InputEvent(kind, Position: position, PointerId: MousePointerId));
        }
        lastLeft = mouse.LeftButton;
        // The polled wheel is a running total, 120 a notch.
        if (mouse.ScrollWheelValue != lastWheel) Enqueue(new InputEvent(InputKind.Scroll, Scroll: (mouse.ScrollWheelValue - lastWheel) / 120f));
        lastWheel = mouse.ScrollWheelValue;
    }

    /// <summary>
    /// Window events (shown, uncovered, resized, focus) seen since the host last asked: the window
    /// system may have lost the picture, so the next frame is painted even if nothing in it changed.
    /// </summary>
    public int TakeWindowEvents()
    {
        int n = WindowEvents;
        WindowEvents = 0;
        return n;
    }

    private int WindowEvents { get; set; }

    public int TakeEventCount()
    {
        int n = EventCount;
        EventCount = 0;
        return n;
    }

    /// <summary>The pointer event for one raw window event, or null for events that aren't the primary button, the wheel or a touch.</summary>
    internal static InputEvent? Translate(IntPtr sdlEvent, Vector2 pixelScale, Vector2 windowPixels)
    {
        uint type = *(uint*)sdlEvent;
        switch (type)
        {
            case Sdl.MouseButtonDown or Sdl.MouseButtonUp:
                {
                    var e = *(Sdl.MouseButtonEvent*)sdlEvent;
                    if (e.Which == Sdl.TouchMouseId || e.Button != 1) return null;
                    var kind = type == Sdl.MouseButtonDown ? InputKind.PointerDown : InputKind.PointerUp;
                    return new InputEvent(kind, Position: new Vector2(e.X, e.Y) * pixelScale, PointerId: MousePointerId);
                }
            case Sdl.MouseMotion:
                {
                    var e = *(Sdl.MouseMotionEvent*)sdlEvent;
                    if (e.Which == Sdl.TouchMouseId) return null;
                    return new InputEvent(InputKind.PointerMove, Position: new Vector2(e.X, e.Y) * pixelScale, PointerId: MousePointerId);
                }
            case Sdl.MouseWheel:
                {
                    var e = *(Sdl.MouseWheelEvent*)sdlEvent;
                    if (e.Which == Sdl.TouchMouseId || e.Y == 0) return null;
                    return new InputEvent(InputKind.Scroll, Scroll: e.Direction == Sdl.WheelFlipped ? -e.Y : e.Y);
                }
            case Sdl.FingerDown or Sdl.FingerUp or Sdl.FingerMotion:
                {
                    var e = *(Sdl.TouchFingerEvent*)sdlEvent;
                    var kind = type switch
                    {
                        Sdl.FingerDown => InputKind.PointerDown,
                        Sdl.FingerUp => InputKind.PointerUp,
                        _ => InputKind.PointerMove,
                    };
                    return new InputEvent(kind, Position: new Vector2(e.X, e.Y) * windowPixels, PointerId: TouchPointerId(e.FingerId));
                }
            default:
                return null;
        }
    }

    /// <summary>A small positive id for a finger, never the mouse's 0.</summary>
    internal static int TouchPointerId(long fingerId) => 1 + (int)((ulong)fingerId % 1_000_000UL);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnSdlEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        var self = current;
        if (self == null) return 1;
        try
        {
            uint type = *(uint*)sdlEvent;
            if (type is Sdl.WindowEvent or Sdl.KeyDown or Sdl.KeyUp or Sdl.TextInput or (>= Sdl.MouseMotion and <= Sdl.FingerMotion)) self.Activity++;
            if (type == Sdl.WindowEvent) self.WindowEvents++;
            var e = Translate(sdlEvent, self.PixelScale, self.WindowPixels);
            if (e != null) self.Enqueue(e.Value);
        }
        catch (Exception)
        {
            // An exception must not cross into the native caller; a lost event is the lesser harm.
        }
        return 1;
    }

    private void Enqueue(InputEvent e)
    {
        EventCount++;
        input.Enqueue(e);
    }

    public void Dispose()
    {
        if (!watching) return;
        watching = false;
        try
        {
            Sdl.DelEventWatch(&OnSdlEvent, IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        if (current == this) current = null;
    }
}
