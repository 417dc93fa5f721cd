/*
 * Runs the updater against two plain fields that stand in for the stored totals, so each test can
 * read what a typed balance wrote.
 */
using DesignConsole;

namespace Vessic.Tests.DesignConsole;

public sealed class DataRecoveryUpdaterTests
{
    private int earned;
    private int spent;

    [Fact]
    public void Only_the_last_balance_entered_counts()
    {
        var update = Updater(100, 0);

        update(150);
        Assert.Equal((150, 0), (earned, spent));
        // Counted from the starting 100, not from the 150 just entered: earned returns to 100 and
        // spent becomes 20.
        update(80);
        Assert.Equal((100, 20), (earned, spent));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_balance_whose_total_would_wrap_changes_nothing(int wanted)
    {
        var update = Updater(100, 200);

        update(wanted);
        Assert.Equal((100, 200), (earned, spent));
        // From a balance of -100, reaching 150 takes 250 more earned, and the refused entry after
        // it must leave that 350.
        update(150);
        update(wanted);
        Assert.Equal((350, 200), (earned, spent));
    }

    private Action<int> Updater(int startEarned, int startSpent)
    {
        (earned, spent) = (startEarned, startSpent);
        return AppDataRecoveryScreen.MakeUpdater(() => earned - spent, () => earned, () => spent, value => earned = value, value => spent = value);
    }
}
