/*
 * Shows and edits when a purchase perk was last awarded, and opens two further screens. One
 * displays a perk group assembled from the group ID, username and perk list held in fields here,
 * which its own child screen extends. The other asks for the clubhouse's perk records and fills
 * itself in when the answer comes back. Since the fields belong to this screen, the assembled
 * group survives closing and reopening its children.
 */
using Menu.Store;
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>
/// The clubhouse's purchase perks: when the last one was awarded, the records the clubhouse holds, and a purchase perk group
/// entity put together from store items and bundles. What is put together here is only shown, never sent.
/// </summary>
public class PurchasePerksScreen : DesignConsoleScreen
{
    public const string FetchFailed = "Failed to fetch data. Check logs for details";

    private readonly SaveGame _saveGame;
    /// <summary>
    /// Holds store item IDs, bundle identifiers and typed names side by side, in the order they
    /// were added; repeats are kept.
    /// </summary>
    private readonly List<string> perks = [];
    /// <summary>
    /// Taken from the current clubhouse when the screen is created; without one it is null and the
    /// field shows as blank.
    /// </summary>
    private string? groupId = Clubhouse.CurrentClubhouse?.Data.groupId;
    private string username = "";
    private string manualPerkName = "";

    public PurchasePerksScreen(SaveGame saveGame)
    {
        _saveGame = saveGame;
        AddButton("Award Perk", OpenAwardPerkScreen);
        AddButton("View Data", OpenViewDataScreen);
        AddDateTimeField("Last Awarded Purchase Perk", PerkData.LastAwardedPurchasePerk, date => PerkData.LastAwardedPurchasePerk = date);
    }

    [InjectedProperty]
    public IBundleService BundleService { get; set; } = null!;

    [InjectedProperty]
    public INameReplacer NameReplacer { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    private ClubhousePurchasePerkData PerkData => _saveGame.GameData.ClubhouseData.PurchasePerkData;

    public override void OnPush()
    {
        base.OnPush();
        // Overwrites username with the replacer's result, so a name typed on the award screen
        // lasts only until this screen is pushed again. A clubhouse without a name is passed as an
        // empty string.
        NameReplacer.CheckNameReplacement(_saveGame.GameData.ClubhouseData.Name ?? "", out username);
    }

    private void OpenAwardPerkScreen(ButtonClickParameters click)
    {
        var screen = new DesignConsoleScreen();
        screen.AddText("Purchase Perk Group Entity: {");
        screen.AddTextField("Group Id", () => groupId ?? "", text => groupId = text);
        screen.AddTextField("Username", () => username, text => username = text);
        screen.AddText("Perks: {");
        // Passed as a function so that the text picks up perks added on the child screen; "a" and
        // "b" show as "a," and "b," on separate lines.
        screen.AddText(() => string.Concat(perks.Select(perk => perk + ",\n")));
        screen.AddButton("Add Perks", OpenAddPerkScreen);
        screen.AddButton("Clear Perks", perks.Clear);
        screen.AddText("}");
        screen.AddText("}");
        click.Displayer.PushScreen(screen);
    }

    private void OpenAddPerkScreen(ButtonClickParameters click)
    {
        var screen = new DesignConsoleScreen();
        screen.AddTextField(() => manualPerkName, text => manualPerkName = text);
        // Reads the name at the moment of the click and adds it as it stands, even if blank.
        screen.AddButton("Add Manual Perk", () => perks.Add(manualPerkName));
        screen.AddSpace();
        // Only displayable live items that carry clubhouse perks get a button, and what it adds is
        // the item's ID, not the perks themselves. The bundles below are listed without such a
        // check.
        foreach (var item in VideDizora.Store.LiveItems.OfType<DisplayableStoreItem>().Where(item => item.ClubhousePurchasePerks.Count > 0))
        {
            screen.AddButton("Add Perks For " + item.ID, () => perks.Add(item.ID));
        }

        screen.AddSpace();
        foreach (var bundle in BundleService.GetBundleModelIdentifiers())
        {
            screen.AddButton("Add Bundle Perks For " + bundle, () => perks.Add(bundle));
        }

        click.Displayer.PushScreen(screen);
    }

    /// <summary>Every record of the clubhouse, however old; without a clubhouse there is nothing to read, which it says.</summary>
    private static void OpenViewDataScreen(ButtonClickParameters click)
    {
        var screen = new DesignConsoleScreen();
        screen.AddText("loading");
        // Pushed before the request so that "loading" is visible meanwhile; the callbacks then
        // replace the contents of this same screen.
        click.Displayer.PushScreen(screen);
        if (Clubhouse.CurrentClubhouse is null)
        {
            EngineLog.Warning("The purchase perks cannot be read without a current clubhouse.");
            ShowFailure(screen);
            return;
        }

        ClubhousePurchasePerks.CheckForUnawardedPurchasePerks(
            DateTime.MinValue,
            records =>
            {
                // Clears "loading" first; an answer with no records therefore leaves the screen
                // empty.
                screen.RemoveAllControls();
                records.ForEach(record => screen.AddText(record.ToString()));
            },
            () => ShowFailure(screen));
    }

    private static void ShowFailure(DesignConsoleScreen screen)
    {
        // Shared by the missing clubhouse and the failed request, both of which still have
        // "loading" on the screen.
        screen.RemoveAllControls();
        screen.AddText(FetchFailed);
    }
}
