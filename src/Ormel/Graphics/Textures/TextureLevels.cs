using System.Numerics;

namespace Ormel.Graphics;

/// <summary>
/// The smaller levels of a texture, each a quarter of the one before: every texel is the rounded mean of the two by two
/// beneath it, and an odd last row or column is left out, as a device's own mipmaps leave it.
/// </summary>
public static class TextureLevels
{
    /// <summary>The size of the level below one of this size.</summary>
    public static (int Width, int Height) Below(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>How many levels a texture of this size has, itself included, down to one texel.</summary>
    public static int Count(int width, int height) => BitOperations.Log2((uint)Math.Max(width, height)) + 1;

    /// <summary>Writes the level below <paramref name="level"/>, whose texels are <paramref name="channels"/> bytes each.</summary>
    /// <param name="below">At least the bytes of the level below.</param>
    public static void Halve(ReadOnlySpan<byte> level, int width, int height, int channels, Span<byte> below)
    {
        (int belowWidth, int belowHeight) = Below(width, height);
        int rowBytes = width * channels;
        for (int y = 0; y < belowHeight; y++)
        {
            ReadOnlySpan<byte> upper = level.Slice(Math.Min(2 * y, height - 1) * rowBytes, rowBytes);
            ReadOnlySpan<byte> lower = level.Slice(Math.Min(2 * y + 1, height - 1) * rowBytes, rowBytes);
            HalveRow(upper, lower, width, channels, below.Slice(y * belowWidth * channels, belowWidth * channels));
        }
    }

    private static void HalveRow(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, int width, int channels, Span<byte> target)
    {
        int texels = target.Length / channels;
        for (int x = 0; x < texels; x++)
        {
            int left = Math.Min(2 * x, width - 1) * channels;
            int right = Math.Min(2 * x + 1, width - 1) * channels;
            for (int channel = 0; channel < channels; channel++)
            {
                int sum = upper[left + channel] + upper[right + channel] + lower[left + channel] + lower[right + channel];
                target[x * channels + channel] = (byte)((sum + 2) >> 2);
            }
        }
    }
}
