using Trellon.DependencyInjection;
using VodiPhysics;

namespace GamePlay;

/// <summary>
/// A target of a challenge, placed in a hole's scene. It counts itself in when the hole starts, and is collected once; its
/// handlers go with it at that moment.
/// </summary>
public abstract class ChallengeCollectable : Component, IInjectOnLoad
{
    public float Radius = 1f;

    /// <summary>Unique within a hole.</summary>
    public int Id;

    [InjectedProperty]
    public VodiControlControl? VodiControl { get; set; }

    public bool IsCollected { get; private set; }

    /// <summary>The axis about which the editor's outline turns.</summary>
    public virtual Vec3 OutlineAxis => Vec3.Up;

    /// <summary>Where the editor's outline starts, from the centre.</summary>
    public virtual Vec3 OutlineRadiusDirection => Vec3.Forward;

    private VodiStates? States => VodiControl?.Behaviour?.VodiStates;

    public abstract void Ready();

    public virtual void Collect(GameContext context)
    {
        IsCollected = true;
        UnRegister();
        context.GameManagement.CollectableCounter.AddCollected(this);
    }

    public abstract bool CheckForCollection(GameContext context);

    public abstract bool CheckAirCollection(GameContext context);

    public abstract bool CheckIfWillCollect(IBallFlight flight);

    protected override void OnStart()
    {
        if (VodiControl?.Behaviour is not { } control)
        {
            return;
        }

        control.VodiStates.RegisterForState(VodiStates.State.BallFlying, OnBallFlying, DelegatePriority.Medium);
        control.VodiStates.RegisterForStateEnd(VodiStates.State.BallFlying, OnEndBallFlying, DelegatePriority.Medium);
        control.VodiEvents.RegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole, DelegatePriority.Medium);
        Ready();
    }

    protected override void OnDestroy() => UnRegister();

    private void OnStartingHole(GameContext context) => context.GameManagement.CollectableCounter.OrNull()?.CountAllCollectables(this);

    private void OnBallFlying(GameContext context)
    {
        if (!IsCollected && CheckAirCollection(context))
        {
            Collect(context);
        }
    }

    private void OnEndBallFlying(GameContext context)
    {
        if (!IsCollected && CheckForCollection(context))
        {
            Collect(context);
        }
    }

    private void UnRegister()
    {
        States?.UnRegisterForState(VodiStates.State.BallFlying, OnBallFlying);
        States?.UnRegisterForState(VodiStates.State.BallFlying, OnEndBallFlying);
        VodiControl?.Behaviour?.VodiEvents.UnRegisterForEvent(VodiEvents.Event.StartingHole, OnStartingHole);
    }
}
