using Network;
using RedaRuzaRavi;
using UserData;

namespace GamePlay;

/// <summary>Keeps unfinished holes in the save, one for each game, so that they can be resumed from their last stroke.</summary>
public class PartialGamePlayDataManager(SaveGame saveGame, Func<AsyncGame> createAsyncGame)
{
    private List<PartialGamePlayData.PartialData> Entries => saveGame.GameData.PartialGamePlayData.PartialDatas;

    /// <summary>Stores the running game, and answers whether it did: a game that may not be resumed is never stored.</summary>
    public bool SavePartialGame(GameContext context)
    {
        if (context.DontSavePartialGame)
        {
            return false;
        }

        var entry = new PartialGamePlayData.PartialData();
        entry.SaveGame(context);
        int index = Entries.FindIndex(stored => stored.CheckMatch(context));
        if (index < 0)
        {
            Entries.Add(entry);
        }
        else
        {
            Entries[index] = entry;
        }

        return true;
    }

    /// <summary>The index of the game's entry, or -1. An entry of this game that can no longer be resumed is dropped.</summary>
    public int SelectGame(GameContext context)
    {
        Entries.RemoveAll(entry => entry.CheckMatch(context) && !Validate(entry));
        return Entries.FindIndex(entry => entry.CheckMatch(context));
    }

    public void ClearGame(GameContext context) => Entries.RemoveAll(entry => entry.CheckMatch(context));

    public void ClearGame(GameType gameType, string gameID) => ClearGame(Key(gameType, gameID));

    public bool HasDataForGame(GameContext context) => SelectGame(context) >= 0;

    public bool HasDataForGame(GameType gameType, string gameID) => HasDataForGame(Key(gameType, gameID));

    public void AttachPartialGameInfo(GameContext context)
    {
        if (Entries.ElementAtOrDefault(SelectGame(context)) is not { } entry)
        {
            return;
        }

        context.GameProgress.PartialGame = new GameContextPartialGameInfo
        {
            OpponentStrokeIndex = entry.OpponentStrokeIndex,
            Game = createAsyncGame().ParseOwnGame(entry.Game),
            ClubHand = [.. entry.ClubHand.Select(FindClub)],
            ClubCache = entry.ClubCache,
            StrokeTime = entry.StrokeTime,
            CourseTime = entry.CourseTime,
            ShotDidTimeOut = entry.ShotDidTimeOut,
        };
        context.BagIndex = entry.BagIndex;
        context.BagName = entry.BagName;
    }

    public bool Validate(PartialGamePlayData.PartialData entry) =>
        entry.GameType >= 0
        && !string.IsNullOrWhiteSpace(entry.Id)
        && !string.IsNullOrWhiteSpace(entry.Game)
        && entry.ClubHand?.Any(id => FindClub(id) != null) == true
        && (entry.OpponentGames is not { Length: > 0 } || entry.OpponentStrokeIndex >= 0)
        && !string.IsNullOrWhiteSpace(entry.ClubCache)
        && CanResume(entry.Game);

    private static GameContext Key(GameType gameType, string gameID) => new(gameType, gameID, groundsKeeper: null!);

    private static ClubItem? FindClub(string id) => VideDizora.Instance.Inventory.Get<ClubItem>(id);

    private bool CanResume(string text)
    {
        try
        {
            AsyncGame game = createAsyncGame().ParseOwnGame(text);

            // A game that was left before its first stroke has nothing to play back.
            if (game.GetGameData().Length > 0)
            {
                game.EnsurePlayable();
            }

            return true;
        }
        catch (Exception error)
        {
            EngineLog.Warning("Failed to validate async game: " + error.Message);
            return false;
        }
    }
}
