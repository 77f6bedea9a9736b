using System.Reflection;
using System.Runtime.InteropServices;

namespace Hushword.Desktop.Hosting;

/// <summary>The few calls into the SDL2 library that MonoGame ships which MonoGame itself doesn't offer.</summary>
internal static unsafe partial class Sdl
{
    private const string Library = "SDL2";

    public const uint WindowEvent = 0x200;
    public const uint KeyDown = 0x300;
    public const uint KeyUp = 0x301;
    public const uint TextInput = 0x303;
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint MouseWheel = 0x403;
    public const uint FingerDown = 0x700;
    public const uint FingerUp = 0x701;
    public const uint FingerMotion = 0x702;

    /// <summary>SDL's mouse id for mouse events it makes up from touches; we take the touches themselves.</summary>
    public const uint TouchMouseId = uint.MaxValue;

    private static readonly string[] Candidates = ["libSDL2-2.0.so.0", "libSDL2-2.0.so", "SDL2.dll", "libSDL2-2.0.0.dylib", "libSDL2.so"];

    static Sdl()
    {
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library) return IntPtr.Zero;
        foreach (var candidate in Candidates)
        {
            if (NativeLibrary.TryLoad(candidate, assembly, searchPath, out var handle)) return handle;
        }
        return IntPtr.Zero;
    }

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_IsScreenSaverEnabled")]
    public static partial int IsScreenSaverEnabled();

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    /// <summary>Bytes in the order R, G, B, A, whatever the machine's endianness (SDL_PIXELFORMAT_RGBA32 on little-endian).</summary>
    private const uint PixelFormatAbgr8888 = 0x16762004;

    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial IntPtr CreateRgbSurfaceWithFormatFrom(void* pixels, int width, int height, int depth, int pitch, uint format);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    private static partial void SetWindowIconSurface(IntPtr window, IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    private static partial void FreeSurface(IntPtr surface);

    /// <summary>Gives the window an icon from RGBA pixels; SDL keeps its own copy.</summary>
    public static bool SetWindowIcon(IntPtr window, byte[] rgba, int size)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (!BitConverter.IsLittleEndian || rgba.Length != size * size * 4) return false;
        fixed (byte* pixels = rgba)
        {
            var surface = CreateRgbSurfaceWithFormatFrom(pixels, size, size, 32, size * 4, PixelFormatAbgr8888);
            if (surface == IntPtr.Zero) return false;
            SetWindowIconSurface(window, surface);
            FreeSurface(surface);
        }
        return true;
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(IntPtr window, int width, int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial IntPtr GetCurrentVideoDriverPointer();

    /// <summary>The video driver SDL chose ("x11", "wayland", "offscreen"…), or null while video is not running.</summary>
    public static string? CurrentVideoDriver() => Marshal.PtrToStringUTF8(GetCurrentVideoDriverPointer());

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GlGetProcAddress(string name);

    private const int GlMaxTextureSize = 0x0D33;

    /// <summary>The largest texture side the current GL context takes (a window's back buffer is one), or null if unknown.</summary>
    public static int? MaxTextureSize()
    {
        var getIntegerv = (delegate* unmanaged[Cdecl]<int, int*, void>)GlGetProcAddress("glGetIntegerv");
        if (getIntegerv == null) return null;
        int value = 0;
        getIntegerv(GlMaxTextureSize, &value);
        return value > 0 ? value : null;
    }

    [LibraryImport(Library, EntryPoint = "SDL_PumpEvents")]
    public static partial void PumpEvents();

    /// <summary>
    /// Blocks until an event is waiting or <paramref name="timeoutMs"/> has passed, and leaves the
    /// event in the queue (the event argument is null): 1 when one is waiting, 0 on time-out.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_WaitEventTimeout")]
    public static partial int WaitEventTimeout(IntPtr sdlEvent, int timeoutMs);

    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> filter, IntPtr userdata);

    /// <summary>The leading fields of SDL_MouseButtonEvent and SDL_MouseMotionEvent that we read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct MouseButtonEvent
    {
        public uint Type;
        public uint Timestamp;
        public uint WindowId;
        public uint Which;
        public byte Button;
        public byte State;
        public byte Clicks;
        public byte Padding;
        public int X;
        public int Y;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct MouseMotionEvent
    {
        public uint Type;
        public uint Timestamp;
        public uint WindowId;
        public uint Which;
        public uint State;
        public int X;
        public int Y;
    }

    /// <summary>The leading fields of SDL_MouseWheelEvent: whole notches, positive away from the user unless flipped.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct MouseWheelEvent
    {
        public uint Type;
        public uint Timestamp;
        public uint WindowId;
        public uint Which;
        public int X;
        public int Y;
        public uint Direction;
    }

    /// <summary>SDL_MOUSEWHEEL_FLIPPED: the system reverses the wheel, and SDL reports it unreversed.</summary>
    public const uint WheelFlipped = 1;

    /// <summary>SDL_TouchFingerEvent: positions are fractions of the window.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct TouchFingerEvent
    {
        public uint Type;
        public uint Timestamp;
        public long TouchId;
        public long FingerId;
        public float X;
        public float Y;
        public float Dx;
        public float Dy;
        public float Pressure;
        public uint WindowId;
    }
}
