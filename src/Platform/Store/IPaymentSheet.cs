namespace Platform.Store;

/// <summary>The store's own confirmation of a purchase.</summary>
public interface IPaymentSheet
{
    /// <param name="answer">Called once, with true when the player agrees.</param>
    void Show(Product product, Action<bool> answer);
}
