using System.Globalization;
using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// With --stats, one log line a second: frames stepped and painted, and the managed bytes they
/// allocated, on the game's own thread and in the whole process. The line's own text is made
/// after the counters are read and before they restart, so it is not counted against the frames.
/// </summary>
internal sealed class FrameStats(ILog log)
{
    public const string Prefix = "Frame stats: ";

    /// <summary>The start of the line that tells how soon a key press was on screen.</summary>
    public const string KeyShown = "Key press shown ";

    private double windowStart = double.NaN;
    private int stepped;
    private int painted;
    private long threadBytes;
    private long totalBytes;
    private int collections;
    private int allocatingFrames;
    private long lastFrameBytes;
    private readonly long[] parts = new long[3];

    /// <summary>The glyph pages the fonts hold, once the fonts are there.</summary>
    public Func<int>? GlyphPages { get; set; }

    /// <summary>The parts of a frame whose allocations are told apart.</summary>
    public enum Part
    {
        Step,
        DrawList,
        Paint,
    }

    /// <summary>Bytes the game thread has allocated so far; the start of a part.</summary>
    public static long Bytes => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Ends a part begun at <paramref name="since"/> (a <see cref="Bytes"/> reading).</summary>
    public void Took(Part part, long since) => parts[(int)part] += Bytes - since;

    public void Stepped(double now)
    {
        if (double.IsNaN(windowStart))
        {
            Restart(now);
            return;
        }
        stepped++;
        long at = Bytes;
        if (at != lastFrameBytes) allocatingFrames++;
        lastFrameBytes = at;
        if (now - windowStart < 1.0) return;
        long thread = at - threadBytes;
        long total = GC.GetTotalAllocatedBytes(true) - totalBytes;
        int gcs = GC.CollectionCount(0) - collections;
        double seconds = now - windowStart;
        int frames = Math.Max(1, stepped);
        var heap = GC.GetGCMemoryInfo();
        log.Write(LogLevel.Info, string.Create(CultureInfo.InvariantCulture,
            $"{Prefix}{stepped / seconds:F1} stepped/s, {painted / seconds:F1} painted/s, {thread / frames} B/frame on the game thread, {total / frames} B/frame in all, {gcs} gen0 collections; {allocatingFrames} frames allocated; game thread B/frame: step {parts[0] / frames}, draw list {parts[1] / frames}, paint {parts[2] / frames}; managed heap {heap.HeapSizeBytes / 1048576.0:F1} MiB, {heap.TotalCommittedBytes / 1048576.0:F1} MiB committed; {GlyphPages?.Invoke() ?? 0} glyph pages."));
        Restart(now);
    }

    public void Painted() => painted++;

    private void Restart(double now)
    {
        windowStart = now;
        stepped = 0;
        painted = 0;
        Array.Clear(parts);
        allocatingFrames = 0;
        collections = GC.CollectionCount(0);
        threadBytes = lastFrameBytes = Bytes;
        totalBytes = GC.GetTotalAllocatedBytes(true);
    }
}
