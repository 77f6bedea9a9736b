using System.Collections;
using Hushword.Engine;

namespace Hushword;

/// <summary>Device and scene services the screens share: scenes, keeping the screen awake, quitting, delays, toasts, look-ups.</summary>
public sealed partial class Util : Component
{
    public const string ToastTemplate = "CanvasToast";
    public const string ToastTag = "Toast";

    private static Runtime Runtime_ => GameContext.Current.Runtime;

    public void openScene(string scene) => SceneManagerNorvo.openSceneStatic(scene);

    /// <summary>Keeps the screen awake: no screen saver during a round.</summary>
    public static void screenOn() => Runtime_.Services.Device.KeepAwake = true;

    /// <summary>Lets the screen sleep again.</summary>
    public static void screenOff() => Runtime_.Services.Device.KeepAwake = false;

    public void CloseApp() => CloseAppStatic();

    public static void CloseAppStatic() => Runtime_.Quit();

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="dTime"/> seconds of game time, unless the host goes first.</summary>
    public static void delayAction(Component mb, float dTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(mb);
        ArgumentNullException.ThrowIfNull(callback);
        if (mb.IsActiveAndEnabled) mb.StartCoroutine(Delay(dTime, callback));
    }

    private static IEnumerator Delay(float seconds, Action callback)
    {
        yield return new WaitForSeconds(seconds);
        callback();
    }

    /// <summary>Shows a short message; while one is on screen, others are dropped.</summary>
    public static void showToast(Component? mb, string text, float seconds)
    {
        var runtime = Runtime_;
        if (ToastHold.Hold(runtime, text, seconds)) return;
        if (runtime.AnyWithTag(ToastTag)) return;
        var toast = runtime.Instantiate(ToastTemplate);
        var label = toast.Find("Toast/TextToast")?.GetComponent<Text>();
        if (label != null) label.Content = text;
        if (mb != null && mb.IsActiveAndEnabled) mb.StartCoroutine(RemoveToasts(seconds));
    }

    private static IEnumerator RemoveToasts(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        foreach (var toast in Runtime_.FindWithTag(ToastTag)) Runtime_.Destroy(toast);
    }

    /// <summary>The component of type T on the active object of that name; logs an error when there is none.</summary>
    public static T? findByNameAndObject<T>(string name) where T : class
    {
        var obj = Runtime_.Find(name);
        if (obj != null) return obj.GetComponent<T>();
        Logs.error("No se ha encontrado ningún objeto en la escena con el nombre: " + name);
        return null;
    }

    /// <summary>Whether another app can be launched; only Android can tell, everywhere else it is false.</summary>
    public static bool isAppIsntalled(string package)
    {
        var android = Runtime_.Services.Android;
        if (!Platform.isAndroid() || android == null) return false;
        IJavaObject? manager;
        try
        {
            manager = android.CurrentActivity.Call("getPackageManager") as IJavaObject;
            Runtime_.Log.Write(LogLevel.Info, " ********LaunchOtherApp ");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return false;
        }
        if (manager == null) return false;
        try
        {
            return manager.Call("getLaunchIntentForPackage", package) != null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Runtime_.Log.Write(LogLevel.Error, "exception" + e.Message);
            return false;
        }
    }
}
