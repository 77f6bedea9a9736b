/*
 * Pins the order in which the runtime calls component hooks while objects are created, activated,
 * disabled and destroyed, and what focus changes, look-ups and failing hooks do. The tests build a
 * headless host, attach Recorder components that write "object.hook" lines to a shared journal,
 * step the frames by hand and compare the journal with the expected lines. Where a test needs an
 * exact number of FixedUpdate lines it runs the host at 50 frames per second; the others filter
 * those lines out or don't look at them.
 */
namespace Hushword.Engine.Tests;

public class LifecycleTests
{
    /// <summary>
    /// The names also steer the test: its switch matches them whole, and the prefix "created
    /// inactive" decides the starting state. "created active" matches neither, so it just runs
    /// three frames, giving three FixedUpdate and Update pairs. A name changed only here would
    /// silently run that plain case.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        {
            "created active",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.FixedUpdate", "A.Update", "A.FixedUpdate", "A.Update"]
        },
        {
            "created inactive, activated on frame 2",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.FixedUpdate", "A.Update"]
        },
        {
            "destroyed on frame 2",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.FixedUpdate", "A.Update", "A.OnDisable", "A.OnDestroy"]
        },
        {
            "deactivated then reactivated",
            ["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.OnDisable", "A.OnEnable", "A.FixedUpdate", "A.Update", "A.FixedUpdate", "A.Update"]
        },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Hooks_run_in_the_documented_order(string scenario, string[] expected)
    {
        // One fixed step per frame: frames of exactly 0.02 s.
        var host = Hosts.Make(fps: 50);
        var journal = new List<string>();
        var obj = host.Runtime.CreateObject("A");
        // This has to come before AddComponent: on an active object Awake and OnEnable run
        // straight away, while here they must wait for the activation on frame 2.
        if (scenario.StartsWith("created inactive", StringComparison.Ordinal)) obj.SetActive(false);
        // The journal is set in the callback because Awake and OnEnable can run before
        // AddComponent returns, and their lines would be lost if it were set afterwards.
        obj.AddComponent<Recorder>(r => r.Journal = journal);

        host.Frame();
        switch (scenario)
        {
            case "created inactive, activated on frame 2": obj.SetActive(true); break;
            // Set after the first frame, so the object is destroyed from inside its second Update.
            // OnDisable and OnDestroy follow that Update, and the third frame adds nothing.
            case "destroyed on frame 2": obj.GetComponent<Recorder>()!.OnUpdate = r => r.Destroy(r.GameObject); break;
            // Both calls act at once, before frame 2 begins: OnDisable and OnEnable are recorded,
            // with no second Awake or Start.
            case "deactivated then reactivated": obj.SetActive(false); obj.SetActive(true); break;
        }
        host.Frame();
        host.Frame();

        Assert.Equal(expected, journal);
    }

    [Fact]
    public void A_change_of_focus_reaches_the_running_components_once_at_the_start_of_the_next_frame()
    {
        var host = Hosts.Make(fps: 50);
        var journal = new List<string>();
        var events = new List<bool>();
        host.Runtime.FocusChanged += events.Add;
        host.Runtime.CreateObject("A").AddComponent<Recorder>(r => r.Journal = journal);
        var off = host.Runtime.CreateObject("B");
        off.AddComponent<Recorder>(r => r.Journal = journal);
        host.Frame();
        // B shares the journal but is inactive when the focus changes, so a "B." line in the
        // result would mean that an inactive object was told.
        off.SetActive(false);
        journal.Clear();

        host.Runtime.SetFocus(false);
        Assert.Empty(journal);
        host.Frame();
        host.Frame();
        // Back, away and back again inside one frame: only where it ends up is news.
        host.Runtime.SetFocus(true);
        host.Runtime.SetFocus(false);
        host.Runtime.SetFocus(true);
        host.Frame();

        // The focus hook runs after FixedUpdate and before Update. The second frame has no focus
        // line because nothing changed, and the three calls before the third frame give a single
        // True.
        Assert.Equal(["A.FixedUpdate", "A.OnApplicationFocus False", "A.Update", "A.FixedUpdate", "A.Update", "A.FixedUpdate", "A.OnApplicationFocus True", "A.Update"], journal);
        Assert.Equal([false, true], events);
        Assert.True(host.Runtime.HasFocus);
    }

    [Fact]
    public void Awake_waits_for_the_batch_so_a_builder_can_wire_objects_first()
    {
        var host = Hosts.Make();
        var journal = new List<string>();
        // Outside a batch P would wake as soon as its recorder was added, before C exists. Closing
        // the batch wakes the components one after another, each with Awake and then OnEnable, not
        // every Awake first.
        using (host.Runtime.BeginBatch())
        {
            var parent = host.Runtime.CreateObject("P");
            parent.AddComponent<Recorder>(r => r.Journal = journal);
            var child = host.Runtime.CreateObject("C", parent);
            child.AddComponent<Recorder>(r => r.Journal = journal);
            Assert.Empty(journal);
        }
        Assert.Equal(["P.Awake", "P.OnEnable", "C.Awake", "C.OnEnable"], journal);
    }

    [Fact]
    public void An_object_made_during_Update_starts_on_the_next_frame_and_a_destroyed_one_leaves_at_the_frame_end()
    {
        var host = Hosts.Make();
        var journal = new List<string>();
        GameObject? made = null;
        var maker = host.Runtime.CreateObject("M").AddComponent<Recorder>(r => r.Journal = journal);
        maker.OnUpdate = r =>
        {
            if (made != null) return;
            made = r.Runtime.CreateObject("N");
            made.AddComponent<Recorder>(r => r.Journal = journal);
            r.Destroy(r.GameObject);
            // Destruction is queued: the object is gone from look-ups but its hooks wait for the frame end.
            Assert.Null(r.Runtime.Find("M"));
            Assert.DoesNotContain("M.OnDestroy", journal);
        };
        host.Frame();
        host.Frame();

        // N wakes on the spot inside M's Update, but its Start waits for frame 2. M's OnDisable
        // and OnDestroy come at the end of frame 1, so they stand between the two.
        Assert.Equal(
            ["M.Awake", "M.OnEnable", "M.Start", "M.Update", "N.Awake", "N.OnEnable", "M.OnDisable", "M.OnDestroy", "N.Start", "N.Update"],
            journal.Where(j => !j.EndsWith("FixedUpdate", StringComparison.Ordinal)).ToArray());
        Assert.False(host.Exists("M"));
    }

    [Fact]
    public void Destroying_a_parent_tears_down_its_children_and_a_disabled_component_gets_no_update()
    {
        var host = Hosts.Make();
        var journal = new List<string>();
        var parent = host.Runtime.CreateObject("P");
        var child = host.Runtime.CreateObject("C", parent);
        child.AddComponent<Recorder>(r => r.Journal = journal);
        var quiet = parent.AddComponent<Recorder>(r => r.Journal = journal);
        // P is already awake and enabled here, so this calls OnDisable at once. It is still
        // disabled when the frame comes, so it gets neither Start nor Update.
        quiet.Enabled = false;
        host.Frame();
        Assert.DoesNotContain("P.Update", journal);
        Assert.Equal(["C.Awake", "C.OnEnable", "P.Awake", "P.OnEnable", "P.OnDisable", "C.Start", "C.Update"], journal.Where(j => !j.EndsWith("FixedUpdate", StringComparison.Ordinal)));

        // Called between frames, Destroy tears down parent and child before it returns; the checks
        // below run no further frame.
        host.Runtime.Destroy(parent);
        Assert.Contains("C.OnDestroy", journal);
        Assert.Empty(host.Runtime.RootObjects);
    }

    [Fact]
    public void Look_ups_find_active_objects_by_name_tags_and_types()
    {
        var host = Hosts.Make();
        var rt = host.Runtime;
        var a = rt.CreateObject("Toast");
        a.Tag = "Toast";
        var b = rt.CreateObject("Toast");
        b.Tag = "Toast";
        b.AddComponent<Recorder>();
        var hidden = rt.CreateObject("Hidden");
        hidden.AddComponent<Recorder>();
        hidden.SetActive(false);

        // Two active objects share the name, and the one made first wins. Once a is inactive, the
        // same look-up gives b.
        Assert.Same(a, rt.Find("Toast"));
        Assert.Null(rt.Find("Hidden"));
        // FindPath also reaches inactive objects, unlike Find and FindObjectsOfType, which skip
        // Hidden and its recorder.
        Assert.NotNull(rt.FindPath("Hidden"));
        Assert.Equal([a, b], rt.FindWithTag("Toast"));
        Assert.Single(rt.FindObjectsOfType<Recorder>());
        a.SetActive(false);
        Assert.Same(b, rt.Find("Toast"));
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_game_goes_on_when_errors_are_allowed()
    {
        var host = new Testing.HeadlessHost(new Testing.HeadlessOptions { ContinueAfterErrors = true });
        var journal = new List<string>();
        var r = host.Runtime.CreateObject("A").AddComponent<Recorder>();
        r.Journal = journal;
        r.OnUpdate = _ => throw new InvalidOperationException("boom");
        host.Frame(3);
        // Three lines for three frames show that the component stays in the loop after it throws,
        // and that Recorder writes its line before it calls OnUpdate.
        Assert.Equal(3, journal.Count(j => j == "A.Update"));
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_component_destroyed_alone_leaves_at_the_end_of_the_frame_and_its_object_and_siblings_stay()
    {
        var host = Hosts.Make(fps: 50);
        var journal = new List<string>();
        var obj = host.Runtime.CreateObject("A");
        var routines = obj.AddComponent<RoutineHost>();
        var sibling = obj.AddComponent<Recorder>(r => r.Journal = journal);
        int ticks = 0;
        routines.Run(Count());
        host.Frame();
        sibling.OnUpdate = r =>
        {
            // These destroy the two components and not their object, which must stay in the scene
            // with an empty component list.
            r.Runtime.Destroy(routines);
            r.Runtime.Destroy(r);
            // Still there until the frame ends.
            Assert.Same(r, r.GameObject.GetComponent<Recorder>());
        };
        host.Frame();
        // Read after the frame that destroyed the routine's host, so a coroutine that lived on
        // would raise ticks during the next three frames.
        int after = ticks;
        host.Frame(3);

        Assert.Equal(["A.Awake", "A.OnEnable", "A.Start", "A.FixedUpdate", "A.Update", "A.FixedUpdate", "A.Update", "A.OnDisable", "A.OnDestroy"], journal);
        Assert.Empty(obj.Components);
        Assert.False(obj.IsDestroyed);
        Assert.True(host.Runtime.FindPath("A") != null);
        // Its coroutines went with it.
        Assert.Equal(after, ticks);

        System.Collections.IEnumerator Count()
        {
            // The loop never ends by itself, so only the removal of its component can stop the
            // count.
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }
}
