/*
 * Ties one use of an asset to its cache entry: Resolve finds the entry and counts this handle on
 * it, and Release gives it back through Assets.
 */
namespace Ormel;

/// <summary>One counted use of an asset.</summary>
public abstract class AssetHandle(string address) : Operation
{
    private CachedAsset? _held;

    public string Address { get; } = address;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Null until loaded, after a failure and after release.</summary>
    public EngineObject? Asset => _held?.Asset;

    public void Release()
    {
        IsValid = false;
        if (_held is { } held)
        {
            // Cleared before the hand-back, so a second Release gives nothing back twice.
            _held = null;
            Assets.Release(held);
        }
    }

    private protected void Resolve(Type type)
    {
        try
        {
            // A handle released before this point takes no count, yet still completes, with a null
            // Asset.
            if (IsValid && !IsDone)
            {
                _held = Assets.Find(Address, type) ?? throw new ContentException($"There is no {type.Name} at '{Address}'.");
                _held.Handles++;
            }

            Complete();
        }
        catch (Exception error)
        {
            Complete(error);
        }
    }
}
