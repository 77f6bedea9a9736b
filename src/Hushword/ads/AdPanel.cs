using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A house advert over the whole window, marked as an advert and modal while it is open. An
/// interstitial can be closed (its button, Esc) once <see cref="CloseDelay"/> has passed; a video
/// plays for <see cref="VideoSeconds"/> with a progress bar and can be skipped (its button, Esc).
/// Whoever showed it hears how it ended: finished, skipped, or failed when it went away unfinished.
/// </summary>
public sealed class AdPanel : Component
{
    public const string Name = "CanvasAdvert";
    public const string AdvertTag = "Advert";
    public const float CloseDelay = 2f;
    public const float VideoSeconds = 10f;
    public const int SortingOrder = 90;

    public bool isVideo { get; set; }
    public HouseAdvert? advert { get; set; }
    public Button? buttonClose { get; set; }
    public Image? progress { get; set; }
    public Image? picture { get; set; }
    public Action<AdvertResult>? onDone { get; set; }

    /// <summary>Seconds the advert has been on screen.</summary>
    public float shown { get; private set; }

    private bool reported;
    private bool closable;

    /// <summary>Whether a house advert is on screen now.</summary>
    public static bool isShowing(Runtime rt) => rt.FindWithTag(AdvertTag).Count > 0;

    // Straight to the log, debug or not: people reading it, and tests that play the window, follow the adverts.
    protected override void Start() => Runtime.Log.Write(LogLevel.Info, "Advert shown: " + (isVideo ? "video " : "interstitial ") + advert?.Name);

    protected override void Update()
    {
        shown += Runtime.Clock.UnscaledDeltaTime;
        bool canClose = isVideo || shown >= CloseDelay;
        if (buttonClose != null) buttonClose.Interactable = canClose;
        if (canClose && !closable)
        {
            closable = true;
            Runtime.Log.Write(LogLevel.Info, "Advert closable");
        }
        if (picture != null && isVideo) picture.Transform.LocalScale = new Vector2(1f + 0.06f * MathF.Sin(shown * 3f));
        if (progress != null) progress.FillAmount = Math.Clamp(shown / VideoSeconds, 0f, 1f);
        if (isVideo && shown >= VideoSeconds) finish(AdvertResult.Finished);
    }

    /// <summary>The close or skip button, and Esc: an interstitial only after its delay.</summary>
    public void buttonClickClose()
    {
        if (!isVideo && shown < CloseDelay) return;
        finish(isVideo ? AdvertResult.Skipped : AdvertResult.Finished);
    }

    /// <summary>Opens the advertised game's page; an advert without one links nowhere.</summary>
    public void buttonClickStore()
    {
        var url = advert?.StoreUrl ?? "";
        if (url.Length > 0) Runtime.Services.Urls.OpenUrl(url);
    }

    // Taken away unfinished (a scene change, a quit): the video did not play to its end.
    protected override void OnDestroy() => report(AdvertResult.Failed);

    private void finish(AdvertResult result)
    {
        report(result);
        // The panel's whole canvas goes with it.
        Runtime.Destroy(GameObject.Parent ?? GameObject);
    }

    private void report(AdvertResult result)
    {
        if (reported) return;
        reported = true;
        Runtime.Log.Write(LogLevel.Info, "Advert ended: " + result);
        onDone?.Invoke(result);
    }
}
