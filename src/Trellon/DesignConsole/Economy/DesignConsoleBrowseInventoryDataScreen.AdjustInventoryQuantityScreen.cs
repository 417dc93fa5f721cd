/*
 * Builds an editor for one inventory item's saved record in its constructor. Sliders and fields
 * write straight into the record; the fields and the balance read through callbacks, while the
 * slider ranges and starting values, the transaction count and the owned choice are read once, as
 * the screen is built.
 */
using System.Globalization;
using Trellon.Config;
using Trellon.Saving;

namespace Trellon.DesignConsole;

public partial class DesignConsoleBrowseInventoryDataScreen
{
    /// <summary>What one item's record says: earned, spent and owned, each editable, and the count they give.</summary>
    public class AdjustInventoryQuantityScreen : DesignConsoleScreen
    {
        private const int SliderReach = 50;
        private const int SmallestTop = 100;

        public AdjustInventoryQuantityScreen(ISaveGameBase saveGame, string id)
            : base(GetTitle(id))
        {
            var record = saveGame.GameDataBase.Inventory;
            var (earned, spent) = (record.GetEarned(id), record.GetSpent(id));
            // The range reaches 50 either side of the starting value, but starts no lower than 0
            // and ends no lower than 100: 10 earned gives 0 to 100, and 200 gives 150 to 250.
            AddIntSlider("Quantity Earned", Math.Max(0, earned - SliderReach), Math.Max(earned + SliderReach, SmallestTop), earned, value => record.SetEarned(id, (int)value));
            AddIntTextField("Quantity Earned (field)", () => record.GetEarned(id), value => record.SetEarned(id, value));
            AddText("Earned from transactions: " + saveGame.TransactionsBase.GetInventory(id).ToString(CultureInfo.InvariantCulture));
            AddIntSlider("Quantity Spent", Math.Max(0, spent - SliderReach), Math.Max(spent + SliderReach, SmallestTop), spent, value => record.SetSpent(id, (int)value));
            AddIntTextField("Quantity Spent (field)", () => record.GetSpent(id), value => record.SetSpent(id, value));
            // The grid works by index: 0 is "On", so choosing option 0 sets owned to true.
            AddSelectionGrid("Owned (Single)", record.GetOwned(id) ? 0 : 1, ["On", "Off"], option => record.SetOwned(id, option == 0));
            AddText(() => "Balance: " + saveGame.Inventory.Item(id).ToString(CultureInfo.InvariantCulture));
        }

        public static string GetTitle(string id) =>
            $"Adjust Inventory: {id}: {ConfigManager.Instance.App.Inventory.Get(id)?.Name ?? "Unknown item"}";
    }
}
