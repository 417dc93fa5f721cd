using Platform.Store;

namespace RedaRuzaRavi;

/// <summary>Shows the desktop store's confirmation in the game's window.</summary>
public class PaymentSheet : IPaymentSheet
{
    public void Show(Product product, Action<bool> answer) =>
        Assets.Require<Template<PaymentSheetWindow>>(PaymentSheetWindow.TemplateName).Instantiate().Ask(product, answer);
}
