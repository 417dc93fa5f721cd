/*
 * Holds the camera steps of a hole and, when HoleLoaded is raised, passes itself to the
 * PrePlayController that the game context carries, which must be set by then.
 */
using Menu;
using Trellon.DependencyInjection;

namespace GamePlay.PrePlaySequence;

/// <summary>The fly-over of one hole. It comes with the hole's scene and hands itself to the controller.</summary>
public sealed class PrePlayInfo : Component, IInjectOnLoad
{
    public CameraStep[] CameraSteps = [];

    [InjectedProperty]
    public TransitionControl? TransitionControl { get; set; }

    protected override void OnCreate()
    {
        // Curve lengths are kept once measured, so drop any taken before the scene's points were
        // in place.
        foreach (CameraStep step in CameraSteps)
        {
            step.ClearLengths();
        }
    }

    protected override void OnStart() =>
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded, DelegatePriority.Medium);

    protected override void OnDestroy() =>
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, OnHoleLoaded);

    private void OnHoleLoaded(GameContext context) => context.GameManagement.PrePlayController.SetInfo(this);
}
