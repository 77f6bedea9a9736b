/*
 * Checks the Appear and Destroy components at chosen moments of simulated time, which passes only
 * when a test calls Advance or Frame on its headless host. The Appear tests build a hidden
 * element, note its resting place, then activate it and compare positions as the delay and glide
 * go by. Each test starts its own host, so the times in one add up from its own showing.
 */
using System.Numerics;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

public class MotionTests
{
    /// <summary>
    /// The element is inactive before Appear is added, so no showing has begun when the caller
    /// reads the resting place; activating it is left to the test.
    /// </summary>
    private static (HeadlessHost Host, GameObject Element, Appear Appear) Element(Vector3 distance, float delay)
    {
        var host = TestGame.Start();
        var canvas = UiKit.Screen(host.Runtime, "CanvasTest");
        var element = canvas.Runtime.CreateObject("Element", canvas);
        element.SetActive(false);
        element.Transform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(20, 40));
        var appear = element.AddComponent<Appear>(a => (a.distance, a.delay) = (distance, delay));
        return (host, element, appear);
    }

    /// <summary>Where the element is, y up as the distances are given.</summary>
    private static Vector2 At(GameObject element) => new(element.Transform.AnchoredPosition.X, -element.Transform.AnchoredPosition.Y);

    [Fact]
    public void An_element_shows_up_below_its_place_waits_for_the_delay_then_glides_home()
    {
        var (host, element, _) = Element(new Vector3(0, -300, 0), 0.5f);
        var home = At(element);
        element.SetActive(true);
        Assert.Equal(home + new Vector2(0, -300), At(element));
        host.Advance(0.45);
        Assert.Equal(home + new Vector2(0, -300), At(element));
        // 0.95 s after the showing, so 0.45 s into the glide: clearly on its way but not yet home.
        host.Advance(0.5);
        Assert.InRange(At(element).Y, home.Y - 250, home.Y - 20);
        host.Advance(1.6);
        Assert.True(Vector2.Distance(home, At(element)) < 1, $"at {At(element)}, home {home}");
    }

    [Fact]
    public void With_no_delay_the_glide_starts_with_the_first_steps_and_with_no_distance_nothing_moves()
    {
        var (host, element, _) = Element(new Vector3(200, 0, 0), 0);
        var home = At(element);
        element.SetActive(true);
        host.Frame(2);
        // The upper bound lies just under the 200 offset, so an element that has not moved after
        // two frames fails.
        Assert.InRange(At(element).X, home.X, home.X + 199.9f);

        var (still, other, _) = Element(Vector3.Zero, 0);
        var place = At(other);
        other.SetActive(true);
        still.Advance(0.5);
        Assert.Equal(place, At(other));
    }

    [Fact]
    public void A_second_showing_starts_from_the_offset_again_and_waits_for_the_delay_again()
    {
        var (host, element, _) = Element(new Vector3(0, -300, 0), 0.5f);
        var home = At(element);
        element.SetActive(true);
        // 0.7 s is past the 0.5 s delay, so the element is hidden in mid-glide; the 0.4 s after
        // the second showing would show any delay carried over.
        host.Advance(0.7);
        element.SetActive(false);
        element.SetActive(true);
        Assert.Equal(home + new Vector2(0, -300), At(element));
        host.Advance(0.4);
        Assert.Equal(home + new Vector2(0, -300), At(element));
        host.Advance(2.5);
        Assert.True(Vector2.Distance(home, At(element)) < 1);
    }

    [Fact]
    public void Destroy_takes_only_itself_off_its_object_when_its_time_is_up()
    {
        var host = TestGame.Start();
        var obj = UiKit.Screen(host.Runtime, "CanvasTest");
        var image = obj.AddComponent<Image>();
        var destroy = obj.AddComponent<Destroy>(d => d.seconds = 0.5f);
        host.Advance(0.4);
        Assert.Same(destroy, obj.GetComponent<Destroy>());
        // 0.6 s in all, just past the 0.5 s set.
        host.Advance(0.2);
        Assert.Null(obj.GetComponent<Destroy>());
        Assert.True(destroy.IsDestroyed);
        Assert.Same(image, obj.GetComponent<Image>());
        Assert.True(host.IsActive("CanvasTest"));
    }
}
