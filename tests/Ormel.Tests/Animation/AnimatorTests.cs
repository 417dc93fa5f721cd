/*
 * Checks the Animator's states, events, transitions and tracks by moving time by hand. Each test
 * declares states with chained calls, advances through the headless host or Animator.Advance, then
 * reads the current state, the events list and the value that a track writes. xUnit builds a new
 * instance of the class for each test, so these shared fields start fresh every time.
 */
using Ormel.Animation;

namespace Ormel.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Declared before the animator because field initialisers run in textual order, and the scene
    /// object is to be made with the host already up.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly List<string> events = [];
    private readonly Animator animator = new SceneObject("Card").Add<Animator>();
    private float value;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Events_fire_once_and_in_order_even_when_one_frame_spans_the_clip()
    {
        var receiver = animator.SceneObject.Add<Receiver>();
        // Declared out of time order on purpose: the end first, then 0.05, then 0. The assertion
        // on the list shows that time decides the order.
        animator.State("Flip", 0.1f).AtEnd(() => events.Add("end")).Event(0.05f, "Ping").Event(0, () => events.Add("start")).Then("Idle");
        animator.State("Idle");

        // A single frame of 0.3 covers the whole 0.1 clip. The further second would reveal
        // anything fired twice.
        host.Step(0.3f);
        host.Run(1);

        Assert.Equal(["start", "end"], events);
        Assert.Equal(1, receiver.Pings);
        Assert.True(animator.Current.IsName("Idle"));
        Assert.Empty(host.Problems);
    }

    [Fact]
    public void A_loop_fires_its_events_every_time_round()
    {
        animator.State("Pulse", 1).Loop().Track(v => value = v, (0, 0), (1, 10, Ease.Linear)).Event(0.5f, () => events.Add("beat"));

        // With a length of 1, the beats fall at 0.5, 1.5 and 2.5, which makes three. The time left
        // in the third round is 0.75, so the track from 0 to 10 stands at 7.5.
        animator.Advance(2.75f);

        Assert.Equal(3, events.Count);
        Assert.Equal(7.5f, value, 3);
    }

    [Fact]
    public void Triggers_wait_to_be_taken_and_booleans_choose_the_way()
    {
        animator.State("In", 0.5f).OnTrigger("Hide", "Out", afterEnd: true);
        animator.State("Out", 0.5f).OnBool("Again", true, "In");
        // Set at the start, yet "In" is still current at 0.3 because afterEnd holds the change
        // back until 0.5.
        animator.SetTrigger("Hide");

        host.Run(0.3f);
        Assert.Equal("In", animator.Current.Name);
        host.Run(1);
        Assert.Equal("Out", animator.Current.Name);

        animator.SetBool("Again", true);
        host.Run(1);
        // "In" has played to its end again without leaving for "Out", which shows that the trigger
        // was used up the first time.
        Assert.True(animator.Current is { Name: "In", IsFinished: true });
    }

    [Fact]
    public void Scrubbing_poses_without_events_and_a_jump_to_the_end_still_reports_it()
    {
        animator.State("Ring").Track(v => value = v, (0, 0), (2, 8, Ease.Linear))
            .Event(1, () => events.Add("half")).AtEnd(() => events.Add("end"));
        animator.Speed = 0;

        // The start is a fraction of the clip: 0.75 of 2 seconds is 1.5, where the track reads 6.
        // The event at 1 is passed over silently.
        animator.Play("Ring", 0.75f);
        host.Run(1);
        Assert.Equal(6, value);
        Assert.Empty(events);

        animator.Speed = 1;
        // Starting at the very end still reports "end", but not "half", which lies before the
        // starting point.
        animator.Play("Ring", 1);
        host.Run(1);
        Assert.Equal(["end"], events);
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(1.5f, 20)]
    public void Keys_given_out_of_order_are_played_in_time_order_and_those_at_one_time_in_the_order_given(float time, float expected)
    {
        // Two keys share time 1. Sampling at 0.5 heads for the first of them and gives 5, and
        // sampling at 1.5 holds the last and gives 20. The length is the latest key's time.
        AnimationKey<float>[] keys = [(1, 10, Ease.Linear), (0, 0), (1, 20, Ease.Linear)];
        var track = new AnimationTrack<float>(v => value = v, static (a, b, t) => a + (b - a) * t, keys);

        track.Sample(time);

        Assert.Equal((expected, 1f), (value, track.Length));
    }

    [Fact]
    public void An_interrupted_state_comes_to_rest_and_reactivation_starts_over()
    {
        animator.State("Intro").Track(v => value = v, (0, 0), (1, 1));
        animator.State("Idle");
        host.Run(0.2f);

        animator.Play("Idle");
        // Only 0.2 of the one-second track had played, so the 1 comes from the interruption
        // putting the track at its last key.
        Assert.Equal(1, value);

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal(("Intro", 0f), (animator.Current.Name, value));
    }

    [Fact]
    public void A_copy_drives_its_own_objects()
    {
        var child = new SceneObject("Face");
        animator.SceneObject.With(child);
        animator.State("Idle");
        animator.State("Grow").Scale(child.Transform, (0, 1), (0.1f, 2));

        // The track was declared on the original's child, so the copy must redirect it to its own
        // child. The original's scale staying at 1 proves that it did.
        var copy = Cloner.Clone(animator);
        copy.Play("Grow");
        host.Run(0.2f);

        Assert.Equal(2, copy.Transform.Children[0].LocalScale.X);
        Assert.Equal(1, child.Transform.LocalScale.X);
    }

    [Fact]
    public void What_is_missing_is_named()
    {
        animator.State("Idle", 0.1f).AtEnd("Nobody").Then("Nowhere");
        // Both the missing receiver and the missing state are found before any time has passed.
        Assert.Equal(2, animator.FindProblems().Count());

        animator.SetTrigger("Unknown");
        // Just past the 0.1 clip, so that its end event and its transition have both been tried.
        host.Run(0.11f);

        Assert.All(["'Unknown'", "'Nobody'", "'Nowhere'"], name => Assert.Contains(host.Problems, entry => entry.Message.Contains(name)));
    }

    private sealed class Receiver : Component
    {
        public int Pings;

#pragma warning disable IDE0051 // called by name from the clip's event
        private void Ping() => Pings++;
#pragma warning restore IDE0051
    }
}
