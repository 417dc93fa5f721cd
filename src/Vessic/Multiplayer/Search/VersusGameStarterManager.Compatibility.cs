/*
 * Decides whether a downloaded duel or replay can be played on this build. DuelGameFetched
 * receives the finished search, and CheckCompatibility compares the game's versions and clubs with
 * the local ones before GoToGame takes over. A refusal clears the current search and shows a toast
 * that says why. LogGameIsCorrupt also serves GoToGame.
 */
using GamePlay;
using Menu;
using RedaRuzaRavi;
using Trellon.Messages;
using Trellon.Util;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Network;

// Duels and replays name their games, which may have been played on an older or a newer build.
public partial class VersusGameStarterManager
{
    public void DuelGameFetched(Search search, Action<GameContext>? onLoaded)
    {
        if (search != currentSearch)
        {
            return;
        }

        // A replay lists its opponents before the player, so the game tested is the first
        // opponent's, or the player's own if there are none.
        AsyncGame game = search.Games[0];
        if (!game.GameId.IsValid)
        {
            LogGameIsCorrupt(game.GameId);
        }
        else if (CheckCompatibility(game, search.GameType == GameType.Replay))
        {
            GoToGame(search, onLoaded);
        }
    }

    private bool CheckCompatibility(AsyncGame game, bool isReplay)
    {
        (GameIdentifier id, Hole? hole) = (game.GameId, game.Hole);
        string illegalClubs = CheckIllegalClubs(game);
        // Negative means that this build is behind the game: local 7 against 9 gives -1, and equal
        // versions give 0.
        int config = videDizora.ConfigVersion.CompareTo((int)id.ConfigVersion);
        int physics = BallSimulator.Version.CompareTo((int)id.PhysicsVersion);
        // A hole this build does not know counts as -1, as if the build were too old.
        int layout = hole?.Version.CompareTo(HoleUtil.HoleVersionFromLevelID(id.LevelId!)) ?? -1;
        // Beginner games are excused from version differences, but not from unknown clubs.
        bool isOutOfDate = (config, physics, layout) != (0, 0, 0) && !videDizora.Matchmaking.IsBeginnerGame(id);
        if (illegalClubs == "" && !isOutOfDate)
        {
            return true;
        }

        EngineLog.Info($"Incompatible game. {id};\n"
            + $"Local Config Version: {videDizora.ConfigVersion} (diff: {config});\n"
            + $"Local Physics Version: {BallSimulator.Version} (diff: {physics});\n"
            + $"Local Hole Version: {hole?.Version ?? -1} (diff: {layout});\n"
            + $"Illegal Clubs: {illegalClubs}");
        IncompatibleGame(appIsTooOld: config < 0 || physics < 0 || layout < 0, lacksClub: illegalClubs != "", isReplay);
        return false;
    }

    /// <summary>The IDs of the clubs that this build does not have.</summary>
    private string CheckIllegalClubs(AsyncGame game) =>
        string.Join(' ', game.GetClubIds().Where(id => videDizora.Inventory.Get<ClubItem>(id) == null));

    private void IncompatibleGame(bool appIsTooOld, bool lacksClub, bool isReplay)
    {
        ClearSearch(DialogResult.Escape);
        // A missing club outranks the versions; the last text is left for games where some version
        // is older and none is newer.
        ToastManager.PopToast(
            lacksClub ? "Couldn't play. Opponent used a club from a higher app version."
            : appIsTooOld ? $"Couldn't {(isReplay ? "start the replay" : "play")}. Make sure the game is up to date."
            : $"Couldn't play. The {(isReplay ? "replay" : "duel")} was sent from an older version of the application.");
    }

    private void LogGameIsCorrupt(GameIdentifier gameId)
    {
        ClearSearch(DialogResult.Escape);
        Log.CrashlyticsLog(gameId.ToString());
        ToastManager.PopToast("Something went wrong. The game may be corrupt.");
        EngineLog.Assertion("Cannot start: the game id is corrupt!");
    }
}
