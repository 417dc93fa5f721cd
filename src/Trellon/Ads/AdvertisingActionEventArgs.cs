namespace Trellon.Pelmar;

/// <summary>One advertising action on its way: where it came from, its type and information, and whether a listener took it.</summary>
public class AdvertisingActionEventArgs(object? sourceObject, string actionType, string actionInfo) : EventArgs
{
    public object? SourceObject { get; } = sourceObject;

    public string ActionType { get; } = actionType;

    public string ActionInfo { get; } = actionInfo;

    public bool Handled { get; set; }

    /// <summary>Set by the built-in action when it would not run what the text asked for.</summary>
    internal bool Refused { get; set; }

    public string URL => ActionInfo;

    public string Identifier => ActionInfo;

    public string AdPoint => ActionInfo;

    public string ProductId => ActionInfo;
}
