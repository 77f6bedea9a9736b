using System.Collections;

namespace Hushword.Engine;

/// <summary>Resumes the coroutines of all components once a frame, after Update, in start order.</summary>
internal sealed class CoroutineScheduler(GameClock clock)
{
    private readonly List<Coroutine> running = [];

    internal Func<Component, Exception, bool> OnError { get; set; } = static (_, _) => false;

    public int Count => running.Count;

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine, clock);
        (owner.coroutines ??= []).Add(co);
        running.Add(co);
        Run(co);
        return co;
    }

    public void ResumeAll()
    {
        // Coroutines started while resuming wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsDone) continue;
            if (!co.Owner.IsActiveAndEnabled)
            {
                co.Stop();
                continue;
            }
            if (co.IsReady) Run(co);
        }
        Compact();
    }

    private void Run(Coroutine co)
    {
        try
        {
            co.Advance();
        }
        catch (Exception e) when (OnError(co.Owner, e))
        {
            co.Stop();
        }
    }

    public void Compact() => running.RemoveAll(static c => c.IsDone);
}
