/*
 * Checks QueryPlans against the test server's own database: of five statements added by hand,
 * FullScans may report just the two that read a growing table whole.
 */
namespace Vessic.Services.Tests;

public sealed class QueryPlansTests : ServerFixture
{
    [Fact]
    public void A_statement_that_reads_a_whole_growing_table_is_caught_under_any_name_and_one_that_searches_an_index_is_not()
    {
        var plans = new QueryPlans();
        plans.Add($"SELECT id FROM recorded_games WHERE event = {"Spring"}");
        plans.Add($"SELECT m.profile FROM backend_group_members m WHERE m.rank = {3}");
        plans.Add($"SELECT id FROM recorded_games WHERE id = {"some-game"}");
        // This one is passed over because secrets is listed as a small table, and the next because
        // it has a LIMIT and no WHERE.
        plans.Add($"SELECT value FROM secrets WHERE length(value) > {0}");
        plans.Add($"SELECT id FROM social_people ORDER BY length(id) DESC, id DESC LIMIT 1");

        var scans = plans.FullScans(Server.Context.Database);

        Assert.Equal(2, scans.Count);
        Assert.Contains(scans, scan => scan.EndsWith("FROM recorded_games WHERE event = {0}", StringComparison.Ordinal));
        Assert.Contains(scans, scan => scan.EndsWith("FROM backend_group_members m WHERE m.rank = {0}", StringComparison.Ordinal));
    }
}
