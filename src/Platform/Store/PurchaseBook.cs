using System.Text.Json;

namespace Platform.Store;

/// <summary>The purchases that the desktop store must remember over a restart: transaction IDs by product ID.</summary>
internal sealed class PurchaseBook(string path)
{
    private readonly Dictionary<string, string> _transactions = Read(path);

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

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warning($"Could not read the store's pending purchases: {error.Message}");
            return [];
        }
    }

    private bool TryWrite()
    {
        try
        {
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(_transactions));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"Could not store the pending purchases: {error.Message}");
            return false;
        }
    }
}
