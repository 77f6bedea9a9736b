using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// The first launch signs in as the computer's user without a question before the first game, and
/// the boards screen changes the name: the keyboard's text input reaches the name dialog's field.
/// </summary>
public sealed class SignInWindowTests : WindowTest
{
    private const string Boards = ServicesScreens.LeaderboardsName;

    public SignInWindowTests(XvfbFixture xvfb)
        : base(xvfb, "signin")
    {
    }

    [SkippableFact]
    public void The_first_launch_signs_in_as_the_computers_user_and_the_boards_change_the_name()
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");
        string data = DataDir;
        string user = PlayerNames.Clean(Environment.UserName);
        using (var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! }, "--data-dir", data, "--size", "1280x720"))
        {
            game.WaitForLine("Game services sign-in succeeded");
            Assert.Equal(0, game.Count("Name dialog opened"));
            Assert.Equal(user.Length > 0 ? user : "Player", Profile(data));

            var player = new WindowPlayer(xvfb.Display!, game, ShotFolder("1280x720", "signin"));
            player.Layout.Load(SceneManagerNorvo.MainScene);
            player.Shot("1-main-signed-in");
            player.Then(() => player.Click("CanvasMain/GameServices/PanelSignIn/ButtonLeaderBoard"), "Screen " + Boards + " opened");
            player.Layout.Host.Press("CanvasMain/GameServices/PanelSignIn/ButtonLeaderBoard");
            player.Then(() => player.Click(Boards + "/Page/Player/ButtonRename"), "Name dialog opened");
            player.Shot("2-name-dialog");
            // The name in use is selected: the first letter replaces it, Backspace takes the last one back.
            XDoTool.Run(xvfb.Display!, "type", "--delay", "60", "Kikix");
            Hold("BackSpace");
            player.Then(() => Hold("Return"), "Player renamed");
            player.Shot("3-boards-renamed");
        }
        Assert.Equal("Kiki", Profile(data));
    }

    /// <summary>The name the profile on disk keeps, read as the next launch would.</summary>
    private static string Profile(string data)
    {
        var profile = new LocalGameServices(Path.Combine(data, "profile.json"), new MemoryLog(), static () => DateTimeOffset.UnixEpoch);
        bool? signedIn = null;
        profile.Authenticate(static (_, answer) => answer(null), ok => signedIn = ok);
        Assert.True(signedIn);
        return profile.PlayerName;
    }

    /// <summary>Polled input: a key must stay down across a frame to count.</summary>
    private void Hold(string key)
    {
        XDoTool.Run(xvfb.Display!, "keydown", key);
        Thread.Sleep(150);
        XDoTool.Run(xvfb.Display!, "keyup", key);
        Thread.Sleep(150);
    }
}
