namespace Trellon.Pelmar;

/// <summary>An action of the game's own, which only a listener can carry out.</summary>
public sealed class AdvertisingAppEventArgs(object? sourceObject, string actionType, string actionInfo)
    : AdvertisingActionEventArgs(sourceObject, actionType, actionInfo);
