namespace Menu.Store;

/// <summary>Only reports the tap; whoever owns it buys the bundle.</summary>
public class BundlePriceButton : FixedTextPriceButton
{
    public const string BuyNowText = "Buy Now!";

    protected override string FixedText => BuyNowText;
}
