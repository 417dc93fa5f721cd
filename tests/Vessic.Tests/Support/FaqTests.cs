using Vessic.Tests.Economy;

namespace Vessic.Tests.Support;

public sealed class FaqTests : EconomyTest
{
    /// <summary>The swing has no spin control of its own: the grab sets the spin, and a drag on the course turns the aim.</summary>
    [Fact]
    public void The_answer_on_hitting_the_ball_tells_the_swing_as_the_game_plays_it()
    {
        var answer = Config.FAQData.Entries.Single(entry => entry.Header == "How do I hit the ball?").Text;

        Assert.Contains("grab the ball", answer, StringComparison.Ordinal);
        Assert.Contains("drag anywhere on the course", answer, StringComparison.Ordinal);
        Assert.DoesNotContain("spin ball", answer, StringComparison.Ordinal);
    }

    /// <summary>A pack won while every slot is full is opened there and then, not lost.</summary>
    [Fact]
    public void The_answer_on_pack_timers_tells_what_becomes_of_a_pack_won_with_the_slots_full()
    {
        var answer = Config.FAQData.Entries.Single(entry => entry.Header == "Why does my pack take time to open?").Text;

        Assert.Contains("opens at once", answer, StringComparison.Ordinal);
        Assert.DoesNotContain("keeps new packs from being won", answer, StringComparison.Ordinal);
    }
}
