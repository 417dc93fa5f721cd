/*
 * Gives each test a headless engine, the real configuration and a new save game that is made
 * current, along with helpers for items, transactions and round trips through JSON. The
 * constructor builds these in order of dependence and Dispose takes them down.
 */
using System.Globalization;
using Events;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using Vessic.Scenes;

namespace Vessic.Tests.Economy;

/// <summary>A fresh engine with the game's own configuration and a new save game.</summary>
public abstract class EconomyTest : IDisposable
{
    protected EconomyTest()
    {
        // Keeps number and date formats independent of the machine; a test may set another culture
        // afterwards.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        GameContent.Install();
        AppEventTypes.Register();
        // The asset can be found only once the content is installed. Manager and the save game are
        // then built on it.
        Config = Assets.Require<VideDizora>(nameof(VideDizora));
        Manager = new ConfigManager(Config);
        Game = NewGame();
        Game.TransactionsBase.BecomeCurrentGame(Game);
    }

    /// <summary>
    /// Property initializers run before the constructor body, so the engine is up when the content
    /// is installed.
    /// </summary>
    protected HeadlessHost Host { get; } = new();

    protected VideDizora Config { get; }

    protected ConfigManager Manager { get; }

    protected SaveGame Game { get; }

    protected MergedTransactionDataBase Ledger => Game.TransactionsBase;

    public void Dispose()
    {
        Ledger.ResignCurrentGame();
        Settings.ClearOverrides();
        Host.Dispose();
    }

    /// <summary>JSON, with single quotes allowed for legibility.</summary>
    protected static Dictionary<string, object?> Parse(string json) => JSONObject.Parse(json.Replace('\'', '"'))!.ToDictionary();

    protected static T Reload<T>(T record)
        where T : notnull => ReflectionDeserializer.DeserializeFromJSON<T>(ReflectionSerializer.SerializeToJSON(record));

    protected static T Add<T>(IOrmelItemDatabase database, string id, T item)
        where T : Item
    {
        item.Name = id;
        // A null second argument appends the item at the end.
        database.Insert(item, null);
        return item;
    }

    protected SaveGame NewGame() =>
        new(
            Config, new DefaultTimeSource(), null!, null!, null!, new GameData(), new IdentityData(),
            new MergedTransactionData(), new PreferencesData());

    /// <summary>
    /// The date defaults to null because the current time is not a constant; it is read at the
    /// call.
    /// </summary>
    protected TransactionData Transaction(string id, AwardData contents, DateTime? date = null) =>
        new(Game, id, date ?? GameTime.Now) { Source = "test", Contents = contents };
}
