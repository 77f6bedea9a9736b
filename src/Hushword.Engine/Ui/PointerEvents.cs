using System.Numerics;

namespace Hushword.Engine;

/// <summary>A pointer event as a handler sees it: where (in canvas units of the hit canvas) and which pointer.</summary>
/// <remarks>A wheel event also carries how far the wheel turned, in notches, positive away from the player.</remarks>
public readonly record struct PointerEventData(Vector2 Position, int PointerId, GameObject Target, float Scroll = 0f);

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>A press and release on the same handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

/// <summary>A press held in place for <see cref="EventSystem.LongPressSeconds"/>; the release then makes no click.</summary>
public interface ILongPressHandler
{
    void OnLongPress(PointerEventData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

/// <summary>The mouse wheel turned over the handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>The pointer that pressed on the handler moved while still held.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}
