using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The frame of a dialog, on its "Body": paints it once in the shared dialog colours and sizes its
/// panel "ImageBackground" for the window's orientation, half size in landscape, again whenever it
/// shows and whenever the window turns.
/// </summary>
public sealed class DialogDefault : Component
{
    public static readonly Vector2 LandscapeScale = new(0.5f, 0.5f);
    public static readonly Vector2 PortraitScale = Vector2.One;

    public bool isDefaultColours { get; set; } = true;

    /// <summary>Follow the device as it turns, every frame.</summary>
    public bool isAutoScale { get; set; }

    public DialogDefaultColors? dialogsColors { get; private set; }

    public GameObject? imageBackground { get; private set; }

    protected override void Awake()
    {
        imageBackground = GameObject.FindChild("ImageBackground");
        if (isDefaultColours)
        {
            dialogsColors = GameObject.Parent?.Parent?.GetComponent<DialogDefaultColors>();
            if (GameObject.GetComponent<Image>() == null) GameObject.AddComponent<Image>();
        }
        SetScale();
        if (isDefaultColours) Paint();
    }

    // A window turned while the dialog is shown or hidden: the panel takes the new orientation's size.
    protected override void OnEnable()
    {
        SetScale();
        Runtime.Screen.Resized += SetScale;
    }

    protected override void OnDisable() => Runtime.Screen.Resized -= SetScale;

    protected override void Update()
    {
        if (!isAutoScale || imageBackground == null) return;
        // A desktop window turns with its screen in one go, so the panel's own scale stands in for a
        // screen that hasn't rotated yet: the panel follows the device the moment it turns.
        bool panelLandscape = imageBackground.Transform.LocalScale == LandscapeScale;
        if (isInputLandscape(Runtime) && (!isLandscape() || !panelLandscape)) setScaleBackgroundLandscape();
        else if (isInputPortrait(Runtime) && (!isPortrait() || panelLandscape)) setScaleBackgroundPortrait();
    }

    public void SetScale()
    {
        if (isLandscape()) setScaleBackgroundLandscape();
        else setScaleBackgroundPortrait();
    }

    public bool isLandscape() => Runtime.Screen.IsLandscape;

    public bool isPortrait() => Runtime.Screen.IsPortrait;

    public static bool isInputLandscape(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Screen.HeldOrientation is DeviceOrientation.LandscapeLeft or DeviceOrientation.LandscapeRight;
    }

    public static bool isInputPortrait(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Screen.HeldOrientation is DeviceOrientation.Portrait or DeviceOrientation.PortraitUpsideDown;
    }

    public void setScaleBackgroundLandscape()
    {
        if (imageBackground != null) imageBackground.Transform.LocalScale = LandscapeScale;
    }

    public void setScaleBackgroundPortrait()
    {
        if (imageBackground != null) imageBackground.Transform.LocalScale = PortraitScale;
    }

    private void Paint()
    {
        if (dialogsColors == null)
        {
            Logs.error("DialogDefault sin DialogDefaultColors: " + GameObject.Path);
            return;
        }
        var colors = dialogsColors;
        foreach (var text in GameObject.GetComponentsInChildren<Text>()) text.Color = colors.colorTexts;
        foreach (var button in GameObject.GetComponentsInChildren<Button>())
        {
            // The colour set is the button's whole colour, so its picture is left untinted under it.
            var picture = button.TargetGraphic ?? button.GetComponent<Image>();
            if (picture != null) picture.Color = Color.White;
            ColorUtil.setColorToButton(colors.colorButtons, button);
            var caption = button.GameObject.GetComponentInChildren<Text>();
            if (caption != null) caption.Color = colors.colorButtonsText;
        }
        var panel = imageBackground?.GetComponent<Image>();
        if (panel != null) panel.Color = colors.colorBackground;
        var shade = GameObject.GetComponent<Image>();
        if (shade != null) shade.Color = colors.colorBackgroundTransparent;
    }
}
