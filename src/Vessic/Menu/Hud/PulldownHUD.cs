namespace Menu;

// TODO(menus): the bar; there never is one
/// <summary>The bar of currencies and progress at the top of the menu.</summary>
public class PulldownHUD : Component
{
    public static PulldownHUD? Instance => null;

    public CurrencyAmountDisplayer GetCurrency(CurrencyType type) =>
        this.GetAllInChildren<CurrencyAmountDisplayer>().First(displayer => displayer.CurrencyType == type);
}
