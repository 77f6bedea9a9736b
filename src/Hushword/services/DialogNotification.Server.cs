using System.Buffers.Binary;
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
        string body = request.Succeeded ? request.Text : "";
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

    private static string getInformation() => Context.Prefs.GetString(Keys.TextInformation, "");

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
        var sprite = Picture(request.Bytes);
        if (sprite == null) yield break;
        Texture2DToBase64(request.Bytes);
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

    /// <summary>The cached picture, or nothing when none is cached or the cache holds no picture.</summary>
    private static Sprite? Base64ToTexture2D()
    {
        if (!Context.Prefs.HasKey(Keys.Base64Sprite)) return null;
        string text = Context.Prefs.GetString(Keys.Base64Sprite, "");
        var bytes = new byte[text.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(text, bytes, out int length)) return null;
        return Picture(bytes.AsSpan(0, length).ToArray());
    }

    /// <summary>
    /// A picture from PNG bytes, or nothing: the header must name a size within the limits before
    /// anything decodes it, and the decoder must agree it is a picture.
    /// </summary>
    internal static Sprite? Picture(byte[] png)
    {
        if (png.Length > MaxPictureBytes || GetImageSize(png) is not var (width, height)) return null;
        if (width is < 1 or > MaxPictureSide || height is < 1 or > MaxPictureSide) return null;
        DecodedImage? decoded;
        try
        {
            decoded = Context.Services.Images.Decode(png);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A decoder that chokes on the server's bytes has found no picture in them.
            Logs.warn("DialogN: picture not decoded: " + e.Message);
            return null;
        }
        if (decoded == null || decoded.Width is < 1 or > MaxPictureSide || decoded.Height is < 1 or > MaxPictureSide) return null;
        return new Sprite("announcement", png, decoded.Width, decoded.Height);
    }

    private static readonly byte[] PngStart = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    /// <summary>Width and height from a PNG header; nothing unless it is one, or the size needs more than 16 bits.</summary>
    internal static (int Width, int Height)? GetImageSize(byte[] png)
    {
        if (png.Length < 33 || !png.AsSpan(0, PngStart.Length).SequenceEqual(PngStart)) return null;
        // The fields are 32 bits; their high halves must be zero for the 16-bit reads to be the size.
        if (ReadInt(png, 16) != 0 || ReadInt(png, 20) != 0) return null;
        return (ReadInt(png, 18), ReadInt(png, 22));
    }

    /// <summary>The 16-bit big-endian value at <paramref name="offset"/>.</summary>
    internal static int ReadInt(byte[] data, int offset) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(offset, 2));
}
