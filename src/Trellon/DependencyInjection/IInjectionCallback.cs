namespace Trellon.DependencyInjection;

/// <summary>For an object that acts once it has its services, or passes injection on to objects it owns.</summary>
public interface IInjectionCallback
{
    void PostInject(Action<object> inject);
}
