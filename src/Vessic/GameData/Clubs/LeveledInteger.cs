namespace RedaRuzaRavi;

/// <summary>A table by level, whose first and last values also hold beyond its ends.</summary>
public class LeveledInteger(int[] values)
{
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
}
