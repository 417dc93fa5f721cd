namespace Menu.Store;

/// <summary>Only reports the tap; whoever owns it buys the bundle.</summary>
public class BundlePriceButton : BasePriceButton
{
    public const string BuyNowText = "Buy Now!";

    public override void Init()
    {
        PriceColorApplier?.SetBaseColor(AffordableColor);
        Init(State.Idle);
        PriceOverrideString = BuyNowText;
        SetPriceText(BuyNowText);
        ColorPriceTexts(AffordableColor);
    }

    public override void Init(IStoreItem? item, string source, State defaultState) =>
        throw new NotImplementedException("A bundle's price button takes no store item");

    public override bool CanSetTextColor() => false;

    public override bool IsActuallyAffordable() => true;

    public override void InternalButtonClick() => RaiseSuccess();
}
