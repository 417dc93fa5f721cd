/*
 * Gives a canvas the sorting order of its overlay kind, registers it with the overlay manager if
 * there is one, and then keeps it supplied with a camera. Type must be set before OnCreate, which
 * applies it once.
 */
using Ormel.Graphics;
using Ormel.UI;

namespace Menu;

/// <summary>A canvas that overlays of one kind are created under.</summary>
public sealed class OverlayArea : Component
{
    private const float PlaneDistance = 0.26f;

    public OverlayType Type;

    private Canvas canvas = null!;

    public enum OverlayType
    {
        MenuUnderHUD,
        MenuOverHUD,
        Vodi,
        Tutorial,
        VodiTutorial,
        MenuHUD,
        PackSummary,
    }

    private int? SortOrder => Type switch
    {
        OverlayType.MenuUnderHUD => SortOrders.MenuUnderHud,
        OverlayType.MenuOverHUD => SortOrders.MenuOverHud,
        OverlayType.Vodi => SortOrders.PlayOverlays,
        OverlayType.Tutorial => SortOrders.Tutorial,
        OverlayType.VodiTutorial => SortOrders.PlayTutorial,
        OverlayType.MenuHUD => SortOrders.MenuHud,
        OverlayType.PackSummary => SortOrders.PackSummary,
        _ => null,
    };

    // Ready before the scene's other components start, since any of them may open an overlay then.
    protected override void OnCreate()
    {
        canvas = this.Require<Canvas>();
        // A value outside the enum has no order; its canvas keeps the order it came with and is
        // not registered.
        if (SortOrder is { } order)
        {
            canvas.SortingOrder = order;
            OverlayManager.Instance.OrNull()?.RegisterLayer(this);
        }
    }

    protected override void OnUpdate()
    {
        // Checked each frame, because the main camera may appear late or the assigned one may be
        // destroyed.
        if (canvas.Space == CanvasSpace.Camera && !canvas.Camera.Exists() && Camera.Main is { } camera)
        {
            canvas.Camera = camera;
            canvas.PlaneDistance = PlaneDistance;
        }
    }
}
