/*
 * Checks the game clock, the fixed-step loop and the life of coroutines, all by stepping a
 * headless host by hand. Coroutines are started on a RoutineHost component, and local iterators
 * write to captured variables that the test reads after advancing time. Run takes a routine's
 * first step at once and later steps come with frames, so the expected counts depend on how many
 * frames are run. Several tests also look at the scheduler's count, and at the owner's own list,
 * to see that ended routines are let go. Fixed steps are counted from the journal a Recorder
 * writes.
 */
using System.Collections;

namespace Hushword.Engine.Tests;

public class TimeAndCoroutineTests
{
    /// <summary>
    /// The wait of 1 second is in game time, so real time is 1 / scale: 2 seconds at half speed,
    /// and no end at scale 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0.5f, 2.0)]
    [InlineData(0f, double.PositiveInfinity)]
    public void A_seconds_wait_counts_scaled_game_time(float scale, double expectedRealSeconds)
    {
        var host = Hosts.Make(fps: 60);
        host.Runtime.Clock.TimeScale = scale;
        double? resumedAt = null;
        var co = host.Runtime.CreateObject("R").AddComponent<RoutineHost>();
        co.Run(Wait());
        host.Advance(5);

        if (double.IsInfinity(expectedRealSeconds)) Assert.Null(resumedAt);
        else Assert.InRange(resumedAt!.Value, expectedRealSeconds - 1e-6, expectedRealSeconds + 1.5 / 60);

        IEnumerator Wait()
        {
            // The wait is scaled but the moment of resuming is read from the real clock, which is
            // what makes the two comparable.
            yield return new WaitForSeconds(1f);
            resumedAt = host.Runtime.Clock.RealTime;
        }
    }

    [Fact]
    public void Disabling_the_owner_stops_its_coroutine_and_enabling_does_not_resume_it()
    {
        var host = Hosts.Make();
        int ticks = 0;
        var owner = host.Runtime.CreateObject("R").AddComponent<RoutineHost>();
        var co = owner.Run(Count());
        host.Frame(3);
        // Disabling ends the routine for good, so the frames run while disabled and after enabling
        // must add no tick to the 4.
        owner.Enabled = false;
        host.Frame(3);
        owner.Enabled = true;
        host.Frame(3);

        Assert.Equal(4, ticks); // the first step runs at start, then one per frame for 3 frames
        Assert.True(co.IsDone);

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// The owner goes inactive while its routine is still inside a step, so stopping it and
    /// finishing it meet on the same routine; it must be removed once, with a count of 0. In the
    /// nested case Outer is also still waiting on the step that hides the owner.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_whose_last_step_hides_its_own_owner_ends_cleanly(bool nested)
    {
        // A round's closing routine hides the round as its last act, at once or from a nested step.
        var host = Hosts.Make();
        var owner = host.Runtime.CreateObject("R").AddComponent<RoutineHost>();
        var co = owner.Run(nested ? Outer() : HideOwner());
        host.Frame(3);

        Assert.True(co.IsDone);
        Assert.False(owner.GameObject.ActiveSelf);
        Assert.Equal(0, host.Runtime.Coroutines.Count);

        IEnumerator HideOwner()
        {
            yield return null;
            owner.GameObject.SetActive(false);
        }

        IEnumerator Outer()
        {
            yield return HideOwner();
        }
    }

    [Fact]
    public void Nested_routines_web_requests_and_coroutine_handles_are_waited_on()
    {
        var host = Hosts.Make();
        // The canned answer is stored under the exact address that Outer requests below.
        host.Device.Web.Responses["http://127.0.0.1/a"] = "hello"u8.ToArray();
        var steps = new List<string>();
        var owner = host.Runtime.CreateObject("R").AddComponent<RoutineHost>();
        owner.Run(Outer());
        host.Advance(1);

        // The order proves the waiting: without it, hello would come before inner done, and end
        // before other done.
        Assert.Equal(["outer", "inner", "inner done", "hello", "other done", "end"], steps);

        IEnumerator Outer()
        {
            steps.Add("outer");
            yield return Inner();
            var request = host.Runtime.Services.Web.Get("http://127.0.0.1/a");
            yield return request;
            steps.Add(request.Text);
            // Here the wait is on the handle of a routine started separately, unlike Inner, which
            // is yielded as a bare iterator.
            yield return owner.Run(Other());
            steps.Add("end");
        }

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return new WaitForSeconds(0.1f);
            steps.Add("inner done");
        }

        IEnumerator Other()
        {
            yield return null;
            steps.Add("other done");
        }
    }

    [Fact]
    public void Destroying_the_owner_ends_its_coroutines()
    {
        var host = Hosts.Make();
        bool reached = false;
        var owner = host.Runtime.CreateObject("R").AddComponent<RoutineHost>();
        var co = owner.Run(Later());
        // The owner is destroyed before the 0.2 seconds are up, and the second that follows would
        // be long enough for the routine to go on if it were still alive.
        host.Runtime.Destroy(owner.GameObject);
        host.Advance(1);
        Assert.False(reached);
        Assert.True(co.IsDone);

        IEnumerator Later()
        {
            yield return new WaitForSeconds(0.2f);
            reached = true;
        }
    }

    /// <summary>
    /// Fixed steps are 1/50 s, so 10 frames per second need five steps in each frame and 1000 need
    /// one step every 20 frames. At 75 a frame is two thirds of a step, so the remainder has to
    /// carry over, and rounding must not lose the fiftieth step.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(24)]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(75)]
    [InlineData(144)]
    [InlineData(240)]
    [InlineData(1000)]
    public void One_second_of_game_time_holds_fifty_fixed_steps_at_any_frame_rate(int fps)
    {
        var host = Hosts.Make(fps);
        var journal = new List<string>();
        host.Runtime.CreateObject("A").AddComponent<Recorder>(r => r.Journal = journal);
        host.Frame(fps);
        Assert.Equal(50, journal.Count(j => j == "A.FixedUpdate"));
        Assert.Equal(1.0, host.Runtime.Clock.TimeAsDouble, 6);
    }

    [Fact]
    public void A_stalled_frame_catches_up_a_bounded_number_of_fixed_steps()
    {
        var host = Hosts.Make();
        var journal = new List<string>();
        host.Runtime.CreateObject("A").AddComponent<Recorder>(r => r.Journal = journal);
        host.Runtime.Step(5.0);
        // Game time moves by at most a third of a second, and the fixed steps follow it.
        Assert.Equal(5.0, host.Runtime.Clock.RealTime, 6);
        Assert.Equal(GameClock.MaxFrameDelta, host.Runtime.Clock.TimeAsDouble, 6);
        // A third of a second holds 16.67 steps of 0.02 s, so 16 whole ones run instead of the 250
        // that five seconds would take.
        Assert.Equal(16, journal.Count(j => j == "A.FixedUpdate"));
    }

    /// <summary>
    /// The ways a routine can end. The test acts on the stop, disable and destroy cases from
    /// outside, while Routine itself acts on the two throwing cases and on RunsOut.
    /// </summary>
    public enum Ending
    {
        StopCoroutine,
        StopAllCoroutines,
        ThrowsAtOnce,
        ThrowsLater,
        OwnerDisabled,
        OwnerDestroyed,
        RunsOut,
    }

    [Theory]
    [InlineData(Ending.StopCoroutine)]
    [InlineData(Ending.StopAllCoroutines)]
    [InlineData(Ending.ThrowsAtOnce)]
    [InlineData(Ending.ThrowsLater)]
    [InlineData(Ending.OwnerDisabled)]
    [InlineData(Ending.OwnerDestroyed)]
    [InlineData(Ending.RunsOut)]
    public void However_a_routine_ends_nothing_of_it_stays_registered(Ending ending)
    {
        // With ContinueAfterErrors the host takes the exceptions of the throwing cases, so Run and
        // Frame return and the loop goes on.
        var host = new Testing.HeadlessHost(new Testing.HeadlessOptions { ContinueAfterErrors = true });
        var owner = host.Runtime.CreateObject("R").AddComponent<RoutineHost>();
        var scheduler = host.Runtime.Coroutines;
        const int Pairs = 1000;
        for (int i = 0; i < Pairs; i++)
        {
            var co = owner.Run(Routine());
            if (ending == Ending.StopCoroutine) owner.StopCoroutine(co);
            if (ending == Ending.StopAllCoroutines) owner.StopAllCoroutines();
            if (ending == Ending.OwnerDisabled)
            {
                owner.Enabled = false;
                // The owner is enabled again so that the next pass starts its routine on a live
                // owner.
                owner.Enabled = true;
            }
        }
        // Destroying waits until after the loop, so it has all 1000 routines to clear in one go.
        if (ending == Ending.OwnerDestroyed) host.Runtime.Destroy(owner.GameObject);
        // These two pass their first yield inside Run and end only on the next step, which needs a
        // frame.
        if (ending is Ending.ThrowsLater or Ending.RunsOut) host.Frame(2);

        // The owner's list may be null when it has held nothing, and that counts as empty.
        Assert.Equal(0, owner.coroutines?.Count ?? 0);
        Assert.Equal(0, scheduler.Count);

        IEnumerator Routine()
        {
            if (ending == Ending.ThrowsAtOnce) throw new InvalidOperationException("at once");
            yield return null;
            if (ending == Ending.ThrowsLater) throw new InvalidOperationException("later");
            if (ending == Ending.RunsOut) yield break;
            while (true) yield return null;
        }
    }

    [Fact]
    public void A_routine_that_throws_where_errors_reach_the_host_is_still_unregistered()
    {
        // This host does not swallow errors, so the exception from the first step comes out of Run
        // itself. The routine must be unregistered on that path too, though the caller never gets
        // a handle to stop it with.
        var host = Hosts.Make();
        var owner = host.Runtime.CreateObject("R").AddComponent<RoutineHost>();
        var thrown = Assert.Throws<InvalidOperationException>(() => owner.Run(Fails()));
        Assert.Equal("boom", thrown.Message);
        Assert.Equal(0, owner.coroutines?.Count ?? 0);
        Assert.Equal(0, host.Runtime.Coroutines.Count);

        static IEnumerator Fails()
        {
            throw new InvalidOperationException("boom");
#pragma warning disable CS0162 // an iterator needs a yield to be one
            yield break;
#pragma warning restore CS0162
        }
    }
}
