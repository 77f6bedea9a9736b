namespace Hushword.Engine;

public sealed partial class Runtime
{
    /// <summary>Most fixed steps one slow frame may catch up; the rest of the backlog is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 17;

    /// <summary>
    /// Most rounds of end-of-frame work one frame applies: a scene whose Awake loads another gets a
    /// round of its own, but two scenes that keep loading each other are stopped here.
    /// </summary>
    public const int MaxEndOfFrameRounds = 8;

    private readonly List<GameObject> destroyQueue = [];
    private readonly List<Component> componentDestroyQueue = [];
    private string? pendingScene;
    private bool quitRequested;

    /// <summary>Name of the loaded scene; empty before the first load.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>Raised after a scene has been built and its objects have joined.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>
    /// Runs one frame of <paramref name="realDeltaSeconds"/> of real time: the clock, Start,
    /// the fixed steps, input and UI events, Update, coroutines, then the end of the frame
    /// (queued destructions, a requested scene load, quitting, the preference autosave).
    /// </summary>
    public void Step(double realDeltaSeconds)
    {
        if (inFrame) throw new InvalidOperationException("Step is not re-entrant.");
        if (HasQuit) return;
        using var frame = EnterFrame();
        inFrame = true;
        try
        {
            Clock.Advance(realDeltaSeconds);
            live.AddRange(joining);
            joining.Clear();
            RunStarts();
            RunFixedSteps();
            Input.BeginFrame();
            DeliverFocus();
            Events.ProcessInput(Input);
            RunUpdates();
            Coroutines.ResumeAll();
            Events.EndFrame();
        }
        finally
        {
            inFrame = false;
        }
        EndOfFrame();
    }

    private void RunStarts()
    {
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (c.started || !c.IsActiveAndEnabled) continue;
            c.started = true;
            try { c.Start(); } catch (Exception e) when (Swallow(c, e)) { }
        }
    }

    private void RunFixedSteps()
    {
        // A sped-up clock (tests) takes proportionally more steps a frame, so its fixed steps keep up too.
        int steps = Clock.TakeFixedSteps((int)Math.Ceiling(MaxFixedStepsPerFrame * Clock.Speed));
        for (int s = 0; s < steps; s++)
        {
            Clock.BeginFixedStep();
            try
            {
                for (int i = 0; i < live.Count; i++)
                {
                    var c = live[i];
                    if (!c.started || !c.IsActiveAndEnabled) continue;
                    try { c.FixedUpdate(); } catch (Exception e) when (Swallow(c, e)) { }
                }
            }
            finally
            {
                Clock.EndFixedStep();
            }
        }
    }

    /// <summary>
    /// Tells the components of a change of focus reported since the last frame, before input and
    /// Update, so a round can stop its clock before anything else of the frame happens.
    /// </summary>
    private void DeliverFocus()
    {
        if (focusDelivered == HasFocus) return;
        focusDelivered = HasFocus;
        bool hasFocus = HasFocus;
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            try { c.OnApplicationFocus(hasFocus); } catch (Exception e) when (Swallow(c, e)) { }
        }
        FocusChanged?.Invoke(hasFocus);
    }

    private void RunUpdates()
    {
        for (int i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (!c.started || !c.IsActiveAndEnabled) continue;
            try { c.Update(); } catch (Exception e) when (Swallow(c, e)) { }
        }
    }

    private void EndOfFrame()
    {
        ApplyPending();
        Prefs.Tick(Clock.RealTime);
    }

    /// <summary>True while the end-of-frame work is applied: requests made now wait for the next round.</summary>
    private bool applying;

    private bool HasPending => destroyQueue.Count > 0 || componentDestroyQueue.Count > 0 || pendingScene != null || (quitRequested && !HasQuit);

    /// <summary>
    /// Applies the queued destructions, a requested scene load and quitting, in rounds: what the hooks
    /// of one round ask for (a new scene's Awake loading another) is queued for the next, never
    /// applied from inside the hook, so every scene finishes loading before the next one starts.
    /// </summary>
    private void ApplyPending()
    {
        if (applying) return;
        using var frame = EnterFrame();
        applying = true;
        try
        {
            for (int round = 0; HasPending; round++)
            {
                if (round == MaxEndOfFrameRounds)
                {
                    // Most likely two scenes loading each other: drop the load; leftover destructions wait for the next frame.
                    string dropped = pendingScene == null ? "" : $" and dropping the load of '{pendingScene}'";
                    Log.Write(LogLevel.Error, $"End-of-frame work kept asking for more after {round} rounds; staying on '{SceneName}'{dropped}.");
                    pendingScene = null;
                    break;
                }
                ApplyDestroys();
                if (pendingScene != null)
                {
                    string name = pendingScene;
                    pendingScene = null;
                    ApplySceneLoad(name);
                    // What the new scene's hooks destroyed goes first, in the next round; quitting waits for it.
                    continue;
                }
                if (quitRequested) ApplyQuit();
            }
        }
        finally
        {
            applying = false;
        }
    }

    private void ApplyDestroys()
    {
        if (destroyQueue.Count == 0 && componentDestroyQueue.Count == 0) return;
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var obj in batch) TearDown(obj);
            var components = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in components) TearDown(c);
        }
        live.RemoveAll(static c => c.destroyed);
        joining.RemoveAll(static c => c.destroyed);
        Coroutines.Compact();
    }

    private void TearDown(GameObject obj)
    {
        var all = new List<Component>();
        obj.CollectComponents(all, includeInactive: true, includeDestroyed: true);
        foreach (var c in all) Deactivate(c);
        foreach (var c in all)
        {
            if (c.destroyed) continue;
            c.destroyed = true;
            if (!c.awoken) continue;
            try { c.OnDestroy(); } catch (Exception e) when (Swallow(c, e)) { }
        }
        obj.DetachFromParent();
        Events.Forget(obj);
    }

    private void TearDown(Component c)
    {
        if (c.destroyed) return;
        Deactivate(c);
        c.destroyed = true;
        if (c.awoken)
        {
            try { c.OnDestroy(); } catch (Exception e) when (Swallow(c, e)) { }
        }
        c.GameObject.RemoveDestroyedComponents();
    }

    /// <summary>Asks for <paramref name="name"/> to replace the current scene after this frame.</summary>
    public void LoadScene(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        pendingScene = name;
        if (!inFrame) ApplyPending();
    }

    private void ApplySceneLoad(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Write(LogLevel.Error, $"Scene '{name}' is not registered; staying on '{SceneName}'.");
            return;
        }
        Prefs.Save();
        foreach (var root in roots.ToArray())
        {
            if (!root.SurvivesSceneLoad) Destroy(root);
        }
        ApplyDestroys();
        SceneName = name;
        using (BeginBatch())
        {
            Scenes.Build(name, this);
        }
        SceneLoaded?.Invoke(name);
    }

    private void ApplyQuit()
    {
        quitRequested = false;
        if (HasQuit) return;
        foreach (var c in live.Concat(joining).ToArray())
        {
            if (!c.awoken || c.destroyed) continue;
            try { c.OnApplicationQuit(); } catch (Exception e) when (Swallow(c, e)) { }
        }
        Prefs.Save();
        HasQuit = true;
    }
}
