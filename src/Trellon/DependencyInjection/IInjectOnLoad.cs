namespace Trellon.DependencyInjection;

/// <summary>Marks a component that is built up when its scene loads or the instantiator makes it.</summary>
public interface IInjectOnLoad;
