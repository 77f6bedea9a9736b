using System.Collections;

namespace Hushword.Engine;

/// <summary>Resumes the coroutines of all components once a frame, after Update, in start order.</summary>
internal sealed class CoroutineScheduler(GameClock clock)
{
    private readonly List<Coroutine> running = [];
    private bool resuming;
    private bool anyEnded;

    internal Func<Component, Exception, bool> OnError { get; set; } = static (_, _) => false;

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine, clock, this);
        (owner.coroutines ??= []).Add(co);
        running.Add(co);
        Run(co);
        return co;
    }

    public void ResumeAll()
    {
        // Coroutines started while resuming wait for the next frame.
        resuming = true;
        try
        {
            int count = running.Count;
            for (int i = 0; i < count; i++)
            {
                var co = running[i];
                if (co.IsDone) continue;
                if (!co.Owner.IsActiveAndEnabled)
                {
                    co.End();
                    continue;
                }
                if (co.IsReady) Run(co);
            }
        }
        finally
        {
            resuming = false;
            Compact();
        }
    }

    private void Run(Coroutine co)
    {
        bool stepped = false;
        try
        {
            co.Advance();
            stepped = true;
        }
        catch (Exception e) when (OnError(co.Owner, e))
        {
        }
        finally
        {
            // A routine that threw is over, whether the game went on or the error reached the host.
            if (!stepped) co.End();
        }
    }

    /// <summary>A routine ended: dropped now, or after the loop when the list is being walked.</summary>
    internal void Ended(Coroutine co)
    {
        if (resuming) anyEnded = true;
        else running.Remove(co);
    }

    public void Compact()
    {
        if (!anyEnded) return;
        anyEnded = false;
        running.RemoveAll(static c => c.IsDone);
    }
}
