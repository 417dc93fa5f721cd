/*
 * Finds the first key later than the given time by a linear scan and blends from the key before
 * it, so the public list must stay in order of time.
 */
namespace Ormel;

/// <summary>Colours blended along a line. With no keys it is white.</summary>
public sealed class Gradient
{
    /// <summary>In order of time.</summary>
    public List<GradientKey> Keys = [];

    public Gradient()
    {
    }

    public Gradient(params (float Time, Color Color)[] keys)
    {
        Keys = [.. keys.OrderBy(key => key.Time).Select(key => new GradientKey(key.Time, key.Color))];
    }

    public Gradient(Color start, Color end) : this((0f, start), (1f, end))
    {
    }

    public Color Evaluate(float time)
    {
        for (int i = 1; i < Keys.Count; i++)
        {
            if (time < Keys[i].Time)
            {
                // InverseLerp clamps to 0, so times before the first key give its colour.
                return Color.Lerp(Keys[i - 1].Color, Keys[i].Color, Maths.InverseLerp(Keys[i - 1].Time, Keys[i].Time, time));
            }
        }

        // Reached past the last key, or with a single key.
        return Keys.Count == 0 ? Color.White : Keys[^1].Color;
    }

    public Gradient Clone() => new() { Keys = [.. Keys] };
}
