/*
 * Keeps the services that save games need and passes the same ones to each save it builds, so that
 * callers supply only the data, as one root or as separate parts.
 */
using Cards;
using Menu.Store;
using Network;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;

namespace UserData;

/// <summary>Builds save games with the services that their managers need.</summary>
public sealed class SaveGameFactory(
    VideDizora config, ITimeSource timeSource, Func<AsyncGame> createAsyncGame, IBundleService bundles, ICardPackQueueService packQueue)
{
    public SaveGame Create(MainData root) => new(config, timeSource, createAsyncGame, bundles, packQueue, root);

    /// <summary>
    /// The order differs from the constructor's, where the preferences come last.
    /// </summary>
    public SaveGame Create(GameData gameData, PreferencesData preferences, IdentityData identity, MergedTransactionData transactions) =>
        new(config, timeSource, createAsyncGame, bundles, packQueue, gameData, identity, transactions, preferences);
}
