using Ormel.Graphics;

namespace Ormel.Tests.Graphics;

public sealed class TextureLevelsTests
{
    public static TheoryData<int, int, int, byte[], byte[]> Levels => new()
    {
        // Two by two colours: each channel is the rounded mean of four.
        { 2, 2, 4, [0, 10, 255, 1, 0, 10, 255, 2, 0, 11, 255, 2, 1, 10, 254, 2], [0, 10, 255, 2] },

        // An odd last column is left out, and a single row is read as if doubled.
        { 3, 1, 1, [100, 200, 7], [150] },

        // A single column halves down its rows.
        { 1, 4, 1, [0, 4, 8, 8], [2, 8] },

        // Rows are kept apart: the second row of the level below comes from the third and fourth rows above.
        { 4, 4, 1, [0, 0, 8, 8, 0, 0, 8, 8, 16, 16, 24, 24, 16, 16, 24, 24], [0, 8, 16, 24] },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachTexelBelowIsTheMeanOfTheTwoByTwoAboveIt(int width, int height, int channels, byte[] level, byte[] expected)
    {
        (int belowWidth, int belowHeight) = TextureLevels.Below(width, height);
        byte[] below = new byte[belowWidth * belowHeight * channels];

        TextureLevels.Halve(level, width, height, channels, below);

        Assert.Equal(expected, below);
    }

    [Theory]
    [InlineData(7, 5)]
    [InlineData(2, 1)]
    [InlineData(1, 6)]
    public void EveryChannelOfAColourTextureIsRoundedAlone(int width, int height)
    {
        const int Channels = 4;
        var random = new Random(width * 31 + height);
        byte[] level = new byte[width * height * Channels];
        random.NextBytes(level);
        level[0] = level[4] = 255;
        (int belowWidth, int belowHeight) = TextureLevels.Below(width, height);
        byte[] below = new byte[belowWidth * belowHeight * Channels];

        TextureLevels.Halve(level, width, height, Channels, below);

        byte At(int x, int y, int channel) => level[((Math.Min(y, height - 1) * width) + Math.Min(x, width - 1)) * Channels + channel];
        byte[] expected = new byte[below.Length];
        for (int i = 0; i < expected.Length; i++)
        {
            (int x, int y, int channel) = (i / Channels % belowWidth * 2, i / Channels / belowWidth * 2, i % Channels);
            int sum = At(x, y, channel) + At(x + 1, y, channel) + At(x, y + 1, channel) + At(x + 1, y + 1, channel);
            expected[i] = (byte)((sum + 2) / 4);
        }

        Assert.Equal(expected, below);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(1024, 1024, 11)]
    [InlineData(724, 456, 10)]
    [InlineData(1, 300, 9)]
    public void LevelsGoDownToASingleTexel(int width, int height, int count)
    {
        Assert.Equal(count, TextureLevels.Count(width, height));
        for (int level = 1; level < count; level++)
        {
            (width, height) = TextureLevels.Below(width, height);
        }

        Assert.Equal((1, 1), (width, height));
    }
}
