using RedaRuzaRavi;

namespace GameEffects;

/// <summary>A shake of the camera at the strike, for some kinds of club and lengths of shot.</summary>
public sealed class BallEffectScreenShake
{
    /// <summary>One bit for each club category.</summary>
    public int _clubTypes = -1;

    // A negative bound is no bound.
    public float _minHitDistance = -1f;
    public float _maxHitDistance = -1f;
    public float ShakeDuration;
    public float ShakeMagnitude;

    public bool CheckClubType(ClubType.BroadClubCategory clubType) => (_clubTypes & (1 << (int)clubType)) != 0;

    public bool CheckDistance(float distance) =>
        (_minHitDistance < 0f || distance >= _minHitDistance) && (_maxHitDistance < 0f || distance <= _maxHitDistance);
}
