using Ormel.Graphics;

namespace Trellon.Config;

/// <summary>The resources that every item can have.</summary>
public class ItemResources : ResourceScript
{
    public const int IconIndex = 0;

    public Sprite? Icon
    {
        get => FetchItem<Sprite>(IconIndex);
        set => StoreItem(IconIndex, value);
    }
}
