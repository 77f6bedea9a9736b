using System.Collections;

namespace Hushword.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Hooks run in this order: Awake when the
/// object first becomes active, OnEnable each time it becomes active, Start once before its first
/// Update, then each frame FixedUpdate (once per elapsed fixed step), Update and the resumption of
/// its coroutines; OnDisable and OnDestroy on the way out; OnApplicationQuit when the game quits.
/// OnApplicationFocus runs when the window loses or regains the player's focus, before Update.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal bool destroyed;
    internal bool joined;
    internal List<Coroutine>? coroutines;

    /// <summary>The object this component belongs to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The runtime that owns the object.</summary>
    public Runtime Runtime => GameObject.Runtime;

    public RectTransform Transform => GameObject.Transform;

    public GameClock Time => GameObject.Runtime.Clock;

    /// <summary>The component's own switch; it runs only when enabled and its object is active.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            Runtime.RefreshEnabled(this);
        }
    }

    /// <summary>True when enabled, on an object active in the hierarchy, and not being destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && GameObject.ActiveInHierarchy;

    /// <summary>True once the component was destroyed or its removal is queued.</summary>
    public bool IsDestroyed => destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>The window lost (<paramref name="hasFocus"/> false) or regained the focus: the player looked elsewhere or minimised it.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    /// <summary>
    /// Starts a coroutine owned by this component. It runs at once up to its first yield, then
    /// resumes after Update on later frames, and stops when the component is disabled or destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!IsActiveAndEnabled)
        {
            throw new InvalidOperationException(
                $"Coroutine couldn't be started: {GetType().Name} on '{GameObject.Name}' is inactive.");
        }
        return Runtime.Coroutines.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines()
    {
        if (coroutines == null) return;
        // Each one takes itself off the list as it ends; from the back, so nothing shifts.
        for (int i = coroutines.Count - 1; i >= 0; i--) coroutines[i].End();
    }

    /// <summary>Queues <paramref name="target"/> for destruction at the end of the frame.</summary>
    public void Destroy(GameObject target) => Runtime.Destroy(target);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
}
