using System.Collections;

namespace Hushword.Engine;

/// <summary>
/// A running coroutine: a stack of iterators (a yielded iterator runs nested and the outer one
/// continues when it ends) owned by one component.
/// </summary>
public sealed class Coroutine : IAwaitable
{
    private readonly Stack<IEnumerator> stack = new(2);
    private readonly GameClock clock;
    private readonly CoroutineScheduler scheduler;
    private object? waitingOn;
    private double begun;
    private long yieldFrame;

    internal Coroutine(Component owner, IEnumerator routine, GameClock clock, CoroutineScheduler scheduler)
    {
        Owner = owner;
        this.clock = clock;
        this.scheduler = scheduler;
        stack.Push(routine);
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the coroutine; it is not resumed again.</summary>
    public void Stop() => End();

    /// <summary>
    /// The one way out, however the routine ends (run out, stopped, thrown, its owner gone): it is
    /// marked done and let go by its owner and the scheduler.
    /// </summary>
    internal void End()
    {
        if (IsDone) return;
        IsDone = true;
        stack.Clear();
        waitingOn = null;
        Owner.coroutines?.Remove(this);
        scheduler.Ended(this);
    }

    internal bool IsReady
    {
        get
        {
            // Whatever was yielded, a coroutine resumes on a later frame than the one it yielded in.
            if (IsDone || clock.FrameCount <= yieldFrame) return false;
            return waitingOn switch
            {
                null => true,
                Wait w => w.IsOver(clock, begun),
                _ => ((IAwaitable)waitingOn).IsDone,
            };
        }
    }

    /// <summary>Runs the routine up to its next yield.</summary>
    internal void Advance()
    {
        waitingOn = null;
        while (!IsDone)
        {
            var top = stack.Peek();
            bool more = top.MoveNext();
            // The step may have ended the routine itself, by hiding or destroying its owner.
            if (IsDone) return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0) End();
                continue;
            }
            object? yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            yieldFrame = clock.FrameCount;
            if (yielded is Wait w) begun = w.Begin(clock);
            waitingOn = yielded is Wait or IAwaitable ? yielded : null;
            return;
        }
    }
}
