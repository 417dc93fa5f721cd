using Trellon.DependencyInjection;
using Trellon.Pelmar;

namespace Trellon.Util;

/// <summary>Runs advertising actions for the scene controls bound to it, with itself as the source unless another is set.</summary>
public sealed class AdvertisingEventPerformer : Component, IInjectOnLoad
{
    public SceneObject? EventSource;
    public string DefaultAction = "";

    [InjectedProperty]
    public AdvertisingEvents EventsHandler { get; set; } = null!;

    public void PerformAction(string action) => EventsHandler.ActivateAdvertisingAction(EventSource, action);

    public void PerformDefaultAction() => PerformAction(DefaultAction);

    protected override void OnStart() => EventSource ??= SceneObject;
}
