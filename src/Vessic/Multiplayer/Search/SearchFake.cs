/*
 * Fetches the given game at once but holds back the success callback until SearchDelay has passed
 * since the start. startSearchTime drives this: RemainingDelay counts down from it, and
 * IsSearching stays true meanwhile unless the finder is dead. A failure is reported without
 * waiting.
 */
using GamePlay;
using Trellon.Util;

namespace Network;

/// <summary>Downloads one given game, but takes as long over it as a slow search would.</summary>
public class SearchFake(Template searchingDialog, GameIdentifier? targetGame, GameType gameType, SearchServices services)
    : Search(gameType, services, searchingDialog)
{
    public const float SearchDelay = 15;

    private float? startSearchTime;

    /// <summary>
    /// Started at 100, it gives 11 at 104 and a negative number after 115; without a start time the
    /// sum is null and gives 0.
    /// </summary>
    public float RemainingDelay => startSearchTime + SearchDelay - Time.Now ?? 0;

    public bool IsDelaying => RemainingDelay > 0 && !GameFinder.IsDead;

    public override bool IsSearching => base.IsSearching || IsDelaying;

    public override void FindGame(Action<Search>? success, Action? failure)
    {
        if (IsSearching)
        {
            return;
        }

        if (targetGame is not { IsValid: true })
        {
            failure?.Invoke();
            return;
        }

        (OnSuccess, OnFailure, startSearchTime) = (success, failure, Time.Now);
        GameFinder.GetSpecificGame(targetGame, GameFound, SearchFailed);
    }

    public void SetGamesList(AsyncGame[] games) => Games = games;

    protected override void GameFound(AsyncGame game)
    {
        // GoToGame skips the reveal of opponents when AllGames is null, so it is filled here.
        GameFinder.AllGames = Games = [game];
        if (IsDelaying)
        {
            ThreadingUtil.Instance.RunLater(() => base.GameFound(game), RemainingDelay);
        }
        else
        {
            base.GameFound(game);
        }
    }

    protected override void SearchFailed()
    {
        startSearchTime = null;
        base.SearchFailed();
    }
}
