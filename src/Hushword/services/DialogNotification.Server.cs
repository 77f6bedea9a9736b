using System.Collections;
using Hushword.Engine;

namespace Hushword;

/// <summary>The announcements server: fetching the message into the stored copy, and the picture into its cache.</summary>
public sealed partial class DialogNotification
{
    /// <summary>A message is one short line; anything longer is not one.</summary>
    public const int MaxMessageBytes = 4 * 1024;

    public const int MaxPictureBytes = 300 * 1024;

    /// <summary>Widest and tallest picture taken, in pixels.</summary>
    public const int MaxPictureSide = 1024;

    /// <summary>
    /// The server's "/APPS" address from the announcements host setting: a bare host is plain HTTP,
    /// a base address may be http or https; empty (or anything else) means there is no server.
    /// </summary>
    internal static string? getURLBase()
    {
        string host = Context.Settings.AnnouncementsHost.Trim();
        if (host.Length == 0) return null;
        if (!host.Contains("://", StringComparison.Ordinal)) host = "http://" + host;
        if (!Uri.TryCreate(host, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            return null;
        }
        return uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/APPS";
    }

    private string? getURL(bool isNorvoMsg)
    {
        string? baseUrl = getURLBase();
        if (baseUrl == null) return null;
        string file = Platform.isIPhone() ? FILE_IPHONE : FILE_ANDROID;
        string url = isNorvoMsg
            ? baseUrl + "/" + NORVO_FOLDER + "/" + file
            : baseUrl + "/" + Uri.EscapeDataString(Context.Services.App.Identifier) + "/" + file;
        showLog("PATH: " + url);
        return url;
    }

    private void downloadNotifications() => readServerCopyLocal(false);

    private void readServerCopyLocal(bool isNorvoMsg)
    {
        string? url = getURL(isNorvoMsg);
        if (url == null) return;
        StartCoroutine(getResultFromServer(Context.Services.Web.Get(url, MaxMessageBytes), isNorvoMsg));
    }

    private IEnumerator getResultFromServer(WebRequest request, bool isNorvoMsg)
    {
        yield return request;
        string body = request.Succeeded ? WithoutMark(request.Text) : "";
        if (IsAccepted(body))
        {
            saveInformation(body);
        }
        else if (!isNorvoMsg)
        {
            showLog("Dialog com que no hi ha missatge de la pròpia aplciació, vaig a buscar el general!");
            readServerCopyLocal(true);
        }
        else
        {
            showLogError("Dialog no hi ha missatge vàlid ni a l'aplicació ni ha norvo ");
        }
    }

    /// <summary>A body is a message when it has more than five fields and is no error page.</summary>
    internal static bool IsAccepted(string body) =>
        body.Trim().Length > 0 && body.Split(';').Length > 5 && !body.TrimStart().StartsWith('<');

    private void saveInformation(string info)
    {
        string trimmed = info.Trim();
        if (trimmed.Length == 0) return;
        var stored = getSplitInformation();
        if (stored.Length >= 6)
        {
            var fields = info.Split(';');
            string newPackage = fields[5].Trim(), newId = fields[0].Trim();
            showLog("getPackageName() " + getPackageName() + " info.Split(';')[5].Trim( " + newPackage + " getId() " + getId() + " info.Split(';')[0].Trim() " + newId);
            // A different message may show on the day the last one was put off.
            if (newPackage != getPackageName() || newId != getId()) resetTicks();
        }
        Shared.saveWrite(Keys.TextInformation, trimmed);
    }

    // A copy stored before the mark was dropped on arrival is read without it too.
    private static string getInformation() => WithoutMark(Context.Prefs.GetString(Keys.TextInformation, ""));

    /// <summary>The text without the byte-order mark a server's editor may have put before it, which is no part of the id.</summary>
    internal static string WithoutMark(string text) => text.TrimStart('\uFEFF');

    public static bool hasInformation() => getInformation().Length > 0;

    public string[] getSplitInformation()
    {
        string info = getInformation();
        showLog("information: " + info);
        return info.Split(';');
    }

    private string getId() => Field(0);

    private string getPackageName() => Field(5);

    private string getImageName() => Field(6);

    private static string Field(int index)
    {
        var fields = getInformation().Split(';');
        return index < fields.Length ? fields[index].Trim() : "";
    }

    private IEnumerator coDownloadImage(string imageUrl)
    {
        var request = Context.Services.Web.Get(imageUrl, MaxPictureBytes);
        yield return request;
        if (!request.Succeeded) yield break;
        yield return coShowPicture(request.Bytes, cache: true);
    }

    private Task<(Sprite? Sprite, string? Why)>? picture;

    /// <summary>Whether a picture is being read off the frame thread.</summary>
    internal bool isLoadingPicture => picture is { IsCompleted: false };

    // A server's picture is checked and decoded on a worker thread, so a frame never waits for it.
    private IEnumerator coShowPicture(byte[] png, bool cache)
    {
        var codec = Context.Services.Images;
        var task = Task.Run(() => AnnouncementPicture.Decode(png, codec));
        picture = task;
        yield return new WaitUntil(() => task.IsCompleted);
        var (sprite, why) = task.Result;
        if (sprite == null)
        {
            Logs.warn("DialogN: picture not used: " + why);
            yield break;
        }
        if (cache) Texture2DToBase64(png);
        if (imageTitleMessage != null && imageTitleMessage.GameObject.ActiveInHierarchy)
        {
            imageTitleMessage.Sprite = sprite;
            showLog("picture shown");
        }
    }

    private static void Texture2DToBase64(byte[] png)
    {
        string text = Convert.ToBase64String(png);
        if (text.Trim().Length > 0) Shared.saveWrite(Keys.Base64Sprite, text);
    }

    /// <summary>The cached picture's bytes, or nothing when none is cached or the cache holds no Base64.</summary>
    private static byte[]? CachedPicture()
    {
        if (!Context.Prefs.HasKey(Keys.Base64Sprite)) return null;
        string text = Context.Prefs.GetString(Keys.Base64Sprite, "");
        var bytes = new byte[text.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(text, bytes, out int length)) return null;
        return bytes.AsSpan(0, length).ToArray();
    }
}
