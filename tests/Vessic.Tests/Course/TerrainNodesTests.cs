/*
 * Checks a table that holds split marks, numbers, heights and judgements by integer key. One test
 * fills two small tables far past the size they were made with, merges them and reads every key
 * back; the other measures heights for split keys alone.
 */
using Vessic.Scenes;

namespace Vessic.Tests;

public class TerrainNodesTests
{
    [Fact]
    public void A_table_that_grows_and_takes_in_another_keeps_what_each_knew()
    {
        var nodes = new TerrainNodes(4);
        var other = new TerrainNodes(4);
        // The step of 8,193 exceeds the largest remainder, 6, so no key comes twice and Split must
        // return true for each.
        int[] keys = [.. Enumerable.Range(0, 3_000).Select(index => index * 8_193 + index % 7)];
        foreach (int key in keys)
        {
            Assert.True(nodes.Split(key));
            Assert.Equal(key, nodes.NumberOf(key, key, out bool isNew, out _));
            Assert.True(isNew);
            other.SetHeight(key, key * 0.5f);
            other.SetJudgement(key, key % 3 == 0);
        }

        // Both tables now hold a height for key 0, here -1 and 0 in the other; the table's own
        // must survive the merge.
        nodes.SetHeight(keys[0], -1f);
        nodes.Absorb(other);
        foreach (int key in keys)
        {
            Assert.False(nodes.Split(key));
            // The number offered is now 0, so getting the key back shows that the first number was
            // kept.
            Assert.Equal(key, nodes.NumberOf(key, 0, out bool isNew, out float height));
            Assert.False(isNew);
            Assert.Equal(key == keys[0] ? -1f : key * 0.5f, height);
            Assert.True(nodes.TryGetJudgement(key, out bool needsSplit));
            Assert.Equal(key % 3 == 0, needsSplit);
        }

        Assert.False(nodes.Splits(1));
        Assert.False(nodes.TryGetHeight(1, out _));
        Assert.False(nodes.TryGetJudgement(1, out _));
    }

    [Fact]
    public void Split_points_without_a_height_are_measured_and_others_are_left()
    {
        var nodes = new TerrainNodes(16);
        for (int key = 0; key < 500; key++)
        {
            nodes.Split(key);
        }

        nodes.SetHeight(7, 100f);
        // Key 900 has a height but was never split, so measuring must leave 200, not write 1800.
        nodes.SetHeight(900, 200f);
        nodes.MeasureSplits(key => key * 2f);
        Assert.True(nodes.TryGetHeight(3, out float measured));
        Assert.Equal(6f, measured);
        Assert.True(nodes.TryGetHeight(7, out float kept));
        Assert.Equal(100f, kept);
        Assert.True(nodes.TryGetHeight(900, out float unsplit));
        Assert.Equal(200f, unsplit);
        Assert.False(nodes.Splits(900));
    }
}
