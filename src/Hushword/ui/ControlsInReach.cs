using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Where the controls that input can reach lie, and the headings marked <see cref="KeepClear"/>,
/// leaving out one object's own: what the banner and the toasts must not cover. It keeps its lists, so a look-up every frame allocates nothing.
/// </summary>
public sealed class ControlsInReach
{
    private readonly List<Selectable> found = [];
    private readonly List<KeepClear> headings = [];
    private readonly List<Rect> places = [];

    /// <summary>Looks the controls up again, all but those under <paramref name="self"/>.</summary>
    public ControlsInReach Refresh(Runtime runtime, GameObject self)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        places.Clear();
        foreach (var control in runtime.FindObjectsOfType(found))
        {
            if (!control.GameObject.IsWithin(self) && runtime.Events.IsReachable(control.GameObject)) places.Add(control.Transform.WorldRect);
        }
        foreach (var heading in runtime.FindObjectsOfType(headings))
        {
            if (!heading.GameObject.IsWithin(self)) places.Add(heading.Transform.WorldRect);
        }
        return this;
    }

    /// <summary>Whether one of the controls found lies, even in part, in <paramref name="area"/>.</summary>
    public bool AnyIn(Rect area)
    {
        foreach (var place in places)
        {
            if (place.Overlaps(area)) return true;
        }
        return false;
    }
}
