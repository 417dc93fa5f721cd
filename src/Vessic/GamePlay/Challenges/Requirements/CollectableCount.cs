/*
 * Judges a challenge by the per-hole records of the game's CollectableCounter. The verdict tests
 * each record on its own, while the progress texts add the records together.
 */
using System.Globalization;
using GamePlay;

namespace RedaRuzaRavi.Challenges;

/// <summary>Asks for targets collected on every hole: so many, or all of them.</summary>
public class CollectableCount : Requirement
{
    /// <summary>Below 1, every target of the hole.</summary>
    public int MinCount = 1;

    /// <summary>
    /// Without a counter the rule is not met; one poor hole is enough to fail it.
    /// </summary>
    public override bool CheckForSuccess(GameContext context, GameRecord record) =>
        Counter(context) is { } counter && counter.GetResults().All(MeetsRule);

    public override string GetOtherTitle(GameContext context) => "Targets";

    /// <summary>
    /// Three collected with MinCount 5 reads 3/5; with MinCount 0 the second number is the sum of
    /// targets registered so far.
    /// </summary>
    public override string GetOtherProgress(GameContext context, GameRecord record) =>
        Collected(context).ToString(CultureInfo.InvariantCulture) + "/"
        + (MinCount > 0 ? MinCount : Total(context)).ToString(CultureInfo.InvariantCulture);

    public override string GetTournamentProgress(GameContext context) => Collected(context).ToString(CultureInfo.InvariantCulture);

    private static CollectableCounter? Counter(GameContext context) => context.GameManagement.CollectableCounter.OrNull();

    private static int Collected(GameContext context) => Counter(context)?.GetResults().Sum(info => info.CollectCount) ?? 0;

    private static int Total(GameContext context) => Counter(context)?.GetResults().Sum(info => info.TotalCount) ?? 0;

    /// <summary>
    /// On a hole with three targets, MinCount 0 needs all three and MinCount 2 needs two.
    /// </summary>
    private bool MeetsRule(CollectableCounter.ChallengeCollectInfo info) =>
        MinCount < 1 ? info.DidCollectAll : info.DidCollectAtLeast(MinCount);
}
