/*
 * Checks that counts published by one player reach a team mate through the services: Ann founds a
 * clubhouse, Bob joins by key and uploads his summary, and Ann then fetches it by his profile id.
 * The key and the id pass between the two through Notes, so the blocks must run in this order.
 */
using Network;

namespace Vessic.Journeys;

/// <summary>What one player's card shows of a team mate: the mate's published counts as the server holds them.</summary>
public sealed class MateCardJourneys
{
    [Fact]
    public void A_mates_card_shows_the_wins_and_place_the_mate_published()
    {
        using var services = new ServicesProcess();
        using var ann = services.NewPlayer();
        using var bob = services.NewPlayer();

        ann.Play(static game =>
        {
            game.FoundClubhouse();
            game.Notes["key"] = Clubhouse.CurrentClubhouse!.Data.data.groupKey!;
        });

        bob.Notes["key"] = ann.Notes["key"];
        bob.Play(static game =>
        {
            game.JoinClubhouseByKeyAtLevelThree(game.Notes["key"]);
            // The counts are set straight in Bob's save, with no match played, and must be there
            // before the upload below sends them.
            var stats = game.CurrentSave.GameData.Statistics;
            (stats.VsWins, stats.DuelWins, stats.BestTournamentPlace) = (1, 1, 29);
            // Set by the upload's callback, so Bob's game stays open until the summary is out and
            // Ann cannot look too early.
            var published = false;
            game.Wait(0.5f);
            game.CurrentSave.Statistics.UploadSummaryFriendData(() => published = true, null);
            game.WaitUntil(() => published, limit: 30, "the summary to be published");
            game.Notes["bob"] = BcwInit.LoggedInUser!.ProfileId;
        });

        ann.Notes["bob"] = bob.Notes["bob"];
        ann.Play(static game =>
        {
            game.WaitForHome();
            game.GoToPage(Menu.NavigationDotViewModel.PageType.Clubhouse);
            game.WaitFor("Team Button", limit: 60);
            IClubhouseMember? mate = null;
            // Two calls in a row: the member is fetched first, then their summary. Only the inner
            // callback sets mate, so the wait below ends once the summary has been loaded.
            Clubhouse.CurrentClubhouse!.FetchMember(game.Notes["bob"], member => member.LoadPlayerSummary(loaded => mate = loaded, null), null);
            game.WaitUntil(() => mate is not null, limit: 60, "the mate's summary");
            var summary = mate!.SummaryFriendData!;
            Assert.Equal((1, 1, 29), (summary.vsWins, summary.duelWins, summary.bestTournamentPlace));

            // The card shows the counts of a summary of the current version, and dashes for an older one.
            Assert.True(summary.version >= 1, $"the summary's version is {summary.version}");
        });
    }
}
