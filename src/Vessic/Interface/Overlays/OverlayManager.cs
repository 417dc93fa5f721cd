using GamePlay;
using Ormel.UI;
using Trellon.DependencyInjection;
using Trellon.Util;

namespace Menu;

/// <summary>The stack of open overlays, and the layers that they are created under.</summary>
public sealed class OverlayManager : Component, IInjectOnLoad
{
    public const string DismissAllOverlaysNotification = "DismissAllOverlaysNotification";

    private readonly List<OverlayController> overlayStack = [];
    private readonly List<OverlayController> closing = [];
    private readonly List<OverlayController> arriving = [];
    private readonly Dictionary<OverlayArea.OverlayType, Transform> layers = [];

    public static OverlayManager Instance { get; private set; } = null!;

    public static bool IsPlayingHole => VodiControlBehaviour.Instance.OrNull() is { State: not VodiStates.State.Inactive };

    public static TapToContinueController? CurrentTapToContinueController =>
        (IsPlayingHole ? Instance.TapToContinueGameplay : Instance.TapToContinueMenus).OrNull();

    [InjectedProperty]
    public IInstantiator DI { get; set; } = null!;

    public TapToContinueController? TapToContinueMenus { get; set; }

    public TapToContinueController? TapToContinueGameplay { get; set; }

    // A layer is null while the scene that holds it is not loaded.
    public Transform? OverlayFromMenuTransform => Layer(OverlayArea.OverlayType.MenuUnderHUD);

    public Transform? OverlayFromHudTransform => Layer(OverlayArea.OverlayType.MenuOverHUD);

    public Transform? OverlayFromVodiTransform => Layer(OverlayArea.OverlayType.Vodi);

    public Transform? OverlayForTutorialTransform => Layer(OverlayArea.OverlayType.Tutorial);

    public Transform? OverlayForVodiTutorialTransform => Layer(OverlayArea.OverlayType.VodiTutorial);

    public Transform? MenuHUD => Layer(OverlayArea.OverlayType.MenuHUD);

    public Transform? OverlayForPackSummaryTransform => Layer(OverlayArea.OverlayType.PackSummary);

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<OverlayController> OverlayStack => overlayStack;

    public OverlayController? TopOverlay => StackEmpty ? null : overlayStack[^1];

    /// <summary>Whether one has been made that joins the stack in its first frame, which has yet to come.</summary>
    public bool IsAnyOverlayArriving
    {
        get
        {
            arriving.RemoveAll(overlay => !overlay.Exists() || overlay.HasBeenDismissed);
            return arriving.Exists(overlay => overlay.SceneObject.ActiveInHierarchy);
        }
    }

    /// <summary>Whether one that has left the stack is still on screen.</summary>
    public bool IsAnyOverlayClosing => closing.Exists(overlay => overlay.Exists());

    public bool StackEmpty
    {
        get
        {
            CleanOverlayStack();
            return overlayStack.Count == 0;
        }
    }

    public static SceneObject CreateOverlay(Template prefab, bool overHud = false) =>
        Instance.DI.Instantiate(prefab, CurrentOverlayTransform(overHud));

    public static T CreateOverlay<T>(Template<T> prefab, bool overHud = false)
        where T : Component => Instance.DI.Instantiate(prefab, CurrentOverlayTransform(overHud));

    public static Transform? CurrentOverlayTransform(bool overHud = false, bool forTutorial = false) =>
        (IsPlayingHole, forTutorial) switch
        {
            (true, true) => Instance.OverlayForVodiTutorialTransform,
            (true, false) => Instance.OverlayFromVodiTransform,
            (false, true) => Instance.OverlayForTutorialTransform,
            (false, false) => overHud ? Instance.OverlayFromHudTransform : Instance.OverlayFromMenuTransform,
        };

    public Transform? GetOverlayTransform(OverlayArea.OverlayType type) =>
        type is >= OverlayArea.OverlayType.MenuUnderHUD and <= OverlayArea.OverlayType.MenuHUD
            ? Layer(type)
            : throw new ArgumentException($"OverlayType {type} not implemented");

    /// <summary>Stops naming a prompt that is going with its scene.</summary>
    public void Forget(TapToContinueController prompt)
    {
        TapToContinueMenus = TapToContinueMenus == prompt ? null : TapToContinueMenus;
        TapToContinueGameplay = TapToContinueGameplay == prompt ? null : TapToContinueGameplay;
    }

    public void RegisterLayer(OverlayArea area) => layers[area.Type] = area.Transform;

    public void NoteArriving(OverlayController overlay) => arriving.Add(overlay);

    /// <summary>Whether an overlay above this one on the stack lays its background over it.</summary>
    public bool IsCovered(OverlayController overlay)
    {
        var index = overlayStack.IndexOf(overlay);
        if (index < 0)
        {
            return false;
        }

        for (var above = index + 1; above < overlayStack.Count; above++)
        {
            if (overlayStack[above].Exists() && overlayStack[above].CoversWhatIsBeneath)
            {
                return true;
            }
        }

        return false;
    }

    public void RegisterOverlay(OverlayController overlay, bool causesScreenFreeze)
    {
        arriving.Remove(overlay);
        if (overlayStack.Contains(overlay))
        {
            return;
        }

        overlayStack.Add(overlay);
        if (causesScreenFreeze)
        {
            ScreenFreeze.Instance?.Freeze(overlay);
        }
    }

    public void UnregisterOverlay(OverlayController overlay, bool causesScreenFreeze)
    {
        if (!overlayStack.Remove(overlay))
        {
            return;
        }

        closing.RemoveAll(each => !each.Exists());
        closing.Add(overlay);
        CleanOverlayStack();
        if (causesScreenFreeze)
        {
            ScreenFreeze.Instance?.Thaw(overlay);
        }
    }

    /// <summary>Whether any overlay of the same class is open.</summary>
    public bool StackContainsOverlay(OverlayController overlay) =>
        overlayStack.Exists(open => open.GetType() == overlay.GetType());

    /// <summary>
    /// The topmost open overlay that lies over the element: one above every overlay that holds the element, on a canvas
    /// drawn at the element's order or later. None when nothing covers it. Asked every frame while a lesson points at
    /// something, so it makes no garbage.
    /// </summary>
    public OverlayController? OverlayOver(Transform element)
    {
        CleanOverlayStack();
        int order = DrawOrderOf(element);
        for (int i = overlayStack.Count - 1; i >= 0; i--)
        {
            OverlayController overlay = overlayStack[i];
            if (!overlay.Exists())
            {
                continue;
            }

            if (element.IsChildOf(overlay.Transform))
            {
                return null;
            }

            if (!overlay.HasBeenDismissed && overlay.IsActiveAndEnabled && DrawOrderOf(overlay.Transform) >= order)
            {
                return overlay;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a screen that is not on the stack, such as a pack's opening on the overlays' layer, lies over the element:
    /// it is on screen, does not hold the element, and its canvas is drawn at the element's order or later.
    /// </summary>
    public static bool LiesOver(Component screen, Transform element) =>
        screen.Exists() && screen.IsActiveAndEnabled && !element.IsChildOf(screen.Transform)
        && DrawOrderOf(screen.Transform) >= DrawOrderOf(element);

    public void CleanOverlayStack()
    {
        while (overlayStack.Count > 0 && !overlayStack[^1].Exists())
        {
            overlayStack.RemoveAt(overlayStack.Count - 1);
        }
    }

    /// <summary>From the top down. Overlays that refuse, and those opened meanwhile, stay.</summary>
    public void DismissAllOverlays(bool dismissThroughTutorial = false)
    {
        if (StackEmpty)
        {
            return;
        }

        NotificationCenter.DefaultCenter.PostNotification(DismissAllOverlaysNotification, this);
        foreach (var overlay in Enumerable.Reverse(overlayStack).ToArray().Where(overlayStack.Contains))
        {
            overlay.DismissThroughTutorial |= dismissThroughTutorial;
            overlay.DismissOverlay();
        }
    }

    public void SetMenuHUDSortOrder(int order) => MenuHUD?.Require<Canvas>().SortingOrder = order;

    public void SetMenuHUDToBaseSortOrder() => SetMenuHUDSortOrder(SortOrders.MenuHud);

    /// <summary>Whether the menu's heads-up display is drawn over this part of an overlay.</summary>
    public bool HudDrawsAbove(Transform part) => MenuHUD is { } hud && DrawOrderOf(hud) > DrawOrderOf(part);

    protected override void OnCreate() => Instance = this;

    private static int DrawOrderOf(Transform part) => part.GetInParent<Canvas>()?.SortingOrder ?? 0;

    private Transform? Layer(OverlayArea.OverlayType type) =>
        layers.TryGetValue(type, out var layer) && layer.SceneObject.Exists() ? layer : null;
}
