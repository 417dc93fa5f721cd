/*
 * Asks for the games of a random hole and, once a list holds enough playable ones, passes their
 * IDs to SearchSpecific to download. A shorter list leads to another request, up to the finder's
 * limit of attempts. While a list is awaited the base class sees no search, so isListing stands in
 * for it.
 */
using GamePlay;
using RedaRuzaRavi;

namespace Network;

/// <summary>Takes several games of one random hole, trying other holes until one has enough.</summary>
public class SearchCrowdPlay(int opponentCount, VideDizora videDizora, SearchServices services) : SearchSpecific(GameType.CrowdPlay, services)
{
    private int attempts;
    private bool isListing;

    public override bool IsSearching => (isListing && !GameFinder.IsDead) || base.IsSearching;

    public override void FindGame(Action<Search>? success, Action? failure)
    {
        (OnSuccess, OnFailure) = (success, failure);
        attempts = 0;
        RequestList();
    }

    protected override void SearchFailed()
    {
        isListing = false;
        base.SearchFailed();
    }

    private void RequestList()
    {
        // Counts the request about to be sent, so a limit of 3 allows three lists in all.
        attempts++;
        isListing = true;
        string level = HoleUtil.LevelIDFromHole(videDizora.VodiCourses.RandomHole()!);
        GameFinder.AsyncMultiplayerClient.GetGameList(ListReceived, _ => SearchFailed(), -1, -1, "", "", -1, [level], null);
    }

    private void ListReceived(AsyncGame[] answer)
    {
        // Must come before base.FindGame, which does nothing while IsSearching is true.
        isListing = false;
        if (GameFinder.IsDead)
        {
            return;
        }

        AsyncGame[] games = GameFinder.Playable(answer);
        if (games.Length >= opponentCount)
        {
            GameIds = [.. games.Take(opponentCount).Select(game => game.GameId)];
            base.FindGame(OnSuccess, OnFailure);
        }
        else if (attempts < GameFinder.MaxSearchAttempts)
        {
            RequestList();
        }
        else
        {
            SearchFailed();
        }
    }
}
