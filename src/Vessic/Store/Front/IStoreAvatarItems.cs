using Trellon.Config;

namespace Menu.Store;

/// <summary>The store items of the avatars that the player owns.</summary>
public interface IStoreAvatarItems
{
    List<IStoreItem> GetOwnedAvatars();

    /// <summary>Refills the set with the IDs of the store items of the avatars owned.</summary>
    void FillOwnedAvatarIDs(HashSet<string> ids);
}
