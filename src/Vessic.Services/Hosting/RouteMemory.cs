namespace Vessic.Services;

/// <summary>What a route's handler did last time, so that its next transaction starts in the mode it will need.</summary>
internal sealed class RouteMemory
{
    public bool Writes { get; set; }
}
