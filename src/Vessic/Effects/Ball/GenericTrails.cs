/*
 * Static calls reach the scene's component through a shared instance, which OnCreate sets, and do
 * nothing while none exists. A shot's trail is chosen by PickEffect from its rating and club,
 * while a surface boost picks one of two templates by a flag. Both paths end in Attach, which
 * makes a copy and hands it to the ball together with the slot it is to take.
 */
using GamePlay;
using GameUI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.Util;
using VodiPhysics;

namespace GameEffects;

/// <summary>Gives trails to shots whose club has no effect of its own, and to balls that a surface is boosting.</summary>
public sealed class GenericTrails : Component, IInjectOnLoad
{
    private const int ReplaceAllSlots = -1;

    private static GenericTrails? instance;

    public Template<BallEffect>? DefaultTrail;
    public Template<BallEffect>? SurfaceBoostTrailGreen;
    public Template<BallEffect>? SurfaceBoostTrailBlue;

    /// <summary>The first that fits the shot is used.</summary>
    public ShotTrail[] ShotTrails = [];

    [InjectedProperty]
    public IInstantiator Instantiator { get; set; } = null!;

    public static void StartTrail(
        GameContext? gameContext, IVodiBody ball, ShotFeedback.Rating shotRating, ClubType.BroadClubCategory clubType)
    {
        if (instance.Exists())
        {
            // The negative slot marks a shot's trail as one that takes over from all others;
            // boosts name a slot of their own.
            instance.Attach(instance.PickEffect(shotRating, clubType), gameContext, ball, clubType, ReplaceAllSlots);
        }
    }

    public static void GetSurfaceBoostTrail(GameContext? gameContext, IVodiBody ball, int slot, bool greenParticles)
    {
        if (instance.Exists())
        {
            Template<BallEffect>? trail = greenParticles ? instance.SurfaceBoostTrailGreen : instance.SurfaceBoostTrailBlue;
            instance.Attach(trail, gameContext, ball, ClubType.BroadClubCategory.Custom, slot);
        }
    }

    /// <summary>
    /// DefaultTrail stands in only when no entry fits. An entry that fits but has no BallEffect
    /// yields null, and Attach then adds nothing, so this is a way to give certain shots no trail.
    /// </summary>
    public Template<BallEffect>? PickEffect(ShotFeedback.Rating shotRating, ClubType.BroadClubCategory clubType) =>
        ShotTrails.FirstOrDefault(trail => trail.CheckRating(shotRating) && trail.CheckClubType(clubType)) is { } match
            ? match.BallEffect
            : DefaultTrail;

    protected override void OnCreate() => instance = this;

    private void Attach(Template<BallEffect>? trail, GameContext? context, IVodiBody ball, ClubType.BroadClubCategory clubType, int slot)
    {
        if (trail != null)
        {
            ball.AttachBallEffect(context, Instantiator.Instantiate(trail), clubType, slot);
        }
    }
}
