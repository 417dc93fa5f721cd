using Ormel.Graphics;
using Ormel.UI;
using Trellon.Saving;

namespace RedaRuzaRavi;

/// <summary>
/// All the images of one kind in the inventory database. Any look-up that finds nothing gives <see cref="Unselected"/>.
/// </summary>
public class OwnableImageGroup<T> : DataAsset
    where T : OwnableImage
{
    public T Unselected = null!;

    public static IReadOnlyList<T> All() => VideDizora.Instance.Inventory.GetItems<T>();

    public static List<T> Owned(ISaveGameBase saveGame) => [.. All().Where(image => image.OwnAny(saveGame))];

    public static List<T> NotOwned(ISaveGameBase saveGame) => [.. All().Where(image => !image.OwnAny(saveGame))];

    public static int OwnedCount(ISaveGameBase saveGame) => All().Count(image => image.OwnAny(saveGame));

    public static List<T> NonPremium() => [.. All().Where(image => !image.IsPremium)];

    /// <summary>The save game must own at least one.</summary>
    public static T RandomOwned(ISaveGameBase saveGame) => Rng.Pick(Owned(saveGame));

    public T FromIndex(int index) => (index < 0 ? null : Find(index, static (image, wanted) => image.Index == wanted)) ?? Unselected;

    public T FromId(string? id) => Find(id, static (image, wanted) => image.ID == wanted) ?? Unselected;

    public string IndexToId(int index) => FromIndex(index).ID;

    /// <summary>The first image that matches; the test is given the key, so that a look-up made for each row makes no closure.</summary>
    private static T? Find<TKey>(TKey key, Func<T, TKey, bool> matches)
    {
        var all = All();
        for (var index = 0; index < all.Count; index++)
        {
            if (matches(all[index], key))
            {
                return all[index];
            }
        }

        return null;
    }

    public void LoadSprite(string? id, Image image) => FromId(id).LoadSprite(image);

    public void LoadSprite(string? id, Component component, Action<Sprite?> callback) => FromId(id).LoadSprite(component, callback);
}
