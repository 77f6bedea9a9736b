using Hushword.Engine;

namespace Hushword;

/// <summary>Opens a scene when a press on this element is released.</summary>
public sealed class ButtonPressEventTrigger : Component, IPointerDownHandler, IPointerUpHandler
{
    public string SceneName { get; set; } = SceneManagerNorvo.Shop;

    public void OnPointerDown(PointerEventData e)
    {
    }

    public void OnPointerUp(PointerEventData e) => SceneManagerNorvo.openSceneStatic(SceneName);
}
