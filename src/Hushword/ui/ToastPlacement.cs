using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Keeps a toast clear of the controls under it: the pill sits at the foot of the window while
/// nothing there can be pressed, else at the top, else at the first height between them that covers
/// no control. Checked every frame it is up, since a screen's buttons may arrive or glide in after it.
/// When every height covers a control it stays at the foot.
/// </summary>
public sealed class ToastPlacement : Component
{
    /// <summary>Gap between the pill and the window's edge, in canvas units.</summary>
    public const float Margin = 40f;

    // Heights to try, as fractions of the window from its top: the foot, the top, then the rest from the foot up.
    private static readonly float[] Heights = [1f, 0f, 0.875f, 0.75f, 0.625f, 0.5f, 0.375f, 0.25f, 0.125f];

    private readonly ControlsInReach controls = new();

    /// <summary>The pill that moves; its parent spans the window.</summary>
    public RectTransform? pill { get; set; }

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    /// <summary>Moves the pill to the first height where it covers none of the controls input can reach.</summary>
    public void Fit()
    {
        if (pill == null) return;
        controls.Refresh(Runtime, GameObject);
        foreach (float height in Heights)
        {
            MoveTo(height);
            if (!controls.AnyIn(pill.WorldRect)) return;
        }
        MoveTo(1f);
    }

    private void MoveTo(float height)
    {
        var anchor = new Vector2(0.5f, height);
        pill!.AnchorMin = anchor;
        pill.AnchorMax = anchor;
        pill.Pivot = anchor;
        pill.AnchoredPosition = new Vector2(0, Margin * (1 - 2 * height));
    }
}
