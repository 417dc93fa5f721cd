using Network;
using RedaRuzaRavi;
using static Menu.NavigationDotViewModel;

namespace Vessic.Tools;

/// <summary>Steps into the clubhouses that journeys and pictures share.</summary>
public static class ClubhouseSteps
{
    extension(GameDriver game)
    {
        /// <summary>From the home page: a profile at the level that opens clubhouses, and the clubhouse page.</summary>
        public void OpenClubhousesAtLevelThree()
        {
            game.WaitForHome();
            game.MakeProfileWithoutSigningIn();
            game.CurrentSave.Experience.Level = 3;
            game.GoToPage(PageType.Clubhouse);
        }

        /// <summary>
        /// From the home page: founds a clubhouse with a founding token given for it, open or taking requests, and waits to be
        /// its Captain.
        /// </summary>
        public void FoundClubhouse(bool byRequest = false)
        {
            game.OpenClubhousesAtLevelThree();
            game.CurrentSave.Inventory.AwardInGame(VideDizora.Instance.ClubhouseCreationToken.ID, 1);
            game.Tap("Find Clubhouse Button");
            game.Tap("Found Clubhouse Button", limit: 60);
            game.WaitFor("Clubhouse Creation Overlay");
            for (var drag = 0; drag < 4; drag++)
            {
                game.Drag(Screen.Size * new Vec2(0.5f, 0.35f), Screen.Size * new Vec2(0.5f, 0.8f));
            }

            if (byRequest)
            {
                game.Tap("Privacy Button");
                game.WaitForText("By Request");
            }

            game.Tap("Confirm Clubhouse Button");
            game.WaitFor("Team Button", limit: 60);
        }

        /// <summary>
        /// From the home page: the player's own profile, and from it the friend list, once it has been read. A profile shown
        /// before the login has answered has no friends of its own, and its avatar screen leads to them.
        /// </summary>
        public void OpenFriends()
        {
            game.Tap("Avatar Button");
            game.WaitFor("Clubhouse Member Overlay", limit: 30);
            if (game.Find("Avatar Creation Overlay") is null && game.Find("Friends Button") is null)
            {
                game.Tap("Edit Avatar Button");
                game.WaitFor("Avatar Creation Overlay");
            }

            game.Tap(game.Find("Avatar Creation Overlay") is null ? "Friends Button" : "Profile Friends Button", limit: 30);
            game.WaitFor("FriendsOverlay", limit: 30);
            game.WaitUntil(() => game.Find("FriendsOverlay")?.Require<FriendListOverlayController>().ActivityIndicator is { ActiveSelf: false }, limit: 30, "the friends to load");
        }

        /// <summary>
        /// From the home page: the friend list, and from its finder a request for a friend by their name on the network; the
        /// finder says what became of it and is closed.
        /// </summary>
        public void AskForFriend(string name)
        {
            game.SendFriendRequest(name);
            game.WaitFor("Friend Finder Outcome", limit: 30);
            game.Tap("Friend Finder Done Button", limit: 30);
        }

        /// <summary>From the home page: the friend list, and in its finder a name sent to the network, which leaves the finder open.</summary>
        public void SendFriendRequest(string name)
        {
            game.OpenFriends();
            game.Tap("Add Friends Button", limit: 30);
            game.Tap("Friend Name Field", limit: 30);
            game.Type(name);
            game.Tap("Send Request Button");
        }

        /// <summary>Waits until the page has read the player's clubhouse; the change of clubhouse then shows.</summary>
        public void WaitForClubhouses() => game.WaitUntil(() => Clubhouse.Loaded, limit: 60, "the clubhouses to load");

        /// <summary>From the home page into one of the automatic clubhouses, whose page then shows.</summary>
        public void JoinAutomaticClubhouse()
        {
            game.OpenClubhousesAtLevelThree();
            game.Tap("Find Clubhouse Button");
            game.Tap("Auto Join Button", limit: 60);
            game.WaitFor("Auto Clubhouse You", limit: 60);
        }

        /// <summary>From the home page: founds an open clubhouse and notes its key and group.</summary>
        public void FoundOpenClubhouse()
        {
            game.FoundClubhouse();
            var founded = Clubhouse.CurrentClubhouse!;
            (game.Notes["key"], game.Notes["group"]) = (founded.Data.data.groupKey!, founded.Data.groupId!);
        }

        /// <summary>
        /// From the home page: a profile, level 3, and Join on the clubhouse of the key. An open clubhouse lets the player in;
        /// one that takes requests keeps the request waiting.
        /// </summary>
        public void AskToJoinClubhouseByKey(string key)
        {
            game.OpenClubhousesAtLevelThree();
            game.Tap("Find Clubhouse Button");
            game.ReachRankOfNewClubhouses();
            game.Tap("Clubhouse Key Field", limit: 60);
            game.Type(key.ToLowerInvariant());
            game.Tap("Find Button");
            game.Tap("Join Clubhouse Button", limit: 60);
        }

        /// <summary>
        /// Raises the player's rating to the lowest rank that a clubhouse may ask for, which a new one asks unless its Captain
        /// chose more, and waits until the services hold it: they check the rank on every join.
        /// </summary>
        public void ReachRankOfNewClubhouses()
        {
            var points = ServicesVisitor.RatingOfNewClubhouses;
            if (game.CurrentSave.MatchmakingManager.MMR >= points)
            {
                return;
            }

            game.CurrentSave.MatchmakingManager.MMR = points;
            var posted = false;
            ClubhouseLeaderboard.PostScore(ClubhouseLeaderboard.RankLeaderboardID, points, () => posted = true, null);
            game.WaitUntil(() => posted, limit: 30, "the rating to reach the services");
        }

        /// <summary>From the home page: a profile, level 3 and the open clubhouse of the key.</summary>
        public void JoinClubhouseByKeyAtLevelThree(string key)
        {
            game.AskToJoinClubhouseByKey(key);
            game.WaitFor("Team Button", limit: 60);
        }

        /// <summary>The player's clubhouse's team events, once the page has read them.</summary>
        public List<ClubhouseEvent> TeamEvents()
        {
            List<ClubhouseEvent>? events = null;
            game.WaitUntil(() => Clubhouse.CurrentClubhouse is not null, limit: 60, "a clubhouse");
            Clubhouse.CurrentClubhouse!.LoadClubhouseEvents(loaded => events = loaded, null);
            game.WaitUntil(() => events is not null, limit: 60, "the team events");
            return events!;
        }

        /// <summary>The points of the clubhouse's first team event in its current version, as the backend last told them.</summary>
        public int TeamPoints()
        {
            var teamEvent = game.TeamEvents()[0];
            return teamEvent.Data[teamEvent.Data.currentVersionId];
        }

        /// <summary>Answers the question of the dialog on screen.</summary>
        public void Answer(string button)
        {
            game.WaitFor($"{button} Button", limit: 10);
            game.Tap($"{button} Button");
        }
    }
}
