using System.Text.Json;

namespace Platform.Store;

/// <summary>
/// The purchases that the desktop store must remember over a restart: transaction IDs by product ID. A file that could not
/// be read may still hold paid purchases, so it is never overwritten: damaged contents are moved aside, and a file that
/// cannot be opened leaves the book closed to new purchases for the run.
/// </summary>
internal sealed class PurchaseBook
{
    private readonly string _path;
    private readonly Dictionary<string, string> _transactions;
    private readonly bool _isWritable;

    public PurchaseBook(string path)
    {
        _path = path;
        (_transactions, _isWritable) = Read(path) is { } stored ? (stored, true) : ([], false);
    }

    public string Find(string productId) => _transactions.GetValueOrDefault(productId, "");

    /// <returns>False when the purchase could not be stored, in which case it has not happened.</returns>
    public bool TryAdd(string productId, string transactionId)
    {
        _transactions[productId] = transactionId;
        if (TryWrite())
        {
            return true;
        }

        _transactions.Remove(productId);
        return false;
    }

    public void Remove(string productId)
    {
        // Should the write fail, the purchase comes back after a restart, and the game sees that it has granted it.
        if (_transactions.Remove(productId))
        {
            TryWrite();
        }
    }

    /// <summary>Null when the file is there but could not be opened.</summary>
    private static Dictionary<string, string>? Read(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path))
            {
                return [];
            }

            text = File.ReadAllText(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not read the store's pending purchases, so none can be made now: {error.Message}");
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
        }
        catch (JsonException error)
        {
            return SetAside(path, error);
        }
    }

    private static Dictionary<string, string>? SetAside(string path, JsonException error)
    {
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !File.Exists(name));
        EngineLog.Warning($"The store's pending purchases are damaged and are kept as {Path.GetFileName(aside)}: {error.Message}");
        try
        {
            File.Move(path, aside);
            return [];
        }
        catch (Exception moving) when (moving is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not move them aside, so no purchase can be made now: {moving.Message}");
            return null;
        }
    }

    private bool TryWrite()
    {
        if (!_isWritable)
        {
            return false;
        }

        try
        {
            AtomicFile.WriteAllText(_path, JsonSerializer.Serialize(_transactions));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not store the pending purchases: {error.Message}");
            return false;
        }
    }
}
