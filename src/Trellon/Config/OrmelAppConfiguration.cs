using System.Reflection;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Trellon.Config.Ormel;

/// <summary>The root of a game's authored configuration. Remote overrides can change its fields and add items.</summary>
public class OrmelAppConfiguration : Configuration, IAppConfiguration, IInjectionCallback
{
    private const string NewItemsKey = "New";
    private const string ItemClassKey = "_ItemClass";
    private const string AfterKey = "_After";

    public InventoryItemDatabase Inventory = null!;
    public ExpirableItemDatabase Expirables = null!;
    public StoreItemDatabase Store = null!;
    public PromoCodeDatabase UniversalCodes = null!;
    public InAppPurchaseDatabase InAppPurchases = null!;

    IExpirableItemDatabase IAppConfiguration.Expirables => Expirables;

    IInventoryItemDatabase IAppConfiguration.Inventory => Inventory;

    IPromoCodeDatabase IAppConfiguration.UniversalCodes => UniversalCodes;

    IStoreItemDatabase IAppConfiguration.Store => Store;

    IInAppPurchaseDatabase IAppConfiguration.InAppPurchases => InAppPurchases;

    protected virtual IEnumerable<Type> RegistrationTypes => [typeof(IAppConfiguration), GetType()];

    public void Install(ServiceContainer container)
    {
        foreach (var type in RegistrationTypes)
        {
            container.RegisterInstance(type, this);
        }
    }

    public virtual void Initialize(ConfigManager configManager)
    {
    }

    public virtual void PostInject(Action<object> inject)
    {
        foreach (var field in GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsAssignableTo(typeof(IInjectOnLoad)) && field.GetValue(this) is { } value)
            {
                inject(value);
            }
        }
    }

    public override void HandleSuccessfulConfigOverride(Dictionary<string, object?> otherConfig)
    {
        CreateNewItemsFromDictionary(otherConfig);
        CreateNewScriptableObjectsForDictionary(this, otherConfig);
        ApplyDictionary(this, otherConfig);
    }

    public override void HandleFailedConfigOverride()
    {
    }

    public IOrmelItemDatabase? GetDatabase(string dbName) =>
        ConfigurationMerge.FindField(this, dbName)?.GetValue(this) as IOrmelItemDatabase;

    /// <summary>Makes the items listed under "New" and turns their values into ordinary overrides.</summary>
    private void CreateNewItemsFromDictionary(Dictionary<string, object?> dict)
    {
        var newItems = dict.GetChildDictionary(NewItemsKey);
        dict.Remove(NewItemsKey);
        foreach (var dbName in newItems.Keys)
        {
            if (GetDatabase(dbName) is not { } database)
            {
                continue;
            }

            var entries = newItems.GetChildDictionary(dbName);
            foreach (var id in entries.Keys)
            {
                var entry = entries.GetChildDictionary(id);
                if (database.Contains(id) || TryCreateItem(database, id, entry))
                {
                    var overrides = dict.CreateChildDictionary(dbName);
                    overrides[id] = entry.MergeDictionary(overrides.GetChildDictionary(id));
                }
            }
        }
    }

    private static bool TryCreateItem(IOrmelItemDatabase database, string id, Dictionary<string, object?> entry)
    {
        var className = entry.GetStringValue(ItemClassKey, null);
        var type = string.IsNullOrEmpty(className) ? database.GenericItemType : FindType(className);
        if (type is not { IsAbstract: false } || !type.IsAssignableTo(typeof(Item)))
        {
            return false;
        }

        var item = (Item)Create(type, id);
        var after = entry.GetStringValue(AfterKey, null);
        database.Insert(item, after);
        item.RuntimeInitialize(after);
        return true;
    }
}
