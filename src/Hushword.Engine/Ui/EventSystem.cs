using System.Numerics;

namespace Hushword.Engine;

/// <summary>
/// Routes pointer events to the topmost graphic under the pointer that accepts hits, and from it
/// to the nearest handler among it and its parents; a click is a press and release on the same
/// handler. Also holds the keyboard focus (Tab moves it, Enter and Space press the focused control)
/// and the stack of open <see cref="ModalScope"/>s, which limit all of this to the topmost one.
/// </summary>
public sealed partial class EventSystem(Runtime runtime)
{
    /// <summary>How long a press must be held to count as a long press.</summary>
    public const double LongPressSeconds = 0.6;

    private readonly Dictionary<int, Press> presses = [];
    private GameObject? hovered;
    private Vector2 pointer;

    private sealed class Press
    {
        public GameObject? Target;
        public double Since;
        public bool LongFired;
        public Vector2 Position;
    }

    /// <summary>The topmost graphic accepting hits under a window pixel, or null.</summary>
    public Graphic? Raycast(Vector2 pixel)
    {
        var roots = runtime.RootsInDrawOrder();
        for (int order = roots.Count - 1; order >= 0; order--)
        {
            var root = roots[order];
            var hit = HitTest(root, ToCanvas(root, pixel));
            if (hit != null) return hit;
        }
        return null;
    }

    internal void ProcessInput(InputState input)
    {
        BeginFrame();
        foreach (var e in input.FrameEvents)
        {
            switch (e.Kind)
            {
                case InputKind.PointerDown: Down(e.Position, e.PointerId); break;
                case InputKind.PointerUp: Up(e.Position, e.PointerId); break;
                case InputKind.PointerMove:
                    Hover(e.Position);
                    Drag(e.Position, e.PointerId);
                    break;
                case InputKind.Scroll: Scroll(e.Scroll); break;
            }
        }
        CheckLongPresses();
        ProcessKeys(input);
    }

    private void Down(Vector2 pixel, int id)
    {
        DropFocusForPointer();
        Hover(pixel);
        var hit = HitReachable(pixel);
        var target = hit == null ? null : PressTargetOf(hit.GameObject);
        presses[id] = new Press { Target = target, Since = runtime.Clock.HandTime, Position = pixel };
        if (target != null) Send<IPointerDownHandler>(target, pixel, id, static (h, e) => h.OnPointerDown(e));
        var top = TopModal;
        if (top != null && (hit == null || hit == top.Backdrop)) top.RaisePressedOutside();
    }

    private void Up(Vector2 pixel, int id)
    {
        if (!presses.Remove(id, out var press) || press.Target == null) return;
        var target = press.Target;
        Send<IPointerUpHandler>(target, pixel, id, static (h, e) => h.OnPointerUp(e));
        var hit = HitReachable(pixel);
        if (!press.LongFired && hit != null && PressTargetOf(hit.GameObject) == target)
        {
            Send<IPointerClickHandler>(target, pixel, id, static (h, e) => h.OnPointerClick(e));
        }
    }

    private void Drag(Vector2 pixel, int id)
    {
        if (!presses.TryGetValue(id, out var press) || press.Target == null) return;
        if (HandlerObject<IDragHandler>(press.Target) != press.Target) return;
        Send<IDragHandler>(press.Target, pixel, id, static (h, e) => h.OnDrag(e));
    }

    /// <summary>The wheel goes to the nearest scroll handler under the pointer.</summary>
    private void Scroll(float notches)
    {
        var hit = HitReachable(pointer);
        var target = hit == null ? null : HandlerObject<IScrollHandler>(hit.GameObject);
        if (target != null) Send<IScrollHandler>(target, pointer, 0, (h, e) => h.OnScroll(e with { Scroll = notches }));
    }

    private void Hover(Vector2 pixel)
    {
        pointer = pixel;
        var hit = HitReachable(pixel);
        var now = hit == null ? null : HandlerObject<IPointerEnterHandler>(hit.GameObject);
        SetHovered(now, pixel);
    }

    private void SetHovered(GameObject? now, Vector2 pixel)
    {
        if (now == hovered) return;
        if (hovered != null) Send<IPointerExitHandler>(hovered, pixel, 0, static (h, e) => h.OnPointerExit(e));
        hovered = now;
        if (now != null) Send<IPointerEnterHandler>(now, pixel, 0, static (h, e) => h.OnPointerEnter(e));
    }

    private void CheckLongPresses()
    {
        foreach (var (id, press) in presses)
        {
            if (press.LongFired || press.Target == null || !IsReachable(press.Target)) continue;
            if (runtime.Clock.HandTime - press.Since < LongPressSeconds) continue;
            press.LongFired = HandlerObject<ILongPressHandler>(press.Target) == press.Target;
            if (press.LongFired) Send<ILongPressHandler>(press.Target, press.Position, id, static (h, e) => h.OnLongPress(e));
        }
    }

    /// <summary>Drops references into a destroyed subtree.</summary>
    internal void Forget(GameObject obj)
    {
        if (hovered != null && hovered.IsWithin(obj)) hovered = null;
        if (Focused != null && Focused.GameObject.IsWithin(obj)) Focused = null;
        foreach (var press in presses.Values)
        {
            if (press.Target != null && press.Target.IsWithin(obj)) press.Target = null;
        }
    }

    /// <summary>
    /// The object that receives a press: the nearest one with a press, click or long-press handler,
    /// never past the edge of the topmost scope.
    /// </summary>
    private GameObject? PressTargetOf(GameObject from)
    {
        var edge = TopModal?.GameObject;
        for (var o = from; o != null; o = o == edge ? null : o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c.IsActiveAndEnabled && c is IPointerDownHandler or IPointerClickHandler or ILongPressHandler) return o;
            }
        }
        return null;
    }

    private GameObject? HandlerObject<T>(GameObject from) where T : class
    {
        var edge = TopModal?.GameObject;
        for (var o = from; o != null; o = o == edge ? null : o.Parent)
        {
            foreach (var c in o.Components)
            {
                if (c.IsActiveAndEnabled && c is T) return o;
            }
        }
        return null;
    }

    /// <summary>What the pointer hits among the things input can reach: inside the topmost scope, when one is open.</summary>
    private Graphic? HitReachable(Vector2 pixel)
    {
        var top = TopModal;
        if (top == null) return Raycast(pixel);
        return HitTest(top.GameObject, ToCanvas(Root(top.GameObject), pixel));
    }

    private void Send<T>(GameObject target, Vector2 pixel, int id, Action<T, PointerEventData> call) where T : class
    {
        var data = new PointerEventData(ToCanvas(Root(target), pixel), id, target);
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e) when (runtime.Swallow(c, e))
            {
            }
        }
    }

    private static Graphic? HitTest(GameObject obj, Vector2 p)
    {
        if (!obj.ActiveInHierarchy) return null;
        // What a mask hides can't be hit either.
        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !obj.Transform.WorldRect.Contains(p)) return null;
        var children = obj.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(children[i], p);
            if (hit != null) return hit;
        }
        var components = obj.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic g && g.RaycastTarget && g.IsActiveAndEnabled && obj.Transform.WorldRect.Contains(p)) return g;
        }
        return null;
    }

    private static GameObject Root(GameObject obj)
    {
        var o = obj;
        while (o.Parent != null) o = o.Parent;
        return o;
    }

    private static Vector2 ToCanvas(GameObject root, Vector2 pixel)
    {
        var canvas = root.GetComponent<Canvas>();
        return canvas == null ? pixel : canvas.ScreenToCanvas(pixel);
    }
}
