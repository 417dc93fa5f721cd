namespace Trellon.Pelmar;

/// <summary>What every request tells the backend about this installation.</summary>
public class RequestParameters
{
    public static RequestParameters Instance { get; } = new();

    /// <summary>0 until the backend has assigned one.</summary>
    // TODO(backend): store it, and post "PelmarIDChanged" when it changes.
    public ulong UserID { get; set; }
}
