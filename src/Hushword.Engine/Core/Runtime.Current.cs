namespace Hushword.Engine;

public sealed partial class Runtime
{
    // The runtime whose frame this thread is running: set and cleared around each Step, so code that
    // a frame runs reaches its own runtime even when several live in one process (tests side by side,
    // a game and a view of it). A thread-static costs nothing a frame, where a flow-local would allocate.
    [ThreadStatic]
    private static Runtime? stepping;

    // Between frames (a host setting up, a test looking at the game it drives), the runtime the calling
    // flow made current last; it follows the flow onto tasks it starts.
    private static readonly AsyncLocal<Runtime?> entered = new();

    /// <summary>
    /// The runtime running the calling code: the one whose frame is being run on this thread, else the
    /// one this flow made current last (<see cref="MakeCurrent"/>); null when there is none.
    /// </summary>
    public static Runtime? Current => stepping ?? entered.Value;

    /// <summary>Makes this runtime the current one of the calling flow and the tasks it starts from now on.</summary>
    public void MakeCurrent() => entered.Value = this;

    /// <summary>Makes no runtime current for the calling flow, as before any was made.</summary>
    public static void ClearCurrent() => entered.Value = null;

    /// <summary>What the game built on this runtime keeps for its life; the engine only holds it for the game.</summary>
    public object? Game { get; set; }

    private SteppingScope EnterFrame()
    {
        var outer = stepping;
        stepping = this;
        return new SteppingScope(outer);
    }

    private readonly struct SteppingScope(Runtime? outer) : IDisposable
    {
        public void Dispose() => stepping = outer;
    }
}
