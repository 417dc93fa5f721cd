/*
 * Describes a replay of one hole and converts it to and from a short text. Replays are built from
 * the game just played, from two recordings, or from a duel's addresses. The text holds only the
 * level, the versions and the ids of the player and first opponent, so names, scores, paths and
 * add-ons do not survive the round trip. Writing produces version 4; reading also accepts version
 * 3, and both go through ReadCompact. IsEmpty decides whether there is anything to write.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using GamePlay;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>A replay: the hole, and the recorded games of those who played it.</summary>
public class ReplayInfo : ReflectionSerializable
{
    public const string DefaultAvatar = "johnDoe";

    [Optional]
    public List<ReplayUser>? Opponents;

    public ReplayUser Player = new();
    public DateTime Date;
    public string LevelId = "";

    [Optional]
    public string[]? AddOnNames;

    public const string UnknownLevel = "UNKNOWN";

    /// <summary>
    /// Gives the empty replay: its blank level makes IsEmpty true. Readers return it for blank text
    /// and for unsupported versions.
    /// </summary>
    public ReplayInfo()
    {
    }

    /// <summary>The replay of the game just played, against the opponents' recordings, if any.</summary>
    public ReplayInfo(GameContext context, GameIdentifier? gameId, Clubhouse? clubhouse, SaveGame saveGame)
    {
        Date = GameTime.Now;
        LevelId = context.CurrentHole is { } hole ? HoleUtil.LevelIDFromHole(hole, -1) : "";
        AddOnNames = context.CurrentHole is null ? null : context.CurrentLocation.AddOns;
        // Without versus games this is an empty list, not null.
        Opponents = [.. (context.HasVersusGames ? context.Versus!.OpponentGames : []).Select(CreateReplayUser)];
        // An explicit id wins over the uploaded one. Should both be null, LocalPlayer substitutes
        // a blank identifier, and the replay counts as empty.
        Player = LocalPlayer(context, gameId ?? context.Results.UploadedGameId, clubhouse, saveGame);
    }

    public ReplayInfo(GameContext context, Clubhouse? clubhouse, SaveGame saveGame)
        : this(context, null, clubhouse, saveGame)
    {
    }

    /// <summary>The replay of a duel, from the player's recording and the opponent's.</summary>
    public ReplayInfo(AsyncGame playerGame, AsyncGame opponentGame)
    {
        // A duel is dated by the later of its two games.
        Date = playerGame.SubmittedDate > opponentGame.SubmittedDate ? playerGame.SubmittedDate : opponentGame.SubmittedDate;
        LevelId = playerGame.GameId.LevelId ?? "";
        AddOnNames = playerGame.AddOnScenes;
        Opponents = [CreateReplayUser(opponentGame)];
        Player = CreateReplayUser(playerGame);
    }

    /// <summary>A clubhouse duel's replay from its addresses alone; it names no playable games.</summary>
    public ReplayInfo(Duel duel, Clubhouse clubhouse)
    {
        Date = GameTime.Now;
        // This text is not blank, so it is not what makes such a replay empty: the users made by
        // DuelUser carry only an address, which fails IsValid.
        LevelId = UnknownLevel;
        AddOnNames = [];
        // An opponent who is unknown or has left the clubhouse gives null. DuelUser copes with
        // that by using a blank name and the default avatar.
        var opponent = duel.OpponentUserID is { } id ? clubhouse.Members.GetValueOrDefault(id) : null;
        EngineLog.Assert(opponent is not null,
            $"ReplayInfo: duel opponent isn't a member of the clubhouse! (PlayerUrl:{duel.PlayerUrl}, OpponentUserID:{duel.OpponentUserID}, OpponentUrl:{duel.OpponentUrl})");
        Opponents = [DuelUser(opponent, clubhouse, duel.OpponentUrl, duel.OpponentScore)];
        Player = DuelUser(clubhouse.LocalMember, clubhouse, duel.PlayerUrl, duel.PlayerScore);
    }

    /// <summary>
    /// The opponents play no part: a replay with a valid player game and a level isn't empty,
    /// whoever it was played against.
    /// </summary>
    public bool IsEmpty => string.IsNullOrWhiteSpace(LevelId) || Player?.GameId is not { IsValid: true };

    public const string VersionRegex = @"^[vV]\d+,";
    public const string V4Indicator = "V4";
    public const string Comma = ",";
    public const string Bar = "|";
    private const string UnknownDate = "UNKNOWN";

    public string ToShortString()
    {
        // Blank text reads back as an empty replay, so emptiness survives the round trip.
        if (IsEmpty)
        {
            return "";
        }

        var id = Player.GameId;
        var versions = string.Create(CultureInfo.InvariantCulture, $"{id.ConfigVersion}{Comma}{id.PhysicsVersion}");
        // The layout is "V4,level,config,physics|gameId,userId", with a second bar and pair for an
        // opponent. Ids lose their dashes to save space. Commas and bars separate the fields, so a
        // level id must contain neither.
        var text = $"{V4Indicator}{Comma}{LevelId}{Comma}{versions}{Bar}{TrimGuid(id.GameId)}{Comma}{TrimGuid(id.UserId)}";
        // Only the first opponent is written, so a replay with several reads back with one.
        return Opponents is [var first, ..] ? $"{text}{Bar}{TrimGuid(first.GameId.GameId)}{Comma}{TrimGuid(first.GameId.UserId)}" : text;
    }

    public static ReplayInfo FromShortString(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return new ReplayInfo();
        }

        // Version 3 text has no marker, so whatever lacks one is taken for version 3.
        if (!ReplayTextPatterns.Version().IsMatch(text))
        {
            return ReadVersion3(text);
        }

        // The comparison is exact, so any marker other than "V4", including "v4", gives an empty
        // replay rather than an exception.
        return text[..text.IndexOf(',', StringComparison.Ordinal)] == V4Indicator ? ReadVersion4(text) : new ReplayInfo();
    }

    /// <summary>
    /// Unlike ToShortString, this refuses an empty replay. ASCII encoding turns other characters
    /// into question marks, so level ids have to be ASCII to read back unchanged.
    /// </summary>
    public string ToBase64String() =>
        IsEmpty
            ? throw new InvalidOperationException("trying to get get a base64 string for an empty replay!")
            : Convert.ToBase64String(Encoding.ASCII.GetBytes(ToShortString()));

    /// <summary>
    /// Text that is not Base64 throws a FormatException, and the reader's own exceptions also reach
    /// the caller.
    /// </summary>
    public static ReplayInfo FromBase64String(string base64) => FromShortString(Encoding.ASCII.GetString(Convert.FromBase64String(base64)));

    public static string TrimGuid(string? id) => (id ?? "").Replace("-", "", StringComparison.Ordinal);

    /// <summary>
    /// Puts back the dashes that TrimGuid removed, in groups of 8, 4, 4 and 4 characters with the
    /// rest last. Text shorter than 32 characters can't be a trimmed GUID and is returned
    /// unchanged.
    /// </summary>
    public static string ExpandGuid(string id) =>
        id.Length < 32 ? id : $"{id[..8]}-{id[8..12]}-{id[12..16]}-{id[16..20]}-{id[20..]}";

    /// <summary>
    /// Drops the century and the separators: "2022-02-14T20:39:44.428Z[Universal]" becomes
    /// "220214203944.428". The input needs at least two characters, or the slice throws.
    /// </summary>
    public static string TrimDate(string date)
    {
        var text = date[2..];
        foreach (var removed in new[] { "-", ":", "T", " ", "Z[Universal]" })
        {
            text = text.Replace(removed, "", StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>
    /// Reverses TrimDate: "220214203944.428" becomes "2022-02-14T20:39:44.428Z[Universal]". The
    /// century is taken to be 20. Ten characters are needed to reach the minutes, and whatever
    /// follows is used as the seconds.
    /// </summary>
    public static string ExpandDate(string date) =>
        date.Length < 10
            ? throw new FormatException("A replay's date is too short: " + date)
            : $"20{date[..2]}-{date[2..4]}-{date[4..6]}T{date[6..8]}:{date[8..10]}:{date[10..]}Z[Universal]";

    /// <summary>
    /// Reads the player through PlayerInfoData, so the name has already been replaced or made up,
    /// and the avatar id has been looked up from its index if it was missing.
    /// </summary>
    public static ReplayUser CreateReplayUser(AsyncGame game)
    {
        PlayerInfoData info = game.PlayerInfo;
        return new ReplayUser
        {
            GameId = game.GameId,
            Name = info.Name,
            MMR = info.MMR,
            ClubhouseIconId = info.ClubhouseIconId,
            ClubhouseName = info.ClubhouseName,
            AvatarId = ShownAvatar(info.AvatarId),
            Score = game.Score,
            Path = GetPathList(game.GetGameData()),
        };
    }

    /// <summary>
    /// Only the address of the game is known here, so the rating and path are left unset.
    /// </summary>
    private static ReplayUser DuelUser(IPlayer? player, Clubhouse clubhouse, string? url, int score) => new()
    {
        GameId = new GameIdentifier { DownloadUrl = url },
        Name = player?.Name ?? "",
        ClubhouseIconId = clubhouse.Data.data.logoId,
        ClubhouseName = clubhouse.Data.name,
        AvatarId = player?.SummaryFriendData?.AvatarID ?? DefaultAvatar,
        Score = score,
    };

    /// <summary>Where each stroke started, and where the last one came to rest.</summary>
    public static List<Vec3> GetPathList(Stroke[]? strokes)
    {
        // Three strokes with flights give four points: three starts and the final rest. A null or
        // empty array gives an empty path, and a stroke without a flight adds no point.
        if (strokes is not { Length: > 0 })
        {
            return [];
        }

        var path = new List<Vec3>(strokes.Length + 1);
        foreach (var stroke in strokes)
        {
            if (stroke.Flight is { Length: > 0 } flight)
            {
                path.Add(flight[0].Position);
            }
        }

        // Only the very last stroke can supply the resting point. If it has no flight, the path
        // ends at the last recorded start.
        if (strokes[^1].Flight is { Length: > 0 } last)
        {
            path.Add(last.LastState.Position);
        }

        return path;
    }

    /// <summary>A recording without an avatar reads back as the unselected one, which a replay shows as the default.</summary>
    private static string ShownAvatar(string? avatarId) =>
        string.IsNullOrEmpty(avatarId) || avatarId == OwnableImage.UnselectedAvatarId ? DefaultAvatar : avatarId;

    /// <summary>
    /// Takes the name and avatar from the save and the score from the results. Without a golfer or
    /// a game record the path is empty, and without a clubhouse the icon id is blank.
    /// </summary>
    private static ReplayUser LocalPlayer(GameContext context, GameIdentifier? gameId, Clubhouse? clubhouse, SaveGame saveGame)
    {
        ClubhouseSaveData profile = saveGame.GameData.ClubhouseData;
        IVodiPlayer? golfer = context.GameManagement.VodiPlayer;
        return new ReplayUser
        {
            GameId = gameId ?? new GameIdentifier(),
            Name = profile.Name ?? "Player",
            MMR = saveGame.MatchmakingManager.MMR,
            ClubhouseIconId = clubhouse?.Data.data.logoId ?? "",
            ClubhouseName = clubhouse?.Data.name,
            AvatarId = ShownAvatar(profile.AvatarId),
            Score = context.Results.PlayerScore,
            Path = golfer?.GetGameRecord() is { } record ? GetPathList(record.GetStrokes()) : [],
        };
    }

    // Versions 3 and 4 share one layout: a head of the level and the two version numbers (version 4 puts its marker first),
    // then the player and, if there was one, the opponent, each as comma-separated fields.
    private static ReplayInfo ReadVersion4(string text) => ReadCompact(text, headStart: 1, Version4User);

    private static ReplayInfo ReadVersion3(string text) => ReadCompact(text, headStart: 0, Version3User);

    /// <summary>
    /// The offset skips the version 4 marker: in "V4,Mossbend_15:7,1,3" the level is at index 1 and
    /// the versions at 2 and 3, while version 3 starts at 0. Missing fields or unreadable numbers
    /// throw. The date and add-ons keep their defaults, and Opponents stays null when there is no
    /// third part.
    /// </summary>
    private static ReplayInfo ReadCompact(string text, int headStart, Func<string, string, long, long, ReplayUser> readUser)
    {
        var parts = text.Split('|');
        var head = parts[0].Split(',');
        var replay = new ReplayInfo { LevelId = head[headStart] };
        var config = long.Parse(head[headStart + 1], CultureInfo.InvariantCulture);
        var physics = long.Parse(head[headStart + 2], CultureInfo.InvariantCulture);
        // The level and versions are stored once in the head, so they are handed to each user's
        // reader to complete the identifier.
        replay.Player = readUser(parts[1], replay.LevelId, config, physics);
        if (parts.Length > 2)
        {
            replay.Opponents = [readUser(parts[2], replay.LevelId, config, physics)];
        }

        return replay;
    }

    /// <summary>
    /// Version 4 carries no date, but IsValid requires one, so a placeholder is filled in; a null
    /// date would make the replay read as empty. The event is lost as well, so the identifier
    /// generally does not equal the one that was written.
    /// </summary>
    private static ReplayUser Version4User(string part, string levelId, long config, long physics)
    {
        var items = part.Split(',');
        return new ReplayUser { GameId = new GameIdentifier(ExpandGuid(items[0]), ExpandGuid(items[1]), null, levelId, UnknownDate, config, physics) };
    }

    /// <summary>
    /// The fields are game id, user id, trimmed date and an optional event id. The game id is used
    /// as it stands, while the user id gets its dashes back. A date under ten characters makes
    /// ExpandDate throw.
    /// </summary>
    private static ReplayUser Version3User(string part, string levelId, long config, long physics)
    {
        var items = part.Split(',');
        var eventId = items.Length >= 4 ? items[3] : null;
        return new ReplayUser { GameId = new GameIdentifier(items[0], ExpandGuid(items[1]), eventId, levelId, ExpandDate(items[2]), config, physics) };
    }
}
