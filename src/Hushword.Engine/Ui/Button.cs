namespace Hushword.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>The colours of a control's four states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A control that the pointer and the keyboard can reach, tinting its target graphic by state.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? targetGraphic;
    private bool pointerInside;
    private bool pointerDown;

    public bool Interactable { get; set; } = true;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by the state colour; the object's own image unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic != null) targetGraphic.tintSource = null;
            targetGraphic = value;
            if (value != null) value.tintSource = this;
        }
    }

    /// <summary>Whether the keyboard focus is on this control.</summary>
    public bool HasFocus => Runtime.Events.Focused == this;

    public SelectionState State => StateFor(IsActiveAndEnabled && Interactable, pointerDown && pointerInside, pointerInside || HasFocus);

    public Color CurrentTint => Colors.For(State);

    /// <summary>A control's state: disabled first, then pressed, then highlighted, else normal.</summary>
    public static SelectionState StateFor(bool interactable, bool pressed, bool highlighted) =>
        !interactable ? SelectionState.Disabled
        : pressed ? SelectionState.Pressed
        : highlighted ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected internal override void Awake()
    {
        TargetGraphic ??= GameObject.GetComponent<Image>();
    }

    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
    }

    public void OnPointerDown(PointerEventData e) => pointerDown = true;

    public void OnPointerUp(PointerEventData e) => pointerDown = false;

    public void OnPointerEnter(PointerEventData e) => pointerInside = true;

    public void OnPointerExit(PointerEventData e) => pointerInside = false;

    /// <summary>Acts as a click would, for the keyboard; nothing when not interactable.</summary>
    public abstract void Activate();
}

/// <summary>A button: invokes <see cref="OnClick"/> on a click while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public ClickEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData e) => Activate();

    public override void Activate()
    {
        if (!IsActiveAndEnabled || !Interactable) return;
        OnClick.Invoke(this);
    }
}

/// <summary>The listeners of a button's click, called in the order they were added.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    internal void Invoke(Component source)
    {
        foreach (var listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e) when (source.Runtime.Swallow(source, e))
            {
            }
        }
    }
}
