/*
 * Checks timed actions and the runner that plays them on scene objects. Some tests call Update,
 * Finish or Rewind on an action directly and pass the seconds in by hand; others add actions to an
 * ActionRunner and let a HeadlessHost advance the frames. Update returns true once an action is
 * complete, and time beyond an action's end belongs to whatever follows it. The host is made
 * afresh for each test and disposed after it.
 */
using Ormel.UI;
using Trellon.Ui;
using Trellon.Util;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests;

public sealed class ActionTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Spare_time_flows_through_sequences_and_repeats()
    {
        int calls = 0;
        var second = new DurationAction(1);
        // Of the 1.5 seconds the first action uses 1, the callback uses none, and the remaining
        // 0.5 must reach the second action in the same Update.
        SequenceAction sequence = new DurationAction(1) + (() => calls++) + second;
        Assert.False(sequence.Update(1.5f));
        Assert.Equal((1, 0.5f), (calls, second.Elapsed));

        RepeatAction repeat = new RunnableAction(() => calls++, 1) * 3;
        Assert.False(repeat.Update(2.5f));
        // Three loops of one second make a duration of 3. After 2.5 seconds two loops are over, so
        // the index stands at 2, inside the third.
        Assert.Equal((2, 2.5f, 3f), (repeat.LoopIdx, repeat.Elapsed, repeat.Duration));
        Assert.True(repeat.Update(0.6f));
        // One call comes from the sequence and three from the loops.
        Assert.Equal(4, calls);
    }

    [Fact]
    public void A_skip_stops_at_the_break_point_and_an_empty_runner_removes_itself()
    {
        var log = new List<int>();
        var owner = new SceneObject();
        owner.AddAction(new RunnableAction(() => log.Add(1), 5));
        owner.AddBreakPoint();
        owner.AddAction(new RunnableAction(() => log.Add(2), 0.1f), compositeWithLastAction: true);
        // Finishing runs the five-second action at once, so 1 is logged, but the break point holds
        // back the action queued behind it.
        owner.GetActionRunner().FinishToNextBreakPoint();
        Assert.Equal([1], log);

        host.Run(0.2f);
        Assert.Equal([1, 2], log);
        // With its last action done, the runner must have taken itself off the owner.
        Assert.Null(owner.Get<ActionRunner>());
    }

    [Fact]
    public void A_parallel_action_may_remove_itself_without_another_being_skipped()
    {
        ActionRunner runner = new SceneObject().Add(new ActionRunner { RunInParallel = true });
        var next = new DurationAction(1);
        // The first action removes entry 0, which is itself, while the runner is going through its
        // list. The next action then slides into its place and must still get its 0.25 seconds in
        // that same step.
        runner.AddAction(() => runner.RemoveAction(runner.GetActions()[0]));
        runner.AddAction(next);
        host.Step(0.25f);
        Assert.Equal([next], runner.GetActions());
        Assert.Equal(0.25f, next.Elapsed);
    }

    [Fact]
    public void Tweens_start_from_the_target_as_it_is_when_they_run()
    {
        Transform target = new SceneObject().Transform;
        DistortTimeAction move = target.MoveBy(1, new Vec3(0, 32, 0)).EaseIn();
        // The target moves after the tween is made, so X stays 5 only if the start is read when
        // the tween first runs.
        target.Position = new Vec3(5, 0, 0);
        move.Update(0.5f);
        // The easing has covered 7/32 of the way at half time, where a linear move would stand at
        // 16.
        Assert.Equal(7, target.Position.Y, 0.001f);

        move.Finish();
        // Rewinding resets the action but not the target: the second run starts from Y 32 and adds
        // another 32, giving 64.
        move.Rewind();
        move.Finish();
        Assert.Equal(new Vec3(5, 64, 0), target.Position);
    }

    [Fact]
    public void Fading_out_hides_an_object_and_keeps_its_opacity()
    {
        Box box = Fill(Color.White.WithAlpha(0.5f));
        DurationAction fade = box.SceneObject.FadeOut(1);
        fade.Update(0.5f);
        Assert.Equal(0.5f, box.Tint.A);

        Assert.True(fade.Update(0.6f));
        // The fade works on the tint, which returns to 1 once the object is inactive, so the box's
        // own alpha of 0.5 is untouched and it is visible when activated again.
        Assert.Equal((false, 1f, 0.5f), (box.SceneObject.ActiveSelf, box.Tint.A, box.Alpha));
    }

    [Theory]
    [InlineData(0, 0, 13f)]
    [InlineData(1, 0.5f, 6f)]
    [InlineData(1, 1, 13f)]
    public void Bezier_numbers_follow_their_control_values(float duration, float time, float expected)
    {
        float[] seen = [];
        // Three control values form a quadratic curve: halfway, 0.25 * 1 + 0.5 * 5 + 0.25 * 13 =
        // 6. A single control value stays constant, and a zero duration goes straight to the end.
        var action = new RunnableBezierAction(duration, values => seen = values, [1, 5, 13], [9]);

        Assert.Equal(time >= duration, action.Update(time));
        Assert.Equal([expected, 9f], seen);
    }

    [Fact]
    public void Scaling_and_turning_start_from_the_target_as_it_is_when_they_run()
    {
        Transform target = new SceneObject().Transform;
        var grow = target.ScaleTo(1, new Vec3(2, 2, 2));
        var quarter = Quat.Euler(0, 0, 90);
        var turn = target.RotateBy(1, quarter, useLocalCoordinates: true);
        var start = Quat.Euler(0, 0, 30);
        (target.LocalScale, target.LocalRotation) = (Vec3.One * 0.5f, start);

        grow.Update(0.5f);
        // Halfway from the 0.5 set after creation to 2 is 1.25.
        Assert.Equal(1.25f, target.LocalScale.X, 0.001f);
        turn.Finish();
        // A dot product close to 1 means the same orientation within rounding, here 30 degrees
        // turned by a further 90.
        Assert.True(Quat.Dot(quarter * start, target.LocalRotation) > 0.9999f);
        grow.Finish();
        Assert.Equal(new Vec3(2, 2, 2), target.LocalScale);
    }

    [Fact]
    public void A_rectangle_carried_to_a_moving_target_ends_on_it_and_stops_when_an_end_is_gone()
    {
        var (moved, start, target) = (Rect("moved"), Rect("start"), Rect("target"));
        (start.Position, target.Position) = (new Vec3(10, 20, 0), new Vec3(110, 20, 0));
        var carry = new AnimateRectTransformAction(1, moved, start, target, Curve.EaseInOut(), Curve.EaseInOut(), Curve.EaseInOut());
        // The constructor alone already places the rectangle on the start, before any Update.
        Assert.Equal(new Vec3(10, 20, 0), moved.Position);

        carry.Update(0.5f);
        target.Position = new Vec3(200, 50, 0);
        Assert.True(carry.Update(0.5f));
        Assert.Equal(new Vec3(200, 50, 0), moved.Position);

        var again = new AnimateRectTransformAction(1, moved, target, start, Curve.EaseInOut(), Curve.EaseInOut(), Curve.EaseInOut());
        start.SceneObject.Destroy();
        // The step lets the destruction take effect. The action then reports completion after 0.1
        // of its 1 second and leaves the rectangle where it was.
        host.Step(0.01f);
        Assert.True(again.Update(0.1f));
        Assert.Equal(new Vec3(200, 50, 0), moved.Position);
    }

    private static UiRect Rect(string name) => (UiRect)new SceneObject(name, new UiRect()).Transform;

    /// <summary>
    /// After a tenth of the way, 0 to 5 stands at 0.5 and shows 1, while 5 to 0 stands at 4.5 and
    /// shows 4. The large number must come out exact, though a float can only hold 123456792 near
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0.1f, "1 left")]
    [InlineData(5, 0, 0.1f, "4 left")]
    [InlineData(0, 123456789, 1, "123456789 left")]
    public void Counting_rounds_toward_the_end(int from, int to, float time, string expected)
    {
        Label label = Label(Theme.Body);
        new TextNumberAction(label, 1, from, to, "{0} left").Update(time);
        Assert.Equal(expected, label.Text);
    }
}
