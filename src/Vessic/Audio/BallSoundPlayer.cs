namespace Audio;

// TODO(audio): derive from the sound player and play the clips
/// <summary>The sounds of the ball.</summary>
public class BallSoundPlayer : Component
{
    public void PlayBounce(SurfaceType surface)
    {
    }

    public void PlayWaterHit()
    {
    }

    public void PlayTreeHit()
    {
    }

    public void PlayTreeLeaves()
    {
    }

    public void PlayHoleDirect()
    {
    }

    public void PlayHoleRoll()
    {
    }

    public void PlayRollRough()
    {
    }

    public void StopRollRough()
    {
    }
}
