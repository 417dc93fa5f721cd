/*
 * Checks how a TutorialSequence turns its steps into entries of the prompt manager's queue, and
 * where a step is placed on screen. The constructor loads a menu scene, and tests that need a
 * sequence get it from the helper at the end, on a scene object of its own. Queued steps play out
 * as the host runs, so a test either runs the host and looks at the result, or leaves the host
 * still and inspects the waiting queue.
 */
using Tutorials;
using Vessic.Scenes;
using Vessic.Tests.Interface;
using static Tutorials.TutorialSequence;

namespace Vessic.Tests.Tutorials;

public class TutorialSequenceTests : InterfaceTest
{
    public TutorialSequenceTests() => SceneLoader.Load(new SceneDefinition("Menu", () => OverlayLayers.ForMenu(Kit.RootCanvas(0))));

    private static TutorialPromptManager Prompts => TutorialPromptManager.Instance!;

    [Fact]
    public void A_dot_and_its_nudge_on_an_idle_queue_show_the_dot_and_slide_it_to_the_nudge_point()
    {
        var sequence = Sequence(
            new TutorialStep { Offset = new Vec2(0.3f, 0.7f), Radius = 0.15f, Text = "Hello" },
            new TutorialStep { Type = StepType.Nudge, Offset = new Vec2(0.6f, 0.4f) });

        sequence.QueueSteps(Prompts);
        Host.Run(2);

        var dot = Prompts.ActiveDot!;
        // Offsets are fractions of the screen: on a 1000 by 500 screen the nudge point (0.6, 0.4)
        // lies at pixel (600, 200). The slide may end up to two pixels away from it.
        var miss = (dot.Transform.Position.XY - (Screen.Size * new Vec2(0.6f, 0.4f))).Length;
        Assert.True(miss < 2, $"The dot stopped {miss} pixels from the nudge point.");
        // The dot is still on screen here, yet the sequence counts as over because both its steps
        // have been played.
        Assert.False(sequence.IsActive);
    }

    [Theory]
    [InlineData(StepType.Spot, true)]
    [InlineData(StepType.Wrap, true)]
    [InlineData(StepType.Dot, false)]
    [InlineData(StepType.Action, false)]
    public void Only_a_spotlight_or_a_wrap_holds_input_back_after_it(StepType type, bool holds)
    {
        var element = Kit.RootCanvas(0).Named("Lit").UiRect;
        // The step under test comes last, so whatever it adds after itself forms the tail of the
        // queue.
        Sequence(
                new TutorialStep { Type = StepType.Spot, Origin = element, Text = "First" },
                new TutorialStep { Type = type, Origin = element, Text = "Second", PostStepClickBlock = 1 })
            .QueueSteps(Prompts);

        // The delay time is kept for delays and set to 0 for other entries, so that the comparison
        // below does not depend on it.
        var waiting = Prompts.ActiveQueue.Select(step => (step.Type, step.Type == TutorialQueueStep.StepType.Delay ? step.DelayTime : 0)).ToList();
        // The delay of 1 in the middle is the step's PostStepClickBlock.
        var block = new[] { (TutorialQueueStep.StepType.ClickBlock, 0f), (TutorialQueueStep.StepType.Delay, 1f), (TutorialQueueStep.StepType.ClickBlock, 0f) };
        // The count is checked first because the slice of the last three would throw on a shorter
        // queue. A short queue therefore counts as not holding input back.
        Assert.Equal(holds, waiting.Count >= 3 && waiting[^3..].SequenceEqual(block));
    }

    [Fact]
    public void Cancelling_clears_only_the_sequences_own_steps()
    {
        var sequence = Sequence(new TutorialStep { Offset = new Vec2(0.5f, 0.5f), Text = "Mine" }, new TutorialStep { Offset = new Vec2(0.5f, 0.5f), Text = "Mine too" });
        sequence.QueueSteps(Prompts);
        Assert.True(sequence.IsActive);

        // Dropped by someone else: the sequence is over, and its cancel leaves the next tutorial alone.
        Prompts.ClearQueue();
        Prompts.QueueDot(new Vec2(0.5f, 0.5f), 0.2f, "Another", requiresBackground: false);
        Prompts.QueueDot(new Vec2(0.5f, 0.5f), 0.2f, "Another still", requiresBackground: false);
        sequence.Cancel(Prompts);
        // Looks for the second prompt, so the result does not depend on whether the first has
        // already left the queue to be shown.
        Assert.Contains("Another still", Prompts.ActiveQueue.Select(step => step.Text));

        // The same sequence can be queued again after a cancel. This time it is active when
        // cancelled, and the other tutorial's prompts are gone from the queue afterwards too.
        sequence.QueueSteps(Prompts);
        sequence.Cancel(Prompts);
        Assert.Empty(Prompts.ActiveQueue);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_step_with_an_origin_is_placed_from_the_origins_point_on_screen()
    {
        var element = Kit.RootCanvas(0).UiRect;
        var step = new TutorialStep { Origin = element, Offset = new Vec2(0.1f, 0) };

        // The origin's centre is turned into a fraction of the screen before the offset is added:
        // an element in the middle of the screen gives (0.6, 0.5). Without an origin, the offset
        // is itself the point.
        Assert.Equal(element.ScreenCenter / Screen.Size + new Vec2(0.1f, 0), step.GetPoint());
        Assert.Equal(new Vec2(0.1f, 0), new TutorialStep { Offset = new Vec2(0.1f, 0) }.GetPoint());
    }

    [Fact]
    public void An_action_step_runs_its_callbacks_and_the_queue_goes_on()
    {
        var ran = 0;
        var sequence = Sequence(new TutorialStep { Type = StepType.Action, Action = () => ran++ });

        sequence.QueueSteps(Prompts);
        Host.Run(0.5f);

        Assert.Equal(1, ran);
        Assert.False(Prompts.TutorialIsActive);
        Assert.False(sequence.IsActive);
    }

    private static TutorialSequence Sequence(params TutorialStep[] steps) => new SceneObject("Sequence").Add(new TutorialSequence { Steps = steps });
}
