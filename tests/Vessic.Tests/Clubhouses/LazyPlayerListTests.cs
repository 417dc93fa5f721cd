/*
 * Tests a member list that gives each entry a content box but makes a row only when its box comes
 * into view. Build sets the list in a scroll view 300 high, Entries makes numbered members, and
 * Populate fills the list from them. Rows then reads back the rows that are active, and the place
 * text tells which entry each one shows. Other tests cover the list's own height and the order of
 * join requests and members.
 */
using System.Globalization;
using Menu;
using Network;
using Network.Data;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tests.Clubhouses;

public sealed class LazyPlayerListTests : Economy.EconomyTest
{
    private const int Members = 200;

    [Fact]
    public void A_long_list_makes_only_the_rows_in_view_and_the_rest_as_it_scrolls_to_them()
    {
        var (list, view) = Build();

        // The callback writes the entry's place into the row, and the later checks depend on that
        // text to identify rows.
        list.Populate(null, null, null, Entries(Members), containsSelf: false, (entry, row) => row.SetLeaderboard(entry.Place, 0, entry.MMR, 0));
        Host.Run(1);

        var shown = Rows(list);
        // All 200 boxes exist at once, so the content has its full height although only three to
        // eight rows have been made.
        Assert.Equal(Members, list.GetAllInChildren<ScrollRectContentBox>().Count);
        Assert.InRange(shown.Count, 3, 8);
        Assert.Equal(Enumerable.Range(1, shown.Count).Select(place => $"{place}"), shown.Select(row => row.PlayerPlace!.Text));

        // A steady scroll to the middle of the list, a row's height at a time.
        for (var position = 1f; position > 0.5f; position -= 0.5f / 60)
        {
            // The position runs from 1 at the top to 0 at the bottom. About sixty small steps,
            // each with time to run, let every box on the way come into view; one jump to the
            // middle would pass boxes by and leave gaps in the places.
            view.VerticalNormalizedPosition = position;
            Host.Run(0.1f);
        }

        Host.Run(1);
        var places = Rows(list).Select(row => int.Parse(row.PlayerPlace!.Text, CultureInfo.InvariantCulture)).ToList();
        Assert.Contains(Members / 2, places);
        Assert.InRange(places.Max(), (Members / 2) + 1, (Members / 2) + 10);
        // Rows already passed stay in the list, so the places run from 1 to the highest with no
        // gap and no duplicate. The highest lies between 101 and 110, a little beyond the middle
        // entry.
        Assert.Equal(Enumerable.Range(1, places.Max()), places.Order());
    }

    [Fact]
    public void A_list_that_sizes_itself_grows_a_row_for_each_entry_and_starts_again_from_its_base()
    {
        var (list, _) = Build();
        (list.HandlesRectResizing, list.BaseHeight, list.HeightPerEntry) = (true, 40, 80);
        var rect = (UiRect)list.Transform;

        list.Populate(null, null, null, Entries(3), containsSelf: false, null);
        // Three entries give 40 + 3 × 80 = 280.
        Assert.Equal(40 + (3 * 80), rect.Height);

        list.Populate(null, null, null, Entries(1), containsSelf: false, null);
        // The height is worked out from the base again: one entry gives 120, not 80 more than the
        // earlier 280.
        Assert.Equal(40 + 80, rect.Height);
    }

    /// <summary>Join requests lead the list: a request's row fills a box of its own, ahead of the members' boxes.</summary>
    [Fact]
    public void Join_requests_are_listed_before_the_members()
    {
        var (list, _) = Build();

        ClubhouseMembershipRequest[] requests = [new(new ListedMember(98)), new(new ListedMember(99))];
        list.Populate(null, null, requests, Entries(3), containsSelf: false, null);
        Host.Run(1);

        var container = list.FirstMemberButton.Transform.Parent!;
        // A row may sit directly in the container or inside a box there. Taking the index of
        // whichever is the container's own child makes the two cases comparable.
        int Place(ClubhouseMemberButton row) => (row.Transform.Parent == container ? row.Transform : row.Transform.Parent!).SiblingIndex;
        // Inactive rows are counted too, and the first button is left out because it is the
        // template and stands for no entry.
        var rows = list.GetAllInChildren<ClubhouseMemberButton>(includeInactive: true).Where(row => row != list.FirstMemberButton).ToList();
        var asked = rows.Where(row => row.Request is not null).Select(Place).ToList();
        var members = rows.Where(row => row.Request is null).Select(Place).ToList();
        Assert.Equal((2, 3), (asked.Count, members.Count));
        Assert.True(asked.Max() < members.Min(), $"requests at {string.Join(", ", asked)}, members at {string.Join(", ", members)}");
    }

    /// <summary>
    /// Ratings fall as places rise, so place 1 has 4999 and place 2 has 4998.
    /// </summary>
    private static List<IClubhouseMemberListEntry> Entries(int count) =>
        [.. Enumerable.Range(1, count).Select(place => (IClubhouseMemberListEntry)new Entry(new ListedMember(place), 5000 - place, place))];

    /// <summary>
    /// The exact name keeps out the template, which Build names Member Row Template.
    /// </summary>
    private static List<ClubhouseMemberButton> Rows(ClubhouseMemberList list) =>
        [.. list.GetAllInChildren<ClubhouseMemberButton>().Where(row => row.SceneObject.ActiveInHierarchy && row.SceneObject.Name == "Member Row")];

    private (ClubhouseMemberList List, ScrollView View) Build()
    {
        var list = new ClubhouseMemberList { ContentBoxPrefab = PlayerListParts.ContentBox };
        ScrollView view = null!;
        // The first button, the scroll view and the visibility threshold are all assigned inside
        // this expression before Attach adds the list, so the list has its references by the time
        // it joins the scene.
        Template.Build(() =>
        {
            var rows = Column(Space.XS, ClubhouseTeamScreens.MemberRow(list.FirstMemberButton = new ClubhouseMemberButton()).Named("Member Row Template"));
            view = Scroll(rows).Stretch();
            list.ContainingScrollRect = view;
            return RootCanvas(0, Group(view, list.VisibilityThreshold = PlayerListParts.VisibilityThreshold()).Size(480, 300).At(Anchor.Center).Attach(list));
        });
        // The name replacer is set by hand, before the first frames run and before Populate makes
        // rows from this button.
        list.FirstMemberButton.NameReplacer = new NameReplacer(new NameGenerator(Config), Config);
        Host.StepFrames(2);
        return (list, view);
    }

    private sealed record Entry(IClubhouseMember Member, int MMR, int Place) : IClubhouseMemberListEntry;

    /// <summary>
    /// A member with a name and an id and little else. Its events drop the handlers they are given
    /// and its methods do nothing, so a row never hears back from it.
    /// </summary>
    private sealed class ListedMember(int place) : IClubhouseMember
    {
        public event Action<IClubhouseMember>? Kicked { add { } remove { } }

        public event Action<IClubhouseMember>? RankChanged { add { } remove { } }

        public event Action<IClubhouseMember>? SummaryDataChanged { add { } remove { } }

        public event Action<IClubhouseMember>? NameChanged { add { } remove { } }

        public event Action<IClubhouseMember>? RemovedRemotely { add { } remove { } }

        public SummaryFriendData? SummaryFriendData => null;

        public string Name => $"Member {place}";

        public string? ProfileId => $"member-{place}";

        public bool IsLocalPlayer => false;

        public ClubhouseMemberRank MemberRank => ClubhouseMemberRank.Member;

        public DateTime JoinedTime => DateTime.UnixEpoch;

        public Clubhouse? Clubhouse => null;

        public bool HasPlayerSummary => false;

        public void Update(ClubhouseMemberData newer)
        {
        }

        public void ChangeRank(ClubhouseMemberRank rank, Action? success, Action<BrainCloudFailureData>? failure)
        {
        }

        public void Kick(Action? success, Action<BrainCloudFailureData>? failure)
        {
        }

        /// <summary>
        /// Neither callback is called, so a summary that is asked for simply never arrives.
        /// </summary>
        public void LoadPlayerSummary(Action<IClubhouseMember>? success, Action<BrainCloudFailureData>? failure)
        {
        }

        public void ReportRemovedRemotely()
        {
        }
    }
}
