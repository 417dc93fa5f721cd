using Menu;
using Trellon.Saving;
using UserData;

namespace RedaRuzaRavi;

/// <summary>An avatar for sale, which the player also wears once it is bought.</summary>
public class AvatarStoreItem : DisplayableStoreItem
{
    public override AwardData GetAwardData()
    {
        var avatars = Inventory.OfType<Avatar>().ToList();
        if (avatars.Count != 1)
        {
            EngineLog.Error($"Unexpected number of avatars in AvatarStoreItem:{ID}. Expected: 1. Actual: {avatars.Count}");
        }

        return avatars.Count == 0 ? [] : [new AwardEntryAvatar(avatars[0])];
    }

    /// <summary>Gives the avatar and puts it on.</summary>
    public class AwardEntryAvatar(Avatar avatar) : AwardEntryInventory(avatar.ID, 1)
    {
        public override void Apply(ISaveGameBase saveGame, string? source)
        {
            base.Apply(saveGame, source);
            ((SaveGame)saveGame).GameData.ClubhouseData.AvatarId = avatar.ID;
            PulldownHUD.Instance?.LoadAvatar();
        }
    }
}
