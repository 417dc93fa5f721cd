namespace Ormel.UI;

/// <summary>Alters the mesh of the graphic on the same object after it is built.</summary>
public abstract class MeshEffect : UiComponent
{
    protected internal abstract void Modify(UiMesh mesh);

    protected void SetForMesh<T>(ref T field, T value)
    {
        if (Change(ref field, value))
        {
            (SceneObject?.Transform as UiRect)?.Drawing?.Invalidate();
        }
    }
}
