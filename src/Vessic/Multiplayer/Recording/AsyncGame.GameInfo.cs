using GamePlay;
using RedaRuzaRavi;

namespace Network;

// The records of a recorded game's text. Their fields' names and order are the file format.
public partial class AsyncGame
{
    /// <summary>The top level: what the server indexes a game by.</summary>
    public class GameInfo
    {
        public GameData? gameData;
        public string gameID = "";
        public string userID = "";

        /// <summary>With the score appended.</summary>
        public string levelID = "";

        public string[]? addOnScenes = [];
        public string eventID = "";
        public string submittedDate = "";
        public long difficulty = -1;
        public long timeTakenMS = -1;
        public double score = -1;
        public long configVersion = -1;
        public long physicsVersion = -1;
        public string downloadURL = "";
        public bool insertIntoPool = true;
    }

    /// <summary>What was played.</summary>
    public class GameData
    {
        public const string UnknownVersion = "0.0.0";

        public PlayerInfoJsonData? playerInfo;
        public double windSpeed;
        public double windDirection;
        public string gameVersion = UnknownVersion;
        public StrokeData[]? strokes;
        public MetaDataInfo? metaData;
        public ClubInfo?[]? clubData;
        public SetupInfo? setupInfo;

        public Stroke[] GetStrokes(VideDizora config) => [.. (strokes ?? []).Select(stroke => stroke.GetStroke(config))];
    }

    /// <summary>The player's public profile. The indexes serve only when the IDs are blank.</summary>
    public class PlayerInfoJsonData
    {
        public string name = "";
        public long mmr = -1;
        public long clubForeImage = -1;
        public string clubForeImageId = "";
        public string clubName = "";
        public long avatarIndex = -1;
        public string avatarId = "";
        public long level = -1;
    }

    /// <summary>The referee's notes on the upload.</summary>
    public class MetaDataInfo
    {
        public string[] notInsertIntoPoolReasons = [];
        public string[] opponentUrls = [];
    }

    /// <summary>One club of the bag.</summary>
    public class ClubInfo
    {
        public string id = "";
        public int level;
    }

    /// <summary>How the hole was set up.</summary>
    public class SetupInfo
    {
        public string hole = "";
        public List<string> addOns = [];
        public List<string> challengeRequirements = [];
    }
}
