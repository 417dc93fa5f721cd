/*
 * Holds the player's public IDs, name, avatar, and what is pending with the clubhouse. Validate
 * puts empty strings where the alternative IDs are null, and SelectedAvatarId works out the avatar
 * from the name and the stored ID.
 */
using Trellon.Saving;

namespace UserData;

/// <summary>The player's public profile and clubhouse membership.</summary>
public class ClubhouseSaveData : ReflectionSerializable
{
    public Dictionary<string, int> LastEventVersionClaimed = [];

    [Optional]
    public string? LastAnonymousId;

    [Optional]
    public string? LastProfileId;

    [Optional, TrivialValue("")]
    public string AlternativeAnonymousId = "";

    [Optional, TrivialValue("")]
    public string AlternativeProfileId = "";

    [Optional, TrivialValue("")]
    public string LastClubhouseId = "";

    [Optional]
    public string? Name;

    /// <summary>Only read to fill <see cref="AvatarId"/> in old saves.</summary>
    [Optional, IgnoreNonTrivialValue]
    public int AvatarIndex = -1;

    [Optional]
    public string? AvatarId;

    [Optional]
    public string? ReceivedInvitationContext;

    [Optional]
    public ClubhousePurchasePerkData PurchasePerkData = new();

    /// <summary>
    /// Gives "NONE" when the name is empty and the avatar ID is blank. Once a name is set, the
    /// stored ID is returned as it is, even null.
    /// </summary>
    public string? SelectedAvatarId => string.IsNullOrEmpty(Name) && string.IsNullOrWhiteSpace(AvatarId) ? "NONE" : AvatarId;

    public override bool Validate()
    {
        AlternativeProfileId ??= "";
        AlternativeAnonymousId ??= "";
        return true;
    }
}
