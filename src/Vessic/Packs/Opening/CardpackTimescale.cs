/*
 * Turns the frame time into the times that the opening runs on. UpdateDT has to be called once a
 * frame; until its first call all the values are 1.
 */
namespace Cards;

/// <summary>The opening's own time, which a tap hurries for a moment.</summary>
public class CardpackTimescale
{
    private const float LongestFrame = 0.1f;

    public float ClampedDT { get; private set; } = 1;

    public float ScaledDT { get; private set; } = 1;

    public float SquaredDT { get; private set; } = 1;

    public float LocalTimescale { get; private set; } = 1;

    public bool IsAccelerated => LocalTimescale > 1;

    public void UpdateDT(float localTimescale)
    {
        LocalTimescale = localTimescale;
        // A frame of 0.25 s counts as 0.1, so a hitch cannot skip far ahead. At a scale of 3 that
        // gives 0.3 scaled and 0.9 squared.
        ClampedDT = Maths.Clamp(Time.Delta, 0, LongestFrame);
        ScaledDT = ClampedDT * localTimescale;
        SquaredDT = ScaledDT * localTimescale;
    }
}
