/*
 * Checks how DuelsClubhouseViewModel.Rank turns clubhouse members and a table of ratings, keyed by
 * profile id, into ordered rows with a rating and a place. Both tests build their members with the
 * helper at the end and compare plain tuples, so the order of the rows is checked along with their
 * values.
 */
using Network;
using Network.Data;

namespace Vessic.Tests.Multiplayer.Duels;

public sealed class DuelsClubhouseViewModelTests
{
    [Fact]
    public void Members_share_places_by_rating_and_are_listed_by_last_activity_then_rating_level_and_rank()
    {
        IClubhouseMember[] members =
        [
            Member("low", seen: 500, level: 3, ClubhouseMemberRank.Member),
            Member("captain", seen: 900, level: 7, ClubhouseMemberRank.Captain),
            Member("plain", seen: 900, level: 7, ClubhouseMemberRank.Member),
            Member("unscored", seen: 950, level: 2, ClubhouseMemberRank.Member),
            Member("keen", seen: 900, level: 9, ClubhouseMemberRank.MVP),
        ];
        // "unscored" is left out on purpose: it must still be listed, with rating 0. Places count
        // distinct ratings, so 1200, 900 and 0 give 1, 2 and 3, and the three members who tie
        // don't push "low" down to fourth.
        var scores = new Dictionary<string, long> { ["low"] = 900, ["captain"] = 1200, ["plain"] = 1200, ["keen"] = 1200 };

        var listed = DuelsClubhouseViewModel.Rank(members, scores);

        Assert.Equal(
            [("unscored", 0, 3), ("keen", 1200, 1), ("plain", 1200, 1), ("captain", 1200, 1), ("low", 900, 2)],
            listed.Select(entry => (entry.Member.ProfileId!, entry.MMR, entry.Place)));
    }

    [Fact]
    public void A_member_whose_summary_is_not_published_is_left_out_and_takes_no_place()
    {
        IClubhouseMember[] members =
        [
            Member("ann", seen: 900, level: 5, ClubhouseMemberRank.Member),
            Member("quiet", seen: 0, level: 0, ClubhouseMemberRank.Member, published: false),
        ];
        // The hidden member has the higher rating, so ann would come second if it were counted
        // before being dropped.
        var scores = new Dictionary<string, long> { ["ann"] = 1000, ["quiet"] = 2000 };

        var listed = DuelsClubhouseViewModel.Rank(members, scores);

        Assert.Equal([("ann", 1)], listed.Select(entry => (entry.Member.ProfileId!, entry.Place)));
    }

    private static ClubhouseMember Member(string id, long seen, int level, ClubhouseMemberRank rank, bool published = true)
    {
        var data = new ClubhouseMemberData("team", id)
        {
            profileName = id,
            attributes = new Dictionary<string, object?> { ["rank"] = (long)rank },
            summaryFriendData = published ? new SummaryFriendData { lastLoginSecondsSince1970 = seen, level = level } : null,
            HasPlayerSummary = published,
        };
        return new ClubhouseMember(null!, data);
    }
}
