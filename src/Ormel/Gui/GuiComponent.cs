namespace Ormel.UI;

/// <summary>A component that describes its windows afresh every frame, with <see cref="Gui"/>, above everything else on screen.</summary>
public abstract class GuiComponent : Component
{
    private GuiRoot? root;
    private CanvasGroup? veil;

    /// <summary>
    /// While true its windows go on as they are but are not seen, such as for a frame whose picture the game keeps; a change
    /// counts from the frame in which it is made.
    /// </summary>
    public bool Hidden
    {
        get;
        set
        {
            field = value;
            veil?.Alpha = value ? 0 : 1;
        }
    }

    /// <summary>Called once a frame. Controls are matched with those of the frame before by their order.</summary>
    protected abstract void OnGui();

    protected override void OnLateUpdate()
    {
        root ??= new GuiRoot();
        if (veil is null)
        {
            veil = root.Rect.SceneObject.GetOrAdd<CanvasGroup>();
            veil.Alpha = Hidden ? 0 : 1;
        }
        Gui.BeginPass(root);
        try
        {
            OnGui();
        }
        finally
        {
            Gui.EndPass();
        }
    }

    protected override void OnDisable()
    {
        root?.Rect.SceneObject.Destroy();
        root = null;
        veil = null;
    }
}
