namespace Hushword.Engine;

/// <summary>Scene builders by name. A builder lays out the scene's objects and components.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Runtime>> builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<Runtime> build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal void Build(string name, Runtime runtime) => builders[name](runtime);
}

/// <summary>Templates by name: each builds a fresh copy of an object tree (a toast, a flying coin).</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, Func<Runtime, GameObject?, GameObject>> builders = new(StringComparer.Ordinal);

    public void Register(string name, Func<Runtime, GameObject?, GameObject> build) => builders[name] = build;

    public bool Contains(string name) => builders.ContainsKey(name);

    internal GameObject Build(string name, Runtime runtime, GameObject? parent) =>
        builders.TryGetValue(name, out var build)
            ? build(runtime, parent)
            : throw new KeyNotFoundException($"No template named '{name}'.");
}
