/*
 * Extends the save root's identity, metadata, game data and transactions with a preferences
 * section, held in a SavePart that is built either from bytes or from a live object. Each override
 * pairs its base call with the same step for the preferences, so writing, reading, clearing and
 * comparing cover the added section too. A further section would need a place in the constructors
 * and in all four overrides.
 */
using Trellon.Saving;
using Trellon.Util;

namespace UserData;

/// <summary>The game's save root, which adds the preferences. Its class name is part of the save format.</summary>
public class MainData : MainDataBase<GameData, MergedTransactionData>
{
    private readonly SavePart<PreferencesData> preferences;

    public MainData(NrbfObject entries)
        : base(entries) => preferences = new(entries.Get<byte[]>(nameof(PreferencesBytes)));

    public MainData(
        IdentityData identity, Metadata metadata, GameData gameData, MergedTransactionData transactions, PreferencesData preferences)
        : base(identity, metadata, gameData, transactions) => this.preferences = new(preferences);

    public MainData(byte[] identityBytes, byte[] metaBytes, byte[] gameBytes, byte[] transactionBytes, byte[] preferencesBytes)
        : base(identityBytes, metaBytes, gameBytes, transactionBytes) => preferences = new(preferencesBytes);

    /// <summary>Shares the save game's records; nothing is copied.</summary>
    public MainData(SaveGame saveGame, Metadata metadata)
        : this(saveGame.Identity, metadata, saveGame.GameData, saveGame.Transactions, saveGame.PreferencesData)
    {
    }

    public byte[] PreferencesBytes => preferences.Bytes;

    public PreferencesData PreferencesData => preferences.Value;

    public override void GetObjectData(NrbfObject entries)
    {
        // The key is the property's name, and the constructor that takes an NrbfObject looks it up
        // by that same name, so renaming the property changes the stored format.
        entries.Members.Add(nameof(PreferencesBytes), PreferencesBytes);
        base.GetObjectData(entries);
    }

    public override void DeserializeAll(bool allowInconsistentData)
    {
        base.DeserializeAll(allowInconsistentData);
        preferences.Read(allowInconsistentData);
    }

    public override void ClearDataForDiff()
    {
        base.ClearDataForDiff();
        if (!preferences.HasBytes)
        {
            throw new InvalidOperationException("Clearing data will result in an invalid object without data or bytes for preferences");
        }

        preferences.DropValue();
    }

    /// <summary>
    /// The pattern turns away null and roots of another class before anything is compared.
    /// </summary>
    public override bool DataIdenticalExceptMetadata(MainDataBase<GameData, MergedTransactionData>? other) =>
        other is MainData root && base.DataIdenticalExceptMetadata(root) && preferences.HasSameBytesAs(root.preferences);
}
