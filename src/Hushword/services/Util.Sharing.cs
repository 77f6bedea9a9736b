using System.Collections;
using System.Globalization;
using System.Text;
using Hushword.Engine;

namespace Hushword;

/// <summary>Sharing, the bug-report mail and store links: the ways out of the game.</summary>
public sealed partial class Util
{
    private const string Intent = "android.content.Intent";

    /// <summary>How long the desktop's "copied" toast stays.</summary>
    public const float ShareToastSeconds = 2.5f;

    private static AppSettings Settings => GameContext.Current.Settings;
    private static IAppInfo AppInfo => Runtime_.Services.App;

    /// <summary>The share text of the game: "compartir_punts" with the product name in it.</summary>
    public static string ShareText() => Idioma.getText("compartir_punts").Replace("#appname", AppInfo.ProductName, StringComparison.Ordinal);

    public static void share() => share(ShareText());

    /// <summary>Shares a text with the download link: the system share on phones, the clipboard on the desktop.</summary>
    public static void share(string txt)
    {
        string message = WithLink(txt);
        if (Platform.isAndroid())
        {
            var android = Runtime_.Services.Android;
            if (android == null) return;
            var intent = android.New(Intent);
            intent.Call("setAction", android.GetStatic(Intent, "ACTION_SEND"));
            intent.Call("setType", "text/plain");
            intent.Call("putExtra", android.GetStatic(Intent, "EXTRA_TEXT"), message);
            android.CurrentActivity.Call("startActivity", intent);
        }
        else if (Platform.isIPhone())
        {
            Runtime_.Services.Ios?.ShareSimpleText(message);
        }
        else if (Platform.isDesktop())
        {
            CopyForSharing(message);
        }
    }

    /// <summary>How long the toast saying where the result's picture went (or that it didn't) stays.</summary>
    public const float PictureToastSeconds = 5f;

    /// <summary>A result screen's share: with a picture of the result when the build says so, the text alone otherwise.</summary>
    public static void shareResult(string txt)
    {
        if (Settings.SharePicture) shareWithScreenShot(txt);
        else share(txt);
    }

    /// <summary>
    /// Shares a text with a picture of the screen: the system share on Android; on the desktop the text
    /// goes to the clipboard and the picture into the user's pictures folder; the text alone elsewhere.
    /// </summary>
    public static void shareWithScreenShot(string txt)
    {
        if (!Platform.isAndroid() && !Platform.isDesktop())
        {
            share(txt);
            return;
        }
        // The picture exists only once the frame has been drawn, so a short-lived helper waits for it.
        var helper = Runtime_.CreateObject("ShareScreenShot");
        helper.DontDestroyOnLoad();
        var host = helper.AddComponent<RoutineHost>();
        host.StartCoroutine(Platform.isAndroid() ? ShareScreenShotRoutine(host, txt) : SavePictureRoutine(host, txt));
    }

    private static IEnumerator SavePictureRoutine(Component host, string txt)
    {
        var capture = Runtime_.Services.Capture.Capture();
        yield return capture;
        bool copied = Runtime_.Services.Clipboard.SetText(WithLink(txt));
        var saved = SavePicture(capture.Png);
        string said = saved.Saved ? Idioma.getText("picture_saved").Replace("#path", saved.Path, StringComparison.Ordinal) : Idioma.getText("picture_failed");
        if (copied) said = Idioma.getText("copied_share") + "\n" + said;
        // A toast already up (an achievement just unlocked) would swallow this one, which says where
        // the file went: it waits its turn, and takes the place of one that outstays its time.
        for (int i = 0; i < ToastWaitSteps && Runtime_.AnyWithTag(ToastTag); i++) yield return new WaitForSeconds(0.1f);
        foreach (var toast in Runtime_.FindWithTag(ToastTag))
        {
            toast.Tag = "Untagged";
            Runtime_.Destroy(toast);
        }
        Runtime_.Destroy(host.GameObject);
        showToast(said, PictureToastSeconds);
    }

    /// <summary>How long, in tenths of a second, the picture's toast waits for one already on screen.</summary>
    private const int ToastWaitSteps = 60;

    /// <summary>Keeps a captured picture in the pictures folder, and logs where it went or why it didn't.</summary>
    internal static SavedPicture SavePicture(byte[]? png)
    {
        var folder = Runtime_.Services.Pictures;
        var saved = png == null ? new SavedPicture(null, "the window could not be captured")
            : folder == null ? new SavedPicture(null, "this system has no pictures folder")
            : folder.Save(png, PictureName());
        if (saved.Saved) Runtime_.Log.Write(LogLevel.Info, "Share picture saved: " + LogText.Escape(saved.Path!));
        else Runtime_.Log.Write(LogLevel.Warning, "Share picture not saved: " + LogText.Escape(saved.Error ?? "no reason given"));
        return saved;
    }

    /// <summary>The product's name and the local time, "Hushword-2026-12-24-193000": pictures sort by when they were taken.</summary>
    internal static string PictureName()
    {
        string product = new(AppInfo.ProductName.Where(char.IsLetterOrDigit).ToArray());
        string when = GameContext.Current.Calendar.GetLocalNow().ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        return (product.Length > 0 ? product : "Picture") + "-" + when;
    }

    private static IEnumerator ShareScreenShotRoutine(Component host, string txt)
    {
        var capture = Runtime_.Services.Capture.Capture();
        yield return capture;
        var android = Runtime_.Services.Android;
        if (capture.Png != null && android != null)
        {
            string name = DateTime.Now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture) + ".png";
            string path = Path.Combine(Runtime_.Services.Device.DataFolder, name);
            File.WriteAllBytes(path, capture.Png);
            string link = getDownloadLink();
            var intent = android.New(Intent);
            intent.Call("setAction", android.GetStatic(Intent, "ACTION_SEND"));
            var uri = android.New("android.net.Uri").Call("parse", "file://" + path);
            intent.Call("putExtra", android.GetStatic(Intent, "EXTRA_STREAM"), uri);
            intent.Call("putExtra", android.GetStatic(Intent, "EXTRA_TEXT"), txt + " " + link);
            intent.Call("putExtra", android.GetStatic(Intent, "EXTRA_SUBJECT"), link);
            intent.Call("setType", "image/jpeg");
            android.CurrentActivity.Call("startActivity", intent);
        }
        Runtime_.Destroy(host.GameObject);
    }

    private static void CopyForSharing(string message)
    {
        if (Runtime_.Services.Clipboard.SetText(message)) showToast(Idioma.getText("copied_share"), ShareToastSeconds);
    }

    /// <summary>A toast that removes itself (for callers that have no screen component to host it).</summary>
    public static void showToast(string text, float seconds)
    {
        if (Runtime_.AnyWithTag(ToastTag)) return;
        showToast(null, text, seconds);
        var toast = Runtime_.FindWithTag(ToastTag).FirstOrDefault();
        toast?.AddComponent<RoutineHost>().StartCoroutine(RemoveToasts(seconds));
    }

    public static void SendEmail() => SendEmail("");

    /// <summary>Opens a bug-report mail to the support address with the game's identity in its body.</summary>
    public static void SendEmail(string txtAdd)
    {
        // No support address in the build: there is nowhere to write to.
        if (Settings.SupportMail.Length == 0) return;
        string subject = MyEscapeURL("Game bugs");
        string body = MyEscapeURL(txtAdd + "\r\n" + AppInfo.Identifier + "\r\n" + Idioma.getIdioma() + "\r\n\r\n" +
            "--- " + AppInfo.ProductName + " " + AppInfo.Version + " ---\r\n\r\n");
        goToURL("mailto:" + Settings.SupportMail + "?subject=" + subject + "&body=" + body);
    }

    /// <summary>Form-style escaping (letters and digits kept, space as "+", the rest as %XX of UTF-8), then "+" as "%20".</summary>
    internal static string MyEscapeURL(string url)
    {
        var escaped = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(url))
        {
            if (b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9') escaped.Append((char)b);
            else if (b == (byte)' ') escaped.Append('+');
            else escaped.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return escaped.Replace("+", "%20").ToString();
    }

    /// <summary>Opens an address; an empty one (a page the build has none of) opens nothing.</summary>
    public static void goToURL(string url)
    {
        if (!string.IsNullOrEmpty(url)) Runtime_.Services.Urls.OpenUrl(url);
    }

    public static void goToRateApp() => goToRateApp(AppInfo.Identifier);

    public static void goToRateThisApp() => goToRateApp(AppInfo.Identifier);

    /// <summary>Opens a game's store page: the store app on phones, its desktop page on the desktop.</summary>
    public static void goToRateApp(string pakage) => goToURL(gamePage(pakage));

    /// <summary>A game's page, by platform; empty on a desktop build that names no page for its games.</summary>
    public static string gamePage(string pakage)
    {
        if (Platform.isAndroid()) return "market://details?id=" + pakage;
        if (Platform.isIPhone()) return "itms-apps://" + Settings.AppStoreHost + "/app/id" + IphoneId.getIphoneId(pakage);
        if (Platform.isDesktop()) return desktopPage(pakage);
        return "market://search?q=Norvo Games";
    }

    /// <summary>Opens the maker's page of games.</summary>
    public static void goToMyAPPs() => goToURL(myAppsPage());

    /// <summary>The maker's page of games, by platform; empty where the build names none.</summary>
    public static string myAppsPage()
    {
        if (Platform.isAndroid()) return "market://search?q=pub:Norvo+Games";
        if (Platform.isIPhone()) return Settings.AppStoreDeveloperPage;
        if (Platform.isDesktop()) return Settings.DesktopMoreGames;
        return "market://search?q=Norvo Games";
    }

    public void goToNorvoWeb() => goToURL(Settings.MakerSocialPage);

    // The desktop release is not in the phone stores, so a phone store link would lead to nothing.
    private static string getDownloadLink() =>
        Platform.isIPhone() ? "https://" + Settings.AppStoreHost + "/app/id" + IphoneId.getIphoneId(AppInfo.Identifier)
        : Platform.isDesktop() ? desktopPage(AppInfo.Identifier)
        : "https://" + Settings.AndroidStoreHost + "/store/apps/details?id=" + AppInfo.Identifier;

    private static string desktopPage(string pakage) =>
        Settings.DesktopGamePage.Replace("{package}", Uri.EscapeDataString(pakage), StringComparison.Ordinal);

    /// <summary>A shared text with the game's download link after it, or alone when there is none.</summary>
    private static string WithLink(string txt)
    {
        string link = getDownloadLink();
        return link.Length == 0 ? txt : txt + " " + link;
    }
}

/// <summary>A component that only hosts coroutines for code that has no screen of its own.</summary>
public sealed class RoutineHost : Component
{
}
