using System.Text.Json;
using System.Text.Json.Nodes;
using Menu.Store;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// One bundle: its catalogue entry when it has one, whether it is on offer now, buttons that force it into the store's
/// banner, and its record as JSON to copy, paste, edit and load back.
/// </summary>
public class BundleDetailsScreen : DesignConsoleScreen
{
    public const string Title = "Bundle";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true, IndentSize = 4 };

    private readonly SaveGame saveGame;
    private readonly BundlePointer pointer;
    private readonly BundleModel model;
    private readonly BundleDisplayableStoreItem item;
    private readonly bool showPointer;
    private string bundleDataText;
    private string failure = "";

    public BundleDetailsScreen(SaveGame saveGame, BundlePointer pointer, BundleModel model, BundleDisplayableStoreItem item, bool showPointer)
        : base(Title)
    {
        (this.saveGame, this.pointer, this.model, this.item, this.showPointer) = (saveGame, pointer, model, item, showPointer);
        bundleDataText = IndentedJson(model.GetBundleDataJsonForDebug());
    }

    [InjectedProperty]
    public StoreManagerViewModel StoreManagerViewModel { get; set; } = null!;

    [InjectedProperty]
    public ITimeSource TimeSource { get; set; } = null!;

    private RCDDatabaseItem Entry => pointer.DatabaseItem;

    private DateTime OneDayFromNow => TimeSource.Now.AddDays(1);

    public override void OnPush()
    {
        base.OnPush();
        if (showPointer)
        {
            AddPointerBlock();
        }

        AddButton("Prompt Popup", PromptPopup);
        AddButton("Set Available", SetAvailable);
        AddSpace();
        AddText("BundleData");
        AddSpace();
        AddCopyPaste(() => bundleDataText, text => bundleDataText = text);
        AddButton("Reload From Data", ReloadFromData);
        AddText(() => failure.Length == 0 ? "" : "<color=red>" + failure + "</color>");
        AddTextArea(() => bundleDataText, text => bundleDataText = text);
    }

    private static string IndentedJson(string json) => JsonNode.Parse(json)?.ToJsonString(Indented) ?? json;

    private void AddPointerBlock()
    {
        AddText("BundlePointer");
        AddText("ID", () => pointer.ID);
        AddText("ModelIdentifier", () => pointer.ModelIdentifier);
        AddText("DatabaseItem");
        AddText("ID", () => Entry.ID);
        AddText("StartTime", () => Entry.StartTime);
        AddText("EndTime", () => Entry.EndTime);
        AddText("Condition", () => PlainJson.Write(Entry.Condition));
        AddText("Identifier", () => Entry.Identifier);
        AddText("IsAvailable", () => Entry.IsAvailable(TimeSource.Now, saveGame) ? "True" : "False");
        AddSpace();
    }

    /// <summary>
    /// Puts the bundle in the store's banner for a day and shows its pop-up offer at once; the banner's own pop-up offer
    /// shows when this bundle's cannot, as a banner bundle not yet seen today comes first.
    /// </summary>
    private void PromptPopup()
    {
        StoreManagerViewModel.ForceBannerItemFromDesignConsole(item, OneDayFromNow, showPopup: true);
        if (StorePageController.Instance is { } store && (ForcedOffer() ?? StoreManagerViewModel.PopupOfferItem) is { } offer)
        {
            store.DisplayStoreItemPopup(offer, static () => { });
        }
    }

    private StoreItemViewModel? ForcedOffer() =>
        StoreManagerViewModel.BannerItems.LastOrDefault(banner => banner.StoreItemID == item.ID && banner.CanShowPopupOffer);

    /// <summary>Lifts the bundle's times, condition and the day's use of it, and puts it in the store's banner for a day.</summary>
    private void SetAvailable()
    {
        Entry.Condition = null;
        Entry.StartTime = "";
        Entry.EndTime = "";
        item.HomescreenTile?.Allowed = new SerializableExpression();
        item.Available = new SerializableExpression();
        saveGame.StoreFrontOld.RemoveItemExpirationDate(item);
        saveGame.StoreFrontOld.UncompleteUseItem(item);
        StoreManagerViewModel.ForceBannerItemFromDesignConsole(item, OneDayFromNow, showPopup: false);
    }

    /// <summary>Replaces the bundle's record with the edited text; text that is not a record leaves it as it was.</summary>
    private void ReloadFromData()
    {
        try
        {
            model.SetBundleDataJsonForDebug(bundleDataText);
            failure = "";
        }
        catch (JsonException error)
        {
            failure = "The bundle data is not valid JSON: " + error.Message;
            EngineLog.Warning(failure);
        }
    }
}
