using System.Collections;
using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The drop-down menu: finds its entries, gives them their captions and actions, and moves its
/// panel between the upper (tucked away) and the lower (shown) position, at once or sliding.
/// Positions are local, with y growing upwards as the menu's numbers are given.
/// </summary>
public sealed class ButtonDropdown : Component
{
    public GameObject? panelDropdown { get; set; }
    public bool isMoviment { get; set; }
    public int downPosY { get; set; } = -725;
    public int UpPosY { get; set; } = 55;
    public bool isOpen { get; private set; }
    public Vector2 upPos { get; private set; }
    public Vector2 downPos { get; private set; }
    public float delay { get; set; }
    public bool move { get; private set; }
    public float smoothTime { get; set; } = 0.1f;
    public Vector2 velocity { get; private set; }

    /// <summary>The toggle's key: down, the panel holds the keys, so it answers that key itself and goes back up.</summary>
    public Key closeKey { get; set; } = Key.None;

    public Button? ButtonShare { get; private set; }
    public Button? ButtonRate { get; private set; }
    public Button? ButtonSendMail { get; private set; }
    public Button? ButtonMyAPPs { get; private set; }
    public Button? ButtonAbout { get; private set; }
    public Button? ButtonLanguage { get; private set; }

    /// <summary>The slide's top speed in units per step, as the step length is fixed at 1.</summary>
    private const float MaxSpeed = 500f;

    protected override void Awake()
    {
        ButtonShare = Entry("VerticalLayout/ButtonShare", "share", Util.share);
        ButtonRate = Entry("VerticalLayout/ButtonRate", "rate_now", Util.goToRateApp);
        ButtonSendMail = Entry("VerticalLayout/ButtonSendMail", "send_bug", Util.SendEmail);
        ButtonMyAPPs = Entry("VerticalLayout/ButtonMyAPPs", "my_apps", Util.goToMyAPPs);
        ButtonAbout = Entry("VerticalLayout/ButtonAbout", "about", () => DialogAbout.Open(Runtime));
        // Down, the panel holds the keys and the pointer like a dialog: Esc or a press beside it sends it back up.
        var scope = panelDropdown?.GetComponent<ModalScope>();
        if (scope != null)
        {
            scope.Back += CloseIfDown;
            scope.PressedOutside += CloseIfDown;
        }
        ButtonLanguage = Entry("VerticalLayout/ButtonLanguage", "choose_language", () => Hushword.DialogChangeLanguage.Open(Runtime));
    }

    protected override void OnEnable() => Time.TimeScale = 1f;

    protected override void Start()
    {
        isOpen = true;
        var x = PanelPosition.X;
        downPos = new Vector2(x, downPosY);
        upPos = new Vector2(x, UpPosY);
        if (!isMoviment) PanelPosition = upPos;
        SetReachable();
    }

    protected override void Update()
    {
        if (isOpen || closeKey == Key.None || panelDropdown == null) return;
        var events = Runtime.Events;
        if (!Runtime.Input.GetKeyDown(closeKey) || events.KeyTaken(closeKey) || !events.IsReachable(panelDropdown)) return;
        events.TakeKey(closeKey);
        MovePanel();
    }

    protected override void FixedUpdate()
    {
        if (!move) return;
        var v = velocity;
        PanelPosition = Motion.SmoothDamp(PanelPosition, isOpen ? upPos : downPos, ref v, smoothTime, MaxSpeed, 1f);
        velocity = v;
    }

    /// <summary>
    /// Moves the shown position to <paramref name="y"/> (a portrait window's taller panel reaches
    /// lower); a panel that is down, or sliding down, goes there at once.
    /// </summary>
    public void SetDownPosY(int y)
    {
        downPosY = y;
        if (panelDropdown == null || upPos == default) return;
        downPos = new Vector2(downPos.X, y);
        if (isOpen) return;
        PanelPosition = downPos;
        velocity = Vector2.Zero;
    }

    public void MovePanel()
    {
        if (isMoviment)
        {
            PanelPosition = isOpen ? upPos : downPos;
            if (IsActiveAndEnabled) StartCoroutine(iMove(delay));
        }
        else
        {
            PanelPosition = isOpen ? downPos : upPos;
        }
        isOpen = !isOpen;
        SetReachable();
    }

    public void closeMenu()
    {
        if (isMoviment) MovePanel();
        else panelDropdown?.SetActive(false);
    }

    public IEnumerator iMove(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        move = true;
    }

    /// <summary>The panel's local position, y up; the transform's y grows downwards.</summary>
    public Vector2 PanelPosition
    {
        get => panelDropdown == null ? Vector2.Zero : new Vector2(panelDropdown.Transform.AnchoredPosition.X, -panelDropdown.Transform.AnchoredPosition.Y);
        set
        {
            if (panelDropdown != null) panelDropdown.Transform.AnchoredPosition = new Vector2(value.X, -value.Y);
        }
    }

    private Button? Entry(string path, string tag, Action action)
    {
        var button = GameObject.Find(path)?.GetComponent<Button>();
        if (button == null) return null;
        var caption = button.GameObject.GetComponentInChildren<TextScript>(includeInactive: true);
        if (caption != null) caption.tagName = tag;
        button.OnClick.AddListener(() =>
        {
            MovePanel();
            action();
        });
        return button;
    }

    /// <summary>Tucked away, the entries are out of the keyboard's reach too.</summary>
    private void SetReachable()
    {
        if (panelDropdown == null) return;
        foreach (var control in panelDropdown.GetComponentsInChildren<Selectable>(includeInactive: true)) control.Interactable = !isOpen;
        var scope = panelDropdown.GetComponent<ModalScope>();
        if (scope != null) scope.Enabled = !isOpen;
    }

    private void CloseIfDown()
    {
        if (!isOpen) MovePanel();
    }

}
