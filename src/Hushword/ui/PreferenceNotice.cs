using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Tells the players, with one toast, when their settings stop reaching the disk: when saves start
/// failing (a full disk; the store keeps retrying), or when the saved file couldn't be read and is
/// left alone this run. It lives across scenes and shows the toast from its own Update, since the
/// store reports from inside a save, which may run in the middle of a scene change.
/// </summary>
public sealed class PreferenceNotice : Component
{
    public const string ObjectName = "PreferenceNotice";

    /// <summary>How long the toast stays.</summary>
    public const float ToastSeconds = 5f;

    private bool pending;

    /// <summary>Creates the notice for the runtime's store; a store that already can't save is announced at once.</summary>
    public static void Install(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var obj = runtime.CreateObject(ObjectName);
        obj.DontDestroyOnLoad();
        obj.AddComponent<PreferenceNotice>();
    }

    protected override void Awake()
    {
        var prefs = GameContext.Current.Prefs;
        prefs.StatusChanged += OnStatus;
        pending = prefs.Status == PreferenceStatus.NotSaving;
    }

    protected override void OnDestroy() => GameContext.Current.Prefs.StatusChanged -= OnStatus;

    private void OnStatus(PreferenceStatus status) => pending |= status == PreferenceStatus.SaveFailing;

    protected override void Update()
    {
        if (!pending) return;
        var prefs = GameContext.Current.Prefs;
        if (prefs.Status == PreferenceStatus.Saving)
        {
            // Saving worked again before the toast could show: nothing is left to tell.
            pending = false;
            return;
        }
        // Another toast on screen would swallow this one: wait for it to go.
        if (GameContext.Current.Runtime.AnyWithTag(Util.ToastTag)) return;
        pending = false;
        string tag = prefs.Status == PreferenceStatus.NotSaving ? "prefs_not_kept" : "prefs_not_saved";
        Util.showToast(Idioma.getText(tag), ToastSeconds);
    }
}
