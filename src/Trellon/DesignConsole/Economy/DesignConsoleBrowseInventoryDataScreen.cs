using Trellon.Config;
using Trellon.Saving;

namespace Trellon.DesignConsole;

/// <summary>The inventory items, a button for each class of them; a class opens a screen of its items and their counts.</summary>
public partial class DesignConsoleBrowseInventoryDataScreen : DesignConsoleScreen
{
    public DesignConsoleBrowseInventoryDataScreen(ISaveGameBase saveGame)
        : base("Inventory Data")
    {
        SaveGame = saveGame;
        Reset();
    }

    public ISaveGameBase SaveGame { get; }

    public void Reset()
    {
        RemoveAllControls();
        foreach (var group in ConfigManager.Instance.App.Inventory.OfType<IInventoryItem>().GroupBy(item => item.GetType()))
        {
            AddButton(group.Key.Name, ShowInventorySet, group.ToList());
        }
    }

    public void ShowInventorySet(ButtonClickParameters click) =>
        click.Displayer.PushScreen(new InventorySetScreen(SaveGame, (List<IInventoryItem>)click.Context!));
}
