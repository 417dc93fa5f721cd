namespace Trellon.Saving;

/// <summary>A synchronisation has ended well.</summary>
public sealed class SyncSucceededEventArgs : EventArgs;
