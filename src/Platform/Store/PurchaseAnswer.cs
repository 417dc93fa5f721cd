namespace Platform.Store;

/// <summary>What the game tells the store about a paid purchase.</summary>
public enum PurchaseAnswer
{
    /// <summary>The store may close it now.</summary>
    Complete,

    /// <summary>The store keeps it, over restarts too, until the game confirms it.</summary>
    Pending,
}
