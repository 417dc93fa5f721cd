namespace Menu;

// TODO(menus): showing the balance
/// <summary>The counter of one currency.</summary>
public class CurrencyAmountDisplayer : Component
{
    public CurrencyType CurrencyType;
    public FxPackageController ErrorShakeFx = null!;
}
