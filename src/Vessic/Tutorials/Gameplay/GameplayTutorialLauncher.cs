using GamePlay;
using Trellon.DependencyInjection;
using static GamePlay.VodiStates;

namespace Tutorials;

/// <summary>
/// Explains a hole before its first swing: holds golf input back and shows the hole's own sequence, whose last action
/// calls <see cref="EndTutorial"/>.
/// </summary>
public sealed class GameplayTutorialLauncher : Component, IInjectOnLoad
{
    public TutorialSequence TutorialSequence = null!;

    private bool hasLaunchedTutorial;
    private TutorialPromptManager? launchedOn;

    [InjectedProperty]
    public TutorialManager TutorialManager { get; set; } = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    private VodiStates? States => VodiControl.Behaviour.OrNull()?.VodiStates;

    /// <summary>Lets the player swing again.</summary>
    public void EndTutorial()
    {
        launchedOn?.Cleared -= EndTutorial;
        launchedOn = null;
        TutorialManager?.RemoveVodiInputBlockedSource(this);
    }

    protected override void OnStart()
    {
        States?.RegisterForStateStart(State.Aiming, UponNewSwing, DelegatePriority.Medium);
        States?.RegisterForStateStart(State.TeeOff, UponNewSwing, DelegatePriority.Medium);
    }

    protected override void OnDestroy()
    {
        States?.UnRegisterForState(State.Aiming, UponNewSwing);
        States?.UnRegisterForState(State.TeeOff, UponNewSwing);
        EndTutorial();
    }

    private void UponNewSwing(GameContext context)
    {
        if (hasLaunchedTutorial || TutorialPromptManager.Instance is not { } prompts)
        {
            return;
        }

        hasLaunchedTutorial = true;
        TutorialManager.AddVodiInputBlockedSource(this);

        // Should the queue be dropped before the sequence's last action, the hole must still be playable.
        launchedOn = prompts;
        prompts.Cleared += EndTutorial;
        TutorialSequence.QueueSteps(prompts);
    }
}
