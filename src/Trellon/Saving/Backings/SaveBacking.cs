using Trellon.Support;

namespace Trellon.Saving;

/// <summary>Where the save record is stored, and how it is kept in step with the cloud. The defaults are those of a local store.</summary>
public abstract class SaveBacking
{
    public delegate ConflictResolution ConflictCallback(string? localRecord, string? remoteRecord, string conflictKey);

    /// <summary>Raised on the main thread, as is <see cref="SyncFailed"/>.</summary>
    public event EventHandler<SyncSucceededEventArgs>? SyncSucceeded;

    public event EventHandler<SyncFailedEventArgs>? SyncFailed;

    public ConflictCallback? ConflictHandler { get; set; }

    public abstract bool HasUnsynchronizedData { get; }

    public virtual bool Supported => true;

    public virtual bool SupportsSyncing => false;

    /// <summary>The request parameter under which the backend is told <see cref="SavingId"/>.</summary>
    public virtual string? IdName => null;

    /// <summary>The user under whom the record is saved.</summary>
    public virtual string? SavingId => null;

    public virtual void RemoveIdentityProvider(IdentityProvider provider)
    {
    }

    public virtual Task AddIdentityProviderAsync(IdentityProvider provider) => Task.CompletedTask;

    public abstract void WipeData();

    /// <summary>The stored record. Null means that there is none; one that is there but cannot be read throws.</summary>
    public abstract string? GetData();

    public abstract void PutData(string record);

    /// <summary>
    /// Moves the stored record to where nothing overwrites it. <see cref="GetData"/> then gives the previous one, if any.
    /// False when there was nothing to move.
    /// </summary>
    public virtual bool SetDataAside() => false;

    /// <summary>Keeps a copy of an unreadable record that is about to be replaced, for support to look at.</summary>
    public virtual void KeepUnreadableRecord(string record)
    {
    }

    public abstract bool CanSync(out string reason);

    /// <summary>Starts a synchronisation. Its result comes as one of the two events.</summary>
    public abstract void Synchronize(bool wait);

    public void DebugLog(string message) => IssueManager.LogIssue(IssueType.Saving, GetType().FullName + " - " + message);

    protected void OnSyncSucceeded() => SyncSucceeded?.Invoke(this, new SyncSucceededEventArgs());

    protected void OnSyncFailed() => SyncFailed?.Invoke(this, new SyncFailedEventArgs());
}
