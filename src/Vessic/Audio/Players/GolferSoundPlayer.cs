/*
 * Chooses one strike sound from the lie, the club, the strength and the quality of the hit.
 * PickAClubHitSound is the entry that weighs them all, in a fixed order of precedence, and hands
 * over to the narrower methods, which can also be called directly.
 */
using VodiPhysics;
using Category = RedaRuzaRavi.ClubType.BroadClubCategory;

namespace Audio;

/// <summary>The sound of the club striking the ball.</summary>
public class GolferSoundPlayer : SoundPlayer
{
    public const float LightTapThreshold = 0.5f;

    public AudioList Sounds = null!;

    /// <summary>
    /// Sand and rough win over the club, so a putter there makes the surface's sound. The perfect
    /// flag matters only in the last branch.
    /// </summary>
    public void PickAClubHitSound(SurfaceType surface, Category category, float hitStrength, bool perfect)
    {
        if (surface is SurfaceType.Sand or SurfaceType.Rough)
        {
            PlayHitFromSurface(surface);
        }
        else if (category == Category.Putter && hitStrength < LightTapThreshold)
        {
            // The threshold itself is excluded: a putt of 0.49 is a light tap, one of 0.5 gets the
            // normal putter sound.
            PlayPutterLightTap();
        }
        else
        {
            PlayClubHit(category, perfect);
        }
    }

    public void PlayClubHit(Category category, bool perfect) => PlayFirst(Sounds, category switch
    {
        Category.Putter => perfect ? AudioClipName.PutterHitPerfect : AudioClipName.PutterHitBad,
        Category.Driver => perfect ? AudioClipName.DriverHitPerfect : AudioClipName.DriverHitBad,
        Category.Wood => perfect ? AudioClipName.WoodHitPerfect : AudioClipName.WoodHitBad,
        _ => perfect ? AudioClipName.IronHitPerfect : AudioClipName.IronHitBad,
    });

    public void PlayHitFromSurface(SurfaceType surface)
    {
        // Repeats the caller's test because the method is public; for another surface it plays
        // nothing.
        if (surface is SurfaceType.Sand or SurfaceType.Rough)
        {
            PlayFirst(Sounds, surface == SurfaceType.Sand ? AudioClipName.HitFromSand : AudioClipName.HitFromRough);
        }
    }

    public void PlayPutterLightTap() => PlayFirst(Sounds, AudioClipName.PutterHitLightTap);
}
