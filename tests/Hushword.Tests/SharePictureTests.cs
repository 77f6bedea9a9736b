/*
 * Checks what pressing the share button on a result screen leaves behind: the clipboard text, a
 * picture in the fake pictures folder, a toast and a log line. The Hushword tests bring a headless
 * game to a round and then swap in the result canvas by hand, while the last test wins a picture
 * round by playing it. Each test presses the button, runs two frames and then reads what the
 * host's fake device recorded.
 */
using Hushword.Engine.Testing;

namespace Hushword.Tests;

public class SharePictureTests
{
    /// <summary>
    /// Shows the result without playing to it: equipWin is set before CanvasFinish is activated,
    /// and the closing frame lets the new canvas run before a test presses anything on it.
    /// </summary>
    private static GameFlow Result()
    {
        var flow = new GameFlow().ToRound();
        flow.BeginTurn();
        flow.Game.equipWin = 1;
        flow.Host.Object("CanvasGame").SetActive(false);
        flow.Host.Object("CanvasFinish").SetActive(true);
        flow.Host.Frame();
        return flow;
    }

    private static string Toast(HeadlessHost host) => host.Text("CanvasToast/Toast/TextToast");

    [Fact]
    public void Share_copies_the_text_and_keeps_a_picture_of_the_result_in_the_pictures_folder_and_says_where()
    {
        var host = Result().Host;
        // Counted before the press, so the check is on the one capture that sharing adds, whatever
        // was captured earlier.
        int captures = host.Device.Capture.Captures;
        host.Press("CanvasFinish/Actions/ButtonShare");
        host.Frame(2);

        Assert.Equal(captures + 1, host.Device.Capture.Captures);
        var (path, png) = Assert.Single(host.Device.Pictures.Files);
        // Named after the game and the local time, as the pictures sort.
        Assert.Equal(FakePictureFolder.Folder + "/Hushword-2026-12-23-120000.png", path);
        // A PNG starts with the byte 0x89 followed by the letters PNG, so the P stands at index 1.
        Assert.Equal((byte)'P', png[1]);
        // The build names no page for the desktop release, so the text goes without a link.
        Assert.Equal(Util.ShareText(), host.Device.Clipboard.Text);
        Assert.Equal(Idioma.getText("copied_share") + "\n" + Idioma.getText("picture_saved").Replace("#path", path, StringComparison.Ordinal), Toast(host));
        Assert.True(host.Log.Contains("Share picture saved: " + path));

        // The toast goes; a second share the same second is a new file, never the first replaced.
        host.Advance(Util.PictureToastSeconds + 0.5);
        Assert.False(host.Exists("CanvasToast"));
        host.Press("CanvasFinish/Actions/ButtonShare");
        host.Frame(2);
        Assert.Equal(2, host.Device.Pictures.Files.Count);
        // The first name ends in -120000.png, which this suffix doesn't match, so a hit has to be
        // the second file.
        Assert.Contains(host.Device.Pictures.Files.Keys, p => p.EndsWith("-2.png", StringComparison.Ordinal));
    }

    [Fact]
    public void The_toast_saying_where_waits_for_one_already_on_screen_rather_than_being_dropped()
    {
        var host = Result().Host;
        Util.showToast("Achievement unlocked", 2f);
        host.Press("CanvasFinish/Actions/ButtonShare");
        host.Frame(2);
        Assert.Single(host.Device.Pictures.Files);
        Assert.Equal("Achievement unlocked", Toast(host));
        // The first toast lasts 2 seconds. At 2.5 it is gone and the waiting one shows, with the
        // path as its last words.
        host.Advance(2.5);
        Assert.EndsWith(".png", Toast(host), StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_that_cannot_be_kept_is_said_to_have_failed_never_to_be_saved()
    {
        var host = Result().Host;
        host.Device.Pictures.Failure = "can't make the pictures folder /home/player/Pictures: Not a directory";
        host.Press("CanvasFinish/Actions/ButtonShare");
        host.Frame(2);
        Assert.Empty(host.Device.Pictures.Files);
        Assert.Equal(Idioma.getText("copied_share") + "\n" + Idioma.getText("picture_failed"), Toast(host));
        // The placeholder is taken out to leave just the fixed words of the success message. With
        // #path still in it, the search could never match a toast that holds a real path.
        Assert.DoesNotContain(Idioma.getText("picture_saved").Replace("#path", "", StringComparison.Ordinal), Toast(host), StringComparison.Ordinal);
        Assert.True(host.Log.Contains("Share picture not saved: can't make the pictures folder"));
    }

    [Fact]
    public void With_the_picture_off_share_is_the_text_alone()
    {
        // Built here and not through Result(), because the setting has to be given when the flow
        // is created.
        var flow = new GameFlow(settings: s => s with { SharePicture = false }).ToRound();
        flow.BeginTurn();
        flow.Host.Object("CanvasGame").SetActive(false);
        flow.Host.Object("CanvasFinish").SetActive(true);
        flow.Host.Frame();
        int captures = flow.Host.Device.Capture.Captures;
        flow.Host.Press("CanvasFinish/Actions/ButtonShare");
        flow.Host.Frame(2);
        Assert.Equal(captures, flow.Host.Device.Capture.Captures);
        Assert.Empty(flow.Host.Device.Pictures.Files);
        Assert.Equal(Idioma.getText("copied_share"), Toast(flow.Host));
    }

    [Fact]
    public void The_picture_rounds_result_shares_its_picture_too()
    {
        var flow = new PicFlow().Pictionary(points: 1);
        var host = flow.Host;
        host.Advance(0.4);
        host.Press(PicFlow.Team1);
        host.Advance(1.5);
        Assert.True(flow.ResultShown);
        host.Press("CanvasFinishPic/Actions/ButtonShare");
        host.Frame(2);
        Assert.Single(host.Device.Pictures.Files);
    }
}
