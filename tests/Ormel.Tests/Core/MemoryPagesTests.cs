/*
 * Gives the memory of a filled array back through MemoryPages and checks the whole pages, the
 * edges around them and later writes.
 */
using System.Runtime.InteropServices;

namespace Ormel.Tests.Core;

public sealed class MemoryPagesTests
{
    // The array starts part-way into a page and ends part-way into another: only the whole pages between go.
    [Fact]
    public void The_whole_pages_inside_an_array_read_as_zeros_once_given_back_and_take_writes_again()
    {
        int page = Environment.SystemPageSize;
        // Pinned, so the addresses worked out below stay true.
        byte[] room = GC.AllocateArray<byte>(page * 5 + 100, pinned: true);
        room.AsSpan().Fill(0xAB);
        long start = Marshal.UnsafeAddrOfPinnedArrayElement(room, 0);
        // With 4096-byte pages and a start 32 bytes into one, the whole pages run from 4064 to
        // 20448 of 20580 bytes: four pages. The outer remainder turns a full page into 0 for an
        // aligned start.
        int firstWhole = (int)((page - start % page) % page);
        int endOfWhole = (int)((start + room.Length) / page * page - start);

        MemoryPages.GiveBack(room);

        Assert.True(firstWhole > 0 && endOfWhole < room.Length && endOfWhole - firstWhole >= 4 * page);
        Assert.Equal(-1, room.AsSpan(0, firstWhole).IndexOfAnyExcept((byte)0xAB));
        Assert.Equal(-1, room.AsSpan(firstWhole, endOfWhole - firstWhole).IndexOfAnyExcept((byte)0));
        Assert.Equal(-1, room.AsSpan(endOfWhole).IndexOfAnyExcept((byte)0xAB));
        room.AsSpan().Fill(7);
        Assert.Equal(-1, room.AsSpan().IndexOfAnyExcept((byte)7));
    }
}
