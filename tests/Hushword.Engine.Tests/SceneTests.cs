/*
 * Checks how the runtime changes scenes, and what becomes of loads, destroys and quits asked for
 * while a frame runs or a scene is being built: they wait until that work is done. Scenes and
 * templates are registered by name as delegates that build their objects. Recorders in them write
 * to a journal, whose content or order the tests compare. Requests from inside a frame go through
 * Recorder.OnUpdate, and those from inside a build through OnBuilt.
 */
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
        // Leaves the preferences unsaved, with no time advanced for an autosave, so the clean
        // state checked below has to come from the scene load.
        host.Prefs.SetInt("k", 1);
        // Drops the hooks from the build and the first frame, so the journal holds only what the
        // load causes.
        journal.Clear();
        // Asked for from inside a frame, the load happens after that frame.
        host.Runtime.FindPath("Local")!.GetComponent<Recorder>()!.OnUpdate = r => r.Runtime.LoadScene("Two");
        host.Frame();

        Assert.Equal("Two", host.Runtime.SceneName);
        Assert.Contains("Local.OnDestroy", journal);
        Assert.DoesNotContain("Keeper.OnDestroy", journal);
        // The survivor keeps its place ahead of the objects the new scene adds.
        Assert.Equal(["Keeper", "Fresh"], host.Runtime.RootObjects.Select(r => r.Name));
        Assert.False(host.Prefs.IsDirty);
        // Start belongs to a frame and not to the load, so one more frame is run before looking
        // for it.
        host.Frame();
        Assert.Contains("Fresh.Start", journal);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_the_current_one_stays()
    {
        var host = Hosts.Make();
        host.Runtime.Scenes.Register("One", rt => rt.CreateObject("Local"));
        host.LoadScene("One");
        // No exception may reach the caller here; the failed lookup shows only in the log.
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
        // Unlike an unknown scene, an unknown template throws, since Instantiate has an object to
        // return.
        Assert.Throws<KeyNotFoundException>(() => host.Runtime.Instantiate("Nope"));

        host.Frame();
        host.Runtime.Quit();
        Assert.True(host.Runtime.HasQuit);
        // Two copies are alive, so the hook must run twice, once for each.
        Assert.Equal(2, journal.Count(j => j == "Toast.OnApplicationQuit"));
    }

    /// <summary>Runs a test's action from its Awake or OnEnable: the hooks that run when a scene is built.</summary>
    private sealed class OnBuilt : Component
    {
        /// <summary>
        /// Set in the AddComponent callback, which runs before Awake; assigned after AddComponent
        /// returns, it would come too late.
        /// </summary>
        public Action<Runtime>? Awoken { get; set; }
        public Action<Runtime>? Enabled_ { get; set; }

        protected internal override void Awake() => Awoken?.Invoke(Runtime);

        protected internal override void OnEnable() => Enabled_?.Invoke(Runtime);
    }

    /// <summary>
    /// With false the load is asked for directly, with true from an Update, where it waits for the
    /// frame to end. Both ways must give the same journal.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_whose_awake_loads_another_finishes_loading_before_the_next_one_starts(bool fromAFrame)
    {
        var host = Hosts.Make();
        var journal = new List<string>();
        // Notes the scene name as it stands during the event: Splash must still report itself as
        // current although Menu has already been asked for.
        host.Runtime.SceneLoaded += name => journal.Add($"loaded {name} as {host.Runtime.SceneName}");
        // This recorder keeps its own list, so the teardown of Start stays out of the journal
        // compared below.
        host.Runtime.Scenes.Register("Start", rt => rt.CreateObject("Starter").AddComponent<Recorder>());
        host.Runtime.Scenes.Register("Splash", rt =>
        {
            journal.Add("build Splash");
            // Asks for Menu before Tagline exists. Tagline must still be created, woken and
            // enabled before Splash is taken down.
            rt.CreateObject("Logo").AddComponent<OnBuilt>(b => b.Awoken = r => r.LoadScene("Menu"));
            rt.CreateObject("Tagline").AddComponent<Recorder>(r => r.Journal = journal);
        });
        host.Runtime.Scenes.Register("Menu", rt =>
        {
            journal.Add("build Menu");
            rt.CreateObject("Play");
        });
        host.LoadScene("Start");
        journal.Clear();

        if (fromAFrame)
        {
            host.Runtime.FindPath("Starter")!.GetComponent<Recorder>()!.OnUpdate = r => r.Runtime.LoadScene("Splash");
            host.Frame();
        }
        else
        {
            host.Runtime.LoadScene("Splash");
        }

        // There is no "Tagline.Start": Menu replaces Splash before a frame has run on it.
        Assert.Equal(
            ["build Splash", "Tagline.Awake", "Tagline.OnEnable", "loaded Splash as Splash", "Tagline.OnDisable", "Tagline.OnDestroy", "build Menu", "loaded Menu as Menu"],
            journal);
        Assert.Equal(["Play"], host.Runtime.RootObjects.Select(r => r.Name));
    }

    [Fact]
    public void A_destroy_and_a_quit_asked_for_while_a_scene_is_built_are_carried_out_after_it()
    {
        var host = Hosts.Make();
        var journal = new List<string>();
        host.Runtime.Scenes.Register("Short", rt =>
        {
            var doomed = rt.CreateObject("Doomed");
            doomed.AddComponent<Recorder>(r => r.Journal = journal);
            // Runs halfway through the build, when Doomed is already awake and Last has not been
            // created.
            rt.CreateObject("Closer").AddComponent<OnBuilt>(b => b.Enabled_ = r =>
            {
                r.Destroy(doomed);
                r.Quit();
            });
            rt.CreateObject("Last").AddComponent<Recorder>(r => r.Journal = journal);
        });
        host.Runtime.LoadScene("Short");
        Assert.True(host.Runtime.HasQuit);
        // Quitting leaves the objects in place, so only Doomed is gone. It was destroyed before
        // the quit was carried out and so gets no quit hook.
        Assert.Equal(["Closer", "Last"], host.Runtime.RootObjects.Select(r => r.Name));
        // The whole scene joined before the queued work was applied.
        Assert.Equal(["Doomed.Awake", "Doomed.OnEnable", "Last.Awake", "Last.OnEnable", "Doomed.OnDisable", "Doomed.OnDestroy", "Last.OnApplicationQuit"], journal);
    }

    [Fact]
    public void Scenes_that_keep_loading_each_other_are_stopped_and_logged_instead_of_hanging()
    {
        var host = Hosts.Make();
        int builds = 0;
        host.Runtime.Scenes.Register("Ping", rt =>
        {
            builds++;
            // Waking P asks for Pong, and waking Q asks for Ping again, so the chain has no end of
            // its own.
            rt.CreateObject("P").AddComponent<OnBuilt>(b => b.Awoken = r => r.LoadScene("Pong"));
        });
        host.Runtime.Scenes.Register("Pong", rt =>
        {
            builds++;
            rt.CreateObject("Q").AddComponent<OnBuilt>(b => b.Awoken = r => r.LoadScene("Ping"));
        });
        host.Runtime.LoadScene("Ping");
        // At least 2 shows that the chain really began, Ping and then Pong. The upper bound allows
        // the first build and one more for each permitted round.
        Assert.InRange(builds, 2, Runtime.MaxEndOfFrameRounds + 1);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Ping", StringComparison.Ordinal));
        // A further frame must build nothing: the request left over when the chain was stopped has
        // to be dropped, not kept for later.
        int before = builds;
        host.Frame();
        Assert.Equal(before, builds);
    }
}
