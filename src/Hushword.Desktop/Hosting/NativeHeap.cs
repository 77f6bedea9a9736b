using System.Runtime.InteropServices;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// Hands freed native memory back to the system. What the graphics driver frees when a window grows
/// and shrinks, or when the glyph pages are let go, stays in the C library's heap otherwise, and the
/// game's resident size climbs with every resize of a long evening.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Asks glibc to return the free pages of its heap; nothing where there is no glibc (musl, other systems).</summary>
    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
