namespace Trellon.Saving;

/// <summary>A synchronisation has failed, or was given up over a conflict.</summary>
public sealed class SyncFailedEventArgs : EventArgs;
