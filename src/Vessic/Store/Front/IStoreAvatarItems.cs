using Trellon.Config;

namespace Menu.Store;

/// <summary>The store items of the avatars that the player owns.</summary>
public interface IStoreAvatarItems
{
    List<IStoreItem> GetOwnedAvatars();
}
