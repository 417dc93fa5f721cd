using System.Numerics;
using System.Runtime.InteropServices;

namespace Ormel.Graphics;

/// <summary>
/// The smaller levels of a texture, each a quarter of the one before: every texel is the rounded mean of the two by two
/// beneath it, and an odd last row or column is left out, as a device's own mipmaps leave it.
/// </summary>
public static class TextureLevels
{
    private const ulong EveryOtherByte = 0x00FF_00FF_00FF_00FF;
    private const ulong Rounding = 0x0002_0002;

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
            Span<byte> target = below.Slice(y * belowWidth * channels, belowWidth * channels);
            if (channels == 4 && width > 1)
            {
                HalveColourRow(upper, lower, target);
            }
            else
            {
                HalveRow(upper, lower, width, channels, target);
            }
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

    /// <summary>Four channels, and at least two texels a row: each texel below reads the pair above it and the pair under that.</summary>
    private static void HalveColourRow(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, Span<byte> target)
    {
        ReadOnlySpan<ulong> upperPairs = MemoryMarshal.Cast<byte, ulong>(upper);
        ReadOnlySpan<ulong> lowerPairs = MemoryMarshal.Cast<byte, ulong>(lower);
        Span<uint> texels = MemoryMarshal.Cast<byte, uint>(target);
        for (int x = 0; x < texels.Length; x++)
        {
            texels[x] = MeanOfFour(upperPairs[x], lowerPairs[x]);
        }
    }

    /// <summary>
    /// Each byte of the texel is the rounded mean of that byte in the two pairs: every other byte is summed at a time, in lanes
    /// of 16 bits, which a sum of four bytes cannot overflow into its neighbour.
    /// </summary>
    private static uint MeanOfFour(ulong upper, ulong lower)
    {
        ulong even = (upper & EveryOtherByte) + (lower & EveryOtherByte);
        ulong odd = ((upper >> 8) & EveryOtherByte) + ((lower >> 8) & EveryOtherByte);
        return (uint)(Mean(even) | (Mean(odd) << 8));
    }

    /// <summary>Adds the pair's left texel to its right one, lane by lane, and rounds the sum of four to its mean.</summary>
    private static ulong Mean(ulong lanes) => (((lanes & uint.MaxValue) + (lanes >> 32) + Rounding) >> 2) & 0x00FF_00FF;
}
