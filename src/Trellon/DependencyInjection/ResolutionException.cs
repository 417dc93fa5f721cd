namespace Trellon.DependencyInjection;

/// <summary>The container could not provide a service.</summary>
public sealed class ResolutionException(string message, bool isCircular = false) : Exception(message)
{
    internal bool IsCircular { get; } = isCircular;
}
