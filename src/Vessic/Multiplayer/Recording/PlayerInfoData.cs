/*
 * Wraps the recorded data of one player, supplying fallbacks on reading and tidying values on
 * writing. Setters change the wrapped data itself. A missing name is made up and a missing icon id
 * is looked up without being stored, whereas a missing avatar id is stored by the first read.
 */
using System.Diagnostics.CodeAnalysis;
using RedaRuzaRavi;

namespace Network;

/// <summary>A recorded player, as fit to be shown.</summary>
public class PlayerInfoData(
    AsyncGame.PlayerInfoJsonData data, VideDizora videDizora, INameGenerator nameGenerator, INameReplacer nameReplacer)
{
    /// <summary>
    /// Kept so that one wrapper shows the same name throughout. It is not written to the data, so
    /// IsValid still reports the name as missing.
    /// </summary>
    private string? madeUpName;

    /// <summary>Shown in place of the real leaderboard rank, unless it is -1.</summary>
    public int OverriddenLeaderboardRank = -1;

    public bool IsValid =>
        !string.IsNullOrWhiteSpace(data.name) && (data.avatarIndex >= 0 || !string.IsNullOrWhiteSpace(data.avatarId));

    /// <summary>A player without a name gets a new one each time. Only ASCII is stored.</summary>
    [AllowNull]
    public string Name
    {
        get
        {
            if (string.IsNullOrWhiteSpace(data.name))
            {
                return madeUpName ??= nameGenerator.RandomName(true);
            }

            // A null result from the replacer means that the recorded name stands.
            nameReplacer.CheckNameReplacement(data.name, out string? shown);
            return shown ?? data.name;
        }

        // A name with no ASCII characters, like a null one, is stored as empty, and the next read
        // returns a made-up name.
        set => data.name = string.Concat((value ?? "").Where(char.IsAscii));
    }

    public int MMR
    {
        get => (int)data.mmr;
        set => data.mmr = value;
    }

    public int ClubhouseIcon
    {
        get => (int)data.clubForeImage;
        set => data.clubForeImage = value;
    }

    [AllowNull]
    public string ClubhouseIconId
    {
        get => string.IsNullOrWhiteSpace(data.clubForeImageId)
            ? videDizora.ClubhouseLogos.IndexToId(ClubhouseIcon)
            : data.clubForeImageId;
        set => data.clubForeImageId = value ?? "";
    }

    [AllowNull]
    public string ClubhouseName
    {
        get => data.clubName ?? "";
        set => data.clubName = value ?? "";
    }

    public int AvatarIndex
    {
        get => (int)data.avatarIndex;
        set => data.avatarIndex = value;
    }

    [AllowNull]
    public string AvatarId
    {
        // The id found from the index is written back, so once it isn't blank, a later change of
        // AvatarIndex no longer affects it. Set AvatarId as well when changing the avatar.
        get => string.IsNullOrWhiteSpace(data.avatarId)
            ? data.avatarId = videDizora.PlayerAvatars.IDFromIndex(AvatarIndex)
            : data.avatarId;
        set => data.avatarId = value ?? "";
    }

    public int Level
    {
        get => (int)data.level;
        set => data.level = value;
    }
}
