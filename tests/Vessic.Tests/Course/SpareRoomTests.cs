using Vessic.Scenes;

namespace Vessic.Tests;

public class SpareRoomTests
{
    // A hole takes the same room after the rest, so its load makes none, but finds nothing of the last hole in it.
    [Fact]
    public void A_spare_that_rested_is_the_same_room_with_its_pages_given_back()
    {
        var room = new SpareRoom<float>(perHole: 1);
        float[] taken = room.Take(100_000);
        taken.AsSpan().Fill(1f);
        room.GiveBack(taken);

        RestingRoom.Rest();
        float[] again = room.Take(90_000);

        Assert.Same(taken, again);
        Assert.Equal(0f, again[50_000]);
        Assert.True(again.Length >= 100_000);
    }

    [Fact]
    public void Only_a_hole_s_worth_of_room_is_kept_and_the_shortest_goes_first()
    {
        var room = new SpareRoom<byte>(perHole: 2);
        byte[] small = room.Take(1_000);
        byte[] large = room.Take(4_000);
        byte[] larger = room.Take(8_000);
        room.GiveBack(small);
        room.GiveBack(large);
        room.GiveBack(larger);

        Assert.Same(larger, room.Take(6_000));
        Assert.Same(large, room.Take(2_000));
        Assert.NotSame(small, room.Take(500));
    }
}
