namespace Hushword.Engine;

/// <summary>
/// A named node of the scene tree with a rect transform and components. It counts as active only
/// when it and all its parents are active.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal GameObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new RectTransform(this);
    }

    public string Name { get; set; }

    /// <summary>A free label for look-ups; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    public Runtime Runtime { get; }

    public RectTransform Transform { get; }

    public GameObject? Parent { get; private set; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    /// <summary>Whether this object is <paramref name="ancestor"/> or lies somewhere under it.</summary>
    public bool IsWithin(GameObject ancestor)
    {
        for (var o = this; o != null; o = o.Parent)
        {
            if (o == ancestor) return true;
        }
        return false;
    }

    /// <summary>True once a destruction of this object or a parent was queued.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the object's hooks may run (its creation batch has been applied).</summary>
    public bool IsJoined { get; internal set; }

    /// <summary>Whether this root object survives scene loads.</summary>
    public bool SurvivesSceneLoad { get; private set; }

    /// <summary>Marks this object (moved to the root) to outlive scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (Parent != null) SetParent(null);
        SurvivesSceneLoad = true;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        bool wasActive = ActiveInHierarchy;
        activeSelf = value;
        if (wasActive != ActiveInHierarchy) Runtime.OnActiveChanged(this);
    }

    /// <summary>
    /// Adds a component; when the object is live and active its Awake and OnEnable run now, after
    /// <paramref name="configure"/> has set it up.
    /// </summary>
    public T AddComponent<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T { GameObject = this };
        components.Add(c);
        configure?.Invoke(c);
        Runtime.OnComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed) return t;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Components of the type on this object and its descendants, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectComponents(found, includeInactive);
        return found;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var c = child.GetComponentInChildren<T>(includeInactive);
            if (c != null) return c;
        }
        return null;
    }

    internal void CollectComponents<T>(List<T> into, bool includeInactive, bool includeDestroyed = false) where T : class
    {
        if ((IsDestroyed && !includeDestroyed) || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in components)
        {
            if (c is T t && !c.destroyed) into.Add(t);
        }
        foreach (var child in children) child.CollectComponents(into, includeInactive, includeDestroyed);
    }

    /// <summary>
    /// The descendant at a slash-separated path of child names ("ImageBackground/ButtonOK"),
    /// active or not; null when a step is missing.
    /// </summary>
    public GameObject? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        GameObject? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>The first direct child with the name that is not being destroyed.</summary>
    public GameObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.IsDestroyed) return child;
        }
        return null;
    }

    /// <summary>The path from the root, for messages and tests.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Runtime.Roots.IndexOf(this);

    /// <summary>Moves the object under <paramref name="parent"/> (null: to the root), last among its siblings.</summary>
    public void SetParent(GameObject? parent)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("An object can't become its own descendant.");
        }
        bool wasActive = ActiveInHierarchy;
        DetachFromParent();
        Parent = parent;
        if (parent == null) Runtime.AddRoot(this);
        else parent.children.Add(this);
        if (parent != null) SurvivesSceneLoad = false;
        if (IsJoined && wasActive != ActiveInHierarchy) Runtime.OnActiveChanged(this);
    }

    /// <summary>Draws this object above its siblings.</summary>
    public void SetAsLastSibling()
    {
        var list = Parent?.children ?? Runtime.Roots;
        list.Remove(this);
        list.Add(this);
    }

    public void SetAsFirstSibling()
    {
        var list = Parent?.children ?? Runtime.Roots;
        list.Remove(this);
        list.Insert(0, this);
    }

    internal void DetachFromParent()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Runtime.RemoveRoot(this);
    }

    internal void RemoveDestroyedComponents() => components.RemoveAll(static c => c.destroyed);

    public override string ToString() => Path;
}
