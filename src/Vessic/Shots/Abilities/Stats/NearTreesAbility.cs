using GamePlay;
using Ormel.Physics;
using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus that grows with the number of trees round the ball.</summary>
public class NearTreesAbility : StatsBonusAbility
{
    public float Radius = 10;
    public int MaxTrees = 10;

    private float percentOfMax;

    public override void OnBallStopped(GameContext? gameContext)
    {
        var nearby = new List<CollisionBody>();
        if (gameContext?.GameManagement.VodiPlayer?.GetBallHandler() is { } ball)
        {
            PhysicsWorld.Main.OverlapSphere(ball.Position, Radius, nearby);
        }

        var trees = nearby.Count(body => VodiCollider.Of(new RaycastHit(default, default, 0, body)) is { Solid: true, IsTree: true });
        percentOfMax = Maths.Min(1, (float)trees / MaxTrees);
    }

    // Before the first stroke, what is remembered belongs to the last hole.
    protected override float GetBonusMultiplier(AbilityEvaluationContext context) =>
        context is { GameContext: not null, GameRecord.StrokeCount: > 0 } ? percentOfMax : 0;
}
