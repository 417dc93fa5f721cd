/*
 * Describes one way to provide a service; the container tries the factory first, then the stored
 * instance, then constructs the implementation.
 */
namespace Trellon.DependencyInjection;

/// <summary>How the container provides one type under one name.</summary>
public sealed class Registration
{
    internal Registration(Type? implementation, Func<ServiceContainer, IDictionary<string, object>, object?>? factory, bool isSingleton)
    {
        Implementation = implementation;
        Factory = factory;
        IsSingleton = isSingleton;
    }

    internal Type? Implementation { get; }

    internal Func<ServiceContainer, IDictionary<string, object>, object?>? Factory { get; }

    internal bool IsSingleton { get; private set; }

    /// <summary>
    /// For a singleton the container sets this before filling properties, so a service that refers
    /// back finds it.
    /// </summary>
    internal object? Instance { get; set; }

    /// <summary>
    /// Has no effect with a factory, which runs at each resolution.
    /// </summary>
    public void AsSingleton() => IsSingleton = true;

    public void AsMultiInstance() => IsSingleton = false;
}
