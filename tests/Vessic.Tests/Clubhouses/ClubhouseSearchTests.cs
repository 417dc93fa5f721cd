using System.Text.Json.Nodes;
using BrainCloudInterface;
using Network;
using RedaRuzaRavi;
using Trellon.Util;
using Vessic.Tests.Accounts;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Clubhouses;

/// <summary>The clubhouse search's requests, as the backend's group listing receives them.</summary>
public sealed class ClubhouseSearchTests : ManagerTest
{
    private readonly HeldCalls groups;

    public ClubhouseSearchTests()
    {
        (var service, groups) = HeldCalls.Of<IGroupService>();
        BcwInit.InstallSubstitute(new FakeBackend { Authenticated = true, GroupService = service });
    }

    /// <summary>The day that splits older from new clubhouses is cut at the millisecond, not at the whole second.</summary>
    [Fact]
    public void The_older_clubhouses_are_those_created_before_the_cutoff_to_the_millisecond()
    {
        var days = VideDizora.Instance.OldClubhouseDayCutoff;
        var before = Milliseconds(GameTime.Now.AddDays(-days));
        Clubhouse.Search(null, 7, null, null);
        var after = Milliseconds(GameTime.Now.AddDays(-days));

        var context = (string)groups.Calls.Single(call => call.Name == nameof(IGroupService.ListGroupsPage)).Args[0]!;
        var cutoff = JsonNode.Parse(context)!["searchCriteria"]!["createdAt"]!["$lt"]!.GetValue<long>();
        Assert.InRange(cutoff, before, after);
    }

    private static long Milliseconds(DateTime time) => (long)Math.Floor((time - DateTime.UnixEpoch).TotalMilliseconds);
}
