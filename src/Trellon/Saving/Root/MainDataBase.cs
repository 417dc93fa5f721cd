using Trellon.Util;

namespace Trellon.Saving;

/// <summary>
/// The save root: the parts that one save record carries. A root describes one moment, so every write builds a new one.
/// </summary>
public abstract class MainDataBase<TGameData, TMergedTransactionData>
    where TGameData : GameDataBase
    where TMergedTransactionData : MergedTransactionDataBase
{
    private readonly SavePart<Metadata> metadata;
    private readonly SavePart<IdentityData> identity;
    private readonly SavePart<TGameData> game;
    private readonly SavePart<TMergedTransactionData> transactions;

    protected MainDataBase(IdentityData identityData, Metadata metadata, TGameData gameData, TMergedTransactionData transactionData)
    {
        this.metadata = new(metadata);
        identity = new(identityData);
        game = new(gameData);
        transactions = new(transactionData);
    }

    protected MainDataBase(byte[] identityBytes, byte[] metaBytes, byte[] gameBytes, byte[] transactionBytes)
    {
        metadata = new(metaBytes);
        identity = new(identityBytes);
        game = new(gameBytes);
        transactions = new(transactionBytes);
    }

    protected MainDataBase(NrbfObject entries)
        : this(
            entries.Get<byte[]>(nameof(IdentityBytes)), entries.Get<byte[]>(nameof(MetaBytes)),
            entries.Get<byte[]>(nameof(GameBytes)), entries.Get<byte[]>(nameof(TransactionBytes)))
    {
    }

    public byte[] MetaBytes => metadata.Bytes;

    public Metadata Metadata => metadata.Value;

    public byte[] IdentityBytes => identity.Bytes;

    public IdentityData IdentityData => identity.Value;

    public byte[] GameBytes => game.Bytes;

    public TGameData GameData => game.Value;

    public byte[] TransactionBytes => transactions.Bytes;

    public TMergedTransactionData TransactionData => transactions.Value;

    /// <summary>Adds the root's binary entries, in the order in which they are stored.</summary>
    public virtual void GetObjectData(NrbfObject entries)
    {
        entries.Members.Add(nameof(MetaBytes), MetaBytes);
        entries.Members.Add(nameof(IdentityBytes), IdentityBytes);
        entries.Members.Add(nameof(GameBytes), GameBytes);
        entries.Members.Add(nameof(TransactionBytes), TransactionBytes);
    }

    public virtual void DeserializeAll(bool allowInconsistentData)
    {
        metadata.Read(allowInconsistentData);
        identity.Read(allowInconsistentData);
        transactions.Read(allowInconsistentData);
        game.Read(allowInconsistentData);
    }

    /// <summary>Has the two parts that a merge changes written again from their objects.</summary>
    public virtual void ClearBytesForMerge()
    {
        if (!identity.HasValue || !transactions.HasValue)
        {
            throw new InvalidOperationException(
                "Clearing bytes will result in an invalid object without data or bytes for one of identity or transactions");
        }

        identity.DropBytes();
        transactions.DropBytes();
    }

    /// <summary>Lets go of the objects, so that the next use gets copies read from the bytes.</summary>
    public virtual void ClearDataForDiff()
    {
        if (!identity.HasBytes || !game.HasBytes || !transactions.HasBytes)
        {
            throw new InvalidOperationException(
                "Clearing data will result in an invalid object without data or bytes for one of identity, game or transactions");
        }

        identity.DropValue();
        game.DropValue();
        transactions.DropValue();
    }

    public virtual bool DataIdenticalExceptMetadata(MainDataBase<TGameData, TMergedTransactionData>? other) =>
        other != null && identity.HasSameBytesAs(other.identity) && game.HasSameBytesAs(other.game)
        && transactions.HasSameBytesAs(other.transactions);

    /// <summary>
    /// Records that upgrades have rewritten the objects for <paramref name="appVersion"/>. The version and the data change
    /// together, so that the upgrades never run again on whatever is written from this root.
    /// </summary>
    public void MarkUpgraded(int appVersion)
    {
        Metadata.AppVersion = appVersion;
        metadata.RefreshBytes();
        game.RefreshBytes();
        transactions.RefreshBytes();
    }
}
