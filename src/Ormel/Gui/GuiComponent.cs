namespace Ormel.UI;

/// <summary>A component that describes its windows afresh every frame, with <see cref="Gui"/>, above everything else on screen.</summary>
public abstract class GuiComponent : Component
{
    private GuiRoot? root;

    /// <summary>Called once a frame. Controls are matched with those of the frame before by their order.</summary>
    protected abstract void OnGui();

    protected override void OnLateUpdate()
    {
        Gui.BeginPass(root ??= new GuiRoot());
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
    }
}
