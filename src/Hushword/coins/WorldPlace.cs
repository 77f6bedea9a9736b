using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>World positions of interface objects: where an object's pivot sits on the canvas, and how to put it somewhere.</summary>
internal static class WorldPlace
{
    public static Vector2 Of(GameObject obj)
    {
        var t = obj.Transform;
        var rect = t.WorldRect;
        return rect.Position + t.Pivot * rect.Size;
    }

    /// <summary>Moves the object so that its pivot lands on <paramref name="world"/>, whatever its anchors.</summary>
    public static void Put(GameObject obj, Vector2 world)
    {
        var t = obj.Transform;
        var parent = obj.Parent;
        if (parent == null)
        {
            t.AnchoredPosition = world;
            return;
        }
        var p = parent.Transform.WorldRect;
        var scale = parent.Transform.WorldScale;
        var parentSize = new Vector2(p.Width / NonZero(scale.X), p.Height / NonZero(scale.Y));
        var anchor = Vector2.Lerp(t.AnchorMin, t.AnchorMax, t.Pivot) * parentSize;
        t.AnchoredPosition = (world - p.Position) / new Vector2(NonZero(scale.X), NonZero(scale.Y)) - anchor;
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
