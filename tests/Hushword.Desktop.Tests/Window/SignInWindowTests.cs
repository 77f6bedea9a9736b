using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The first launch's name dialog in a real window: the keyboard's text input reaches its field.</summary>
public sealed class SignInWindowTests : WindowTest
{
    public SignInWindowTests(XvfbFixture xvfb)
        : base(xvfb, "signin")
    {
    }

    [SkippableFact]
    public void A_name_typed_on_the_first_launch_signs_the_player_in_and_is_kept_in_the_profile()
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        string data = Path.Combine(dir.FullName, "data");
        using (var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! }, "--data-dir", data, "--size", "1280x720"))
        {
            game.WaitForLine("First scene frame presented");
            var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
            XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
            // The suggested name is selected: the first letter replaces it, Backspace takes the last one back.
            XDoTool.Run(xvfb.Display!, "type", "--delay", "60", "Kikix");
            Hold("BackSpace");
            Hold("Return");
            game.WaitForLine("Game services sign-in succeeded");
            Assert.Equal(0, game.Count("Game services sign-in failed"));
        }

        var profile = new LocalGameServices(Path.Combine(data, "profile.json"), new MemoryLog(), static () => DateTimeOffset.UnixEpoch);
        bool? signedIn = null;
        profile.Authenticate(static (_, answer) => answer(null), ok => signedIn = ok);
        Assert.True(signedIn);
        Assert.Equal("Kiki", profile.PlayerName);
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
