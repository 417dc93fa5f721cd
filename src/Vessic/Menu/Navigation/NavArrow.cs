/*
 * Runs an arrow through four states: hidden, growing, idle and shrinking. Activate and Deactivate
 * start the animations, and ReportDoneGrowing and ReportDoneShrinking close them by setting the
 * resting state. One delayed action can wait at a time; since Activate cancels it, an arrow that
 * is wanted again within the delay never begins to shrink. Apart from that, a page change can
 * switch whether the arrow's graphics block the pointer.
 */
using GameEffects;
using Ormel.Animation;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>An arrow that grows in while there is somewhere to go, and shrinks out when there is not.</summary>
public class NavArrow : Component, IInjectOnLoad
{
    public const string Grow = "Nav Grow";
    public const string Shrink = "Nav Shrink";

    public List<SceneObject> GovernedObjects = [];
    public FxPackageController? FxClickFailure;
    public bool InstantDeactivateOnSecondUse = true;
    public MenuPageController? OnlyBlocksRaycastWhenPageIsTargeted;
    public List<Graphic> RaycastBlockingGraphics = [];

    private TimedCall? queuedAction;
    /// <summary>
    /// Kept so that queueing a hide on each turn does not create a new delegate.
    /// </summary>
    private Action? deactivate;

    public enum State
    {
        /// <summary>
        /// As the first value this is the starting state, so a new arrow counts as fully grown and
        /// Activate leaves it alone.
        /// </summary>
        Idle,
        Hidden,
        Growing,
        Shrinking,
    }

    [InjectedProperty]
    public NavigationDotViewModel? NavigationDotViewModel { get; set; }

    public State CurrentState { get; private set; }

    public void Activate()
    {
        queuedAction?.Cancel();
        if (CurrentState is State.Hidden or State.Shrinking)
        {
            Enter(State.Growing, Grow);
            // Needed when coming from Hidden, where these objects were switched off. During
            // Shrinking they are still on.
            GovernedObjects.ForEach(governed => governed.SetActive(true));
        }
    }

    public void Deactivate()
    {
        queuedAction?.Cancel();
        if (CurrentState is State.Idle or State.Growing)
        {
            Enter(State.Shrinking, Shrink);
        }
        else if (InstantDeactivateOnSecondUse)
        {
            // Reached while shrinking or already hidden: a second call cuts the animation short
            // and hides the objects at once.
            ReportDoneShrinking();
        }
    }

    /// <summary>Replaces any action that is waiting. Activating or deactivating drops it.</summary>
    public void QueueAction(Action action, float delay) => queuedAction = CallAfter(delay, action, reusing: queuedAction);

    /// <summary>Queues <see cref="Deactivate"/>, as the pages and the carousel do each time they turn.</summary>
    public void QueueDeactivate(float delay) => QueueAction(deactivate ??= Deactivate, delay);

    public void FailureShake() => FxClickFailure?.TriggerAll();

    public void ReportDoneGrowing() => CurrentState = State.Idle;

    public void ReportDoneShrinking()
    {
        CurrentState = State.Hidden;
        GovernedObjects.ForEach(governed => governed.SetActive(false));
    }

    protected override void OnStart() => NavigationDotViewModel?.PageChanged += OnPageChanged;

    protected override void OnDestroy() => NavigationDotViewModel?.PageChanged -= OnPageChanged;

    private void Enter(State state, string animation)
    {
        var animator = this.Get<Animator>();
        animator?.Enabled = true;
        animator?.Play(animation, 0);
        // Set even when there is no animator, so the state does not depend on one.
        CurrentState = state;
    }

    private void OnPageChanged()
    {
        if (OnlyBlocksRaycastWhenPageIsTargeted is not { } page)
        {
            return;
        }

        foreach (var graphic in RaycastBlockingGraphics)
        {
            // The wheel updates IsActive before it reports the change, so this is already the new
            // page's state.
            graphic.RaycastTarget = page.IsActive;
        }
    }
}
