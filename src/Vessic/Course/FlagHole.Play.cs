/*
 * Raises and lowers the flag as turns and shots change. OnStart registers with the transition
 * events and, through FollowController, with the controller's states. Those state callbacks decide
 * whether the pin is out, and OnUpdate then moves the visible flag by the ball's distance.
 * OnDestroy takes the registrations back.
 */
using Menu;
using Trellon.DependencyInjection;
using VodiPhysics;

namespace GamePlay;

// How the flag follows the game.
public partial class FlagHole
{
    /// <summary>
    /// Null until a hole has loaded; until then the player's turn yields no golfer and the flag
    /// stays down.
    /// </summary>
    private GameContext? currentGameContext;
    private VodiControlBehaviour? controller;

    [InjectedProperty]
    public GroundsKeeperControl? GroundsKeeper { get; set; }
    [InjectedProperty]
    public TransitionControl? TransitionControl { get; set; }
    [InjectedProperty]
    public VodiControlControl? VodiControl { get; set; }

    protected override void OnStart()
    {
        GroundsKeeper?.SetHolePosition(HoleSurfacePoint, HoleDefaultRadius);
        FollowController();
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, Publish, DelegatePriority.High);
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, Remember, DelegatePriority.Medium);
        FlagObject.SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (controller.Exists())
        {
            IGolfer? golfer = isRaising ? GolferInTurn(controller) : null;
            // Only the visible flag moves gradually here; the collision shapes switch at once in
            // SetRaising. Without a golfer the lift is 0, which puts the flag back in the cup.
            float lift = golfer == null ? 0f : GetLift(golfer.GetBallHandler().Position);
            FlagParent.LocalPosition = Vec3.Up * lift;
        }
    }

    protected override void OnDestroy()
    {
        // The controller and the transition events may outlive this flag, so callbacks left
        // registered could reach a destroyed component.
        controller?.VodiStates.UnRegisterForState(VodiStates.State.TeeOff, CheckAiming);
        controller?.VodiStates.UnRegisterForState(VodiStates.State.Aiming, CheckAiming);
        controller?.VodiStates.UnRegisterForState(VodiStates.State.OpponentPreAim, CheckOpponent);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, Publish);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, Remember);
    }

    // Tried again when the hole has loaded, since the controller's scene may arrive after this one.
    private void FollowController()
    {
        // The null check lets this run from both OnStart and Remember without registering the
        // callbacks twice.
        if (controller == null && VodiControl?.Behaviour is { } found)
        {
            controller = found;
            found.VodiStates.RegisterForState(VodiStates.State.TeeOff, CheckAiming, DelegatePriority.High);
            found.VodiStates.RegisterForState(VodiStates.State.Aiming, CheckAiming, DelegatePriority.High);
            found.VodiStates.RegisterForStateStart(VodiStates.State.OpponentPreAim, CheckOpponent, DelegatePriority.Medium);
        }
    }

    private void Publish(GameContext context) => context.GameManagement.FlagHole = this;

    private void Remember(GameContext context)
    {
        currentGameContext = context;
        FollowController();
    }

    /// <summary>
    /// An opponent counts only while strokes are left, since the flag follows the ball of whoever
    /// is about to play.
    /// </summary>
    private IGolfer? GolferInTurn(VodiControlBehaviour control) => control switch
    {
        { IsPlayerTurn: true } => currentGameContext?.GameManagement.VodiPlayer,
        { IsOpponentTurn: true } when VersusOpponentManager.HasStrokesLeft => VersusOpponentManager.Leader,
        _ => null,
    };

    private void CheckAiming(GameContext context)
    {
        IVodiPlayer player = context.GameManagement.VodiPlayer;
        // Club and lie are read afresh in each of these states, so a change of club between
        // tee-off and aiming is taken into account.
        SetRaising(IsLiftedFor(player.GetVodiBag().GetCurrentClub(), player.GetBallHandler().SittingSurface));
    }

    private void CheckOpponent()
    {
        int index = VersusOpponentManager.StrokeIndex;
        if (VersusOpponentManager.Leader is not { } leader || !leader.HasStrokesLeft(index))
        {
            isRaising = false;
            return;
        }

        // A timed-out stroke leaves the pin in. Otherwise a putter or a ball on the green lifts
        // it, and a missing club leaves the choice to the surface alone.
        SetRaising(!leader.GetStroke(index).IsTimedOutStroke
            && (leader.GetClub(index)?.IsPutter == true || leader.GetBall(index).SurfaceType == SurfaceType.Green));
    }
}
