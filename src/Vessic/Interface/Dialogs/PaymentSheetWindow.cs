/*
 * Shows a product's title, description and price and reports a yes or no to the callback given to
 * Ask. The buttons, the back key and the window's destruction all end in Answer, which passes on
 * only the first result.
 */
using Ormel.UI;
using Platform.Store;

namespace RedaRuzaRavi;

/// <summary>The desktop store's confirmation. It lies over everything, the game's wait dialog included.</summary>
[UpdateOrder(-1000)] // It takes the back key before anything beneath it can.
public class PaymentSheetWindow : Component
{
    public const string TemplateName = "Payment Sheet";

    public Label Title = null!;
    public Label Description = null!;
    public Label Price = null!;

    private Action<bool>? _answer;

    public void Ask(Product product, Action<bool> answer)
    {
        Title.Text = product.LocalizedTitle;
        Description.Text = product.LocalizedDescription;
        Price.Text = product.LocalizedPriceString;
        _answer = answer;
    }

    public void Confirm() => Close(agreed: true);

    public void Cancel() => Close(agreed: false);

    protected override void OnUpdate()
    {
        if (Input.ConsumeBack())
        {
            Cancel();
        }
    }

    /// <summary>
    /// A window torn down without a choice counts as a refusal, so the caller still gets its
    /// answer.
    /// </summary>
    protected override void OnDestroy() => Answer(agreed: false);

    private void Close(bool agreed)
    {
        SceneObject.Destroy();
        Answer(agreed);
    }

    private void Answer(bool agreed)
    {
        var answer = _answer;
        // Cleared before the call, so OnDestroy after Close, or a callback that leads back here,
        // cannot answer twice.
        _answer = null;
        answer?.Invoke(agreed);
    }
}
