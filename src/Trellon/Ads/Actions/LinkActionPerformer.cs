using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Pelmar;
using Trellon.Util;

namespace Trellon.Util;

/// <summary>Runs the advertising action that a tapped link of its label names; the links' ids are action texts.</summary>
public sealed class LinkActionPerformer : Component, IInjectOnLoad, IPointerClickHandler
{
    public bool UseNearestLink;
    public SceneObject? EventSource;

    private Label? text;

    [InjectedProperty]
    public AdvertisingEvents EventsHandler { get; set; } = null!;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (text is not { TextLayout.Links.Count: > 0 } label || label.FindLink(pointer.Position, UseNearestLink) is not { } link)
        {
            return;
        }

        EventsHandler.ActivateAdvertisingAction(EventSource, link.Id);
    }

    protected override void OnStart()
    {
        text = SceneObject.Get<Label>();
        text?.RaycastTarget = true;
        EventSource ??= SceneObject;
    }
}
