namespace Vessic.Scenes;

/// <summary>What the ground maps add up along one row, kept by each thread from one of its rows to the next.</summary>
internal sealed class RowSums(int columns)
{
    /// <summary>The distances that a cell keeps: one for each kind of border.</summary>
    public const int Channels = 6;

    public float[] All { get; } = new float[columns * Channels];

    /// <summary>One patch's distances along the row.</summary>
    public float[] Line { get; } = new float[columns];
}
