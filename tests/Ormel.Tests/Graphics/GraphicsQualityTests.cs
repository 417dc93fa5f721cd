/*
 * Checks how many samples a quality level draws with, on hardware and software devices, and which
 * levels players are offered.
 */
using Ormel.Graphics;

namespace Ormel.Tests.Graphics;

public class GraphicsQualityTests
{
    /// <summary>
    /// Only the middle level depends on the device: it drops from 4 samples to 1 on a software one.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 1)]
    [InlineData(1, false, 4)]
    [InlineData(1, true, 1)]
    [InlineData(2, false, 4)]
    [InlineData(2, true, 4)]
    public void The_fixed_levels_keep_their_samples(int level, bool software, int samples) =>
        Assert.Equal(samples, GraphicsQuality.SamplesAt(level, software));

    /// <summary>
    /// Counts of 8 and 2 are used as asked, while 0 and 3 fall back to 1.
    /// </summary>
    [Theory]
    [InlineData(8, 8)]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    public void The_custom_level_draws_with_its_own_anti_aliasing_on_every_device(int asked, int drawn)
    {
        int custom = GraphicsQuality.Levels.Count - 1;
        int before = GraphicsQuality.Custom.AntiAliasing;
        // The custom level is shared by the whole process, so its old value is put back even when
        // an assertion fails.
        try
        {
            GraphicsQuality.Custom.AntiAliasing = asked;
            Assert.Equal(drawn, GraphicsQuality.SamplesAt(custom, software: false));
            Assert.Equal(drawn, GraphicsQuality.SamplesAt(custom, software: true));
        }
        finally
        {
            GraphicsQuality.Custom.AntiAliasing = before;
        }
    }

    [Fact]
    public void Custom_comes_last_and_players_choose_among_the_fixed_levels()
    {
        Assert.Equal(GraphicsQuality.CustomName, GraphicsQuality.Levels[^1].Name);
        // Taking PresetCount levels leaves out the custom one, which works only while it stays
        // last.
        Assert.Equal(["Fastest", "Good", "Fantastic"], GraphicsQuality.Levels.Take(GraphicsQuality.PresetCount).Select(level => level.Name));
    }
}
