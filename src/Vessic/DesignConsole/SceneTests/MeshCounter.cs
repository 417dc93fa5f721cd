namespace DesignConsole;

/// <summary>Marks an object of a test scene whose meshes are to be counted; it does nothing by itself.</summary>
public class MeshCounter : Component
{
}
