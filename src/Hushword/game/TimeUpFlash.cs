using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Time up, for the eyes: the whole window flashes red three times over a second and a bit, above the
/// round and its result, the twin of the buzzer for a room that cannot hear it. It never takes a press.
/// </summary>
public sealed class TimeUpFlash : Component
{
    public const string Name = "CanvasTimeUpFlash";

    /// <summary>
    /// Above everything a game's end brings up, the advert over a result too, so the room sees its time
    /// run out; it takes no presses, so nothing under it is held up. Only toasts sit higher.
    /// </summary>
    public const int SortingOrder = 95;

    public const float Seconds = 1.2f;
    private const int Blinks = 3;
    private static readonly Color Tint = ColorUtil.hexToColor("FF3B30");

    public Image? overlay { get; set; }

    private float elapsed;

    /// <summary>Whether the flash is on screen now.</summary>
    public bool IsFlashing => overlay != null && overlay.GameObject.ActiveSelf;

    /// <summary>Builds the flash of a round's scene, hidden.</summary>
    public static TimeUpFlash Build(Runtime rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var root = rt.CreateObject(Name);
        root.Transform.Stretch();
        root.AddComponent<Canvas>(c => c.SortingOrder = SortingOrder);
        var overlay = UiKit.Node(root, "Flash").AddComponent<Image>(i =>
        {
            i.Color = Color.Clear;
            i.RaycastTarget = false;
        });
        overlay.GameObject.SetActive(false);
        return root.AddComponent<TimeUpFlash>(f => f.overlay = overlay);
    }

    /// <summary>Starts the flash over; a second time up during one restarts it.</summary>
    public void Flash()
    {
        if (overlay == null) return;
        Logs.info("Time-up flash");
        elapsed = 0;
        overlay.Color = Tint.WithAlpha(Alpha(0));
        overlay.GameObject.SetActive(true);
    }

    /// <summary>The flash's opacity <paramref name="t"/> seconds in: three blinks, each fainter than the last.</summary>
    public static float Alpha(float t)
    {
        if (t < 0 || t >= Seconds) return 0;
        float blink = t * Blinks / Seconds;
        float within = blink - MathF.Floor(blink);
        // Bright at once, fading through each blink; the later blinks are softer.
        return 0.8f * (1f - within) * (1f - MathF.Floor(blink) * 0.25f);
    }

    protected override void Update()
    {
        if (!IsFlashing) return;
        elapsed += Time.DeltaTime;
        if (elapsed >= Seconds)
        {
            overlay!.GameObject.SetActive(false);
            return;
        }
        overlay!.Color = Tint.WithAlpha(Alpha(elapsed));
    }
}
