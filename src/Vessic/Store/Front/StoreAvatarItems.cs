/*
 * Reads the current save anew on each call and links its avatars to store items through their
 * Purchase; avatars without a store item there are left out.
 */
using RedaRuzaRavi;
using Trellon.Config;
using UserData;

namespace Menu.Store;

/// <summary>Maps each avatar the current save owns to the store item that sells it.</summary>
public class StoreAvatarItems(VessicSaveManager saveManager) : IStoreAvatarItems
{
    public List<IStoreItem> GetOwnedAvatars() =>
        [.. OwnableImageGroup<Avatar>.Owned(saveManager.CurrentSaveGame).Select(avatar => avatar.Purchase).OfType<IStoreItem>()];

    public void FillOwnedAvatarIDs(HashSet<string> ids)
    {
        ids.Clear();
        var saveGame = saveManager.CurrentSaveGame;
        var avatars = OwnableImageGroup<Avatar>.All();
        for (var i = 0; i < avatars.Count; i++)
        {
            // The pattern skips null entries and avatars without a Purchase before ownership is
            // asked.
            if (avatars[i] is { Purchase: { } purchase } avatar && avatar.OwnAny(saveGame))
            {
                ids.Add(purchase.ID);
            }
        }
    }
}
