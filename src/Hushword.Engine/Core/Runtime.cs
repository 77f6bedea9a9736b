namespace Hushword.Engine;

/// <summary>
/// The component runtime: owns the scene tree, the clock, input, the UI event system, resources,
/// the preference store and the device services, and runs one frame per <see cref="Step"/>.
/// A host (the desktop window or the headless test host) creates one and drives it.
/// </summary>
public sealed partial class Runtime
{
    private readonly List<GameObject> roots = [];
    private readonly List<Component> live = [];
    private readonly List<Component> joining = [];
    private readonly List<GameObject> batchObjects = [];
    private int batchDepth;
    private bool inFrame;

    public Runtime(RuntimeOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Log = options.Log;
        Services = options.Services;
        Resources = options.Resources;
        Prefs = options.Prefs;
        Clock = new GameClock();
        Coroutines = new CoroutineScheduler(Clock);
        Input = new InputState();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Events = new EventSystem(this);
        Scenes = new SceneRegistry();
        Templates = new TemplateRegistry();
        continueAfterErrors = options.ContinueAfterErrors;
        Coroutines.OnError = Swallow;
    }

    private readonly bool continueAfterErrors;

    /// <summary>
    /// Logs an exception from game code; true when the game goes on (used as an exception filter,
    /// so in tests the exception reaches the host untouched).
    /// </summary>
    internal bool Swallow(Component? source, Exception e)
    {
        string where = source == null ? "" : $" in {source.GetType().Name} on '{source.GameObject.Path}'";
        Log.Write(LogLevel.Error, $"Unhandled {e.GetType().Name}{where}: {e}");
        return continueAfterErrors;
    }

    public GameClock Clock { get; }
    public ILog Log { get; }
    public DeviceServices Services { get; }
    public ResourceLibrary Resources { get; }
    public PreferenceStore Prefs { get; }
    public InputState Input { get; }
    public ScreenInfo Screen { get; }
    public EventSystem Events { get; }
    public SceneRegistry Scenes { get; }
    public TemplateRegistry Templates { get; }
    internal CoroutineScheduler Coroutines { get; }

    /// <summary>Root objects of the loaded scene and the survivors, in drawing order.</summary>
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal List<GameObject> Roots => roots;

    /// <summary>Set once <see cref="Quit"/> has been carried out; the host then ends its loop.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>
    /// Creates an object under <paramref name="parent"/> (null: a root). Outside a batch it is live
    /// at once; inside one (<see cref="BeginBatch"/>), its hooks wait for the batch to end.
    /// </summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name);
        if (parent == null) roots.Add(obj);
        else obj.SetParent(parent);
        if (batchDepth > 0 || (parent != null && !parent.IsJoined)) batchObjects.Add(obj);
        else obj.IsJoined = true;
        return obj;
    }

    /// <summary>
    /// Opens a creation batch: objects made until the matching dispose join together, first all
    /// registered, then their Awake and OnEnable in creation order, so a hook may create more.
    /// </summary>
    public BatchScope BeginBatch()
    {
        batchDepth++;
        return new BatchScope(this);
    }

    internal void EndBatch()
    {
        if (--batchDepth > 0) return;
        using var frame = EnterFrame();
        while (batchObjects.Count > 0)
        {
            var batch = batchObjects.ToArray();
            batchObjects.Clear();
            foreach (var obj in batch) obj.IsJoined = true;
            foreach (var obj in batch)
            {
                foreach (var c in obj.Components) c.joined = true;
                foreach (var c in obj.Components) joining.Add(c);
            }
            foreach (var obj in batch)
            {
                if (obj.IsDestroyed || !obj.ActiveInHierarchy) continue;
                foreach (var c in obj.Components.ToArray()) Activate(c);
            }
        }
    }

    /// <summary>Copies the template registered under <paramref name="name"/> as a live object.</summary>
    public GameObject Instantiate(string name, GameObject? parent = null)
    {
        using (BeginBatch())
        {
            return Templates.Build(name, this, parent);
        }
    }

    /// <summary>Queues <paramref name="obj"/> and its children for destruction at the end of the frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj == null || obj.IsDestroyed) return;
        MarkDestroyed(obj);
        if (!obj.IsJoined)
        {
            obj.DetachFromParent();
            batchObjects.Remove(obj);
            return;
        }
        destroyQueue.Add(obj);
        if (!inFrame) ApplyPending();
    }

    /// <summary>Queues one component for removal from its object at the end of the frame; the object stays.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.destroyed || component.GameObject.IsDestroyed) return;
        if (componentDestroyQueue.Contains(component)) return;
        componentDestroyQueue.Add(component);
        if (!inFrame) ApplyPending();
    }

    private static void MarkDestroyed(GameObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var child in obj.Children) MarkDestroyed(child);
    }

    internal void OnComponentAdded(Component c)
    {
        if (!c.GameObject.IsJoined) return;
        c.joined = true;
        joining.Add(c);
        if (c.GameObject.ActiveInHierarchy) Activate(c);
    }

    internal void OnActiveChanged(GameObject obj)
    {
        if (!obj.IsJoined) return;
        var affected = obj.GetComponentsInChildren<Component>(includeInactive: true);
        foreach (var c in affected) RefreshEnabled(c);
    }

    internal void RefreshEnabled(Component c)
    {
        if (!c.joined || c.destroyed) return;
        if (c.GameObject.ActiveInHierarchy) Activate(c);
        else Deactivate(c);
        if (!c.Enabled) Deactivate(c);
    }

    private void Activate(Component c)
    {
        if (c.destroyed || !c.joined || !c.GameObject.ActiveInHierarchy) return;
        if (!c.awoken)
        {
            c.awoken = true;
            try { c.Awake(); } catch (Exception e) when (Swallow(c, e)) { }
        }
        if (c.Enabled && !c.enabledCalled && c.IsActiveAndEnabled)
        {
            c.enabledCalled = true;
            try { c.OnEnable(); } catch (Exception e) when (Swallow(c, e)) { }
        }
    }

    private void Deactivate(Component c)
    {
        if (!c.enabledCalled) return;
        c.enabledCalled = false;
        c.StopAllCoroutines();
        try { c.OnDisable(); } catch (Exception e) when (Swallow(c, e)) { }
    }

    private readonly List<GameObject> drawOrder = [];

    /// <summary>
    /// The roots from bottom to top: by canvas sorting order, and among equals in tree order.
    /// The list is reused by the next call.
    /// </summary>
    public IReadOnlyList<GameObject> RootsInDrawOrder()
    {
        drawOrder.Clear();
        foreach (var root in roots)
        {
            int key = SortKey(root);
            int at = drawOrder.Count;
            while (at > 0 && SortKey(drawOrder[at - 1]) > key) at--;
            drawOrder.Insert(at, root);
        }
        return drawOrder;
    }

    private static int SortKey(GameObject root) => root.GetComponent<Canvas>()?.SortingOrder ?? 0;

    internal void AddRoot(GameObject obj) => roots.Add(obj);

    internal void RemoveRoot(GameObject obj) => roots.Remove(obj);

    /// <summary>The first active object with the name, searched through the whole tree.</summary>
    public GameObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindActive(root, name);
            if (found != null) return found;
        }
        return null;
    }

    private static GameObject? FindActive(GameObject obj, string name)
    {
        if (!obj.ActiveInHierarchy) return null;
        if (obj.Name == name) return obj;
        foreach (var child in obj.Children)
        {
            var found = FindActive(child, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The object at a path from a root ("CanvasGame/Panel/ButtonOK"), active or not.</summary>
    public GameObject? FindPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        string head = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != head || root.IsDestroyed) continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>All active objects carrying the tag, in tree order.</summary>
    public List<GameObject> FindWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var root in roots) CollectTagged(root, tag, found);
        return found;
    }

    /// <summary>Whether an active object carries the tag; a look-up that allocates nothing, for every frame.</summary>
    public bool AnyWithTag(string tag)
    {
        foreach (var root in roots)
        {
            if (HasTagged(root, tag)) return true;
        }
        return false;
    }

    private static bool HasTagged(GameObject obj, string tag)
    {
        if (!obj.ActiveInHierarchy) return false;
        if (obj.Tag == tag) return true;
        // By index: a foreach over the read-only list would box an enumerator for every object.
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (HasTagged(children[i], tag)) return true;
        }
        return false;
    }

    private static void CollectTagged(GameObject obj, string tag, List<GameObject> into)
    {
        if (!obj.ActiveInHierarchy) return;
        if (obj.Tag == tag) into.Add(obj);
        foreach (var child in obj.Children) CollectTagged(child, tag, into);
    }

    /// <summary>All active components of the type on active objects, in tree order.</summary>
    public List<T> FindObjectsOfType<T>() where T : class => FindObjectsOfType(new List<T>());

    /// <summary>The same into a list the caller keeps (cleared first), for look-ups made every frame.</summary>
    public List<T> FindObjectsOfType<T>(List<T> into) where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var root in roots) root.CollectComponents(into, includeInactive: false);
        return into;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in roots)
        {
            var c = root.GetComponentInChildren<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Whether the window has the player's focus, as the host last reported it.</summary>
    public bool HasFocus { get; private set; } = true;

    // The focus the components were last told of; a loss and a return inside one frame tell them nothing.
    private bool focusDelivered = true;

    /// <summary>Raised at the start of a frame after the focus changed, once the components' hooks have run.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>
    /// The host reports that the window lost or regained the focus (another window came to the
    /// front, or it was minimised); the components hear of it at the start of the next frame.
    /// </summary>
    public void SetFocus(bool hasFocus) => HasFocus = hasFocus;

    /// <summary>Asks the game to quit at the end of the frame: quit hooks run and preferences are written.</summary>
    public void Quit()
    {
        quitRequested = true;
        if (!inFrame) ApplyPending();
    }

    /// <summary>A creation batch; dispose it to let its objects join.</summary>
    public readonly struct BatchScope(Runtime runtime) : IDisposable
    {
        public void Dispose() => runtime.EndBatch();
    }
}
