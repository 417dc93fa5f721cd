using RedaRuzaRavi;
using Trellon.Config;
using UserData;

namespace Menu.Store;

/// <summary>Maps each avatar the current save owns to the store item that sells it.</summary>
public class StoreAvatarItems(VessicSaveManager saveManager) : IStoreAvatarItems
{
    public List<IStoreItem> GetOwnedAvatars() =>
        [.. OwnableImageGroup<Avatar>.Owned(saveManager.CurrentSaveGame).Select(avatar => avatar.Purchase).OfType<IStoreItem>()];
}
