namespace Trellon.Pelmar;

/// <summary>One advertising action on its way: a listener that takes it over sets <see cref="Handled"/>.</summary>
public class AdvertisingActionEventArgs(object? sourceObject, string actionType, string actionInfo) : EventArgs
{
    /// <summary>What the action came from: an inbox message, a house ad, or a scene's control.</summary>
    public object? SourceObject { get; } = sourceObject;

    public string ActionType { get; } = actionType;

    public string ActionInfo { get; } = actionInfo;

    public bool Handled { get; set; }
}
