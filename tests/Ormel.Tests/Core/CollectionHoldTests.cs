/*
 * Checks CollectionHold by counting the runtime's collections around allocations of known size.
 * The no-collection region belongs to the whole process, so each test ends its hold in Dispose,
 * and a second hold can be seen to clash with the first.
 */
using System.Runtime;

namespace Ormel.Tests.Core;

/// <summary>A span without collections: held within its room, handed back, outgrown, and one asked for inside another.</summary>
public sealed class CollectionHoldTests : IDisposable
{
    /// <summary>
    /// 16 shifted left by 20 is 16,777,216 bytes.
    /// </summary>
    private const long Room = 16L << 20;

    private readonly CollectionHold hold = new(Room, Room);

    /// <summary>
    /// Clears out earlier garbage so that each test starts from a settled heap.
    /// </summary>
    public CollectionHoldTests() => GC.Collect();

    public void Dispose() => hold.End();

    [Fact]
    public void Allocations_within_the_room_meet_no_collection_until_the_hold_ends()
    {
        Assert.True(hold.Start(mayCollectFully: false));
        // Read after Start, which may itself collect to make room.
        int young = GC.CollectionCount(0);
        GC.KeepAlive(Allocate(megabytes: 4, pieceBytes: 1_000));
        // Arrays of 85,000 bytes or more go to the large object heap, so the two calls try both
        // heaps, within the room in total.
        GC.KeepAlive(Allocate(megabytes: 4, pieceBytes: 200_000));

        Assert.Equal(young, GC.CollectionCount(0));
        Assert.True(hold.IsHolding);
        hold.End();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.False(hold.IsHolding);
    }

    [Fact]
    public void Outgrowing_the_room_hands_the_heap_back_and_ending_then_is_harmless()
    {
        var small = new CollectionHold(1L << 20, 1L << 20);
        Assert.True(small.Start(mayCollectFully: false));
        int young = GC.CollectionCount(0);
        GC.KeepAlive(Allocate(megabytes: 8, pieceBytes: 1_000));

        Assert.True(GC.CollectionCount(0) > young);
        Assert.False(small.IsHolding);
        small.End();
        // A new hold can begin, so the outgrown one left nothing behind.
        Assert.True(hold.Start(mayCollectFully: false));
    }

    [Fact]
    public void A_hold_asked_for_inside_another_is_not_held_and_its_end_leaves_the_other()
    {
        Assert.True(hold.Start(mayCollectFully: false));
        var inner = new CollectionHold(Room, Room);

        Assert.False(inner.Start(mayCollectFully: true));
        inner.End();
        Assert.True(hold.IsHolding);
        Assert.False(hold.Start(mayCollectFully: false));
        Assert.True(hold.IsHolding);
    }

    private static List<byte[]> Allocate(int megabytes, int pieceBytes)
    {
        List<byte[]> pieces = [];
        // Counts array contents only, without object headers: 4 megabytes in pieces of 1,000 bytes
        // make 4,195 arrays. The list keeps them reachable for as long as the caller holds it.
        for (long made = 0; made < megabytes << 20; made += pieceBytes)
        {
            pieces.Add(new byte[pieceBytes]);
        }

        return pieces;
    }
}
