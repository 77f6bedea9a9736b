using System.Globalization;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The maker's announcement: fetched from the announcements server into a stored copy, and shown
/// from the copy an earlier fetch left, at most once per screen creation, when the chain of rules
/// allows (first start, a day of rest, an advert just shown, version, language, don't-show-more marks).
/// </summary>
public sealed partial class DialogNotification : Component
{
    /// <summary>
    /// getURL picks one of these two names by platform, for the app's own folder and the general
    /// one alike.
    /// </summary>
    public string FILE_ANDROID { get; } = "messageVeltoAndroid.txt";
    public string FILE_IPHONE { get; } = "messageVeltoIphone2.txt";
    public const string NORVO_FOLDER = "NORVOLIB";
    public const string URL_IMAGE = "/NORVOLIB/moregames/img/";

    /// <summary>
    /// The number in a record's second field. Announcement.TryRead demands a package for 1 to 3,
    /// and Labels gives a number not listed here the same buttons as MESSAGE.
    /// </summary>
    public const int CRITICAL_UPDATE = 1;
    public const int UPDATE = 2;
    public const int PUBLICITY = 3;
    public const int INTERNAL_MESSAGE = 4;
    public const int MESSAGE = 5;

    /// <summary>
    /// These are translation tags, not captions: Labels hands them out, and the button handlers
    /// translate them again to tell which one a button shows.
    /// </summary>
    public const string BOTO_OK = "OK";
    public const string BOTO_DESCARGAR = "download";
    public const string BOTO_CANCELAR = "close";
    public const string BOTO_DESPRES = "later";
    public const string BOTO_NO_GRACIES = "no_thanks";

    /// <summary>Texts this long or shorter are an app's name and go into the "msg_publicitat" template.</summary>
    public const int NameLength = 50;

    /// <summary>
    /// Kept in a field because coDownloadImage sets its sprite after create has returned; null
    /// until create has found the dialog's body.
    /// </summary>
    private Image? imageTitleMessage;

    /// <summary>Writes the component's decision steps to the log.</summary>
    public bool debug { get; set; }

    /// <summary>Lays the dialog out again once the buttons a message needs are chosen.</summary>
    internal Action<bool>? arrange { get; set; }

    /// <summary>True once an announcement or the rate-us prompt has been shown during this screen's life.</summary>
    public static bool shaMostrat
    {
        get => GameContext.Current.PopupShown;
        set => GameContext.Current.PopupShown = value;
    }

    private static GameContext Context => GameContext.Current;

    protected override void Start()
    {
        // Both values are midnights, so a dialog put off today gives 0 and one put off yesterday
        // gives 1. With no stamp the count runs from tick 0 and is huge, so the day rule passes.
        // It is worked out before the download starts, because saveInformation may reset the
        // stamp.
        var travelDays = (int)Math.Floor((TodayTicks() - getTicks()) / (double)TimeSpan.TicksPerDay);
        // Started ahead of the checks, so a start that shows nothing still refreshes the copy for
        // a later one.
        downloadNotifications();
        shaMostrat = false;
        if (isFirstOpenApp())
        {
            saveFirstOpenApp(false);
            showLog("Dialog No Created isFirstOpenApp");
            return;
        }
        if (travelDays < 1)
        {
            showLog("Dialog No Created travelTime.Days >= 1 " + "False");
            return;
        }
        if (Context.AdvertJustShown)
        {
            showLog("Dialog No Created !FullBanner.shaMostrat " + "False");
            return;
        }
        showLog("Dialog s'ha de mostrar ha passat més d'un dia i no s'ha mostrat anunci!!");
        showDialog();
    }

    private void showDialog()
    {
        if (shaMostrat)
        {
            showLog("Dialog No Created s'ha mostrat el dialog rate us: " + "True");
            return;
        }
        // An empty store splits into one empty field, fewer than the eight TryRead needs at least,
        // so it ends in the quiet return below.
        var fields = getSplitInformation();
        if (!Announcement.TryRead(fields, Idioma.getIdioma(), out var message, out string why))
        {
            // Usually nothing was ever stored (no server, or none reached yet): nothing to show, no fault.
            showLog("DialogN: stored announcement not shown: " + why);
            return;
        }
        // Both ends of the range are included, and only major and minor count: version 1.4.2
        // compares as 1.4, so a range of 1.4 to 1.4 admits it.
        if (!Announcement.TryAppVersion(Context.Services.App.Version, out float version)
            || !(message.MinVersion <= version && version <= message.MaxVersion))
        {
            showLog("Dialog No Created No version correct: " + Context.Services.App.Version);
            return;
        }
        if (!isLanguageCorrect(message.Language))
        {
            showLog("Dialog No Created No lenguage correct: " + message.Language);
            return;
        }
        showLog("Dialog es crea missatge llengua: " + message.Language);
        create(message.Type, Context.Services.App.ProductName, message.Text, message.Package, message.Id, message.ImageName);
    }

    private static bool isLanguageCorrect(string language)
    {
        string lower = language.ToLowerInvariant();
        return lower == "all" || lower == Idioma.getIdioma().ToLowerInvariant();
    }

    private void create(int MESSAGE_TYPE, string title, string missatge, string package, string message_id, string namePhoto)
    {
        showLog("Dialog mètode create()" + MESSAGE_TYPE + " " + title + " " + missatge + " " + package + " " + message_id + " " + namePhoto);
        if (int.Parse(message_id, NumberStyles.Integer, CultureInfo.InvariantCulture) == 0)
        {
            showLog("Dialog No Created int.Parse(message_id) == 0");
            return;
        }
        if (isDontShowMore(message_id, package))
        {
            showLog("Dialog No Created isDontShowMore");
            return;
        }
        string own = Context.Services.App.Identifier;
        if (MESSAGE_TYPE == PUBLICITY && package == IphoneId.getIphoneId(own))
        {
            showLog("Dialog No Created MESSAGE_TYPE == PUBLICITY && package.Equals(IphoneId.getIphoneId(" + own + "))");
            return;
        }
        bool downloadable = Util.gamePage(package).Length > 0;
        if (MESSAGE_TYPE == PUBLICITY && !downloadable)
        {
            // A game offered with nowhere to get it from is no offer.
            showLog("Dialog No Created no page for " + package);
            return;
        }
        if (Util.isAppIsntalled(package))
        {
            showLog("Dialog No Created isAppIsntalled");
            return;
        }
        showLog("Dialog Created " + package);
        var body = GameObject.Find("Body");
        if (body == null) return;
        shaMostrat = true;
        GameObject.SetAsLastSibling();
        body.SetActive(true);

        imageTitleMessage = body.Find("ImageBackground/PanelVertical/PanelSubtitle/ImageTitleMessage")?.GetComponent<Image>();
        var titleText = body.Find("ImageBackground/PanelVertical/PanelSubtitle/TextTitleMessage")?.GetComponent<Text>();
        var messageText = body.Find("ImageBackground/PanelVertical/MessageView/TextMessage")?.GetComponent<Text>();
        var subtitle = body.Find("ImageBackground/PanelVertical/PanelSubtitle");
        var action = body.Find("ImageBackground/Buttons2/Button2")?.GetComponent<Button>();
        var second = body.Find("ImageBackground/Buttons2/Button1")?.GetComponent<Button>();
        var decline = body.Find("ImageBackground/Buttons2/Button0")?.GetComponent<Button>();

        if (MESSAGE_TYPE == PUBLICITY)
        {
            title = Idioma.getText("new_free_game");
            if (imageTitleMessage != null)
            {
                imageTitleMessage.Sprite = null;
                imageTitleMessage.GameObject.SetActive(true);
                if (CachedPicture() is { } cached) StartCoroutine(coShowPicture(cached, cache: false));
            }
            subtitle?.SetActive(true);
        }
        SetPlain(titleText, title);
        if (missatge.Length <= NameLength)
        {
            SetPlain(messageText, Idioma.getText("msg_publicitat").Replace("#appname", missatge, StringComparison.Ordinal));
            SetPlain(titleText, missatge);
        }
        else
        {
            SetPlain(messageText, missatge);
        }

        var (actionTag, secondTag, declineTag) = Labels(MESSAGE_TYPE, downloadable);
        Label(action, actionTag);
        Label(second, secondTag);
        Label(decline, declineTag);
        Wire(body, action, () =>
        {
            if (Caption(action) == Idioma.getText(BOTO_DESCARGAR))
            {
                if (MESSAGE_TYPE == PUBLICITY) dontShowMore(message_id, package);
                Util.goToRateApp(package);
            }
        });
        Wire(body, second, saveTicks);
        Wire(body, decline, () =>
        {
            if (Caption(decline) == Idioma.getText(BOTO_NO_GRACIES)) dontShowMore(message_id, package);
        });
        arrange?.Invoke(Runtime.Screen.IsLandscape);
        // The picture comes last: a slow or missing one never holds the dialog back.
        if (Announcement.IsImageName(namePhoto) && getURLBase() is { } baseUrl) StartCoroutine(coDownloadImage(baseUrl + URL_IMAGE + getImageName()));
    }

    /// <summary>
    /// The translation tags of the action, second and decline buttons; null hides a button. With no
    /// page to download from, the download button goes, and a message left with no button gets an OK.
    /// </summary>
    internal static (string? Action, string? Second, string? Decline) Labels(int type, bool downloadable = true)
    {
        (string? Action, string? Second, string? Decline) labels = type switch
        {
            CRITICAL_UPDATE => (BOTO_DESCARGAR, null, null),
            UPDATE => (BOTO_DESCARGAR, BOTO_CANCELAR, null),
            PUBLICITY => (BOTO_DESCARGAR, BOTO_DESPRES, BOTO_NO_GRACIES),
            INTERNAL_MESSAGE => (BOTO_OK, null, null),
            _ => (BOTO_OK, BOTO_CANCELAR, null),
        };
        if (downloadable || labels.Action != BOTO_DESCARGAR) return labels;
        return labels.Second == null && labels.Decline == null ? (BOTO_OK, null, null) : (null, labels.Second, labels.Decline);
    }

    /// <summary>
    /// Hides the button for a null tag. Otherwise it shows it again, which matters when an earlier
    /// message had hidden it.
    /// </summary>
    private static void Label(Button? button, string? tag)
    {
        if (button == null) return;
        button.GameObject.SetActive(tag != null);
        if (tag != null) SetPlain(button.GameObject.Find("Text")?.GetComponent<Text>(), Idioma.getText(tag));
    }

    private static string? Caption(Button? button) => button?.GameObject.Find("Text")?.GetComponent<Text>()?.Content;

    /// <summary>Replaces the button's handlers: each press acts, then closes the dialog.</summary>
    private void Wire(GameObject body, Button? button, Action act)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            body.SetActive(false);
            act();
            showLog("answered: " + Caption(button));
        });
    }

    /// <summary>A server's text shown as it is: no translation tag left on the label to overwrite it.</summary>
    private static void SetPlain(Text? text, string content)
    {
        if (text == null) return;
        var script = text.GameObject.GetComponent<TextScript>();
        if (script != null) script.tagName = "";
        text.Content = content;
    }

    /// <summary>
    /// Package and id together form the key, so the same id under another package, or a new id for
    /// the same package, can still be shown.
    /// </summary>
    private void dontShowMore(string message_id, string package) => Shared.saveWrite(Keys.NoMore + package + message_id, 1);

    private static bool isDontShowMore(string message_id, string package) => Context.Prefs.GetInt(Keys.NoMore + package + message_id, 0) == 1;

    /// <summary>
    /// Midnight of the local day, so the rest ends with the date and not after 24 hours: "later"
    /// pressed at 23:00 allows the dialog again from 00:00.
    /// </summary>
    private static long TodayTicks() => Context.Calendar.GetLocalNow().Date.Ticks;

    /// <summary>
    /// Written as text because a present-day tick count is far beyond a 32-bit integer; getTicks
    /// parses it back.
    /// </summary>
    private static void saveTicks() => Shared.saveWrite(Keys.DialogNoti, TodayTicks().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Zero reads as a put-off long ago, so the day rule passes at the next Start.
    /// </summary>
    private static void resetTicks() => Shared.saveWrite(Keys.DialogNoti, "0");

    /// <summary>The day of the last "later" or "close"; a stamp that is no day at all counts as never.</summary>
    private static long getTicks() =>
        long.TryParse(Context.Prefs.GetString(Keys.DialogNoti, "0"), NumberStyles.Integer, CultureInfo.InvariantCulture, out long ticks)
        && ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? ticks : 0;

    /// <summary>
    /// Stored the other way round: 1 means the app has been opened before, so a missing key, read
    /// as 0, counts as the first opening.
    /// </summary>
    private static void saveFirstOpenApp(bool firtsCoins) => Shared.saveWrite(Keys.FirstTimeOpenApp, firtsCoins ? 0 : 1);

    private static bool isFirstOpenApp() => Context.Prefs.GetInt(Keys.FirstTimeOpenApp, 0) == 0;

    private void showLogError(string txt)
    {
        if (debug) Logs.error("DialogN: " + txt);
    }

    private void showLog(string txt)
    {
        if (debug) Logs.info("DialogN: " + txt);
    }
}
