using System.Globalization;

namespace Vessic.Journeys;

public class ShakeJourneys
{
    /// <summary>A few seeds for a few minutes; SHAKE_SEEDS and SHAKE_SECONDS ask for more, such as 20 seeds for an hour each.</summary>
    public static TheoryData<int> Seeds() => [.. Enumerable.Range(1, Setting("SHAKE_SEEDS", 3))];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_input_neither_breaks_the_game_nor_leaves_it_stuck(int seed)
    {
        var result = Shake.Run(seed, Setting("SHAKE_SECONDS", 150));
        Assert.True(result.IsClean, result.Failure);
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
