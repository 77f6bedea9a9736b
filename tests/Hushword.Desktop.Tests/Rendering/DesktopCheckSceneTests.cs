/*
 * Runs DesktopCheckScene on a HeadlessHost and reads back its labels, colours, log, sounds and
 * rectangles by object path. The constructor registers and loads the scene and runs one frame, so
 * each test begins with the start tone already played and the objects in place.
 */
using Hushword.Desktop.Diagnostics;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Rendering;

/// <summary>The diagnostic screen's own behaviour, driven headlessly; the window tests drive it for real.</summary>
public class DesktopCheckSceneTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so click counts and played tones
    /// start afresh.
    /// </summary>
    private readonly HeadlessHost host = new();

    public DesktopCheckSceneTests()
    {
        // Registration comes first because LoadScene refers to the scene by name only.
        DesktopCheckScene.Register(host.Runtime);
        host.LoadScene(DesktopCheckScene.Name);
        host.Frame();
    }

    [Fact]
    public void It_beeps_on_start_and_the_button_changes_its_label_and_beeps_again()
    {
        Assert.Equal([DesktopCheckScene.StartTone.Name], host.Device.Audio.Played);
        host.Press("DesktopCheck/Button");
        Assert.Equal("Clicked 1 time", host.Text("DesktopCheck/ButtonState"));
        Assert.Equal(DesktopCheckScene.ReactedColor, host.Color("DesktopCheck/ButtonState"));
        host.Press("DesktopCheck/Button");
        Assert.Equal("Clicked 2 times", host.Text("DesktopCheck/ButtonState"));
        // The start tone plus one for each of the two clicks.
        Assert.Equal(3, host.Device.Audio.Played.Count);
        Assert.True(host.Log.Contains("DesktopCheck: button clicked (2)."));
    }

    [Fact]
    public void The_back_key_changes_its_label()
    {
        Assert.Equal("Press Escape", host.Text("DesktopCheck/BackState"));
        host.Back();
        Assert.Equal("Back key pressed", host.Text("DesktopCheck/BackState"));
        // Only the last entry is compared, as the start tone is already in the list.
        Assert.Equal(DesktopCheckScene.PressTone.Name, host.Device.Audio.Played[^1]);
    }

    [Fact]
    public void It_shows_the_window_shape_and_follows_a_resize()
    {
        Assert.Equal("Window: landscape 1280x720", host.Text("DesktopCheck/Orientation"));
        host.Runtime.Screen.Resize(600, 900);
        // Runs a frame on the new size before the label is read; 600x900 is taller than wide,
        // hence portrait.
        host.Frame();
        Assert.Equal("Window: portrait 600x900", host.Text("DesktopCheck/Orientation"));
        Assert.True(host.Log.Contains("DesktopCheck: now portrait 600x900."));
    }

    [Fact]
    public void The_bar_and_labels_sit_where_the_window_tests_look_for_them()
    {
        // Compared with the scene's own constants, so the layout can't drift from them unnoticed.
        Assert.Equal(DesktopCheckScene.BarRect, host.Object("DesktopCheck/BarFill").Transform.WorldRect);
        Assert.Equal(0.5f, host.Fill("DesktopCheck/BarFill"));
        Assert.Equal(DesktopCheckScene.ButtonRect, host.Object("DesktopCheck/Button").Transform.WorldRect);
        for (int i = 0; i < DesktopCheckScene.Samples.Length; i++)
        {
            Assert.Equal(DesktopCheckScene.SampleRect(i), host.Object("DesktopCheck/" + DesktopCheckScene.Samples[i].Name).Transform.WorldRect);
        }
    }
}
