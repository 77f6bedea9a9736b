using Hushword.Engine;

namespace Hushword;

/// <summary>Base of components that must exist once: the first read finds the one in the scene, or makes it.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private static T? instance;

    public static T mInstance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed && instance.Runtime == GameContext.Current.Runtime) return instance;
            var runtime = GameContext.Current.Runtime;
            var found = runtime.FindObjectsOfType<T>();
            if (found.Count == 1) return instance = found[0];
            if (found.Count > 1)
            {
                // Written whatever the debug switch says: two of a singleton is a layout mistake.
                runtime.Log.Write(LogLevel.Error, "You have more than one " + typeof(T).Name + " in the scene. You only need 1, it's a singleton!");
                foreach (var c in found) runtime.Destroy(c.GameObject);
            }
            return instance = runtime.CreateObject(typeof(T).Name).AddComponent<T>();
        }
        set => instance = value;
    }
}

/// <summary>Places a copy of a template under a canvas.</summary>
public static class TemplateCopy
{
    /// <summary>A fresh copy of the template named <paramref name="template"/>, made a child of <paramref name="canvas"/>.</summary>
    public static GameObject create(string template, GameObject canvas) =>
        GameContext.Current.Runtime.Instantiate(template, canvas);
}
