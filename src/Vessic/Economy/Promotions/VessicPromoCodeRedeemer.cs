using Trellon.Saving;

namespace RedaRuzaRavi;

/// <summary>Takes codes from the game's links. Their awards stay unclaimed, and a refused code shows nothing.</summary>
public class VessicPromoCodeRedeemer : PromoCodeRedeemer
{
    protected override string PromoCodeURLPrefix => "qvlink://codes?";

    protected override void ClaimPromoCodes()
    {
    }

    protected override void DisplayErrorMesssage(PromoCodeResult result)
    {
    }
}
