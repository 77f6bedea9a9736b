/*
 * Checks how PointerInput.Translate turns raw SDL mouse, wheel and touch structs into InputEvent
 * values. Each test fills one struct, and the Translate helper copies it into cleared stack memory
 * and hands over its address with a fixed scale and window size. Mouse positions are expected
 * multiplied by the scale, finger positions multiplied by the window size, and an event the game
 * should ignore comes back as null.
 */
using System.Numerics;
using Hushword.Desktop.Hosting;
using Hushword.Desktop.Input;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Hosting;

/// <summary>Raw window events, laid out as SDL delivers them, to the engine's pointer events.</summary>
public unsafe class PointerInputTests
{
    /// <summary>
    /// Not 1, so that a forgotten scaling shows: a click at (30, 40) must come out at (60, 80).
    /// </summary>
    private static readonly Vector2 HiDpi = new(2, 2);
    /// <summary>
    /// Finger coordinates are fractions of this size, with no HiDpi factor on top: (0.5, 0.25)
    /// gives (400, 150).
    /// </summary>
    private static readonly Vector2 Window = new(800, 600);

    /// <summary>
    /// T must fit in the 64 bytes, since the pointer write has no bounds check. The buffer dies
    /// when this returns, so the raw pointer is only good during the call.
    /// </summary>
    private static InputEvent? Translate<T>(T raw) where T : unmanaged
    {
        // SDL_Event is a 56-byte union; the tail past the struct stays zero.
        var buffer = stackalloc byte[64];
        new Span<byte>(buffer, 64).Clear();
        *(T*)buffer = raw;
        return PointerInput.Translate((IntPtr)buffer, HiDpi, Window);
    }

    [Theory]
    [InlineData(Sdl.MouseButtonDown, InputKind.PointerDown)]
    [InlineData(Sdl.MouseButtonUp, InputKind.PointerUp)]
    public void The_left_button_is_the_mouse_pointer_in_window_pixels(uint type, InputKind kind)
    {
        var e = Translate(new Sdl.MouseButtonEvent { Type = type, Button = 1, X = 30, Y = 40 });
        Assert.Equal(new InputEvent(kind, Position: new Vector2(60, 80), PointerId: PointerInput.MousePointerId), e);
    }

    [Fact]
    public void Other_buttons_and_mouse_events_made_up_from_touches_are_left_out()
    {
        Assert.Null(Translate(new Sdl.MouseButtonEvent { Type = Sdl.MouseButtonDown, Button = 3, X = 1, Y = 1 }));
        Assert.Null(Translate(new Sdl.MouseButtonEvent { Type = Sdl.MouseButtonDown, Button = 1, Which = Sdl.TouchMouseId }));
        Assert.Null(Translate(new Sdl.MouseMotionEvent { Type = Sdl.MouseMotion, Which = Sdl.TouchMouseId }));
        // The Type field tells what the bytes are, whatever struct they were written through.
        Assert.Null(Translate(new Sdl.MouseButtonEvent { Type = Sdl.KeyDown }));
    }

    [Theory]
    [InlineData(1, 0u, 1f)]
    [InlineData(-3, 0u, -3f)]
    [InlineData(2, Sdl.WheelFlipped, -2f)]
    public void The_wheel_turns_into_notches_away_from_the_player(int y, uint direction, float notches)
    {
        var e = Translate(new Sdl.MouseWheelEvent { Type = Sdl.MouseWheel, Y = y, Direction = direction });
        Assert.Equal(new InputEvent(InputKind.Scroll, Scroll: notches), e);
    }

    [Fact]
    public void A_sideways_wheel_and_a_wheel_made_up_from_touches_are_left_out()
    {
        // Y stays zero here, and the result must be null, not a scroll of zero notches.
        Assert.Null(Translate(new Sdl.MouseWheelEvent { Type = Sdl.MouseWheel, X = 1 }));
        Assert.Null(Translate(new Sdl.MouseWheelEvent { Type = Sdl.MouseWheel, Y = 1, Which = Sdl.TouchMouseId }));
    }

    [Fact]
    public void Motion_moves_the_mouse_pointer()
    {
        var e = Translate(new Sdl.MouseMotionEvent { Type = Sdl.MouseMotion, X = 5, Y = 7 });
        // No PointerId is given, so the parameter's default has to match what a motion event
        // carries.
        Assert.Equal(new InputEvent(InputKind.PointerMove, Position: new Vector2(10, 14)), e);
    }

    [Fact]
    public void A_finger_is_a_pointer_of_its_own_placed_by_its_fraction_of_the_window()
    {
        var down = Translate(new Sdl.TouchFingerEvent { Type = Sdl.FingerDown, FingerId = 42, X = 0.5f, Y = 0.25f });
        var up = Translate(new Sdl.TouchFingerEvent { Type = Sdl.FingerUp, FingerId = 42, X = 0.5f, Y = 0.25f });
        var other = Translate(new Sdl.TouchFingerEvent { Type = Sdl.FingerMotion, FingerId = 7, X = 1f, Y = 1f });
        Assert.Equal(new InputEvent(InputKind.PointerDown, Position: new Vector2(400, 150), PointerId: PointerInput.TouchPointerId(42)), down);
        Assert.Equal(InputKind.PointerUp, up!.Value.Kind);
        Assert.Equal(down!.Value.PointerId, up.Value.PointerId);
        Assert.Equal(new Vector2(800, 600), other!.Value.Position);
        Assert.NotEqual(down.Value.PointerId, other.Value.PointerId);
        Assert.All(new[] { down, other }, e => Assert.NotEqual(PointerInput.MousePointerId, e!.Value.PointerId));
    }
}
