using Ormel.Animation;

namespace Trellon.Ui;

/// <summary>Lets a slider scrub through a clip.</summary>
public sealed class AnimationSample : Component
{
    public AnimationClip Anim = null!;

    public void Sample(float prct) => Anim.Sample(Anim.Length * prct);
}
