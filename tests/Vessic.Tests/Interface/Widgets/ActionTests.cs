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
        SequenceAction sequence = new DurationAction(1) + (() => calls++) + second;
        Assert.False(sequence.Update(1.5f));
        Assert.Equal((1, 0.5f), (calls, second.Elapsed));

        RepeatAction repeat = new RunnableAction(() => calls++, 1) * 3;
        Assert.False(repeat.Update(2.5f));
        Assert.Equal((2, 2.5f, 3f), (repeat.LoopIdx, repeat.Elapsed, repeat.Duration));
        Assert.True(repeat.Update(0.6f));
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
        owner.GetActionRunner().FinishToNextBreakPoint();
        Assert.Equal([1], log);

        host.Run(0.2f);
        Assert.Equal([1, 2], log);
        Assert.Null(owner.Get<ActionRunner>());
    }

    [Fact]
    public void A_parallel_action_may_remove_itself_without_another_being_skipped()
    {
        ActionRunner runner = new SceneObject().Add(new ActionRunner { RunInParallel = true });
        var next = new DurationAction(1);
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
        target.Position = new Vec3(5, 0, 0);
        move.Update(0.5f);
        Assert.Equal(7, target.Position.Y, 0.001f);

        move.Finish();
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
        Assert.Equal((false, 1f, 0.5f), (box.SceneObject.ActiveSelf, box.Tint.A, box.Alpha));
    }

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
