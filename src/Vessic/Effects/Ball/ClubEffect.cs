using RedaRuzaRavi;
using Trellon.Util;

namespace GameEffects;

/// <summary>Makes the ball effect of one club in the hand.</summary>
public sealed class ClubEffect(ClubItem? clubItem, IInstantiator di)
{
    private static readonly Vec3 OutOfSight = Vec3.Down * 1_000_000f;

    private AssetRef<Template>? ballEffect;

    public bool HasBallEffect { get; private set; }

    /// <summary>Makes one copy and throws it away, so that the first stroke does not wait for the asset.</summary>
    public void Load()
    {
        if (clubItem == null)
        {
            return;
        }

        ballEffect = clubItem.GetBallEffectAssetReference();
        HasBallEffect = ballEffect.IsValid;
        if (HasBallEffect)
        {
            di.Instantiate(ballEffect, OutOfSight, Quat.Identity, null, static copy => copy.Destroy());
        }
    }

    /// <summary>Never calls back unless an effect has been loaded.</summary>
    public void GetBallEffectAsync(Transform? parent, Action<BallEffect?> callback)
    {
        if (!HasBallEffect || ballEffect == null)
        {
            return;
        }

        di.Instantiate(ballEffect, parent, copy =>
        {
            copy.SetActive(true);
            callback(copy.Get<BallEffect>());
        });
    }

    public void Unload() => ballEffect = null;
}
