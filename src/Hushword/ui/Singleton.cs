using Hushword.Engine;

namespace Hushword;

/// <summary>Base of components that must exist once: the first read finds the one in the scene, or makes it.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    /// <summary>The one <typeparamref name="T"/> of the running game: found in the scene, else made.</summary>
    public static T mInstance
    {
        get
        {
            var context = GameContext.Current;
            if (context.Singletons.TryGetValue(typeof(T), out var kept) && !kept.IsDestroyed) return (T)kept;
            var runtime = context.Runtime;
            var found = runtime.FindObjectsOfType<T>();
            if (found.Count == 1) return Keep(context, found[0]);
            if (found.Count > 1)
            {
                // Written whatever the debug switch says: two of a singleton is a layout mistake.
                runtime.Log.Write(LogLevel.Error, "You have more than one " + typeof(T).Name + " in the scene. You only need 1, it's a singleton!");
                foreach (var c in found) runtime.Destroy(c.GameObject);
            }
            return Keep(context, runtime.CreateObject(typeof(T).Name).AddComponent<T>());
        }
        set => GameContext.Current.Singletons[typeof(T)] = value;
    }

    private static T Keep(GameContext context, T instance)
    {
        context.Singletons[typeof(T)] = instance;
        return instance;
    }
}

/// <summary>Places a copy of a template under a canvas.</summary>
public static class TemplateCopy
{
    /// <summary>A fresh copy of the template named <paramref name="template"/>, made a child of <paramref name="canvas"/>.</summary>
    public static GameObject create(string template, GameObject canvas) =>
        GameContext.Current.Runtime.Instantiate(template, canvas);
}
