/*
 * Checks the order in which TutorialScriptUpdater updates and releases its scripts, and how
 * TutorialHintScript looks up a hint by name. The updater is attached to a scene object and driven
 * by Host.Step, one frame at a time. CountingScript counts its updates and finishes, and can run a
 * callback in the middle of an update to change the updater's list.
 */
using Tutorials;
using Vessic.Tests.Interface;

namespace Vessic.Tests.Tutorials;

public class TutorialScriptUpdaterTests : InterfaceTest
{
    [Fact]
    public void Finished_scripts_are_let_go_and_scripts_added_meanwhile_wait_a_frame()
    {
        var updater = new SceneObject("Scripts").Add(new TutorialScriptUpdater());
        var late = new CountingScript(finishAfter: 1);
        var early = new CountingScript(finishAfter: 1) { OnUpdate = () => updater.AddScript(late) };
        var lasting = new CountingScript(finishAfter: 100);
        updater.AddScript(early);
        updater.AddScript(lasting);

        // In this frame early updates, adds late and finishes. Late must still stand at 0, and
        // early is never updated again after this.
        Host.Step();
        Assert.Equal((1, 1, 0), (early.Updates, lasting.Updates, late.Updates));
        Assert.Equal((1, 0), (early.Finishes, lasting.Finishes));

        Host.Step();
        Assert.Equal((1, 2, 1), (early.Updates, lasting.Updates, late.Updates));
        Assert.Equal(1, late.Finishes);
    }

    [Fact]
    public void A_hint_is_found_by_its_exact_name_and_the_first_of_a_shared_name_wins()
    {
        var hints = DataAsset.Create<TutorialHintScript>();
        hints.Hints = [new TutorialHint { Name = "Power", Text = "First" }, new TutorialHint { Name = "Power", Text = "Second" }];

        Assert.Equal("First", hints.GetHint("Power")?.Text);
        // The lookup is case-sensitive, and a name that is not there gives null, not an exception.
        Assert.Null(hints.GetHint("power"));
        Assert.Null(hints.GetHint("Spin"));
    }

    private sealed class CountingScript(int finishAfter) : TutorialScript
    {
        public Action? OnUpdate { get; init; }

        public int Updates { get; private set; }

        public int Finishes { get; private set; }

        public override void UpdateTutorial()
        {
            Updates++;
            // The callback runs before IsFinished is set, so a script can add another during the
            // same update in which it finishes.
            OnUpdate?.Invoke();
            IsFinished = Updates >= finishAfter;
        }

        public override void FinishTutorial()
        {
            Finishes++;
            base.FinishTutorial();
        }
    }
}
