namespace Trellon.Pelmar;

/// <summary>What every request tells the backend about this installation.</summary>
public class RequestParameters
{
    public static RequestParameters Instance { get; } = new();

    /// <summary>0 until the backend has assigned one.</summary>
    // TODO(backend): store it, and post "PelmarIDChanged" when it changes.
    public ulong UserID { get; set; }

    // TODO(backend): send the two currency levels with each request.
    public int PrimaryValue { get; private set; }

    public int SecondaryValue { get; private set; }

    public void UpdatePrimaryValue(int change, int balance) => PrimaryValue = balance;

    public void UpdateSecondaryValue(int change, int balance) => SecondaryValue = balance;
}
