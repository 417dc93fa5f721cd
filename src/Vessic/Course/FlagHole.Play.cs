namespace GamePlay;

// How the flag follows the game.
public partial class FlagHole
{
    public GroundsKeeperControl? GroundsKeeper { get; set; }
    public TransitionControl? TransitionControl { get; set; }
    public VodiControlControl? VodiControl { get; set; }

    // TODO(course): lift the pin while putting
    protected override void OnStart()
    {
        GroundsKeeper?.SetHolePosition(HoleSurfacePoint, HoleDefaultRadius);
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, Publish, DelegatePriority.High);
        FlagObject.SetActive(true);
    }

    protected override void OnDestroy() => TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, Publish);

    private void Publish(GameContext context) => context.GameManagement.FlagHole = this;
}
