using GamePlay;
using VodiPhysics;

namespace RedaRuzaRavi.ClubAbilities;

/// <summary>A bonus that grows with the share of certain ground in a square round the ball.</summary>
public class SurfaceAreaAbility : StatsBonusAbility
{
    public float Radius = 10;
    public float GridSize = 3;
    public List<SurfaceType> SurfaceTypes = [];

    private float surfacePrct;

    public override void OnBallStopped(GameContext? gameContext) =>
        surfacePrct = gameContext?.GameManagement is { VodiPlayer: { } player, GroundsKeeper: { } ground }
            ? MeasureShare(ground, player.GetBallHandler().Position)
            : 0;

    // Before the first stroke, what is remembered belongs to the last hole.
    protected override float GetBonusMultiplier(AbilityEvaluationContext context) =>
        context is { Ball: not null, GameRecord.StrokeCount: > 0 } ? surfacePrct : 0;

    private float MeasureShare(GroundsKeeperControl ground, Vec3 ball)
    {
        var reach = GridSize > 0 ? (int)(Radius / GridSize) : -1;
        if (reach < 0)
        {
            return 0;
        }

        var offsets = Enumerable.Range(-reach, (2 * reach) + 1).Select(step => step * GridSize).ToArray();
        var matches = offsets.Sum(z => offsets.Count(x => SurfaceTypes.Contains(ground.FindSurfaceType(ball + new Vec3(x, 0, z)))));
        return (float)matches / (offsets.Length * offsets.Length);
    }
}
