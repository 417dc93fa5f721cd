/*
 * Lists a group of inventory items as buttons that carry their counts, below two buttons that
 * change the whole group. The counts are fixed text in the captions, so Reset rebuilds the
 * controls after a bulk change and when the screen is shown or uncovered, as on return from the
 * adjust screen that an item button pushes.
 */
using Trellon.Config;
using Trellon.Saving;

namespace Trellon.DesignConsole;

public partial class DesignConsoleBrowseInventoryDataScreen
{
    /// <summary>The items of one class with their counts; all of them can be owned once, or not at all.</summary>
    public class InventorySetScreen : DesignConsoleScreen
    {
        private readonly List<IInventoryItem> items;

        public InventorySetScreen(ISaveGameBase saveGame, List<IInventoryItem> items)
            : base("Inventory Set")
        {
            (SaveGame, this.items) = (saveGame, items);
            // Reads both SaveGame and items, so it must follow their assignment.
            Reset();
        }

        public ISaveGameBase SaveGame { get; }

        public void Reset()
        {
            // Without this, each rebuild would append another set of buttons.
            RemoveAllControls();
            AddButton("Own 1 of all", OwnOneOfAll);
            AddButton("Own 0 of all", OwnNoneOfAll);
            foreach (var item in items)
            {
                // The ID travels as the click's context, which Adjust casts back to a string.
                AddButton($"{item.ID}: {item.Name} = {SaveGame.Inventory.Item(item.ID)}", Adjust, item.ID);
            }
        }

        public override void OnShow() => Reset();

        public override void OnAppear() => Reset();

        private void OwnOneOfAll()
        {
            items.ForEach(item => SaveGame.GameDataBase.Inventory.SetOwned(item.ID, true));
            Reset();
        }

        /// <summary>Spends whatever is left, so that every count ends at 0, also one below it.</summary>
        private void OwnNoneOfAll()
        {
            foreach (var item in items)
            {
                SaveGame.GameDataBase.Inventory.SetOwned(item.ID, false);
                // The owned flag is cleared before the count is read, so the amount spent is what
                // remains without it: 3 left spends 3, and -2 spends -2.
                SaveGame.Inventory.Spend(item.ID, SaveGame.Inventory.Item(item.ID));
            }

            Reset();
        }

        private void Adjust(ButtonClickParameters click) =>
            click.Displayer.PushScreen(new AdjustInventoryQuantityScreen(SaveGame, (string)click.Context!));
    }
}
