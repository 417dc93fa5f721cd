/*
 * Runs the scrolling list of a tournament's places in a real scene and checks which rows it fills,
 * reuses and shows. OnTheBoard() loads the tournament and its leaderboard, then Show() builds the
 * list under a canvas and runs the host until it has settled. The tests move the list by setting
 * the scroll velocity and running the host on, then look at the placeholders under the content,
 * where a child's index plus one is its place.
 */
using System.Globalization;
using Ormel.UI;
using Tournaments;
using Tournaments.View;
using Trellon.Util;
using Trellon.Util.Net;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using static Vessic.Scenes.Kit;
using ITournamentService = Trellon.Util.Net.ITournamentService;

namespace Vessic.Tests.Tournaments;

public sealed class TournamentPlaceListTests : ManagerTest
{
    /// <summary>
    /// Also the last place of the second prize tier, so that each place on the list has a prize to
    /// show.
    /// </summary>
    private const int Places = 100;
    /// <summary>
    /// Far enough from both ends for the list to open with rows on either side of it.
    /// </summary>
    private const int OwnPlace = 37;

    private readonly ScriptedClient client;

    public TournamentPlaceListTests()
    {
        // Place 1 wins an item and the places from 2 to 100 win currency, so the tests can look at
        // both kinds of prize display.
        var settings = new Dictionary<string, object?>(ScriptedClient.Settings)
        {
            ["prizeTiers"] = new List<object?>
            {
                new Dictionary<string, object?> { ["minPlace"] = 1L, ["maxPlace"] = 1L, ["comment"] = "Winner", ["inventoryItems"] = new List<object?> { "Gold Pack" } },
                new Dictionary<string, object?> { ["minPlace"] = 2L, ["maxPlace"] = (long)Places, ["comment"] = "Thanks", ["basicExpression"] = "50" },
            },
        };
        client = new ScriptedClient
        {
            Listed =
            [
                new TournamentInfo
                {
                    tournamentID = "board-1",
                    startDateTime = Calendar.Now.AddHours(-1).ToString("o", CultureInfo.InvariantCulture),
                    endDateTime = Calendar.Now.AddHours(3).ToString("o", CultureInfo.InvariantCulture),
                    metadata = settings,
                },
            ],
        };
        Services.RegisterInstance<IAuthService>(new FixedUser("ann"));
        Services.RegisterInstance<ITournamentService>(client);
        // The profile's name differs in case from the user id "ann", which is the name that the
        // rows are expected to show for the player's line.
        Game.GameData.ClubhouseData.Name = "Ann";
        Game.GameData.ClubhouseData.AvatarId = "mara";
        Game.TutorialSaveManager.UnlockMenuPage(TournamentListViewModel.TournamentPageName);
    }

    [Fact]
    public async Task Rows_scrolled_through_are_reused_over_the_places_they_reach_and_the_list_keeps_one_child_a_place()
    {
        var tournament = await OnTheBoard();
        var list = Show(tournament);
        Assert.True(list.IsComplete);
        AssertRowsShowTheirPlaces(list);
        // Kept to be compared after the scrolling, to show that the same row objects are still
        // there.
        var madeBeforeScrolling = RowsMade(list);

        // Positive velocity goes towards later places and negative towards the first. Going down,
        // back up and down again makes rows leave the view and be needed again.
        foreach (var velocity in new[] { 3000f, -3000f, 1500f })
        {
            list.Scroll!.Velocity = new Vec2(0, velocity);
            Host.Run(1.5f);
            AssertRowsShowTheirPlaces(list);
            // Counts rows put aside too, so the player's own row must exist exactly once even
            // while place 37 is out of view.
            Assert.Single(RowsMade(list), row => row.SceneObject.Name == TournamentPlaces.LocalRow.Name);
        }

        Assert.Equal(Places, list.ContentTransform.Children.Count);
        // The ceiling is the number of active rows plus two. Holding the rows ever made to the
        // same ceiling proves reuse, since one row for each place passed would exceed it.
        Assert.InRange(list.FullRowCount, 1, TournamentPlaceList.SimultaneousActiveRows + 2);
        Assert.InRange(RowsMade(list).Count, list.FullRowCount, TournamentPlaceList.SimultaneousActiveRows + 2);
        // The first argument is the expected subset: the rows made before scrolling must all be
        // among those that exist now.
        Assert.Superset(madeBeforeScrolling.ToHashSet(), RowsMade(list).ToHashSet());
    }

    [Fact]
    public async Task The_list_opens_on_the_players_place_and_places_that_no_one_holds_show_only_their_prizes()
    {
        // Places up to 40 are held, so the window around place 37 reaches past the last player and
        // includes empty places from 41 on.
        const int Held = OwnPlace + 3;
        var list = Show(await OnTheBoard(Held));

        var pitch = TournamentPlaces.RowHeight + TournamentPlaces.RowGap;
        // The content is offset by whole rows so that half a window lies above the player's place;
        // the comparison is to one decimal.
        Assert.Equal((OwnPlace - (TournamentPlaceList.WindowSize / 2)) * pitch, list.ContentTransform.AnchoredPosition.Y, 1);
        var shown = FullRows(list);
        Assert.Equal(TournamentPlaceList.SimultaneousActiveRows + 2, shown.Count);
        Assert.Equal(TournamentPlaces.LocalRow.Name, shown[OwnPlace].SceneObject.Name);
        Assert.All(shown.Where(row => row.Key > Held), row =>
        {
            Assert.False(row.Value.PlayerAvatarImage.SceneObject.ActiveSelf);
            Assert.Equal(("", "", ""), (row.Value.NameText.Text, row.Value.PrimaryStatText.Text, row.Value.SecondaryStatText.Text));
            Assert.True(row.Value.CurrencyPrizeDisplay.SceneObject.ActiveSelf);
        });
        // Without this, the check on the unheld rows would pass on an empty set and prove nothing.
        Assert.Contains(shown.Keys, place => place > Held);
    }

    [Fact]
    public async Task Rows_that_come_into_view_once_the_board_has_read_its_pictures_show_them_as_the_board_holds_them()
    {
        var list = Show(await OnTheBoard());
        // The list opens near place 37, so it is flung upwards until place 1 has a full row. Six
        // flings is the limit; if place 1 is still out of reach, the lookup of it below throws.
        for (var fling = 0; fling < 6 && !FullRows(list).ContainsKey(1); fling++)
        {
            list.Scroll!.Velocity = new Vec2(0, -5000);
            Host.Run(1.5f);
        }

        // Gives the rows that have just come into view time to finish showing their pictures.
        Host.Run(1);
        var shown = FullRows(list);
        var winnersPack = shown[1].PrizeDisplay.packImages[0];
        Assert.NotNull(winnersPack.Sprite);
        Assert.Equal(1, winnersPack.Color.A, 2);
        // Having a sprite but no handle on a releaser, or no releaser at all, means that the row
        // did not load the picture for itself.
        Assert.All(shown.Values.Select(row => row.PlayerAvatarImage.Avatar).Append(winnersPack), image =>
        {
            Assert.NotNull(image.Sprite);
            Assert.Null(image.Get<AddressableComponentReleaser>()?.Handle);
        });
    }

    /// <summary>The full rows shown, by the place whose placeholder holds them.</summary>
    private static Dictionary<int, TournamentPlaceRowView> FullRows(TournamentPlaceList list) =>
        list.ContentTransform.Children.Index()
            .Select(each => (Place: each.Index + 1, Row: each.Item.SceneObject.GetInChildren<TournamentPlaceRowView>()))
            .Where(each => each.Row is not null)
            .ToDictionary(each => each.Place, each => each.Row!);

    /// <summary>Every full row there is, shown or put aside; none of them is ever let go while the list lives.</summary>
    private static List<TournamentPlaceRowView> RowsMade(TournamentPlaceList list) =>
        list.GetAllInChildren<TournamentPlaceRowView>(includeInactive: true);

    /// <summary>Every full row lies over the placeholder of its own place and shows that place's player.</summary>
    private static void AssertRowsShowTheirPlaces(TournamentPlaceList list)
    {
        var shown = 0;
        foreach (var (index, holder) in list.ContentTransform.Children.Index())
        {
            // Most placeholders have no full row over them, as rows exist just for the places near
            // the view.
            if (holder.SceneObject.GetInChildren<TournamentPlaceRowView>() is not { } row)
            {
                continue;
            }

            var place = index + 1;
            Assert.Equal(place.ToString(CultureInfo.InvariantCulture), row.PlaceText.Text);
            Assert.Equal(place == OwnPlace ? "ann" : $"house-{place}", row.NameText.Text);
            shown++;
        }

        // Requiring a match with the list's own count catches full rows outside the placeholders,
        // and requiring more than zero keeps the loop from passing without a check.
        Assert.True(shown > 0 && shown == list.FullRowCount, $"{shown} rows shown, {list.FullRowCount} full");
    }

    /// <summary>
    /// The tournaments are refreshed first, because the view model and the saved progress are
    /// looked up by id afterwards. Passing fewer than 100 as held leaves the last places without a
    /// player.
    /// </summary>
    private async Task<TournamentViewModel> OnTheBoard(int held = Places)
    {
        var tournaments = Services.Resolve<ITournamentListViewModel>();
        await tournaments.RefreshTournamentsAsync();
        var tournament = tournaments.GetTournamentViewModel("board-1")!;
        Game.TournamentSaveManager.FindProgress("board-1")!.SubmittedRun = new TournamentRun(7, 50_000, true);
        // Strokes equal the place, so 36 strokes is "house-36" and 37 is the player, and ranking
        // by strokes keeps this order.
        client.Board = [.. Enumerable.Range(1, held).Select(place => BoardEntries.Score(place == OwnPlace ? "ann" : $"house-{place}", place))];
        await tournament.TournamentLeaderboardViewModel.RefreshLeaderboardAsync();
        return tournament;
    }

    /// <summary>
    /// The list is assigned inside the build callback and has its services injected before its rows
    /// are initialized and populated. The last run gives it time to fill, which the tests rely on
    /// when they look at it straight away.
    /// </summary>
    private TournamentPlaceList Show(TournamentViewModel tournament)
    {
        TournamentPlaceList list = null!;
        Template.Build(() => RootCanvas(0, Group((list = TournamentPlaces.List()).Rect().Stretch()).Size(460, 620).At(Anchor.Center)));
        Services.BuildUp(list);
        Host.Run(0.1f);
        list.InitializeRows(tournament);
        list.SetEmptyRowInstantiationRate(5);
        list.Populate(tournament);
        Host.Run(1.5f);
        return list;
    }
}
