using Menu.Store;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.Util;
using UserData;

namespace DesignConsole;

/// <summary>
/// The remote store bundles: every catalogue entry and every bundle record, each opening a page that shows it, forces it
/// into the store's banner and pop-up, makes it available, and edits its record as JSON. "Clear Cache" drops the
/// downloaded records.
/// </summary>
public class BundleScreen : DesignConsoleScreen
{
    private readonly SaveGame saveGame;
    private string searchText = "";
    private bool working;
    private string failure = "";

    public BundleScreen(SaveGame saveGame) => this.saveGame = saveGame;

    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    public override void OnPush()
    {
        base.OnPush();
        AddScreenElements();
    }

    private void AddScreenElements()
    {
        AddButton("Clear Cache", BundleService.ClearCache);
        AddSpace();
        AddTextField("Bundle Name", () => searchText, text => searchText = text);
        AddButton("Find Bundle", FindBundle);
        AddText(() => failure.Length == 0 ? "" : "<color=red>" + failure + "</color>");
        AddText("Bundle Pointers");
        foreach (var id in BundleService.GetBundlePointerIDs())
        {
            AddButton(id, click => ShowBundle(click, id, null).FireAndForget());
        }

        AddSpace();
        AddText("Bundle Models");
        foreach (var identifier in BundleService.GetBundleModelIdentifiers())
        {
            AddButton(identifier, click => ShowBundle(click, null, identifier).FireAndForget());
        }
    }

    /// <summary>Lists the pointers and models as they are now, then looks up what was typed.</summary>
    private void FindBundle(ButtonClickParameters click)
    {
        RemoveAllControls();
        AddScreenElements();
        ShowBundle(click, null, searchText).FireAndForget();
    }

    /// <summary>
    /// Looks the bundle up by its catalogue ID or by its identifier and pushes its page. A look-up that fails says why and
    /// frees the screen for the next one.
    /// </summary>
    private async Task ShowBundle(ButtonClickParameters click, string? id, string? identifier)
    {
        if ((string.IsNullOrWhiteSpace(id) && string.IsNullOrWhiteSpace(identifier)) || working)
        {
            return;
        }

        working = true;
        failure = "";
        try
        {
            var (pointer, model) = string.IsNullOrWhiteSpace(id) ? await FindByIdentifier(identifier!) : FindById(id);
            click.Displayer.PushScreen(MakeBundleScreen(pointer, model));
        }
        catch (BundleLookupException error)
        {
            failure = error.Message;
            EngineLog.Warning("Bundle look-up failed: " + error.Message);
        }
        finally
        {
            working = false;
        }
    }

    private (BundlePointer? Pointer, BundleModel Model) FindById(string id)
    {
        var pointer = BundleService.FindPointer(id) ?? throw new BundleLookupException("There is no bundle pointer " + id + ".");
        var model = BundleService.FindModel(pointer.ModelIdentifier) ?? throw new BundleLookupException("Bundle pointer " + id + " has no model.");
        return (pointer, model);
    }

    private async Task<(BundlePointer? Pointer, BundleModel Model)> FindByIdentifier(string identifier)
    {
        if (Menu.Store.BundleService.CleanIdentifier(identifier).Length == 0)
        {
            throw new BundleLookupException("\"" + identifier + "\" names no bundle.");
        }

        await BundleService.InsertModelAsync(identifier);
        var model = BundleService.FindModel(identifier) ?? throw new BundleLookupException("There is no bundle model " + identifier + ".");
        return (null, model);
    }

    private BundleDetailsScreen MakeBundleScreen(BundlePointer? pointer, BundleModel model)
    {
        if (model.BundleData is null)
        {
            throw new BundleLookupException("Bundle " + model.Identifier + " has no data.");
        }

        var shown = pointer ?? new BundlePointer(new RCDDatabaseItem { Identifier = model.Identifier });
        if (BundleService.GetBundleStoreItem(shown) is not BundleDisplayableStoreItem item)
        {
            throw new BundleLookupException("Bundle " + model.Identifier + " has no store item.");
        }

        return new BundleDetailsScreen(saveGame, shown, model, item, showPointer: pointer is not null);
    }
}
