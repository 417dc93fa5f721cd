using System.Buffers;

namespace Ormel.Graphics;

/// <summary>
/// The new pixels of an area of a texture, in the texture's format, rows bottom first. The rows are lent by the shared pool
/// and may run on past the area's pixels: whoever takes the patch hands them back once it has used them.
/// </summary>
public readonly record struct TexturePatch(PixelRect Area, byte[] Rows)
{
    /// <summary>A copy of tightly packed rows.</summary>
    public static TexturePatch Of(PixelRect area, ReadOnlySpan<byte> rows, int channels, bool topRowFirst)
    {
        var copied = ArrayPool<byte>.Shared.Rent(area.Width * area.Height * channels);
        Copy(new PixelRect(0, 0, area.Width, area.Height), rows, channels, topRowFirst, copied, area.Width);
        return new TexturePatch(area, copied);
    }

    public void GiveBack() => ArrayPool<byte>.Shared.Return(Rows);

    /// <summary>Copies tightly packed rows into an area of the pixels of a picture <paramref name="width"/> wide.</summary>
    public static void Copy(PixelRect area, ReadOnlySpan<byte> rows, int channels, bool topRowFirst, Span<byte> target, int width)
    {
        int rowBytes = area.Width * channels;
        for (int row = 0; row < area.Height; row++)
        {
            int y = topRowFirst ? area.Top - 1 - row : area.Y + row;
            rows.Slice(row * rowBytes, rowBytes).CopyTo(target[((y * width + area.X) * channels)..]);
        }
    }
}
