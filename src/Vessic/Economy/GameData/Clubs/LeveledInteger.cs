namespace RedaRuzaRavi;

/// <summary>A table by level, whose first and last values also hold beyond its ends.</summary>
public class LeveledInteger(int[] values)
{
    private const int AuthoredLevels = 10;

    public int[] _values = values;

    public LeveledInteger()
        : this(0)
    {
    }

    public LeveledInteger(int size)
        : this(new int[size])
    {
    }

    public int this[int index] => _values.Length == 0 ? 0 : _values[Math.Clamp(index, 0, _values.Length - 1)];

    /// <summary>The short form in data files: "5" at every level, or "30..70" rising evenly from the first level to the last.</summary>
    public static implicit operator LeveledInteger(string range)
    {
        var ends = Array.ConvertAll(range.Split("..", 2), end => int.Parse(end, System.Globalization.CultureInfo.InvariantCulture));
        return new([.. Enumerable.Range(0, AuthoredLevels).Select(ValueAt)]);

        int ValueAt(int index) => Maths.RoundToInt(Maths.Lerp(ends[0], ends[^1], index / (AuthoredLevels - 1f)));
    }
}
