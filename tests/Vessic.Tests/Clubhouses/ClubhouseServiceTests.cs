using Network.Data;
using Vessic.Tests.Accounts;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubhouses;

/// <summary>The clubhouse service against a backend whose answers the tests give, one call at a time.</summary>
public sealed class ClubhouseServiceTests : EconomyTest
{
    private readonly HeldCalls groups;
    private int changes;

    public ClubhouseServiceTests()
    {
        (var service, groups) = HeldCalls.Of<IGroupService>();
        BcwInit.InstallSubstitute(new FakeBackend { Authenticated = true, GroupService = service });
        Clubhouse.CurrentClubhouseChanged += () => changes++;
    }

    [Fact]
    public void A_player_let_in_at_once_is_a_member_and_the_screens_hear_of_it_even_when_the_member_list_then_fails()
    {
        var clubhouse = TeamEvents.Clubhouse();
        BrainCloudFailureData? failed = null;
        var succeeded = false;
        clubhouse.Join(() => succeeded = true, null, failure => failed = failure);
        groups.Waiting(nameof(IGroupService.JoinGroup)).Succeed("""{"status":200,"data":{"joinResult":"ADDED_AS_MEMBER"}}""");
        Assert.Same(clubhouse, Clubhouse.CurrentClubhouse);
        Assert.Equal(0, changes);

        groups.Waiting(nameof(IGroupService.ReadGroupMembers)).Fail(500, 90001, "no connection");
        Assert.Equal((false, 90001, 1), (succeeded, failed?.Code, changes));
        Assert.Same(clubhouse, Clubhouse.CurrentClubhouse);
    }
}
