using System.Numerics;

namespace Hushword;

/// <summary>The smooth-damp step: a critically damped spring toward a target, as the glide-in and the menu slide use it.</summary>
public static class Motion
{
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        float t = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / t;
        float x = omega * deltaTime;
        float k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var d = current - target;
        float maxLength = maxSpeed * t;
        if (d.Length() > maxLength) d = Vector3.Normalize(d) * maxLength;
        var clampedTarget = current - d;
        var temp = (velocity + omega * d) * deltaTime;
        velocity = (velocity - omega * temp) * k;
        var output = clampedTarget + (d + temp) * k;
        // Never past the target: it lands there and stops.
        if (Vector3.Dot(target - current, output - target) > 0)
        {
            output = target;
            velocity = Vector3.Zero;
        }
        return output;
    }

    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var v = new Vector3(velocity, 0);
        var result = SmoothDamp(new Vector3(current, 0), new Vector3(target, 0), ref v, smoothTime, maxSpeed, deltaTime);
        velocity = new Vector2(v.X, v.Y);
        return new Vector2(result.X, result.Y);
    }
}
