namespace Hushword.Engine.Tests;

public class SceneTests
{
    [Fact]
    public void A_scene_load_ends_the_old_scene_but_not_a_survivor_and_writes_pending_preferences()
    {
        var host = Hosts.Make();
        var journal = new List<string>();
        host.Runtime.Scenes.Register("One", rt =>
        {
            rt.CreateObject("Local").AddComponent<Recorder>(r => r.Journal = journal);
            var keeper = rt.CreateObject("Keeper");
            keeper.AddComponent<Recorder>(r => r.Journal = journal);
            keeper.DontDestroyOnLoad();
        });
        host.Runtime.Scenes.Register("Two", rt => rt.CreateObject("Fresh").AddComponent<Recorder>(r => r.Journal = journal));

        host.LoadScene("One");
        host.Frame();
        host.Prefs.SetInt("k", 1);
        journal.Clear();
        // Asked for from inside a frame, the load happens after that frame.
        host.Runtime.FindPath("Local")!.GetComponent<Recorder>()!.OnUpdate = r => r.Runtime.LoadScene("Two");
        host.Frame();

        Assert.Equal("Two", host.Runtime.SceneName);
        Assert.Contains("Local.OnDestroy", journal);
        Assert.DoesNotContain("Keeper.OnDestroy", journal);
        Assert.Equal(["Keeper", "Fresh"], host.Runtime.RootObjects.Select(r => r.Name));
        Assert.False(host.Prefs.IsDirty);
        host.Frame();
        Assert.Contains("Fresh.Start", journal);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        var host = Hosts.Make();
        host.Runtime.Scenes.Register("One", rt => rt.CreateObject("Local"));
        host.LoadScene("One");
        host.Runtime.LoadScene("Nowhere");
        Assert.Equal("One", host.Runtime.SceneName);
        Assert.True(host.Log.Contains("Nowhere"));
    }

    [Fact]
    public void A_template_is_copied_fresh_each_time_and_quit_runs_the_quit_hooks()
    {
        var host = Hosts.Make();
        var journal = new List<string>();
        host.Runtime.Templates.Register("Toast", (rt, parent) =>
        {
            var t = rt.CreateObject("Toast", parent);
            t.Tag = "Toast";
            t.AddComponent<Recorder>(r => r.Journal = journal);
            return t;
        });
        var a = host.Runtime.Instantiate("Toast");
        var b = host.Runtime.Instantiate("Toast");
        Assert.NotSame(a, b);
        Assert.Equal(2, host.Runtime.FindWithTag("Toast").Count);
        Assert.Throws<KeyNotFoundException>(() => host.Runtime.Instantiate("Nope"));

        host.Frame();
        host.Runtime.Quit();
        Assert.True(host.Runtime.HasQuit);
        Assert.Equal(2, journal.Count(j => j == "Toast.OnApplicationQuit"));
    }
}
