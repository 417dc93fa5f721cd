using GamePlay;
using Network;
using Trellon.Saving;

namespace UserData;

/// <summary>The games in progress, which can be resumed after a restart.</summary>
public class PartialGamePlayData : ReflectionSerializable
{
    [Optional]
    public List<PartialData> PartialDatas = [];

    public class PartialData : ReflectionSerializable
    {
        public GameType GameType;
        public string Id = "";

        /// <summary>The recorded game of the strokes played so far.</summary>
        public string Game = "";

        /// <summary>The club IDs of the bag in use, in bag order.</summary>
        public string[] ClubHand = [];
        public int OpponentStrokeIndex;
        public GameIdentifier[] OpponentGames = [];
        public string ClubCache = "";

        [Optional]
        public float StrokeTime;

        [Optional]
        public float CourseTime;

        [Optional]
        public int BagIndex;

        [Optional]
        public string? BagName;

        /// <summary>The shot clock ran out on this hole; its penalty is in the recorded game's score.</summary>
        [Optional]
        public bool ShotDidTimeOut;

        /// <summary>Captures the running game.</summary>
        public void SaveGame(GameContext context)
        {
            var player = context.GameManagement.VodiPlayer!;
            var bag = player.GetVodiBag();
            var record = player.GetGameRecord();
            Game = record.GenerateAsyncGame(context, SaveInstanceController.SaveGame).ToString() ?? "";
            GameType = context.GameType;
            Id = context.GameID ?? "";
            ClubHand = [.. Enumerable.Range(0, bag.Length).Select(i => bag.GetClub(i).ID)];
            OpponentGames = context.HasVersusGames ? [.. context.Versus!.OpponentGames.Select(game => game.GameId)] : [];
            OpponentStrokeIndex = context.HasVersusGames ? VersusOpponentManager.StrokeIndex : 0;
            ClubCache = bag.SaveCacheToString();
            StrokeTime = record.StrokeAimTime;
            CourseTime = record.CourseTime;
            BagIndex = context.BagIndex;
            BagName = context.BagName;
            ShotDidTimeOut = record.ShotDidTimeOut;
        }

        public bool CheckMatch(GameContext context) => context.GameType == GameType && (context.GameID ?? "") == Id;
    }
}
