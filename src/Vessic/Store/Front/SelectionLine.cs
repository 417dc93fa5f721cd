using System.Globalization;

namespace Menu.Store;

/// <summary>
/// The debug line a refresh writes for one of the store's lists. A refresh that keeps the list logs the same words as the
/// refresh before, so the line for an unchanged list is written once and logged again as it stands.
/// </summary>
public sealed class SelectionLine(string listOpening)
{
    private List<StoreItemViewModel>? _unchangedItems;
    private string _unchangedLine = "";

    public void Log(bool differ, List<StoreItemViewModel> items)
    {
        if (differ)
        {
            EngineLog.Info(Format(true, items));
            return;
        }

        if (!ReferenceEquals(_unchangedItems, items))
        {
            _unchangedItems = items;
            _unchangedLine = Format(false, items);
        }

        EngineLog.Info(_unchangedLine);
    }

    private string Format(bool differ, List<StoreItemViewModel> items) =>
        "Selected" + string.Format(CultureInfo.InvariantCulture, " {0}: {1}", "differentItems", differ)
            + listOpening + string.Join(", ", items.Select(item => item.StoreItemID)) + "]";
}
