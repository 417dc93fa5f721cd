namespace Trellon.Pelmar;

/// <summary>Which kind of request a set of parameters is for.</summary>
public enum RequestType
{
    SessionControl,
    ContentList,
    GameDataTransfer,
}
