/*
 * Lays out a temporary folder with good files, forbidden files and links, then checks what the
 * folder server will hand out. The constructor builds the tree before each test case and Dispose
 * removes it. One theory asks FolderServer.Resolve directly, a second sends the same kinds of path
 * over a socket, and the last test writes the sample folders and lets a game fetch its message and
 * picture from a running server.
 */
using System.Net.Sockets;
using System.Text;
using Hushword.AnnounceServer;
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>The folder server a person tries messages with: its layout, its walls, and the game reading it.</summary>
public sealed class AnnounceServerTests : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-announce-");

    /// <summary>
    /// The served folder is one level below dir, so a file can lie beside it, outside the served
    /// tree but within reach of "..".
    /// </summary>
    private string Root => Path.Combine(dir.FullName, "root");

    public AnnounceServerTests()
    {
        Directory.CreateDirectory(Path.Combine(Root, "APPS", "NORVOLIB"));
        File.WriteAllText(Path.Combine(Root, "APPS", "NORVOLIB", "messageVeltoAndroid.txt"), "general");
        // The bait: its text, "outside", is what the raw request test looks for in answers.
        File.WriteAllText(Path.Combine(dir.FullName, "secret.txt"), "outside");
        File.WriteAllText(Path.Combine(Root, "APPS", ".hidden"), "hidden");
        File.CreateSymbolicLink(Path.Combine(Root, "APPS", "NORVOLIB", "link.txt"), Path.Combine(dir.FullName, "secret.txt"));
        // Folder links: one out of the folder (to where secret.txt lies), one that stays inside it.
        Directory.CreateSymbolicLink(Path.Combine(Root, "APPS", "out"), dir.FullName);
        // This link resolves to a folder under Root, so a path through it is served, unlike one
        // through "out", which is refused even when it leads back inside.
        Directory.CreateSymbolicLink(Path.Combine(Root, "APPS", "same"), Path.Combine(Root, "APPS", "NORVOLIB"));
    }

    [Theory]
    [InlineData("/APPS/NORVOLIB/messageVeltoAndroid.txt", true)]
    [InlineData("/APPS/NORVOLIB/../NORVOLIB/messageVeltoAndroid.txt", false)]
    [InlineData("/APPS/../secret.txt", false)]
    [InlineData("/APPS/NORVOLIB/../../../secret.txt", false)]
    [InlineData("/APPS/..\\..\\secret.txt", false)]
    [InlineData("/APPS/.hidden", false)]
    [InlineData("/APPS//etc/passwd", false)]
    [InlineData("/APPS/NORVOLIB/link.txt", false)]
    [InlineData("/APPS/out/secret.txt", false)]
    [InlineData("/APPS/out/root/APPS/NORVOLIB/messageVeltoAndroid.txt", false)]
    [InlineData("/APPS/same/messageVeltoAndroid.txt", true)]
    [InlineData("/APPS/NORVOLIB", false)]
    [InlineData("/secret.txt", false)]
    [InlineData("/APPS/C:/secret.txt", false)]
    public void Only_files_inside_the_folder_under_APPS_are_served(string path, bool served)
    {
        // A null result means refused. A ".." segment is refused even where the path would end
        // inside the folder, as in the second row.
        string? file = FolderServer.Resolve(Root, path);
        Assert.Equal(served, file != null);
        if (file != null) Assert.Equal("general", File.ReadAllText(file));
    }

    [Theory]
    [InlineData("/APPS/NORVOLIB/messageVeltoAndroid.txt", "200")]
    [InlineData("/APPS/../secret.txt", "404")]
    [InlineData("/APPS/%2e%2e/secret.txt", "404")]
    [InlineData("/APPS/NORVOLIB/%2e%2e%2f%2e%2e%2fsecret.txt", "404")]
    [InlineData("/APPS/NORVOLIB/link.txt", "404")]
    [InlineData("/APPS/out/secret.txt", "404")]
    public void A_raw_request_gets_the_file_or_a_404_and_never_what_lies_outside(string path, string status)
    {
        using var server = new FolderServer(Root);
        using var socket = new TcpClient("127.0.0.1", server.Port);
        using var stream = socket.GetStream();
        // The request is written by hand because .NET's HTTP client would tidy ".." out of the
        // path before sending it. "Connection: close" asks the server to hang up, which is what
        // lets ReadToEnd return.
        stream.Write(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n"));
        string answer = new StreamReader(stream, Encoding.UTF8).ReadToEnd();
        Assert.StartsWith("HTTP/1.1 " + status, answer, StringComparison.Ordinal);
        // Checked apart from the status, so a 404 whose body leaked the file would still fail.
        Assert.DoesNotContain("outside", answer, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_shows_the_publicity_sample_with_its_picture_from_the_tools_server()
    {
        string samples = Path.Combine(dir.FullName, "samples");
        Samples.Write(samples);
        using var server = new FolderServer(Path.Combine(samples, "publicity"));
        using var client = new HttpWebClient(TimeSpan.FromSeconds(5));
        // Publicity shows only for a game the build can say where to get.
        var host = TestGame.Start(settings: s => s with { AnnouncementsHost = server.BaseUrl, DesktopGamePage = "https://games.example.org/{package}" }, web: client, images: new StbCodec());
        // Without this mark the main screen treats the visit as the first one and shows no dialog.
        host.Prefs.SetInt(Keys.FirstTimeOpenApp, 1);
        // This visit only stores the message. The dialog comes from the stored copy on the next
        // load, and its picture arrives some frames later.
        AnnouncementTests.OpenAndFetch(host, Samples.All.Single(s => s.Folder == "publicity").Message);
        host.LoadScene(SceneManagerNorvo.MainScene);
        AnnouncementTests.Until(host, () => host.ImageOf(AnnouncementTests.Picture).Sprite != null);
        Assert.True(host.IsActive(AnnouncementTests.Body));
        Assert.Equal("Shadow Words", host.Text(AnnouncementTests.Title));
        Assert.Equal((128, 128), (host.ImageOf(AnnouncementTests.Picture).Sprite!.Width, host.ImageOf(AnnouncementTests.Picture).Sprite!.Height));
    }

    /// <summary>
    /// A recursive delete removes the symbolic links themselves without following them, which
    /// matters because "out" points back at this folder.
    /// </summary>
    public void Dispose() => dir.Delete(recursive: true);
}
