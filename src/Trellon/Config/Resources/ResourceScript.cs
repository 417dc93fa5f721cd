/*
 * Keeps objects by index; reading past the end gives null.
 */
namespace Trellon.Config;

/// <summary>Holds resources in numbered places.</summary>
public class ResourceScript : Component
{
    [Serialized]
    private readonly List<EngineObject?> storage = [];

    public T? FetchItem<T>(int index) where T : EngineObject => storage.ElementAtOrDefault(index) as T;

    public void StoreItem(int index, EngineObject? value)
    {
        // Pads with nulls up to the index: storing at 3 with one item adds three.
        storage.AddRange(new EngineObject?[Math.Max(0, index + 1 - storage.Count)]);
        storage[index] = value;
    }
}
