namespace Cards;

/// <summary>An average of a tilt over time, in which older frames fade.</summary>
internal sealed class TiltAverage
{
    private float duration;
    private float total;

    /// <param name="smoothing">The weight that is left of a frame after a sixtieth of a second.</param>
    public float Add(float tilt, float frameDuration, float smoothing)
    {
        var fade = Maths.Pow(smoothing, frameDuration * 60);
        duration = (duration + frameDuration) * fade;
        total = (total + (tilt * frameDuration)) * fade;
        return duration > 0 ? total / duration : 0;
    }
}
