using GameUI;
using RedaRuzaRavi;

namespace GameEffects;

/// <summary>The trail for some ratings of shot with some kinds of club. Both are sets of bits.</summary>
public sealed class ShotTrail
{
    public Template<BallEffect>? BallEffect;
    public int _ratings;
    public int _clubTypes;

    public bool CheckRating(ShotFeedback.Rating rating) => (_ratings & (1 << (int)rating)) != 0;

    public bool CheckClubType(ClubType.BroadClubCategory clubType) => (_clubTypes & (1 << (int)clubType)) != 0;
}
