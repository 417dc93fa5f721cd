using System.Globalization;
using GamePlay;
using RedaRuzaRavi;
using BallSimulator = VodiPhysics.VodiPhysics;

namespace Network;

/// <summary>One recorded hole: who played it, in what wind, and the inputs of every stroke.</summary>
public partial class AsyncGame
{
    private readonly VideDizora videDizora;
    private readonly INameGenerator nameGenerator;
    private readonly INameReplacer nameReplacer;
    private GameInfo gameInfo = new();
    private Stroke[]? strokes;
    private PlayerInfoData? playerInfo;
    private int clubCount;

    public AsyncGame(VideDizora videDizora, INameGenerator nameGenerator, INameReplacer nameReplacer)
    {
        this.videDizora = videDizora;
        this.nameGenerator = nameGenerator;
        this.nameReplacer = nameReplacer;
        ConfigVersion = videDizora.ConfigVersion;
        PhysicsVersion = BallSimulator.Version;
        GameVersion = App.Version;
    }

    /// <summary>A copy of the identity. Setting it changes only the user, level, event and address: the server assigns the rest.</summary>
    public GameIdentifier GameId
    {
        get => new(gameInfo);
        set
        {
            gameInfo.userID = value.UserId ?? "";
            gameInfo.levelID = value.LevelId ?? "";
            gameInfo.eventID = value.EventId ?? "";
            gameInfo.downloadURL = value.DownloadUrl ?? "";
        }
    }

    /// <summary>Null when this build has no such hole.</summary>
    public Hole? Hole => string.IsNullOrWhiteSpace(gameInfo.levelID) ? null : HoleUtil.HoleFromLevelID(gameInfo.levelID);

    public string[]? AddOnScenes
    {
        get => gameInfo.addOnScenes;
        set => gameInfo.addOnScenes = value ?? [];
    }

    /// <summary>In UTC.</summary>
    public DateTime SubmittedDate =>
        DateTime.Parse(gameInfo.submittedDate, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);

    /// <summary>The player's rating, by which searches select games.</summary>
    public long Difficulty
    {
        get => gameInfo.difficulty;
        set => gameInfo.difficulty = value;
    }

    public float TimeTakenSeconds
    {
        get => gameInfo.timeTakenMS / 1000f;
        set => gameInfo.timeTakenMS = (long)Maths.Ceil(value * 1000f);
    }

    public long TimeTakenMilliSeconds
    {
        get => gameInfo.timeTakenMS;
        set => gameInfo.timeTakenMS = value;
    }

    public float Score
    {
        get => (float)gameInfo.score;
        set => gameInfo.score = value;
    }

    public PlayerInfoData PlayerInfo =>
        playerInfo ??= new PlayerInfoData(Data.playerInfo ??= new PlayerInfoJsonData(), videDizora, nameGenerator, nameReplacer);

    public float WindSpeed
    {
        get => (float)Data.windSpeed;
        set => Data.windSpeed = value;
    }

    public float WindDirection
    {
        get => (float)Data.windDirection;
        set => Data.windDirection = value;
    }

    public int ConfigVersion
    {
        set => gameInfo.configVersion = value;
    }

    public int PhysicsVersion
    {
        set => gameInfo.physicsVersion = value;
    }

    public string GameVersion
    {
        get => string.IsNullOrWhiteSpace(Data.gameVersion) ? GameData.UnknownVersion : Data.gameVersion;
        set => Data.gameVersion = value;
    }

    public bool InsertIntoPool
    {
        get => gameInfo.insertIntoPool;
        set => gameInfo.insertIntoPool = value;
    }

    public MetaDataInfo MetaData => Data.metaData ??= new MetaDataInfo();

    /// <summary>The bag, in order. A game that has none yet gets <see cref="ClubCount"/> empty entries to fill.</summary>
    public virtual ClubInfo?[] ClubData => Data.clubData ??= new ClubInfo?[clubCount];

    public int ClubCount
    {
        get => Data.clubData?.Count(club => club != null) ?? clubCount;
        set => clubCount = value;
    }

    public SetupInfo SetupInfoData => Data.setupInfo ??= new SetupInfo();

    private GameData Data => gameInfo.gameData ??= new GameData();

    public List<string> GetClubIds() =>
        [.. ClubData.Select(club => club?.id).OfType<string>().Where(id => !string.IsNullOrWhiteSpace(id))];

    public void BuildGameData(IEnumerable<Stroke> played)
    {
        strokes = [.. played];
        Data.strokes = [.. strokes.Select(stroke => new StrokeData(stroke))];
    }

    /// <summary>The strokes, which are read on first use: most games that a search downloads are never played.</summary>
    public Stroke[] GetGameData() => strokes ??= Data.GetStrokes(videDizora);

    public void OffsetStrokes(Vec3 offset)
    {
        foreach (Stroke stroke in GetGameData())
        {
            stroke.Flight?.OffsetStroke(offset);
        }
    }

    /// <summary>Moves all the strokes so that the first starts on this hole's tee.</summary>
    public void AlignWithTee(GameContext context)
    {
        if (GetGameData() is not [{ Flight: { } first }, ..])
        {
            return;
        }

        Vec3 foot = first[0].Position + Vec3.Down * first[0].VisualRadius;
        Vec3 tee = context.GameManagement.TeeMarker.BallPoint.Position;
        if (!Maths.Approximately(foot.X, tee.X) || !Maths.Approximately(foot.Y, tee.Y) || !Maths.Approximately(foot.Z, tee.Z))
        {
            OffsetStrokes(tee - foot);
        }
    }
}
