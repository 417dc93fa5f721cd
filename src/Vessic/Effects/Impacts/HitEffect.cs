/*
 * OnStart subscribes to the hole's events and states, so that a strike by the player or the start
 * of an opponent's flight plays a puff at that golfer's ball. PlayFor finds the ball, and
 * PlayEffect chooses the particle system by the surface beneath it. The ball's stopping and the
 * end of the opponent's flight both lead to Stop.
 */
using GamePlay;
using Ormel.Graphics;
using Trellon.DependencyInjection;
using VodiPhysics;
using static GamePlay.DelegatePriority;

namespace GameEffects;

/// <summary>The puff of grass or sand where a ball is struck.</summary>
public sealed class HitEffect : Component, IInjectOnLoad
{
    public ParticleSystem NormalHit = null!;
    public ParticleSystem? PerfectHit;
    public ParticleSystem RoughHit = null!;
    public ParticleSystem SandHit = null!;

    [InjectedProperty]
    public VodiControlControl VodiControl { get; set; } = null!;

    public void PlayEffect(Vec3 position, SurfaceType surface)
    {
        // Surfaces other than rough and sand share the normal puff.
        ParticleSystem system = surface switch
        {
            SurfaceType.Rough => RoughHit,
            SurfaceType.Sand => SandHit,
            _ => NormalHit,
        };
        // Moved before the restart, so that the new burst begins at the ball. There is one system
        // for each kind, so a new strike takes over the one still playing.
        system.Transform.Position = position;
        system.Restart();
    }

    public void Stop()
    {
        NormalHit.Stop();
        PerfectHit?.Stop();
        RoughHit.Stop();
        SandHit.Stop();
    }

    protected override void OnStart()
    {
        // Without a hole nothing is registered, and PlayEffect works only when called directly.
        if (VodiControl.Behaviour is { } hole)
        {
            hole.VodiEvents.RegisterForEvent(VodiEvents.Event.HitBall, OnHitBall, Medium);
            hole.VodiEvents.RegisterForEvent(VodiEvents.Event.BallStopped, Stop, Medium);
            hole.VodiStates.RegisterForStateStart(VodiStates.State.OpponentBallFlying, OnOpponentHit, Medium);
            hole.VodiStates.RegisterForStateEnd(VodiStates.State.OpponentBallFlying, Stop, Medium);
        }
    }

    private void OnHitBall(GameContext context) => PlayFor(context.GameManagement.VodiPlayer);

    private void OnOpponentHit() => PlayFor(VersusOpponentManager.Leader);

    private void PlayFor(IGolfer? golfer)
    {
        // A golfer or ball handler that is missing means no puff.
        if (golfer?.GetBallHandler() is { } ball)
        {
            PlayEffect(ball.Position, ball.SittingSurface);
        }
    }
}
