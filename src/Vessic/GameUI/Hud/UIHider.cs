using Ormel.UI;

namespace GameUI;

/// <summary>Hides the whole interface of the hole, for screenshots.</summary>
public sealed class UIHider : Component
{
    public List<SceneObject> CanvasRoots = [];

    public static UIHider? Instance { get => field.OrNull(); private set; }

    public bool IsShowing { get; private set; } = true;

    public void HideAll() => SetShowing(false);

    public void ShowAll() => SetShowing(true);

    protected override void OnCreate() => Instance = this;

    /// <summary>A static left naming this would keep the finished hole's game alive.</summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    private void SetShowing(bool showing)
    {
        IsShowing = showing;
        CanvasRoots.ForEach(root => root.GetOrAdd<CanvasGroup>().Alpha = showing ? 1 : 0);
    }
}
