/*
 * Turns what the ball meets into one clip name and plays it once from the Sounds list. Rolling
 * over rough is the exception: it holds a loop that starts with one call and must be ended with
 * another.
 */
using VodiPhysics;

namespace Audio;

/// <summary>The ball's landings, and its meetings with water, trees and the cup.</summary>
public class BallSoundPlayer : SoundPlayer
{
    public AudioList Sounds = null!;
    /// <summary>
    /// Volume units a second, so at 3 the roll loop takes a third of a second between silence and
    /// full volume.
    /// </summary>
    public float RollFadeSpeed = 3;

    public void PlayBounce(SurfaceType surface) => PlayFirst(Sounds, surface switch
    {
        SurfaceType.Sand => AudioClipName.BallLandSand,
        SurfaceType.Water => AudioClipName.BallLandWater,
        SurfaceType.Rough or SurfaceType.DeepRough => AudioClipName.BallLandRough,
        _ => AudioClipName.BallLandFairway,
    });

    public void PlayWaterHit() => PlayFirst(Sounds, AudioClipName.BallLandWater);

    public void PlayTreeHit() => PlayFirst(Sounds, AudioClipName.BallHitTree);

    public void PlayTreeLeaves() => PlayRandom(Sounds, AudioClipName.BallHitLeaves);

    public void PlayHoleDirect() => PlayFirst(Sounds, AudioClipName.BallLandCupDirect);

    public void PlayHoleRoll() => PlayFirst(Sounds, AudioClipName.BallLandCupCircles);

    /// <summary>
    /// A second call while the loop is held changes nothing, so repeated calls during one roll do
    /// not stack voices.
    /// </summary>
    public void PlayRollRough() => StartLooping(Sounds, AudioClipName.BallRollRough, RollFadeSpeed);

    public void StopRollRough() => StopLooping(RollFadeSpeed);
}
