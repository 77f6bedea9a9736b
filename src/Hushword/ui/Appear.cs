using System.Collections;
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// A glide-in: each time the element is shown it starts <see cref="distance"/> away from its place
/// and, after <see cref="delay"/>, glides back with a critically damped motion. Every showing waits
/// for the delay again, so a dialog opened a second time glides in as it did the first time.
/// </summary>
public sealed class Appear : Component
{
    public Vector3 distance { get; set; }
    public Vector3 startPos { get; private set; }
    public float delay { get; set; }
    public bool move { get; private set; }
    public float smoothTime { get; set; } = 0.5f;
    public Vector3 velocity { get; private set; }

    protected override void Awake() => startPos = LocalPosition;

    protected override void OnEnable()
    {
        move = false;
        velocity = Vector3.Zero;
        LocalPosition = startPos + distance;
        StartCoroutine(iMove(delay));
    }

    protected override void FixedUpdate()
    {
        if (!move) return;
        var v = velocity;
        LocalPosition = Motion.SmoothDamp(LocalPosition, startPos, ref v, smoothTime, float.PositiveInfinity, Time.DeltaTime);
        velocity = v;
    }

    public IEnumerator iMove(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        move = true;
    }

    /// <summary>
    /// The element's offset from its anchors with y up, as the distances are given (the transform's y
    /// grows downwards), and depth 0: the rect transform has none.
    /// </summary>
    private Vector3 LocalPosition
    {
        get => new(Transform.AnchoredPosition.X, -Transform.AnchoredPosition.Y, 0);
        set => Transform.AnchoredPosition = new Vector2(value.X, -value.Y);
    }
}
