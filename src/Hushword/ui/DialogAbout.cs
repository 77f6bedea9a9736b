using Hushword.Engine;

namespace Hushword;

/// <summary>The about dialog, on its "Body": the icon, the product's name, version and maker, and OK.</summary>
public sealed class DialogAbout : Component
{
    public const string ObjectName = "DialogAbout";

    public Image? imageAppLogo { get; private set; }
    public Text? textAppName { get; private set; }
    public Text? textVersion { get; private set; }
    public Text? textDeveloped { get; private set; }
    public Button? buttonOK { get; private set; }

    protected override void Awake()
    {
        imageAppLogo = GameObject.Find("ImageBackground/ImageAppLogo")?.GetComponent<Image>();
        textAppName = GameObject.Find("ImageBackground/TextAppName")?.GetComponent<Text>();
        textVersion = GameObject.Find("ImageBackground/TextVersion")?.GetComponent<Text>();
        textDeveloped = GameObject.Find("ImageBackground/TextDeveloped")?.GetComponent<Text>();
        buttonOK = GameObject.Find("ImageBackground/ButtonOK")?.GetComponent<Button>();
        if (buttonOK == null) return;
        buttonOK.GameObject.GetComponentInChildren<TextScript>()?.setTagName("OK");
        buttonOK.OnClick.AddListener(() => GameObject.SetActive(false));
    }

    // Platform values, read afresh at every showing and never translated.
    protected override void OnEnable()
    {
        var app = Runtime.Services.App;
        if (imageAppLogo != null) imageAppLogo.Sprite = Runtime.Resources.LoadSprite(AppIcon.Name);
        if (textAppName != null) textAppName.Content = app.ProductName;
        if (textVersion != null) textVersion.Content = app.Version;
        if (textDeveloped != null) textDeveloped.Content = app.Company;
    }

    /// <summary>Shows the about dialog of the loaded screen, when it has one.</summary>
    public static void Open(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var dialog = runtime.Find(ObjectName);
        dialog?.SetAsLastSibling();
        dialog?.Find("Body")?.SetActive(true);
    }
}
