using GameEffects;
using GameUI;
using RedaRuzaRavi;
using Trellon.Util;
using VodiPhysics;

namespace GamePlay;

/// <summary>The effects that a golfer's clubs put on the ball, loaded ahead of the strokes that need them.</summary>
internal sealed class ClubEffects
{
    private const int AllSlots = -1;

    private ClubEffect?[] effects = [];

    public void Load(IEnumerable<ClubItem?> clubs, IInstantiator instantiator)
    {
        Unload();
        effects = [.. clubs.Select(club => club == null ? null : new ClubEffect(club, instantiator))];
        Array.ForEach(effects, effect => effect?.Load());
    }

    public void Unload()
    {
        Array.ForEach(effects, effect => effect?.Unload());
        effects = [];
    }

    /// <summary>Gives a ball that was just hit the club's own effect, or else the trail that the swing has earned.</summary>
    public void Start(int index, GameContext context, IVodiBody ball, ClubItem club, ShotFeedback.Rating rating)
    {
        ClubType.BroadClubCategory category = club.ClubType.ClubCategory;
        if (effects.ElementAtOrDefault(index) is { HasBallEffect: true } effect)
        {
            effect.GetBallEffectAsync(ball.VisualBall, loaded => ball.AttachBallEffect(context, loaded, category, AllSlots));
        }
        else
        {
            GenericTrails.StartTrail(context, ball, rating, category);
        }
    }
}
